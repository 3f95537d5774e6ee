using Engine;
using Game;

namespace Bench;

/// <summary>
/// The real game on the first branch that has a cafe, with that cafe fully built: every station at its top level,
/// every table open and every chef slot hired, so customers flow at the cafe's full capacity. The save is written
/// before the first scene loads (as a finished game, so the fresh-game wipe leaves it); the tables are opened once
/// the cafe stands.
/// </summary>
public static class CafeBranchBench
{
    public const float BOOT_SECONDS = 15f;

    /// <summary>The branch and facility index of the first cafe of the content, or none.</summary>
    public static (int Branch, int Facility)? FindCafe()
    {
        var branches = GameStaticData.Content.BranchDatas;
        for (var b = 0; b < branches.Length; b++)
            for (var f = 0; f < branches[b].FacilityDatas.Length; f++)
                if (branches[b].FacilityDatas[f].Kind == FacilityKind.Cafe) return (b, f);
        return null;
    }

    /// <summary>Writes the save of a finished game on the cafe's branch with the cafe opened and fully built.</summary>
    public static void WriteSave(int branch, int facility)
    {
        var data = GameStaticData.Content;
        var branchData = data.BranchDatas[branch];
        var facilityData = branchData.FacilityDatas[facility];
        SaveStore.Save(DataManager.TUTORIAL_END_KEY, true);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, true);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 5);
        SaveStore.Save(DataManager.CURRENT_BRANCH_IDX_KEY, branch);
        SaveStore.Save(DataManager.GetSaveCode(branchData.BranchCode, MapHandler.MAP_SAVE_DATA_CODE), new MapHandler.MapSaveData { OpenedFacilityIndexes = [facility] });
        var record = new CafeFacility.CafeSaveData { ChefAmount = MaxChefs(facilityData) };
        foreach (var station in data.GetSubFacilityDatas(branch, facility))
        {
            record.OpenedSubFacilityIndexes.Add(station.FacilitySubIndex);
            record.OpenedSubFacilityLevels[station.FacilitySubIndex] = station.FacilityMaxLevel;
        }
        SaveStore.Save(DataManager.GetSaveCode(branchData.BranchCode, facilityData.CodeString), record);
    }

    /// <summary>Opens every table the cafe has not opened yet; the cafe (null when the map built none).</summary>
    public static CafeFacility? OpenAllTables()
    {
        var cafe = EngineObject.FindObjectOfType<CafeFacility>();
        if (cafe == null) return null;
        for (var t = 0; t < cafe.TableBases.Length; t++)
            if (!cafe.cafeSaveData.OpenedTableIndexes.Contains(t)) cafe.OpenTable(t);
        return cafe;
    }

    /// <summary>A line that shows the cafe is busy: stations, seats, chefs, customers and the gold so far.</summary>
    public static string Describe(CafeFacility cafe)
    {
        var chefs = StaffManager.HasInstance ? StaffManager.Instance.StaffTotalList.Count : 0;
        var customers = CustomerManager.HasInstance ? CustomerManager.Instance.SpawnedCustomers.Count : 0;
        var gold = GameManager.HasInstance ? GameManager.Instance.Gold : 0L;
        return $"{cafe.OpenedJuiceTypes.Count} stations, {cafe.TableOpenedAmount} tables, {chefs} chefs, {customers} customers, gold {gold:N0}";
    }

    private static int MaxChefs(FacilityData facilityData)
    {
        var slot = Array.IndexOf(facilityData.StaffTypes, GameVariables.StaffType.Chef);
        return slot >= 0 && slot < facilityData.MaxStaffAmounts.Length ? facilityData.MaxStaffAmounts[slot] : 0;
    }
}
