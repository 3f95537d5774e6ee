using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Opens web pages and the mail form with the system's opener: xdg-open on Linux, open on macOS, explorer.exe on
/// Windows. The URL is handed over as one argument, never through a shell, and only the links that
/// <see cref="UrlPolicy"/> allows are opened.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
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
        if (!UrlPolicy.Check(url)) return null;
        var opener = system == OSPlatform.Windows ? "explorer.exe" : system == OSPlatform.OSX ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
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
