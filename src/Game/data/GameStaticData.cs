using Engine;

namespace Game;

/// <summary>
/// Every static record of the game, as loaded and checked from <c>content/data/</c>. Read-only at run time. The
/// content set is loaded once per runtime; tests may load another folder through <see cref="StaticDataLoader"/>.
/// </summary>
public sealed class GameStaticData
{
    private static GameStaticData? _content;

    static GameStaticData()
    {
        Runtime.Created += _ => _content = null;
    }

    /// <summary>Branch records; the index is the branch index.</summary>
    public BranchData[] BranchDatas = [];

    /// <summary>Sub-facility records of every branch.</summary>
    public List<SubFacilityData> SubFacilityDatas = new();

    /// <summary>Equipment records, one per kind, in authored order.</summary>
    public List<ItemData> ItemDatas = new();

    /// <summary>Quest chains, one per branch, by branch index.</summary>
    public List<QuestData> QuestDatas = new();

    /// <summary>Uniform records, in the order of the uniform grid.</summary>
    public StaffClothesData[] StaffClothesDatas = [];

    /// <summary>The game's own records from the content folder.</summary>
    public static GameStaticData Content => _content ??= StaticDataLoader.Load(ContentPaths.Combine(StaticDataLoader.DATA_FOLDER));

    /// <summary>The record of sub-facility <paramref name="subIndex"/> of a facility, or null when there is none.</summary>
    public SubFacilityData? GetSubFacilityData(int branchIndex, int facilityIndex, int subIndex)
        => SubFacilityDatas.FirstOrDefault(s => s.BranchIndex == branchIndex && s.FacilityIndex == facilityIndex && s.FacilitySubIndex == subIndex);

    /// <summary>The sub-facility records of one facility, by sub-facility index.</summary>
    public List<SubFacilityData> GetSubFacilityDatas(int branchIndex, int facilityIndex)
        => SubFacilityDatas.Where(s => s.BranchIndex == branchIndex && s.FacilityIndex == facilityIndex).OrderBy(s => s.FacilitySubIndex).ToList();
}
