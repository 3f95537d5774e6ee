using System.Globalization;
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// A promotional or developer scene on the headless host, stepped frame by frame. <see cref="Time"/> counts from the
/// scene's first frame, where the scripts build their sequences; watched state machines record every bool they
/// change, so a run can be checked against a step table.
/// </summary>
public sealed class PromoSceneRun : IDisposable
{
    /// <summary>One frame's slack either side of a step's time.</summary>
    public const float TOLERANCE = 1.5f / 60f;

    /// <summary>How near an actor must stand to a place to be at it.</summary>
    public const float NEAR = 1e-3f;

    public static void AssertAt(Vector3 expected, Vector3 actual, float near = NEAR)
        => Assert.True(Vector3.Distance(expected, actual) < near, $"expected {expected}, at {actual}");

    private readonly List<FlagTimeline> _timelines = new();
    private int _frames;

    public PromoSceneRun(string scene, HeadlessOptions? options = null)
    {
        Host = new HeadlessHost(options);
        PromoScenes.Install(Host.Runtime);
        Host.LoadScene(scene);
    }

    public HeadlessHost Host { get; }

    /// <summary>Seconds since the first frame.</summary>
    public float Time => Math.Max(0, _frames - 1) * Host.FrameDelta;

    public T Script<T>() where T : class => Host.FindComponent<T>(true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    public GameObject Object(string name) => Host.FindAny(name) ?? throw new InvalidOperationException($"No object '{name}' in the scene");

    public Animator AnimatorOf(string name) => Object(name).GetComponent<Animator>()!;

    /// <summary>Records the bool changes of <paramref name="animator"/> from now on, against the scene's state before the first frame.</summary>
    public FlagTimeline Watch(Animator animator)
    {
        var timeline = new FlagTimeline(animator);
        _timelines.Add(timeline);
        return timeline;
    }

    /// <summary>Steps until <paramref name="seconds"/> after the first frame (the first frame itself at 0).</summary>
    public PromoSceneRun RunTo(float seconds)
    {
        do
        {
            Host.Step();
            _frames++;
            foreach (var t in _timelines) t.Sample(Time);
        } while (Time < seconds - 1e-4f);
        return this;
    }

    /// <summary>Taps a shown UI object at its centre; the tap lands in the next frame, which this steps.</summary>
    public PromoSceneRun Tap(GameObject target)
    {
        Host.TapObject(target);
        return RunTo(Time + Host.FrameDelta);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>The bool changes of one state machine, each with the time of the frame it showed in.</summary>
public sealed class FlagTimeline
{
    private readonly Animator _animator;
    private readonly Dictionary<string, bool> _last = new();

    public FlagTimeline(Animator animator)
    {
        _animator = animator;
        foreach (var (name, value) in Bools()) _last[name] = value;
    }

    public List<(float Time, string Flag, bool On)> Changes { get; } = new();

    internal void Sample(float time)
    {
        foreach (var (name, value) in Bools())
        {
            var before = _last.TryGetValue(name, out var v) && v;
            if (before == value) continue;
            _last[name] = value;
            Changes.Add((time, name, value));
        }
    }

    private IEnumerable<(string, bool)> Bools()
    {
        for (var i = 0; i < _animator.ParameterCount; i++)
        {
            var p = _animator.GetParameter(i);
            if (p.Type == AnimatorParameterType.Bool) yield return (p.Name, p.BoolValue);
        }
    }

    /// <summary>
    /// The changes match a step table written as "time: +Flag -Flag | time: ..." (on and off), in time order, each
    /// within a frame of its time; changes of one frame may come in any order.
    /// </summary>
    public void AssertSteps(string table)
    {
        var expected = Parse(table).OrderBy(e => e.Time).ThenBy(e => e.Flag, StringComparer.Ordinal).ToList();
        var actual = Changes.OrderBy(e => e.Time).ThenBy(e => e.Flag, StringComparer.Ordinal).ToList();
        var listing = string.Join(", ", actual.Select(c => $"{c.Time:0.###}{(c.On ? "+" : "-")}{c.Flag}"));
        Assert.True(expected.Count == actual.Count, $"expected {expected.Count} changes, got {actual.Count}: {listing}");
        for (var i = 0; i < expected.Count; i++)
        {
            var (time, flag, on) = expected[i];
            var found = actual.FindIndex(c => c.Flag == flag && c.On == on && MathF.Abs(c.Time - time) <= PromoSceneRun.TOLERANCE);
            Assert.True(found >= 0, $"no {(on ? "+" : "-")}{flag} at {time}: {listing}");
            actual.RemoveAt(found);
        }
    }

    private static IEnumerable<(float Time, string Flag, bool On)> Parse(string table)
    {
        foreach (var step in table.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = step.IndexOf(':');
            var time = float.Parse(step[..colon], CultureInfo.InvariantCulture);
            foreach (var change in step[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                yield return (time, change[1..], change[0] == '+');
        }
    }
}
