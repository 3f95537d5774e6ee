/*
 * Plays the shop on a booted game: it taps a box, an ad button or a pack, then compares the wallet
 * and items in memory, what the popups show, and the save file. The file is read right after a
 * purchase, so goods and payment must already be on disk together. ShopTestKit supplies the steps,
 * such as opening the shop, closing the box popup, ending a wait and answering the simulated
 * store. Its properties look up the current instances at each use, but a shop kept in a local
 * variable must be fetched again after a restart. The odds test alone skips the screens and draws
 * straight from GameVariables.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ShopTestKit;

namespace Game.Tests;

/// <summary>
/// The shop on the real game: the boxes' rareness odds, boxes bought with gems and opened with keys (what they give
/// saved with what paid for it), the five free ad boxes a day with their wait and the daily reset, the free gems,
/// the box chances, and each pack of the simulated store granting what it shows.
/// </summary>
public class ShopTests
{
    /// <summary>
    /// Each position in the odds is the number of a rareness, so the order of the four values
    /// matters.
    /// </summary>
    [Theory]
    [InlineData(ShopPopupBase.NORMAL_BOX, new[] { 0.75, 0.22, 0.03, 0.0 })]
    [InlineData(ShopPopupBase.MAGIC_BOX, new[] { 0.70, 0.25, 0.04, 0.01 })]
    [InlineData(ShopPopupBase.RARE_BOX, new[] { 0.0, 0.30, 0.65, 0.05 })]
    public void Box_odds_over_many_seeded_draws_follow_each_table_and_a_draw_past_its_total_is_epic(int box, double[] odds)
    {
        using var host = GameTestHost.Create().Boot();
        var vars = GameVariables.Instance;
        const int draws = 40_000;
        // A fixed seed per box makes the counts the same on every run.
        GameRandom.Seed(2024 + box);
        // Six slots for four listed odds: the rest catch the rarenesses beyond the tables, which
        // are checked separately below.
        var counts = new int[6];
        for (var i = 0; i < draws; i++) counts[vars.GetRareness(box)]++;

        for (var r = 0; r < odds.Length; r++)
            Assert.InRange(counts[r] / (double)draws, odds[r] - 0.01, odds[r] + 0.01);
        // The tables hold single-precision values, so a sliver above their sum is left for Epic.
        Assert.InRange(counts[(int)GameVariables.Rareness.Epic], 0, draws / 1000);
        Assert.Equal(0, counts[(int)GameVariables.Rareness.Legendary]);
        var table = box switch { 1 => vars.BoxProbMagic, 2 => vars.BoxProbRare, _ => vars.BoxProbNormal };
        // A draw equal to the table's sum falls into none of its shares, which forces the Epic
        // case without waiting for a rare draw.
        Assert.Equal((int)GameVariables.Rareness.Epic, GameVariables.DetermineItemGrade(table, table.Sum()));
    }

    [Fact]
    public void A_box_bought_with_gems_and_boxes_opened_with_keys_show_their_items_and_reach_the_disk_with_what_paid_for_them()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            ScreenTestKit.SetWallet(0, 100);
            var shop = OpenShop(host);
            Assert.False(shop.NormalBoxBtn!.GameObject.ActiveSelf, "A normal box without a price must not have a button of its own.");

            Tap(host, shop.MagicBoxBtn!);
            // 100 gems less the price of 80 leave 20; the later steps rely on this remainder being
            // too small for a rare box.
            Assert.Equal(20L, Gems);
            // Assert.Single also hands back the item, so the name on the popup can be compared
            // with what was really given.
            var first = Assert.Single(Data.ItemUserDatas);
            Assert.True(Chest.GameObject.ActiveSelf);
            Assert.Single(Chest.Cards);
            Assert.Equal(ItemTexts.KindName(first.ItemKind), Chest.Text_ItemName!.Value);
            Assert.True(shop.RewardBox[ShopPopupBase.MAGIC_BOX]!.ActiveSelf && !shop.RewardBox[ShopPopupBase.RARE_BOX]!.ActiveSelf);
            // Read while the box popup is still open: the save must not wait for the player to
            // close it.
            var file = SavedFile.Read(host.SavePath);
            Assert.Equal(20L, file.Long(GameManager.GEM_KEY));
            Assert.Equal(1, file[DataManager.ITEM_USER_DATAS_KEY].GetArrayLength());
            CloseChest(host);

            // The shop is opened again after the keys are set, so that it shows the keys in place
            // of the price.
            Data.MagicBoxKeyAmount = 7;
            OpenShop(host);
            Assert.True(shop._magicBoxKeyContainer!.ActiveSelf && !shop._magicBoxPriceContainer!.ActiveSelf);
            Assert.Equal("7", shop._magicBoxKeyText!.Value);
            Tap(host, shop.MagicBoxBtn!);
            // One tap spends all seven keys and no gems, and each key gives one item: 1 + 7 = 8.
            Assert.Equal((20L, 0, 8), (Gems, Data.MagicBoxKeyAmount, Data.ItemUserDatas.Count));
            Assert.Equal(7, Chest.Cards.Count);
            Assert.False(Chest.Text_ItemName!.GameObject.ActiveSelf, "Several items show no single name.");
            Assert.True(shop._magicBoxPriceContainer!.ActiveSelf);
            file = SavedFile.Read(host.SavePath);
            // Spent keys and new items are read from the same file, so neither can have been saved
            // without the other.
            Assert.Equal((0, 8), (file["MagicBoxKeyAmount"].GetInt32(), file[DataManager.ITEM_USER_DATAS_KEY].GetArrayLength()));
            CloseChest(host);

            // With no rare key and only 20 gems the purchase must fail whole: a message, no box
            // popup, and the same gems and items.
            Tap(host, shop.RareBoxBtn!);
            Assert.Equal((20L, 8), (Gems, Data.ItemUserDatas.Count));
            Assert.Equal(GameText.Get("LackGem"), host.ReadText("MessageText"));
            Assert.False(Chest.GameObject.ActiveSelf);

            host = host.Crash();
            // Items, gems and used keys must all read as they did at the last purchase; keys that
            // came back would let the same boxes be opened twice.
            Assert.Equal((20L, 8, 0), (Gems, Data.ItemUserDatas.Count, Data.MagicBoxKeyAmount));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Twenty_keys_open_twenty_boxes_whose_cards_all_land_inside_the_popup()
    {
        using var host = GameTestHost.Create().Boot();
        Data.RareBoxKeyAmount = 20;
        var shop = OpenShop(host);
        Tap(host, shop.RareBoxBtn!);
        // Allows up to 8 seconds for twenty cards, where CloseChest gives up after 5; the extra
        // second below lets the cards come to rest before they are measured.
        Assert.True(host.StepUntil(() => Chest._closeBtn!.ActiveInHierarchy, 8f));
        host.StepSeconds(1f);

        Assert.Equal((20, 0), (Chest.Cards.Count, Data.RareBoxKeyAmount));
        // The rare box has odds of 0 for Normal, so not one of the twenty items may be of it.
        Assert.All(Data.ItemUserDatas, i => Assert.NotEqual(GameVariables.Rareness.Normal, i.ItemRareness));
        var window = Chest.PopupBg!.RectTransform!;
        // Opposite corners of the popup's background, turned into the same space as the card
        // centres so that the two can be compared.
        var corners = (window.TransformPoint(new System.Numerics.Vector3(window.Rect.Min, 0f)), window.TransformPoint(new System.Numerics.Vector3(window.Rect.Max, 0f)));
        foreach (var card in Chest.Cards)
        {
            var rect = card.RectTransform!;
            // The centre is tested and not the edges, so a card may reach over the border by up to
            // half its size.
            var centre = rect.TransformPoint(new System.Numerics.Vector3(rect.Rect.Center, 0f));
            Assert.InRange(centre.X, corners.Item1.X, corners.Item2.X);
            // InRange needs the lower bound first, and sorting the two corners avoids relying on
            // the direction of Y.
            Assert.InRange(centre.Y, MathF.Min(corners.Item1.Y, corners.Item2.Y), MathF.Max(corners.Item1.Y, corners.Item2.Y));
        }
    }

    [Fact]
    public void Five_free_ad_boxes_a_day_wait_between_each_other_the_shop_mark_follows_them_and_the_daily_reset_gives_them_back()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // The HUD lights its marks a frame after it starts.
            host.StepSeconds(0.5f);
            Assert.True(host.IsShown(nameof(UIManager.ShopAlert)));
            var shop = OpenShop(host);
            // The free gems are taken first on purpose: while their wait runs, the shop mark
            // depends on the ad box alone, which the loop below needs.
            RewardTestKit.TapAndWatchAd(host, shop.GemFree5Btn!);
            Assert.Equal(ShopOffers.FREE_GEM_AMOUNT, Gems);
            Assert.True(shop.GemFreeBtnBlock!.ActiveInHierarchy && !shop.GemFree5Btn!.Interactable);
            Assert.Equal(ShopOffers.FREE_GEM_AMOUNT, SavedFile.Read(host.SavePath).Long(GameManager.GEM_KEY));
            Assert.Contains(RewardTestKit.AnalyticsEvents(host), line => line.Contains("ad_reward_FreeGem", StringComparison.Ordinal));

            // Traced for the first box: one item owned, four openings left, and a label of FREE
            // (4/5). The fifth leaves 0 and FREE (0/5).
            for (var box = 1; box <= ShopPopupBase.DAILY_AD_BOXES; box++)
            {
                RewardTestKit.TapAndWatchAd(host, shop.NormalBoxAdBtn!);
                Assert.Equal(box, Data.ItemUserDatas.Count);
                Assert.Equal(ShopPopupBase.DAILY_AD_BOXES - box, Data.RemainAdBoxOpenAmount);
                Assert.Equal($"FREE ({ShopPopupBase.DAILY_AD_BOXES - box}/5)", shop.AdBoxRemainText!.Value);
                Assert.False(shop.NormalBoxAdBtn!.Interactable);
                Assert.False(host.IsShown(nameof(UIManager.ShopAlert)), "Nothing is free while both waits run.");
                CloseChest(host);
                // The fifth box leaves the loop here, since there is no wait to end after it; the
                // checks below cover its daily block instead.
                if (box == ShopPopupBase.DAILY_AD_BOXES) break;
                Assert.True(shop.NormalBoxAdBtnBlock!.ActiveInHierarchy);
                // Only the box's own timer is shortened, so the mark that lights up again is due
                // to the box and not to the free gems.
                EndWait(host, ShopOffers.FREE_AD_BOX_TIMER);
                Assert.False(shop.NormalBoxAdBtnBlock.ActiveInHierarchy);
                Assert.True(shop.NormalBoxAdBtn.Interactable);
                Assert.True(host.IsShown(nameof(UIManager.ShopAlert)));
            }
            // The daily block takes the place of the wait block; the two are not shown together.
            Assert.True(shop.NormalBoxAdBtnBlockDaily!.ActiveInHierarchy);
            Assert.False(shop.NormalBoxAdBtnBlock!.ActiveInHierarchy);
            Assert.False(ShopOffers.Running(ShopOffers.FREE_AD_BOX_TIMER), "The last box of the day starts no wait.");
            Assert.Equal(0, SavedFile.Read(host.SavePath)[DataManager.REMAIN_AD_BOX_OPEN_AMOUNT_KEY].GetInt32());

            // The next day: the boxes are back, and the free gems' wait ended while the game was closed.
            host = host.Restart(TimeSpan.FromDays(1));
            host.StepSeconds(1f);
            Assert.Equal(ShopPopupBase.DAILY_AD_BOXES, Data.RemainAdBoxOpenAmount);
            Assert.True(host.IsShown(nameof(UIManager.ShopAlert)));
            // The popup held before belongs to the earlier run, so the shop is fetched again.
            shop = OpenShop(host);
            Assert.False(shop.NormalBoxAdBtnBlockDaily!.ActiveInHierarchy);
            Assert.True(shop.NormalBoxAdBtn!.Interactable && shop.GemFree5Btn!.Interactable);
            Assert.False(shop.GemFreeBtnBlock!.ActiveInHierarchy);
            Assert.Equal("FREE (5/5)", shop.AdBoxRemainText!.Value);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_free_box_wait_that_ends_while_the_game_is_closed_leaves_the_button_free()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var shop = OpenShop(host);
            RewardTestKit.TapAndWatchAd(host, shop.NormalBoxAdBtn!);
            CloseChest(host);
            Assert.True(shop.NormalBoxAdBtnBlock!.ActiveInHierarchy);

            // Ten minutes are enough to end the wait, but the label below still reads 4/5: time
            // away frees the button without giving the used box back.
            host = host.Restart(TimeSpan.FromMinutes(10));
            shop = OpenShop(host);
            Assert.False(shop.NormalBoxAdBtnBlock!.ActiveInHierarchy);
            Assert.True(shop.NormalBoxAdBtn!.Interactable);
            Assert.Equal("FREE (4/5)", shop.AdBoxRemainText!.Value);
            Assert.Single(Data.ItemUserDatas);
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// An empty string stands for a row that must be hidden: a chance of 0 is left out rather than
    /// shown as 0.0%.
    /// </summary>
    [Theory]
    [InlineData(ShopPopupBase.NORMAL_BOX, new[] { "75.0%", "22.0%", "3.0%", "" })]
    [InlineData(ShopPopupBase.MAGIC_BOX, new[] { "70.0%", "25.0%", "4.0%", "1.0%" })]
    [InlineData(ShopPopupBase.RARE_BOX, new[] { "", "30.0%", "65.0%", "5.0%" })]
    public void The_box_chances_show_each_rareness_that_can_come_out(int box, string[] shown)
    {
        using var host = GameTestHost.Create().Boot();
        // The expected texts use a decimal point, which some cultures would print as a comma.
        HudTestKit.WithInvariantCulture(() =>
        {
            var shop = OpenShop(host);
            // The box number picks the button, so this array must keep the order normal, magic,
            // rare.
            Tap(host, new[] { shop.NormalAdBoxInfoBtn, shop.MagicBoxInfoBtn, shop.RareBoxInfoBtn }[box]!);
            Assert.True(shop.BoxInfoPopup!.ActiveInHierarchy);
            Assert.Equal(ShopPopupBase.BoxName(box), shop.BoxInfoTitle!.Value);
            // A row is hidden through its parent, so the parent's state decides, and leftover text
            // in a hidden row is ignored.
            var rows = shop.BoxChances.Select(t => t!.GameObject.Transform.Parent!.GameObject.ActiveSelf ? t.Value : "").ToArray();
            Assert.Equal(shown, rows);
        });
    }

    /// <summary>
    /// These names only choose the branches in the test below; a name without a case there is
    /// handled as the second starter pack.
    /// </summary>
    public static TheoryData<string> Packs => new() { "gems", "premium", "double", "starter", "starter+" };

    [Theory]
    [MemberData(nameof(Packs))]
    public void Each_pack_of_the_simulated_store_grants_what_it_shows_once_confirmed_and_saves_it_with_its_gems(string pack)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // The brand popup was opened before, so its rows are laid out.
            host.TapObject(nameof(UIManager.Bottom_BrandUpgradeBtn));
            host.StepSeconds(SETTLE_SECONDS);
            var brand = Hub.BrandUpgradePopup!.GetComponent<BrandManagementPopupBase>()!;
            // The row has to exist beforehand, or its absence after the premium pack would prove
            // nothing.
            Assert.Contains(brand.Rows, r => r.BrandAbility == GameVariables.BrandAbility.AdRevenueDuration);

            var shop = OpenShop(host, fromGemButton: true);
            var button = pack switch
            {
                "gems" => shop.GemPackBtns[0]!,
                "premium" => shop.PremiumPackBtn!,
                "double" => shop.DoubleRevenueBtn!,
                "starter" => shop.StarterPackBtns[0]!,
                _ => shop.StarterPackBtns[1]!,
            };
            Tap(host, button);
            AnswerStore(host, confirm: false);
            // Cancelling must grant nothing, and the same button must still work for the second
            // try.
            Assert.Equal((0L, 0), (Gems, Data.ItemUserDatas.Count));

            Tap(host, button);
            AnswerStore(host, confirm: true);
            // Read straight after the answer, with no further step that could trigger a later
            // save.
            var file = SavedFile.Read(host.SavePath);
            switch (pack)
            {
                case "gems":
                    Assert.Equal((300L, 300L), (Gems, file.Long(GameManager.GEM_KEY)));
                    break;
                case "premium":
                    Assert.Equal((1000L, 3, true), (Gems, Data.RareBoxKeyAmount, GameManager.Instance.NoAds));
                    Assert.Equal((1000L, 3, true), (file.Long(GameManager.GEM_KEY), file["RareBoxKeyAmount"].GetInt32(), file[GameManager.NO_ADS_KEY].GetBoolean()));
                    Assert.True(shop.PremiumPurchased!.ActiveInHierarchy && !shop.PremiumPackBtn!.Interactable);
                    Assert.True(shop._rareBoxKeyContainer!.ActiveSelf);
                    // The pack also has to reach screens outside the shop: the HUD's ad bonus
                    // shows its endless form.
                    Assert.True(Hub.LeftSideBottom_AdRevenueBonusBtn!.GetComponent<AdRevenueBonusBase>()!._adBonusRevenueInfinity!.ActiveSelf);
                    // The brand popup is not opened again, so the purchase itself must take the
                    // row out of the list already laid out.
                    Assert.DoesNotContain(brand.Rows, r => r.BrandAbility == GameVariables.BrandAbility.AdRevenueDuration);
                    break;
                case "double":
                    Assert.True(GameManager.Instance.DoubleRevenue && file[GameManager.DOUBLE_REVENUE_KEY].GetBoolean());
                    Assert.True(shop.DoubleRevenuePurchased!.ActiveInHierarchy && !shop.DoubleRevenueBtn!.Interactable);
                    Assert.Equal("+100%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
                    break;
                default:
                    // The index picks the starter pack in every check below: gems, keys and items.
                    // Pack 0 brings five magic keys, pack 1 three rare ones.
                    var index = pack == "starter" ? 0 : 1;
                    Assert.Equal((long)shop.GemPackAmounts[index], Gems);
                    Assert.Equal(index == 0 ? (5, 0) : (0, 3), (Data.MagicBoxKeyAmount, Data.RareBoxKeyAmount));
                    // Compared as a sequence, so the items must also arrive in the order the pack
                    // lists them.
                    Assert.Equal(ShopPopupBase.STARTER_PACK_ITEMS[index], Data.ItemUserDatas.Select(i => (i.ItemKind, i.ItemRareness)));
                    Assert.All(Data.ItemUserDatas, i => Assert.Equal((1, 0, 0), (i.ItemLevel, i.ItemGrade, i.ItemStatus)));
                    Assert.Equal((long)shop.GemPackAmounts[index], file.Long(GameManager.GEM_KEY));
                    Assert.Equal(Data.ItemUserDatas.Count, file[DataManager.ITEM_USER_DATAS_KEY].GetArrayLength());
                    Assert.True(file[nameof(DataManager.StarterPackPurchased)].GetBoolean());
                    // Buying either starter pack closes both, so the two marks and both buttons
                    // are checked whichever was bought.
                    Assert.True(shop.StarterPackPurchased_0!.ActiveInHierarchy && shop.StarterPackPurchased_1!.ActiveInHierarchy);
                    Assert.All(shop.StarterPackBtns, b => Assert.False(b!.Interactable));
                    break;
            }
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_starter_packs_preview_exactly_the_items_they_give()
    {
        using var host = GameTestHost.Create().Boot();
        var shop = OpenShop(host, fromGemButton: true);
        var previews = new[] { shop._starterPackItemListBase, shop._starterPackItemListBase2, shop._starterPackItemListBase3 };
        // Flattens the packs in order, so the three previews line up with the items of the first
        // pack followed by those of the second. Moving an item between packs keeps this list, but
        // reordering breaks the match.
        var expected = ShopPopupBase.STARTER_PACK_ITEMS.SelectMany(p => p).ToArray();
        for (var i = 0; i < previews.Length; i++)
        {
            var icon = Data.GetItemScriptableData(expected[i].Kind)!.ItemIconsUI;
            // A preview without a sprite gives null here instead of an exception, so the failure
            // shows the missing icon's name.
            Assert.Equal(icon, previews[i]!._iconThumbnail!.Sprite?.Name);
            Assert.Equal(GameVariables.Instance.RarenessColor(GameVariables.Instance._borderColors, expected[i].Rareness), previews[i]!._borderColorsImage!.Color);
        }
    }
}
