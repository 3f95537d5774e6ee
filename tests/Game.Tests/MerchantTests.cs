/*
 * Boots a headless game, opens the merchant by hand and compares the offers in memory, the slots
 * on screen and the save. A restart or crash hands back a new host, so tests that need one
 * reassign their variable, open the merchant again and dispose the last host in a finally block,
 * because a using variable cannot be reassigned. Offers are saved as one array of index records
 * next to the day they were drawn, and two tests edit those records to force a known or an invalid
 * day. The order is to set up or save first, then restart or lay out, then read.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ShopTestKit;

namespace Game.Tests;

/// <summary>
/// The door-to-door merchant on the real game: standing on the map, the day's offers kept across restarts and drawn
/// anew the next day, an offer bought through its confirmation (the gems, what was bought and the sold mark in one
/// write), a short wallet, the daily ad gems owed from the grant, the prices after their discount, and a saved day
/// that does not fit the slots drawn anew.
/// </summary>
public class MerchantTests
{
    /// <summary>
    /// Walks one day's offers through a plain restart, a purchase, a crash and a day change, so
    /// each stage relies on the state the stage before it left.
    /// </summary>
    [Fact]
    public void The_days_offers_stay_across_a_restart_a_bought_offer_stays_sold_and_the_next_day_brings_new_ones()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var merchant = OpenMerchant(host);
            Assert.Equal(MerchantScreenBuilder.SLOT_COUNT, merchant.Offers.Count);
            var offers = OffersOf(merchant);
            Assert.All(offers, o => Assert.False(o.Sold));
            // ToList reads the labels now; a lazy query would read them only at the comparison
            // after the restart.
            var prices = merchant.Slots.Select(s => s.PriceText!.Value).ToList();

            // Back within three minutes, so no offline revenue popup covers the merchant.
            host = host.Restart(TimeSpan.FromMinutes(1));
            merchant = OpenMerchant(host);
            Assert.Equal(offers, OffersOf(merchant));
            Assert.Equal(prices, merchant.Slots.Select(s => s.PriceText!.Value));

            // No gold and 5000 gems, so the gem balance after the purchase is exactly 5000 less
            // the slot's price.
            ScreenTestKit.SetWallet(0, 5000);
            var slot = merchant.Slots[3];
            // The test does not fix which offer lies in this slot, so it captures the item count,
            // both key counts and the three token counts; the purchase must change at least one of
            // them.
            var before = (Data.ItemUserDatas.Count, Data.MagicBoxKeyAmount, Data.RareBoxKeyAmount, Data.DoubleTokenAmount, Data.QuintubleTokenAmount, Data.HourGoldTokenAmount);
            Tap(host, slot.PurchaseBtn!);
            var ask = slot.AskPurchasePopup!.GetComponent<AskPurchasePopup>()!;
            Assert.True(ask.GameObject.ActiveInHierarchy);
            // The label is compared with the price formatted in the invariant culture, so the
            // machine's language cannot change the expected text.
            Assert.Equal(slot.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), ask.CostText!.Value);
            Tap(host, ask.PurchaseButton!);
            Assert.False(ask.GameObject.ActiveSelf);
            Assert.Equal(5000L - slot.Price, Gems);
            // A sold slot shows its mark and also refuses taps; both have to change together.
            Assert.True(slot.Purchased!.ActiveSelf && !slot.PurchaseBtn!.Interactable);
            // The same counters in the same order as before the tap, kept to check against the
            // state loaded after the crash.
            var after = (Data.ItemUserDatas.Count, Data.MagicBoxKeyAmount, Data.RareBoxKeyAmount, Data.DoubleTokenAmount, Data.QuintubleTokenAmount, Data.HourGoldTokenAmount);
            Assert.NotEqual(before, after);

            // The crash comes right after the frame's write: the payment, the offer's goods and its sold mark are on disk together.
            host = host.Crash();
            Assert.Equal(5000L - slot.Price, Gems);
            Assert.Equal(after, (Data.ItemUserDatas.Count, Data.MagicBoxKeyAmount, Data.RareBoxKeyAmount, Data.DoubleTokenAmount, Data.QuintubleTokenAmount, Data.HourGoldTokenAmount));
            merchant = OpenMerchant(host);
            // The only true is at index 3, the slot bought above, so a sold mark stored against
            // the wrong offer fails here.
            Assert.Equal([false, false, false, true, false, false], merchant.Offers.Select(o => o.IsSoldOut));
            Assert.True(merchant.Slots[3].Purchased!.ActiveSelf);

            host = host.Restart(TimeSpan.FromDays(1));
            merchant = OpenMerchant(host);
            Assert.All(merchant.Offers, o => Assert.False(o.IsSoldOut));
            Assert.All(merchant.Slots, s => Assert.True(s.PurchaseBtn!.Interactable));
            // The default is DateTime.MinValue, so a missing key fails the comparison instead of
            // passing as today; the time of day is cut off before comparing.
            Assert.Equal(TimeManager.Instance.Today, SaveStore.Load(DoorToDoorShopBase.DTD_INITIALIZED_TIME_KEY, DateTime.MinValue).Date);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void An_item_offer_gives_its_item_at_level_one_and_a_short_wallet_buys_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        // The first opening draws and lays out the day, which gives the test a full set of offers
        // to edit.
        var merchant = OpenMerchant(host);
        // The day is drawn again with an item offer in the first slot, as the rules draw it.
        merchant.Offers[0].RandomIndex = 7;
        // The offer stores the item's position in ItemDatas, not its kind, so the position is
        // looked up; FindIndex would give -1 if the kind were not in the table.
        merchant.Offers[0].RandomItemIdx = Data.ItemDatas.ToList().FindIndex(r => r.MyItemKind == ItemData.ItemKind.H_Crown);
        merchant.Offers[0].RandomItemRareness = GameVariables.Rareness.Rare;
        merchant.Offers[0].RandomIndex2 = 2;
        merchant.SaveOffers();
        // Popups are closed before the slots are laid out again, and the merchant is reopened
        // further down before anything is tapped.
        UIManager.CloseAllPopup();
        merchant.LoadShopItems();
        var slot = merchant.Slots[0];
        // Discount index 2 shows as 30% here: 400 less 120 is 280. The wallet amounts below, 279
        // and 280, sit on either side of that price.
        Assert.Equal(("30%", "400", "280"), (slot.PercentText!.Value, slot.OriginPriceText!.Value, slot.PriceText!.Value));
        // An item offer is drawn with the item view in place of the plain icon, so exactly one of
        // the two may be active.
        Assert.True(slot.itemListBase!.GameObject.ActiveSelf && !slot.Icon!.GameObject.ActiveSelf);

        OpenMerchant(host);
        // One gem short of the price, the largest wallet that must still be refused.
        ScreenTestKit.SetWallet(0, 279);
        Tap(host, slot.PurchaseBtn!);
        var ask = slot.AskPurchasePopup!.GetComponent<AskPurchasePopup>()!;
        Assert.Equal(ItemTexts.KindName(ItemData.ItemKind.H_Crown), ask.ItemName!.Value);
        Tap(host, ask.ShowItemDetailBtn!);
        var stats = ask.ItemDetailPopup!;
        Assert.True(stats.ActiveInHierarchy);
        // Closes only the item details, which lie on top; the confirmation underneath has to stay
        // open for the purchase tap.
        UIManager.CloseTopPopup();
        host.StepSeconds(0.3f);

        Tap(host, ask.PurchaseButton!);
        Assert.Equal(GameText.Get("LackGem"), host.ReadText("MessageText"));
        // The refusal leaves the confirmation open, so the same button can be tapped again once
        // the wallet is filled.
        Assert.True(ask.GameObject.ActiveSelf);
        Assert.Empty(Data.ItemUserDatas);
        Assert.False(merchant.Offers[0].IsSoldOut);

        // Exactly the price: the purchase must go through and leave zero gems.
        ScreenTestKit.SetWallet(0, 280);
        Tap(host, ask.PurchaseButton!);
        var item = Assert.Single(Data.ItemUserDatas);
        // The item keeps the rareness of the offer and starts at level 1 with grade 0 and status
        // 0.
        Assert.Equal((ItemData.ItemKind.H_Crown, GameVariables.Rareness.Rare, 1, 0, 0), (item.ItemKind, item.ItemRareness, item.ItemLevel, item.ItemGrade, item.ItemStatus));
        Assert.Equal(0L, Gems);
        Assert.True(merchant.Offers[0].IsSoldOut);
    }

    /// <summary>
    /// Worked from the first row: 30 percent of 30 is 9, and 30 less 9 is 21. The discount comes
    /// out whole in all five rows, so they do not pin down a rounding rule.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 21)]
    [InlineData(300, 50, 150)]
    [InlineData(80, 10, 72)]
    [InlineData(50, 10, 45)]
    [InlineData(1000, 40, 600)]
    public void A_price_is_the_origin_less_its_discount(int origin, int discount, int price)
        => Assert.Equal(price, DoorToDoorShopBase.DiscountedPrice(origin, discount));

    [Fact]
    public void The_daily_ad_gems_are_the_players_from_the_grant_and_come_back_the_next_day()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var merchant = OpenMerchant(host);
            Assert.True(merchant._adGemAlert!.ActiveInHierarchy);
            RewardTestKit.TapAndWatchAd(host, merchant._adGemBtn!);
            // Credited and saved with its day at once, while the gems still fly to the top bar.
            Assert.Equal(DoorToDoorShopBase.AD_GEM_AMOUNT, Gems);
            // Reads the file on disk instead of the live game, to show that the gems and the day
            // of the ad are already stored.
            var file = SavedFile.Read(host.SavePath);
            Assert.Equal(DoorToDoorShopBase.AD_GEM_AMOUNT, file.Long(GameManager.GEM_KEY));
            Assert.True(file.Has(DoorToDoorShopBase.LAST_DTD_GEM_AD_WATCH_DATE_KEY));
            // Once the ad is used, the sold-out mark is on, the button is off and the alert that
            // invited the tap is gone.
            Assert.True(merchant._adGemSoldOut!.ActiveSelf && !merchant._adGemBtn!.Interactable && !merchant._adGemAlert.ActiveSelf);

            // Crashing here shows that the credit does not depend on the flying gems reaching the
            // top bar.
            host = host.Crash();
            Assert.Equal(DoorToDoorShopBase.AD_GEM_AMOUNT, Gems);
            merchant = OpenMerchant(host);
            Assert.True(merchant._adGemSoldOut!.ActiveSelf);

            // The ad offer is tied to the date, so moving a day ahead brings the button back.
            host = host.Restart(TimeSpan.FromDays(1));
            merchant = OpenMerchant(host);
            Assert.False(merchant._adGemSoldOut!.ActiveSelf);
            Assert.True(merchant._adGemBtn!.Interactable);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_merchants_gem_pack_gives_twice_the_first_pack_once_a_day()
    {
        using var host = GameTestHost.Create().Boot();
        var merchant = OpenMerchant(host);
        Tap(host, merchant._gemPackBtn!);
        // The tap only opens the store's question; the gems are granted after it is confirmed.
        AnswerStore(host, confirm: true);
        // The expected amount is derived from the shop's first pack, so a change to that table
        // moves this expectation with it.
        Assert.Equal(2L * Shop.GemPackAmounts[0], Gems);
        Assert.True(merchant._gemPackSoldOut!.ActiveSelf && !merchant._gemPackBtn!.Interactable);
        Assert.Equal(2L * Shop.GemPackAmounts[0], SavedFile.Read(host.SavePath).Long(GameManager.GEM_KEY));
    }

    /// <summary>
    /// "short" and "long" break the number of records, while "kind", "discount" and "item" each put
    /// one index out of range in the first record.
    /// </summary>
    public static TheoryData<string> BadDays => new() { "short", "long", "kind", "discount", "item" };

    [Theory]
    [MemberData(nameof(BadDays))]
    public void A_saved_day_that_does_not_fit_the_slots_is_drawn_anew(string fault)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var merchant = OpenMerchant(host);
            var records = merchant.Offers.ToList();
            // A well-formed item offer. The two length cases put it in the first slot, so the
            // length is the only thing wrong with their arrays.
            var item = new DoorToDoorShopBase.DoorToDoorItemData { RandomIndex = 9, RandomIndex2 = 1, RandomItemIdx = 0, RandomItemRareness = GameVariables.Rareness.Excellent };
            records[0] = fault switch
            {
                "kind" => new DoorToDoorShopBase.DoorToDoorItemData { RandomIndex = 25 },
                "discount" => new DoorToDoorShopBase.DoorToDoorItemData { RandomIndex = 1, RandomIndex2 = 7 },
                "item" => new DoorToDoorShopBase.DoorToDoorItemData { RandomIndex = 9, RandomItemIdx = 99 },
                _ => item,
            };
            // With six slots, "short" saves three records and "long" saves seven; the other cases
            // keep six and rely on the altered first record.
            var saved = fault switch
            {
                "short" => records.Take(3).ToArray(),
                "long" => records.Append(item).ToArray(),
                _ => records.ToArray(),
            };
            // Overwrites the stored offers but leaves the stored day alone, so after a one-minute
            // restart the day still matches and the records themselves must cause the new draw.
            SaveStore.Save(DoorToDoorShopBase.DOOR_TO_DOOR_ITEM_DATAS_KEY, saved);

            host = host.Restart(TimeSpan.FromMinutes(1));
            merchant = OpenMerchant(host);
            // The logged message shows that the saved day was rejected, which the count and range
            // checks alone would not tell for a bad discount or item.
            Assert.Contains(Log.Captured, e => e.Message.Contains("door-to-door offers", StringComparison.Ordinal));
            Assert.Equal(MerchantScreenBuilder.SLOT_COUNT, merchant.Offers.Count);
            Assert.All(merchant.Offers, o => Assert.InRange(o.RandomIndex, 0, DoorToDoorShopBase.OFFER_KINDS - 1));
            Assert.All(merchant.Slots, s => Assert.True(s.PurchaseBtn!.Interactable));
            // One frame is run so the newly drawn offers reach the disk before the file is read.
            host.Step();
            Assert.Equal(MerchantScreenBuilder.SLOT_COUNT, SavedFile.Read(host.SavePath)[DoorToDoorShopBase.DOOR_TO_DOOR_ITEM_DATAS_KEY].GetArrayLength());
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Before_the_day_is_known_the_merchant_sells_nothing_and_lays_out_the_day_once_it_is()
    {
        using var host = GameTestHost.Create().Boot();
        var timers = TimeManager.Instance;
        // Cleared after the boot but before the merchant is first opened, so the opening happens
        // without a known day.
        timers.IsLoadedServerTimeComplete = false;
        host.TapObject(GameController.Instance.DoorToDoorNPC!);
        host.StepSeconds(1f);
        var merchant = Merchant;
        Assert.True(merchant.GameObject.ActiveSelf);
        Assert.False(merchant.IsInitialized);
        Assert.Empty(merchant.Offers);
        Assert.All(merchant.Slots, s => Assert.False(s.PurchaseBtn!.Interactable));
        // Written as an or inside Assert.False, so both buttons have to be off.
        Assert.False(merchant._adGemBtn!.Interactable || merchant._gemPackBtn!.Interactable);
        // No day may be stored yet; a stored one would make the later draw look as if it had
        // already happened.
        Assert.False(SaveStore.KeyExists(DoorToDoorShopBase.DTD_INITIALIZED_TIME_KEY));

        // The popup stays open while the flag turns true, so two frames must be enough to lay out
        // the day without another tap.
        timers.IsLoadedServerTimeComplete = true;
        host.Step(2);
        Assert.True(merchant.IsInitialized);
        Assert.Equal(MerchantScreenBuilder.SLOT_COUNT, merchant.Offers.Count);
        Assert.All(merchant.Slots, s => Assert.True(s.PurchaseBtn!.Interactable));
        Assert.True(merchant._adGemBtn.Interactable && merchant._gemPackBtn!.Interactable);
        Assert.Equal(timers.Today, SaveStore.Load(DoorToDoorShopBase.DTD_INITIALIZED_TIME_KEY, DateTime.MinValue));
    }

    [Fact]
    public void The_merchant_stands_at_the_maps_merchant_point_once_chapter_two_is_done_and_not_before()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var merchant = GameController.Instance.DoorToDoorNPC!;
            Assert.True(merchant.ActiveSelf);
            // The expected place comes from the loaded map, so moving the point in the map data
            // does not break the test.
            Assert.Equal(MapHandler.Instance.mapInfo!.DoorToDoorPosition.Position, merchant.Transform.Position);

            // The booted game has chapter two done. Saving false and restarting makes the game
            // decide again from the stored flag.
            SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false);
            host = host.Restart();
            Assert.False(GameController.Instance.DoorToDoorNPC!.ActiveSelf);
        }
        finally { host.Dispose(); }
    }
}
