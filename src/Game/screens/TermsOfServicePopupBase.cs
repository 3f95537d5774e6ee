using Engine;

namespace Game;

/// <summary>
/// The terms popup shown over the loading screen at the first launch. It never joins the back-key close stack, so
/// only its buttons answer it: the close button quits the game, the privacy button opens the privacy page chosen by
/// the device's language, and the confirm button records the player's consent on this device and lets the game open.
/// </summary>
public sealed class TermsOfServicePopupBase : PopupCommonBase
{
    /// <summary>The stored preference that records the consent; a device keeps it through new games and cloud loads.</summary>
    public const string CONFIRMED_PREF_KEY = "TermsOfServiceConfirmed";

    private const string KOREAN_SYSTEM_LANGUAGE = "Korean";

    public Button? TermsOfServiceButton;
    public Button? ConfirmButton;

    /// <summary>The host of the privacy pages.</summary>
    public string PrivacyHost = "https://cozyinn.example";

    /// <summary>The page a device in Korean opens.</summary>
    public string KoreanSystemPrivacyPage = "/privacy_en";

    /// <summary>The page every other device opens.</summary>
    public string PrivacyPage = "/privacy";

    /// <summary>Whether the player has confirmed the terms on this device.</summary>
    public static bool IsConfirmed => Preferences.GetInt(CONFIRMED_PREF_KEY, 0) == 1;

    /// <summary>Records the consent at once, so a quit or a crash right after it does not ask again.</summary>
    public static void MarkConfirmed()
    {
        Preferences.SetInt(CONFIRMED_PREF_KEY, 1);
        Preferences.Save();
    }

    /// <summary>The privacy page this device opens.</summary>
    public string PrivacyPageUrl => PrivacyHost + (Application.SystemLanguage == KOREAN_SYSTEM_LANGUAGE ? KoreanSystemPrivacyPage : PrivacyPage);

    protected override void Start()
    {
        CloseBtn?.OnClick.AddListener(Application.Quit);
        TermsOfServiceButton?.OnClick.AddListener(() => Application.OpenURL(PrivacyPageUrl));
        ConfirmButton?.OnClick.AddListener(Confirm);
    }

    // Only the open tween: nothing goes on the close stack, so the back key leaves the popup open.
    protected override void OnEnable()
    {
        if (ShowPopupAnimation && AnimationTarget != null) PlayOpenAnimation(AnimationTarget);
    }

    private void Confirm()
    {
        UISound.Play(UISound.TOUCH_SOUND);
        MarkConfirmed();
        GameObject.SetActive(false);
    }
}
