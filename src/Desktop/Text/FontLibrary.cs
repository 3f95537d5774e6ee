using Engine;

namespace Desktop;

/// <summary>
/// The fonts of content/fonts as two chains, regular and bold: Nanum Gothic (Latin, Hangul, kana, common Han),
/// then Droid Sans Fallback (the remaining Han), then DejaVu Sans (Vietnamese and the rest of Latin).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BASE_SIZE = 48;

    private readonly List<FontFace> _faces = new();
    private int _glyphsVersion = -1;

    public FontLibrary(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "fonts");
        var regular = Open(Path.Combine(folder, "NanumGothic.ttf"));
        var bold = Open(Path.Combine(folder, "NanumGothicBold.ttf")) ?? regular;
        var han = Open(Path.Combine(folder, "DroidSansFallbackFull.ttf"));
        var latin = Open(Path.Combine(folder, "DejaVuSans.ttf"));
        Regular = new FontChain(new[] { regular, han, latin }.OfType<FontFace>());
        Bold = new FontChain(new[] { bold, han, latin }.OfType<FontFace>());
        if (Regular.IsEmpty) Log.Error($"No usable font in {folder}; texts will not be drawn");

        foreach (var c in GlyphRequirements.Collect(contentRoot))
        {
            Regular.Require(c);
            Bold.Require(c);
        }
        Refresh();
    }

    public FontChain Regular { get; }
    public FontChain Bold { get; }

    /// <summary>
    /// Goes up whenever <see cref="Refresh"/> rebuilt an atlas: a character may now resolve to a glyph it had none
    /// for, and the glyphs' atlas places may have moved, so text laid out before is out of date.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>How many times <see cref="Refresh"/> ran. The window calls it once before each frame it draws, so it counts frames.</summary>
    public long Refreshes { get; private set; }

    /// <summary>Adds the characters registered since the last call and rebuilds the atlases that grew. Called once a frame, before drawing.</summary>
    public void Refresh()
    {
        Refreshes++;
        if (TextGlyphs.Version != _glyphsVersion)
        {
            _glyphsVersion = TextGlyphs.Version;
            foreach (var c in TextGlyphs.Snapshot())
            {
                Regular.Require(c);
                Bold.Require(c);
            }
        }
        var reloaded = false;
        foreach (var face in _faces)
        {
            if (!face.IsStale) continue;
            face.Reload();
            reloaded = true;
        }
        if (reloaded) Version++;
    }

    private FontFace? Open(string path)
    {
        try
        {
            var info = TrueTypeInfo.Parse(File.ReadAllBytes(path));
            var face = new FontFace(path, info, BASE_SIZE);
            _faces.Add(face);
            return face;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
        {
            Log.Error($"Font {path} is unusable: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
        _faces.Clear();
    }
}
