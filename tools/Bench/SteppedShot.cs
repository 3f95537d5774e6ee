using Desktop;
using Engine;
using Game;
using Raylib_cs;

namespace Bench;

/// <summary>
/// One picture of a benchmark case on a stepped clock (1/60 s a frame from a fixed start, a fixed seed), drawn by the
/// window's own renderers, so two builds of the game draw the very same frame and their pictures can be compared.
/// </summary>
public static class SteppedShot
{
    private const float FRAME_SECONDS = 1f / 60f;
    private const int SEED = 7;
    private static readonly DateTime START_UTC = new(2025, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Runs <paramref name="register"/>'s first scene for <paramref name="seconds"/> of game time, drawing the last frames, and writes the last to <paramref name="path"/>.</summary>
    public static int Write(string path, int width, int height, float seconds, string firstScene, Action<Runtime> register, Func<Runtime, bool>? ready = null)
    {
        var data = Directory.CreateTempSubdirectory("cozy-inn-shot-");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowSetup.Flags());
        Raylib.InitWindow(width, height, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is there a display?)");
            return 1;
        }
        Application.PersistentDataPath = data.FullName;
        var runtime = Runtime.Create(new RuntimeOptions { SteppedClock = true, StartUtc = START_UTC, ScreenWidth = width, ScreenHeight = height });
        Services.InstallLocalDefaults(data.FullName);
        var fonts = new FontLibrary(ContentPaths.Root);
        var art = new ArtLibrary(ContentPaths.Root);
        var text = new TextDrawer(fonts);
        var world = new WorldRenderer(text, art);
        var ui = new UiRenderer(text, art);
        GameRandom.Seed(SEED);
        register(runtime);
        runtime.Scenes.LoadSceneNow(firstScene);
        // Frames until the case is ready do not count towards the game time shown.
        for (var i = 0; i < 60 * 60 && ready != null && !ready(runtime); i++) runtime.RunFrame(FRAME_SECONDS);
        var frames = (int)MathF.Round(seconds / FRAME_SECONDS);
        for (var f = 1; f <= frames; f++)
        {
            runtime.RunFrame(FRAME_SECONDS);
            // The last few frames are drawn, so whatever the renderer keeps from frame to frame has settled.
            if (f < frames - 90 && f % 30 != 0)
            {
                Raylib.PollInputEvents();
                continue;
            }
            Raylib.BeginDrawing();
            fonts.Refresh();
            world.Draw(runtime);
            ui.Draw(runtime);
            if (f == frames) ScreenshotWriter.Write(path);
            Raylib.EndDrawing();
        }
        runtime.SendQuit();
        world.Dispose();
        art.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        data.Delete(true);
        Console.WriteLine(path);
        return 0;
    }
}
