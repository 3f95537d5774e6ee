/*
 * Loads PNG pictures by name as textures and draws them stretched into a rectangle. Draw goes
 * through Get, which fills a dictionary on the first request for a name and answers later requests
 * from it. The library owns those textures until Dispose, and loading, drawing and unloading them
 * need the Raylib window to be open.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Named art: PNG files under content/art, loaded on first use. A missing file is reported once and drawn as nothing.</summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public ArtLibrary(string contentRoot) => _folder = Path.Combine(contentRoot, "art");

    public Texture2D? Get(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_textures.TryGetValue(name, out var known)) return known;
        Texture2D? texture = null;
        var path = Path.Combine(_folder, name + ".png");
        if (!File.Exists(path)) Engine.Log.Warning($"No art named '{name}' (looked for {path})");
        else
        {
            var loaded = Raylib.LoadTexture(path);
            if (loaded.Id == 0) Engine.Log.Error($"Art '{name}' at {path} could not be read");
            else
            {
                // The trilinear filter blends between mipmap levels, so they are generated first.
                Raylib.GenTextureMipmaps(ref loaded);
                Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                texture = loaded;
            }
        }
        // A failure is stored as null too, so later calls return at the lookup without touching
        // the disk or logging again.
        _textures[name] = texture;
        return texture;
    }

    /// <summary>Draws the whole picture stretched over <paramref name="dest"/> (Raylib's top-left coordinates).</summary>
    public void Draw(string name, Rectangle dest, Color tint)
    {
        if (Get(name) is not { } t) return;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, System.Numerics.Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
