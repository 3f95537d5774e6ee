using Desktop;
using Engine;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.USAGE);
    return 2;
}

return DesktopApp.Run(options, new Desktop.WindowBoot(Game.SceneNames.LOADING_SCENE, StartGame));

// Registers the game's scenes and applies the start-up options before the first scene loads.
static void StartGame(Runtime runtime, DesktopOptions options)
{
    Game.GameBoot.Install(runtime);
    Game.GameSession.Current.IsDeveloper = options.Developer;
    if (options.Language is { } language) Game.LocalizationManager.ChooseLanguage(language);
    if (options.Branch is { } branch) Game.DataManager.StartOnBranch(branch);
}
