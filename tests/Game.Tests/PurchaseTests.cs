/*
 * Buys one thing by each path the player has and checks the wallet event, the save file and the
 * number of file writes around it. Buy performs the purchase and returns its price, its currency
 * and whether the result should reach the file at once; the theory compares those with what was
 * observed. A step before the buy flushes earlier saves, and a step after it lets the purchase's
 * own write happen, so the difference in FileWriteCount belongs to the purchase. The last test
 * calls Purchase.Make directly with too little gold and expects no effect beyond the refusal.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Every way the player buys goes through the one purchase: the price is paid once, as a purchase, and a result that
/// is saved at once lands in the same write of the save file as the wallet that paid for it.
/// </summary>
public class PurchaseTests
{
    private const string RESTAURANT_KEY = "Branch0_Restaurant";
    private const string CAFE_KEY = "Branch0_Cafe";

    public static TheoryData<string> Paths => new() { "facility", "station", "table", "hire", "gem hire", "upgrade", "branch" };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_buy_pays_its_price_once_and_saves_its_result_with_the_wallet_in_one_write(string path)
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(seed: 5, gold: 0, chefs: 0);
        CafeTestKit.GiveGold(1_000_000);
        GameManager.Instance.EarnGem(500, false);
        // Three chefs are hired first because the next one is then priced in gems; Buy asserts
        // that currency, so a change in the price data shows up there.
        if (path == "gem hire")
            for (var i = 0; i < 3; i++) RestaurantTestKit.HireChef();
        var wallet = GameManager.Instance.Wallet;
        var purchases = new List<WalletChange>();
        // Subscribed after the gifts and the preparatory hires, so they are not counted. The
        // filter on the cause means a buy that paid under another cause leaves the list empty and
        // fails.
        wallet.Changed += change =>
        {
            if (change.Cause == WalletCause.Purchase) purchases.Add(change);
        };
        host.Step();
        var writes = SaveStore.FileWriteCount;

        var (price, currency, saved) = Buy(path);
        host.Step();

        var paid = Assert.Single(purchases);
        // The amount is signed: a price of 100 gold is expected as a change of -100 on the gold
        // balance.
        Assert.Equal((currency, -price), (paid.Balance, paid.Amount));
        var file = SavedFile.Read(host.SavePath);
        // An upgrade changes the wallet without asking for an immediate save, so even after the
        // step the write count must be unchanged.
        if (!saved)
        {
            Assert.Equal(writes, SaveStore.FileWriteCount);
            return;
        }
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        Assert.Equal((wallet.Gold, wallet.Gem), (file.Long(GameManager.GOLD_KEY), file.Long(GameManager.GEM_KEY)));
        // The gem hire ends at 4 chefs, the three prepared plus the one bought. The upgrade path
        // has returned above, so the last arm serves only the branch, whose entry must be marked
        // as purchased.
        Assert.True(path switch
        {
            "facility" => file.Has(CAFE_KEY),
            "station" => file.Ints(RESTAURANT_KEY, "OpenedSubFacilityIndexes").Contains(1),
            "table" => file.Ints(RESTAURANT_KEY, "OpenedTableIndexes").Contains(1),
            "hire" => file.Int(RESTAURANT_KEY, "ChefAmount") == 1,
            "gem hire" => file.Int(RESTAURANT_KEY, "ChefAmount") == 4,
            _ => file[DataManager.BRANCH_USER_DATAS_KEY].EnumerateArray().Single(b => b.GetProperty("BranchIdx").GetInt32() == 1).GetProperty("IsPurchased").GetBoolean(),
        }, $"the save file holds the {path} that was paid for");
    }

    private static (long Price, WalletBalance Currency, bool Saved) Buy(string path)
    {
        var restaurant = RestaurantTestKit.Restaurant;
        switch (path)
        {
            case "facility":
                CafeTestKit.BuyCafe();
                return (CafeTestKit.Cafe.Data.CreateFacilityCost, WalletBalance.Gold, true);
            case "station":
                var price = RestaurantTestKit.Station(1).CreateCost();
                RestaurantTestKit.BuyStation(1);
                return (price, WalletBalance.Gold, true);
            case "table":
                var table = restaurant.TableBases[1].Cost;
                RestaurantTestKit.BuyTable(1);
                return (table, WalletBalance.Gold, true);
            case "hire":
            case "gem hire":
                // The count is read before hiring because price and currency are looked up by the
                // number already employed: with 3 hired, this gives the price of the fourth.
                var hired = RestaurantTestKit.Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef];
                var cost = StaffHirePrice.Cost(restaurant.Data, 0, hired);
                var currency = StaffHirePrice.Currency(restaurant.Data, 0, hired) == GameVariables.ItemType.Gem ? WalletBalance.Gem : WalletBalance.Gold;
                Assert.Equal(path == "gem hire" ? WalletBalance.Gem : WalletBalance.Gold, currency);
                RestaurantTestKit.HireChef();
                return (cost, currency, true);
            case "upgrade":
                // The cost has to be read before the upgrade, since it is the cost of leaving the
                // current level.
                var upgrade = RestaurantTestKit.Station(0).CurrentUpgradeCost();
                Assert.True(RestaurantTestKit.Station(0).UpgradeSubFacility());
                return (upgrade, WalletBalance.Gold, false);
            default:
                var branch = DataManager.Instance.GetBranchData(1).BranchCost;
                Assert.True(GameController.Instance.PurchaseBranch(1));
                return (branch, WalletBalance.Gold, true);
        }
    }

    [Fact]
    public void A_purchase_the_wallet_does_not_cover_changes_nothing_and_says_so()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = RecordingHud.Install();
        // One gold short of the price of 100 below, the closest balance that must still be
        // refused.
        CafeTestKit.GiveGold(99);
        host.Step();
        var writes = SaveStore.FileWriteCount;
        var applied = false;
        var changes = 0;
        GameManager.Instance.Wallet.Changed += _ => changes++;
        Log.ClearCaptured();

        // Neither callback may have an effect: the first would set applied, and the second would
        // save a key and raise the write count after the next step.
        var bought = Purchase.Make(WalletBalance.Gold, 100, () => applied = true, () => SaveStore.Save("Thing", true), UISound.CREATE);
        host.Step();

        Assert.False(bought || applied);
        Assert.Equal((99L, 0, writes), (GameManager.Instance.Gold, changes, SaveStore.FileWriteCount));
        Assert.Equal([GameText.Get("LackGold")], hud.Toasts);
        Assert.True(PlayerTestKit.Played(UISound.LACK_RESOURCE));
        Assert.False(PlayerTestKit.Played(UISound.CREATE));
    }
}
