using Raylib_cs;

namespace Desktop;

/// <summary>
/// How the game's windows are opened: the desktop window, the benchmark's and the play-by-hand series' all use the
/// same framebuffer, so their pictures compare. COZY_INN_MSAA=1 or 0 turns 4x multisampling on or off.
/// </summary>
public static class WindowSetup
{
    /// <summary>Whether the window's framebuffer is multisampled.</summary>
    public static bool Multisampled => Environment.GetEnvironmentVariable("COZY_INN_MSAA") switch
    {
        "1" => true,
        "0" => false,
        _ => true,
    };

    /// <summary>The flags to open a window with, <paramref name="extra"/> added.</summary>
    public static ConfigFlags Flags(ConfigFlags extra = 0) => Multisampled ? extra | ConfigFlags.Msaa4xHint : extra;
}
