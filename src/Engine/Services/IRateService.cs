namespace Engine;

/// <summary>The platform's rate-the-app dialog, whose five texts come from the game through <see cref="TextProvider"/>.</summary>
public interface IRateService
{
    public const string TITLE_KEY = "rma_title";
    public const string DESCRIPTION_KEY = "rma_description";
    public const string CANCEL_KEY = "rma_button_cancel";
    public const string OK_KEY = "rma_button_ok";
    public const string REMIND_LATER_KEY = "rma_button_remind_later";

    /// <summary>Gives the dialog's text for a key, or the default text unchanged.</summary>
    Func<string, string, string>? TextProvider { get; set; }

    /// <summary>Asks to show the dialog now.</summary>
    void RequestReview();
}
