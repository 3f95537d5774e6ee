namespace Game;

/// <summary>
/// Localised texts for the core's own screens and toasts. Reads through the languages manager only while it exists,
/// so a lookup during teardown never creates one; without it the code itself is shown.
/// </summary>
public static class GameText
{
    public static string Get(string code) => LocalizationManager.HasInstance ? LocalizationManager.Instance.GetStringFromCode(code) : code;
}
