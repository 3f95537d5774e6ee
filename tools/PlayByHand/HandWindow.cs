using System.Numerics;
using Desktop;
using Engine;
using Raylib_cs;

namespace PlayByHand;

/// <summary>
/// The desktop window driven by a script instead of a mouse: the game runs on a stepped clock (1/60 s a frame, so
/// every run is the same), is drawn by the desktop's own renderers, and takes taps, holds and drags fed to its input
/// at screen points, as the mouse would give them. Each screenshot marks where the last tap landed.
/// </summary>
public sealed class HandWindow : IDisposable
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;
    public const float FRAME_SECONDS = 1f / 60f;
    public const int SEED = 7;

    // Only every few frames is drawn while the script waits, so a run of some minutes of play takes a short while.
    private const int DRAW_EVERY = 6;
    private const string SPOTLIGHT_OVERLAY = "SquarePunchIndicator";
    private const int TAP_MARK_FRAMES = 40;
    private static readonly DateTime START_UTC = new(2025, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly Runtime _runtime;
    private readonly string _output;
    private readonly FontLibrary _fonts;
    private readonly ArtLibrary _art;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly AdOverlayDrawer _adOverlay;
    private int _frame;
    private Vector2 _tapPoint;
    private int _tapMarkUntil = -1;

    private HandWindow(string dataDirectory, string output, bool inTutorial)
    {
        _output = output;
        Application.PersistentDataPath = dataDirectory;
        _runtime = Runtime.Create(new RuntimeOptions { SteppedClock = true, StartUtc = START_UTC, ScreenWidth = WIDTH, ScreenHeight = HEIGHT });
        Services.InstallLocalDefaults(dataDirectory);
        _fonts = new FontLibrary(ContentPaths.Root);
        _art = new ArtLibrary(ContentPaths.Root);
        var text = new TextDrawer(_fonts);
        _world = new WorldRenderer(text, _art);
        _ui = new UiRenderer(text, _art);
        _adOverlay = new AdOverlayDrawer(text);
        GameRandom.Seed(SEED);
        Game.GameBoot.Install(_runtime);
        Game.GameSession.Current.NewGameStartsFinished = !inTutorial;
        _runtime.Scenes.LoadSceneNow(Game.SceneNames.LOADING_SCENE);
    }

    /// <summary>
    /// Opens the window on a new game, in chapter one's tutorial when <paramref name="inTutorial"/> and past the
    /// tutorials otherwise; none (with a message) without a display.
    /// </summary>
    public static HandWindow? Open(string dataDirectory, string output, bool inTutorial = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowSetup.Flags());
        Raylib.InitWindow(WIDTH, HEIGHT, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is there a display?)");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        return new HandWindow(dataDirectory, output, inTutorial);
    }

    public Runtime Runtime => _runtime;

    public InputSystem Input => InputSystem.Of(_runtime);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(i == frames - 1 || _frame % DRAW_EVERY == 0, null);
    }

    public void Seconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FRAME_SECONDS - 1e-4f)));

    /// <summary>Steps until the condition holds; false when <paramref name="maxSeconds"/> ran out first.</summary>
    public bool Until(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)(maxSeconds / FRAME_SECONDS);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame(_frame % DRAW_EVERY == 0, null);
        }
        return condition();
    }

    /// <summary>Steps until the condition holds; a run that waits longer than <paramref name="maxSeconds"/> for <paramref name="what"/> ends.</summary>
    public void Require(Func<bool> condition, float maxSeconds, string what)
    {
        if (Until(condition, maxSeconds)) return;
        Shot("stuck-waiting");
        throw new InvalidOperationException($"After {maxSeconds} s the run still waits for {what}.");
    }

    /// <summary>The window is minimised for <paramref name="away"/> of wall-clock time and restored, as a person would.</summary>
    public void AwayFor(TimeSpan away)
    {
        _runtime.SendFocus(false);
        _runtime.Wall.Advance(away);
        _runtime.SendFocus(true);
    }

    /// <summary>Gives the window another size, as a person dragging its corner would.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        _runtime.SetScreenSize(width, height);
        Step(2);
    }

    /// <summary>The build tooltip on show, if any.</summary>
    public Game.NewCreateTooltipBase? OpenBuildTooltip()
        => _runtime.Scenes.AllObjects().Select(o => o.GetComponent<Game.NewCreateTooltipBase>()).FirstOrDefault(t => t != null && t.IsOpen);

    /// <summary>A press and a release at a screen point (pixels from the lower-left corner), one frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        MarkTap(screen);
        Input.FeedPointerMove(screen);
        Input.FeedPointerDown(screen);
        Step();
        Input.FeedPointerUp(screen);
        Step();
    }

    /// <summary>Taps an object where it shows; a world object that the HUD covers there is reported, as a person could not tap it.</summary>
    public void TapObject(GameObject target)
    {
        if (target.GetComponent<IShownOnScreen>()?.ShownAs is { ActiveInHierarchy: true } shown) target = shown;
        var point = ScreenPointOf(target);
        if (target.RectTransform == null && UiEventSystem.Of(_runtime).IsPointerOverUI(point))
            Console.Error.WriteLine($"'{target.Name}' lies under the HUD at {point}; the tap goes to the HUD.");
        Tap(point);
    }

    /// <summary>Taps an object where it shows, then lets the game run <paramref name="settle"/> seconds.</summary>
    public void TapObject(GameObject target, float settle)
    {
        TapObject(target);
        Seconds(settle);
    }

    /// <summary>"GameScene" and its HUD are up, the map built.</summary>
    public bool IsInGame() => _runtime.Scenes.IsLoaded(Game.SceneNames.GAME_SCENE) && _runtime.Scenes.IsLoaded(Game.SceneNames.UI_SCENE) && Game.MapHandler.HasInstance && Game.UIManager.HasInstance;

    /// <summary>Presses the object's screen point, keeps the finger down and lifts it.</summary>
    public void Hold(GameObject target, float seconds)
    {
        var point = ScreenPointOf(target);
        MarkTap(point);
        Input.FeedPointerMove(point);
        Input.FeedPointerDown(point);
        Seconds(seconds);
        Input.FeedPointerUp(point);
        Step();
    }

    /// <summary>A press, a move over <paramref name="frames"/> frames and a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Input.FeedPointerMove(from);
        Input.FeedPointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / frames);
            MarkTap(at);
            Input.FeedPointerMove(at);
            Step();
        }
        Input.FeedPointerUp(to);
        Step();
    }

    /// <summary>The tutorial's spotlight overlay while one shows.</summary>
    public GameObject? Spotlight()
        => _runtime.Scenes.AllObjects().FirstOrDefault(o => o.Name == SPOTLIGHT_OVERLAY && o.ActiveInHierarchy);

    /// <summary>A tap on the spotlight's lit hole, once it has shrunk onto its target.</summary>
    public void TapSpotlightHole(GameObject spotlight)
    {
        Seconds(Game.SpotlightStepContext.SHRINK_SECONDS + 0.1f);
        Tap(ScreenPointOf(spotlight.Transform.Find("Hole")!.GameObject));
    }

    /// <summary>Runs and draws one more frame and writes it as <c>NN-name.png</c>; returns the file's path.</summary>
    public string Shot(string name)
    {
        var path = Path.Combine(_output, name + ".png");
        Frame(true, path);
        return path;
    }

    /// <summary>
    /// Where an object is on the screen: the centre of a UI rectangle (for a world object shown as one, of that), or
    /// the game camera's view of a world object.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        if (target.GetComponent<IShownOnScreen>()?.ShownAs is { ActiveInHierarchy: true } shown) target = shown;
        if (target.RectTransform is { } rect && target.GetComponentInParent<Canvas>() != null)
        {
            var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
            return new Vector2(centre.X, centre.Y);
        }
        var camera = Camera.Main ?? throw new InvalidOperationException($"No main camera to find '{target.Name}' on the screen");
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private void MarkTap(Vector2 screen)
    {
        _tapPoint = screen;
        _tapMarkUntil = _frame + TAP_MARK_FRAMES;
    }

    private void Frame(bool draw, string? screenshot)
    {
        _runtime.RunFrame(FRAME_SECONDS);
        _frame++;
        if (!draw)
        {
            Raylib.PollInputEvents();
            return;
        }
        Raylib.BeginDrawing();
        _fonts.Refresh();
        _world.Draw(_runtime);
        _ui.Draw(_runtime);
        _adOverlay.Draw(_runtime);
        if (_frame <= _tapMarkUntil)
        {
            var at = new System.Numerics.Vector2(_tapPoint.X, _runtime.ScreenHeight - _tapPoint.Y);
            Raylib.DrawCircleLinesV(at, 20f, new Raylib_cs.Color(255, 255, 255, 230));
            Raylib.DrawCircleLinesV(at, 22f, new Raylib_cs.Color(40, 40, 40, 200));
            Raylib.DrawCircleV(at, 5f, new Raylib_cs.Color(255, 80, 60, 230));
        }
        if (screenshot != null) ScreenshotWriter.Write(screenshot);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _runtime.SendQuit();
        _world.Dispose();
        _art.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
