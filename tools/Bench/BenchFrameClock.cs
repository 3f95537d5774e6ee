using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>Measures the wall time between frames in the window (the engine's own frame time is clamped), after a second of warm-up.</summary>
public sealed class BenchFrameClock : Behaviour
{
    private const int WARM_UP_FRAMES = 60;

    private static readonly Stopwatch Watch = new();
    private static double _totalSeconds;
    private static double _slowestSeconds;
    private static int _seen;

    static BenchFrameClock() => Runtime.Created += _ => (_totalSeconds, _slowestSeconds, _seen) = (0, 0, 0);

    public static int Frames => Math.Max(0, _seen - WARM_UP_FRAMES);

    public static double MeanMilliseconds => Frames == 0 ? 0 : _totalSeconds * 1000.0 / Frames;

    public static double SlowestMilliseconds => _slowestSeconds * 1000.0;

    protected override void Update()
    {
        var seconds = Watch.Elapsed.TotalSeconds;
        Watch.Restart();
        if (++_seen <= WARM_UP_FRAMES) return;
        _totalSeconds += seconds;
        _slowestSeconds = Math.Max(_slowestSeconds, seconds);
    }
}
