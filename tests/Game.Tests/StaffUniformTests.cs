/*
 * Boots the game through GameTestHost, plays the uniform tab by taps and watched ads, and compares
 * the panel, the grid, the manager singletons and the saved data. A typical run is OpenUniforms,
 * then TapCell to choose a uniform, then a tap on one of the panel's buttons, then the assertions.
 * Panel, Grid and Uniform read the running game when called, so a host must be booted first and
 * the two views are used after OpenUniforms. After a restart, SettleAfterRestart has to run before
 * the tab is opened again. AssertDressed compares the hired staff with the colours and cap of one
 * uniform.
 */
using Engine;
using Game;
using Xunit;
using ClothesKind = Game.StaffClothesData.ClothesKind;

namespace Game.Tests;

/// <summary>
/// The uniform tab played by hand: the inventory's Uniforms tab, taps on the grid's cells and the panel's buttons,
/// ads watched to their end; what each uniform asks, what owning it adds to a sale, what the staff wear and what
/// the save file holds after.
/// </summary>
public class StaffUniformTests
{
    /// <summary>
    /// Read through the hub on each access instead of being kept in a field, so the same property
    /// serves a test before and after a restart.
    /// </summary>
    private static StaffClothesPanelBase Panel => (StaffClothesPanelBase)ItemTestKit.Hub.staffClothesPanelBase!;
    private static StaffClothesGridAdapter Grid => (StaffClothesGridAdapter)ItemTestKit.Hub.staffClothesGridAdapter!;
    private static StaffClothesData Uniform(ClothesKind kind) => DataManager.Instance.FindStaffClothesScriptableData(kind)!;
    /// <summary>
    /// The ad counter's save key is built from the uniform's name code alone, so two records with
    /// one name code would share a counter.
    /// </summary>
    private static string AdKey(ClothesKind kind) => StaffClothesPanelBase.GetStaffAdCode(Uniform(kind).ClotheNameCode);

    private static void OpenUniforms(GameTestHost host)
    {
        ItemTestKit.OpenInventory(host);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_StaffClothes!);
    }

    /// <summary>
    /// The record's position in the grid's data is used as the cell's index, so this holds only
    /// while cells follow the order of the data. A kind missing from the data gives index -1.
    /// </summary>
    private static GameObject Cell(ClothesKind kind)
    {
        return Grid.Grid!.GetCell(Grid.Data.FindIndex(m => m.ClothesKind == kind))!;
    }

    /// <summary>
    /// The tap goes to the cell's Bg child, and the extra step gives the game a frame to react
    /// before the caller asserts.
    /// </summary>
    private static void TapCell(GameTestHost host, ClothesKind kind)
    {
        host.TapObject(Cell(kind).Transform.Find("Bg")!.GameObject);
        host.Step();
    }

    /// <summary>
    /// A missing part reads as hidden. ActiveSelf is the object's own switch, so a part under an
    /// inactive parent can still count as shown.
    /// </summary>
    private static bool Shows(Component? part) => part != null && part.GameObject.ActiveSelf;

    /// <summary>Which of dress, buy, one ad and counted ads the panel shows.</summary>
    private static (bool Dress, bool Buy, bool Ad, bool Ad2) Buttons() => (Shows(Panel.B_Dress), Shows(Panel.B_Buy), Shows(Panel.B_Ad), Shows(Panel.B_Ad2));

    // A returning player is greeted by popups of their own (the offline revenue, then the daily reward the first's
    // close asks for); they are closed before the next taps.
    private static void SettleAfterRestart(GameTestHost host)
    {
        for (var i = 0; i < 2; i++)
        {
            // The wait comes before the close, since a popup that has not opened yet cannot be
            // closed. With the last half second the helper takes 4.5 seconds of game time, which
            // matters to a check on a running timer.
            host.StepSeconds(2f);
            UIManager.CloseAllPopup();
        }
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// The ToList call makes a snapshot, so a member hired later appears only in a new call.
    /// </summary>
    private static List<StaffBase> Staff() => StaffManager.Instance.StaffTotalList.Values.ToList();

    /// <summary>
    /// Chef, server and sweeper together reach both sides of AssertDressed: the chef who keeps a
    /// hat and the others who may wear a cap.
    /// </summary>
    private static void HireOneOfEach()
    {
        foreach (var type in new[] { GameVariables.StaffType.Chef, GameVariables.StaffType.Server, GameVariables.StaffType.Sweeper })
            StaffManager.Instance.GenerateStaff(0, type, 1, false);
    }

    [Fact]
    public void A_first_start_owns_and_wears_the_plain_uniform_and_each_other_asks_gems_or_counted_ads()
    {
        using var host = GameTestHost.Create().Boot();
        Assert.Equal([0], DataManager.Instance.OwnStaffClothes);
        Assert.Equal(ClothesKind.None, DataManager.Instance.CurrentStaffClothesKind);
        OpenUniforms(host);

        // The plain uniform: worn, no button, its cell the plain shirt with the worn check and the halo.
        Assert.Equal(ClothesKind.None, Panel.ShownClothes!.MyClothesKind);
        // Dress stays hidden as well, because the shown uniform is already worn.
        Assert.Equal((false, false, false, false), Buttons());
        Assert.True(Panel.WornNote!.ActiveSelf);
        var plain = Cell(ClothesKind.None);
        // The values stand for Empty, ItemIcon, Status, Selected and Lock in that order. Empty is
        // the plain shirt drawn in place of an item icon, Status is the worn check and Selected is
        // the halo.
        Assert.Equal((true, false, true, true, false), (Shows(plain.Transform.Find("Empty")), Shows(plain.Transform.Find("ItemIcon")), Shows(plain.Transform.Find("Status")), Shows(plain.Transform.Find("Selected")), Shows(plain.Transform.Find("Lock"))));
        Assert.Equal("1/8", ItemTestKit.Inventory.TextStaffClothes!.Value);

        // Every other uniform: locked in the grid, with its price on the gem button or its ad count.
        foreach (var record in DataManager.Instance.StaticData.StaffClothesDatas.Where(r => r.MyClothesKind != ClothesKind.None))
        {
            // The tap makes this record the selected one; without it the panel would still show
            // the previous uniform and the checks below would compare the wrong record.
            TapCell(host, record.MyClothesKind);
            var lockCover = Cell(record.MyClothesKind).Transform.Find("Lock")!;
            Assert.True(lockCover.GameObject.ActiveSelf);
            // The second child of the lock cover is on for a uniform paid in ads and off for one
            // paid in gems.
            Assert.Equal(record.AdCost, lockCover.GetChild(1).GameObject.ActiveSelf);
            Assert.True(Shows(Cell(record.MyClothesKind).Transform.Find("Selected")));
            Assert.Equal(GameText.Get(record.ClotheNameCode), Panel.T_ClothesName!.Value);
            Assert.Equal("+" + record.DefaultAbilityValue, Panel.T_AbilityValue!.Value);
            if (record.AdCost)
            {
                Assert.Equal((false, false, false, true), Buttons());
                // Cost has two meanings, chosen by AdCost: a number of ads or a number of gems.
                // C_A has Cost 3 and AdCost set, so its label reads 0/3.
                Assert.Equal($"0/{record.Cost}", Panel.Text_Ad_Cost!.Value);
            }
            else
            {
                Assert.Equal((false, true, false, false), Buttons());
                Assert.Equal(record.Cost.ToString(), Panel.Text_Cost!.Value);
            }
        }
        // Runs over the whole list, so it also covers the plain uniform that the loop above leaves
        // out.
        Assert.DoesNotContain(DataManager.Instance.StaticData.StaffClothesDatas, r => GameText.Get(r.ClotheNameCode).StartsWith('#') || GameText.Get(r.ClotheDescCode).StartsWith('#'));
    }

    /// <summary>
    /// Takes one sale as a baseline, tries to buy with too few gems, buys with enough, then expects
    /// a later sale to be higher by exactly the uniform's bonus.
    /// </summary>
    [Fact]
    public void Buying_with_gems_owns_the_uniform_in_one_write_with_the_wallet_and_raises_the_next_sale_by_its_bonus()
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed: 3);
        var hud = RecordingHud.Install();
        var sales = ItemTestKit.RecordSales();
        Assert.True(host.StepUntil(() => sales.Count > 0, 60f));
        // The last sale before the purchase is the baseline, so nothing but the uniform may change
        // the sale price during the rest of the test.
        var before = sales[^1];
        var coat = Uniform(ClothesKind.C_C);
        // One gem below the price is the closest amount that must still be refused.
        ItemTestKit.SetGems(coat.Cost - 1);
        OpenUniforms(host);
        TapCell(host, ClothesKind.C_C);

        // Short of gems: the wallet says so and nothing changes.
        ItemTestKit.Tap(host, Panel.B_Buy!);
        Assert.Contains(GameText.Get("LackGem"), hud.Toasts);
        Assert.DoesNotContain(coat.ClothesIdx, DataManager.Instance.OwnStaffClothes);
        Assert.Equal((false, true, false, false), Buttons());

        // Five gems over the price, so the saved wallet must hold exactly 5 after the purchase.
        ItemTestKit.SetGems(coat.Cost + 5);
        host.Step();
        // Read after a frame has passed, so a file write made in that frame is not counted as part
        // of the purchase.
        var writes = SaveStore.FileWriteCount;
        var sounds = RewardTestKit.Sounds(UISound.PURCHASE);
        ItemTestKit.Tap(host, Panel.B_Buy!);

        // Exactly one write means the owned list and the reduced wallet reach the file together.
        // With two, a stop in between could save one without the other.
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        var file = SavedFile.Read(host.SavePath);
        Assert.Equal([0, coat.ClothesIdx], file[DataManager.OWN_STAFF_CLOTHES_KEY].EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(5L, file.Long(GameManager.GEM_KEY));
        Assert.Equal(sounds + 1, RewardTestKit.Sounds(UISound.PURCHASE));
        Assert.Equal((true, false, false, false), Buttons());
        Assert.False(Cell(ClothesKind.C_C).Transform.Find("Lock")!.GameObject.ActiveSelf);
        Assert.Equal("2/8", ItemTestKit.Inventory.TextStaffClothes!.Value);
        Assert.Equal(coat.DefaultAbilityValue, GameController.Instance.BonusValue_UniformOwningEffect);
        // Owning is what counts: the uniform is not worn, and the sum from the owned list agrees.
        Assert.Equal(ClothesKind.None, DataManager.Instance.CurrentStaffClothesKind);
        // Recalculating must start from zero: if it added to the running total, the bonus would
        // come out doubled here.
        GameController.Instance.CalculateEquippedItemStat();
        Assert.Equal(coat.DefaultAbilityValue, GameController.Instance.BonusValue_UniformOwningEffect);

        ItemTestKit.Tap(host, ItemTestKit.Hub.InventoryPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        // Counted again after the purchase, so the sale compared below is surely one made with the
        // bonus in force. The cast to long cuts off any fraction of the bonus.
        var count = sales.Count;
        Assert.True(host.StepUntil(() => sales.Count > count, 60f));
        Assert.Equal(before + (long)coat.DefaultAbilityValue, sales[^1]);
    }

    /// <summary>
    /// The first two ads only raise the saved counter, while the third reaches Cost and turns into
    /// ownership. The cooldown starts after the third ad too.
    /// </summary>
    [Fact]
    public void An_ad_priced_uniform_counts_three_ads_each_followed_by_the_cooldown_that_keeps_its_button_dark()
    {
        // Coarse frames: the cooldown runs on the wall clock, ten minutes of it per ad.
        using var host = GameTestHost.Create(frameDelta: 0.25f).Boot();
        var overalls = Uniform(ClothesKind.C_A);
        Assert.Equal((3, true), (overalls.Cost, overalls.AdCost));
        OpenUniforms(host);
        TapCell(host, ClothesKind.C_A);

        for (var ad = 1; ad <= 3; ad++)
        {
            // Holds on the first pass because no cooldown has started, and on later passes because
            // the previous pass waited it out.
            Assert.True(Panel.B_Ad2!.Interactable);
            Assert.False(Panel._staffClotheAdTimeDisplayer!.GameObject.ActiveSelf);
            // Both sound counts are taken before the ad because its outcome decides which one
            // grows: GET_ITEM for an ad that only counts, PURCHASE for the ad that completes the
            // price.
            var owned = RewardTestKit.Sounds(UISound.PURCHASE);
            var counted = RewardTestKit.Sounds(UISound.GET_ITEM);
            RewardTestKit.TapAndWatchAd(host, Panel.B_Ad2);

            // The counter reaches 3 with the last ad and still reads 3 once the uniform is owned.
            Assert.Equal(ad, SaveStore.Load(AdKey(ClothesKind.C_A), 0));
            // The cooldown is 600 seconds; the range leaves room for the time that passes between
            // its start and this line.
            Assert.InRange(TimeManager.Instance.GetRemainTime(StaffClothesPanelBase.STAFF_AD_COOLDOWN_CODE), 590f, 600f);
            Assert.True(Panel._staffClotheAdTimeDisplayer.GameObject.ActiveSelf);
            Assert.False(Panel.B_Ad2.Interactable);
            if (ad < 3)
            {
                Assert.Equal($"{ad}/3", Panel.Text_Ad_Cost!.Value);
                Assert.Equal(counted + 1, RewardTestKit.Sounds(UISound.GET_ITEM));
                Assert.DoesNotContain(overalls.ClothesIdx, DataManager.Instance.OwnStaffClothes);
                // While the cooldown runs a tap starts no ad.
                host.TapObject(Panel.B_Ad2.GameObject);
                Assert.Null(RewardTestKit.Ads.Showing);
                // Waits two seconds past the end, so the timer display must go dark by itself with
                // the panel left open.
                host.StepSeconds(StaffClothesPanelBase.STAFF_CLOTHE_COOLDOWN + 2f);
                Assert.False(Panel._staffClotheAdTimeDisplayer.GameObject.ActiveSelf);
                Assert.Equal($"{ad}/3", Panel.Text_Ad_Cost.Value);
            }
            else
            {
                Assert.Equal(owned + 1, RewardTestKit.Sounds(UISound.PURCHASE));
                // Read from the save store and not from the manager's list, which shows that the
                // ownership was stored.
                Assert.Contains(overalls.ClothesIdx, SaveStore.Load(DataManager.OWN_STAFF_CLOTHES_KEY, new List<int>()));
                Assert.Equal((true, false, false, false), Buttons());
                Assert.Equal(overalls.DefaultAbilityValue, GameController.Instance.BonusValue_UniformOwningEffect);
            }
        }
    }

    [Fact]
    public void The_ad_cooldown_runs_on_while_the_game_is_closed_and_an_ad_without_reward_counts_nothing()
    {
        // A plain variable with try and finally, because Restart returns a new host that replaces
        // this one, and the finally block must dispose whichever is current.
        var host = GameTestHost.Create().Boot();
        try
        {
            OpenUniforms(host);
            TapCell(host, ClothesKind.C_A);
            // The ad still plays to its end but gives no reward, so the counter, the cooldown and
            // the button must stay as they were.
            RewardTestKit.Ads.Settings.Pays = false;
            RewardTestKit.TapAndWatchAd(host, Panel.B_Ad2!);
            Assert.Equal(0, SaveStore.Load(AdKey(ClothesKind.C_A), 0));
            Assert.Equal(0f, TimeManager.Instance.GetRemainTime(StaffClothesPanelBase.STAFF_AD_COOLDOWN_CODE));
            Assert.True(Panel.B_Ad2!.Interactable);

            RewardTestKit.Ads.Settings.Pays = true;
            host.StepSeconds(3f);
            RewardTestKit.TapAndWatchAd(host, Panel.B_Ad2);
            Assert.Equal(1, SaveStore.Load(AdKey(ClothesKind.C_A), 0));
            host = host.Restart(TimeSpan.FromMinutes(4));

            // 600 seconds less the four minutes closed is 600 - 240 = 360, with some room for the
            // boot and the ad's end. It is checked before SettleAfterRestart, which would use up
            // more of the time.
            Assert.InRange(TimeManager.Instance.GetRemainTime(StaffClothesPanelBase.STAFF_AD_COOLDOWN_CODE), 350f, 362f);
            SettleAfterRestart(host);
            OpenUniforms(host);
            TapCell(host, ClothesKind.C_A);
            Assert.Equal("1/3", Panel.Text_Ad_Cost!.Value);
            Assert.False(Panel.B_Ad2!.Interactable);
            Assert.True(Panel._staffClotheAdTimeDisplayer!.GameObject.ActiveSelf);
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void A_saved_list_owning_a_uniform_twice_counts_its_bonus_once_and_an_unknown_worn_kind_shows_the_plain_uniform()
    {
        using var first = GameTestHost.Create().Boot();
        // Added to the plain uniform's 0, this makes 0, 2, 2, 77: one repeated id and one that
        // adds no bonus.
        DataManager.Instance.OwnStaffClothes.AddRange([2, 2, 77]);
        DataManager.Instance.CurrentStaffClothesKind = (ClothesKind)12;

        using var second = first.Restart();
        second.Step();

        // The first of each repeated id stays in its place, and 77 is kept although it adds
        // nothing: the sum is the bonus of C_B alone, counted once.
        Assert.Equal([0, 2, 77], DataManager.Instance.OwnStaffClothes);
        Assert.Equal(Uniform(ClothesKind.C_B).DefaultAbilityValue, GameController.Instance.BonusValue_UniformOwningEffect);
        Assert.True(Log.HasCaptured("The saved owned uniforms [0, 2, 2, 77] repeat an id; each is kept once."));
        SettleAfterRestart(second);
        OpenUniforms(second);
        // The worn kind 12 has no uniform to show, so the panel falls back to the plain one.
        Assert.Equal(ClothesKind.None, Panel.ShownClothes!.MyClothesKind);
        Assert.Equal(GameText.Get(Uniform(ClothesKind.None).ClotheNameCode), Panel.T_ClothesName!.Value);
    }

    [Fact]
    public void A_free_uniform_takes_one_ad_pays_no_gems_and_starts_no_cooldown()
    {
        using var host = GameTestHost.Create().Boot();
        ItemTestKit.SetGems(7);
        OpenUniforms(host);
        // The with expression makes a changed copy, so the loaded record stays as it is. Cost 0
        // without AdCost is the case that brings up the single-ad button.
        var gift = Uniform(ClothesKind.C_B) with { ClothesIdx = 42, ClotheNameCode = "ClotheName_C_B", Cost = 0, AdCost = false, DefaultAbilityValue = 5f };
        // Handed straight to the panel, because this made-up uniform has no cell in the grid to
        // tap.
        Panel.SetClothesDetail(gift);
        Assert.Equal((false, false, true, false), Buttons());

        RewardTestKit.TapAndWatchAd(host, Panel.B_Ad!);

        Assert.Contains(42, DataManager.Instance.OwnStaffClothes);
        Assert.Equal((true, false, false, false), Buttons());
        Assert.Equal(7L, GameManager.Instance.Gem);
        Assert.Equal(0f, TimeManager.Instance.GetRemainTime(StaffClothesPanelBase.STAFF_AD_COOLDOWN_CODE));
        Assert.Equal(5f, GameController.Instance.BonusValue_UniformOwningEffect);
    }

    /// <summary>
    /// The host is passed by ref because Dress restarts it, and the finally block must dispose the
    /// new one. A using variable could not be passed that way.
    /// </summary>
    [Fact]
    public void Dressing_puts_the_uniform_on_every_staff_member_and_the_previews_chefs_keep_their_hat_and_a_restart_keeps_it()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            Dress(ref host);
        }
        finally
        {
            host.Dispose();
        }
    }

    private static void Dress(ref GameTestHost host)
    {
        HireOneOfEach();
        host.StepSeconds(0.5f);
        // Must cover the price of C_F, or the purchase is refused and the Dress button tapped
        // below never appears.
        ItemTestKit.SetGems(500);
        OpenUniforms(host);
        TapCell(host, ClothesKind.C_F);
        ItemTestKit.Tap(host, Panel.B_Buy!);
        var vest = StaffUniformLook.Colours(ClothesKind.C_F);

        ItemTestKit.Tap(host, Panel.B_Dress!);

        Assert.Equal(ClothesKind.C_F, DataManager.Instance.CurrentStaffClothesKind);
        Assert.Equal((int)ClothesKind.C_F, SaveStore.Load(DataManager.CURRENT_STAFF_CLOTHES_KIND_KEY, 0));
        Assert.True(Panel.WornNote!.ActiveSelf);
        Assert.True(Shows(Cell(ClothesKind.C_F).Transform.Find("Status")));
        Assert.False(Shows(Cell(ClothesKind.None).Transform.Find("Status")));
        AssertDressed(ClothesKind.C_F);
        var previews = Panel._staffPlayerClothesBases.Select(c => c!.Preview!).ToList();
        // The first preview is the chef, whose hat does not take the uniform's colour; the other
        // two wear a cap in its top colour.
        Assert.Equal([false, true, true], previews.Select(p => p.StaffHatColor == vest.Top));
        Assert.All(previews, p => Assert.True(p.ShowsStaffHat));

        // A member hired now and every member after a restart wear it too.
        StaffManager.Instance.GenerateStaff(0, GameVariables.StaffType.Server, 1, false);
        host.StepSeconds(0.5f);
        AssertDressed(ClothesKind.C_F);
        host = host.Restart();
        // These members are hired after the restart without a tap on Dress, so their look can only
        // come from the saved kind.
        HireOneOfEach();
        SettleAfterRestart(host);
        AssertDressed(ClothesKind.C_F);

        // The plain uniform has no cap: servers and sweepers get their own hats back, chefs never change.
        OpenUniforms(host);
        // The plain uniform is owned from the start, so Dress is offered without a purchase.
        TapCell(host, ClothesKind.None);
        ItemTestKit.Tap(host, Panel.B_Dress!);
        AssertDressed(ClothesKind.None);
        // A cap is held in Headwear, apart from HatKind. Taking it off must both clear Headwear
        // and leave the hat that belongs to the staff type.
        Assert.All(Staff(), s => Assert.Equal(StaffManager.Instance.HatOf(s.StaffType), s.Figure!.HatKind));
        Assert.All(Staff(), s => Assert.Null(s.Figure!.Headwear));
    }

    // Every member in the uniform's colours; chefs in the chef's hat; the others in the uniform's cap when it has one.
    private static void AssertDressed(ClothesKind kind)
    {
        var (top, bottom, accent) = StaffUniformLook.Colours(kind);
        // A null or empty hat sprite name means that the uniform has no cap.
        var hasCap = !string.IsNullOrEmpty(Uniform(kind).ItemSprite_Hat);
        // Assert.All passes on an empty list, so without this line the check would succeed with
        // nobody hired.
        Assert.NotEmpty(Staff());
        Assert.All(Staff(), s =>
        {
            var figure = s.Figure!;
            Assert.Equal((top, bottom, accent), (figure.Top, figure.Bottom, figure.Accent));
            var chef = s.StaffType == GameVariables.StaffType.Chef;
            // A server in C_F must have headwear, a server in the plain uniform must not, and a
            // chef must not in either.
            Assert.Equal(!chef && hasCap, figure.Headwear != null);
            if (chef) Assert.Equal(HatKind.Chef, figure.HatKind);
        });
    }
}
