using System.Numerics;

namespace Engine;

/// <summary>Settings of a headless run.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Seconds per stepped frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Seed of the game's random source.</summary>
    public int Seed { get; init; } = 12345;
    public DateTime? StartUtc { get; init; }
    public TimeSpan? LocalOffset { get; init; }
    /// <summary>The data directory; a fresh temporary one (removed on dispose) when not given.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Throw from <see cref="HeadlessHost.Step"/> when a hook, routine or callback threw.</summary>
    public bool ThrowOnException { get; init; } = true;
    /// <summary>Keep every log entry in memory (both channels).</summary>
    public bool CaptureLogs { get; init; } = true;
}

/// <summary>
/// Runs the engine without a window or sound: a stepped clock of fixed frames, as fast as the CPU goes.
/// Tests boot real scenes on it, feed taps and keys, step the clock and read the state.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private bool _disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        GameRandom.Seed(Options.Seed);
        if (Options.CaptureLogs)
        {
            Log.ClearCaptured();
            Log.CaptureEnabled = true;
        }
        DataDirectory = Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "cozy-inn-test-" + Guid.NewGuid().ToString("N"));
        _ownsDataDirectory = Options.DataDirectory == null;
        Directory.CreateDirectory(DataDirectory);
        Application.PersistentDataPath = DataDirectory;

        Runtime = Runtime.Create(new RuntimeOptions
        {
            SteppedClock = true,
            StartUtc = Options.StartUtc,
            LocalOffset = Options.LocalOffset,
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
        });
        Input = InputSystem.Of(Runtime);
        HostCreated?.Invoke(this);
    }

    /// <summary>Raised for every new host, so engine modules can attach their systems (UI, audio, saving).</summary>
    public static event Action<HeadlessHost>? HostCreated;

    public HeadlessOptions Options { get; }
    public Runtime Runtime { get; }
    public InputSystem Input { get; }
    public string DataDirectory { get; }
    public float FrameDelta => Options.FrameDelta;

    // ---- Scenes ----

    public void RegisterScene(string name, Action<Scene> build) => Runtime.Scenes.Register(name, build);

    /// <summary>Loads a scene at once (its hooks run; its first-frame hooks run at the next step).</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.Scenes.LoadSceneNow(name, mode);

    // ---- Clock ----

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!Runtime.HasFocus) { Runtime.Wall.Advance(TimeSpan.FromSeconds(FrameDelta)); continue; }
            Runtime.RunFrame(FrameDelta);
            ThrowIfFaulted();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    private void ThrowIfFaulted()
    {
        if (!Options.ThrowOnException || Runtime.Exceptions.Count == 0) return;
        var list = Runtime.TakeExceptions();
        throw new AggregateException("The game threw during a headless frame", list);
    }

    // ---- Input ----

    /// <summary>A press and release at a screen point (pixels from the lower-left corner), one frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        Input.FeedPointerMove(screen);
        Input.FeedPointerDown(screen);
        Step();
        Input.FeedPointerUp(screen);
        Step();
    }

    /// <summary>A tap at the screen point where the main camera sees a world point.</summary>
    public void TapWorld(Vector3 world)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("No main camera to project the world point");
        var p = cam.WorldToScreenPoint(world);
        Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>A press, a move over <paramref name="frames"/> frames and a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Input.FeedPointerMove(from);
        Input.FeedPointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.FeedPointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Input.FeedPointerUp(to);
        Step();
    }

    /// <summary>Presses and releases a key, one frame apart.</summary>
    public void PressKey(KeyCode key)
    {
        Input.FeedKeyDown(key);
        Step();
        Input.FeedKeyUp(key);
        Step();
    }

    // ---- Platform ----

    /// <summary>The app goes to the background: focus and pause hooks run and the game saves; frames stop.</summary>
    public void LoseFocus() => Runtime.SendFocus(false);

    /// <summary>The app comes back after <paramref name="away"/> of wall-clock time.</summary>
    public void RegainFocus(TimeSpan away = default)
    {
        if (away != default) Runtime.Wall.Advance(away);
        Runtime.SendFocus(true);
        ThrowIfFaulted();
    }

    /// <summary>Quits: the quit hooks run, then every scene is torn down.</summary>
    public void Quit()
    {
        Runtime.SendQuit();
        ThrowIfFaulted();
    }

    // ---- Reading ----

    public GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>Finds an object by name, active or not.</summary>
    public GameObject? FindAny(string name) => Runtime.Scenes.AllObjects().FirstOrDefault(g => g.Name == name);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => Runtime.Scenes.FindObjectOfType<T>(includeInactive);

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        GC.SuppressFinalize(this);
        if (_ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
