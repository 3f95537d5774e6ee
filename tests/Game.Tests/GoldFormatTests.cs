/*
 * Pins the texts that GoldFormat makes for gold and gems on both sides of each bound where the
 * form changes. Each case runs in the invariant culture, because the expected strings hold its
 * comma and point.
 */
using Game;
using Xunit;

namespace Game.Tests;

public class GoldFormatTests
{
    /// <summary>
    /// 9,999,999,999 / 1000 is 9,999,999.999, which single precision cannot hold, so it shows as
    /// 10,000,000.0K.
    /// </summary>
    [Theory]
    [InlineData(9_999_999L, "9,999,999")]
    [InlineData(10_000_000L, "10,000.0K")]
    [InlineData(12_345_678L, "12,345.7K")]
    [InlineData(9_999_999_999L, "10,000,000.0K")]
    [InlineData(10_000_000_000L, "10,000.0M")]
    [InlineData(12_345_678_901L, "12,345.7M")]
    public void The_top_bar_gold_switches_to_thousands_then_millions_scaled_in_single_precision(long gold, string expected)
        => HudTestKit.WithInvariantCulture(() => Assert.Equal(expected, GoldFormat.DisplayFormat(gold)));

    /// <summary>
    /// Thousands start at 1,000,000 and millions at 1,000,000,000, a tenth of the top bar's bounds.
    /// </summary>
    [Theory]
    [InlineData(999_999L, "999,999")]
    [InlineData(1_000_000L, "1,000.0K")]
    [InlineData(1_234_567L, "1,234.6K")]
    [InlineData(1_000_000_000L, "1,000.0M")]
    public void The_shorter_form_switches_a_thousand_times_earlier(long value, string expected)
        => HudTestKit.WithInvariantCulture(() => Assert.Equal(expected, GoldFormat.DisplayFormatShorter(value)));

    [Theory]
    [InlineData(99_999L, "99,999")]
    [InlineData(100_000L, "99999+")]
    public void Gems_above_99999_are_capped(long gem, string expected)
        => HudTestKit.WithInvariantCulture(() => Assert.Equal(expected, GoldFormat.GemText(gem)));
}
