using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Opens web pages and the mail form with the system's opener: xdg-open on Linux, open on macOS, explorer.exe on
/// Windows. The URL is handed over as one argument, never through a shell, and only http, https and mailto URLs
/// are opened.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private static readonly string[] AllowedSchemes = { "http", "https", "mailto" };

    private readonly Action<ProcessStartInfo> _launch;

    public DesktopPlatformServices() : this(StartProcess) { }

    /// <summary>Uses <paramref name="launch"/> to start the opener (tests record it instead).</summary>
    public DesktopPlatformServices(Action<ProcessStartInfo> launch) => _launch = launch;

    public void OpenUrl(string url)
    {
        var start = BuildOpenCommand(url, CurrentSystem());
        if (start == null) return;
        try { _launch(start); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open {url} with {start.FileName}: {e.Message}");
        }
    }

    /// <summary>The opener's start information for the URL on a system, or null (logged) when the URL is refused.</summary>
    public static ProcessStartInfo? BuildOpenCommand(string url, OSPlatform system)
    {
        if (!IsAllowedUrl(url))
        {
            Log.Error($"Refused to open \"{url}\": only http, https and mailto URLs are opened.");
            return null;
        }
        var opener = system == OSPlatform.Windows ? "explorer.exe" : system == OSPlatform.OSX ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>
    /// An absolute http, https or mailto URL written plainly: it starts with its scheme (so the opener never reads it
    /// as an option) and holds no blanks or control characters.
    /// </summary>
    public static bool IsAllowedUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!AllowedSchemes.Contains(uri.Scheme)) return false;
        if (!url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return false;
        return !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
    }

    private static OSPlatform CurrentSystem()
        => RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
            : OSPlatform.Linux;

    private static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
