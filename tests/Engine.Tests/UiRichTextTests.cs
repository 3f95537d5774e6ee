/*
 * Checks that the rich text parser cuts a string into runs by its color and size tags and leaves
 * unusable tags as plain text. Each expected value is a compact description that Describe builds
 * from the runs.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiRichTextTests
{
    /// <summary>
    /// Each run reads text|color|size, with a dash where the run sets none. Closing a nested tag
    /// brings back the outer value, and a tag left open holds to the end of the text.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "plain|-|-" },
        { "a<color=#FF0000>b</color>c", "a|-|- ; b|FF0000|- ; c|-|-" },
        { "<color=red>x<size=40>y</size>z</color>", "x|FF0000|- ; y|FF0000|40 ; z|FF0000|-" },
        { "<size=20>a<size=30>b</size>c</size>", "a|-|20 ; b|-|30 ; c|-|20" },
        { "<color=green>open to the end", "open to the end|008000|-" },
        { "<b>bold</b> <T>", "<b>bold</b> <T>|-|-" },
        { "</color>stray", "</color>stray|-|-" },
        { "<color=nocolor>x</color>", "<color=nocolor>x</color>|-|-" },
        { "<size=0>x", "<size=0>x|-|-" },
        { "a < b", "a < b|-|-" },
        { "<color=#14C640>5</color><color=black>/10</color>", "5|14C640|- ; /10|000000|-" },
        { "<color=#FFCF3D80>half</color>", "half|FFCF3D|-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parser_splits_runs_at_color_and_size_tags(string input, string expected)
        => Assert.Equal(expected, Describe(RichTextParser.Parse(input)));

    [Fact]
    public void Empty_text_has_no_runs_and_text_strips_its_tags()
    {
        Assert.Empty(RichTextParser.Parse(""));
        Assert.Equal("Gold 5 x", RichTextParser.StripTags("Gold <color=#FFCF3D>5</color> <size=10>x"));
    }

    private static string Describe(List<TextRun> runs)
        => string.Join(" ; ", runs.Select(r => $"{r.Text}|{(r.Color is { } c ? Hex(c) : "-")}|{(r.Size is { } s ? s.ToString("0") : "-")}"));

    /// <summary>
    /// Alpha is left out, so the case with #FFCF3D80 does not check it.
    /// </summary>
    private static string Hex(Color c) => $"{B(c.R)}{B(c.G)}{B(c.B)}";

    /// <summary>
    /// Rounds before the cast, which would otherwise cut 19.999 down to 19.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255)).ToString("X2");
}
