namespace Engine;

/// <summary>A sound file of the content folder. Headless runs never decode it; only its length is read.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, string fullPath, float length)
    {
        Name = name;
        Path = path;
        FullPath = fullPath;
        Length = length;
    }

    /// <summary>The file name without folder or extension, such as "TouchSound".</summary>
    public string Name { get; }

    /// <summary>The file's path relative to the content folder, extension included.</summary>
    public string Path { get; }

    /// <summary>The file's full path, for audio back ends that play it.</summary>
    public string FullPath { get; }

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => $"AudioClip({Path}, {Length:0.###} s)";
}
