/*
 * Plays the first branch by tapping screen points, then checks staff, orders, station levels and
 * gold. Build, Until, Hold and the other PlayByHandKit helpers supply the hand, while
 * RestaurantTestKit and CafeTestKit buy things directly when a test needs a running facility as
 * its starting point. Waits are conditions with a time limit, so a step that does not happen fails
 * with the name of what was awaited. Gold is handed out in exact amounts, which lets a final
 * balance of zero or of one dish prove what was charged or earned.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>
/// Branch 0 played by hand on the headless host: each action is a tap or a hold on the screen point of an object
/// the player would see, then the game runs until what the player waits for shows.
/// </summary>
public class PlayByHandTests
{
    [Fact]
    public void A_new_game_builds_the_restaurant_and_then_the_cafe_from_their_build_points_and_the_player_cooks_serves_cleans_and_collects_tips()
    {
        using var host = GameTestHost.Create().Boot();
        // Fixes the random draws, so the number of rounds the loop below needs is the same on each
        // run.
        GameRandom.Seed(3);
        var sales = 0;
        QuestHelper.OnSellFood += () => sales++;

        Build(host, Restaurant.CreatePlaceHolder!);
        Assert.Equal([RestaurantTestKit.RESTAURANT_INDEX], GameController.Instance.OpenedFacilityIndexes);
        var kitchen = Restaurant.SubFacilityBases[0];
        // The kitchen's build spot appears only after the restaurant is built, so it must be
        // awaited before it can be tapped.
        Until(host, () => kitchen.CreatePlaceHolder!.ActiveInHierarchy, 1f, "the kitchen's build spot");
        Build(host, kitchen.CreatePlaceHolder!);
        Assert.True(kitchen.IsActivated);
        // The new station stands behind boxes; the work position is counted as open once they are
        // tapped away.
        OpenBoxes(host, kitchen);
        Assert.Equal(1, kitchen.OpenedWorkAmount);

        long tips = 0;
        var cleaned = 0;
        // Stops as soon as a tip, a cleaning and three sales have been seen. Twelve rounds are the
        // limit, and the checks after the loop fail if something is still missing by then.
        for (var round = 0; round < 12 && (tips == 0 || cleaned == 0 || sales < 3); round++)
        {
            var cook = CookButton(kitchen, 0);
            // Either button may come first: a cook button needs a waiting order, a clean button
            // needs something left to clean.
            Until(host, () => cook.ActiveInHierarchy || RestaurantTestKit.ShownCleanButton() != null, 30f, "a cook or clean button");
            // Cleaning goes first when both buttons are shown, so the round counts as a cleaning.
            if (RestaurantTestKit.ShownCleanButton() is { } clean)
            {
                host.TapObject(clean.Button.GameObject);
                cleaned++;
            }
            else host.TapObject(cook);
            // The tap must start a job at once; otherwise the wait for an idle player on the next
            // line would end immediately and prove nothing.
            Assert.False(Player.IsIdle);
            Until(host, () => Player.IsIdle, 20f, "the player's job to end");
            tips += CollectTips(host);
        }
        Assert.True(sales >= 3);
        Assert.True(cleaned >= 1);
        Assert.True(tips > 0);
        Assert.True(GameManager.Instance.Gold > 0);

        // Covers both purchases, the cafe and its first station, on top of whatever the restaurant
        // has earned.
        CafeTestKit.GiveGold(Cafe.Data.CreateFacilityCost + Cafe.SubFacilityBases[0].CreateCost());
        var cafeSpot = Cafe.CreatePlaceHolder!;
        Build(host, cafeSpot);
        Assert.Contains(CafeTestKit.CAFE_INDEX, GameController.Instance.OpenedFacilityIndexes);
        var bar = Cafe.SubFacilityBases[0];
        Until(host, () => bar.CreatePlaceHolder!.ActiveInHierarchy, 1f, "the juice bar's build spot");
        Build(host, bar.CreatePlaceHolder!);
        OpenBoxes(host, bar);
        // Sales are counted across both facilities, so the cafe's drink is measured from the count
        // at this point.
        var cafeSales = sales;
        var juice = CookButton(bar, 0);
        Until(host, () => juice.ActiveInHierarchy, 40f, "the juice bar's cook button");
        host.TapObject(juice);
        Until(host, () => Player.IsIdle, 20f, "the player's drink to be served");
        // Exactly one more: no staff has been hired, so only the player can sell.
        Assert.Equal(cafeSales + 1, sales);
    }

    [Fact]
    public void A_station_is_upgraded_by_a_tap_and_by_holding_its_tooltip_button_which_is_enabled_exactly_while_the_gold_covers_the_price()
    {
        using var host = GameTestHost.Create().Boot();
        RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        var kitchen = RestaurantTestKit.BuyStation(0);
        host.Step(2);
        var tooltip = OpenUpgradeTooltip(host, kitchen);
        var button = tooltip.UpgradeButton!;
        var price = kitchen.CurrentUpgradeCost();

        // One gold below the price, where the button must be off and a tap must leave the level at
        // 1.
        CafeTestKit.GiveGold(price - 1);
        Assert.False(button.IsInteractable());
        host.TapObject(button.GameObject);
        Assert.Equal(1, kitchen.SubFacilityLevel);

        // The single missing gold brings the balance to exactly the price, so the upgrade leaves
        // zero.
        CafeTestKit.GiveGold(1);
        Assert.True(button.IsInteractable());
        host.TapObject(button.GameObject);
        Assert.Equal(2, kitchen.SubFacilityLevel);
        Assert.Equal(0, GameManager.Instance.Gold);
        Assert.False(button.IsInteractable());

        // Range(2, 4) gives levels 2, 3, 4 and 5, the four upgrades from level 2 to level 6. With
        // base cost b and step t that is 4b + 10t.
        var fourLevels = Enumerable.Range(2, 4).Sum(level => UpgradeCostAt(kitchen, level));
        CafeTestKit.GiveGold(fourLevels);
        // The hold must repeat the upgrade until the gold runs out. The exact budget, not the
        // moment the finger lifts, is what ends it at level 6.
        Hold(host, button.GameObject, 2.5f);
        Assert.Equal(6, kitchen.SubFacilityLevel);
        Assert.Equal(0, GameManager.Instance.Gold);
        Assert.False(button.IsInteractable());
        // The way to level 6 passes level 5, which adds a second work table; its box is the one
        // expected here.
        Assert.Single(kitchen.NewBoxes);
    }

    [Fact]
    public void A_chef_hired_at_the_lobby_cooks_and_serves_on_its_own()
    {
        using var host = GameTestHost.Create().Boot();
        RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        RestaurantTestKit.BuyStation(0);
        var hiring = OpenHiring(host, Restaurant);
        var price = StaffHirePrice.Cost(Restaurant.Data, 0, 0);
        // Exactly the chef's price, so the zero balance after hiring proves that the shown cost
        // was charged in full.
        CafeTestKit.GiveGold(price);

        host.TapObject(hiring.HireChefBtn!.GameObject);
        var chef = Assert.Single(RestaurantTestKit.Chefs);
        Assert.Equal(0, GameManager.Instance.Gold);
        // Closes the hiring popup through its own button, as a player would, before the game is
        // left to run.
        host.TapObject(GameController.Instance.HiringPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        Assert.False(GameController.Instance.HiringPopup.ActiveSelf);

        var sales = 0;
        QuestHelper.OnSellFood += () => sales++;
        // Matches the order by the chef's staff index, so an order taken by anyone else does not
        // end the wait.
        Until(host, () => Restaurant.RestaurantOrders.Any(o => o.StaffIdx == chef.StaffIdx && o.IsCookStarted), 40f, "the chef to start cooking");
        Until(host, () => sales == 1, 20f, "the chef's dish to be served");
        // The balance was zero after hiring, so it now equals the value of one dish from the
        // kitchen.
        Assert.Equal(Restaurant.SubFacilityBases[0].totalValue, GameManager.Instance.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_takes_the_order_a_chef_is_walking_to_the_chef_turns_back_and_a_tap_while_busy_says_BusyPim(bool cafe)
    {
        using var host = GameTestHost.Create().Boot();
        GameRandom.Seed(11);
        var (facility, station, chef) = cafe ? RunningCafe(host) : RunningRestaurant(host);
        // A function, not a stored list, so each call sees the orders as they are at that moment.
        var orders = () => cafe ? Cafe.CafeOrders.Cast<SeatedOrder>() : Restaurant.RestaurantOrders;

        SeatedOrder? walkedTo = null;
        // Position 1 is the second work table, which is why the station is raised to level 5
        // beforehand.
        var button = CookButton(station, 1);
        Until(host, () =>
        {
            // The search result is kept outside the lambda, so when the wait ends it is the very
            // order the chef is walking to.
            walkedTo = orders().FirstOrDefault(o => o.StaffIdx == chef.StaffIdx && !o.IsCookStarted);
            return walkedTo != null && chef.IsWalking && button.ActiveInHierarchy && Vector3.Distance(chef.Transform.Position, chef.IdlePosition) > 0.5f;
        }, 60f, "a chef walking to an order with the player's button shown");
        // Read before the tap, because the takeover frees the position that the chef had reserved.
        var held = ((StationSubFacility)station).GetWorkingPositionIndex(chef.StaffIdx);

        host.TapObject(button);

        // The order changes hands within the tap: the player's index replaces the chef's, the
        // chef's position is free again and the player holds position 1.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, walkedTo!.StaffIdx);
        Assert.True(chef.IsIdle);
        Assert.False(Player.IsIdle);
        Assert.Equal(StationSubFacility.FREE, ((StationSubFacility)station).WorkingPositionStatus[held]);
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, ((StationSubFacility)station).WorkingPositionStatus[1]);
        // The wait above required more than 0.5 of distance from the idle place, so there is room
        // to see the chef getting closer to it.
        var homeBefore = Vector3.Distance(chef.Transform.Position, chef.IdlePosition);
        host.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(chef.Transform.Position, chef.IdlePosition) < homeBefore);

        // Some other facility that is still unbuilt and visible; tapping it would normally open a
        // build tooltip.
        var otherSpot = MapHandler.Instance.mapInfo!.Facilities.First(f => f != facility && f.CreatePlaceHolder != null && f.CreatePlaceHolder.ActiveInHierarchy).CreatePlaceHolder!;
        host.TapObject(otherSpot);
        Assert.Equal(BusyText, PimToast(host));
        Assert.Empty(OpenBuildTooltips(host));

        var sales = 0;
        QuestHelper.OnSellFood += () => sales++;
        Until(host, () => Player.IsIdle, 30f, "the player's dish to be served");
        // At least one, not exactly one, since the chef is free again and may serve another order
        // meanwhile.
        Assert.True(sales >= 1);
        Assert.False(walkedTo.IsCookStarted);
        Assert.DoesNotContain(walkedTo, orders());
    }

    /// <summary>
    /// Rows sit on the edges of each price: 59 against 60 gold, 29 against 30 gems. A million gold
    /// does not buy the fourth chef, which is priced in gems, and with four hired no currency
    /// helps.
    /// </summary>
    public static TheoryData<int, long, int, bool> HireCases => new()
    {
        // Chefs hired before, gold, gems; the restaurant's chef slot costs 60, 200 and 620 gold, then 30 gems, and holds 4.
        { 0, 59, 1000, false },
        { 0, 60, 0, true },
        { 2, 620, 0, true },
        { 3, 1_000_000, 29, false },
        { 3, 0, 30, true },
        { 4, 1_000_000, 1000, false },
    };

    [Theory]
    [MemberData(nameof(HireCases))]
    public void The_hire_alerts_agree_with_the_hiring_popup_in_every_currency(int hired, long gold, int gem, bool affordable)
    {
        using var host = GameTestHost.Create().Boot();
        RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        RestaurantTestKit.BuyStation(0);
        var lobby = Restaurant.Lobby!;
        // Sets the count directly, which moves the price and the limit without adding chefs to the
        // map.
        lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = hired;
        GameManager.Instance.EarnGem(gem, false);
        CafeTestKit.GiveGold(gold);

        var hiring = OpenHiring(host, Restaurant);
        var card = hiring.CardFrame[(int)GameVariables.StaffType.Chef];
        // Whichever currency button is visible; a full slot must show none that can be used.
        var shown = new[] { card.HireBtn, card.HireGemBtn }.Where(b => b != null && b.GameObject.ActiveInHierarchy).ToList();

        Assert.Equal(affordable, lobby.CanHireAlertScene!.ActiveSelf);
        Assert.Equal(affordable, UIManager.Instance!.CanHireAlert!.ActiveSelf);
        // Ties the alerts to the popup: they may be on only if exactly one button is shown and it
        // can be pressed.
        Assert.Equal(affordable, shown.Count == 1 && shown[0]!.IsInteractable());
        Assert.Equal(hired >= 4, card.Full!.ActiveInHierarchy);
    }

    private static long UpgradeCostAt(SubFacilityBase sub, int level)
    {
        var data = sub.SubFacilityData!;
        // The level is the one being left, so level 1 costs the base price and level 3 adds two
        // steps. The cast comes before the product, so the multiplication is done in long.
        return data.UpgradeCost + (long)data.UpgradeCostTerm * (level - 1);
    }

    /// <summary>The restaurant with its kitchen at level 5 (two work tables) and one chef.</summary>
    private static (FacilityBase, SubFacilityBase, StaffBase) RunningRestaurant(GameTestHost host)
    {
        RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        var kitchen = RestaurantTestKit.BuyStation(0);
        // Level 5 brings the second work table, and its boxes have to be opened before a player or
        // chef can use it.
        UpgradeTo(kitchen, 5);
        CafeTestKit.TapBoxes(kitchen);
        CafeTestKit.GiveGold(StaffHirePrice.Cost(Restaurant.Data, 0, 0));
        return (Restaurant, kitchen, RestaurantTestKit.HireChef());
    }

    /// <summary>The cafe with its juice bar at level 5 (two work tables) and one chef.</summary>
    private static (FacilityBase, SubFacilityBase, StaffBase) RunningCafe(GameTestHost host)
    {
        // Each purchase is funded just before it is made, so the helper does not rely on gold left
        // from earlier steps.
        CafeTestKit.GiveGold(Cafe.Data.CreateFacilityCost);
        CafeTestKit.BuyCafe();
        host.Step(2);
        CafeTestKit.GiveGold(Cafe.SubFacilityBases[0].CreateCost());
        var bar = CafeTestKit.BuyStation(0);
        UpgradeTo(bar, 5);
        CafeTestKit.TapBoxes(bar);
        CafeTestKit.GiveGold(StaffHirePrice.Cost(Cafe.Data, 0, 0));
        CafeTestKit.HireChef();
        // Only one chef has been hired in this cafe, so the first entry of its staff list is that
        // chef.
        return (Cafe, bar, StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX)[0]);
    }

    private static void UpgradeTo(SubFacilityBase sub, int level)
    {
        // The price changes with the level, so it is asked for again on each pass. A station
        // already at or above the target is left alone; the target has to be a level the station
        // can reach, or the loop would not end.
        while (sub.SubFacilityLevel < level)
        {
            CafeTestKit.GiveGold(sub.CurrentUpgradeCost());
            sub.UpgradeSubFacility();
        }
    }
}
