namespace Game;

/// <summary>The income a branch earns per other-branch interval, as its detail popup shows it.</summary>
public static class BranchIncome
{
    /// <summary>
    /// The branch's gold per interval at <paramref name="progress"/>: its share of the maximum (rounded, clamped to
    /// 0..maximum), raised by the brand revenue level and rounded again, then doubled with double revenue, so the
    /// doubled figure is always even.
    /// </summary>
    public static long Current(float progress, int maxRevenue, int brandRevenueLevel, bool doubleRevenue)
    {
        var share = Math.Clamp(GoldMath.RoundFloat(progress * maxRevenue), 0L, maxRevenue);
        var percent = GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.BrandRevenue) * (brandRevenueLevel - 1) + 100f;
        var income = GoldMath.RoundFloat(percent * share * 0.01f);
        return doubleRevenue ? income * 2 : income;
    }
}
