using System.Text.RegularExpressions;

namespace Game;

/// <summary>
/// Parses the CSV text of the localisation tables (code, text) and of plain data tables (a header row of column
/// names, then rows). A real line break always ends a line, also inside quotes; line breaks inside a text are
/// written as the two characters backslash and n.
/// </summary>
public static class CSVReader
{
    /// <summary>A comma followed by an even number of double quotes on its line, so a quoted comma does not split.</summary>
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    /// <summary>CR LF, LF CR, LF and CR each end a line.</summary>
    public const string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";

    /// <summary>Stripped from both ends of a field.</summary>
    private static readonly char[] TRIM_CHARS = { '"' };

    private static readonly Regex FieldSplitter = new(SPLIT_RE, RegexOptions.CultureInvariant);
    private static readonly Regex LineSplitter = new(LINE_SPLIT_RE, RegexOptions.CultureInvariant);

    /// <summary>A language table: line 0 is the header; every further line gives a code and its text.</summary>
    public static CSVObject ReadLang(string content)
    {
        var table = new Dictionary<string, string>();
        var lines = LineSplitter.Split(content);
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = FieldSplitter.Split(lines[i]);
            if (fields.Length == 1) fields = new[] { fields[0], "#" };
            if (fields[0].Length == 0) continue;
            var code = fields[0].Trim();
            var text = fields[1].Trim(TRIM_CHARS);
            table[code] = text;
            if (text.Length == 0) TwDebug.LogWarning("비어있는 값: " + code, true);
        }
        var result = new CSVObject();
        result.SetLangDictionary(table);
        return result;
    }

    /// <summary>
    /// A data table: line 0 names the columns; each further line becomes a row whose values are ints, floats or
    /// texts, whichever they read as in the device's number format.
    /// </summary>
    public static CSVObject Read(string content)
    {
        var rows = new List<Dictionary<string, object>>();
        var lines = LineSplitter.Split(content);
        if (lines.Length > 1)
        {
            var header = FieldSplitter.Split(lines[0]).Select(h => h.Trim()).ToArray();
            for (var i = 1; i < lines.Length; i++)
            {
                var fields = FieldSplitter.Split(lines[i]);
                if (fields[0].Length == 0) continue;
                var row = new Dictionary<string, object>();
                for (var j = 0; j < header.Length && j < fields.Length; j++)
                    row[header[j]] = ParseValue(fields[j].Trim(TRIM_CHARS).Replace("\\", ""));
                rows.Add(row);
            }
        }
        var result = new CSVObject();
        result.SetDictionary(rows);
        return result;
    }

    private static object ParseValue(string value)
    {
        if (int.TryParse(value, out var whole)) return whole;
        if (float.TryParse(value, out var number)) return number;
        return value;
    }
}
