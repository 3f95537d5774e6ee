namespace Game;

/// <summary>Static record of one sub-facility: a work station, a room or a group of surf boards.</summary>
public sealed record SubFacilityData
{
    /// <summary>An authoring mark; nothing reads it.</summary>
    public bool IsComplete { get; init; }

    /// <summary>Sprite name of the sub-facility's icon.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Sprite name of its dish or service, shown in order bubbles and on tables.</summary>
    public string Icon90 { get; init; } = "";

    /// <summary>Localisation code of the name (prefix "SFN"); for a station, the name of the dish it makes.</summary>
    public string CodeString { get; init; } = "";

    public int BranchIndex { get; init; }
    public int FacilityIndex { get; init; }
    public int FacilitySubIndex { get; init; }

    public int FacilityMaxLevel { get; init; }
    public int StarAmount { get; init; }

    /// <summary>Gold price of opening it.</summary>
    public int CreateCost { get; init; }

    /// <summary>How many work tables, beds or boards it can hold.</summary>
    public int SubFacilityAmount { get; init; }

    /// <summary>Work time in seconds of each cooldown step.</summary>
    public float[] SubFacilityCooldowns { get; init; } = [];

    /// <summary>Levels at which a star is earned, ascending.</summary>
    public int[] FacilityStarTerms { get; init; } = [];

    /// <summary>Levels at which the next work table, bed or board opens, ascending.</summary>
    public int[] SubFacilityAddLevels { get; init; } = [];

    /// <summary>Levels at which the next cooldown step begins, ascending.</summary>
    public int[] SubFacilityCooldownLevels { get; init; } = [];

    /// <summary>Revenue per customer at level 1, and its increase per level.</summary>
    public int Revenue { get; init; }
    public int RevenueTerm { get; init; }

    /// <summary>Upgrade price at level 1, and its increase per level.</summary>
    public int UpgradeCost { get; init; }
    public int UpgradeCostTerm { get; init; }

    /// <summary>Figures computed while authoring; nothing reads them.</summary>
    public int ExpectedRevenue { get; init; }
    public int TotalUpgradeCost { get; init; }
    public int MaxLevelRevenue { get; init; }
}
