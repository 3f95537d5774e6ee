using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// Branch 0's cafe (facility 1) in the real game, bought the way the player buys it: the facility, its stations and
/// their boxes, tables and chefs through their own operations, each paid from the wallet.
/// </summary>
public static class CafeTestKit
{
    public const int CAFE_INDEX = 1;

    public static CafeFacility Cafe => (CafeFacility)MapHandler.Instance.mapInfo!.Facilities[CAFE_INDEX];

    public static CafeLobby Lobby => (CafeLobby)Cafe.Lobby!;

    public static CafeSubFacility Station(int index) => (CafeSubFacility)Cafe.SubFacilityBases[index];

    public static void GiveGold(long gold) => GameManager.Instance.EarnGold(gold, false);

    /// <summary>Pays and runs the build tooltip's purchase of the cafe.</summary>
    public static CafeFacility BuyCafe()
    {
        var cafe = Cafe;
        Pay(cafe.Data.CreateFacilityCost);
        QuestHelper.RaiseCreateFacility();
        cafe.OnCreateFacility();
        cafe.OnCreateEffect();
        return cafe;
    }

    /// <summary>Pays and builds a station, then taps its waiting boxes so its work tables open.</summary>
    public static CafeSubFacility BuyStation(int index, bool openBoxes = true)
    {
        var station = Station(index);
        Pay(station.CreateCost());
        station.OnCreateSubFacility();
        station.OnCreateEffect();
        if (openBoxes) TapBoxes(station);
        return station;
    }

    public static void TapBoxes(SubFacilityBase sub)
    {
        foreach (var box in sub.NewBoxes.ToArray()) box.GetComponent<LeanSelectableNewBox>()!.Select();
    }

    /// <summary>The hiring screen's hire of one chef: the next price of the chef slot, the count, the new member.</summary>
    public static void HireChef()
    {
        var cafe = Cafe;
        var slot = Array.IndexOf(cafe.Data.StaffTypes, GameVariables.StaffType.Chef);
        var hired = Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef];
        var cost = StaffHirePrice.Cost(cafe.Data, slot, hired);
        if (StaffHirePrice.Currency(cafe.Data, slot, hired) == GameVariables.ItemType.Gem) GameManager.Instance.UseGem((int)cost, false);
        else Pay(cost);
        Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = hired + 1;
        StaffManager.Instance.GenerateStaff(cafe.FacilityIndex, GameVariables.StaffType.Chef, 1, true);
        QuestHelper.RaiseHireStaff();
    }

    /// <summary>Buys table <paramref name="index"/> through its build spot's tap target.</summary>
    public static void BuyTable(int index)
    {
        var target = Cafe.TableBases[index].PlaceHolder!.GetComponent<LeanSelectableCustom>();
        if (target == null || !target.Purchase()) throw new InvalidOperationException($"Table {index} is not offered for purchase.");
    }

    private static void Pay(long cost)
    {
        if (!GameManager.Instance.UseGold(cost, false)) throw new InvalidOperationException($"The wallet does not cover {cost}.");
    }

    /// <summary>A booted game with the cafe bought, its first station built and opened, and its chefs hired.</summary>
    public static GameTestHost BootWithRunningCafe(int seed, long gold = 5000, int chefs = 1)
    {
        var host = GameTestHost.Create().Boot();
        GameRandom.Seed(seed);
        GiveGold(gold);
        BuyCafe();
        BuyStation(0);
        for (var i = 0; i < chefs; i++) HireChef();
        return host;
    }
}
