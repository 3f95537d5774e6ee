/*
 * Tests how ServingBarSpots, ServingBarShop and TableShop treat bars and tables, first on their
 * own and then inside a booted cafe. The fixture tests build bare furniture with Bar and Table,
 * pass it to a spot book or a shop, and read back placeholders, opened indexes and spot counts.
 * The cafe tests set prices first, then give gold and buy through the test kits, and compare the
 * live facility with its save record. Each test creates its own host before any game object and
 * disposes it at the end, so no test builds on another's state.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The serving-bar furniture by its rules' own cases: which spot a finished dish takes, how far a check offers
/// serving bars and tables, and the bars a station frees; on small fixtures and on the real serving-bar cafe.
/// </summary>
public class ServingBarFurnitureTests
{
    /// <summary>
    /// The priority wraps around the number of spots: with 4 spots, 5 and 9 both start at spot 1,
    /// and -1 starts at spot 3. In the first case the dishes take 2, 3, 0 and 1 while spots are
    /// free; the remaining three then share 0, 1 and 2, counted from spot 0 and not from the
    /// priority. Without a spot the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 7, "2 3 0 1 0 1 2")]
    [InlineData(4, 5, 1, "1")]
    [InlineData(4, 9, 2, "1 2")]
    [InlineData(4, -1, 2, "3 0")]
    [InlineData(2, 0, 4, "0 1 0 1")]
    [InlineData(0, 2, 2, "-1 -1")]
    public void A_finished_dish_takes_the_first_free_spot_from_its_station_s_priority_on_then_shares_spots_in_turn(int spots, int priority, int dishes, string taken)
    {
        using var host = new HeadlessHost();
        var bar = new ServingBarSpots();
        if (spots > 0) bar.AppendBar(Bar("Bar", 0, spots));

        // This query is lazy: the spots are claimed when string.Join walks it below. It must be
        // walked exactly once, and before the taken spots are counted, because each walk claims
        // spots again.
        var chosen = Enumerable.Range(0, dishes).Select(_ => bar.GetAvailableServingBarPositionIndex(priority));

        Assert.Equal(taken, string.Join(' ', chosen));
        // A shared spot is not counted twice, so 7 dishes on 4 spots leave 4 taken, and no spots
        // leave 0.
        Assert.Equal(Math.Min(spots, dishes), bar.ServingBarStatus.Count(free => !free));
    }

    /// <summary>
    /// Offers run in list order and stop at the first bar the gold cannot pay for, so Bar2 at 80
    /// stays hidden behind Bar1 at 200 even with 100 gold.
    /// </summary>
    [Fact]
    public void Serving_bars_are_offered_one_after_another_so_a_cheaper_bar_behind_an_unaffordable_one_waits_for_it()
    {
        using var host = new HeadlessHost();
        var bars = new[] { Bar("Bar0", 50, 2), Bar("Bar1", 200, 2), Bar("Bar2", 80, 3) };
        // The shop gets this list through a delegate and records opened bars in it, which is why
        // the test can read the purchases from here.
        var opened = new List<int>();
        var spots = new ServingBarSpots();
        var shop = new ServingBarShop(bars, spots, () => opened, () => { }, "Fixture");

        shop.CheckOpenServingTablePlaceHolder(100);
        Assert.Equal(new[] { true, false, false }, bars.Select(ServingBarTestKit.IsOffered));
        // The shop remembers the price it stopped at, here that of Bar1.
        Assert.Equal(200L, shop.lastServingTableCost_Cashed);
        shop.CheckOpenServingTablePlaceHolder(199);
        Assert.Equal(new[] { true, false, false }, bars.Select(ServingBarTestKit.IsOffered));

        // Gold equal to the price is enough, where 199 was not. Each price is compared with the
        // whole amount, not with a running total: 200 and 80 together exceed 200, yet both bars
        // are offered.
        shop.CheckOpenServingTablePlaceHolder(200);
        Assert.Equal(new[] { true, true, true }, bars.Select(ServingBarTestKit.IsOffered));
        // Bar gives its placeholder no selectable component, so it must have been added by the
        // time the bar is offered.
        var target = bars[2].PlaceHolder!.GetComponent<LeanSelectableCustom>()!;
        Assert.Equal(("ServingBarName", "", "+3", 80L), (target.NameCode, target.DescriptionCode, target.DescriptionPrefix, target.Cost));

        // Opening the same bar twice must have no further effect: its index is recorded once and
        // it adds 3 spots, not 6.
        shop.OpenServingTable(2);
        shop.OpenServingTable(2);
        Assert.Equal(new[] { 2 }, opened);
        Assert.Equal(3, spots.ServingBarOpenedAmount);
        Assert.True(bars[2].Model!.ActiveSelf && !bars[2].PlaceHolder!.ActiveSelf && bars[2].NavObstacle!.Enabled);
    }

    [Fact]
    public void A_bar_built_without_its_obstacle_or_purchase_effect_is_logged_at_load_and_still_opens()
    {
        using var host = new HeadlessHost();
        var bar = Bar("Bare", 40, 2);
        // Both parts have to be removed before the shop is built, since the log is expected
        // straight after its construction, ahead of any offer or purchase.
        bar.NavObstacle = null;
        bar.CreateEffect = null;
        var spots = new ServingBarSpots();
        var shop = new ServingBarShop([bar], spots, () => [], () => { }, "Fixture");

        Assert.True(Log.HasCaptured("\"Fixture\" serving bar 0 has no navigation obstacle", editorChannel: false));
        Assert.True(Log.HasCaptured("\"Fixture\" serving bar 0 has no purchase effect", editorChannel: false));
        shop.CheckOpenServingTablePlaceHolder(100);
        Assert.True(ServingBarTestKit.IsOffered(bar));
        shop.OpenServingTable(0);
        Assert.True(bar.Model!.ActiveSelf && !bar.PlaceHolder!.ActiveSelf);
        Assert.Equal(2, spots.ServingBarOpenedAmount);
    }

    /// <summary>
    /// With 100 gold, the first kind stops at the table for 200 and offers table 0 alone; the
    /// second skips that table and goes on to the one for 80.
    /// </summary>
    [Theory]
    [InlineData(TableOffer.UpToFirstUnaffordable, "0")]
    [InlineData(TableOffer.EveryAffordable, "0 2")]
    public void Tables_priced_50_200_and_80_are_offered_with_100_gold_as_far_as_the_kind_offers_them(TableOffer offer, string offered)
    {
        using var host = new HeadlessHost();
        var tables = new[] { Table("Table0", 50), Table("Table1", 200), Table("Table2", 80) };
        var shop = new TableShop(tables, new SeatBook(), () => [], () => { }, offer);

        shop.CheckOpenTablePlaceHolder(100);

        Assert.Equal(offered, string.Join(' ', Enumerable.Range(0, 3).Where(t => ServingBarTestKit.IsOffered(tables[t]))));
    }

    /// <summary>
    /// Furniture can be bought between the facility and its first station, so the offers must
    /// already work while the facility is not activated.
    /// </summary>
    [Fact]
    public void The_serving_bar_cafe_offers_every_affordable_table_and_its_next_bar_once_bought_before_its_first_station()
    {
        using var host = ServingBarTestKit.BootOnBranch(ServingBarTestKit.TS_CAFE_BRANCH);
        var cafe = ServingBarTestKit.TsCafe;
        // Table 1 is priced out of reach and table 3 within it, so the offers must have a gap. The
        // facility's price is covered with 1000 to spare, and that rest decides what is offered.
        cafe.TableBases[1].Cost = 5000;
        cafe.TableBases[3].Cost = 500;
        CafeTestKit.GiveGold(cafe.Data.CreateFacilityCost + 1000);
        Assert.DoesNotContain(cafe.TableBases.Cast<IPurchasableFurniture>().Concat(cafe.ServingBarTableBases), ServingBarTestKit.IsOffered);

        BuyKit.Facility(cafe);

        Assert.False(cafe.IsFacilityActivated);
        Assert.Equal(new[] { 0 }, cafe.tsCafeSaveData.OpenedTableIndexes);
        Assert.Equal(new[] { 0 }, cafe.tsCafeSaveData.OpenedServingTableIndexes);
        Assert.Equal((2, 2), (cafe.TableOpenedAmount, cafe.ServingBarSpots.ServingBarOpenedAmount));
        // Table 0 is already open and table 1 costs 5000, so the offers skip ahead to 2 and 3.
        Assert.Equal("2 3", string.Join(' ', Enumerable.Range(0, 8).Where(t => ServingBarTestKit.IsOffered(cafe.TableBases[t]))));
        Assert.Equal("+2", cafe.TableBases[2].PlaceHolder!.GetComponent<LeanSelectableCustom>()!.DescriptionPrefix);
        Assert.False(ServingBarTestKit.IsOffered(cafe.ServingBarTableBases[1]));
        // The next bar costs 1300 against the 1000 left, so the 300 given next is exactly what is
        // missing, and buying the bar brings the gold to 0.
        Assert.Equal(1300L, cafe.lastServingTableCost_Cashed);

        CafeTestKit.GiveGold(300);
        Assert.True(ServingBarTestKit.IsOffered(cafe.ServingBarTableBases[1]));
        var target = cafe.ServingBarTableBases[1].PlaceHolder!.GetComponent<LeanSelectableCustom>()!;
        // The tooltip has to be shown before its texts are read.
        target.ShowNewCreateTooltip();
        Assert.Equal((GameText.Get("ServingBarName"), "+2"), (target.NewCreateTooltip!.NameText!.Value, target.NewCreateTooltip.DescriptionText!.Value));
        ServingBarTestKit.BuyFurniture(cafe.ServingBarTableBases[1]);

        Assert.Equal(0L, GameManager.Instance.Gold);
        Assert.Equal(new[] { 0, 1 }, cafe.tsCafeSaveData.OpenedServingTableIndexes);
        Assert.Equal(4, cafe.ServingBarSpots.ServingBarOpenedAmount);
        Assert.True(cafe.ServingBarTableBases[1].CreateEffect!.ActiveSelf);
    }

    [Fact]
    public void A_bar_a_station_names_opens_with_the_station_without_payment_and_is_saved_with_it()
    {
        using var host = ServingBarTestKit.BootOnBranch(ServingBarTestKit.TS_CAFE_BRANCH);
        var cafe = ServingBarTestKit.TsCafe;
        var bar = cafe.ServingBarTableBases[0];
        // At this price the bar can open neither for free nor by purchase, which leaves the
        // station as the cause when it does open.
        bar.Cost = 100000;
        var station = (TsCafeSubFacility)cafe.SubFacilityBases[0];
        Assert.Equal(new[] { 0 }, station._freeServingBarTableIndexes);
        // The gold covers the facility and the station to the last coin, so a balance of 0
        // afterwards shows that the bar itself was not charged.
        CafeTestKit.GiveGold(cafe.Data.CreateFacilityCost + station.CreateCost());
        BuyKit.Facility(cafe);
        Assert.Empty(cafe.tsCafeSaveData.OpenedServingTableIndexes);
        Assert.False(bar.GameObject.ActiveSelf);

        BuyKit.SubFacility(station);

        Assert.Equal(0L, GameManager.Instance.Gold);
        Assert.Equal(new[] { 0 }, cafe.tsCafeSaveData.OpenedServingTableIndexes);
        Assert.True(bar.Model!.ActiveInHierarchy && !bar.PlaceHolder!.ActiveSelf && bar.NavObstacle!.Enabled);
        Assert.Equal(2, cafe.ServingBarSpots.ServingBarOpenedAmount);
        // Reading the record back from the store shows that bar and station were saved, not just
        // changed in memory.
        var saved = SaveStore.Load(cafe.RecordKey, new TsCafeFacility.TsCafeSaveData());
        Assert.Equal(new[] { 0 }, saved.OpenedServingTableIndexes);
        Assert.Equal(new[] { 0 }, saved.OpenedSubFacilityIndexes);
    }

    /// <summary>
    /// Two rules open this bar, its price of 0 and the station's free list. Applying both must
    /// still leave one index in the record and 2 spots, not 4.
    /// </summary>
    [Fact]
    public void A_bar_of_price_0_that_its_station_also_frees_opens_its_spots_once()
    {
        using var host = ServingBarTestKit.BootWithRunningTsCafe(5, chefs: 0, servers: 0);
        var cafe = ServingBarTestKit.TsCafe;
        Assert.Equal(0, cafe.ServingBarTableBases[0].Cost);
        Assert.Equal(new[] { 0 }, ((TsCafeSubFacility)cafe.SubFacilityBases[0])._freeServingBarTableIndexes);

        Assert.Equal(new[] { 0 }, cafe.tsCafeSaveData.OpenedServingTableIndexes);
        Assert.Equal(2, cafe.ServingBarSpots.ServingBarOpenedAmount);
    }

    /// <summary>
    /// Builds an unbought bar without a scene. The four arrays hold one entry per spot and must
    /// stay equally long, because a spot index is used across them. The object ends inactive, as an
    /// unopened bar is in the cafe.
    /// </summary>
    private static ServingBarTableBase Bar(string name, int cost, int spots)
    {
        var go = new GameObject(name);
        var bar = go.AddComponent<ServingBarTableBase>();
        bar.NameCode = "ServingBarName";
        bar.Cost = cost;
        bar.Model = Child(go, "Model");
        bar.PlaceHolder = Child(go, "PlaceHolder");
        bar.CreateEffect = Child(go, "CreateEffect");
        bar.NavObstacle = go.AddComponent<NavObstacle>();
        bar.ServingBarChefPositions = Enumerable.Range(0, spots).Select(k => Child(go, $"Chef{k}").Transform).ToArray();
        bar.ServingBarServerPositions = Enumerable.Range(0, spots).Select(k => Child(go, $"Server{k}").Transform).ToArray();
        bar.ServingBarFoodSpriteRenderers = Enumerable.Range(0, spots).Select(k => Child(go, $"Dish{k}").AddComponent<SpriteBillboard>()).ToArray();
        bar.PlayerWorkButtonObjects = Enumerable.Range(0, spots).Select(k => Child(go, $"Button{k}")).ToArray();
        go.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Builds an unbought table with a single seat, enough for tests that look at offers and not at
    /// seating.
    /// </summary>
    private static TableBase Table(string name, int cost)
    {
        var go = new GameObject(name);
        var table = go.AddComponent<TableBase>();
        table.Cost = cost;
        table.Model = Child(go, "Model");
        table.PlaceHolder = Child(go, "PlaceHolder");
        table.TableCustomerPositions = [Child(go, "Seat").Transform];
        go.SetActive(false);
        return table;
    }

    /// <summary>
    /// Parents the new object and puts it at the parent's origin, so every part of a fixture shares
    /// one position.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        return go;
    }
}
