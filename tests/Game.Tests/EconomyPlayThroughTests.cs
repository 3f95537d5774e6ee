/*
 * Runs a cafe in a booted game host and compares its economy with rules worked out in the tests.
 * The long run hands GoldAccountingKit a revenue rule and CafeInvariants.Check as callbacks, then
 * cross-checks the two counts. The restart test builds up a busy cafe, restarts the host and
 * compares the loaded state with what was bought. Game state is reached through CafeTestKit and
 * the manager singletons, so it has to be looked up again after a restart.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The idle economy end to end on branch 0's map: a cafe bought through its real operations serves customers on its
/// own while every gold change is accounted for and the pipeline's rules are checked every frame.
/// </summary>
public class EconomyPlayThroughTests
{
    /// <summary>
    /// The failure messages below say "ten minutes" in words, so they need changing together with
    /// this value.
    /// </summary>
    private const float MINUTES = 10f;
    private const int TIP_HARVEST_SECONDS = 20;
    private const int UPGRADE_SECONDS = 50;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void A_cafe_with_one_table_and_one_chef_serves_for_ten_minutes_and_every_gold_change_is_a_payment_by_the_rule_or_a_collected_tip(int seed)
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed);
        var cafe = CafeTestKit.Cafe;
        var station = CafeTestKit.Station(0);
        var invariants = new CafeInvariants(cafe);
        // The rule goes in as a lambda because the station is upgraded during the run; each call
        // works out the payment for the level at that moment.
        var gold = new GoldAccountingKit(() => RevenueRule(station));

        gold.Play(host, MINUTES, invariants.Check, station, TIP_HARVEST_SECONDS, UPGRADE_SECONDS, openBoxes: false);

        Assert.True(gold.Sales >= 40, $"Only {gold.Sales} drinks were sold in ten minutes.");
        // Two separate observers must agree here: payments seen as gold changes and orders seen
        // completed by the invariants.
        Assert.Equal(gold.Payments, invariants.CompletedOrders);
        // The bound is one-sided because a ring can have started for a drink that is not yet paid
        // for when the play ends.
        Assert.True(invariants.RingsStarted >= gold.Payments, "Some drinks were made without a work ring.");
        Assert.True(gold.Upgrades >= 5 && station.SubFacilityLevel > 10, "The run should cross a star level.");
        Assert.True(gold.Tips > 0, "No tip was collected in ten minutes.");
        gold.AssertBalanced();
        // Several seat positions can map to the same table, so Distinct is needed to count tables
        // instead of seats.
        Assert.Single(cafe.Seats.TablePositionDict.Values.Distinct());
        Assert.Single(StaffManager.Instance.GetStaffList(cafe.FacilityIndex));
    }

    [Fact]
    public void Quitting_mid_service_brings_the_cafe_back_at_its_levels_with_its_chefs_every_seat_free_and_no_customer_until_the_spawner_sends_one()
    {
        // The variable is reassigned by Restart, which a using declaration forbids, so the finally
        // block disposes whichever host is current.
        var host = CafeTestKit.BootWithRunningCafe(3, 20000);
        try
        {
            // Asserting each upgrade makes a refused one fail the test; otherwise the loop would
            // never end.
            var first = CafeTestKit.Station(0);
            while (first.SubFacilityLevel < 6) Assert.True(first.UpgradeSubFacility());
            CafeTestKit.TapBoxes(first);
            CafeTestKit.BuyStation(1);
            CafeTestKit.BuyTable(1);
            CafeTestKit.HireChef();
            // Orders and a queue must both exist before the restart, or the empty-collection
            // checks after it would prove nothing.
            Assert.True(host.StepUntil(() => CafeTestKit.Cafe.CafeOrders.Count >= 2 && CafeTestKit.Lobby.CustomerQueues.Count > 0, 120), "The cafe never got busy.");
            var gold = GameManager.Instance.Gold;

            host = host.Restart();

            // The cafe is fetched again so that the checks read the loaded objects and not those
            // from before the restart.
            var cafe = CafeTestKit.Cafe;
            Assert.True(cafe.IsFacilityActivated && cafe.isLoadAndInitialized);
            Assert.Equal((6, 2), (CafeTestKit.Station(0).SubFacilityLevel, CafeTestKit.Station(0).OpenedWorkAmount));
            Assert.Equal((1, 1), (CafeTestKit.Station(1).SubFacilityLevel, CafeTestKit.Station(1).OpenedWorkAmount));
            Assert.All(cafe.SubFacilityBases, sub => Assert.Empty(sub.NewBoxes));
            Assert.Equal(new[] { GameVariables.CafeMenu.OrangeJuice, GameVariables.CafeMenu.GreenteaLatte }, cafe.OpenedJuiceTypes);
            var chefs = StaffManager.Instance.GetStaffList(cafe.FacilityIndex);
            // One chef comes with the running cafe and one was hired above.
            Assert.Equal(2, chefs.Count);
            Assert.All(chefs, chef => Assert.True(chef.IsIdle));
            Assert.Equal(2, cafe.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
            // The amount counts seats: two tables, the first one and the one bought above, give 4.
            Assert.Equal(4, cafe.TableOpenedAmount);
            Assert.All(cafe.Seats.TableStatus, Assert.True);
            Assert.Empty(cafe.Seats.CustomerPositions);
            Assert.Empty(cafe.CafeOrders);
            Assert.Empty(cafe.Lobby.CustomerQueues);
            Assert.Equal((0, 4), (cafe.Lobby.FacilityCurrentCustomerAmount, cafe.Lobby.FacilityRemainCapacity));
            Assert.Empty(CustomerManager.Instance.SpawnedCustomers);
            Assert.Equal(gold, GameManager.Instance.Gold);

            // Queued and seated customers are added up, so an arrival counts whichever place it
            // has reached.
            Assert.True(host.StepUntil(() => cafe.Lobby.CustomerQueues.Count + cafe.Seats.CustomerPositions.Count > 0, 5), "The spawner sent nobody after the restart.");
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// What a station pays per customer while no revenue multiplier runs: its level's revenue plus the whole flat
    /// bonuses (the owned landmark's among them), raised by its stars.
    /// </summary>
    private static long RevenueRule(SubFacilityBase station)
    {
        // Each bonus is cut to a whole number before the sum, so two bonuses of 0.6 add nothing.
        // For example, revenue 10, term 2, level 6, flat 3 and one star give 1.1 x (10 + 10 + 3) =
        // 25.3, paid as 25. An exact half goes to the even number.
        var data = station.SubFacilityData!;
        var controller = GameController.Instance;
        var level = station.SubFacilityLevel;
        var stars = data.FacilityStarTerms.Count(term => term <= level);
        var flat = (int)controller.BonusValue_Revenue + (int)controller.BonusValue_UniformOwningEffect + (int)controller.BonusValue_LandmarkRevenue;
        return (long)Math.Round((double)((0.1f * stars + 1f) * (data.Revenue + data.RevenueTerm * (level - 1) + flat)), MidpointRounding.ToEven);
    }
}
