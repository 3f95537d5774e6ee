namespace Engine;

/// <summary>The frame clock: scaled and unscaled time and deltas, the frame count and the time scale.</summary>
public sealed class FrameClock
{
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        UnscaledTime += realDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Static access to the running frame clock.</summary>
public static class Time
{
    private static FrameClock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static double TimeAsDouble => Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static double UnscaledTimeAsDouble => Clock.UnscaledTime;
    public static float RealtimeSinceStartup => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}

/// <summary>
/// The wall clock: UTC now and the local offset. Under the stepped host it advances with the frames and tests
/// can set it or move it (also backwards); under the window it follows the machine's clock.
/// </summary>
public sealed class WallClock
{
    private DateTime _steppedBase;
    private double _steppedSeconds;
    private TimeSpan _realAdjustment;

    public WallClock(bool stepped, DateTime? startUtc = null, TimeSpan? localOffset = null)
    {
        IsStepped = stepped;
        _steppedBase = DateTime.SpecifyKind(startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc);
        LocalOffset = localOffset ?? (stepped ? TimeSpan.Zero : TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow));
    }

    public bool IsStepped { get; }

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => IsStepped ? _steppedBase.AddTicks((long)Math.Round(_steppedSeconds * TimeSpan.TicksPerSecond)) : DateTime.UtcNow + _realAdjustment;

    /// <summary>Local time as an unspecified-kind date (the clock's local offset applied).</summary>
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Unspecified);

    public void Set(DateTime utc)
    {
        utc = utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        if (IsStepped) { _steppedBase = utc; _steppedSeconds = 0; }
        else _realAdjustment = utc - DateTime.UtcNow;
    }

    public void Advance(TimeSpan delta)
    {
        if (IsStepped) _steppedBase += delta;
        else _realAdjustment += delta;
    }

    internal void OnFrame(float realDelta)
    {
        if (IsStepped) _steppedSeconds += realDelta;
    }
}

/// <summary>Static access to the running wall clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => Runtime.Current.Wall.UtcNow;
    public static DateTime LocalNow => Runtime.Current.Wall.LocalNow;
    public static TimeSpan LocalOffset => Runtime.Current.Wall.LocalOffset;
}
