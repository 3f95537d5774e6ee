using Desktop;
using Engine;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.USAGE);
    return 2;
}

if (options.Scene is { } scene && !Game.PromoScenes.Exists(scene))
{
    Console.Error.WriteLine($"unknown scene '{scene}'; the scenes are: {string.Join(", ", Game.PromoScenes.ALL.Select(s => s.Name))}");
    return 2;
}

return DesktopApp.Run(options, new Desktop.WindowBoot(options.Scene ?? Game.SceneNames.LOADING_SCENE, StartGame));

// Registers the game's scenes and applies the start-up options before the first scene loads.
static void StartGame(Runtime runtime, DesktopOptions options)
{
    Game.GameBoot.Install(runtime);
    Game.GameSession.Current.IsDeveloper = options.Developer;
    // A developer's run starts past the tutorials, except on a scene, whose own game (the earlier chapter-one flow's) starts fresh.
    Game.GameSession.Current.NewGameStartsFinished = options.SkipTutorial || (options.Developer && options.Scene == null);
    // The promotional and developer scenes exist only in a developer's run or one started on such a scene.
    if (options.Developer || options.Scene != null) Game.PromoScenes.Install(runtime);
    if (options.Language is { } language) Game.LocalizationManager.ChooseLanguage(language);
    if (options.Branch is { } branch) Game.DataManager.StartOnBranch(branch);
}
