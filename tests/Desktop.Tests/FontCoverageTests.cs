using Engine;
using Xunit;

namespace Desktop.Tests;

public class FontCoverageTests
{
    private static TrueTypeInfo Font(string file) => TrueTypeInfo.Parse(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file)));

    [Fact]
    public void The_chain_covers_each_script_and_each_later_font_fills_a_gap_of_the_first()
    {
        var nanum = Font("NanumGothic.ttf");
        var droid = Font("DroidSansFallbackFull.ttf");
        var dejavu = Font("DejaVuSans.ttf");

        Assert.All(new[] { 'A', 'é', '가', '힣', 'あ', 'ア', '光' }, c => Assert.True(nanum.Covers(c), $"Nanum lacks {c}"));
        Assert.False(nanum.Covers(0x7A9D));
        Assert.True(droid.Covers(0x7A9D));
        Assert.False(nanum.Covers(0x1EA1));
        Assert.True(dejavu.Covers(0x1EA1));
        Assert.InRange(nanum.AscentRatio, 0.6f, 0.95f);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0x63, 0x6D, 0x61, 0x70 })]
    public void A_file_that_is_not_a_readable_TrueType_font_is_refused(byte[] data)
        => Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Parse(data));

    [Fact]
    public void The_loaded_characters_include_the_tables_and_the_registered_texts()
    {
        var root = Directory.CreateTempSubdirectory("cozy-inn-glyphs-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Localization", "ChineseTraditional"));
            File.WriteAllText(Path.Combine(root.FullName, "Localization", "ChineseTraditional", "translation.csv"), "code,text\nWELCOME,歡迎光臨\n");
            TextGlyphs.Require("Straße 🍰");

            var set = GlyphRequirements.Collect(root.FullName);

            Assert.Superset(new HashSet<int> { 'A', 'z', 0x1EF9, '歡', '臨', 'ß', 0x1F370 }, set);
            Assert.DoesNotContain('\n', set);
        }
        finally
        {
            root.Delete(true);
        }
    }
}
