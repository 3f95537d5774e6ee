/*
 * Runs the game in a Raylib window, from checking the data directory to closing the window. Run
 * prepares the directory and the window, then builds the app, whose constructor wires the runtime
 * to input, audio and the drawers. Loop registers and loads the first scene, then repeats a cycle
 * of window state, engine frame and drawing until a quit request, a closed window or the frame
 * limit ends it. Everything that uses Raylib lives between InitWindow and the CloseWindow in
 * Dispose.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window: boots the engine on the machine's clock, feeds it the mouse and keys, runs one frame per drawn frame
/// (capped at 60 per second), draws the world and the UI, and turns minimising and closing into focus and quit.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private const int DEFAULT_WIDTH = 1280;
    private const int DEFAULT_HEIGHT = 720;
    /// <summary>
    /// Upper bound on the time one engine frame may advance: after a two-second stall the game
    /// moves on by 0.1 seconds, not 2.
    /// </summary>
    private const float MAX_FRAME_SECONDS = 0.1f;
    private const int DEFAULT_FPS = 60;

    private readonly DesktopOptions _options;
    private readonly Runtime _runtime;
    private readonly RaylibWindowInput _windowInput = new();
    private readonly InputBridge _input;
    private readonly FontLibrary _fonts;
    private readonly ArtLibrary _art;
    private readonly TextDrawer _text;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly JoystickDrawer _joystick = new();
    private readonly AdOverlayDrawer _adOverlay;
    private readonly RaylibAudioBackend? _audio;
    private bool _minimized;
    private int _targetFps;

    /// <summary>
    /// The window must already be open, since the screen size is read from it here.
    /// </summary>
    private DesktopApp(DesktopOptions options)
    {
        _options = options;
        _input = new InputBridge(_windowInput);
        _runtime = Runtime.Create(new RuntimeOptions
        {
            SteppedClock = false,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        Services.InstallLocalDefaults(options.DataDirectory);
        _runtime.SetService<IPlatformServices>(new DesktopPlatformServices());
        _audio = RaylibAudioBackend.TryOpen();
        // Without a sound device no audio backend is registered here, and the later audio calls
        // are skipped through the null checks.
        if (_audio != null) _runtime.SetService<IAudioBackend>(_audio);
        _fonts = new FontLibrary(ContentPaths.Root);
        _art = new ArtLibrary(ContentPaths.Root);
        _text = new TextDrawer(_fonts);
        _world = new WorldRenderer(_text, _art);
        _ui = new UiRenderer(_text, _art);
        _adOverlay = new AdOverlayDrawer(_text);
    }

    /// <summary>Opens the window, runs the boot's first scene until the window closes, and returns the exit code.</summary>
    public static int Run(DesktopOptions options, WindowBoot boot)
    {
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data directory {options.DataDirectory}: {e.Message}");
            return 1;
        }
        Application.PersistentDataPath = options.DataDirectory;
        // Checked before InitWindow so that a Linux session without a display gets a clear message
        // and exit code 1.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("There is no display to open the game's window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowSetup.Flags(ConfigFlags.ResizableWindow));
        Raylib.InitWindow(DEFAULT_WIDTH, DEFAULT_HEIGHT, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is there a display?)");
            return 1;
        }
        Raylib.SetWindowMinSize(480, 270);
        // Escape is the game's back key, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Application.TargetFrameRate = DEFAULT_FPS;

        // Disposal happens on every way out of Loop, including the early return for an
        // unregistered scene, and it closes the window.
        using var app = new DesktopApp(options);
        return app.Loop(boot);
    }

    private int Loop(WindowBoot boot)
    {
        boot.RegisterScenes(_runtime, _options);
        if (!_runtime.Scenes.IsRegistered(boot.FirstScene))
        {
            Log.Error($"The first scene '{boot.FirstScene}' is not registered");
            return 1;
        }
        _runtime.Scenes.LoadSceneNow(boot.FirstScene);

        var frames = 0;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || _runtime.QuitRequested;
            // A minimised pass skips the engine frame, the drawing and the frame count, so a frame
            // limit counts only drawn frames. A closing window is not held here and goes on to its
            // last drawing.
            if (!closing && FollowMinimized()) continue;
            if (!closing) RunFrame();

            Raylib.BeginDrawing();
            Draw();
            frames++;
            // With a limit of 3, the third drawn frame makes this true, is captured if a
            // screenshot was asked for, and ends the loop.
            var done = closing || (_options.Frames is { } limit && frames >= limit);
            // Taken after everything is drawn but before EndDrawing swaps the buffers, while the
            // finished picture is still in the one being drawn to.
            if (done && _options.ScreenshotPath != null) ScreenshotWriter.Write(_options.ScreenshotPath);
            Raylib.EndDrawing();
            if (done) break;
        }
        // Quitting runs the game's quit hooks, which save.
        _runtime.SendQuit();
        return 0;
    }

    /// <summary>Minimised is focus lost: frames stop while events are still polled. True while minimised.</summary>
    private bool FollowMinimized()
    {
        var minimized = Raylib.IsWindowMinimized();
        // Audio and focus are told only when the state flips, not on each pass spent minimised.
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _audio?.Suspend(minimized);
            _runtime.SendFocus(!minimized);
        }
        if (!minimized) return false;
        // EndDrawing normally polls the window's events, but it is not reached while minimised;
        // without this call the restore or close would go unnoticed. The wait keeps the loop from
        // spinning, at about 20 passes a second.
        Raylib.PollInputEvents();
        Raylib.WaitTime(0.05);
        return true;
    }

    private void RunFrame()
    {
        FollowTargetFrameRate();
        // Size and input go in before the engine frame, so that the frame sees the current window;
        // the input bridge also needs the height to flip the pointer's y.
        _runtime.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Poll(InputSystem.Of(_runtime), _runtime.ScreenHeight);
        _runtime.RunFrame(Math.Clamp(Raylib.GetFrameTime(), 0f, MAX_FRAME_SECONDS));
        _audio?.Update();
    }

    /// <summary>The game may ask for another frame rate; the window caps at 60 unless asked for less.</summary>
    private void FollowTargetFrameRate()
    {
        // A request for 30 gives 30, while 0, -1 and 120 all give 60. The remembered rate starts
        // at 0, so the first frame always sets the cap.
        var wanted = Application.TargetFrameRate is > 0 and < DEFAULT_FPS ? Application.TargetFrameRate : DEFAULT_FPS;
        if (wanted == _targetFps) return;
        _targetFps = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private void Draw()
    {
        // The calls paint in order, so the UI covers the world, and the joystick and ad overlay
        // come on top.
        _fonts.Refresh();
        _world.Draw(_runtime);
        _ui.Draw(_runtime);
        _joystick.Draw(_runtime);
        _adOverlay.Draw(_runtime);
    }

    public void Dispose()
    {
        // The window closes last because unloading textures needs its graphics context.
        _windowInput.Dispose();
        _audio?.Dispose();
        _world.Dispose();
        _art.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
