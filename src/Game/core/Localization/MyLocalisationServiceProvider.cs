using Engine;

namespace Game;

/// <summary>Gives the platform's rate-the-app dialog the game's own texts for its five keys.</summary>
public sealed class MyLocalisationServiceProvider
{
    private static readonly Dictionary<string, string> CodesByKey = new()
    {
        [IRateService.TITLE_KEY] = "RateMyAppTitle",
        [IRateService.DESCRIPTION_KEY] = "RateMyAppDesc",
        [IRateService.CANCEL_KEY] = "Cancel",
        [IRateService.OK_KEY] = "Ok",
        [IRateService.REMIND_LATER_KEY] = "RemindLater",
    };

    /// <summary>The codes the dialog's texts are looked up by.</summary>
    public static IEnumerable<string> Codes => CodesByKey.Values;

    /// <summary>Installs a provider as the rate-the-app dialog's text source (the loading screen does this).</summary>
    public static void Install()
    {
        var rate = Services.Rate;
        if (rate == null) return;
        rate.TextProvider = new MyLocalisationServiceProvider().GetLocalisedString;
    }

    /// <summary>The localised text of a dialog key; any other key gets its default unchanged.</summary>
    public string GetLocalisedString(string key, string defaultValue) =>
        CodesByKey.TryGetValue(key, out var code) ? LocalizationManager.Instance.GetStringFromCode(code) : defaultValue;
}
