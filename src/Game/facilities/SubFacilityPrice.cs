using Engine;

namespace Game;

/// <summary>
/// The money rules of sub-facility prices: a record price is multiplied by 100 in 64 bits, divided by the cost
/// bonus plus 100 in single precision and rounded half to even, so no product wraps and a bonus never turns a price
/// negative.
/// </summary>
public static class SubFacilityPrice
{
    /// <summary>
    /// The price after a cost bonus (a percent; 25 makes every price 100/125 of its record value). A negative record
    /// price, or a bonus of -100 or less that would make the price negative or endless, is refused with a logged
    /// error: the record price (at least 0) stands.
    /// </summary>
    public static long WithCostBonus(long price, float bonusPercent, string record)
    {
        if (price < 0)
        {
            Log.Error($"Sub-facility \"{record}\": the price {price} is negative; it is taken as 0.");
            return 0;
        }
        var divisor = bonusPercent + 100f;
        if (!(divisor > 0f) || float.IsInfinity(divisor))
        {
            Log.Error($"Sub-facility \"{record}\": the cost bonus {bonusPercent} would make the price {price} negative or endless; the bonus is ignored.");
            return price;
        }
        return GoldMath.RoundFloat((float)(price * 100L) / divisor);
    }

    /// <summary>A flat bonus taken toward zero into whole gold, as revenues add them; not a number adds nothing.</summary>
    public static long Truncate(float bonus) => float.IsNaN(bonus) ? 0 : GoldMath.RoundDouble(Math.Truncate((double)bonus));
}
