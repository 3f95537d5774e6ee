namespace Engine;

/// <summary>Finds the content folder that is copied beside the built program, so the game runs from any folder.</summary>
public static class ContentPaths
{
    private static string? _root;

    /// <summary>The content folder: beside the program, else found by walking up from it (a source checkout).</summary>
    public static string Root
    {
        get => _root ??= Locate();
        set => _root = value;
    }

    public static string Combine(params string[] parts) => Path.Combine(new[] { Root }.Concat(parts).ToArray());

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "README.md"))) return candidate;
        }
        return beside;
    }
}
