namespace Engine;

/// <summary>Loads sound clips from the content folder by resource path, caching the ones found.</summary>
public static class AudioClips
{
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };
    private static readonly Dictionary<(string Root, string Path), AudioClip> Cache = new();

    static AudioClips() => Runtime.Created += _ => Cache.Clear();

    /// <summary>
    /// The clip at a resource path such as "Sound/UI/TouchSound" (extension omitted; .wav, .ogg and .mp3 are tried),
    /// or null when there is none; the caller decides what to log. Paths that leave the content folder find nothing.
    /// </summary>
    public static AudioClip? Load(string resourcePath)
    {
        var root = ContentPaths.Root;
        if (Cache.TryGetValue((root, resourcePath), out var cached)) return cached;
        if (!IsInsideContent(resourcePath)) return null;
        foreach (var extension in Extensions)
        {
            var relative = resourcePath + extension;
            var full = Path.Combine(root, relative);
            if (!File.Exists(full)) continue;
            var clip = new AudioClip(Path.GetFileName(resourcePath), relative, full, AudioLengthReader.ReadSeconds(full));
            Cache[(root, resourcePath)] = clip;
            return clip;
        }
        return null;
    }

    private static bool IsInsideContent(string resourcePath)
        => resourcePath.Length > 0
           && !Path.IsPathRooted(resourcePath)
           && !resourcePath.Split('/', '\\').Contains("..");
}
