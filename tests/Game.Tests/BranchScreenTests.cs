/*
 * Plays the branch list and detail popup through a booted game host, tapping real HUD objects and
 * then checking three places: the live managers, the popup's widgets and the save file. Tests set
 * up state by writing the wallet or a branch's user record directly. They then go through
 * OpenDetail, which calls OpenList, which taps the HUD's branch button. Records are edited before
 * that path runs, so that the screens open on the prepared state. After a purchase or a move, a
 * test steps the host until the game scene is back before it reads the new branch.
 */
using System.Globalization;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The branch list and the branch detail popup, played from the HUD's branch button: buying the second branch, moving
/// between branches, and what the cards and the popup show for every state of a branch.
/// </summary>
public class BranchScreenTests
{
    /// <summary>
    /// Branch indexes start at 0 and a newly booted game plays branch 0, so index 1 is the second
    /// branch.
    /// </summary>
    private const int SECOND = 1;

    /// <summary>
    /// The detail popup's income: the share of the maximum is rounded, then raised by the brand level and rounded
    /// again, and only then doubled (r = 51 at level 51 is R(76.5) = 76, doubled 152, never R(153)).
    /// </summary>
    [Theory]
    [InlineData(0.15f, 340, 51, false, 76L)]
    [InlineData(0.15f, 340, 51, true, 152L)]
    [InlineData(0.5f, 340, 1, false, 170L)]
    [InlineData(0.5f, 340, 11, false, 187L)]
    [InlineData(0.5f, 340, 1, true, 340L)]
    [InlineData(0f, 1510, 31, true, 0L)]
    [InlineData(1f, 1510, 1, false, 1510L)]
    [InlineData(1.5f, 1510, 1, false, 1510L)]
    [InlineData(-0.2f, 1510, 31, false, 0L)]
    public void The_detail_income_rounds_the_share_then_the_brand_bonus_and_doubles_last(float progress, int max, int level, bool doubled, long expected)
        => Assert.Equal(expected, BranchIncome.Current(progress, max, level, doubled));

    [Fact]
    public void The_second_branch_is_bought_from_the_branch_list_paid_and_saved_in_one_write_and_reached_through_the_branch_change_screen()
    {
        using var host = GameTestHost.Create().Boot();
        var cost = DataManager.Instance.GetBranchData(SECOND).BranchCost;
        // The 250 left over makes the payment exact to check: only one deduction of the price
        // leaves 250.
        ScreenTestKit.SetWallet(cost + 250, 0);
        var detail = OpenDetail(host, SECOND);
        Assert.True(detail.PurchaseButton!.GameObject.ActiveSelf);
        Assert.False(detail.MoveButton!.GameObject.ActiveSelf);
        Assert.Equal(cost.ToString("N0", CultureInfo.CurrentCulture), detail.PurchaseCostText!.Value);
        // Counted after the popup is open, so that only writes caused by the purchase show up in
        // the difference.
        var writes = SaveStore.FileWriteCount;

        host.TapObject(detail.PurchaseButton.GameObject);
        // A second press while the branch change runs neither pays nor changes branch again.
        detail.PurchaseButton.OnClick.Invoke();
        host.Step();

        Assert.Equal(250L, GameManager.Instance.Gold);
        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
        // Gold, the purchase flag and the current branch index must share one write. With separate
        // writes, a stop between them could leave a file where the price is paid but the branch is
        // not owned.
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        // The file is read before the new branch has loaded, which proves that the purchase itself
        // saves, not the arrival.
        var file = SavedFile.Read(host.SavePath);
        Assert.Equal(250L, file.Long(GameManager.GOLD_KEY));
        Assert.True(BranchRecord(file, SECOND).GetProperty("IsPurchased").GetBoolean());
        Assert.Equal(SECOND, file[DataManager.CURRENT_BRANCH_IDX_KEY].GetInt32());

        Assert.True(host.StepUntil(host.IsInGame, 20f));
        host.Step(2);
        Assert.Equal(SECOND, DataManager.Instance.CurrentBranchIdx);
        Assert.Equal(SECOND, MapHandler.Instance.mapInfo!.BranchIdx);
        Assert.Equal(250L, GameManager.Instance.Gold);
    }

    [Fact]
    public void A_wallet_short_of_the_price_leaves_the_popup_and_the_branch_as_they_were()
    {
        using var host = GameTestHost.Create().Boot();
        var cost = DataManager.Instance.GetBranchData(SECOND).BranchCost;
        // One gold short is the nearest amount that must still be refused.
        ScreenTestKit.SetWallet(cost - 1, 0);
        var detail = OpenDetail(host, SECOND);

        host.TapObject(detail.PurchaseButton!.GameObject);
        host.Step();

        Assert.Equal(cost - 1, GameManager.Instance.Gold);
        Assert.False(DataManager.Instance.GetBranchUserData(SECOND).IsPurchased);
        Assert.False(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal(GameText.Get("LackGold"), host.ReadText("MessageText"));
        // Still armed: once the gold is there, the same button buys.
        ScreenTestKit.SetWallet(cost, 0);
        // The wallet now holds exactly the price, so this press also shows that an equal amount is
        // enough.
        host.TapObject(detail.PurchaseButton.GameObject);
        Assert.True(DataManager.Instance.GetBranchUserData(SECOND).IsPurchased);
    }

    [Fact]
    public void A_bought_branch_is_moved_to_and_back_with_the_move_button_which_works_once_per_opening_and_never_shows_on_the_branch_being_played()
    {
        using var host = GameTestHost.Create().Boot();
        // Setting the flag on the record skips payment and the branch change, leaving branch 0 as
        // the one being played.
        DataManager.Instance.GetBranchUserData(SECOND).IsPurchased = true;
        var detail = OpenDetail(host, 0);
        Assert.False(detail.PurchaseButton!.GameObject.ActiveSelf);
        Assert.False(detail.MoveButton!.GameObject.ActiveSelf);
        // OpenDetail starts from the HUD's button, so the popups are closed before it is called
        // again.
        UIManager.CloseAllPopup();

        detail = OpenDetail(host, SECOND);
        Assert.False(detail.PurchaseButton!.GameObject.ActiveSelf);
        Assert.True(detail.MoveButton!.GameObject.ActiveSelf);
        host.TapObject(detail.MoveButton.GameObject);
        Assert.False(detail.MoveButton.IsInteractable());
        var changes = 0;
        // Subscribed after the tap, so the counter sees only what the direct Invoke below causes.
        // Zero means the second press started no other branch change.
        GameManager.BeforeBranchChange += () => changes++;
        detail.MoveButton.OnClick.Invoke();
        Assert.Equal(0, changes);
        Assert.True(host.StepUntil(host.IsInGame, 20f));
        host.Step(2);
        Assert.Equal(SECOND, DataManager.Instance.CurrentBranchIdx);

        // Branch 0 is no longer the current one, so its popup now offers the move button that it
        // hid at the start of the test.
        detail = OpenDetail(host, 0);
        host.TapObject(detail.MoveButton!.GameObject);
        Assert.True(host.StepUntil(host.IsInGame, 20f));
        Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
    }

    /// <summary>
    /// The percent is cut down, not rounded: 0.999 shows 99%, where rounding would give 100% beside
    /// a bar that is not full. Below 0.05 the text is empty while the slider still shows the value.
    /// </summary>
    [Theory]
    [InlineData(0.04f, "", true)]
    [InlineData(0.05f, "5%", true)]
    [InlineData(0.999f, "99%", true)]
    [InlineData(1f, "100%", false)]
    public void The_detail_shows_the_progress_as_a_whole_percent_from_five_percent_on_and_the_full_marker_only_at_exactly_full(float progress, string percent, bool handle)
    {
        using var host = GameTestHost.Create().Boot();
        // The expected percent texts are literals, so the culture is pinned to keep the machine's
        // number format out of the comparison.
        HudTestKit.WithInvariantCulture(() =>
        {
            var record = DataManager.Instance.GetBranchUserData(SECOND);
            record.IsPurchased = true;
            record.ProgressPercent = progress;
            var detail = OpenDetail(host, SECOND);
            Assert.Equal(percent, detail.PercentageText!.Value);
            Assert.Equal(progress, detail.ProgressSlider!.Value);
            Assert.Equal(handle, detail.SliderHandle!.ActiveSelf);
            // The handle and the full marker exclude each other: one of them is shown at any
            // progress tested here.
            Assert.Equal(!handle, detail.SliderFull!.ActiveSelf);
            UIManager.CloseAllPopup();

            var card = OpenList(host).CellOf(SECOND)!;
            Assert.Equal(progress >= 1f ? ScreenStyle.BAR_FULL : ScreenStyle.BAR_FILL, card.SliderFillImage!.Color);
        });
    }

    [Fact]
    public void The_cards_show_locks_prices_alerts_progress_and_the_branch_being_played_and_the_detail_hides_the_rows_a_branch_lacks()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        // The wallet holds exactly the price of branch 2. That covers branches 1 and 2, whose
        // cards must show the alert, but not branch 3, whose card must not.
        ScreenTestKit.SetWallet(data.GetBranchData(2).BranchCost, 0);
        var list = OpenList(host);
        Assert.Equal(data.BranchDatas.Length, list.Data.Count);

        var home = list.CellOf(0)!;
        Assert.False(home.Locked!.GameObject.ActiveSelf);
        Assert.False(home.Group_Price!.ActiveSelf);
        Assert.True(home.ProgressSlider!.GameObject.ActiveSelf);
        Assert.True(home.Focus!.ActiveSelf && home.Focus2!.GameObject.ActiveSelf);
        for (var b = 1; b <= 2; b++)
        {
            var card = list.CellOf(b)!;
            Assert.True(card.Locked!.GameObject.ActiveSelf);
            Assert.False(card.ProgressSlider!.GameObject.ActiveSelf || card.Focus!.ActiveSelf);
            Assert.Equal(data.GetBranchData(b).BranchCost.ToString("N0", CultureInfo.CurrentCulture), card.PriceText!.Value);
            Assert.True(card.Alert!.GameObject.ActiveSelf);
        }
        Assert.False(list.CellOf(3)!.Alert!.GameObject.ActiveSelf);

        // The list is already open, so the card is tapped directly instead of going through
        // OpenDetail, which would press the HUD button again.
        host.TapObject(list.CellOf(3)!.FrameButton!.GameObject);
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        var detail = UIManager.Instance!.BranchDetailPopup!.GetComponent<BranchDetailPopupBase>()!;
        Assert.Equal(3, detail.BranchIdx);
        Assert.Equal(GameText.Get("Branch3"), detail.BranchNameText!.Value);
        var facilities = data.GetBranchData(3).FacilityDatas.Length;
        // Row i must be active exactly while i is below the facility count. With 3 facilities and
        // 5 rows, for example, the expected flags are true, true, true, false, false.
        Assert.Equal(Enumerable.Range(0, detail.FacilityListBases.Length).Select(i => i < facilities), detail.FacilityListBases.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(LocalizationManager.Instance.GetStringFromCodePrefix("FacilityName", data.GetBranchData(3).FacilityDatas[0].CodeString), detail.FacilityListBases[0].FacilityName!.Value);
    }

    [Fact]
    public void Once_a_second_branch_is_bought_the_first_one_earns_its_income_every_interval_of_normal_play()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        // Income comes from the branches not being played, so branch 0 gets its progress now and
        // starts to earn once the player has moved to the second branch.
        data.GetBranchUserData(0).ProgressPercent = 0.5f;
        // Paying the exact price empties the wallet, so the gold checked at the end can only be
        // the collected income.
        ScreenTestKit.SetWallet(data.GetBranchData(SECOND).BranchCost, 0);
        host.TapObject(OpenDetail(host, SECOND).PurchaseButton!.GameObject);
        Assert.True(host.StepUntil(host.IsInGame, 20f));
        host.Step(2);

        var perInterval = BranchIncome.Current(0.5f, data.GetBranchData(0).BranchMaxRevenue, data.BranchRevenue_Level, false);
        Assert.Equal(perInterval, GameController.Instance.BranchRevenuePerUnit);
        // The extra half second carries play past the end of one interval without reaching a
        // second payout, so the total equals one share.
        host.StepSeconds(GameVariables.Instance.BRANCH_REVENUE_INTERVAL + 0.5f);
        // Income gathers in this total first and reaches the wallet only through the HUD button
        // tapped next.
        Assert.Equal(perInterval, GameManager.Instance.BranchRevenueTotal);
        host.TapObject(nameof(UIManager.LeftSide_OtherBranchRevenueBtn));
        Assert.True(host.StepUntil(() => GameManager.Instance.Gold == perInterval, 5f));
    }

    /// <summary>
    /// Taps the HUD object that bears the UIManager member's name, then steps long enough for the
    /// popup to settle before its cards are read or tapped. The HUD must be in reach, so call it in
    /// game with no popup open.
    /// </summary>
    private static BranchListGridAdapter OpenList(GameTestHost host)
    {
        host.TapObject(nameof(UIManager.Bottom_HouseBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        return UIManager.Instance!.BranchListPopup!.GetComponent<BranchListGridAdapter>()!;
    }

    /// <summary>
    /// Opens the list anew on each call, then taps the branch's card. A missing card throws with
    /// the branch's index, which is easier to trace than a null reference further on.
    /// </summary>
    private static BranchDetailPopupBase OpenDetail(GameTestHost host, int branchIdx)
    {
        var card = OpenList(host).CellOf(branchIdx) ?? throw new InvalidOperationException($"The branch list shows no card of branch {branchIdx}.");
        host.TapObject(card.FrameButton!.GameObject);
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        return UIManager.Instance!.BranchDetailPopup!.GetComponent<BranchDetailPopupBase>()!;
    }

    /// <summary>
    /// Single throws when the saved array has no record for the branch or more than one, so a
    /// duplicate entry fails the test as well.
    /// </summary>
    private static System.Text.Json.JsonElement BranchRecord(SavedFile file, int branchIdx)
        => file[DataManager.BRANCH_USER_DATAS_KEY].EnumerateArray().Single(b => b.GetProperty("BranchIdx").GetInt32() == branchIdx);
}
