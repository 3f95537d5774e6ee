namespace Game;

/// <summary>Static record of one sub-facility: a work station, a room or a group of surf boards.</summary>
public sealed class SubFacilityData
{
    /// <summary>An authoring mark; nothing reads it.</summary>
    public bool IsComplete;

    /// <summary>Sprite name of the sub-facility's icon.</summary>
    public string Icon = "";

    /// <summary>Sprite name of its dish or service, shown in order bubbles and on tables.</summary>
    public string Icon90 = "";

    /// <summary>Localisation code of the name (prefix "SFN"); for a station, the name of the dish it makes.</summary>
    public string CodeString = "";

    public int BranchIndex;
    public int FacilityIndex;
    public int FacilitySubIndex;

    public int FacilityMaxLevel;
    public int StarAmount;

    /// <summary>Gold price of opening it.</summary>
    public int CreateCost;

    /// <summary>How many work tables, beds or boards it can hold.</summary>
    public int SubFacilityAmount;

    /// <summary>Work time in seconds of each cooldown step.</summary>
    public float[] SubFacilityCooldowns = [];

    /// <summary>Levels at which a star is earned, ascending.</summary>
    public int[] FacilityStarTerms = [];

    /// <summary>Levels at which the next work table, bed or board opens, ascending.</summary>
    public int[] SubFacilityAddLevels = [];

    /// <summary>Levels at which the next cooldown step begins, ascending.</summary>
    public int[] SubFacilityCooldownLevels = [];

    /// <summary>Revenue per customer at level 1, and its increase per level.</summary>
    public int Revenue;
    public int RevenueTerm;

    /// <summary>Upgrade price at level 1, and its increase per level.</summary>
    public int UpgradeCost;
    public int UpgradeCostTerm;

    /// <summary>Figures computed while authoring; nothing reads them.</summary>
    public int ExpectedRevenue;
    public int TotalUpgradeCost;
    public int MaxLevelRevenue;
}
