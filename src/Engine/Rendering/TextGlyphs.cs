namespace Engine;

/// <summary>
/// Characters the game will draw that the font loader cannot find in the content tables (texts built at run time).
/// The window loads glyphs for every registered character; ones registered later are added when next drawn.
/// The set is kept for the whole process on purpose: it only widens a font cache, it holds no game state.
/// </summary>
public static class TextGlyphs
{
    private static readonly object Gate = new();
    private static readonly HashSet<int> Registered = new();

    /// <summary>Grows every time a new character is registered, so the window knows when to reload its fonts.</summary>
    public static int Version { get; private set; }

    /// <summary>Registers every character of <paramref name="text"/>.</summary>
    public static void Require(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (Gate)
        {
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > 0x20 && Registered.Add(rune.Value)) Version++;
        }
    }

    /// <summary>The registered characters as code points.</summary>
    public static int[] Snapshot()
    {
        lock (Gate) return Registered.ToArray();
    }
}
