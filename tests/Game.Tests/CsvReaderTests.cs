/*
 * Checks CSVReader on tables written inline: ReadLang, which maps codes to texts, and Read, which
 * gives rows of typed values found by code. The language cases share one header and differ in the
 * body after it, while the typed test pins the culture because number parsing depends on it.
 */
using System.Globalization;
using Game;
using Xunit;

namespace Game.Tests;

public class CsvReaderTests
{
    /// <summary>
    /// Has no line end of its own, so each case's body starts with one and also decides how the
    /// header line ends.
    /// </summary>
    private const string HEADER = "CODE,TEXT";

    /// <summary>Each case: the table text after the header, a code, and the text that code must give.</summary>
    public static TheoryData<string, string, string, string> LangCases => new()
    {
        { "a quoted text keeps its comma", "\nHello,\"Hi, there\"\n", "Hello", "Hi, there" },
        { "CRLF line ends", "\r\nA,one\r\nB,two\r\n", "B", "two" },
        { "bare CR line ends", "\rA,one\rB,two", "B", "two" },
        { "LF CR line ends", "\n\rA,one\n\rB,two", "A", "one" },
        { "an empty line is skipped", "\nA,one\n\nB,two", "B", "two" },
        { "a code with no comma gives #", "\nLonely", "Lonely", "#" },
        { "every leading and trailing quote is stripped, inner quotes stay", "\nQ,\"\"say \"hi\" now\"\"", "Q", "say \"hi\" now" },
        { "white space stays in the text", "\nS, padded ", "S", " padded " },
        { "white space is trimmed from the code", "\n  Spaced  ,yes", "Spaced", "yes" },
        { "backslash-n becomes a line break", "\nML,Line1\\nLine2", "ML", "Line1\nLine2" },
        { "a repeated code replaces the earlier text", "\nR,first\nR,second", "R", "second" },
        { "fields after the second are ignored", "\nF,one,two,three", "F", "one" },
        { "an empty text is kept empty", "\nE,", "E", "" },
    };

    [Theory]
    [MemberData(nameof(LangCases))]
    public void ReadLang_parses_language_tables(string name, string body, string code, string expected)
    {
        var table = CSVReader.ReadLang(HEADER + body);
        // Checked first because looking up a missing code does not fail but returns a text
        // starting with #; the case name identifies the failure.
        Assert.True(table.langDict.ContainsKey(code), name);
        Assert.Equal(expected, table.GetLangByCode(code));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CODE,TEXT")]
    [InlineData("CODE,TEXT\n")]
    public void A_header_alone_or_nothing_is_an_empty_table(string content)
    {
        Assert.Empty(CSVReader.ReadLang(content).langDict);
    }

    [Fact]
    public void The_header_line_is_not_a_code_and_missing_codes_show_hash()
    {
        var table = CSVReader.ReadLang("CODE,TEXT\nHello,\"Hi, there\"\n");
        // Comparing the whole key list shows that the header added no entry, so asking for CODE
        // falls back to # plus the code.
        Assert.Equal(new[] { "Hello" }, table.langDict.Keys);
        Assert.Equal("#CODE", table.GetLangByCode("CODE"));
    }

    [Fact]
    public void Read_gives_typed_rows_and_finds_them_by_code()
    {
        var culture = CultureInfo.CurrentCulture;
        // Numbers read in the device's format; pin one so the case means the same on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Covers a padded column name, a quoted comma, a blank line that adds no row, and a
            // backslash inside a number: 1\0 loses it and becomes the integer 10, while x stays
            // text.
            var table = CSVReader.Read("CODE, Count ,Rate,Name\nA,3,1.5,\"Big, red\"\n\nB,x,1\\0,plain\n");
            Assert.Equal(2, table.dict.Count);
            var a = table.GetDataByCode("A")!;
            Assert.Equal(3, a["Count"]);
            Assert.Equal(1.5f, a["Rate"]);
            Assert.Equal("Big, red", a["Name"]);
            var b = table.GetDataByCode("B")!;
            Assert.Equal("x", b["Count"]);
            Assert.Equal(10, b["Rate"]);
            Assert.Null(table.GetDataByCode("C"));
        }
        finally
        {
            // Restored even when a check fails, so later code on this thread keeps its own number
            // format.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
