namespace Game;

/// <summary>Static record of one facility of a branch map.</summary>
public sealed class FacilityData
{
    /// <summary>Sprite name.</summary>
    public string Icon = "";

    /// <summary>The facility's own record code (part of its save key) and, prefixed "FacilityName", its name's code.</summary>
    public string CodeString = "";

    /// <summary>Staff type of each staff slot.</summary>
    public GameVariables.StaffType[] StaffTypes = [];

    /// <summary>Most staff each slot can hire.</summary>
    public int[] MaxStaffAmounts = [];

    /// <summary>Price of each successive hire of slot 0, 1 and 2, indexed by the number already hired.</summary>
    public int[] StaffHiringCosts_0 = [];
    public int[] StaffHiringCosts_1 = [];
    public int[] StaffHiringCosts_2 = [];

    /// <summary>Gold price of building the facility (0 shows "Free").</summary>
    public int CreateFacilityCost;

    /// <summary>Authored capacity; lobbies count their own spots.</summary>
    public int LobbyCapacity;

    /// <summary>Sprite names of the sub-facilities, shown in the facility's popup.</summary>
    public string[] SubFacilityIcons = [];

    /// <summary>What the map places for this record.</summary>
    public FacilityKind Kind;

    /// <summary>The price table of a staff slot: slot 1 and 2 their own, any other index slot 0's.</summary>
    public int[] StaffHiringCosts(int index) => index switch
    {
        2 => StaffHiringCosts_2,
        1 => StaffHiringCosts_1,
        _ => StaffHiringCosts_0,
    };
}
