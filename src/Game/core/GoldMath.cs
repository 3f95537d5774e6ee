namespace Game;

/// <summary>
/// The money rounding of the game: a price, revenue or tip computed in single precision is widened to double and
/// rounded to the nearest integer with halves to even, and saturates at the ends of 64-bit instead of wrapping.
/// </summary>
public static class GoldMath
{
    public static long RoundFloat(float value) => RoundDouble(value);

    public static long RoundDouble(double value)
    {
        if (double.IsNaN(value)) return 0;
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (rounded >= long.MaxValue) return long.MaxValue;
        if (rounded <= long.MinValue) return long.MinValue;
        return (long)rounded;
    }
}
