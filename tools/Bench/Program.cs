using System.Diagnostics;
using System.Numerics;
using Bench;
using Engine;

// Headless frame throughput: agents walking precomputed corner paths and setting pose parameters every frame.
const float DT = 1f / 60f;
var counts = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 100, 1_000, 10_000 };

Console.WriteLine("case                           frames/s    us/frame   managed MB");
foreach (var count in counts)
{
    using var host = new HeadlessHost(new HeadlessOptions { CaptureLogs = false, FrameDelta = DT });
    NavMesh.Load(FloorWithObstacles());
    var paths = PrecomputePaths(64);
    host.RegisterScene("Bench", _ =>
    {
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("agent" + i);
            go.AddComponent<Animator>();
            var walker = go.AddComponent<BenchWalker>();
            walker.Corners = paths[i % paths.Length];
            go.Transform.Position = walker.Corners[0];
        }
    });
    host.LoadScene("Bench");
    var result = Measure(host, count);
    Console.WriteLine($"{$"{count} walking agents",-28} {result.Fps,10:N0} {result.MicrosPerFrame,11:N1} {result.ManagedMb,12:N1}");
}
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):N1} MB");

static (double Fps, double MicrosPerFrame, double ManagedMb) Measure(HeadlessHost host, int count)
{
    // Warm up for a second of wall time so the JIT has finished tiering, then measure for about two seconds.
    var warm = Stopwatch.StartNew();
    var warmFrames = 0;
    while (warm.Elapsed.TotalSeconds < 1.0) { host.Step(10); warmFrames += 10; }
    var frames = Math.Max(100, (int)(warmFrames * 2.0 / warm.Elapsed.TotalSeconds));
    var sw = Stopwatch.StartNew();
    host.Step(frames);
    sw.Stop();
    var seconds = sw.Elapsed.TotalSeconds;
    return (frames / seconds, seconds * 1e6 / frames, GC.GetTotalMemory(false) / (1024.0 * 1024.0));
}

static NavMeshData FloorWithObstacles()
{
    var data = new NavMeshData();
    data.Areas.Add(new NavPolygon { Points = { new(-30, -30), new(30, -30), new(30, 30), new(-30, 30) } });
    var random = new Random(7);
    for (var i = 0; i < 30; i++)
        data.Obstacles.Add(new NavBox(new Vector3(random.Next(-25, 25), 0, random.Next(-25, 25)), new Vector3(2, 1, 3)));
    return data;
}

static Vector3[][] PrecomputePaths(int n)
{
    var random = new Random(11);
    var result = new List<Vector3[]>();
    var path = new NavPath();
    while (result.Count < n)
    {
        var a = new Vector3(random.Next(-28, 28), 0, random.Next(-28, 28));
        var b = new Vector3(random.Next(-28, 28), 0, random.Next(-28, 28));
        if (NavMesh.CalculatePath(a, b, path) && path.Status == NavPathStatus.Complete && path.Corners.Length >= 2)
            result.Add((Vector3[])path.Corners.Clone());
    }
    return result.ToArray();
}
