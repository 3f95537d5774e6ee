namespace Game;

/// <summary>Static record of one facility of a branch map.</summary>
public sealed record FacilityData
{
    /// <summary>Sprite name.</summary>
    public string Icon { get; init; } = "";

    /// <summary>The facility's own record code (part of its save key) and, prefixed "FacilityName", its name's code.</summary>
    public string CodeString { get; init; } = "";

    /// <summary>Staff type of each staff slot.</summary>
    public GameVariables.StaffType[] StaffTypes { get; init; } = [];

    /// <summary>Most staff each slot can hire.</summary>
    public int[] MaxStaffAmounts { get; init; } = [];

    /// <summary>Price of each successive hire of slot 0, 1 and 2, indexed by the number already hired.</summary>
    public int[] StaffHiringCosts_0 { get; init; } = [];
    public int[] StaffHiringCosts_1 { get; init; } = [];
    public int[] StaffHiringCosts_2 { get; init; } = [];

    /// <summary>Gold price of building the facility (0 shows "Free").</summary>
    public int CreateFacilityCost { get; init; }

    /// <summary>Authored capacity; lobbies count their own spots.</summary>
    public int LobbyCapacity { get; init; }

    /// <summary>Sprite names of the sub-facilities, shown in the facility's popup.</summary>
    public string[] SubFacilityIcons { get; init; } = [];

    /// <summary>What the map places for this record.</summary>
    public FacilityKind Kind { get; init; }

    /// <summary>The price table of a staff slot: slot 1 and 2 their own, any other index slot 0's.</summary>
    public int[] StaffHiringCosts(int index) => index switch
    {
        2 => StaffHiringCosts_2,
        1 => StaffHiringCosts_1,
        _ => StaffHiringCosts_0,
    };
}
