using System.Buffers.Binary;
using System.Numerics;

namespace Engine;

/// <summary>
/// Sprite lookup by name: sprites registered by code first, then PNG files under content/art. A name with no
/// registration and no file logs one error and resolves to a placeholder, so a missing icon never stops a screen.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> Known = new(StringComparer.Ordinal);
    private static readonly Vector2 PLACEHOLDER_SIZE = new(64, 64);

    static Sprites() => Runtime.Created += _ => Known.Clear();

    /// <summary>A plain white rounded rectangle, the default look of panels and buttons.</summary>
    public static Sprite Panel { get; } = Sprite.RoundedRectangle();

    public static Sprite Circle { get; } = Sprite.Circle();

    public static Sprite Ring { get; } = Sprite.Ring();

    public static Sprite Triangle { get; } = Sprite.Triangle();

    /// <summary>Makes <paramref name="sprite"/> the one resolved for <paramref name="name"/>.</summary>
    public static void Register(string name, Sprite sprite) => Known[name] = sprite;

    public static bool Exists(string name) => Known.ContainsKey(name) || File.Exists(ContentPaths.Combine("art", name + ".png"));

    /// <summary>The sprite called <paramref name="name"/>; null for an empty name.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Known.TryGetValue(name, out var known)) return known;
        var sprite = LoadArt(name);
        Known[name] = sprite;
        return sprite;
    }

    private static Sprite LoadArt(string name)
    {
        var path = ContentPaths.Combine("art", name + ".png");
        if (!File.Exists(path))
        {
            Log.Error($"Sprite '{name}' not found (no registration and no file {path}); drawing a placeholder.");
            return Sprite.Art(name, PLACEHOLDER_SIZE, isMissing: true);
        }
        if (TryReadPngSize(path, out var size)) return Sprite.Art(name, size);
        Log.Error($"Sprite file {path} is not a readable PNG; drawing a placeholder.");
        return Sprite.Art(name, PLACEHOLDER_SIZE, isMissing: true);
    }

    /// <summary>Reads the width and height from a PNG header (signature, then the IHDR chunk).</summary>
    private static bool TryReadPngSize(string path, out Vector2 size)
    {
        size = default;
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.ReadAtLeast(header, header.Length, false) < header.Length) return false;
            if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return false;
            var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
            if (width <= 0 || height <= 0) return false;
            size = new Vector2(width, height);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
