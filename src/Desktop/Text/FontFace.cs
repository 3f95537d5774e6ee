using Raylib_cs;

namespace Desktop;

/// <summary>One font file of the chain: its coverage, the glyphs loaded into its atlas, and the Raylib font.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly HashSet<int> _wanted = new();
    private Font _font;
    private bool _loaded;

    public FontFace(string path, TrueTypeInfo info, int baseSize)
    {
        Path = path;
        Info = info;
        BaseSize = baseSize;
    }

    public string Path { get; }
    public TrueTypeInfo Info { get; }
    public int BaseSize { get; }

    /// <summary>Code points wanted in the atlas but not in it yet.</summary>
    public bool IsStale { get; private set; }

    public Font Font => _font;

    public void Want(int codepoint)
    {
        if (_wanted.Add(codepoint)) IsStale = true;
    }

    public bool TryGetGlyph(int codepoint, out int index) => _glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>Rebuilds the atlas with every wanted code point.</summary>
    public void Reload()
    {
        IsStale = false;
        Unload();
        if (_wanted.Count == 0) return;
        var codepoints = _wanted.Order().ToArray();
        _font = Raylib.LoadFontEx(Path, BaseSize, codepoints, codepoints.Length);
        if (_font.GlyphCount == 0 || _font.Texture.Id == 0)
        {
            Engine.Log.Error($"Could not load the font {Path}; its characters will be missing");
            return;
        }
        _loaded = true;
        // Mipmaps keep small text smooth when the atlas is drawn well below its base size.
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < _font.GlyphCount; i++) _glyphIndex[_font.Glyphs[i].Value] = i;
    }

    /// <summary>Horizontal advance of a glyph at <paramref name="size"/> pixels.</summary>
    public float Advance(int index, float size)
    {
        var glyph = _font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
        return advance * size / BaseSize;
    }

    /// <summary>Draws a glyph whose line box starts at <paramref name="x"/>, <paramref name="baselineY"/> minus the ascent (Raylib's top-left origin).</summary>
    public void Draw(int index, float x, float baselineY, float size, Color tint)
    {
        var scale = size / BaseSize;
        var top = baselineY - Info.AscentRatio * size;
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        float pad = _font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dest = new Rectangle(x + (glyph.OffsetX - pad) * scale, top + (glyph.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(_font.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_font);
        _font = default;
        _loaded = false;
        _glyphIndex.Clear();
    }

    public void Dispose() => Unload();
}
