using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// A headless host that runs the real game: the local services, the game's scenes, a boot through the loading
/// screen, and restarts on the same data directory (a new process of the game, as far as the game can tell).
/// </summary>
public sealed class GameTestHost : HeadlessHost
{
    private const float BOOT_SECONDS = 10f;

    private readonly bool _termsConfirmed;
    private readonly bool _inTutorial;
    private bool _ownsDirectory;

    private GameTestHost(HeadlessOptions options, bool ownsDirectory, bool termsConfirmed = true, bool inTutorial = false) : base(options)
    {
        _ownsDirectory = ownsDirectory;
        _termsConfirmed = termsConfirmed;
        _inTutorial = inTutorial;
        GameBoot.Install(Runtime);
        // Every game but a tutorial's starts past the tutorials, as a finished one; a player's new game starts in them.
        GameSession.Current.NewGameStartsFinished = !inTutorial;
        // A device on which the player accepted the terms long ago; the terms tests start from a first launch.
        if (termsConfirmed) TermsOfServicePopupBase.MarkConfirmed();
    }

    /// <summary>A new game on a fresh data directory, removed when the host is disposed.</summary>
    public static GameTestHost Create(DateTime? startUtc = null, float frameDelta = 1f / 60f)
        => new(MakeOptions(NewDataDirectory(), startUtc, frameDelta), true);

    /// <summary>A player's new game, which starts in chapter one's tutorial; its restarts start the same way.</summary>
    public static GameTestHost InTutorial() => new(MakeOptions(NewDataDirectory(), null, 1f / 60f), true, true, true);

    /// <summary>A player's game on an existing data directory, which the host leaves in place.</summary>
    public static GameTestHost InTutorialOnDirectory(string dataDirectory) => new(MakeOptions(dataDirectory, null, 1f / 60f), false, true, true);

    /// <summary>The game's very first launch on a device: the terms have never been confirmed.</summary>
    public static GameTestHost FirstLaunch() => new(MakeOptions(NewDataDirectory(), null, 1f / 60f), true, false);

    /// <summary>A game on an existing data directory, which the host leaves in place.</summary>
    public static GameTestHost OnDirectory(string dataDirectory, DateTime? startUtc = null)
        => new(MakeOptions(dataDirectory, startUtc, 1f / 60f), false);

    public static string NewDataDirectory()
    {
        var path = Path.Combine(Path.GetTempPath(), "cozy-inn-game-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static HeadlessOptions MakeOptions(string dataDirectory, DateTime? startUtc, float frameDelta) => new()
    {
        DataDirectory = dataDirectory,
        StartUtc = startUtc,
        FrameDelta = frameDelta,
    };

    public string SavePath => Path.Combine(DataDirectory, SaveStore.FILE_NAME);

    /// <summary>Starts at the loading screen and steps until "GameScene" and "UIScene" run.</summary>
    public GameTestHost Boot()
    {
        LoadScene(SceneNames.LOADING_SCENE);
        if (!StepUntil(IsInGame, BOOT_SECONDS)) throw new InvalidOperationException("The game did not reach \"GameScene\" and \"UIScene\".");
        Step();
        return this;
    }

    /// <summary>The game runs: "GameScene" (or the developer scene of the earlier chapter-one flow) under "UIScene".</summary>
    public bool IsInGame()
        => (Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) || Runtime.Scenes.IsLoaded(PromoScenes.EARLIER_CHAPTER_ONE))
           && Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE);

    /// <summary>Quits (the quit hooks save), then starts the game again on the same data, <paramref name="away"/> later.</summary>
    public GameTestHost Restart(TimeSpan away = default)
    {
        Quit();
        var next = new GameTestHost(MakeOptions(DataDirectory, Runtime.Wall.UtcNow + away, FrameDelta), _ownsDirectory, _termsConfirmed, _inTutorial);
        _ownsDirectory = false;
        Dispose();
        return next.Boot();
    }

    /// <summary>
    /// The program dies without its quit hooks (a crash, a kill, a power cut): nothing more is written, and the game
    /// starts again on the same data <paramref name="away"/> later.
    /// </summary>
    public GameTestHost Crash(TimeSpan away = default)
    {
        var next = new GameTestHost(MakeOptions(DataDirectory, Runtime.Wall.UtcNow + away, FrameDelta), _ownsDirectory, _termsConfirmed, _inTutorial);
        _ownsDirectory = false;
        Dispose();
        return next.Boot();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!_ownsDirectory) return;
        _ownsDirectory = false;
        try { Directory.Delete(DataDirectory, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
