namespace Game;

/// <summary>A parsed CSV table: the code-to-text map of a language table, or the rows of a data table.</summary>
public sealed class CSVObject
{
    private Dictionary<string, string> _langDict = new();
    private List<Dictionary<string, object>> _dict = new();

    public IReadOnlyDictionary<string, string> langDict => _langDict;

    public IReadOnlyList<Dictionary<string, object>> dict => _dict;

    public void SetLangDictionary(Dictionary<string, string> dictionary) => _langDict = dictionary;

    public void SetDictionary(List<Dictionary<string, object>> rows) => _dict = rows;

    /// <summary>The code's text with backslash-n turned into line breaks, or "#" and the code when it is absent.</summary>
    public string GetLangByCode(string code)
    {
        if (_langDict.TryGetValue(code, out var text)) return text.Replace("\\n", "\n");
        Engine.Log.Warning("코드가 없습니다. Code: " + code);
        return "#" + code;
    }

    /// <summary>The first row, in file order, whose "CODE" column holds the code; rows without one never match.</summary>
    public Dictionary<string, object>? GetDataByCode(string code) =>
        _dict.FirstOrDefault(row => row.TryGetValue("CODE", out var value) && value.ToString() == code);
}
