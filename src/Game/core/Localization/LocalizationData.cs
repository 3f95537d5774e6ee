using Engine;

namespace Game;

/// <summary>
/// One language's table, read from "Localization/" + language + "/translation" in the content folder when made.
/// A language that has formatters but no table of its own (German, Spanish, Vietnamese, Simplified Chinese)
/// reads the English table, so a stored choice of it shows English texts on every run alike.
/// </summary>
public sealed class LocalizationData
{
    public const string FALLBACK_LANGUAGE = "English";

    private const string TABLE_FOLDER = "Localization";
    private const string TABLE_FILE = "translation.csv";

    public LocalizationData(string language)
    {
        this.language = language;
        csv = CSVReader.ReadLang(ReadTable(language));
    }

    /// <summary>The language this table was made for.</summary>
    public string language { get; }

    public CSVObject csv { get; }

    /// <summary>The text of a code, or "#" and the code (logged) when it is missing or empty.</summary>
    public string GetValueByCode(string code, string defaultString)
    {
        var text = csv.GetLangByCode(code);
        if (!string.IsNullOrEmpty(text)) return text;
        Log.Warning("There is localization error. CODE :" + code);
        return "#" + code;
    }

    /// <summary>The file of a language's table in the content folder.</summary>
    public static string TablePath(string language) => ContentPaths.Combine(TABLE_FOLDER, language, TABLE_FILE);

    private static string ReadTable(string language)
    {
        var path = TablePath(language);
        TwDebug.Log(path);
        if (!File.Exists(path) && language != FALLBACK_LANGUAGE)
        {
            Log.Info($"No localisation table for {language}; the {FALLBACK_LANGUAGE} table is used.");
            path = TablePath(FALLBACK_LANGUAGE);
        }
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the localisation table {path} ({e.Message}); every text shows its code.");
            return "";
        }
    }
}
