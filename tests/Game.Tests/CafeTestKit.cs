using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// Branch 0's cafe (facility 1) in the real game, bought the way the player buys it: the facility, its stations,
/// tables and chefs through the game's buy screens (<see cref="BuyKit"/>), each paid from the wallet, and the boxes
/// of new work tables tapped open.
/// </summary>
public static class CafeTestKit
{
    public const int CAFE_INDEX = 1;

    public static CafeFacility Cafe => (CafeFacility)MapHandler.Instance.mapInfo!.Facilities[CAFE_INDEX];

    public static CafeLobby Lobby => (CafeLobby)Cafe.Lobby!;

    public static CafeSubFacility Station(int index) => (CafeSubFacility)Cafe.SubFacilityBases[index];

    public static void GiveGold(long gold) => GameManager.Instance.EarnGold(gold, false);

    /// <summary>Buys the cafe through its build tooltip.</summary>
    public static CafeFacility BuyCafe()
    {
        var cafe = Cafe;
        BuyKit.Facility(cafe);
        return cafe;
    }

    /// <summary>Buys a station through its build tooltip, then taps its waiting boxes so its work tables open.</summary>
    public static CafeSubFacility BuyStation(int index, bool openBoxes = true)
    {
        var station = Station(index);
        BuyKit.SubFacility(station);
        if (openBoxes) TapBoxes(station);
        return station;
    }

    public static void TapBoxes(SubFacilityBase sub)
    {
        foreach (var box in sub.NewBoxes.ToArray()) box.GetComponent<LeanSelectableNewBox>()!.Select();
    }

    /// <summary>Hires one chef through the lobby's hiring popup, at the chef slot's next price.</summary>
    public static void HireChef() => BuyKit.Hire(Lobby, GameVariables.StaffType.Chef);

    /// <summary>Buys table <paramref name="index"/> through the build tooltip of its build spot's tap target.</summary>
    public static void BuyTable(int index)
    {
        var target = Cafe.TableBases[index].PlaceHolder!.GetComponent<LeanSelectableCustom>();
        if (target == null || !target.IsCreate) throw new InvalidOperationException($"Table {index} is not offered for purchase.");
        BuyKit.Placeholder(target);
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
