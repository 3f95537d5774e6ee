namespace Game;

/// <summary>
/// The bonus values that the revenue, speed, cost and chance rules add in. The equipment sum rebuilds the ability
/// block; tokens, ads, landmarks, the brand and the tutorial set the rest. Changes are announced with
/// <see cref="OnAbilityValueChange"/> and <see cref="OnBoostChange"/>.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Flat revenue added per sale.</summary>
    public float BonusValue_Revenue;

    /// <summary>Shown in the stat popup only.</summary>
    public float BonusValue_RevenuePercent;

    // Move speed percents.
    public float BonusValue_HeroMovement;
    public float BonusValue_ServerMovement;
    public float BonusValue_ChefMovement;
    public float BonusValue_SweeperMovement;
    public float BonusValue_AllStaffMovement;

    // Work speed percents.
    public float BonusValue_HeroProduceAll;
    public float BonusValue_HeroCooking;
    public float BonusValue_ChefCooking;
    public float BonusValue_HeroSweep;
    public float BonusValue_StaffSweep;
    public float BonusValue_AllStaffProduce;

    // Price reductions of upgrades and builds.
    public float BonusValue_UpgradeCost;
    public float BonusValue_BuildCost;

    /// <summary>Shown in the stat popup only.</summary>
    public float BonusValue_PerfectFood;

    /// <summary>Perfect-tip chance, added to 15 out of 100.</summary>
    public float BonusValue_PerfectTip;

    /// <summary>Chance out of 100 that work completes at once.</summary>
    public float BonusValue_Immediate;

    /// <summary>Tip chance offset of the chapter-one tutorial.</summary>
    public float BonusValue_TipProb;

    /// <summary>Tip chance of the brand's tip level.</summary>
    public float BrandBonusValue_TipProb;

    /// <summary>Revenue multiplier part of the ad revenue bonus.</summary>
    public float BonusValue_AdRevenuePercent;

    /// <summary>Flat revenue of the purchased landmarks.</summary>
    public float BonusValue_LandmarkRevenue;

    /// <summary>Revenue percent that the sub-facility revenue reads; nothing raises it.</summary>
    public float BonusValue_ProgressBonusRevenuePerecent;

    /// <summary>Flat revenue of the owned uniforms.</summary>
    public float BonusValue_UniformOwningEffect;

    // Boost tokens: revenue multiplier parts and a work speed percent.
    public float BonusValue_DoubleToken;
    public float BonusValue_QuintubleToken;
    public float BonusValue_ProduceToken;

    // The ad staff boost: staff work and move speed, customer move speed percents.
    public float BonusValue_AdBoostProduce;
    public float BonusValue_AdBoostMove;
    public float BonusValue_AdBoostCustomerMove;

    // The ad staff boost for the player: work and move speed percents.
    public float BonusValue_AdBoostProduce_Player;
    public float BonusValue_AdBoostMove_Player;
}
