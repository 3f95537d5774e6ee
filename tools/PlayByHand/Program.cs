using PlayByHand;

// Plays the first branch by hand in the desktop window, from a new game, and writes a screenshot at each step;
// with --items it plays the equipment screens instead.
// usage: PlayByHand [--items] [OUT_DIR]
var items = args.Contains("--items");
args = args.Where(a => a != "--items").ToArray();
var output = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "cozy-inn-play-by-hand"));
Directory.CreateDirectory(output);
var data = Path.Combine(output, "data");
if (Directory.Exists(data)) Directory.Delete(data, true);
Directory.CreateDirectory(data);

using var window = HandWindow.Open(data, output);
if (window == null) return 1;
var shots = items ? new InventoryRun(window).Play() : new FirstBranchRun(window).Play();
foreach (var shot in shots) Console.WriteLine(shot);
return 0;
