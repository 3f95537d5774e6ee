namespace Desktop;

/// <summary>One laid-out line of text.</summary>
public sealed class TextLine
{
    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>Width without trailing spaces.</summary>
    public float Width { get; private set; }

    /// <summary>The largest font size on the line (the line's height before spacing).</summary>
    public float Size { get; set; }

    /// <summary>Empties the line for reuse.</summary>
    public void Clear()
    {
        Glyphs.Clear();
        Width = 0;
        Size = 0;
    }

    public void Trim()
    {
        while (Glyphs.Count > 0 && Glyphs[^1].Codepoint == ' ') Glyphs.RemoveAt(Glyphs.Count - 1);
        Width = Glyphs.Count == 0 ? 0 : Glyphs[^1].X + Glyphs[^1].Advance;
    }
}
