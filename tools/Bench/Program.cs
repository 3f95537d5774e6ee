using System.Diagnostics;
using System.Numerics;
using Bench;
using Engine;
using Game;

// Headless frame throughput: agents walking precomputed corner paths and setting pose parameters every frame, then
// the game's own walkers on each branch map, then the real game fully built on the first branch (its cafe and
// restaurant) and on the first branch with both serving-bar kinds (simulated seconds per real second).
// "--window [branch]" and "--window full" time the window's frames with the walkers or the first fully built branch.
const float DT = 1f / 60f;
const int MAP_AGENTS = 200;
const string MAP_SCENE = "BenchMap";
const int WINDOW_FRAMES = 900;
const int FULL_WINDOW_FRAMES = 1800;
const float FULL_FILL_SECONDS = 60f;
const double FULL_WARM_SECONDS = 20.0;

if (args is ["--window", "full", ..])
{
    // The fully built branch of the headless case, running in the window: the mean wall time of a frame.
    var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
    var options = new Desktop.DesktopOptions { DataDirectory = data.FullName, Frames = FULL_WINDOW_FRAMES };
    var branchIndex = -1;
    var code = Desktop.DesktopApp.Run(options, new Desktop.WindowBoot(SceneNames.LOADING_SCENE, (rt, _) =>
    {
        GameBoot.Install(rt);
        if (SeatedBranchBench.FindBranch() is not { } found) return;
        branchIndex = found.Branch;
        SeatedBranchBench.WriteSave(found.Branch, found.Facilities);
        rt.Scenes.Register(SceneNames.GAME_SCENE, scene =>
        {
            GameSceneBuilder.Build(scene);
            new GameObject("FrameClock").AddComponent<BenchFrameClock>();
            new GameObject("TableOpener").AddComponent<BenchTableOpener>();
        });
    }));
    data.Delete(true);
    Console.WriteLine($"fully built branch {branchIndex}, window: {BenchFrameClock.MeanMilliseconds:N2} ms per frame (slowest {BenchFrameClock.SlowestMilliseconds:N2} ms) over {BenchFrameClock.Frames} frames");
    return code;
}

if (args is ["--window", ..])
{
    // The same walkers drawn in the window (capped at 60 frames a second): the mean wall time of a frame.
    var branch = args.Length > 1 ? int.Parse(args[1]) : 0;
    var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
    var options = new Desktop.DesktopOptions { DataDirectory = data.FullName, Frames = WINDOW_FRAMES };
    var code = Desktop.DesktopApp.Run(options, new Desktop.WindowBoot(MAP_SCENE, (rt, _) => rt.Scenes.Register(MAP_SCENE, _ =>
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
RunFullBranch(SeatedBranchBench.FindBranch);
RunFullBranch(SeatedBranchBench.FindServingBarBranch);
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):N1} MB");
return 0;

// The real game on a fully built branch: simulated seconds per real second once its seats have filled.
static void RunFullBranch(Func<(int Branch, int[] Facilities)?> findBranch)
{
    var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
    try
    {
        using var host = new HeadlessHost(new HeadlessOptions { CaptureLogs = false, FrameDelta = DT, DataDirectory = data.FullName });
        GameBoot.Install(host.Runtime);
        if (findBranch() is not { } found)
        {
            Console.WriteLine("no such branch in the content: a fully built branch case is skipped");
            return;
        }
        SeatedBranchBench.WriteSave(found.Branch, found.Facilities);
        host.LoadScene(SceneNames.LOADING_SCENE);
        bool InGame() => host.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) && host.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE);
        if (!host.StepUntil(InGame, SeatedBranchBench.BOOT_SECONDS)) throw new InvalidOperationException("The game did not reach \"GameScene\".");
        host.Step(3);
        if (!SeatedBranchBench.OpenAllTables()) throw new InvalidOperationException($"Branch {found.Branch} built no seated facility.");
        host.StepSeconds(FULL_FILL_SECONDS);
        var warmSeconds = WarmUp(host);
        var result = Measure(host, 0);
        Console.WriteLine($"{$"branch {found.Branch}, fully built",-28} {result.Fps,10:N0} {result.MicrosPerFrame,11:N1} {result.ManagedMb,12:N1}");
        Console.WriteLine($"  {result.Fps * DT:N0} simulated s per real s after {warmSeconds:N0} s of warm-up; {SeatedBranchBench.Describe()}");
    }
    finally { data.Delete(true); }
}

// The whole game is a lot of code to tier up, and on one core the JIT's background compiler shares the core with the
// game: the frame rate climbs in steps for about fifteen seconds (a run without tiering is flat from the start). So
// the game runs for a fixed stretch of wall time before it is measured; returns the wall seconds spent.
static double WarmUp(HeadlessHost host)
{
    var watch = Stopwatch.StartNew();
    while (watch.Elapsed.TotalSeconds < FULL_WARM_SECONDS) host.Step(60);
    return watch.Elapsed.TotalSeconds;
}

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
