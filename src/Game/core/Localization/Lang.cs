using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One language's texts that carry numbers or grammar, built in code rather than looked up in a table. Exactly
/// one set is current; it is made on first use from the saved "Language" preference or the device language,
/// and <see cref="changeLang"/> replaces it and saves the choice.
/// </summary>
public abstract class Lang
{
    /// <summary>The stored preference holding the index of the current set (-1 or absent: none chosen).</summary>
    public const string LANGUAGE_PREF_KEY = "Language";

    private static readonly string[] Codes = { "EN", "KR", "JP", "CT", "CS", "GM", "ES", "VN" };

    // The session keeps the current set.
    private static Lang? _currentLang
    {
        get => GameSession.Current.Lang;
        set => GameSession.Current.Lang = value;
    }

    /// <summary>The codes of <see cref="changeLang"/>, by set index.</summary>
    public static IReadOnlyList<string> LANG_CODES => Codes;

    /// <summary>The current set; none until the first <see cref="Get"/>.</summary>
    public static Lang? currentLang => _currentLang;

    /// <summary>The current set, made on first use from the saved index or, without one, the device language.</summary>
    public static Lang Get()
    {
        if (_currentLang != null) return _currentLang;
        var saved = Preferences.GetInt(LANGUAGE_PREF_KEY, -1);
        if (saved == -1)
        {
            var index = IndexOfDeviceLanguage(Application.SystemLanguage);
            if (index >= 0) Preferences.SetInt(LANGUAGE_PREF_KEY, index);
            _currentLang = Create(index);
        }
        else
        {
            _currentLang = Create(saved);
        }
        return _currentLang;
    }

    /// <summary>Replaces the current set by the one of the code ("EN", "KR", ...; any other gives English) and saves it.</summary>
    public void changeLang(string lang)
    {
        var index = Math.Max(0, Array.IndexOf(Codes, lang));
        _currentLang = Create(index);
        Preferences.SetInt(LANGUAGE_PREF_KEY, index);
    }

    /// <summary>The set a device language picks at first use, or -1 when it picks none (English then, unsaved).</summary>
    public static int IndexOfDeviceLanguage(string systemLanguage) => systemLanguage switch
    {
        "English" => 0,
        "Korean" => 1,
        "Japanese" => 2,
        "ChineseTraditional" => 3,
        "Chinese" or "ChineseSimplified" => 4,
        "German" => 5,
        "Spanish" => 6,
        _ => -1,
    };

    /// <summary>The set of an index; an index outside 0 to 7 gives English.</summary>
    public static Lang Create(int index) => index switch
    {
        1 => new LangKR(),
        2 => new LangJP(),
        3 => new LangCT(),
        4 => new LangCS(),
        5 => new LangGE(),
        6 => new LangES(),
        7 => new LangVN(),
        _ => new LangEN(),
    };

    public abstract string GemPurchasePopupInfo(int itemNum);
    public abstract string GoldPurchasePopupInfo(int itemNum);
    public abstract string GetGemPopupInfo(int itemNum);
    public abstract string GetGoldPopupInfo(int itemNum);
    /// <summary>Hours and minutes of the span; whole days and seconds are not shown.</summary>
    public abstract string TimeFormatter(TimeSpan span);
    public abstract string Day(int day);
    public abstract string ClearChapterToUnlock(int chapter);
    public abstract string LevelUpToUnlock(int level);
    public abstract string DefaultName();
    public abstract string RemainChance(int amount);
    public abstract string TotalGems(int amount);
    public abstract string ObtainCommonLog(string name);
    public abstract string GuaranteeCard(int number);
    public abstract string ClearChapter(int chapter);
    /// <summary>The ability line of an item, landmark or stat; the empty text for a type without one.</summary>
    public abstract string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2);

    /// <summary>Composite formatting in the device's culture, as every text of the sets uses.</summary>
    protected static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.CurrentCulture, format, args);
}
