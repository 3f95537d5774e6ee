using System.Text;
using Engine;

namespace Desktop;

/// <summary>
/// The code points the fonts are loaded with: Latin (with Vietnamese), common punctuation and CJK punctuation,
/// every character of the localisation tables, and every text the game registered with <see cref="TextGlyphs"/>.
/// </summary>
public static class GlyphRequirements
{
    private static readonly (int From, int To)[] BaseRanges =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x024F), // Latin Extended A and B
        (0x0300, 0x0323), // combining marks used by Vietnamese
        (0x1EA0, 0x1EF9), // Vietnamese
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A), // per mille, primes, guillemets
        (0x20A9, 0x20AC), // won, dong, euro
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // stars
        (0x3000, 0x303F), // CJK punctuation
        (0xFF01, 0xFF5E), // full-width forms
    };

    public static HashSet<int> Collect(string contentRoot)
    {
        var set = new HashSet<int>();
        foreach (var (from, to) in BaseRanges)
            for (var c = from; c <= to; c++) set.Add(c);
        AddTables(Path.Combine(contentRoot, "Localization"), set);
        set.UnionWith(TextGlyphs.Snapshot());
        return set;
    }

    private static void AddTables(string folder, HashSet<int> set)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories))
        {
            try
            {
                AddText(File.ReadAllText(file, Encoding.UTF8), set);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not read {file} for its characters: {e.Message}");
            }
        }
    }

    public static void AddText(string text, HashSet<int> set)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value > 0x20) set.Add(rune.Value);
    }
}
