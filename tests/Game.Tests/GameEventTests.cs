/*
 * Runs the same script of adds and removes on a GameEvent and on a plain multicast delegate, and
 * compares what is heard after each step. Both sides write to one shared log, which is copied and
 * cleared between the two raises. The steps build on each other, so moving one changes what the
 * later ones test.
 */
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>A session event answers every add, remove and raise exactly as the multicast delegate it stands in for.</summary>
public class GameEventTests
{
    [Fact]
    public void Adds_removes_and_raises_hear_the_same_calls_as_a_multicast_delegate()
    {
        var log = new List<string>();
        var gameEvent = new GameEvent();
        Action? reference = null;
        Action a = () => log.Add("a"), b = () => log.Add("b"), c = () => log.Add("c");
        // Listeners that change the listeners while the event is raised: the change counts from the next raise.
        Action dropsB = () => { log.Add("dropsB"); gameEvent.Remove(b); };
        Action addsC = () => { log.Add("addsC"); gameEvent.Add(c); };
        // The reference listeners log the same names as their partners but change the delegate, so
        // each side alters only its own list and the logs stay comparable.
        Action referenceDropsB = () => { log.Add("dropsB"); reference -= b; };
        Action referenceAddsC = () => { log.Add("addsC"); reference += c; };
        // The first four adds give a, b, a, b, c. Removing a takes the last one and leaves a, b,
        // b, c; c+a is no run there, so nothing changes; removing b+c leaves a, b.
        var steps = new (string Name, Action OnEvent, Action OnReference)[]
        {
            ("add a", () => gameEvent.Add(a), () => reference += a),
            ("add b", () => gameEvent.Add(b), () => reference += b),
            ("add a again", () => gameEvent.Add(a), () => reference += a),
            ("add b+c", () => gameEvent.Add(b + c), () => reference += b + c),
            ("remove a (the last one)", () => gameEvent.Remove(a), () => reference -= a),
            ("remove c+a (no such run)", () => gameEvent.Remove(c + a), () => reference -= c + a),
            ("remove b+c (the run)", () => gameEvent.Remove(b + c), () => reference -= b + c),
            ("add null", () => gameEvent.Add(null), () => reference += null),
            ("add a listener that drops b", () => gameEvent.Add(dropsB), () => reference += referenceDropsB),
            ("add a listener that adds c", () => gameEvent.Add(addsC), () => reference += referenceAddsC),
            ("remove a missing listener", () => gameEvent.Remove(c), () => reference -= c),
        };

        foreach (var (name, onEvent, onReference) in steps)
        {
            onEvent();
            onReference();
            // Clearing the log here drops whatever the step itself may have logged, so only the
            // raise is compared.
            log.Clear();
            gameEvent.Raise();
            var heard = log.ToList();
            log.Clear();
            // A delegate without listeners is null, hence the conditional call; it then leaves an
            // empty list to compare with.
            reference?.Invoke();
            var expected = log.ToList();
            log.Clear();
            Assert.True(expected.SequenceEqual(heard), $"after \"{name}\": expected [{string.Join(", ", expected)}], heard [{string.Join(", ", heard)}]");
            // This runs after both raises, so it also covers listeners that were added or removed
            // during them.
            Assert.Equal(reference != null, gameEvent.HasListeners);
        }
    }
}
