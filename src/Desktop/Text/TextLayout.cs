namespace Desktop;

/// <summary>A laid-out text: its lines, the widest line's width and the block's height at plain line spacing.</summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines;

    public TextLayout(List<TextLine> lines)
    {
        _lines = lines;
        Measure();
    }

    public IReadOnlyList<TextLine> Lines => _lines;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>The lines themselves, for the drawer's reused layout to be laid out into again.</summary>
    internal List<TextLine> LineList => _lines;

    internal void Measure()
    {
        Width = 0;
        for (var i = 0; i < _lines.Count; i++) Width = Math.Max(Width, _lines[i].Width);
        Height = TextDrawer.BlockHeight(_lines);
    }
}
