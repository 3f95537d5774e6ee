using System.Diagnostics;
using Desktop;
using Engine;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Times the window's frames in three stretches: a warm-up of <see cref="WarmSeconds"/> of wall time, then
/// <see cref="MeasuredFrames"/> frames drawn as fast as they go (the wall time between frames, the world's draws and
/// vertices, the process's CPU time), then <see cref="CappedFrames"/> frames at the window's cap of 60 a second, where
/// only the CPU the process spends counts: how many cores the game keeps busy while left alone. Then the window quits.
/// </summary>
public sealed class BenchFrameClock : Behaviour
{
    private const int CAP = 60;

    private static readonly Stopwatch Watch = new();
    private static readonly Stopwatch Warm = new();
    private static double _totalSeconds;
    private static double _slowestSeconds;
    private static long _draws;
    private static long _vertices;
    private static int _seen;
    private static int _capped;
    private static TimeSpan _cpuAtStart;
    private static double _threadAtStart;
    private static TimeSpan _cpuAtCap;
    private static double _cappedWall;
    private static Stopwatch _cappedWatch = new();

    static BenchFrameClock() => Runtime.Created += _ => Reset();

    public static double WarmSeconds { get; set; } = 5;
    public static int MeasuredFrames { get; set; } = 600;
    public static int CappedFrames { get; set; } = 300;

    public static int Frames => _seen;
    public static double MeanMilliseconds => _seen == 0 ? 0 : _totalSeconds * 1000.0 / _seen;
    public static double SlowestMilliseconds => _slowestSeconds * 1000.0;
    public static double DrawsPerFrame => _seen == 0 ? 0 : (double)_draws / _seen;
    public static double VerticesPerFrame => _seen == 0 ? 0 : (double)_vertices / _seen;
    /// <summary>Process CPU time per uncapped frame, all threads (the software renderer's included).</summary>
    public static double CpuMillisecondsPerFrame { get; private set; }
    /// <summary>
    /// CPU time per uncapped frame of the thread that runs the game and sends the draws (the software renderer's
    /// vertex work and triangle setup run on it too): while it stays near the frame time, it is what holds the frame.
    /// </summary>
    public static double MainThreadMillisecondsPerFrame { get; private set; }
    /// <summary>Cores the process kept busy on average while capped at 60 frames a second.</summary>
    public static double CappedCores { get; private set; }

    private static void Reset()
    {
        (_totalSeconds, _slowestSeconds, _draws, _vertices, _seen, _capped, _cappedWall) = (0, 0, 0, 0, 0, 0, 0);
        (CpuMillisecondsPerFrame, MainThreadMillisecondsPerFrame, CappedCores) = (0, 0, 0);
        Warm.Reset();
        Watch.Reset();
    }

    protected override void Update()
    {
        if (!Warm.IsRunning)
        {
            Warm.Start();
            Raylib.SetTargetFPS(0);
        }
        if (Warm.Elapsed.TotalSeconds < WarmSeconds) return;
        if (_seen == 0 && !Watch.IsRunning)
        {
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _threadAtStart = ThreadCpu.Seconds();
            Watch.Restart();
            return;
        }
        if (_seen < MeasuredFrames)
        {
            var seconds = Watch.Elapsed.TotalSeconds;
            Watch.Restart();
            _seen++;
            _totalSeconds += seconds;
            _slowestSeconds = Math.Max(_slowestSeconds, seconds);
            var stats = WorldRenderer.LastFrame;
            if (_seen % 100 == 0) Console.Error.WriteLine($"  {_seen} frames: {MeanMilliseconds:N2} ms a frame so far; last {stats}");
            _draws += stats.DrawCalls;
            _vertices += stats.Vertices;
            if (_seen == MeasuredFrames)
            {
                CpuMillisecondsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds / _seen;
                MainThreadMillisecondsPerFrame = (ThreadCpu.Seconds() - _threadAtStart) * 1000.0 / _seen;
                Raylib.SetTargetFPS(CAP);
            }
            return;
        }
        // The capped stretch starts a frame later, once the cap holds.
        if (_capped == 0)
        {
            _cpuAtCap = Process.GetCurrentProcess().TotalProcessorTime;
            _cappedWatch = Stopwatch.StartNew();
        }
        if (++_capped <= CappedFrames) return;
        _cappedWall = _cappedWatch.Elapsed.TotalSeconds;
        CappedCores = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtCap).TotalSeconds / Math.Max(1e-6, _cappedWall);
        Application.Quit();
    }
}
