using System.Diagnostics;
using System.Globalization;
using Desktop;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The window's cases: the fully built branches and the walkers drawn in the desktop window, timed by
/// <see cref="BenchFrameClock"/>; "all" runs every case in a process of its own and prints one table; "shots" writes
/// the same cases' pictures on a stepped clock, to compare two builds' looks, and two more of the first branch: one
/// where the camera moved shortly before the shot, one where the tables opened shortly before it (the scenery baked
/// anew), so a picture of the world kept from before the change would show.
/// usage: Bench --window [BRANCH] | --window full [BRANCH] | --window all | --window shots DIR, each with [--size WxH];
/// the timed ones also with [--frames N]: N frames measured as fast as they go, then N/2 at the cap (600 by default).
/// </summary>
public static class WindowBench
{
    public const int MAP_AGENTS = 200;
    public const string MAP_SCENE = "BenchMap";
    /// <summary>The map the walkers are timed on in "all": the largest.</summary>
    public const int BUSIEST_MAP = 5;
    private const int MAX_BRANCHES = 6;
    private const float SHOT_FILL_SECONDS = 40f;
    /// <summary>How many frames before the shot the camera moves, or the tables open, in the "moved" and "opened" shots.</summary>
    private const int MOVED_FRAMES_BEFORE_SHOT = 45;
    private const int OPENED_FRAMES_BEFORE_SHOT = 75;
    private const string RESULT = "RESULT";
    // The whole game is a lot of code to tier up, and on one core the JIT's background compiler shares the core with
    // the game: the frame rate climbs in steps for about fifteen seconds. So the fully built branch warms up this long
    // (its seats fill meanwhile).
    private const double FULL_WARM_SECONDS = 20.0;
    private const double WALKERS_WARM_SECONDS = 8.0;

    public static int Run(string[] args, Action<int> buildMapWalkers)
    {
        var rest = args.Skip(1).ToList();
        var (width, height) = (1280, 720);
        var sizeAt = rest.IndexOf("--size");
        if (sizeAt >= 0)
        {
            if (sizeAt + 1 >= rest.Count || !TryParseSize(rest[sizeAt + 1], out width, out height))
            {
                Console.Error.WriteLine("--size needs WIDTHxHEIGHT, e.g. 1920x1080");
                return 2;
            }
            rest.RemoveRange(sizeAt, 2);
        }
        var framesAt = rest.IndexOf("--frames");
        if (framesAt >= 0)
        {
            if (framesAt + 1 >= rest.Count || !int.TryParse(rest[framesAt + 1], CultureInfo.InvariantCulture, out var measured) || measured < 10)
            {
                Console.Error.WriteLine("--frames needs a number of frames of at least 10");
                return 2;
            }
            BenchFrameClock.MeasuredFrames = measured;
            BenchFrameClock.CappedFrames = measured / 2;
            rest.RemoveRange(framesAt, 2);
        }
        int? Number(int at) => rest.Count > at ? int.Parse(rest[at], CultureInfo.InvariantCulture) : null;
        return rest.FirstOrDefault() switch
        {
            "all" => RunAll(width, height),
            "shots" when rest.Count > 1 => WriteShots(rest[1], width, height),
            "shot" when rest.Count > 3 => WriteShot(rest[1], int.Parse(rest[2], CultureInfo.InvariantCulture), rest[3], width, height, buildMapWalkers),
            "full" => TimeFullBranch(Number(1), width, height),
            _ => TimeWalkers(Number(0) ?? 0, width, height, buildMapWalkers),
        };
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) && width >= 320 && height >= 200;
    }

    // ---- Timed cases ----

    private static int TimeFullBranch(int? asked, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
        var options = new DesktopOptions { DataDirectory = data.FullName };
        BenchFrameClock.WarmSeconds = FULL_WARM_SECONDS;
        var branchIndex = -1;
        var description = "";
        var code = DesktopApp.Run(options, new WindowBoot(SceneNames.LOADING_SCENE, (rt, _) =>
        {
            Resize(width, height);
            GameBoot.Install(rt);
            GameSession.Current.NewGameStartsFinished = true;
            TermsOfServicePopupBase.MarkConfirmed();
            if (SeatedBranchBench.FindBranch(asked) is not { } found)
            {
                Application.Quit();
                return;
            }
            branchIndex = found.Branch;
            SeatedBranchBench.WriteSave(found.Branch, found.Facilities);
            rt.Scenes.Register(SceneNames.GAME_SCENE, scene =>
            {
                GameSceneBuilder.Build(scene);
                new GameObject("FrameClock").AddComponent<BenchFrameClock>();
                new GameObject("TableOpener").AddComponent<BenchTableOpener>();
                new GameObject("Describer").AddComponent<BenchDescriber>();
                new GameObject("ReuseCounter").AddComponent<BenchReuseCounter>();
            });
        }));
        description = BenchDescriber.Last;
        data.Delete(true);
        if (branchIndex < 0)
        {
            Console.WriteLine(asked is { } b ? $"branch {b}: nothing to build fully" : "no seated branch");
            return code;
        }
        Report($"branch {branchIndex} fully built", width, height, description + $"; still picture reused in {BenchReuseCounter.Share:P0} of the measured frames");
        return code;
    }

    private static int TimeWalkers(int branch, int width, int height, Action<int> buildMapWalkers)
    {
        var data = Directory.CreateTempSubdirectory("cozy-inn-bench-");
        var options = new DesktopOptions { DataDirectory = data.FullName };
        BenchFrameClock.WarmSeconds = WALKERS_WARM_SECONDS;
        var code = DesktopApp.Run(options, new WindowBoot(MAP_SCENE, (rt, _) =>
        {
            Resize(width, height);
            rt.Scenes.Register(MAP_SCENE, _ =>
            {
                buildMapWalkers(branch);
                new GameObject("FrameClock").AddComponent<BenchFrameClock>();
                new GameObject("ReuseCounter").AddComponent<BenchReuseCounter>();
            });
        }));
        data.Delete(true);
        Report($"{MAP_AGENTS} walkers, branch {branch} map", width, height, $"still picture reused in {BenchReuseCounter.Share:P0} of the measured frames");
        return code;
    }

    private static void Resize(int width, int height)
    {
        if (Raylib_cs.Raylib.GetScreenWidth() != width || Raylib_cs.Raylib.GetScreenHeight() != height) Raylib_cs.Raylib.SetWindowSize(width, height);
    }

    private static void Report(string name, int width, int height, string description)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{RESULT}\t{name}\t{width}x{height}\t{BenchFrameClock.MeanMilliseconds:F2}\t{BenchFrameClock.SlowestMilliseconds:F2}\t{BenchFrameClock.DrawsPerFrame:F0}\t{BenchFrameClock.VerticesPerFrame:F0}\t{BenchFrameClock.CpuMillisecondsPerFrame:F2}\t{BenchFrameClock.CappedCores:F2}\t{BenchFrameClock.Frames}\t{BenchFrameClock.MainThreadMillisecondsPerFrame:F2}"));
        Console.WriteLine($"{name}, window {width}x{height}: {BenchFrameClock.MeanMilliseconds:N2} ms per frame (slowest {BenchFrameClock.SlowestMilliseconds:N2} ms) over {BenchFrameClock.Frames} frames; " +
            $"{BenchFrameClock.DrawsPerFrame:N0} world draws and {BenchFrameClock.VerticesPerFrame:N0} vertices a frame; CPU {BenchFrameClock.CpuMillisecondsPerFrame:N2} ms a frame ({BenchFrameClock.MainThreadMillisecondsPerFrame:N2} ms on the game's thread); {BenchFrameClock.CappedCores:N2} cores busy at 60 frames a second");
        if (description.Length > 0) Console.WriteLine("  " + description);
    }

    // ---- Every case, each in its own process ----

    private static int RunAll(int width, int height)
    {
        var cases = Enumerable.Range(0, MAX_BRANCHES).Select(b => new[] { "full", b.ToString(CultureInfo.InvariantCulture) })
            .Append(["walkers", BUSIEST_MAP.ToString(CultureInfo.InvariantCulture)]);
        Console.WriteLine($"{"case",-34} {"size",-10} {"mean ms",8} {"slowest",8} {"draws",7} {"vertices",10} {"CPU ms",8} {"cores@60",9}");
        foreach (var c in cases)
        {
            var childArgs = c[0] == "full" ? new[] { "--window", "full", c[1] } : new[] { "--window", c[1] };
            foreach (var line in RunSelf([.. childArgs, "--size", $"{width}x{height}", "--frames", BenchFrameClock.MeasuredFrames.ToString(CultureInfo.InvariantCulture)]))
            {
                var f = line.Split('\t');
                if (f.Length < 10 || f[0] != RESULT) continue;
                Console.WriteLine($"{f[1],-34} {f[2],-10} {f[3],8} {f[4],8} {f[5],7} {f[6],10} {f[7],8} {f[8],9}");
            }
        }
        return 0;
    }

    private static IEnumerable<string> RunSelf(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        var self = typeof(WindowBench).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(self);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        child.WaitForExit();
        return lines;
    }

    // ---- Stepped pictures ----

    private static int WriteShots(string folder, int width, int height)
    {
        Directory.CreateDirectory(folder);
        for (var b = 0; b < MAX_BRANCHES; b++)
            foreach (var line in RunSelf(["--window", "shot", "full", b.ToString(CultureInfo.InvariantCulture), Path.Combine(folder, $"branch{b}-full.png"), "--size", $"{width}x{height}"]))
                Console.WriteLine(line);
        foreach (var line in RunSelf(["--window", "shot", "walkers", BUSIEST_MAP.ToString(CultureInfo.InvariantCulture), Path.Combine(folder, $"walkers-branch{BUSIEST_MAP}.png"), "--size", $"{width}x{height}"]))
            Console.WriteLine(line);
        foreach (var kind in new[] { "moved", "opened" })
            foreach (var line in RunSelf(["--window", "shot", kind, "0", Path.Combine(folder, $"branch0-{kind}.png"), "--size", $"{width}x{height}"]))
                Console.WriteLine(line);
        return 0;
    }

    private static int WriteShot(string kind, int branch, string path, int width, int height, Action<int> buildMapWalkers)
    {
        path = Path.GetFullPath(path);
        if (kind == "walkers")
        {
            var walkers = SteppedShot.Write(path, width, height, 6f, MAP_SCENE, rt => rt.Scenes.Register(MAP_SCENE, _ => buildMapWalkers(branch)));
            Console.WriteLine($"  {WorldRenderer.LastFrame}");
            return walkers;
        }
        var shotFrame = (int)MathF.Round(SHOT_FILL_SECONDS * 60f);
        var built = false;
        var code = SteppedShot.Write(path, width, height, SHOT_FILL_SECONDS, SceneNames.LOADING_SCENE, rt =>
        {
            GameBoot.Install(rt);
            GameSession.Current.NewGameStartsFinished = true;
            TermsOfServicePopupBase.MarkConfirmed();
            if (SeatedBranchBench.FindBranch(branch) is not { } found) return;
            built = true;
            SeatedBranchBench.WriteSave(found.Branch, found.Facilities);
            rt.Scenes.Register(SceneNames.GAME_SCENE, scene =>
            {
                GameSceneBuilder.Build(scene);
                if (kind == "opened") new GameObject("LateTableOpener").AddComponent<BenchLateChange>().Set(shotFrame - OPENED_FRAMES_BEFORE_SHOT, () => SeatedBranchBench.OpenAllTables());
                else new GameObject("TableOpener").AddComponent<BenchTableOpener>();
                if (kind == "moved") new GameObject("CameraMover").AddComponent<BenchLateChange>().Set(shotFrame - MOVED_FRAMES_BEFORE_SHOT, MoveCamera);
            });
        }, rt => !built || (rt.Scenes.IsLoaded(SceneNames.GAME_SCENE) && rt.Scenes.IsLoaded(SceneNames.UI_SCENE)));
        if (!built && File.Exists(path)) File.Delete(path);
        // Whether the shot was drawn on the kept still picture: the shots must show that path, not only the full draw.
        if (built) Console.WriteLine($"  {WorldRenderer.LastFrame}");
        return code;
    }

    /// <summary>A drag's worth: the camera shifts along the ground and stays there.</summary>
    private static bool MoveCamera()
    {
        if (Camera.Main is not { } camera) return false;
        camera.Transform.Position += new System.Numerics.Vector3(2.5f, 0f, 1.5f);
        return true;
    }
}

/// <summary>Does something once, on its <c>frame</c>-th update (counted from its first), on the stepped clock of a shot.</summary>
public sealed class BenchLateChange : Behaviour
{
    private int _frame;
    private int _updates;
    private Func<bool> _change = () => true;

    public void Set(int frame, Func<bool> change) => (_frame, _change) = (frame, change);

    protected override void Update()
    {
        if (++_updates < _frame) return;
        if (_change()) Enabled = false;
    }
}

/// <summary>Counts the measured frames that were drawn on the kept still picture of the world.</summary>
public sealed class BenchReuseCounter : Behaviour
{
    private static int _measured;
    private static int _reused;
    private int _seen;

    static BenchReuseCounter() => Runtime.Created += _ => (_measured, _reused) = (0, 0);

    public static double Share => _measured == 0 ? 0 : (double)_reused / _measured;

    protected override void Update()
    {
        if (BenchFrameClock.Frames == _seen) return;
        _seen = BenchFrameClock.Frames;
        _measured++;
        if (WorldRenderer.LastFrame.StillPictureReused) _reused++;
    }
}

/// <summary>Keeps the line that shows how busy the fully built branch is, for the report after the window closed.</summary>
public sealed class BenchDescriber : Behaviour
{
    private float _next;

    public static string Last { get; private set; } = "";

    protected override void Update()
    {
        if (Time.TimeSinceStart < _next) return;
        _next = Time.TimeSinceStart + 1f;
        Last = SeatedBranchBench.Describe();
    }
}
