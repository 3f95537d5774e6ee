using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Lays out and draws text through the font chains: glyph by glyph from the first font that has each character,
/// on shared baselines, wrapping at spaces and between CJK characters. Coordinates are Raylib's (top-left origin).
/// Layouts and best-fit sizes are kept in a <see cref="TextLayoutCache"/>, so a text that did not change is not laid
/// out again the next frame.
/// </summary>
public sealed class TextDrawer
{
    /// <summary>Line height as a multiple of the line's largest font size.</summary>
    public const float LINE_SPACING = 1.25f;

    /// <summary>Halving steps a best-fit size is searched with.</summary>
    private const int FIT_STEPS = 7;

    private readonly FontLibrary _fonts;
    private readonly TextLayout _scratch = new(new List<TextLine>());
    private readonly List<TextLine> _spareLines = new();
    private readonly List<PlacedGlyph> _carried = new();
    private TextSpan[] _probe = new TextSpan[4];

    public TextDrawer(FontLibrary fonts)
    {
        _fonts = fonts;
        Cache = new TextLayoutCache(fonts);
    }

    public TextLayoutCache Cache { get; }

    /// <summary>The layout of <paramref name="spans"/>, kept from an earlier call when nothing it depends on changed.</summary>
    public TextLayout Layout(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap)
    {
        if (Cache.FindLayout(spans, maxWidth, wrap) is { } kept) return kept;
        var layout = new TextLayout(LayoutAnew(spans, maxWidth, wrap));
        Cache.AddLayout(spans, maxWidth, wrap, layout);
        return layout;
    }

    /// <summary>Lays the spans out from scratch, without the cache.</summary>
    public List<TextLine> LayoutAnew(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap)
    {
        var lines = new List<TextLine>();
        LayOut(spans, maxWidth, wrap, lines, null);
        return lines;
    }

    /// <summary>Lays the spans out into the drawer's one reused layout, good until the next call: for texts not worth keeping.</summary>
    public TextLayout LayoutOnce(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap)
    {
        var lines = _scratch.LineList;
        _spareLines.AddRange(lines);
        lines.Clear();
        LayOut(spans, maxWidth, wrap, lines, _spareLines);
        _scratch.Measure();
        return _scratch;
    }

    /// <summary>Adds the lines of the spans to <paramref name="lines"/>, taking line objects from <paramref name="spare"/> while it has any.</summary>
    private void LayOut(ReadOnlySpan<TextSpan> spans, float maxWidth, bool wrap, List<TextLine> lines, List<TextLine>? spare)
    {
        var line = Take();
        var x = 0f;
        var breakAt = -1;
        for (var s = 0; s < spans.Length; s++)
        {
            var run = spans[s];
            var chain = run.Bold ? _fonts.Bold : _fonts.Regular;
            line.Size = Math.Max(line.Size, run.Size);
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var c = rune.Value;
                if (c == '\n')
                {
                    NewLine();
                    line.Size = run.Size;
                    continue;
                }
                if (c < 0x20 || !chain.TryResolve(c, out var face, out var index)) continue;
                var advance = face.Advance(index, run.Size);
                if (wrap && line.Glyphs.Count > 0 && x + advance > maxWidth + 0.5f)
                {
                    if (c == ' ') { NewLine(); line.Size = run.Size; continue; }
                    WrapLine(run.Size);
                }
                if (BreaksBefore(c) && line.Glyphs.Count > 0) breakAt = line.Glyphs.Count;
                line.Glyphs.Add(new PlacedGlyph(face, index, c, x, advance, run.Size, s));
                x += advance;
                if (c == ' ') breakAt = line.Glyphs.Count;
            }
        }
        line.Trim();
        lines.Add(line);

        TextLine Take()
        {
            if (spare is not { Count: > 0 }) return new TextLine();
            var reused = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            reused.Clear();
            return reused;
        }

        void NewLine()
        {
            line.Trim();
            lines.Add(line);
            line = Take();
            x = 0;
            breakAt = -1;
        }

        void WrapLine(float size)
        {
            if (breakAt <= 0 || breakAt >= line.Glyphs.Count)
            {
                NewLine();
                line.Size = size;
                return;
            }
            var carried = _carried;
            carried.Clear();
            for (var i = breakAt; i < line.Glyphs.Count; i++) carried.Add(line.Glyphs[i]);
            line.Glyphs.RemoveRange(breakAt, carried.Count);
            NewLine();
            var shift = carried[0].X;
            foreach (var g in carried)
            {
                line.Glyphs.Add(g with { X = g.X - shift });
                line.Size = Math.Max(line.Size, g.Size);
            }
            x = carried[^1].X - shift + carried[^1].Advance;
            line.Size = Math.Max(line.Size, size);
        }
    }

    /// <summary>The largest size between the box's bounds at which the spans fit it, kept while they and the box stay the same.</summary>
    public float FitSize(ReadOnlySpan<TextSpan> spans, in FitBox box)
    {
        if (Cache.TryGetFit(spans, box, out var kept)) return kept;
        var size = FitSizeAnew(spans, box);
        Cache.AddFit(spans, box, size);
        return size;
    }

    /// <summary>Searches the best-fit size from scratch, without the cache.</summary>
    public float FitSizeAnew(ReadOnlySpan<TextSpan> spans, in FitBox box)
    {
        if (_probe.Length < spans.Length) _probe = new TextSpan[spans.Length];
        var probe = _probe.AsSpan(0, spans.Length);
        float lo = box.MinSize, hi = MathF.Max(box.MinSize, box.MaxSize);
        for (var i = 0; i < FIT_STEPS; i++)
        {
            var mid = (lo + hi) / 2;
            for (var s = 0; s < spans.Length; s++)
                probe[s] = spans[s] with { Size = (float.IsNaN(spans[s].Size) ? mid : spans[s].Size) * box.Scale };
            var lines = LayoutOnce(probe, box.Width, box.Wrap).Lines;
            var fits = BlockHeight(lines, box.LineSpacing) <= box.Height;
            for (var l = 0; fits && l < lines.Count; l++) fits = lines[l].Width <= box.Width + 0.5f;
            if (fits) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    public static float BlockHeight(IReadOnlyList<TextLine> lines, float lineSpacing = 1f)
    {
        // Summed in double, as Enumerable.Sum does for floats, so heights stay what they were.
        var sum = 0d;
        for (var i = 0; i < lines.Count; i++) sum += lines[i].Size * LINE_SPACING * lineSpacing;
        return (float)sum;
    }

    /// <summary>
    /// Draws a layout of <paramref name="spans"/> inside a box, each glyph in its span's colour: <paramref name="align"/>
    /// places the block (0 = left/top, 0.5 = centre, 1 = right/bottom) and each line horizontally.
    /// </summary>
    public void Draw(TextLayout layout, ReadOnlySpan<TextSpan> spans, Rectangle box, Vector2 align, float alpha = 1f, Color? shadow = null, float lineSpacing = 1f)
    {
        var lines = layout.Lines;
        var top = box.Y + (box.Height - BlockHeight(lines, lineSpacing)) * align.Y;
        var primary = _fonts.Regular.Primary;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var height = line.Size * LINE_SPACING * lineSpacing;
            var ascent = primary?.Info.AscentRatio ?? 0.8f;
            var baseline = top + (height - line.Size) * 0.5f + ascent * line.Size;
            var left = box.X + (box.Width - line.Width) * align.X;
            foreach (var g in line.Glyphs)
            {
                if (g.Codepoint == ' ') continue;
                if (shadow is { } s)
                    g.Face.Draw(g.Index, left + g.X, baseline + Math.Max(1f, g.Size * 0.06f), g.Size, Fade(s, alpha));
                g.Face.Draw(g.Index, left + g.X, baseline, g.Size, Fade(spans[g.Span].Color, alpha));
            }
            top += height;
        }
    }

    /// <summary>Draws one line of text centred on a point.</summary>
    public void DrawCentered(string text, Vector2 center, float size, Color color, bool bold = false, Color? shadow = null)
    {
        var span = new TextSpan(text, size, color, bold);
        var spans = new ReadOnlySpan<TextSpan>(in span);
        DrawCentered(Layout(spans, float.MaxValue, false), spans, center, shadow);
    }

    /// <summary>
    /// Draws one line of text centred on a point without keeping its layout: for texts whose size changes every
    /// frame (a sleeper's rising "z"s grow as they go), which would only churn the cache.
    /// </summary>
    public void DrawCenteredOnce(string text, Vector2 center, float size, Color color, bool bold = false, Color? shadow = null)
    {
        var span = new TextSpan(text, size, color, bold);
        var spans = new ReadOnlySpan<TextSpan>(in span);
        DrawCentered(LayoutOnce(spans, float.MaxValue, false), spans, center, shadow);
    }

    /// <summary>Draws a one-line layout of <paramref name="spans"/> centred on a point.</summary>
    public void DrawCentered(TextLayout layout, ReadOnlySpan<TextSpan> spans, Vector2 center, Color? shadow = null)
    {
        var w = layout.Width;
        var h = layout.Height;
        Draw(layout, spans, new Rectangle(center.X - w / 2, center.Y - h / 2, w, h), new Vector2(0.5f, 0.5f), 1f, shadow);
    }

    private static Color Fade(Color c, float alpha) => alpha >= 1f ? c : new Color(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>Japanese and Chinese break between any two characters; Korean and Latin only at spaces.</summary>
    private static bool BreaksBefore(int c)
    {
        var cjk = c is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF;
        if (!cjk) return false;
        return c is not (0x30FC or 0x3063 or 0x30C3 or 0x3083 or 0x3085 or 0x3087 or 0x30E3 or 0x30E5 or 0x30E7);
    }
}
