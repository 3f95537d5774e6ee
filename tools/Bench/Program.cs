using System.Diagnostics;
using System.Numerics;
using Bench;
using Engine;
using Game;

// Headless frame throughput: agents walking precomputed corner paths and setting pose parameters every frame, then
// the game's own walkers on each branch map.
const float DT = 1f / 60f;
const int MAP_AGENTS = 200;
const string MAP_SCENE = "BenchMap";
const int WINDOW_FRAMES = 900;

if (args is ["--window", ..])
{
    // The same walkers drawn in the window (capped at 60 frames a second): the mean wall time of a frame.
    var branch = args.Length > 1 ? int.Parse(args[1]) : 0;
    var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
    var options = new Desktop.DesktopOptions { DataDirectory = data.FullName, Frames = WINDOW_FRAMES };
    var code = Desktop.DesktopApp.Run(options, new Desktop.GameBoot(MAP_SCENE, (rt, _) => rt.Scenes.Register(MAP_SCENE, _ =>
    {
        BuildMapWalkers(branch);
        new GameObject("FrameClock").AddComponent<BenchFrameClock>();
    })));
    data.Delete(true);
    Console.WriteLine($"{MAP_AGENTS} walkers, branch {branch} map, window: {BenchFrameClock.MeanMilliseconds:N2} ms per frame (slowest {BenchFrameClock.SlowestMilliseconds:N2} ms) over {BenchFrameClock.Frames} frames");
    return code;
}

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
foreach (var branch in new[] { 0, 3, 5 })
{
    using var host = new HeadlessHost(new HeadlessOptions { CaptureLogs = false, FrameDelta = DT });
    host.RegisterScene(MAP_SCENE, _ => BuildMapWalkers(branch));
    host.LoadScene(MAP_SCENE);
    var result = Measure(host, MAP_AGENTS);
    Console.WriteLine($"{$"{MAP_AGENTS} walkers, branch {branch} map",-28} {result.Fps,10:N0} {result.MicrosPerFrame,11:N1} {result.ManagedMb,12:N1}");
}
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):N1} MB");
return 0;

// A branch's real map with 200 staff-like figures walking between its walkable points, under the game's camera.
static void BuildMapWalkers(int branch)
{
    var map = MapBuilder.Build(branch, new GameObject("Map").Transform);
    var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
    camera.Transform.Rotation = CameraController.ViewRotation;
    camera.Transform.Position = map.CameraStartPosition;
    camera.AddComponent<Camera>().OrthographicSize = GameController.DEFAULT_FOV;
    var goals = WalkableGoals(map, 96);
    for (var i = 0; i < MAP_AGENTS; i++)
    {
        var go = new GameObject("walker" + i);
        go.Transform.Position = goals[i % goals.Length];
        go.AddComponent<Animator>();
        go.AddComponent<FigureRenderer>();
        var agent = go.AddComponent<BenchMapAgent>();
        agent.Goals = goals;
        agent.Seed = i;
    }
}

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

// Walkable points of a built map: its player and customer places, and random ground points on the mesh around the
// area the camera pans over.
static Vector3[] WalkableGoals(MapInfo map, int count)
{
    const float MARGIN = 12f;
    var random = new Random(5);
    var goals = new List<Vector3> { map.PlayerStartPosition.Position, map.CustomerSpawnPosition.Position, map.CustomerExitPosition.Position };
    var offset = CameraController.GroundToCameraOffset;
    var (minX, maxX) = (map.minX - offset.X - MARGIN, map.maxX - offset.X + MARGIN);
    var (minZ, maxZ) = (map.minZ - offset.Z - MARGIN, map.maxZ - offset.Z + MARGIN);
    for (var tries = 0; goals.Count < count && tries < count * 100; tries++)
    {
        var p = new Vector3(minX + random.NextSingle() * (maxX - minX), 0f, minZ + random.NextSingle() * (maxZ - minZ));
        if (NavMesh.SamplePosition(p, out var hit, 0.3f)) goals.Add(hit.Position);
    }
    return goals.ToArray();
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
