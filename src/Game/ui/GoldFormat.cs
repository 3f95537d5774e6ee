using System.Globalization;

namespace Game;

/// <summary>
/// The amount texts of the HUD, in the device's number format. Large amounts are scaled in single precision, as
/// the top bar always showed them, so 9,999,999,999 reads as 10,000,000.0K rather than 9,999,999.9K.
/// </summary>
public static class GoldFormat
{
    public const long GOLD_THOUSANDS_FROM = 10_000_000L;
    public const long GOLD_MILLIONS_FROM = 10_000_000_000L;
    public const long SHORT_THOUSANDS_FROM = 1_000_000L;
    public const long SHORT_MILLIONS_FROM = 1_000_000_000L;
    public const long GEM_DISPLAY_MAX = 99_999L;
    public const string GEM_OVERFLOW_TEXT = "99999+";

    /// <summary>The top-bar gold: whole numbers below ten million, then thousands ("K"), then millions ("M").</summary>
    public static string DisplayFormat(long value) => Scaled(value, GOLD_THOUSANDS_FROM, GOLD_MILLIONS_FROM);

    /// <summary>The same forms from one million ("K") and one billion ("M"), for narrow labels.</summary>
    public static string DisplayFormatShorter(long value) => Scaled(value, SHORT_THOUSANDS_FROM, SHORT_MILLIONS_FROM);

    /// <summary>The top-bar gems: a whole number, or "99999+" above 99,999.</summary>
    public static string GemText(long value) => value > GEM_DISPLAY_MAX ? GEM_OVERFLOW_TEXT : WholeNumber(value);

    /// <summary>A whole number with thousands separators ("N0").</summary>
    public static string WholeNumber(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>A whole number as plain digits, without separators.</summary>
    public static string PlainDigits(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Scaled(long value, long thousandsFrom, long millionsFrom)
    {
        if (value >= millionsFrom) return string.Format(CultureInfo.CurrentCulture, "{0:N1}M", value * 0.000001f);
        if (value >= thousandsFrom) return string.Format(CultureInfo.CurrentCulture, "{0:N1}K", value * 0.001f);
        return WholeNumber(value);
    }
}
