namespace Engine;

/// <summary>Waits a number of seconds of scaled time (or real time).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realtime = false)
    {
        Seconds = seconds;
        Realtime = realtime;
    }

    public float Seconds { get; }
    public bool Realtime { get; }
}

/// <summary>Waits a number of frames (or slow ticks, in the slow segment).</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames) => Frames = frames;
    public int Frames { get; }
}

/// <summary>Waits until a condition holds (or while it holds).</summary>
public sealed class WaitCondition
{
    private readonly Func<bool> _predicate;
    private readonly bool _until;

    public WaitCondition(Func<bool> predicate, bool until)
    {
        _predicate = predicate;
        _until = until;
    }

    internal bool Check() => _predicate() == _until;
}

/// <summary>Yield instructions for routines.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);
    public static WaitFrames Frames(int frames) => new(frames);
    public static WaitCondition Until(Func<bool> predicate) => new(predicate, true);
    public static WaitCondition While(Func<bool> predicate) => new(predicate, false);
}
