/*
 * Plays the serving-bar cafe and restaurant in a running game by stepping the host, buying and
 * tapping, then checks who holds which order, work position, dish or dirty seat. Rules shared by
 * both kinds run as theories over a bool, with ServingBarView giving the same access to either.
 * Staff are left out where work has to pile up, and the host is stepped until the wanted moment
 * before the tap or hire under test. Facilities and the player come from the running game's
 * singletons, so a view is built after boot and references are fetched again after a restart.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.ServingBarTestKit;

namespace Game.Tests;

/// <summary>
/// The serving-bar kinds' own rules on their real maps: the player's cook, carry and clean jobs and the staff member
/// each sends back, the one carry button, a dish cooked with no bar open, a hire while every table is dirty, and the
/// move of a record kept under the code both kinds once shared.
/// </summary>
public class ServingBarTests
{
    /// <summary>
    /// Grants 20000 more gold than the kit's own default for either kind (40000 against 20000,
    /// 60000 against 40000), which leaves money for the station upgrades and later hires.
    /// </summary>
    private static GameTestHost BootWithRunning(bool cafe, int seed, int chefs, int servers) =>
        cafe ? BootWithRunningTsCafe(seed, 40000, chefs, servers) : BootWithRunningTsRestaurant(seed, 60000, chefs, servers);

    /// <summary>Raises the first station to level 5, where its second work table opens.</summary>
    private static StationSubFacility WithTwoWorkTables(ServingBarView kind)
    {
        // A refused upgrade, for instance for lack of gold, fails the assert at once instead of
        // looping forever.
        var station = kind.Station(0);
        while (station.SubFacilityLevel < 5) Assert.True(station.UpgradeSubFacility());
        // Reaching level 5 is not enough: the new work table waits in a box until it is tapped,
        // and only then does the opened count become 2.
        CafeTestKit.TapBoxes(station);
        Assert.Equal(2, station.OpenedWorkAmount);
        return station;
    }

    /// <summary>
    /// Covers the handover of an order that a chef has claimed but not begun. With no server hired,
    /// the finished dish stays on the bar for the last asserts to find.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cook_tap_takes_a_free_work_position_from_the_chef_on_its_way_to_the_order_and_the_player_then_puts_the_dish_on_the_bar(bool cafe)
    {
        using var host = BootWithRunning(cafe, 11, 1, 0);
        var kind = ServingBarView.Of(cafe);
        var station = WithTwoWorkTables(kind);
        var chef = Assert.Single(Staff(kind.Facility, GameVariables.StaffType.Chef));
        SeatedOrder? walkedTo = null;
        var held = -1;
        // The window is narrow: the order already carries the chef's index, cooking has not
        // started, and the chef has reserved a position but stands more than 1 unit from it. The
        // predicate overwrites both captured variables on every step, so they hold the values of
        // the step that ended the wait.
        Assert.True(host.StepUntil(() =>
        {
            walkedTo = kind.Orders.FirstOrDefault(o => o.StaffIdx == chef.StaffIdx && !o.IsCookStarted);
            held = station.GetWorkingPositionIndex(chef.StaffIdx);
            return walkedTo != null && held >= 0 && Vector3.Distance(chef.Transform.Position, station.GetWorkingPosition(held)) > 1f;
        }, 60), "The chef never walked to an order.");
        // With exactly two positions, 0 and 1, subtracting gives the other one: a chef holding 1
        // leaves 0 free.
        var free = 1 - held;
        Assert.True(CookButton(kind.Facility, 0, free).ActiveInHierarchy);
        Assert.False(CookButton(kind.Facility, 0, held).ActiveInHierarchy);

        Tap(CookButton(kind.Facility, 0, free));

        // The player takes over the order itself but works at the free position, so the chef's
        // reservation has to be released too. Otherwise that position would stay blocked by a chef
        // with nothing to cook.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, walkedTo!.StaffIdx);
        Assert.NotEqual(chef.StaffIdx, station.WorkingPositionStatus[held]);
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, station.WorkingPositionStatus[free]);
        Assert.True(chef.IsIdle);
        Assert.False(Player.IsIdle);
        // The host has not stepped since the tap, so the player has not reached the work table and
        // the work sound must still be silent.
        Assert.False(PlayerTestKit.Played(UISound.DO_WORK));
        var invariants = kind.Invariants();
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return Player.IsIdle;
        }, 30), "The player never put its dish down.");
        // Cooking turns the seated order into a dish order: it leaves one list and turns up in the
        // other under the same customer index. The bar was empty, so the dish lands on spot 0.
        Assert.DoesNotContain(walkedTo, kind.Orders);
        var dish = Assert.Single(kind.Dishes, d => d.CustomerIdx == walkedTo.CustomerIdx);
        Assert.Equal(0, dish.ServingBarPositionIdx);
        // The player must have walked to the chef's side of the bar, not merely had the dish
        // appear there.
        Assert.True(Vector3.Distance(Player.Transform.Position, kind.Spots.GetChefServingBarPosition(0)) < 0.5f);
        Assert.False(Player.IsCarry);
    }

    /// <summary>
    /// Covers a button that has gone stale: the player taps position 1 after a chef has taken it.
    /// The refusal must leave orders, positions and both chefs exactly as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cook_tap_on_a_position_another_chef_has_taken_since_the_button_showed_is_refused(bool cafe)
    {
        using var host = BootWithRunning(cafe, 21, 0, 0);
        var kind = ServingBarView.Of(cafe);
        var station = WithTwoWorkTables(kind);
        // Without staff the orders stay unclaimed. Two are needed so that both chefs hired below
        // find work and fill both positions.
        Assert.True(host.StepUntil(() => kind.Orders.Count >= 2, 60), "Two orders never waited.");
        var button = CookButton(kind.Facility, 0, 1);
        Assert.True(CookButton(kind.Facility, 0, 0).ActiveSelf && button.ActiveSelf);
        var first = Hire(kind.Facility, GameVariables.StaffType.Chef);
        var second = Hire(kind.Facility, GameVariables.StaffType.Chef);
        // Hiring assigns work straight away and in list order: the first chef gets position 0 and
        // order 0, the second gets position 1 and order 1.
        Assert.Equal(new[] { first.StaffIdx, second.StaffIdx }, station.WorkingPositionStatus);
        Assert.Equal((first.StaffIdx, second.StaffIdx), (kind.Orders[0].StaffIdx, kind.Orders[1].StaffIdx));

        // The kit's Tap calls Select on the button directly, so the command goes through whatever
        // the button's visibility is by now.
        Tap(button);

        // The logged position shows that the command reached the occupied-table check for position
        // 1, rather than being dropped earlier.
        Assert.True(Log.HasCaptured("일하고 있는 워킹테이블에서 조리 하도록 명령함. workingPositionIndex: 1"));
        Assert.False(button.ActiveSelf);
        Assert.True(Player.IsIdle);
        Assert.Equal(new[] { first.StaffIdx, second.StaffIdx }, station.WorkingPositionStatus);
        Assert.Equal((first.StaffIdx, second.StaffIdx), (kind.Orders[0].StaffIdx, kind.Orders[1].StaffIdx));
        Assert.False(first.IsIdle || second.IsIdle);
    }

    /// <summary>
    /// Covers the dish handover between server and player. The chef keeps filling the bar with
    /// nobody to empty it, which gives one dish to take over and a second one for the displaced
    /// server.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_one_carry_button_shows_at_the_oldest_dish_and_its_tap_sends_back_the_server_on_its_way_there(bool cafe)
    {
        using var host = BootWithRunning(cafe, 31, 1, 0);
        var kind = ServingBarView.Of(cafe);
        Assert.True(host.StepUntil(() => kind.Dishes.Count >= 2, 90), "Dishes never piled up on the bar without a server.");
        var oldest = kind.Dishes[0];
        var next = kind.Dishes[1];
        // Comparing the whole list of shown spots with a single entry also fails if the second
        // dish shows a button.
        Assert.Equal(new[] { oldest.ServingBarPositionIdx }, ShownCarryButtons(kind.Spots));

        var server = Hire(kind.Facility, GameVariables.StaffType.Server);

        Assert.False(server.IsIdle);
        Assert.Equal(server.StaffIdx, oldest.StaffIdx);
        // The server has claimed the dish but not picked it up, so the player may still take it
        // and the button stays.
        Assert.Equal(new[] { oldest.ServingBarPositionIdx }, ShownCarryButtons(kind.Spots));
        var invariants = kind.Invariants();

        Tap(kind.Spots.PlayerWorkButton(oldest.ServingBarPositionIdx)!.GameObject);

        // One tap causes two reassignments: the player gets the oldest dish, and the server is
        // redirected to the next one instead of going idle.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, oldest.StaffIdx);
        Assert.Equal(server.StaffIdx, next.StaffIdx);
        Assert.False(Player.IsIdle);
        Assert.Empty(ShownCarryButtons(kind.Spots));
        // The tap re-armed the next dish's button before the player turned busy and every button hid.
        var nextButton = kind.Spots.PlayerWorkButton(next.ServingBarPositionIdx)!;
        Assert.True(nextButton.IsArmed && !nextButton.GameObject.ActiveSelf);
        // Select ignores that the button is hidden, so the armed action runs while the player is
        // busy. The second dish must stay with the server.
        nextButton.Select();
        Assert.Equal(server.StaffIdx, next.StaffIdx);
        // Only the difference counts: by the time the oldest dish leaves the list, exactly one
        // more payment may have been made, so a dish paid twice would fail.
        var paid = invariants.PaidDishes;
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return !kind.Dishes.Contains(oldest);
        }, 30), "The player never handed its dish over.");
        Assert.Equal(paid + 1, invariants.PaidDishes);
        Assert.True(Player.IsIdle);
        Assert.False(Player.IsCarry);
    }

    /// <summary>
    /// Sets up a cafe without an open bar, which takes changes to its data before anything is
    /// bought; that is why it starts from BootOnBranch and buys step by step.
    /// </summary>
    [Fact]
    public void A_dish_cooked_while_no_bar_is_open_waits_and_goes_on_the_first_bar_bought()
    {
        using var host = BootOnBranch(TS_CAFE_BRANCH);
        GameRandom.Seed(41);
        var cafe = TsCafe;
        var bar = cafe.ServingBarTableBases[0];
        // A price on the bar, together with the emptied list of free bars on the first station,
        // keeps the bar closed when that station is built. Both have to be set before the
        // purchases below, and the zero opened amount asserted later confirms it.
        bar.Cost = 500;
        ((TsCafeSubFacility)cafe.SubFacilityBases[0])._freeServingBarTableIndexes = [];
        CafeTestKit.GiveGold(20000);
        BuyKit.Facility(cafe);
        BuyStation(cafe, 0);
        HireStaff(cafe, 1, 1);
        Assert.Equal(0, cafe.ServingBarSpots.ServingBarOpenedAmount);
        var chef = Assert.Single(Staff(cafe, GameVariables.StaffType.Chef));

        // Waits for cooking to begin before noting the customer, then for that customer's order to
        // leave the list, which marks the drink as finished.
        Assert.True(host.StepUntil(() => cafe.CafeOrders.Count > 0 && cafe.CafeOrders[0].IsCookStarted, 60), "No drink was made.");
        var customer = cafe.CafeOrders[0].CustomerIdx;
        Assert.True(host.StepUntil(() => cafe.CafeOrders.All(o => o.CustomerIdx != customer), 20), "The drink was never finished.");

        Assert.True(Log.HasCaptured("is cooked but no serving bar is open; it waits for one.", editorChannel: false));
        // The drink is in neither list now, yet it is not lost: the customer keeps the seat and
        // the chef's hands are free, so the chef is not stuck holding it.
        Assert.Empty(cafe.DishOrders);
        Assert.True(cafe.Seats.CustomerPositions.ContainsKey(customer));
        Assert.False(chef.IsCarry);
        Assert.True(ServingBarTestKit.IsOffered(bar));

        BuyFurniture(bar);

        // Opening the bar places the waiting drink and assigns the idle server within the purchase
        // itself; no further wait is needed before these asserts.
        var dish = Assert.Single(cafe.DishOrders);
        Assert.Equal((customer, 0), (dish.CustomerIdx, dish.ServingBarPositionIdx));
        Assert.Equal(Assert.Single(Staff(cafe, GameVariables.StaffType.Server)).StaffIdx, dish.StaffIdx);
        var invariants = ServingBarInvariants.Of(cafe);
        // A served customer leaves the seat book, so the missing key marks the end of the meal,
        // and the payment count then shows that the drink was sold once.
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return !cafe.Seats.CustomerPositions.ContainsKey(customer);
        }, 30), "The waiting drink never reached its customer.");
        Assert.Equal(1, invariants.PaidDishes);
    }

    /// <summary>
    /// The serving-bar restaurant with its first table and station and no staff: the player cooks, carries and serves
    /// every seat by hand and never clears, so the four meals leave every seat dirty while the next customer waits.
    /// </summary>
    private static GameTestHost BootWithEverySeatDirtyByHand(int seed)
    {
        // Staff would clear seats or serve dishes on their own and spoil the count, so the player
        // does all the work here.
        var host = BootWithRunningTsRestaurant(seed, chefs: 0, servers: 0);
        var restaurant = TsRestaurant;
        var cook = CookButton(restaurant, 0, 0);
        // Each round makes one seat dirty and none is cleared, so after four rounds the table's
        // four seats are used up. A round ends only when the player is idle and the bar is empty,
        // because a busy player has no buttons to tap.
        for (var served = 0; served < 4; served++)
        {
            Assert.True(host.StepUntil(() => cook.ActiveInHierarchy, 60), "No cook button showed.");
            Tap(cook);
            Assert.True(host.StepUntil(() => ShownCarryButtons(restaurant.ServingBarSpots).Count == 1, 30), "The cooked dish never waited on the bar.");
            Tap(restaurant.ServingBarSpots.PlayerWorkButton(ShownCarryButtons(restaurant.ServingBarSpots)[0])!.GameObject);
            Assert.True(host.StepUntil(() => Player.IsIdle && restaurant.DishOrders.Count == 0, 30), "The player never served its dish.");
        }
        // Needs both conditions: the last guest must have left a dirty seat, and a new customer
        // must be queueing with nowhere to sit.
        Assert.True(host.StepUntil(() => restaurant.CleanOrders.Count == 4 && restaurant.Lobby!.CustomerQueues.Count > 0, 30), "The seats did not all turn dirty.");
        return host;
    }

    [Fact]
    public void Hiring_a_server_while_every_seat_is_dirty_sends_it_clearing_at_once_and_the_waiting_head_then_sits()
    {
        using var host = BootWithEverySeatDirtyByHand(51);
        var restaurant = TsRestaurant;
        var head = restaurant.Lobby!.CustomerQueues[0];
        // Five seconds without staff show that the situation is stable: the same customer still
        // heads the queue, so the later seating can only come from the hire.
        host.StepSeconds(5);
        Assert.Equal(4, restaurant.CleanOrders.Count);
        Assert.Empty(restaurant.Seats.CustomerPositions);
        Assert.Same(head, restaurant.Lobby.CustomerQueues[0]);

        var server = Hire(restaurant, GameVariables.StaffType.Server);

        Assert.False(server.IsIdle);
        // The new server is given the first entry of the clean list, not just any dirty seat.
        Assert.Equal(server.StaffIdx, restaurant.CleanOrders[0].StaffIdx);
        var invariants = ServingBarInvariants.Of(restaurant);
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return restaurant.Seats.CustomerPositions.ContainsKey(head.CustomerIdx);
        }, 15), "The head of the queue never got a cleared seat.");
        // A single cleared seat is enough for the head of the queue; the customer must not wait
        // until all four are done.
        Assert.Equal(1, invariants.ClearedByServers);
    }

    [Fact]
    public void A_clean_tap_sends_back_the_server_on_its_way_to_the_oldest_dirty_seat_and_the_player_clears_it()
    {
        using var host = BootWithEverySeatDirtyByHand(52);
        var restaurant = TsRestaurant;
        var oldest = restaurant.CleanOrders[0];
        var next = restaurant.CleanOrders[1];
        var server = Hire(restaurant, GameVariables.StaffType.Server);
        // The server has claimed the seat but has not started on it, which is the state in which
        // the player can still take the job.
        Assert.Equal(server.StaffIdx, oldest.StaffIdx);
        var shown = Assert.Single(restaurant.CleanPlayerWorkBtnLsc, b => b.Value.GameObject.ActiveInHierarchy);
        Assert.Equal(oldest.TablePositionIdx, shown.Key);

        Tap(shown.Value.GameObject);

        // As with dishes, the tap moves the oldest job to the player and sends the server on to
        // the second one; the busy player then sees no clean buttons.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, oldest.StaffIdx);
        Assert.Equal(server.StaffIdx, next.StaffIdx);
        Assert.False(Player.IsIdle);
        Assert.DoesNotContain(restaurant.CleanPlayerWorkBtnLsc, b => b.Value.GameObject.ActiveInHierarchy);
        Assert.True(host.StepUntil(() => Player.IsIdle, 15), "The player never finished clearing.");
        Assert.DoesNotContain(oldest, restaurant.CleanOrders);
        // The queue is waiting, so a customer may claim the seat as soon as it is clean. A free
        // seat and a newly taken one both prove the clearing.
        Assert.True(restaurant.Seats.TableStatus[oldest.TablePositionIdx] || restaurant.Seats.CustomerPositions.Values.Contains(oldest.TablePositionIdx));
    }

    [Fact]
    public void A_record_under_the_shared_legacy_code_is_moved_to_the_facility_s_own_key_on_a_branch_with_one_serving_bar_facility()
    {
        using var game = WorldGame.Boot(false);
        MoveToBranch(game.Host, TS_CAFE_BRANCH);
        CafeTestKit.GiveGold(20000);
        BuyKit.Facility(TsCafe);
        var station = BuyStation(TsCafe, 0);
        while (station.SubFacilityLevel < 3) station.UpgradeSubFacility();
        HireStaff(TsCafe, 1, 1);
        var ownKey = TsCafe.RecordKey;
        var legacyKey = DataManager.GetSaveCode("Branch1", TsCafeFacility.LEGACY_CODE);

        // The callback runs between the two games and rearranges the store so that the next start
        // finds the record only under the legacy key.
        game.Restart(false, () =>
        {
            var record = SaveStore.Load(ownKey, new TsCafeFacility.TsCafeSaveData());
            // Checks that the first game really saved level 3, one chef and one server. Without
            // this, a default record could be moved and the test would prove little.
            Assert.Equal((3, 1, 1), (record.OpenedSubFacilityLevels[0], record.ChefAmount, record.ServerAmount));
            SaveStore.Save(legacyKey, record);
            SaveStore.DeleteKey(ownKey);
        });

        // TsCafe looks up the map again, so this reads the restarted game's facility, restored
        // from the legacy record.
        Assert.Equal(3, TsCafe.SubFacilityBases[0].SubFacilityLevel);
        Assert.Equal((1, 1), (Staff(TsCafe, GameVariables.StaffType.Chef).Count, Staff(TsCafe, GameVariables.StaffType.Server).Count));
        // The record must be moved, not copied: the old key is gone and the facility's own key
        // holds level 3 again.
        Assert.False(SaveStore.KeyExists(legacyKey));
        Assert.Equal(3, SaveStore.Load(ownKey, new TsCafeFacility.TsCafeSaveData()).OpenedSubFacilityLevels[0]);
    }

    [Fact]
    public void On_a_branch_with_both_serving_bar_kinds_a_record_under_the_shared_legacy_code_stays_in_place_and_is_logged()
    {
        const int BOTH_KINDS_BRANCH = 5;
        using var game = WorldGame.Boot(false);
        MoveToBranch(game.Host, BOTH_KINDS_BRANCH);
        var facilities = MapHandler.Instance.mapInfo!.Facilities;
        var restaurant = (TsRestaurantFacility)facilities[0];
        var cafe = (TsCafeFacility)facilities[1];
        // Grants the cafe's price and the first station of both kinds; the sum has no part for the
        // restaurant's own purchase.
        CafeTestKit.GiveGold(cafe.Data.CreateFacilityCost + cafe.SubFacilityBases[0].CreateCost() + restaurant.SubFacilityBases[0].CreateCost());
        BuyKit.Facility(restaurant);
        BuyStation(restaurant, 0);
        BuyKit.Facility(cafe);
        BuyStation(cafe, 0);
        var legacyKey = DataManager.GetSaveCode("Branch5", TsCafeFacility.LEGACY_CODE);
        // Level 7 and two chefs differ from the level 1 stations and empty staff list of this
        // game, so either facility taking over the record would show in the asserts below.
        var old = new TsCafeFacility.TsCafeSaveData { ChefAmount = 2, OpenedSubFacilityIndexes = [0], OpenedSubFacilityLevels = new Dictionary<int, int> { [0] = 7 } };

        game.Restart(false, () => SaveStore.Save(legacyKey, old));

        // The restart builds a new map, so the earlier references belong to the finished game and
        // must be replaced.
        restaurant = (TsRestaurantFacility)MapHandler.Instance.mapInfo!.Facilities[0];
        cafe = (TsCafeFacility)MapHandler.Instance.mapInfo.Facilities[1];
        Assert.True(SaveStore.KeyExists(legacyKey));
        Assert.Equal(7, SaveStore.Load(legacyKey, new TsCafeFacility.TsCafeSaveData()).OpenedSubFacilityLevels[0]);
        Assert.Equal((1, 1), (restaurant.SubFacilityBases[0].SubFacilityLevel, cafe.SubFacilityBases[0].SubFacilityLevel));
        Assert.Empty(StaffManager.Instance.StaffTotalList);
        Assert.True(Log.HasCaptured("\"Branch5_TsCafeSaveData\" is an old record of a serving-bar facility, but this branch has 2 of them and it cannot tell whose it is; it stays in place", editorChannel: false));
        // Quitting must not remove the record either, so the key is checked once more after
        // shutdown.
        game.Host.Quit();
        Assert.True(SaveStore.KeyExists(legacyKey));
    }
}
