/*
 * Tests the tooltips for building and upgrading stations in a booted game, together with the sign
 * board's arrow and the level bar. Most tests build a cafe whose first station exists, set the
 * wallet, open a tooltip and press its button, then compare the tooltip's parts with the station's
 * own state. Station 0 serves the upgrade cases because it is built, and station 1 the build cases
 * because it is not. Tooltips come from a pool, so several tests check that a reused one carries
 * nothing over from its earlier use.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ScreenTestKit;

namespace Game.Tests;

/// <summary>The build and upgrade tooltips: their buttons follow the gold, a held button repeats, each closes once.</summary>
public class TooltipTests
{
    /// <summary>
    /// Crosses both tooltips with four wallets around the price: far below, one short, exact and
    /// one over. One short and exact are the pair that pins the boundary.
    /// </summary>
    public static TheoryData<bool, long, bool> GoldAroundThePrice()
    {
        var rows = new TheoryData<bool, long, bool>();
        foreach (var upgrade in new[] { false, true })
            foreach (var (offset, enabled) in new[] { (-1_000_000L, false), (-1L, false), (0L, true), (1L, true) })
                rows.Add(upgrade, offset, enabled);
        return rows;
    }

    [Theory]
    [MemberData(nameof(GoldAroundThePrice))]
    public void The_buy_button_can_be_pressed_exactly_while_the_gold_covers_the_stored_price(bool upgrade, long offset, bool enabled)
    {
        using var host = GameTestHost.Create().Boot();
        var cafe = BuildWithFirstStation(host, CAFE);
        Button button;
        Text priceText;
        long price;
        if (upgrade)
        {
            var tooltip = OpenUpgradeTooltip(host, cafe.SubFacilityBases[0]);
            (button, priceText, price) = (tooltip.UpgradeButton!, tooltip.UpgradeCostText!, tooltip.UpgradeCost);
            Assert.Equal(cafe.SubFacilityBases[0].CurrentUpgradeCost(), price);
            Assert.Equal(GoldFormat.WholeNumber(price), tooltip.UpgradeCostText!.Value);
            // The offset of minus one million would make the wallet negative for a cheaper price,
            // so it is held at zero.
            SetWallet(Math.Max(0L, price + offset), 0);
            Assert.Equal(!enabled, tooltip.LackGoldMark!.ActiveSelf);
        }
        else
        {
            var tooltip = OpenBuildTooltip(host, cafe.SubFacilityBases[1]);
            (button, priceText, price) = (tooltip.UpgradeButton!, tooltip.CreateCostText!, tooltip.CreateCost);
            Assert.Equal(cafe.SubFacilityBases[1].CreateCost(), price);
            Assert.Equal(GoldFormat.WholeNumber(price), tooltip.CreateCostText!.Value);
            SetWallet(Math.Max(0L, price + offset), 0);
        }
        Assert.Equal(enabled, button.IsInteractable());
        // The price text is what the player reads; garbling it must not change what the button allows.
        priceText.Value = "1";
        // Setting the wallet again makes the button decide anew while the text reads 1. A button
        // that parsed the text would now open for a wallet one short of the real price.
        SetWallet(Math.Max(0L, price + offset), 0);
        Assert.Equal(enabled, button.IsInteractable());
    }

    /// <summary>
    /// The wallet is empty, so the tap can succeed only if a price of zero counts as covered.
    /// </summary>
    [Fact]
    public void A_free_build_shows_free_and_can_always_be_bought()
    {
        using var host = GameTestHost.Create().Boot();
        SetWallet(0, 0);
        var tooltip = OpenBuildTooltip(host, Facility(RESTAURANT));
        Assert.Equal(LocalizationManager.Instance.GetStringFromCode(NewCreateTooltipBase.FREE_CODE), tooltip.CreateCostText!.Value);
        Assert.False(tooltip.CostCoin!.ActiveSelf);
        Tap(host, tooltip.UpgradeButton!);
        Assert.Contains(RESTAURANT, GameController.Instance.OpenedFacilityIndexes);
    }

    /// <summary>
    /// The first two points lie near the left and right sides, the last two near the ends of the
    /// vertical range, so each case pushes the tooltip from a different side.
    /// </summary>
    [Theory]
    [InlineData(20f, 540f)]
    [InlineData(1900f, 540f)]
    [InlineData(960f, 10f)]
    [InlineData(960f, 1070f)]
    public void A_build_tooltip_near_an_edge_or_under_the_HUD_is_pushed_in_to_stay_40_pixels_inside_the_area_the_HUD_leaves_free(float x, float y)
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[1];
        var camera = GameController.Instance.MainCamera!;
        // The tooltip hangs 3 units forward of the build spot: put that point at the screen point.
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(x, y));
        // Follows the ray to the ground plane, where Y is 0. From a height of 10 with a direction
        // Y of -0.5, the quotient is -20, so the point lies 20 directions along the ray. The ray
        // must not run level, or this divides by zero.
        var ground = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        station.CreatePlaceHolder!.Transform.Position = ground - new System.Numerics.Vector3(0f, 0f, 3f);

        var rect = OpenBuildTooltip(host, station).RectTransform!.WorldRect;
        var free = HudFreeArea.Current();

        // Makes sure the HUD really takes space on the left, at the bottom and at the top;
        // otherwise the checks below would only test the screen's edges.
        Assert.True(free.XMin > 100f && free.YMin > 100f && free.YMax < 980f, $"The HUD's bars and column leave {free} free.");
        // The limit is 40 pixels, with half a pixel allowed for rounding.
        Assert.InRange(rect.XMin, free.XMin + 39.5f, free.XMax - 39.5f);
        Assert.InRange(rect.XMax, free.XMin + 39.5f, free.XMax - 39.5f);
        Assert.InRange(rect.YMin, free.YMin + 39.5f, free.YMax - 39.5f);
        Assert.InRange(rect.YMax, free.YMin + 39.5f, free.YMax - 39.5f);
        // At least one side must lie within 41 pixels of the free area's edge. This shows that the
        // tooltip was pushed only as far as needed, and not simply centred.
        Assert.True(rect.XMin < free.XMin + 41f || rect.XMax > free.XMax - 41f || rect.YMin < free.YMin + 41f || rect.YMax > free.YMax - 41f);
    }

    [Fact]
    public void Holding_the_upgrade_button_upgrades_level_after_level_and_stops_when_the_gold_runs_out()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        var data = station.SubFacilityData!;
        // The price grows by a fixed term per level. The cast widens the term before it is
        // multiplied, so the product cannot overflow 32 bits.
        long CostAt(int level) => data.UpgradeCost + (long)data.UpgradeCostTerm * (level - 1);
        // Pays for four upgrades, from level 1 to 5, and leaves the fifth price one short, so gold
        // has to stop the repeat.
        SetWallet(CostAt(1) + CostAt(2) + CostAt(3) + CostAt(4) + CostAt(5) - 1, 0);
        var tooltip = OpenUpgradeTooltip(host, station);

        // The hold must last long enough for all four upgrades; a slower repeat would end below
        // level 5.
        Hold(host, tooltip.UpgradeButton!, 1.3f);

        Assert.Equal(5, station.SubFacilityLevel);
        Assert.Equal(CostAt(5) - 1, GameManager.Instance.Gold);
        Assert.False(tooltip.UpgradeButton!.IsInteractable());
        Assert.Equal(GoldFormat.WholeNumber(CostAt(5)), tooltip.UpgradeCostText!.Value);
        Assert.EndsWith(" 5", tooltip.LevelText!.Value);
    }

    [Fact]
    public void The_tooltip_writes_income_and_price_as_plain_digits()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        // Level 25 brings the price to at least 1,000, the first size at which a separator or a
        // shortened form would show. The check below guards this if the prices change.
        station.SetSubFacilityLevelAndCreate(25);
        var tooltip = OpenUpgradeTooltip(host, station);

        Assert.True(station.CurrentUpgradeCost() >= 1000);
        Assert.Equal(station.CurrentUpgradeCost().ToString(System.Globalization.CultureInfo.InvariantCulture), tooltip.UpgradeCostText!.Value);
        Assert.Equal(station.DefaultSubFacilityRevenue().ToString(System.Globalization.CultureInfo.InvariantCulture), tooltip.IncomeText!.Value);
    }

    [Fact]
    public void An_upgrade_redraws_the_open_tooltip_before_its_sparkle_and_its_star_gem_leaves_from_the_tooltips_mark()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        // One level below 20, where the upgrade earns the star whose gem is followed here.
        station.SetSubFacilityLevelAndCreate(19);
        host.Step();
        UpgradeTooltipBase? tooltip = null;
        var levelAtTheEnd = "";
        // Added before the tooltip opens, and handlers run in the order they were added. A tooltip
        // that redrew through a handler of its own, added on opening, would come later and still
        // show level 19 here.
        station.OnUpgradeSubFacility += () => levelAtTheEnd = tooltip!.LevelText!.Value;
        SetWallet(station.CurrentUpgradeCost(), 0);
        tooltip = OpenUpgradeTooltip(host, station);
        Assert.Same(tooltip, station.UpgradeTooltip);
        // Taken before the click, so that the redraw cannot affect the point of comparison.
        var gemMark = StarRewardFlight.ScreenPointOf(tooltip.StarBonusIcons[StarRewardFlight.GEM_MARK].RectTransform!);

        tooltip.UpgradeButton!.OnClick.Invoke();

        Assert.Equal(20, station.SubFacilityLevel);
        Assert.EndsWith(" 20", levelAtTheEnd);
        // No frame has passed since the click, so the gem is still where its flight begins.
        var gem = GameController.Instance.GameCanvas_Order_6!.GetComponentsInChildren<Transform>().Single(t => t.GameObject.Name.StartsWith("StarReward", StringComparison.Ordinal) && t.GameObject.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector3.Distance(gemMark, gem.Position) < 0.5f);
        var sparkle = station.UpgradeEffect!.GameObject;
        Assert.True(sparkle.ActiveInHierarchy);
        // The sparkle has to switch itself off within this second.
        host.StepSeconds(1f);
        Assert.False(sparkle.ActiveSelf);
    }

    [Fact]
    public void A_pooled_tooltip_reopened_for_another_station_is_not_redrawn_by_the_first_ones_upgrade()
    {
        using var host = GameTestHost.Create().Boot();
        var cafe = BuildWithFirstStation(host, CAFE);
        var first = cafe.SubFacilityBases[0];
        var tooltip = OpenUpgradeTooltip(host, first);
        // Puts the tooltip back without its closing animation, so the next open gets the same
        // object, as checked below. Without that reuse the test would prove nothing.
        ObjectPool.Despawn(tooltip.GameObject);
        var restaurant = BuildWithFirstStation(host, RESTAURANT).SubFacilityBases[0];
        var reused = OpenUpgradeTooltip(host, restaurant);
        Assert.Same(tooltip, reused);
        var shown = reused.LevelText!.Value;
        var price = reused.UpgradeCostText!.Value;

        // The first station's upgrade has to succeed; only then does it have news that could
        // wrongly reach the tooltip now showing the restaurant.
        SetWallet(first.CurrentUpgradeCost(), 0);
        Assert.True(first.UpgradeSubFacility());

        Assert.Equal((shown, price), (reused.LevelText.Value, reused.UpgradeCostText.Value));
        Assert.Same(restaurant, reused.SubFacility);
    }

    /// <summary>
    /// One gold short hides the arrow and the exact price shows it. At the maximum level even a
    /// huge wallet must leave it hidden, since there is no next level to buy.
    /// </summary>
    [Fact]
    public void The_sign_boards_arrow_shows_exactly_while_the_next_level_is_affordable()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        var arrow = station.CanUpgradeArrow!;
        Assert.Same(station.SignBoard!.GetComponent<UpgradeStandBase>()!.CanUpgradeArrow, arrow);

        SetWallet(station.CurrentUpgradeCost() - 1, 0);
        Assert.False(arrow.ActiveSelf);
        SetWallet(station.CurrentUpgradeCost(), 0);
        Assert.True(arrow.ActiveInHierarchy);
        station.SetSubFacilityLevelAndCreate(station.SubFacilityData!.FacilityMaxLevel);
        station.CheckCanUpgrade();
        SetWallet(100_000_000, 0);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void At_the_maximum_level_the_button_gives_way_to_the_max_marker_and_gold_changes_enable_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        var max = station.SubFacilityData!.FacilityMaxLevel;
        // One level below the maximum, with the gold for exactly one upgrade, so a single tap
        // reaches the end.
        station.SetSubFacilityLevelAndCreate(max - 1);
        SetWallet(station.CurrentUpgradeCost(), 0);
        var tooltip = OpenUpgradeTooltip(host, station);

        Tap(host, tooltip.UpgradeButton!);
        // Given after the last upgrade, to check that a change of gold does not bring the button
        // back.
        SetWallet(10_000_000, 0);

        Assert.Equal(max, station.SubFacilityLevel);
        Assert.Equal(UpgradeTooltipBase.MAX_LEVEL_TEXT, tooltip.LevelText!.Value);
        Assert.False(tooltip.UpgradeButton!.GameObject.ActiveSelf);
        Assert.True(tooltip.UpgradeMaxButton!.ActiveSelf);
        Assert.Equal(tooltip.ProgressSlider!.MaxValue, tooltip.ProgressSlider.Value);
        Assert.Single(tooltip.StarImages, s => s.GameObject.ActiveSelf);
    }

    [Fact]
    public void Past_the_last_star_threshold_below_the_maximum_level_the_level_bar_stays_full()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        var data = station.SubFacilityData!;
        // Custom data puts the last star threshold at 4 and the maximum level at 30, which leaves
        // a wide range of levels with no further star to aim for.
        station.SubFacilityData = new SubFacilityData
        {
            CodeString = data.CodeString, Icon = data.Icon, FacilityMaxLevel = 30, UpgradeCost = 10, SubFacilityCooldowns = [3f, 2f],
            SubFacilityCooldownLevels = [1, 8], FacilityStarTerms = [2, 4], StarAmount = 2, SubFacilityAddLevels = [1], SubFacilityAmount = 1,
        };
        // The tap below leads from level 6 to 7, both past the last threshold, so the bar must be
        // full without the maximum being reached.
        station.SetSubFacilityLevelAndCreate(6);
        SetWallet(1000, 0);
        var tooltip = OpenUpgradeTooltip(host, station);
        Tap(host, tooltip.UpgradeButton!);

        Assert.Equal(7, station.SubFacilityLevel);
        Assert.Equal(tooltip.ProgressSlider!.MaxValue, tooltip.ProgressSlider.Value);
        Assert.False(tooltip.StarBonusIcons[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The value counts levels since the last earned star's threshold: level 25 with two stars is
    /// 25 - 20 = 5 of 10. At level 10 with one star the finished segment still shows as full, and
    /// level 11 starts the next at 1. Past the last threshold the value is capped, so level 7 over
    /// 2 and 4 gives 2 of 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 0, 5, 5, 10)]
    [InlineData(new[] { 10, 20, 30 }, 1, 10, 10, 10)]
    [InlineData(new[] { 10, 20, 30 }, 1, 11, 1, 10)]
    [InlineData(new[] { 10, 20, 30 }, 2, 25, 5, 10)]
    [InlineData(new[] { 2, 4 }, 2, 7, 2, 2)]
    public void The_level_bar_fills_the_segment_between_the_star_thresholds_around_the_level(int[] terms, int stars, int level, int value, int maximum)
    {
        var segment = StarProgress.Of(terms, stars, level);
        Assert.Equal((value, maximum), (segment.Value, segment.Maximum));
    }

    [Fact]
    public void A_new_star_shows_the_bonus_note_for_three_seconds()
    {
        using var host = GameTestHost.Create().Boot();
        var station = BuildWithFirstStation(host, CAFE).SubFacilityBases[0];
        var firstStar = station.SubFacilityData!.FacilityStarTerms[0];
        // One level short of the first star, so that the single tap below earns it.
        station.SetSubFacilityLevelAndCreate(firstStar - 1);
        SetWallet(station.CurrentUpgradeCost(), 0);
        var tooltip = OpenUpgradeTooltip(host, station);
        Assert.False(tooltip.BonusRevenuePopup!.ActiveSelf);

        Tap(host, tooltip.UpgradeButton!);
        Assert.True(tooltip.BonusRevenuePopup.ActiveSelf);
        Assert.Contains("10", tooltip.BonusRevenueText!.Value);
        // Slightly more than three seconds, so the note has passed its end.
        host.StepSeconds(3.2f);
        Assert.False(tooltip.BonusRevenuePopup.ActiveSelf);
    }

    public static TheoryData<bool> BothTooltips => new() { false, true };

    [Theory]
    [MemberData(nameof(BothTooltips))]
    public void A_tooltip_closes_once_and_returns_to_the_pool_once_even_when_hidden_twice_or_reused(bool upgrade)
    {
        using var host = GameTestHost.Create().Boot();
        var cafe = BuildWithFirstStation(host, CAFE);
        // An empty wallet keeps the button disabled, so an enabled button later shows that the
        // tooltip has read the new gold.
        SetWallet(0, 0);
        var tooltip = new PooledTooltip(host, cafe, upgrade);

        var first = tooltip.Open();
        tooltip.Close(first);
        // Closing again while the first closing is under way must not return the object to the
        // pool a second time.
        tooltip.Close(first);
        Assert.False(tooltip.IsOpen(first));
        // Gives the closing animation time to end, since the object goes back to the pool only
        // then.
        host.StepSeconds(0.3f);
        Assert.False(ObjectPool.IsSpawned(first.GameObject));

        // Reused, closed with its animation and at once hidden (as the next tap on a build spot does).
        var second = tooltip.Open();
        Assert.Same(first, second);
        tooltip.Close(second);
        // Hides the tooltip while its closing animation is pending; whatever is left of that
        // animation must not touch the next use.
        tooltip.HideAtOnce(second);
        Assert.False(ObjectPool.IsSpawned(second.GameObject));
        // Hidden at once, it stops following the gold at that moment.
        SetWallet(10_000_000, 0);
        Assert.False(tooltip.Button(second).Interactable);

        var third = tooltip.Open();
        // Opened while the third is still out. Had the pool received the object twice, both calls
        // would yield the same one.
        var other = tooltip.Open();
        Assert.Same(first, third);
        Assert.NotSame(third, other);
        Assert.True(tooltip.Button(third).Interactable);
        // Long enough for a leftover closing to strike. The tooltip must still be open and at its
        // full shown scale of 0.8.
        host.StepSeconds(1f);
        Assert.True(tooltip.IsOpen(third));
        Assert.True(ObjectPool.IsSpawned(third.GameObject));
        Assert.Equal(0.8f, third.Transform.LocalScale.X, 3);
    }

    /// <summary>One of the two tooltips, taken from its pool for the cafe's first stations.</summary>
    private sealed class PooledTooltip(GameTestHost host, FacilityBase cafe, bool upgrade)
    {
        /// <summary>
        /// Takes the tooltip straight from its pool instead of tapping the world, then waits for
        /// the opening to settle, so callers get one that is fully shown.
        /// </summary>
        public Behaviour Open()
        {
            Behaviour opened;
            if (upgrade)
            {
                var t = UpgradeTooltipBase.Spawn()!;
                t.InitUpgradeTooltip(cafe.SubFacilityBases[0]);
                opened = t;
            }
            else
            {
                var t = NewCreateTooltipBase.Spawn()!;
                t.InitCreateTooltip(cafe.SubFacilityBases[1]);
                opened = t;
            }
            host.StepSeconds(SETTLE_SECONDS);
            return opened;
        }

        public void Close(Behaviour t)
        {
            // The two tooltip types are told apart by a type test here and in the methods below.
            // Anything that is not an upgrade tooltip is cast to the build one, and another type
            // would throw.
            if (t is UpgradeTooltipBase u) u.DisableWithAnim();
            else ((NewCreateTooltipBase)t).DisableWithAnim();
        }

        public void HideAtOnce(Behaviour t)
        {
            if (t is UpgradeTooltipBase u) u.HideAtOnce();
            else ((NewCreateTooltipBase)t).HideAtOnce();
        }

        public bool IsOpen(Behaviour t) => t is UpgradeTooltipBase u ? u.IsOpen : ((NewCreateTooltipBase)t).IsOpen;

        public Button Button(Behaviour t) => t is UpgradeTooltipBase u ? u.UpgradeButton! : ((NewCreateTooltipBase)t).UpgradeButton!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_saves_its_payment_and_what_it_built_in_one_write(bool subFacility)
    {
        // Both games below run on this directory, so the second can load only what the first wrote
        // there.
        var directory = GameTestHost.NewDataDirectory();
        try
        {
            // The inner block disposes of the first game before the second boots on the same data.
            using (var host = GameTestHost.OnDirectory(directory).Boot())
            {
                var cafe = Facility(CAFE);
                // A station can be bought only in a cafe that exists; in the other case the cafe
                // itself is the purchase.
                if (subFacility) BuildWithFirstStation(host, CAFE);
                var price = subFacility ? cafe.SubFacilityBases[1].CreateCost() : cafe.Data.CreateFacilityCost;
                // The 7 left over makes the payment recognisable after loading.
                SetWallet(price + 7, 0);
                var tooltip = subFacility ? OpenBuildTooltip(host, cafe.SubFacilityBases[1]) : OpenBuildTooltip(host, cafe);
                // Read after the tooltip has opened, so that only writes caused by the tap are
                // counted.
                var writes = SaveStore.FileWriteCount;
                Tap(host, tooltip.UpgradeButton!);
                Assert.Equal(writes + 1, SaveStore.FileWriteCount);
            }
            // The first game is gone without quitting: only what it had written is on disk.
            using var again = GameTestHost.OnDirectory(directory).Boot();
            // Gold of 7 together with the opened cafe shows that payment and purchase were both
            // stored. The station must be active only when it was the thing bought.
            Assert.Equal(7, GameManager.Instance.Gold);
            Assert.Contains(CAFE, GameController.Instance.OpenedFacilityIndexes);
            Assert.Equal(subFacility, Facility(CAFE).SubFacilityBases[1].IsActivated);
        }
        finally
        {
            // The second game is disposed of when the try block ends, before its directory is
            // deleted, and this runs even if a check fails.
            Directory.Delete(directory, true);
        }
    }
}
