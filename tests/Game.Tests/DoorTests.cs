/*
 * Tests when a door opens and closes, using a small scene built in code instead of the real map.
 * The fixture assembles a trigger box, a leaf with an animator, and an opening sound around a
 * DoorChecker. Tests move agents straight between OUTSIDE and the origin, then step the host so
 * the trigger can notice them, and read the animator flag, the occupant count and the sound.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>A door opens for whoever walks in and closes two seconds after the last one inside has left.</summary>
public class DoorTests
{
    /// <summary>
    /// The trigger is centred on the origin and one unit deep, reaching from -0.5 to 0.5 along Z,
    /// so an agent at -5 stands clear of it.
    /// </summary>
    private static readonly Vector3 OUTSIDE = new(0f, 0f, -5f);

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly DoorChecker Door;
        public readonly Animator Leaf;
        public readonly AudioSource OpenSound;

        public Fixture(GameVariables.Direction direction = GameVariables.Direction.Top)
        {
            var go = new GameObject("Door");
            var trigger = go.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(2f, 2f, 1f);
            var leaf = new GameObject("Leaf");
            leaf.Transform.SetParent(go.Transform, false);
            Leaf = leaf.AddComponent<Animator>();
            OpenSound = go.AddComponent<AudioSource>();
            Door = go.AddComponent<DoorChecker>();
            Door.OpenDirection = direction;
            Door.audioSourceOpen = OpenSound;
            // The direction and sound are assigned before this first step, so the door's scripts
            // start with them in place.
            Host.Step();
        }

        /// <summary>
        /// The door names the animator flag that suits its direction, so this works for all
        /// directions.
        /// </summary>
        public bool IsOpen => Leaf.GetBool(Door.OpenParameter);

        public GameObject NewAgent()
        {
            var agent = new GameObject("Agent");
            agent.Transform.Position = OUTSIDE;
            AgentBody.Attach(agent);
            return agent;
        }

        public void Step(int frames = 1) => Host.Step(frames);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_door_closes_two_seconds_after_the_last_agent_inside_has_left()
    {
        using var f = new Fixture();
        Assert.False(f.IsOpen);
        Assert.Equal(11, f.Door.GameObject.Layer);
        var first = f.NewAgent();
        var second = f.NewAgent();

        first.Transform.Position = Vector3.Zero;
        f.Step();
        second.Transform.Position = Vector3.Zero;
        f.Step();
        Assert.True(f.IsOpen);
        Assert.Equal(2, f.Door.OccupantCount);

        first.Transform.Position = OUTSIDE;
        // Three seconds outlast the closing delay, which shows that the first agent's leaving does
        // not start it while the second is inside.
        f.Host.StepSeconds(3f);
        Assert.True(f.IsOpen, "an agent still stands in the doorway");

        second.Transform.Position = OUTSIDE;
        f.Host.StepSeconds(1.9f);
        Assert.True(f.IsOpen);
        // 1.9 and 0.15 seconds add up to 2.05, so the two checks enclose the two-second delay.
        f.Host.StepSeconds(0.15f);
        Assert.False(f.IsOpen);
        Assert.False(f.Door.isDoorOpenSound);
    }

    [Fact]
    public void Entering_again_within_the_delay_keeps_the_door_open_without_a_second_opening_sound()
    {
        using var f = new Fixture();
        var agent = f.NewAgent();
        agent.Transform.Position = Vector3.Zero;
        f.Step();
        Assert.True(f.Door.isDoorOpenSound);
        // Stopping the sound by hand means that if it plays at the end, it must have been started
        // again.
        f.OpenSound.Stop();

        agent.Transform.Position = OUTSIDE;
        f.Host.StepSeconds(1f);
        agent.Transform.Position = Vector3.Zero;
        // One second outside is within the delay. The three seconds inside run past the moment the
        // door would have closed, so a countdown that was not called off would be caught.
        f.Host.StepSeconds(3f);

        Assert.True(f.IsOpen);
        Assert.False(f.OpenSound.IsPlaying);
    }

    [Fact]
    public void An_agent_removed_inside_the_doorway_counts_as_gone()
    {
        using var f = new Fixture();
        var agent = f.NewAgent();
        agent.Transform.Position = Vector3.Zero;
        f.Step();

        // The agent is switched off where it stands, without ever moving out of the trigger, yet
        // the count must still fall to zero.
        agent.SetActive(false);
        f.Host.StepSeconds(2.1f);

        Assert.False(f.IsOpen);
        Assert.Equal(0, f.Door.OccupantCount);
    }

    [Theory]
    [InlineData(GameVariables.Direction.Right, "Open_R")]
    [InlineData(GameVariables.Direction.Top, "Open_U")]
    [InlineData(GameVariables.Direction.Bottom, "Open_D")]
    [InlineData(GameVariables.Direction.Left, "Open_L")]
    [InlineData(GameVariables.Direction.Default, "Open_L")]
    public void The_door_swings_by_its_opening_direction(GameVariables.Direction direction, string parameter)
    {
        using var f = new Fixture(direction);
        f.NewAgent().Transform.Position = Vector3.Zero;
        f.Step();
        // The flag is read by its literal name instead of through the door's OpenParameter, so a
        // wrong name in the door cannot confirm itself. Default shares the left-hand flag.
        Assert.True(f.Leaf.GetBool(parameter));
    }
}
