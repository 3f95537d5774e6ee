namespace Engine;

/// <summary>The desktop's rate-the-app dialog: there is no store to rate in, so it logs the texts it would show.</summary>
public sealed class LocalRateService : IRateService
{
    private static readonly (string Key, string DefaultText)[] Texts =
    {
        (IRateService.TITLE_KEY, "Rate this app"),
        (IRateService.DESCRIPTION_KEY, "If you enjoy the game, would you take a moment to rate it?"),
        (IRateService.CANCEL_KEY, "No, thanks"),
        (IRateService.OK_KEY, "Rate it now"),
        (IRateService.REMIND_LATER_KEY, "Remind me later"),
    };

    public Func<string, string, string>? TextProvider { get; set; }

    /// <summary>How many times the dialog was asked for this run.</summary>
    public int RequestCount { get; private set; }

    public void RequestReview()
    {
        RequestCount++;
        var texts = Texts.Select(t => $"{t.Key}=\"{TextProvider?.Invoke(t.Key, t.DefaultText) ?? t.DefaultText}\"");
        Log.Info("Rate-the-app dialog (not shown on the desktop): " + string.Join(", ", texts));
    }
}
