using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Answers the text lookups of the game in the current language, switches the language on request and then
/// raises <see cref="onLanguageChanged"/>, to which text components and popups listen to re-read their texts.
/// The language at creation is the stored "Language" choice, else the device language when the game has a
/// table for it, else English.
/// </summary>
public sealed class LocalizationManager : TwSingleton<LocalizationManager>
{
    /// <summary>The language of each formatter index that "Language" stores (0 English ... 7 Vietnamese).</summary>
    public static readonly IReadOnlyList<string> FORMATTER_LANGUAGES = new[]
    {
        "English", "Korean", "Japanese", "ChineseTraditional", "ChineseSimplified", "German", "Spanish", "Vietnamese",
    };

    /// <summary>The languages the game has tables for; the settings rely on positions 0 to 3.</summary>
    public static readonly IReadOnlyList<string> TABLE_LANGUAGES = new[] { "English", "Korean", "Japanese", "ChineseTraditional" };

    private static readonly (int Value, string Letters)[] ArabicToRoman =
    {
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    };

    private readonly Dictionary<string, LocalizationData> _localizationDatas = new();

    public LocalizationManager()
    {
        languages = TABLE_LANGUAGES.ToArray();
    }

    /// <summary>Raised after every language switch, also when the language did not change.</summary>
    public static event Action? onLanguageChanged
    {
        add => GameSession.Current.Events.LanguageChanged.Add(value);
        remove => GameSession.Current.Events.LanguageChanged.Remove(value);
    }

    /// <summary>The languages that have tables, as the scene sets them; an index of the settings is a position here.</summary>
    public string[] languages { get; set; }

    public string currentLanguage { get; private set; } = LocalizationData.FALLBACK_LANGUAGE;

    /// <summary>The position of <see cref="currentLanguage"/> in <see cref="languages"/>, -1 when it has no table.</summary>
    public int languageIndex { get; private set; } = -1;

    /// <summary>Every table loaded so far, by language; tables are kept for the run.</summary>
    public IReadOnlyDictionary<string, LocalizationData> localizationDatas => _localizationDatas;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate from a reloaded scene is on its way out; it must not reset the live manager's listeners.
        if (IsDuplication) return;
        _localizationDatas.Clear();
        // Each new manager starts a fresh event, dropping the listeners of screens that are gone.
        GameSession.Current.Events.LanguageChanged.Clear();
        UpdateLanguageFromSaveFile();
    }

    /// <summary>
    /// Picks the language by formatter index (0 English ... 7 Vietnamese), saving it as the settings' choice does.
    /// The desktop calls it at boot for its language option; a running manager switches at once.
    /// </summary>
    public static void ChooseLanguage(int formatterIndex)
    {
        var index = formatterIndex >= 0 && formatterIndex < Lang.LANG_CODES.Count ? formatterIndex : 0;
        Lang.Get().changeLang(Lang.LANG_CODES[index]);
        if (!HasInstance) return;
        Instance.UpdateLanguageFromSaveFile();
        GameSession.Current.Events.LanguageChanged.Raise();
    }

    public void UpdateLanguageFromSaveFile()
    {
        languageIndex = Preferences.GetInt(Lang.LANGUAGE_PREF_KEY, -1);
        if (languageIndex == -1)
        {
            UpdateLanguageFromSystem();
        }
        else
        {
            currentLanguage = languageIndex >= 0 && languageIndex < FORMATTER_LANGUAGES.Count
                ? FORMATTER_LANGUAGES[languageIndex]
                : LocalizationData.FALLBACK_LANGUAGE;
            languageIndex = Indexof(currentLanguage);
        }
        _localizationDatas[currentLanguage] = new LocalizationData(currentLanguage);
    }

    /// <summary>The device language when it has a table (plain Chinese counts as Simplified), else English; nothing is saved.</summary>
    public void UpdateLanguageFromSystem()
    {
        var system = Application.SystemLanguage == "Chinese" ? "ChineseSimplified" : Application.SystemLanguage;
        currentLanguage = AreLanguagesContain(system) ? system : LocalizationData.FALLBACK_LANGUAGE;
        languageIndex = Indexof(currentLanguage);
    }

    public int Indexof(string language) => Array.IndexOf(languages, language);

    public bool AreLanguagesContain(string language) => Indexof(language) >= 0;

    public LocalizationData GetCurrentLocalizationData()
    {
        if (!_localizationDatas.TryGetValue(currentLanguage, out var data))
        {
            data = new LocalizationData(currentLanguage);
            _localizationDatas[currentLanguage] = data;
        }
        return data;
    }

    /// <summary>Switches to the language at a position of <see cref="languages"/> and raises the change event; saves nothing.</summary>
    public void SwitchCurrentLocalizationData(int index)
    {
        if (index < 0 || index >= languages.Length)
        {
            Log.Error($"There is no language at index {index}; the language stays {currentLanguage}.");
            return;
        }
        languageIndex = index;
        currentLanguage = languages[index];
        if (!_localizationDatas.ContainsKey(currentLanguage))
            _localizationDatas[currentLanguage] = new LocalizationData(currentLanguage);
        GameSession.Current.Events.LanguageChanged.Raise();
    }

    /// <summary>The text of a code in the current language, or "#" and the code when it has none.</summary>
    public string GetStringFromCode(string code, string defaultString = "") =>
        GetCurrentLocalizationData().GetValueByCode(code, defaultString).Replace("\\n", "\n");

    /// <summary>The text of prefix + "_" + code.</summary>
    public string GetStringFromCodePrefix(string prefix, string code) => GetStringFromCode(prefix + "_" + code);

    public string GetStringFromCodePrefix(string prefix, int index) => GetStringFromCode($"{prefix}_{index}");

    public string GetStringFromCodePrefix(string prefix, int index, int index2) => GetStringFromCode($"{prefix}_{index}_{index2}");

    public void AddFunctionToChangeEvent(Action action) => onLanguageChanged += action;

    /// <summary>Roman numerals; 0 and negative numbers give the empty text.</summary>
    public string ConvertToRoman(int arabicNumber)
    {
        var result = new StringBuilder();
        foreach (var (value, letters) in ArabicToRoman)
        {
            while (arabicNumber >= value)
            {
                result.Append(letters);
                arabicNumber -= value;
            }
        }
        return result.ToString();
    }
}
