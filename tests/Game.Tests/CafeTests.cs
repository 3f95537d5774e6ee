/*
 * Runs the cafe in a booted game and checks when tables are offered, when waiting orders get a
 * chef and what the player may take over. The kits buy everything through the game's screens, so
 * the gold given at the start decides what can be bought. Several checks follow an action with no
 * frame stepped between, which requires the game to react within that call. The long run hands
 * each frame to CafeInvariants, and the takeover test runs the same steps on cafe and restaurant
 * to show where they differ.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The cafe's own rules: buying tables, opening work tables through boxes, handing orders to chefs, and what sets the
/// player's takeover apart from the restaurant's.
/// </summary>
public class CafeTests
{
    [Fact]
    public void Tables_are_offered_once_the_first_station_exists_in_order_up_to_the_first_the_gold_does_not_cover()
    {
        using var host = GameTestHost.Create().Boot();
        var cafeData = GameStaticData.Content.BranchDatas[0].FacilityDatas[CafeTestKit.CAFE_INDEX];
        var stationCost = GameStaticData.Content.GetSubFacilityData(0, CafeTestKit.CAFE_INDEX, 0)!.CreateCost;
        // Leaves 300 after both purchases. Each table's price is held against the whole wallet,
        // not a running sum: 110 and 250 are both offered although together they cost 360, and 440
        // is not.
        CafeTestKit.GiveGold(cafeData.CreateFacilityCost + stationCost + 300);
        var cafe = CafeTestKit.BuyCafe();
        var tables = cafe.TableBases;
        // This amount counts seats, two to a table, so the first table alone gives 2 and buying
        // another gives 4.
        Assert.Equal(2, cafe.TableOpenedAmount);
        Assert.All(tables.Skip(1), t => Assert.False(t.GameObject.ActiveSelf));

        // The station's price is paid before it is built, so no gold change follows its activation: the offer must
        // come with the activation itself.
        CafeTestKit.BuyStation(0);

        Assert.Equal((110, 250, 440), (tables[1].Cost, tables[2].Cost, tables[3].Cost));
        foreach (var t in new[] { 1, 2 })
        {
            var table = tables[t];
            Assert.True(table.PlaceHolder!.ActiveInHierarchy && !table.Model!.ActiveSelf);
            var target = table.PlaceHolder.GetComponent<LeanSelectableCustom>()!;
            Assert.Equal((table.NameCode, table.DescriptionCode, "+2", (long)table.Cost, GameVariables.Instance.GetIcon(GameVariables.FurnitureType.Table)),
                (target.NameCode, target.DescriptionCode, target.DescriptionPrefix, target.Cost, target.Icon));
            Assert.Equal(table.PlaceHolder.Transform.Position + new Vector3(0f, 0f, 3f), target.SpawnPosition);
        }
        Assert.False(tables[3].GameObject.ActiveSelf);
        // Holds the price of the first table that the gold did not cover.
        Assert.Equal(440L, cafe.lastTableCost_Cashed);

        CafeTestKit.BuyTable(1);
        // 300 less 110 leaves 190, and the lobby's capacity grows with the two new seats.
        Assert.Equal((190L, 4, 4), (GameManager.Instance.Gold, cafe.TableOpenedAmount, cafe.Lobby!.FacilityCurrentCapacity));
        Assert.True(tables[1].Model!.ActiveSelf && !tables[1].PlaceHolder!.ActiveSelf);
        Assert.Equal(new[] { 0, 1 }, cafe.cafeSaveData.OpenedTableIndexes);

        // 190 plus 249 is 439, one short of the 440 asked; the single gold after it reaches the
        // price and the offer appears without a frame in between.
        CafeTestKit.GiveGold(249);
        Assert.False(tables[3].GameObject.ActiveSelf);
        CafeTestKit.GiveGold(1);
        Assert.True(tables[3].PlaceHolder!.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_station_s_work_table_waits_in_a_box_and_its_orders_wait_until_the_box_is_tapped()
    {
        using var host = GameTestHost.Create().Boot();
        CafeTestKit.GiveGold(5000);
        var cafe = CafeTestKit.BuyCafe();
        var station = CafeTestKit.BuyStation(0, openBoxes: false);
        CafeTestKit.HireChef();
        var box = Assert.Single(station.NewBoxes);
        Assert.Equal(station.WorkTableBases[0].NewBoxPosition!.Position, box.Transform.Position);
        Assert.Equal(0, station.OpenedWorkAmount);
        Assert.True(host.StepUntil(() => cafe.CafeOrders.Count > 0, 20));
        // A chef is hired and idle during these seconds, so only the closed box can be what holds
        // the orders back.
        host.StepSeconds(3);
        Assert.All(cafe.CafeOrders, o => Assert.Equal(StaffManager.NO_STAFF_IDX, o.StaffIdx));

        CafeTestKit.TapBoxes(station);

        Assert.Equal(1, station.OpenedWorkAmount);
        Assert.True(station.WorkTableBases[0].GameObject.ActiveSelf);
        // Checked straight after the tap, so opening the box must itself hand the first order to
        // the chef.
        Assert.Equal(StaffManager.Instance.GetStaffList(cafe.FacilityIndex)[0].StaffIdx, cafe.CafeOrders[0].StaffIdx);
        Assert.Empty(station.NewBoxes);
        // The station forgets the box at once, but the box object itself is given up to a second
        // to disappear.
        host.StepSeconds(1);
        Assert.False(EngineObject.IsAlive(box));
    }

    [Fact]
    public void Hiring_a_chef_dispatches_the_waiting_order_at_once()
    {
        using var host = CafeTestKit.BootWithRunningCafe(21, chefs: 0);
        var cafe = CafeTestKit.Cafe;
        Assert.True(host.StepUntil(() => cafe.CafeOrders.Count > 0, 20));
        Assert.All(cafe.CafeOrders, o => Assert.Equal(StaffManager.NO_STAFF_IDX, o.StaffIdx));

        CafeTestKit.HireChef();

        var chef = Assert.Single(StaffManager.Instance.GetStaffList(cafe.FacilityIndex));
        Assert.Equal(chef.StaffIdx, cafe.CafeOrders[0].StaffIdx);
        Assert.False(chef.IsIdle);
        // Order and work position must name the same chef, so neither can be given away again.
        Assert.Equal(chef.StaffIdx, CafeTestKit.Station(0).WorkingPositionStatus[0]);
    }

    /// <summary>
    /// The values are the random seed, the number of chefs and the number of stations.
    /// </summary>
    [Theory]
    [InlineData(31, 2, 1)]
    [InlineData(32, 3, 2)]
    public void Chefs_hand_work_positions_on_at_once_and_no_order_waits_beside_a_free_position_and_an_idle_chef(int seed, int chefs, int stations)
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed, 20000, chefs);
        // Starts at 1 because booting the running cafe has already bought station 0.
        for (var s = 1; s < stations; s++) CafeTestKit.BuyStation(s);
        CafeTestKit.BuyTable(1);
        CafeTestKit.BuyTable(2);
        // The watcher remembers rings and orders from frame to frame, so one instance serves the
        // whole run and is checked after every step.
        var invariants = new CafeInvariants(CafeTestKit.Cafe);
        var sales = 0;
        QuestHelper.OnSellFood += () => sales++;
        for (var frame = 0; frame < 3 * 60 * 60; frame++)
        {
            host.Step();
            invariants.Check();
        }
        Assert.True(sales >= 20, $"Only {sales} drinks were sold.");
        // Sales come from the game's event and completed orders from orders vanishing from the
        // cafe's list, so a lost or doubly sold order makes the two differ.
        Assert.Equal(sales, invariants.CompletedOrders);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_a_chef_walks_to_an_order_only_the_cafe_offers_the_player_its_position_and_plays_the_takeover_sound(bool cafe)
    {
        using var host = cafe ? CafeTestKit.BootWithRunningCafe(11, 20000) : RestaurantTestKit.BootWithRunningRestaurant(11, 20000);
        FacilityBase facility = cafe ? CafeTestKit.Cafe : RestaurantTestKit.Restaurant;
        // Queries the list anew at each call, so the polling below sees orders placed later.
        IEnumerable<SeatedOrder> Orders() => cafe ? CafeTestKit.Cafe.CafeOrders : RestaurantTestKit.Restaurant.RestaurantOrders;
        var station = (StationSubFacility)facility.SubFacilityBases[0];
        while (station.SubFacilityLevel < 5)
        {
            // Gives exactly the next upgrade's price before each upgrade, so the loop cannot stall
            // for lack of gold.
            CafeTestKit.GiveGold(station.CurrentUpgradeCost());
            Assert.True(station.UpgradeSubFacility());
        }
        CafeTestKit.TapBoxes(station);
        // Exactly two open positions are needed, because the other one is computed below as 1
        // minus the held one: held 0 gives free 1.
        Assert.Equal(2, station.OpenedWorkAmount);
        var chef = Assert.Single(StaffManager.Instance.GetStaffList(facility.FacilityIndex));

        SeatedOrder? walkedTo = null;
        var held = -1;
        Assert.True(host.StepUntil(() =>
        {
            walkedTo = Orders().FirstOrDefault(o => o.StaffIdx == chef.StaffIdx && !o.IsCookStarted);
            held = station.GetWorkingPositionIndex(chef.StaffIdx);
            // Waits for the moment between assignment and cooking: the chef has the order and a
            // position but is still more than one unit away from it.
            return walkedTo != null && held >= 0 && Vector3.Distance(chef.Transform.Position, station.GetWorkingPosition(held)) > 1f;
        }, 60), "The chef never walked to an order.");
        var free = 1 - held;
        Assert.True(PlayByHandKit.CookButton(station, free).ActiveInHierarchy);
        Assert.Equal(cafe, PlayByHandKit.CookButton(station, held).ActiveInHierarchy);

        // The cafe is tapped at the position the chef holds, the restaurant at the free one, since
        // its held position shows no button.
        var tapped = cafe ? held : free;
        // Drops earlier sounds, so the takeover sound checked at the end can only come from this
        // tap.
        Log.ClearCaptured();
        host.TapObject(PlayByHandKit.CookButton(station, tapped));

        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, walkedTo!.StaffIdx);
        Assert.Equal(StaffManager.PLAYER_STAFF_IDX, station.WorkingPositionStatus[tapped]);
        // In the restaurant this is the position the chef held, so the takeover must release it as
        // well as the order.
        Assert.Equal(StationSubFacility.FREE, station.WorkingPositionStatus[1 - tapped]);
        Assert.True(chef.IsIdle);
        Assert.Equal(cafe, PlayerTestKit.Played(UISound.DO_WORK));
    }
}
