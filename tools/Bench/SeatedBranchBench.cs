using Engine;
using Game;

namespace Bench;

/// <summary>
/// The real game on a branch with every facility fully built: every station, room and board group at its top level,
/// every table and serving bar open and every chef, server and sweeper slot hired, the spa and tea tables bought, so
/// customers flow at full capacity.
/// The save is written before the first scene loads (as a finished game, so the fresh-game wipe leaves it); the
/// tables are opened once the facilities stand.
/// </summary>
public static class SeatedBranchBench
{
    public const float BOOT_SECONDS = 15f;

    /// <summary>
    /// The given branch, or else the first branch of the content, with a seated facility, and the indexes of all its
    /// facilities; none when that branch has no seated facility (or no branch has).
    /// </summary>
    public static (int Branch, int[] Facilities)? FindBranch(int? branch = null)
    {
        var branches = GameStaticData.Content.BranchDatas;
        var (first, last) = branch is { } only ? (only, only) : (0, branches.Length - 1);
        for (var b = Math.Max(0, first); b <= last && b < branches.Length; b++)
        {
            var facilities = branches[b].FacilityDatas;
            if (facilities.Any(f => IsSeated(f.Kind))) return (b, Enumerable.Range(0, facilities.Length).ToArray());
        }
        return null;
    }

    /// <summary>The first branch of the content that holds both serving-bar kinds; none when no branch does.</summary>
    public static int? FindServingBarBranch()
    {
        var branches = GameStaticData.Content.BranchDatas;
        for (var b = 0; b < branches.Length; b++)
        {
            var kinds = branches[b].FacilityDatas.Select(f => f.Kind).ToHashSet();
            if (kinds.Contains(FacilityKind.TsCafe) && kinds.Contains(FacilityKind.TsRestaurant)) return b;
        }
        return null;
    }

    /// <summary>Why a branch cannot be built fully here: out of range, or no seated facility to feed its customers.</summary>
    public static string WhyNotBuilt(int branch)
    {
        var branches = GameStaticData.Content.BranchDatas;
        if (branch < 0 || branch >= branches.Length) return $"no such branch (the content has {branches.Length})";
        var kinds = string.Join(", ", branches[branch].FacilityDatas.Select(f => f.Kind).Distinct());
        return $"its facilities are {kinds}, none of them seated";
    }

    /// <summary>Writes the save of a finished game on <paramref name="branch"/> with the given facilities opened and fully built.</summary>
    public static void WriteSave(int branch, int[] facilities)
    {
        var data = GameStaticData.Content;
        var branchData = data.BranchDatas[branch];
        SaveStore.Save(DataManager.TUTORIAL_END_KEY, true);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, true);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 5);
        SaveStore.Save(DataManager.CURRENT_BRANCH_IDX_KEY, branch);
        // The branch is bought, so the game plays it as the current one.
        SaveStore.Save(DataManager.BRANCH_USER_DATAS_KEY, Enumerable.Range(0, data.BranchDatas.Length).Select(b => new BranchUserData(b) { IsPurchased = b == 0 || b == branch }).ToList());
        SaveStore.Save(DataManager.GetSaveCode(branchData.BranchCode, MapHandler.MAP_SAVE_DATA_CODE), new MapHandler.MapSaveData { OpenedFacilityIndexes = [.. facilities] });
        foreach (var facility in facilities)
        {
            var facilityData = branchData.FacilityDatas[facility];
            var code = DataManager.GetSaveCode(branchData.BranchCode, facilityData.CodeString);
            switch (facilityData.Kind)
            {
                case FacilityKind.Cafe: SaveStore.Save(code, FullyBuilt(new CafeFacility.CafeSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.Restaurant: SaveStore.Save(code, FullyBuilt(new RestaurantFacility.RestaurantSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.TsCafe: SaveStore.Save(code, FullyBuilt(new TsCafeFacility.TsCafeSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.TsRestaurant: SaveStore.Save(code, FullyBuilt(new TsRestaurantFacility.TsRestaurantSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.Inn: SaveStore.Save(code, FullyBuilt(new OneRoomRestaurantFacility.OneRoomRestaurantSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.Room: SaveStore.Save(code, FullyBuiltStays(new RoomFacility.RoomSaveData(), branch, facility, facilityData)); break;
                case FacilityKind.Surf: SaveStore.Save(code, FullyBuiltStays(new SurfFacility.SurfSaveData(), branch, facility, facilityData)); break;
                // The spa and the tea tables keep no record: being bought is all they need.
                default: break;
            }
        }
    }

    /// <summary>Opens every table and serving bar not opened yet; false while a facility has not loaded its record.</summary>
    public static bool OpenAllTables()
    {
        var all = EngineObject.FindObjectsOfType<FacilityBase>();
        if (all.Count == 0 || all.Any(f => !f.isLoadAndInitialized)) return false;
        var cafes = EngineObject.FindObjectsOfType<CafeFacility>();
        var restaurants = EngineObject.FindObjectsOfType<RestaurantFacility>();
        var tsCafes = EngineObject.FindObjectsOfType<TsCafeFacility>();
        var tsRestaurants = EngineObject.FindObjectsOfType<TsRestaurantFacility>();
        foreach (var inn in EngineObject.FindObjectsOfType<OneRoomRestaurantFacility>()) OpenAll(inn.TableBases.Length, inn.oneRoomRestaurantSaveData.OpenedTableIndexes, inn.OpenTable);
        foreach (var cafe in cafes) OpenAll(cafe.TableBases.Length, cafe.cafeSaveData.OpenedTableIndexes, cafe.OpenTable);
        foreach (var restaurant in restaurants) OpenAll(restaurant.TableBases.Length, restaurant.restaurantSaveData.OpenedTableIndexes, restaurant.OpenTable);
        foreach (var cafe in tsCafes)
        {
            OpenAll(cafe.TableBases.Length, cafe.tsCafeSaveData.OpenedTableIndexes, cafe.OpenTable);
            OpenAll(cafe.ServingBarTableBases.Length, cafe.tsCafeSaveData.OpenedServingTableIndexes, cafe.OpenServingTable);
        }
        foreach (var restaurant in tsRestaurants)
        {
            OpenAll(restaurant.TableBases.Length, restaurant.tsRestaurantSaveData.OpenedTableIndexes, restaurant.OpenTable);
            OpenAll(restaurant.ServingBarTableBases.Length, restaurant.tsRestaurantSaveData.OpenedServingTableIndexes, restaurant.OpenServingTable);
        }
        return true;
    }

    /// <summary>A line that shows the branch is busy: facilities, seats, beds and boards, staff, customers and the gold so far.</summary>
    public static string Describe()
    {
        var seated = EngineObject.FindObjectsOfType<FacilityBase>().Where(f => f.Lobby != null).ToList();
        var seats = seated.Sum(f => f.Lobby!.FacilityCurrentCapacity);
        var staff = StaffManager.HasInstance ? StaffManager.Instance.StaffTotalList.Count : 0;
        var customers = CustomerManager.HasInstance ? CustomerManager.Instance.SpawnedCustomers.Count : 0;
        var gold = GameManager.HasInstance ? GameManager.Instance.Gold : 0L;
        var kinds = string.Join(", ", seated.GroupBy(f => f.Data.Kind).Select(g => $"{g.Count()} {g.Key}"));
        return $"{kinds}, {seats} places, {staff} staff, {customers} customers, gold {gold:N0}";
    }

    private static bool IsSeated(FacilityKind kind) => kind is FacilityKind.Cafe or FacilityKind.Restaurant or FacilityKind.TsCafe or FacilityKind.TsRestaurant or FacilityKind.Inn;

    private static T FullyBuilt<T>(T record, int branch, int facility, FacilityData facilityData) where T : SeatedSaveData
    {
        record.SetStaffAmount(GameVariables.StaffType.Chef, MaxStaff(facilityData, GameVariables.StaffType.Chef));
        record.SetStaffAmount(GameVariables.StaffType.Server, MaxStaff(facilityData, GameVariables.StaffType.Server));
        record.SetStaffAmount(GameVariables.StaffType.Sweeper, MaxStaff(facilityData, GameVariables.StaffType.Sweeper));
        foreach (var station in GameStaticData.Content.GetSubFacilityDatas(branch, facility))
        {
            record.OpenedSubFacilityIndexes.Add(station.FacilitySubIndex);
            record.OpenedSubFacilityLevels[station.FacilitySubIndex] = station.FacilityMaxLevel;
        }
        return record;
    }

    private static T FullyBuiltStays<T>(T record, int branch, int facility, FacilityData facilityData) where T : SpotSaveData
    {
        record.SetSweepers(MaxStaff(facilityData, GameVariables.StaffType.Sweeper));
        foreach (var sub in GameStaticData.Content.GetSubFacilityDatas(branch, facility))
        {
            record.OpenedSubFacilityIndexes.Add(sub.FacilitySubIndex);
            record.OpenedSubFacilityLevels[sub.FacilitySubIndex] = sub.FacilityMaxLevel;
        }
        return record;
    }

    private static void OpenAll(int tables, List<int> opened, Action<int> open)
    {
        for (var t = 0; t < tables; t++)
            if (!opened.Contains(t)) open(t);
    }

    private static int MaxStaff(FacilityData facilityData, GameVariables.StaffType staffType)
    {
        var slot = Array.IndexOf(facilityData.StaffTypes, staffType);
        return slot >= 0 && slot < facilityData.MaxStaffAmounts.Length ? facilityData.MaxStaffAmounts[slot] : 0;
    }
}
