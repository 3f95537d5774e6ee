namespace Engine;

/// <summary>
/// Which links the game may hand to the system: web pages over https and the mail form (mailto), written plainly.
/// A plain http page could be read or changed on the way, and any other scheme (a file, a script) must never reach
/// the opener. Every path that opens a link asks here first.
/// </summary>
public static class UrlPolicy
{
    private static readonly string[] AllowedSchemes = { "https", "mailto" };

    /// <summary>Whether the link may be opened; a refused one is logged with the reason.</summary>
    public static bool Check(string url)
    {
        if (IsOpenable(url)) return true;
        Log.Error($"Refused to open \"{url}\": only https and mailto links are opened.");
        return false;
    }

    /// <summary>
    /// An absolute https or mailto URL written plainly: it starts with its scheme (so the opener never reads it as an
    /// option) and holds no blanks or control characters.
    /// </summary>
    public static bool IsOpenable(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!AllowedSchemes.Contains(uri.Scheme)) return false;
        if (!url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return false;
        return !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
    }
}
