namespace Game;

/// <summary>Static record of one branch; its index in the branch list is the branch index.</summary>
public sealed record BranchData
{
    public int BranchIdx { get; init; }

    /// <summary>Part of every per-branch save key and the localisation code of the branch's name: never change it once saved.</summary>
    public string BranchCode { get; init; } = "";

    /// <summary>Sprite name of the picture shown in the branch list and the branch-change screen.</summary>
    public string Thumbnail { get; init; } = "";

    /// <summary>Gold price of buying the branch.</summary>
    public int BranchCost { get; init; }

    /// <summary>Gold per other-branch revenue interval at full progress.</summary>
    public int BranchMaxRevenue { get; init; }

    /// <summary>The branch's facilities, by facility index.</summary>
    public FacilityData[] FacilityDatas { get; init; } = [];

    public GameVariables.Country Country { get; init; }
}
