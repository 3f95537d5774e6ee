/*
 * Runs branch 0's cafe on a headless host and checks who may enter its lobby, who gets a seat,
 * where staff stand and when the hire alert lights up. The lobby tests first step the host until
 * the seats and the queue reach a known state, then add a customer, a table or staff and check the
 * effect. SpawnCustomer adds a customer outside the regular spawning, which lets a test fill the
 * last spot at a chosen moment. The hiring tests work on facility data with prices of their own,
 * so they do not depend on the game's balance.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The lobby's queue, its open status, the staff idle spots and the hire alert, on branch 0's cafe.</summary>
public class LobbyTests
{
    [Fact]
    public void A_full_lobby_closes_and_refuses_a_further_request_returning_false_so_the_customer_moves_on()
    {
        // With no chef nobody is served, so the two seated customers keep their seats and the
        // queue can only grow.
        using var host = CafeTestKit.BootWithRunningCafe(11, chefs: 0);
        var lobby = CafeTestKit.Lobby;
        var spots = lobby.MaxCustomerQueue;
        // Stops one customer short of a full queue, so that the next one added is the one that
        // closes the lobby.
        Assert.True(host.StepUntil(() => CafeTestKit.Cafe.Seats.CustomerPositions.Count == 2 && lobby.CustomerQueues.Count == spots - 1, 30));
        Assert.True(GameController.Instance.AskAvailableLobby());

        SpawnCustomer();
        Assert.Equal(spots, lobby.CustomerQueues.Count);
        Assert.False(GameController.Instance.AskAvailableLobby());

        // Uses a customer who already has a seat to make a request while the lobby is closed: it
        // must be refused, logged and leave the queue unchanged.
        var seated = CustomerManager.Instance.GetCustomer(CafeTestKit.Cafe.Seats.CustomerPositions.Keys.First())!;
        Assert.False(lobby.RequestUseLobby(seated));
        Assert.Equal(spots, lobby.CustomerQueues.Count);
        Assert.True(Log.HasCaptured("로비 사용 불가인데, 로비 사용한다고 요청함. 에러임"));

        // Arrives at a closed lobby and must end up neither in the queue nor among the spawned
        // customers.
        var late = SpawnCustomer();
        Assert.DoesNotContain(late, lobby.CustomerQueues);
        Assert.DoesNotContain(late, CustomerManager.Instance.SpawnedCustomers.Values);

        // Leaves the queued customers time to walk to their spots before the distances are
        // measured.
        host.StepSeconds(10);
        for (var i = 0; i < spots; i++)
            Assert.True(Vector3.Distance(lobby.QueuePositions[i].Position, lobby.CustomerQueues[i].Transform.Position) < 0.3f, $"Queued customer {i} is not at its spot.");
    }

    [Fact]
    public void A_lobby_of_one_queue_spot_reopens_when_a_served_customer_is_counted_out_so_it_never_stalls()
    {
        using var host = CafeTestKit.BootWithRunningCafe(12);
        var lobby = CafeTestKit.Lobby;
        // The queue positions are cut to one before the capacity is calculated again, so that the
        // lobby works with the shorter queue.
        lobby.QueuePositions = [lobby.QueuePositions[0]];
        lobby.CalculateFacilityCapacity();
        Assert.True(host.StepUntil(() => CafeTestKit.Cafe.Seats.CustomerPositions.Count == 2 && lobby.CustomerQueues.Count == 0, 30));
        // A customer the spawner did not count for this lobby, as one moving on from another facility: it takes the
        // only queue spot and closes the lobby.
        SpawnCustomer();
        Assert.False(GameController.Instance.AskAvailableLobby());
        var sales = 0;
        QuestHelper.OnSellFood += () => sales++;
        // Turns a minute of game time into whole frames; at 0.02 seconds a frame it is 3000.
        // Rounding absorbs the float error of the division.
        var framesPerMinute = (int)MathF.Round(60f / host.FrameDelta);
        for (var minute = 1; minute <= 3; minute++)
        {
            var before = sales;
            for (var frame = 0; frame < framesPerMinute; frame++)
            {
                host.Step();
                // Checked on every frame: the lobby is open exactly while the queue is shorter
                // than its spots plus the free capacity. With one spot and no free capacity, one
                // waiting customer closes it.
                Assert.Equal(lobby.CustomerQueues.Count < lobby.MaxCustomerQueue + lobby.FacilityRemainCapacity, GameController.Instance.AskAvailableLobby());
            }
            Assert.True(sales - before >= 4, $"Only {sales - before} drinks were sold in minute {minute}: the lobby stalled.");
        }
    }

    [Fact]
    public void A_table_opened_while_customers_wait_seats_as_many_of_them_as_it_has_seats_even_though_the_head_is_seated_inside_the_queue_update()
    {
        using var host = CafeTestKit.BootWithRunningCafe(13, chefs: 0);
        var cafe = CafeTestKit.Cafe;
        var lobby = CafeTestKit.Lobby;
        // The head must have stopped walking, since the case under test is a customer seated at
        // once, during the queue update itself.
        Assert.True(host.StepUntil(() => cafe.Seats.CustomerPositions.Count == 2 && lobby.CustomerQueues.Count >= 3 && !lobby.CustomerQueues[0].IsWalking, 30));
        // Copied to an array because the queue loses these customers as they are seated.
        var waiting = lobby.CustomerQueues.Take(2).ToArray();

        CafeTestKit.BuyTable(1);

        Assert.True(cafe.Seats.CustomerPositions.ContainsKey(waiting[0].CustomerIdx), "The head standing at its spot is seated at once.");
        Assert.True(host.StepUntil(() => cafe.Seats.CustomerPositions.ContainsKey(waiting[1].CustomerIdx), 5), "The next customer is never offered the table's second seat.");
        // Two customers from before plus two at the new table.
        Assert.Equal(4, cafe.Seats.CustomerPositions.Count);
    }

    [Fact]
    public void New_staff_stand_at_their_kind_s_idle_spots_in_turn()
    {
        using var host = CafeTestKit.BootWithRunningCafe(14, 20000);
        var lobby = CafeTestKit.Lobby;
        // With two spots the third chef has to wrap around: chefs[1] stands at spot 1 and chefs[2]
        // is back at spot 0.
        lobby.StaffSpawnPositions_Chef = lobby.StaffSpawnPositions_Chef.Take(2).ToArray();
        CafeTestKit.HireChef();
        CafeTestKit.HireChef();
        var chefs = StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX);
        Assert.Equal(lobby.StaffSpawnPositions_Chef[1].Position, chefs[1].IdlePosition);
        Assert.Equal(lobby.StaffSpawnPositions_Chef[0].Position, chefs[2].IdlePosition);
        // A kind without idle spots falls back to the lobby's own position and leaves a log entry.
        Assert.Equal(lobby.Transform.Position, lobby.GetStaffIdlePosition(GameVariables.StaffType.Sweeper));
        Assert.True(Log.HasCaptured("has no idle spot for its Sweeper staff"));
    }

    /// <summary>
    /// Columns are the slot's maximum, its prices, the number already hired, the gold, the gems and
    /// the expected answer. With a maximum of 4 and 3 hired, the price of 30 is in gems, so 29 gems
    /// fail despite 100000 gold. A full slot, or a hire with no price listed, is never affordable.
    /// </summary>
    public static readonly TheoryData<int, int[], int, long, long, bool> HIRE_CASES = new()
    {
        { 3, [60, 200, 620], 0, 60, 0, true },
        { 3, [60, 200, 620], 0, 59, 1000, false },
        { 3, [60, 200, 620], 2, 620, 0, true },
        { 3, [60, 200, 620], 3, 100000, 100000, false },
        { 4, [60, 200, 620, 30], 2, 620, 0, true },
        { 4, [60, 200, 620, 30], 3, 100000, 29, false },
        { 4, [60, 200, 620, 30], 3, 0, 30, true },
        { 4, [60, 200, 620, 30], 4, 100000, 100000, false },
        { 4, [60, 200], 2, 100000, 100000, false },
    };

    [Theory]
    [MemberData(nameof(HIRE_CASES))]
    public void A_hire_is_affordable_in_its_own_currency_gold_except_the_gem_priced_last_hire_of_a_slot_of_four_or_more(int max, int[] costs, int hired, long gold, long gem, bool affordable)
    {
        var data = new FacilityData { StaffTypes = [GameVariables.StaffType.Chef], MaxStaffAmounts = [max], StaffHiringCosts_0 = costs };
        Assert.Equal(affordable, StaffHirePrice.CanAfford(data, 0, hired, gold, gem));
        // Only the last hire of a slot of at least four costs gems: with a maximum of 4 that is
        // hired == 3, while a slot of 3 stays with gold throughout.
        var gemPriced = max >= 4 && hired == max - 1;
        Assert.Equal(gemPriced ? GameVariables.ItemType.Gem : GameVariables.ItemType.Gold, StaffHirePrice.Currency(data, 0, hired));
    }

    [Fact]
    public void The_hire_alert_follows_the_wallet_of_the_next_hire_s_currency_and_skips_kinds_the_facility_does_not_keep()
    {
        using var host = GameTestHost.Create().Boot();
        CafeTestKit.GiveGold(GameStaticData.Content.BranchDatas[0].FacilityDatas[CafeTestKit.CAFE_INDEX].CreateFacilityCost);
        var cafe = CafeTestKit.BuyCafe();
        var lobby = CafeTestKit.Lobby;
        cafe.Data = new FacilityData
        {
            CodeString = cafe.Data.CodeString,
            StaffTypes = [GameVariables.StaffType.Server, GameVariables.StaffType.Chef],
            MaxStaffAmounts = [3, 4],
            StaffHiringCosts_0 = [10, 20, 30],
            StaffHiringCosts_1 = [60, 200, 620, 30],
        };
        var alert = lobby.CanHireAlertScene!;
        var hud = UIManager.Instance!.CanHireAlert!;

        // 59 gold would cover the Server price of 10, yet the alert stays off, so that kind is not
        // counted for this cafe; the first Chef costs 60. One more gold reaches it.
        CafeTestKit.GiveGold(59);
        Assert.False(alert.ActiveSelf);
        CafeTestKit.GiveGold(1);
        Assert.True(alert.ActiveSelf && hud.ActiveSelf);

        // With three chefs the next one is the gem-priced fourth. Gold no longer helps, 30 gems
        // light the alert, and spending one puts it out.
        lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = 3;
        CafeTestKit.GiveGold(100000);
        Assert.False(alert.ActiveSelf);
        GameManager.Instance.EarnGem(30, false);
        Assert.True(alert.ActiveSelf);
        GameManager.Instance.UseGem(1, false);
        Assert.False(alert.ActiveSelf);
    }

    /// <summary>
    /// The new customer has already dealt with the lobby when this returns: callers check the queue
    /// without stepping the host.
    /// </summary>
    private static CustomerController SpawnCustomer()
    {
        var map = MapHandler.Instance.mapInfo!;
        var go = CustomerTemplate.Wrap(map.CustomerPrefabs[0], map.CustomerSpawnPosition.Position).Instantiate(CustomerManager.Instance.CustomerContainer);
        return go.GetComponent<CustomerController>()!;
    }
}
