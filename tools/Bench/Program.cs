using System.Diagnostics;
using System.Numerics;
using Bench;
using Engine;
using Game;

// Headless frame throughput: agents walking precomputed corner paths and setting pose parameters every frame, each count
// beside a bare loop of the same paths; then the game's own walkers on branch maps; then the real game on a fully built
// branch, and on the first branch with both serving-bar kinds (simulated seconds per real second). Every case prints
// its managed allocations per frame and the collections while it was measured; the run ends with the peak working set.
// "--window [branch]" and "--window full [branch]" time the window's frames with the walkers or the fully built branch;
// "--window all" times every branch fully built and the walkers on the largest map, "--window shots DIR" writes their
// pictures on a stepped clock (see WindowBench).
const float DT = 1f / 60f;
const int MAP_AGENTS = WindowBench.MAP_AGENTS;
const string MAP_SCENE = WindowBench.MAP_SCENE;
const float FULL_FILL_SECONDS = 60f;
// The whole game is a lot of code to tier up, and on one core the JIT's background compiler shares the core with the
// game: the frame rate climbs in steps for fifteen seconds or more (a run without tiering is flat from the start), and
// on a loaded machine much longer. So a first fully built branch runs for at least this much wall time, and on until
// the JIT has compiled nothing for a few seconds, before a fresh one is measured.
const double FULL_WARM_SECONDS = 24.0;
const double FULL_WARM_QUIET_SECONDS = 5.0;
const double FULL_WARM_LONGEST_SECONDS = 120.0;
// Ten game minutes: the tips left on the tables reach every seat within it.
const int FULL_MEASURE_FRAMES = 36_000;
// With "--repeat N" each measured run is timed in stretches of this many frames: the same stretch of the same game
// costs the same work in every run, so its fastest time across the runs leaves out most of what other work on a
// shared machine cost it.
const int FULL_STRETCH_FRAMES = 360;

if (args is ["--window", ..]) return WindowBench.Run(args, BuildMapWalkers);

// Headless cases: "walkers [N...]", "maps [BRANCH...]", "full [BRANCH] [--repeat N]"; no arguments runs all three with
// their defaults.
var command = args.Length > 0 ? args[0] : "all";
var rest = args.Skip(1).ToList();
var repeats = 1;
if (rest.IndexOf("--repeat") is var at and >= 0 && at + 1 < rest.Count)
{
    repeats = Math.Max(1, int.Parse(rest[at + 1]));
    rest.RemoveRange(at, 2);
}
var numbers = rest.Select(int.Parse).ToArray();
Console.WriteLine($"{"case",-30} {"frames/s",10} {"us/frame",10} {"bare fps",11} {"ratio",6} {"B/frame",9} {"GC 0/1/2",9} {"managed MB",11} {"cpu us/f",9}");
if (command is "all" or "walkers") RunWalkers(numbers.Length > 0 ? numbers : [100, 1_000, 10_000]);
if (command is "all" or "maps") RunMapWalkers(numbers.Length > 0 ? numbers : [0, 3, 5]);
if (command is "all" or "full") RunFullBranch(numbers.Length > 0 ? numbers[0] : null, repeats);
if (command is "all" && SeatedBranchBench.FindServingBarBranch() is { } servingBars) RunFullBranch(servingBars, 1);
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):N1} MB");
return 0;

// Engine walkers against the bare loop of the same paths: the ratio is what the engine costs per agent.
static void RunWalkers(int[] counts)
{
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
        var engine = FrameMeter.Measure(host.Step);
        var bare = MeasureBareLoop(paths, count);
        Print($"{count} walking agents", engine, bare);
    }
}

static FrameMeasure MeasureBareLoop(Vector3[][] paths, int count)
{
    var agents = new List<BareAgent>(count);
    for (var i = 0; i < count; i++) agents.Add(new BareWalker(paths[i % paths.Length], BenchWalker.SPEED));
    return FrameMeter.Measure(frames =>
    {
        for (var f = 0; f < frames; f++)
            for (var i = 0; i < agents.Count; i++) agents[i].Update(DT);
    });
}

static void RunMapWalkers(int[] branches)
{
    foreach (var branch in branches)
    {
        using var host = new HeadlessHost(new HeadlessOptions { CaptureLogs = false, FrameDelta = DT });
        host.RegisterScene(MAP_SCENE, _ => BuildMapWalkers(branch));
        host.LoadScene(MAP_SCENE);
        Print($"{MAP_AGENTS} walkers, branch {branch} map", FrameMeter.Measure(host.Step), null);
    }
}

static void Print(string name, FrameMeasure m, FrameMeasure? bare)
{
    var bareFps = bare is { } b ? b.Fps.ToString("N0") : "";
    var ratio = bare is { } r ? (r.Fps / m.Fps).ToString("N1") + "x" : "";
    Console.WriteLine($"{name,-30} {m.Fps,10:N0} {m.MicrosPerFrame,10:N1} {bareFps,11} {ratio,6} {m.BytesPerFrame,9:N0} {m.Collections,9} {m.ManagedMb,11:N1} {m.CpuMicrosPerFrame,9:N1}");
}

// The real game on a fully built branch (the first with kinds the bench can build, or the one asked for): simulated
// seconds per real second once its seats have filled. A first run only warms the JIT up; the measured run starts
// afresh and times a fixed stretch of play, so two runs measure the same game (the same seed, the same frames).
static void RunFullBranch(int? branch, int repeats)
{
    var warmed = 0.0;
    if (PlayFullBranch(branch, step => warmed = FrameMeter.Warm(step, FULL_WARM_SECONDS, FULL_WARM_QUIET_SECONDS, FULL_WARM_LONGEST_SECONDS)) is null) return;
    Console.WriteLine($"  warmed up for {warmed:N0} s, until the JIT had compiled nothing for {FULL_WARM_QUIET_SECONDS:N0} s");
    var fastest = new double[(FULL_MEASURE_FRAMES + FULL_STRETCH_FRAMES - 1) / FULL_STRETCH_FRAMES];
    Array.Fill(fastest, double.MaxValue);
    for (var run = 0; run < repeats; run++)
    {
        FrameMeasure result = default;
        var compiled = 0L;
        var played = PlayFullBranch(branch, step =>
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount();
            result = FrameMeter.MeasureFrames(frames => StepInStretches(step, frames, fastest), FULL_MEASURE_FRAMES);
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - before;
        });
        Print($"branch {played}, fully built", result, null);
        Console.WriteLine($"  {result.Fps * DT:N0} simulated s per real s ({1 / (result.CpuMicrosPerFrame * 1e-6) * DT:N0} per processor second) over {FULL_MEASURE_FRAMES * DT / 60f:N0} game minutes after {FULL_FILL_SECONDS:N0} s of filling; {SeatedBranchBench.Describe()}; {compiled:N0} methods compiled meanwhile");
    }
    if (repeats < 2) return;
    var micros = fastest.Sum() / FULL_MEASURE_FRAMES;
    Console.WriteLine($"  fastest stretches of {repeats} runs: {micros:N1} us a frame, {1 / (micros * 1e-6) * DT:N0} simulated s per real s (each stretch of {FULL_STRETCH_FRAMES} frames at its fastest)");
}

// Steps the frames in stretches and keeps each stretch's fastest time (in microseconds) over the runs so far.
static void StepInStretches(Action<int> step, int frames, double[] fastest)
{
    for (var (done, k) = (0, 0); done < frames; done += FULL_STRETCH_FRAMES, k++)
    {
        var start = Stopwatch.GetTimestamp();
        step(Math.Min(FULL_STRETCH_FRAMES, frames - done));
        fastest[k] = Math.Min(fastest[k], Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }
}

static int? PlayFullBranch(int? branch, Action<Action<int>> play)
{
    var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
    try
    {
        using var host = new HeadlessHost(new HeadlessOptions { CaptureLogs = false, FrameDelta = DT, DataDirectory = data.FullName });
        GameBoot.Install(host.Runtime);
        GameSession.Current.NewGameStartsFinished = true;
        TermsOfServicePopupBase.MarkConfirmed();
        if (SeatedBranchBench.FindBranch(branch) is not { } found)
        {
            Console.WriteLine(branch is { } b ? $"branch {b}: {SeatedBranchBench.WhyNotBuilt(b)}; the fully built case is skipped" : "no seated facility in the content: the fully built case is skipped");
            return null;
        }
        SeatedBranchBench.WriteSave(found.Branch, found.Facilities);
        host.LoadScene(SceneNames.LOADING_SCENE);
        bool InGame() => host.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) && host.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE);
        if (!host.StepUntil(InGame, SeatedBranchBench.BOOT_SECONDS)) throw new InvalidOperationException("The game did not reach \"GameScene\".");
        host.Step(3);
        if (!SeatedBranchBench.OpenAllTables()) throw new InvalidOperationException($"Branch {found.Branch} built no seated facility.");
        host.StepSeconds(FULL_FILL_SECONDS);
        play(host.Step);
        return found.Branch;
    }
    finally { data.Delete(true); }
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
