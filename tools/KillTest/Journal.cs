using System.Globalization;
using System.Text;

namespace KillTest;

/// <summary>
/// The states the game was in whenever it wrote its save, one line each, forced to disk before the save file is
/// written: whatever a kill leaves behind, the save on disk must be one of them.
/// </summary>
public sealed class Journal
{
    public const string FILE_NAME = "journal.txt";

    private readonly string _path;

    public Journal(string dataDirectory) => _path = Path.Combine(dataDirectory, FILE_NAME);

    /// <summary>Appends "play-seconds|state" and flushes it to disk.</summary>
    public void Append(double playSeconds, string state)
    {
        using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(playSeconds.ToString("F2", CultureInfo.InvariantCulture) + "|" + state + "\n"));
        stream.Flush(true);
    }

    /// <summary>Every whole line written so far, oldest first (a line cut by a kill is left out).</summary>
    public IReadOnlyList<(double Seconds, string State)> Read()
    {
        if (!File.Exists(_path)) return [];
        var text = File.ReadAllText(_path);
        var whole = text.EndsWith('\n') ? text : text[..(text.LastIndexOf('\n') + 1)];
        return whole.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('|', 2))
            .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), p[1]))
            .ToList();
    }
}
