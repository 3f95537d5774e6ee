using Engine;

namespace Game;

/// <summary>
/// The language part of the settings: the button that opens the language popup, the four choices (English, Korean,
/// Japanese, Traditional Chinese at positions 0 to 3 of the languages that have tables) and their confirmation.
/// </summary>
public sealed partial class SettingPopupBase
{
    public Button? LanguageBtn;

    /// <summary>The language popup; it carries its own popup base.</summary>
    public GameObject? LanguagePopup;

    /// <summary>The choices; each button's first child marks the current language.</summary>
    public Button? LangEnBtn;
    public Button? LangKrBtn;
    public Button? LangJpBtn;
    public Button? LangCtBtn;

    public Text? CurrentLangText;

    private PopupCommonBase? langPopupCommonBase;

    private Button?[] LanguageButtons => [LangEnBtn, LangKrBtn, LangJpBtn, LangCtBtn];

    private void InitLanguageButton()
    {
        Bind(LanguageBtn, () =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            LanguagePopup?.SetActive(true);
            InitLangButtons();
        });
        if (CurrentLangText != null && LabelAtSetUp(LocalizationManager.Instance.languageIndex) is { } label) CurrentLangText.Value = label;
    }

    /// <summary>Marks the current language and binds each choice afresh, so every opening leaves one action per button.</summary>
    public void InitLangButtons()
    {
        FocusLangBtn(LocalizationManager.Instance.currentLanguage);
        var buttons = LanguageButtons;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button) continue;
            var index = i;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => AskLanguageChange(index));
        }
    }

    /// <summary>Each choice's mark shows exactly when <paramref name="language"/> is its language.</summary>
    public void FocusLangBtn(string language)
    {
        var buttons = LanguageButtons;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i] is { Transform.ChildCount: > 0 } button)
                button.Transform.GetChild(0).GameObject.SetActive(language == LocalizationManager.TABLE_LANGUAGES[i]);
    }

    private void AskLanguageChange(int index)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        Hud.ShowPopup(GameText.Get("LangChange"), ConfirmationText(index), () => ChangeLanguage(index), true);
    }

    /// <summary>
    /// The formatters and the stored choice first, then the tables, whose change event makes every text re-read; the
    /// label is read after the switch, so it is in the new language. Writes no save-file key and keeps whether the
    /// settings are to be saved.
    /// </summary>
    private void ChangeLanguage(int index)
    {
        Lang.Get().changeLang(Lang.LANG_CODES[index]);
        LocalizationManager.Instance.SwitchCurrentLocalizationData(index);
        if (CurrentLangText != null) CurrentLangText.Value = LabelAfterSwitch(index);
        langPopupCommonBase?.CloseBtn?.OnClick.Invoke();
        FocusLangBtn(LocalizationManager.Instance.currentLanguage);
    }

    private static string ConfirmationText(int index) => index switch
    {
        1 => GameText.Get("ChangeKr"),
        2 => GameText.Get("ChangeJp"),
        3 => GameText.Get("ChangeCt"),
        _ => GameText.Get("ChangeEn"),
    };

    private static string? LabelAtSetUp(int index) => index switch
    {
        0 => "English",
        1 => "한국어",
        2 => GameText.Get("Japanese"),
        3 => GameText.Get("ChineseT"),
        _ => null,
    };

    private static string LabelAfterSwitch(int index) => index switch
    {
        1 => GameText.Get("Korean"),
        2 => GameText.Get("Japanese"),
        3 => GameText.Get("ChineseT"),
        _ => "English",
    };
}
