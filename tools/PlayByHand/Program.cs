using PlayByHand;

// Plays a new game by hand in the desktop window and writes a screenshot at each step: the first branch, or with
// "--serving-bars" the serving-bar kinds on their branches.
// usage: PlayByHand [OUT_DIR] [--serving-bars]
var servingBars = args.Contains("--serving-bars");
var paths = args.Where(a => a != "--serving-bars").ToArray();
var output = Path.GetFullPath(paths.Length > 0 ? paths[0] : Path.Combine(Path.GetTempPath(), "cozy-inn-play-by-hand"));
Directory.CreateDirectory(output);
var data = Path.Combine(output, "data");
if (Directory.Exists(data)) Directory.Delete(data, true);
Directory.CreateDirectory(data);

using var window = HandWindow.Open(data, output);
if (window == null) return 1;
var shots = servingBars ? new ServingBarRun(window).Play() : new FirstBranchRun(window).Play();
foreach (var shot in shots) Console.WriteLine(shot);
return 0;
