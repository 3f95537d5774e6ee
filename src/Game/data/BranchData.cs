namespace Game;

/// <summary>Static record of one branch; its index in the branch list is the branch index.</summary>
public sealed class BranchData
{
    public int BranchIdx;

    /// <summary>Part of every per-branch save key and the localisation code of the branch's name: never change it once saved.</summary>
    public string BranchCode = "";

    /// <summary>Sprite name of the picture shown in the branch list and the branch-change screen.</summary>
    public string Thumbnail = "";

    /// <summary>Gold price of buying the branch.</summary>
    public int BranchCost;

    /// <summary>Gold per other-branch revenue interval at full progress.</summary>
    public int BranchMaxRevenue;

    /// <summary>The branch's facilities, by facility index.</summary>
    public FacilityData[] FacilityDatas = [];

    public GameVariables.Country Country;
}
