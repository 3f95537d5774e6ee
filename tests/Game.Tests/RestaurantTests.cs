/*
 * Checks single restaurant rules by bringing a booted game to an exact state, making one move and
 * reading who holds what. Two helpers build the harder states: every seat dirty with no chef
 * hired, and both work positions taken by chefs while the cook buttons are still armed. Hiring
 * comes last in these setups, because a new chef takes waiting work within the hiring call itself.
 * Most assertions compare staff indexes in the orders' StaffIdx and the station's
 * WorkingPositionStatus, which must change together. The meal and alternation tests call
 * MealService and OrderAlternation directly, and the last test edits the save between two runs of
 * the game.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The restaurant's own rules on the first branch's map: dirty seats wait for a clearing, a hire goes to them, the
/// player's cook and clean buttons, the meal itself, the order alternation and the record's legacy move.
/// </summary>
public class RestaurantTests
{
    private static PlayerHandler Player => RestaurantTestKit.Player;

    /// <summary>
    /// The restaurant with its first table and station and no chef: the player cooks and serves every seat by hand
    /// and never clears, so the four meals leave every seat dirty while the next customer waits at the head.
    /// </summary>
    private static GameTestHost BootWithEverySeatDirtyByHand(int seed)
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(seed, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        var station = RestaurantTestKit.Station(0);
        var button = RestaurantTestKit.CookButton(0, 0);
        var gold = GameManager.Instance.Gold;
        // Four rounds, one for each seat of the only table.
        for (var served = 0; served < 4; served++)
        {
            Assert.True(host.StepUntil(() => button.ActiveInHierarchy, 60), "No cook button showed.");
            RestaurantTestKit.Tap(button);
            // The tap makes the player busy within the call. Without this check, a tap that did
            // nothing would satisfy the wait for an idle player at once.
            Assert.False(Player.IsIdle);
            Assert.True(host.StepUntil(() => Player.IsIdle, 30), "The player never served its dish.");
        }
        // The station is not upgraded in between, so all four dishes sell at the same value.
        Assert.Equal(gold + 4 * station.totalValue, GameManager.Instance.Gold);
        // The player is idle again once a dish is served, while its customer is still eating, so
        // the last seats need more time to turn dirty.
        Assert.True(host.StepUntil(() => restaurant.CleanOrders.Count == 4 && RestaurantTestKit.Lobby.CustomerQueues.Count > 0, 30), "The seats did not all turn dirty.");
        return host;
    }

    [Fact]
    public void Hiring_a_chef_while_every_seat_is_dirty_sends_it_clearing_at_once_and_the_waiting_head_then_sits()
    {
        using var host = BootWithEverySeatDirtyByHand(11);
        var restaurant = RestaurantTestKit.Restaurant;
        var head = RestaurantTestKit.Lobby.CustomerQueues[0];
        // With no chef and no tap, ten seconds must change nothing: the seats stay dirty and the
        // same customer stays at the head.
        host.StepSeconds(10);
        Assert.Equal(4, restaurant.CleanOrders.Count);
        Assert.Empty(restaurant.Seats.CustomerPositions);
        // -1 means that no seat is free, although nobody is sitting.
        Assert.Equal(-1, restaurant.GetAvailableTablePositionIndex());
        Assert.Same(head, RestaurantTestKit.Lobby.CustomerQueues[0]);

        var chef = RestaurantTestKit.HireChef();

        // No frame is stepped after the hire, so the job must have been given inside HireChef, and
        // it is the oldest dirty seat.
        Assert.False(chef.IsIdle);
        Assert.Equal(chef.StaffIdx, restaurant.CleanOrders[0].StaffIdx);
        // Created after the hire, it takes the four dirty seats as given and counts only clearings
        // from here on.
        var invariants = new RestaurantInvariants(restaurant);
        // The rules are checked inside the condition, so they are tested while waiting and not
        // just at the end.
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return restaurant.Seats.CustomerPositions.ContainsKey(head.CustomerIdx);
        }, 15), "The head of the queue never got a cleared seat.");
        // One cleared seat is enough for the head to sit; it does not wait for the whole table.
        Assert.Equal(1, invariants.ClearedByChefs);
    }

    [Fact]
    public void The_one_clean_button_shows_at_the_oldest_dirty_seat_and_its_tap_sends_back_the_chef_on_its_way_there()
    {
        using var host = BootWithEverySeatDirtyByHand(12);
        var restaurant = RestaurantTestKit.Restaurant;
        // The orders themselves are kept, not their positions, because the list shifts when a
        // cleared order is removed.
        var oldest = restaurant.CleanOrders[0];
        var next = restaurant.CleanOrders[1];
        Assert.Equal(oldest.TablePositionIdx, RestaurantTestKit.ShownCleanButton()!.Value.Seat);
        var chef = RestaurantTestKit.HireChef();
        Assert.Equal(chef.StaffIdx, oldest.StaffIdx);
        // The chef is assigned but has not begun to clear, so the button still offers this seat.
        var shown = RestaurantTestKit.ShownCleanButton()!.Value;
        Assert.Equal(oldest.TablePositionIdx, shown.Seat);
        var invariants = new RestaurantInvariants(restaurant);

        RestaurantTestKit.Tap(shown.Button.GameObject);

        // The tap settles the whole swap before any frame runs: the player takes the oldest seat,
        // the displaced chef gets the next one, and no clean button is left while the player is
        // busy.
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, oldest.StaffIdx);
        Assert.Equal(chef.StaffIdx, next.StaffIdx);
        Assert.False(Player.IsIdle);
        Assert.Null(RestaurantTestKit.ShownCleanButton());
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return Player.IsIdle;
        }, 15), "The player never finished clearing.");
        Assert.DoesNotContain(oldest, restaurant.CleanOrders);
        Assert.Equal(1, invariants.ClearedByPlayer);
        var button = RestaurantTestKit.ShownCleanButton()!.Value;
        // The chef may have begun clearing the next seat by now. The button skips such a seat and
        // stands at the first order whose clearing has not started.
        Assert.Equal(restaurant.CleanOrders.First(o => !o.IsCleanStarted).TablePositionIdx, button.Seat);
        Assert.Same(RestaurantTestKit.Restaurant.CleanPlayerWorkBtnLsc[button.Seat], button.Button);
    }

    [Fact]
    public void A_busy_player_s_tap_on_a_clean_button_does_nothing()
    {
        using var host = BootWithEverySeatDirtyByHand(13);
        var restaurant = RestaurantTestKit.Restaurant;
        var first = RestaurantTestKit.ShownCleanButton()!.Value;
        RestaurantTestKit.Tap(first.Button.GameObject);
        Assert.False(Player.IsIdle);
        // The tap re-armed the next dirty seat's button before the player turned busy and every button hid.
        var second = restaurant.CleanPlayerWorkBtnLsc[restaurant.CleanOrders[1].TablePositionIdx];
        // Armed but hidden is the state under test: the target still has a callback to run
        // although the player cannot see it.
        Assert.True(second.IsArmed && !second.GameObject.ActiveSelf);

        second.Select();
        // Gives a message one frame to appear before its absence is checked.
        host.Step();

        Assert.Equal(StaffManager.NO_STAFF_IDX, restaurant.CleanOrders[1].StaffIdx);
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, restaurant.CleanOrders[0].StaffIdx);
        // Unlike a cook tap, a clean tap by a busy player shows no busy message.
        Assert.DoesNotContain(LocalizationManager.Instance.GetStringFromCode("BusyPim"), ShownTexts(host));
    }

    /// <summary>
    /// Two work tables and two waiting orders, with the cook buttons armed for the first order at both positions;
    /// then two chefs are hired, the first sent to the first order at position 0 and the second to the second order
    /// at position 1, while the armed buttons stay.
    /// </summary>
    private static (GameTestHost Host, StaffBase First, StaffBase Second) BootWithBothPositionsTakenUnderArmedButtons()
    {
        // With no chef at first, the orders pile up untouched and the cook buttons can arm for the
        // first of them.
        var host = RestaurantTestKit.BootWithRunningRestaurant(21, 5000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        var station = RestaurantTestKit.Station(0);
        while (station.SubFacilityLevel < 5) Assert.True(station.UpgradeSubFacility());
        // Level 5 brings the second work table, which is usable only once its boxes are opened.
        CafeTestKit.TapBoxes(station);
        Assert.True(host.StepUntil(() => restaurant.RestaurantOrders.Count >= 2, 60), "Two orders never waited.");
        Assert.True(RestaurantTestKit.CookButton(0, 0).ActiveSelf && RestaurantTestKit.CookButton(0, 1).ActiveSelf);
        var first = RestaurantTestKit.HireChef();
        var second = RestaurantTestKit.HireChef();
        // Each hire takes the oldest order that has no cook, and with it the first free position.
        Assert.Equal((first.StaffIdx, second.StaffIdx), (restaurant.RestaurantOrders[0].StaffIdx, restaurant.RestaurantOrders[1].StaffIdx));
        Assert.Equal(new[] { first.StaffIdx, second.StaffIdx }, station.WorkingPositionStatus);
        return (host, first, second);
    }

    /// <summary>
    /// The button at position 0 is armed for the first order, and the chef holding that position is
    /// cooking the same order. The player may therefore take over both, unlike at position 1, where
    /// the holder has a different order.
    /// </summary>
    [Fact]
    public void A_cook_tap_takes_the_position_of_the_order_s_own_chef_on_its_way_and_sends_the_chef_back()
    {
        var (host, first, second) = BootWithBothPositionsTakenUnderArmedButtons();
        // A deconstructed tuple cannot declare a using variable, so the host is handed to one here
        // to be disposed at the end of the test.
        using var _ = host;
        var restaurant = RestaurantTestKit.Restaurant;
        var order = restaurant.RestaurantOrders[0];

        RestaurantTestKit.Tap(RestaurantTestKit.CookButton(0, 0));

        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, order.StaffIdx);
        Assert.Equal(new[] { StaffManager.PLAYER_STAFF_IDX, second.StaffIdx }, RestaurantTestKit.Station(0).WorkingPositionStatus);
        // The chef finds nothing else to do: the second order has its own chef, and no seat is
        // dirty because no dish has been served yet.
        Assert.True(first.IsIdle);
        Assert.False(Player.IsIdle);
        var invariants = new RestaurantInvariants(restaurant);
        // Read after the tap and before the dish is served, since payment comes with the serving.
        var gold = GameManager.Instance.Gold;
        Assert.True(host.StepUntil(() =>
        {
            invariants.Check();
            return !restaurant.RestaurantOrders.Contains(order);
        }, 20), "The player never served the order it took.");
        Assert.True(Player.IsIdle);
        Assert.Equal(gold + RestaurantTestKit.Station(0).totalValue, GameManager.Instance.Gold);
    }

    /// <summary>
    /// The button at position 1 is still armed for the first order, but the second chef now holds
    /// that position for the second order. The tap must not push out a chef who works on another
    /// order.
    /// </summary>
    [Fact]
    public void A_cook_tap_on_a_position_another_chef_has_taken_since_the_button_showed_is_refused()
    {
        var (host, first, second) = BootWithBothPositionsTakenUnderArmedButtons();
        using var _ = host;
        var restaurant = RestaurantTestKit.Restaurant;
        var button = RestaurantTestKit.CookButton(0, 1);

        RestaurantTestKit.Tap(button);

        // The refusal logs the position and hides the button; both orders and both positions keep
        // their chefs.
        Assert.True(Log.HasCaptured("일하고 있는 워킹테이블에서 조리 하도록 명령함. workingPositionIndex: 1"));
        Assert.False(button.ActiveSelf);
        Assert.True(Player.IsIdle);
        Assert.Equal(new[] { first.StaffIdx, second.StaffIdx }, RestaurantTestKit.Station(0).WorkingPositionStatus);
        Assert.Equal((first.StaffIdx, second.StaffIdx), (restaurant.RestaurantOrders[0].StaffIdx, restaurant.RestaurantOrders[1].StaffIdx));
        Assert.False(first.IsIdle || second.IsIdle);
    }

    [Fact]
    public void A_busy_player_s_cook_tap_shows_the_busy_toast_and_takes_nothing()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(22, 5000, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        var station = RestaurantTestKit.Station(0);
        while (station.SubFacilityLevel < 5) Assert.True(station.UpgradeSubFacility());
        CafeTestKit.TapBoxes(station);
        Assert.True(host.StepUntil(() => restaurant.RestaurantOrders.Count >= 2, 60), "Two orders never waited.");
        // This tap makes the player busy with the first order at position 0 and hides the other
        // cook button.
        RestaurantTestKit.Tap(RestaurantTestKit.CookButton(0, 0));
        var waiting = restaurant.RestaurantOrders[1];
        var stale = RestaurantTestKit.CookButton(0, 1);
        Assert.False(stale.ActiveSelf);

        // Tap selects the target directly, so the callback of the hidden button still runs and
        // meets a busy player.
        RestaurantTestKit.Tap(stale);
        host.Step();

        Assert.Contains(LocalizationManager.Instance.GetStringFromCode("BusyPim"), ShownTexts(host));
        Assert.Equal(StaffManager.NO_STAFF_IDX, waiting.StaffIdx);
        Assert.Equal(StationSubFacility.FREE, station.WorkingPositionStatus[1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_meal_shows_a_forked_dish_on_the_table_or_a_drink_in_hand_for_the_meal_time_then_leaves_the_customer_free(bool useFork)
    {
        // Without a chef the order is never cooked, so the seated customer is free for the meal
        // that the test starts by hand.
        using var host = RestaurantTestKit.BootWithRunningRestaurant(23, chefs: 0);
        var restaurant = RestaurantTestKit.Restaurant;
        Assert.True(host.StepUntil(() => restaurant.RestaurantOrders.Count > 0, 60), "Nobody ordered.");
        var customer = CustomerManager.Instance.GetCustomer(restaurant.RestaurantOrders[0].CustomerIdx)!;
        var seat = restaurant.GetCustomerTablePositionIndex(customer.CustomerIdx);
        var dish = Sprites.Get("Menu_Coffee");
        var ended = 0;

        // The same sprite serves both cases, so only useFork decides where it shows. The callback
        // just counts, which also reveals a meal that ends twice.
        MealService.Begin(customer, restaurant.Seats, seat, dish, useFork, 2f, () => ended++);

        var onTable = restaurant.Seats.TableFoodSpriteRenderer(seat)!;
        Assert.Equal(useFork, onTable.Visible);
        // The art is compared only while the renderer is visible; a hidden one may hold any
        // sprite.
        Assert.Equal(useFork ? "Menu_Coffee" : "", onTable.Visible ? onTable.Art : "");
        // With a fork the dish lies on the table and the hand holds the fork icon; without one the
        // hand holds the dish itself.
        Assert.Equal(useFork ? GameVariables.Instance.ForkIcon : "Menu_Coffee", customer._forkSr!.Art);
        Assert.False(customer.IsBubbleShown);
        // 1.9 seconds fall just short of the 2 second meal, and the next 0.2 take it to 2.1, past
        // the end.
        host.StepSeconds(1.9f);
        Assert.Equal(0, ended);
        host.StepSeconds(0.2f);
        Assert.Equal(1, ended);
        // The meal clears its own dish from the table. No empty dish replaces it here, because the
        // callback only counts.
        Assert.False(onTable.Visible);
        Assert.False(customer._forkSr.Visible);
        Assert.False(customer._obstacle!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(2, 0, false)]
    public void After_a_job_the_other_list_goes_first_when_the_own_list_is_empty_and_never_when_the_other_is(int ownLeft, int otherWaiting, bool otherFirst)
    {
        // Chance must play no part when one of the lists is empty, so each of the 20 seeds has to
        // give the same result.
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            // The own list is raised in both cases, even with nothing left in it: 0 own and 3
            // other give "other own", while 2 own and 0 other give just "own".
            Assert.Equal(otherFirst ? "other own" : "own", Raised(ownLeft, otherWaiting));
        }
    }

    [Fact]
    public void After_a_job_with_both_lists_waiting_either_goes_first_by_chance()
    {
        var firsts = Enumerable.Range(0, 40).Select(seed =>
        {
            GameRandom.Seed(seed);
            return Raised(2, 3);
        }).ToHashSet();
        // Comparing sets requires both outcomes to turn up within the 40 seeds and rules out a
        // third, such as "own other".
        Assert.Equal(new HashSet<string> { "other own", "own" }, firsts);
    }

    /// <summary>
    /// Each callback writes its name when it is called, so the joined text shows which lists were
    /// raised and in what order.
    /// </summary>
    private static string Raised(int ownLeft, int otherWaiting)
    {
        var raised = new List<string>();
        OrderAlternation.AfterRemoval(ownLeft, otherWaiting, () => raised.Add("other"), () => raised.Add("own"));
        return string.Join(' ', raised);
    }

    [Fact]
    public void A_record_under_the_restaurant_s_legacy_code_is_moved_once_to_the_facility_s_own_key()
    {
        var ownKey = DataManager.GetSaveCode("Branch0", "Restaurant");
        var legacyKey = DataManager.GetSaveCode("Branch0", RestaurantFacility.LEGACY_CODE);
        using var game = WorldGame.Boot(false);
        CafeTestKit.GiveGold(20000);
        RestaurantTestKit.BuyRestaurant();
        var station = RestaurantTestKit.BuyStation(0);
        while (station.SubFacilityLevel < 3) station.UpgradeSubFacility();
        RestaurantTestKit.HireChef();

        // The callback runs between the two games, after the first has saved and before the second
        // loads, which is the only moment when the record can be moved.
        game.Restart(false, () =>
        {
            var record = SaveStore.Load(ownKey, new RestaurantFacility.RestaurantSaveData());
            Assert.Equal((3, 1), (record.OpenedSubFacilityLevels[0], record.ChefAmount));
            SaveStore.Save(legacyKey, record);
            // With its own key gone, the facility can find its progress only under the legacy key.
            SaveStore.DeleteKey(ownKey);
        });

        Assert.Equal(3, RestaurantTestKit.Station(0).SubFacilityLevel);
        Assert.Single(RestaurantTestKit.Chefs);
        // Loading has written the record to the own key and deleted the legacy one, so a later
        // start does not read it again.
        Assert.False(SaveStore.KeyExists(legacyKey));
        Assert.Equal(3, SaveStore.Load(ownKey, new RestaurantFacility.RestaurantSaveData()).OpenedSubFacilityLevels[0]);
        // One more upgrade and save shows that later saves go to the own key too and do not bring
        // the legacy key back.
        RestaurantTestKit.Station(0).UpgradeSubFacility();
        RestaurantTestKit.Restaurant.SaveFacilityProgress();
        Assert.False(SaveStore.KeyExists(legacyKey));
        Assert.Equal(4, SaveStore.Load(ownKey, new RestaurantFacility.RestaurantSaveData()).OpenedSubFacilityLevels[0]);
    }

    /// <summary>
    /// Reads the text of active objects in all scenes. The name must match the message's text
    /// object, or the list comes back empty; hidden messages are left out.
    /// </summary>
    private static List<string> ShownTexts(GameTestHost host) =>
        host.Runtime.Scenes.AllObjects().Where(o => o.Name == "MessageText" && o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()!.Value).ToList();
}
