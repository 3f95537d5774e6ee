namespace Engine;

/// <summary>The platform the game runs on, as its rules distinguish them.</summary>
public enum RuntimePlatform { Desktop, Android, IPhone, Editor }

/// <summary>Services of the platform that the game reaches through the engine.</summary>
public interface IPlatformServices
{
    /// <summary>Opens a URL with the system's opener; the URL is passed as one argument, never through a shell.</summary>
    void OpenUrl(string url);
}

/// <summary>Application-wide facts and requests: version, product name, platform, language, URL opening, quit.</summary>
public static class Application
{
    public static bool IsPlaying => Runtime.HasCurrent;

    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Cozy Inn Tycoon";

    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>The system language as an English name ("English", "Korean", "Japanese", "ChineseTraditional", ...).</summary>
    public static string SystemLanguage { get; set; } = "English";

    /// <summary>Frames per second the host aims at; -1 for the platform default.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Where the save files live (the user's data directory unless overridden).</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "cozy-inn-data");

    /// <summary>URLs opened through <see cref="OpenURL"/>, most recent last (tests read it).</summary>
    public static List<string> OpenedUrls { get; } = new();

    /// <summary>Opens a link with the platform's opener; a link <see cref="UrlPolicy"/> refuses is logged and dropped.</summary>
    public static void OpenURL(string url)
    {
        if (!UrlPolicy.Check(url)) return;
        OpenedUrls.Add(url);
        Runtime.Current.GetService<IPlatformServices>()?.OpenUrl(url);
    }

    /// <summary>Asks the host to close after this frame (the host runs the quit hooks and saves).</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
