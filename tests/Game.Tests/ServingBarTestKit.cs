using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The serving-bar kinds in the real game on their branches' maps: the serving-bar cafe of branch 1 (facility 1) and
/// the serving-bar restaurant of branch 2 (facility 0). The branch is bought and moved to as a player does; the
/// facility, its stations, tables, bars and staff are bought through the game's buy screens (<see cref="BuyKit"/>),
/// and the player's buttons are tapped as the selector taps them.
/// </summary>
public static class ServingBarTestKit
{
    public const int TS_CAFE_BRANCH = 1;
    public const int TS_CAFE_INDEX = 1;
    public const int TS_RESTAURANT_BRANCH = 2;
    public const int TS_RESTAURANT_INDEX = 0;

    public static MapInfo Map => MapHandler.Instance.mapInfo!;

    public static TsCafeFacility TsCafe => (TsCafeFacility)Map.Facilities[TS_CAFE_INDEX];

    public static TsRestaurantFacility TsRestaurant => (TsRestaurantFacility)Map.Facilities[TS_RESTAURANT_INDEX];

    public static PlayerHandler Player => GameController.Instance.Player!;

    /// <summary>A booted game on a fresh data directory that has bought <paramref name="branch"/> and plays it as its current branch.</summary>
    public static GameTestHost BootOnBranch(int branch)
    {
        var host = GameTestHost.Create().Boot();
        MoveToBranch(host, branch);
        return host;
    }

    /// <summary>Buys <paramref name="branch"/> with gold granted for it, and waits until the game plays it.</summary>
    public static void MoveToBranch(GameTestHost host, int branch)
    {
        CafeTestKit.GiveGold(DataManager.Instance.GetBranchData(branch).BranchCost);
        if (!GameController.Instance.PurchaseBranch(branch)) throw new InvalidOperationException($"Branch {branch} was not bought.");
        host.Step();
        if (!host.StepUntil(host.IsInGame, 5f) || MapHandler.Instance.mapInfo?.BranchIdx != branch) throw new InvalidOperationException($"The game did not move to branch {branch}.");
        host.Step(2);
    }

    /// <summary>Branch 1 with its serving-bar cafe bought, the first station built and opened, and its chefs and servers hired.</summary>
    public static GameTestHost BootWithRunningTsCafe(int seed, long gold = 20000, int chefs = 1, int servers = 1) =>
        BootWithRunning(TS_CAFE_BRANCH, () => TsCafe, seed, gold, chefs, servers);

    /// <summary>Branch 2 with its serving-bar restaurant bought (it costs nothing), the first station built and opened, and its staff hired.</summary>
    public static GameTestHost BootWithRunningTsRestaurant(int seed, long gold = 40000, int chefs = 1, int servers = 1) =>
        BootWithRunning(TS_RESTAURANT_BRANCH, () => TsRestaurant, seed, gold, chefs, servers);

    private static GameTestHost BootWithRunning(int branch, Func<FacilityBase> facilityOf, int seed, long gold, int chefs, int servers)
    {
        var host = BootOnBranch(branch);
        GameRandom.Seed(seed);
        CafeTestKit.GiveGold(gold);
        var facility = facilityOf();
        BuyKit.Facility(facility);
        BuyStation(facility, 0);
        HireStaff(facility, chefs, servers);
        return host;
    }

    /// <summary>Buys a station through its build tooltip, then taps its waiting boxes so its work tables open.</summary>
    public static StationSubFacility BuyStation(FacilityBase facility, int index, bool openBoxes = true)
    {
        var station = (StationSubFacility)facility.SubFacilityBases[index];
        BuyKit.SubFacility(station);
        if (openBoxes) CafeTestKit.TapBoxes(station);
        return station;
    }

    /// <summary>Hires chefs, then servers, through the lobby's hiring popup.</summary>
    public static void HireStaff(FacilityBase facility, int chefs, int servers)
    {
        for (var i = 0; i < chefs; i++) Hire(facility, GameVariables.StaffType.Chef);
        for (var i = 0; i < servers; i++) Hire(facility, GameVariables.StaffType.Server);
    }

    /// <summary>Hires one member of a type through the lobby's hiring popup; returns it.</summary>
    public static StaffBase Hire(FacilityBase facility, GameVariables.StaffType staffType)
    {
        BuyKit.Hire(facility.Lobby!, staffType);
        return Staff(facility, staffType)[^1];
    }

    public static List<StaffBase> Staff(FacilityBase facility, GameVariables.StaffType staffType) =>
        StaffManager.Instance.GetStaffList(facility.FacilityIndex).Where(s => s.StaffType == staffType).ToList();

    /// <summary>Buys a table or a serving bar through the build tooltip of its build spot's tap target.</summary>
    public static void BuyFurniture(IPurchasableFurniture piece)
    {
        var target = piece.PlaceHolder!.GetComponent<LeanSelectableCustom>();
        if (target == null || !piece.PlaceHolder.ActiveInHierarchy) throw new InvalidOperationException($"{piece.GameObject.Name} is not offered for purchase.");
        BuyKit.Placeholder(target);
    }

    /// <summary>Whether a table or a serving bar shows its build spot.</summary>
    public static bool IsOffered(IPurchasableFurniture piece) => piece.PlaceHolder!.ActiveInHierarchy && piece.Model is { ActiveSelf: false };

    /// <summary>The player work button of a station's work position.</summary>
    public static GameObject CookButton(FacilityBase facility, int station, int position) =>
        facility.SubFacilityBases[station].GetComponent<SubFacilityLayout>()!.PlayerWorkButtons[position];

    /// <summary>The carry buttons on show: their serving-bar spots.</summary>
    public static List<int> ShownCarryButtons(ServingBarSpots spots) =>
        Enumerable.Range(0, spots.ServingBarOpenedAmount).Where(k => spots.PlayerWorkButton(k)!.GameObject.ActiveInHierarchy).ToList();

    /// <summary>Taps a player work button as the selector does: its tap target runs what it is armed with.</summary>
    public static void Tap(GameObject button) => button.GetComponent<LeanSelectableCallback>()!.Select();
}
