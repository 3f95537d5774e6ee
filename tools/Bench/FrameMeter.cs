using System.Diagnostics;

namespace Bench;

/// <summary>Times a run of frames after a warm-up, counting what the measuring thread allocated and the collections.</summary>
public static class FrameMeter
{
    private const double WARM_SECONDS = 4.0;
    private const double MEASURE_SECONDS = 2.0;
    private const int MIN_FRAMES = 100;
    private const int WARM_BATCH = 10;

    /// <summary>
    /// Warms up for four seconds of wall time (plus <paramref name="extraWarmSeconds"/>) so the JIT has finished tiering
    /// (on one core its background compiler shares the core: one second left the small cases at a third of their
    /// speed), then measures about two seconds' worth of frames. <paramref name="step"/> runs the given number of frames.
    /// </summary>
    public static FrameMeasure Measure(Action<int> step, double extraWarmSeconds = 0)
    {
        var warm = Stopwatch.StartNew();
        var warmFrames = 0;
        while (warm.Elapsed.TotalSeconds < WARM_SECONDS + extraWarmSeconds)
        {
            step(WARM_BATCH);
            warmFrames += WARM_BATCH;
        }
        return MeasureFrames(step, Math.Max(MIN_FRAMES, (int)(warmFrames * MEASURE_SECONDS / warm.Elapsed.TotalSeconds)));
    }

    /// <summary>
    /// Runs frames and measures nothing while the JIT tiers up: for at least <paramref name="seconds"/> of wall time,
    /// then until it has compiled nothing for <paramref name="quietSeconds"/>, or <paramref name="longestSeconds"/>
    /// have passed. On one core the JIT's background compiler gets only the time the game leaves it, so how long it
    /// takes depends on the machine's load. Returns the seconds warmed.
    /// </summary>
    public static double Warm(Action<int> step, double seconds, double quietSeconds = 0, double longestSeconds = 0)
    {
        var warm = Stopwatch.StartNew();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var quietFrom = 0.0;
        while (true)
        {
            step(WARM_BATCH);
            var now = warm.Elapsed.TotalSeconds;
            var count = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (count != compiled)
            {
                compiled = count;
                quietFrom = now;
            }
            if (now >= seconds && (now - quietFrom >= quietSeconds || now >= longestSeconds)) return now;
        }
    }

    /// <summary>Times exactly <paramref name="frames"/> frames, with no warm-up of its own.</summary>
    public static FrameMeasure MeasureFrames(Action<int> step, int frames)
    {
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        step(frames);
        watch.Stop();
        process.Refresh();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new FrameMeasure(frames, watch.Elapsed.TotalSeconds, allocated,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2,
            GC.GetTotalMemory(false) / (1024.0 * 1024.0), (process.TotalProcessorTime - cpu).TotalSeconds);
    }
}
