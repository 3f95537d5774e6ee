using System.Diagnostics;
using KillTest;

// Kills the real game at random moments while it plays, restarts it each time, and checks that the save it left is
// one whole state the game went through: it parses, and its gold, gems, levels, tables and chefs are those of one
// journal line (so nothing paid for is lost, nor paid without its result).
//
//   dotnet run -c Release --project tools/KillTest -- [KILLS] [DATA_DIR]      the kill loop (default 100 kills)
//   ... -- play DATA_DIR SEED                                                 one playing run (killed by the loop)
//   ... -- check DATA_DIR                                                     one restart and its check
switch (args.FirstOrDefault())
{
    case "play":
        return Play(args[1], int.Parse(args[2]));
    case "check":
        return Check(args[1]);
    default:
        return Loop(args.Length > 0 ? int.Parse(args[0]) : 100, args.Length > 1 ? args[1] : null);
}

static int Play(string directory, int seed)
{
    using var run = new GameRun(directory, seed);
    new Player(run, seed).PlayForever();
    return 0;
}

static int Check(string directory)
{
    var journal = new Journal(directory).Read();
    if (journal.FirstOrDefault(line => line.State.StartsWith('!')) is { State: { } violation })
    {
        Console.WriteLine("VIOLATION: " + violation[1..]);
        return 1;
    }
    using var run = new GameRun(directory, 1);
    var state = SavedState.Describe();
    var match = -1;
    for (var i = journal.Count - 1; i >= 0 && match < 0; i--)
        if (journal[i].State == state) match = i;
    if (journal.Count > 0 && match < 0)
    {
        Console.WriteLine($"MISMATCH: the game restarted as \"{state}\", which no journal line holds; the last was \"{journal[^1].State}\"");
        return 1;
    }
    Console.WriteLine($"{journal.Count - 1 - match}");
    run.Host.Quit();
    return 0;
}

static int Loop(int kills, string? directory)
{
    var data = directory ?? Directory.CreateTempSubdirectory("cozy-inn-kill-").FullName;
    Directory.CreateDirectory(data);
    var random = new Random(20261229);
    var self = Environment.ProcessPath!;
    var dll = typeof(GameRun).Assembly.Location;
    var behind = new List<int>();
    var watch = Stopwatch.StartNew();
    for (var k = 1; k <= kills; k++)
    {
        using (var play = Start(self, dll, "play", data, random.Next().ToString()))
        {
            Thread.Sleep(random.Next(400, 4000));
            play.Kill();
            play.WaitForExit();
        }
        using var check = Start(self, dll, "check", data);
        var output = check.StandardOutput.ReadToEnd().Trim();
        check.WaitForExit();
        if (check.ExitCode != 0 || !int.TryParse(output.Split('\n')[^1], out var back))
        {
            Console.WriteLine($"kill {k}: FAILED\n{output}\n{check.StandardError.ReadToEnd()}");
            return 1;
        }
        behind.Add(back);
        if (k % 10 == 0) Console.WriteLine($"{k} kills, every restart a whole saved state ({watch.Elapsed.TotalSeconds:N0} s)");
    }
    var saves = new Journal(data).Read().Count;
    Console.WriteLine($"{kills} kills, {saves} saves written: every restart parsed and matched one written state; " +
                      $"the restart was the last written state {behind.Count(b => b == 0)} times, one write back {behind.Count(b => b == 1)} times, further back {behind.Count(b => b > 1)} times (earnings only).");
    if (directory == null) Directory.Delete(data, true);
    return 0;
}

static Process Start(string self, string dll, params string[] args)
{
    var start = new ProcessStartInfo(self.EndsWith("dotnet") || self.EndsWith("dotnet.exe") ? self : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    start.ArgumentList.Add(dll);
    foreach (var a in args) start.ArgumentList.Add(a);
    return Process.Start(start)!;
}
