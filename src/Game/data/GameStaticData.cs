using System.Collections.Concurrent;
using Engine;

namespace Game;

/// <summary>
/// Every static record of the game, as loaded and checked from <c>content/data/</c>. Read-only at run time, so the
/// records of a content folder are loaded and checked once and shared by every game of the process; tests may load
/// another folder through <see cref="StaticDataLoader"/>.
/// </summary>
public sealed record GameStaticData
{
    // Read-only records by the folder they were loaded from; nothing in them changes after the load.
    private static readonly ConcurrentDictionary<string, Lazy<GameStaticData>> Loaded = new(StringComparer.Ordinal);

    /// <summary>Branch records; the index is the branch index.</summary>
    public BranchData[] BranchDatas { get; init; } = [];

    /// <summary>Sub-facility records of every branch.</summary>
    public IReadOnlyList<SubFacilityData> SubFacilityDatas { get; init; } = [];

    /// <summary>Equipment records, one per kind, in authored order.</summary>
    public IReadOnlyList<ItemData> ItemDatas { get; init; } = [];

    /// <summary>Quest chains, one per branch, by branch index.</summary>
    public IReadOnlyList<QuestData> QuestDatas { get; init; } = [];

    /// <summary>The files of the folder that could not be read or parsed; empty when every file loaded.</summary>
    public IReadOnlyList<string> LoadProblems { get; init; } = [];

    /// <summary>Uniform records, in the order of the uniform grid.</summary>
    public StaffClothesData[] StaffClothesDatas { get; init; } = [];

    /// <summary>The game's own records from the content folder.</summary>
    public static GameStaticData Content
        => Loaded.GetOrAdd(ContentPaths.Combine(StaticDataLoader.DATA_FOLDER), folder => new Lazy<GameStaticData>(() => StaticDataLoader.Load(folder))).Value;

    /// <summary>The record of sub-facility <paramref name="subIndex"/> of a facility, or null when there is none.</summary>
    public SubFacilityData? GetSubFacilityData(int branchIndex, int facilityIndex, int subIndex)
        => SubFacilityDatas.FirstOrDefault(s => s.BranchIndex == branchIndex && s.FacilityIndex == facilityIndex && s.FacilitySubIndex == subIndex);

    /// <summary>The sub-facility records of one facility, by sub-facility index.</summary>
    public List<SubFacilityData> GetSubFacilityDatas(int branchIndex, int facilityIndex)
        => SubFacilityDatas.Where(s => s.BranchIndex == branchIndex && s.FacilityIndex == facilityIndex).OrderBy(s => s.FacilitySubIndex).ToList();
}
