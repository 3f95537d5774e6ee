using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// Branch 0's restaurant (facility 0) in the real game, bought the way the player buys it: the facility, its
/// stations, tables and chefs through the game's buy screens (<see cref="BuyKit"/>), each paid from the wallet, and
/// the boxes of new work tables tapped open; and the player's cook and clean buttons tapped as the selector taps them.
/// </summary>
public static class RestaurantTestKit
{
    public const int RESTAURANT_INDEX = 0;

    public static RestaurantFacility Restaurant => (RestaurantFacility)MapHandler.Instance.mapInfo!.Facilities[RESTAURANT_INDEX];

    public static RestaurantLobby Lobby => (RestaurantLobby)Restaurant.Lobby!;

    public static RestaurantSubFacility Station(int index) => (RestaurantSubFacility)Restaurant.SubFacilityBases[index];

    public static PlayerHandler Player => GameController.Instance.Player!;

    public static IReadOnlyList<StaffBase> Chefs => StaffManager.Instance.GetStaffList(RESTAURANT_INDEX);

    /// <summary>Buys the restaurant through its build tooltip (it costs nothing on the first branch).</summary>
    public static RestaurantFacility BuyRestaurant()
    {
        var restaurant = Restaurant;
        BuyKit.Facility(restaurant);
        return restaurant;
    }

    /// <summary>Buys a station through its build tooltip, then taps its waiting boxes so its work tables open.</summary>
    public static RestaurantSubFacility BuyStation(int index, bool openBoxes = true)
    {
        var station = Station(index);
        BuyKit.SubFacility(station);
        if (openBoxes) CafeTestKit.TapBoxes(station);
        return station;
    }

    /// <summary>Hires one chef through the lobby's hiring popup, at the chef slot's next price.</summary>
    public static StaffBase HireChef()
    {
        BuyKit.Hire(Lobby, GameVariables.StaffType.Chef);
        return Chefs[^1];
    }

    /// <summary>Buys table <paramref name="index"/> through the build tooltip of its build spot's tap target.</summary>
    public static void BuyTable(int index)
    {
        var target = Restaurant.TableBases[index].PlaceHolder!.GetComponent<LeanSelectableCustom>();
        if (target == null || !target.IsCreate) throw new InvalidOperationException($"Table {index} is not offered for purchase.");
        BuyKit.Placeholder(target);
    }

    /// <summary>The player work button of a station's work position.</summary>
    public static GameObject CookButton(int station, int position) => Station(station).GetComponent<SubFacilityLayout>()!.PlayerWorkButtons[position];

    /// <summary>The one clean button on show, if any: its seat and its tap target.</summary>
    public static (int Seat, LeanSelectableCallback Button)? ShownCleanButton()
    {
        var shown = Restaurant.CleanPlayerWorkBtnLsc.Where(b => b.Value.GameObject.ActiveInHierarchy).ToList();
        if (shown.Count > 1) throw new InvalidOperationException($"{shown.Count} clean buttons are on show.");
        return shown.Count == 0 ? null : (shown[0].Key, shown[0].Value);
    }

    /// <summary>Taps a player work or clean button as the selector does: its tap target runs what it is armed with.</summary>
    public static void Tap(GameObject button) => button.GetComponent<LeanSelectableCallback>()!.Select();

    /// <summary>
    /// A booted game with the restaurant bought, its first station built and opened, and its chefs hired; on a fresh
    /// data directory of its own, or on <paramref name="dataDirectory"/>, which it leaves in place.
    /// </summary>
    public static GameTestHost BootWithRunningRestaurant(int seed, long gold = 5000, int chefs = 1, string? dataDirectory = null)
    {
        var host = (dataDirectory == null ? GameTestHost.Create() : GameTestHost.OnDirectory(dataDirectory)).Boot();
        GameRandom.Seed(seed);
        CafeTestKit.GiveGold(gold);
        BuyRestaurant();
        BuyStation(0);
        for (var i = 0; i < chefs; i++) HireChef();
        return host;
    }
}
