using PlayByHand;

// Plays the first branch and the settings by hand in the desktop window, from a first launch, and writes a
// screenshot at each step; with "branches", shows the quest, branch, brand and landmark screens instead, with
// "settings" the settings alone, with "items" the equipment screens, with "serving-bars" the serving-bar kinds on
// their branches, with "rewards" the boost and reward screens, with "shop" the shop and the door-to-door merchant,
// with "look" the first view and every branch built and running at the default view, with "shapes" the game in
// windows of every shape, with "tutorial" a new game led through chapter one's tutorial by its spotlights and with
// "stays" the inn, guest rooms, spa, tea tables and surf boards and with "chapter-two" the tutorial's game led on
// through chapter two on the second branch. Every run starts by accepting the terms the first launch asks for.
// usage: PlayByHand [OUT_DIR] [branches|settings|items|serving-bars|rewards|shop|look|shapes|tutorial|stays|chapter-two]
var output = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "cozy-inn-play-by-hand"));
Directory.CreateDirectory(output);
var data = Path.Combine(output, "data");
if (Directory.Exists(data)) Directory.Delete(data, true);
Directory.CreateDirectory(data);

var run = args.Length > 1 ? args[1] : "";
using var window = HandWindow.Open(data, output, run is "tutorial" or "chapter-two");
if (window == null) return 1;
var settings = new SettingsRun(window);
settings.AcceptTerms();
var shots = run switch
{
    "branches" => new BranchScreensRun(window).Play(),
    "settings" => settings.Play(),
    "items" => new InventoryRun(window).Play(),
    "serving-bars" => new ServingBarRun(window).Play(),
    "rewards" => new RewardScreensRun(window).Play(),
    "shop" => new ShopRun(window).Play(),
    "look" => new LookRun(window).Play(),
    "shapes" => new WindowShapesRun(window).Play(),
    "tutorial" => new TutorialRun(window).Play(),
    "stays" => new StaysRun(window).Play(),
    "chapter-two" => new ChapterTwoRun(window).Play(),
    _ => new FirstBranchRun(window).Play().Concat(settings.Play()),
};
foreach (var shot in shots) Console.WriteLine(shot);
return 0;
