using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>Where the game's sources are: found from this file's own path, since builds may live outside the tree.</summary>
public static class LocalizationSources
{
    public static string GameFolder() => Path.Combine(RepositoryRoot(), "src", "Game");

    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CozyInn.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (CozyInn.slnx) is not above " + thisFile);
    }
}
