/*
 * Plays staff hiring on a booted game, through a facility's own popup and through the HUD's list
 * of facilities. Tests put the game in the wanted state directly, by setting staff counts and the
 * wallet, then open a popup, let it settle and read its cards or tap its buttons. The saving test
 * goes further: it drops the first game without quitting and boots a second one on the same
 * directory, so that only what the hire itself wrote can be found there.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ScreenTestKit;

namespace Game.Tests;

/// <summary>Staff hiring: the popup's cards and the branch's hire alerts agree, and a hire saves with its payment.</summary>
public class HiringTests
{
    /// <summary>
    /// The face a chef card is expected to show: the gold button, the gem button, or the full mark
    /// once no further chef can be hired.
    /// </summary>
    public enum Offer { Gold, Gem, Full }

    // Branch 0's restaurant hires 4 chefs (60, 200, 620 gold, then 30 gems); its cafe 3 (60, 200, 620 gold).
    [Theory]
    [InlineData(RESTAURANT, 1, 200, 0, Offer.Gold, true)]
    [InlineData(RESTAURANT, 1, 199, 1000, Offer.Gold, false)]
    [InlineData(RESTAURANT, 3, 0, 30, Offer.Gem, true)]
    [InlineData(RESTAURANT, 3, 1_000_000, 29, Offer.Gem, false)]
    [InlineData(RESTAURANT, 4, 1_000_000, 1000, Offer.Full, false)]
    [InlineData(CAFE, 2, 620, 0, Offer.Gold, true)]
    [InlineData(CAFE, 2, 619, 1000, Offer.Gold, false)]
    public void The_hire_alerts_agree_with_the_hiring_popup_in_every_currency_case(int facilityIndex, int hired, long gold, long gem, Offer offer, bool affordable)
    {
        using var host = GameTestHost.Create().Boot();
        var facility = BuildWithFirstStation(host, facilityIndex);
        var lobby = facility.Lobby!;
        // The count is set directly, with no payment and no staff member created; it alone decides
        // which price comes next.
        lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = hired;
        // The popup opens on an empty wallet, so an affordable result below can only come from
        // following the later change.
        SetWallet(0, 0);
        Assert.True(HireSetBase.OpenHiringPopup(lobby));
        host.StepSeconds(SETTLE_SECONDS);
        var card = GameController.Instance.HiringPopup!.GetComponent<HireSetBase>()!.CardFrame[(int)GameVariables.StaffType.Chef];

        // The wallet changes while the popup is open: both follow it.
        SetWallet(gold, gem);

        Assert.Equal(offer == Offer.Gold, card.HireBtn!.GameObject.ActiveSelf);
        Assert.Equal(offer == Offer.Gem, card.HireGemBtn!.GameObject.ActiveSelf);
        Assert.Equal(offer == Offer.Full, card.Full!.ActiveSelf);
        // A full card has no button to test; HireBtn is picked then, but the check below stops at
        // the offer and never asks it.
        var shown = offer == Offer.Gem ? card.HireGemBtn : card.HireBtn;
        Assert.Equal(affordable, offer != Offer.Full && shown.IsInteractable());
        Assert.Equal(affordable, lobby.CanHireAlertScene!.ActiveSelf);
        Assert.Equal(affordable, UIManager.Instance!.CanHireAlert!.ActiveSelf);
        Assert.Equal("x " + hired, card.CountText!.Value);
    }

    /// <summary>
    /// The gold case hires the second chef for 200, the gem case the fourth for 30. Both wallets
    /// hold the price plus 5 gold and 5 gems on top, so both end at (5, 5).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hire_saves_its_payment_and_the_new_staff_count_in_one_write(bool gem)
    {
        var directory = GameTestHost.NewDataDirectory();
        var hired = gem ? 3 : 1;
        try
        {
            using (var host = GameTestHost.OnDirectory(directory).Boot())
            {
                var restaurant = BuildWithFirstStation(host, RESTAURANT);
                restaurant.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef] = hired;
                SetWallet(gem ? 5 : 200 + 5, gem ? 30 + 5 : 5);
                HireSetBase.OpenHiringPopup(restaurant.Lobby);
                host.StepSeconds(SETTLE_SECONDS);
                var card = GameController.Instance.HiringPopup!.GetComponent<HireSetBase>()!.CardFrame[(int)GameVariables.StaffType.Chef];
                var hud = UIManager.Instance!;
                var writes = SaveStore.FileWriteCount;
                if (gem)
                {
                    // A gem hire asks first; Cancel hires nothing and pays nothing.
                    Tap(host, card.HireGemBtn!);
                    host.StepSeconds(SETTLE_SECONDS);
                    Assert.True(hud.PopupPanel!.ActiveSelf);
                    Tap(host, hud.PopupCancelBtn!);
                    Assert.Equal((35L, 3), (GameManager.Instance.Gem, restaurant.Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef]));
                    Assert.Equal(writes, SaveStore.FileWriteCount);
                    Tap(host, card.HireGemBtn!);
                    host.StepSeconds(SETTLE_SECONDS);
                    // The count is taken afresh just before the confirming tap, so the single
                    // write expected below belongs to that tap alone.
                    writes = SaveStore.FileWriteCount;
                    Tap(host, hud.PopupConfirmBtn!);
                }
                else Tap(host, card.HireBtn!);

                // One write must carry both the payment and the new count; with two, a game dying
                // in between would keep one without the other.
                Assert.Equal(writes + 1, SaveStore.FileWriteCount);
                Assert.Equal(hired + 1, restaurant.Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
                // The earlier chefs were only numbers in the count, so the list holds just the one
                // hired by the tap.
                Assert.Single(StaffManager.Instance.GetStaffList(RESTAURANT));
                // The gem case reaches 4 of 4 chefs and fills the card; the gold case stands at 2
                // of 4.
                Assert.Equal(gem, card.Full!.ActiveSelf);
            }
            // The first game is gone without quitting: only what it had written is on disk.
            using var again = GameTestHost.OnDirectory(directory).Boot();
            Assert.Equal((5L, 5L), (GameManager.Instance.Gold, GameManager.Instance.Gem));
            Assert.Equal(hired + 1, Facility(RESTAURANT).Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
        }
        finally
        {
            // OnDirectory hosts leave their directory in place, so the test removes it itself,
            // also when an assertion fails.
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_facility_not_built_shows_its_note_and_no_cards()
    {
        using var host = GameTestHost.Create().Boot();
        // The new game has not built the cafe, so there is nobody to hire for yet.
        HireSetBase.OpenHiringPopup(Facility(CAFE).Lobby!);
        host.Step();
        var set = GameController.Instance.HiringPopup!.GetComponent<HireSetBase>()!;
        Assert.True(set.AlertEmptyText!.ActiveSelf);
        Assert.All(set.CardFrame, c => Assert.False(c.Frame!.ActiveSelf));
    }

    [Fact]
    public void The_hud_hiring_popup_lists_each_built_facility_with_staff_and_hires_from_its_row()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = UIManager.Instance!;
        var total = hud.TotalHiringPopup!.GetComponent<TotalHiringPopupBase>()!;
        // The first opening, with nothing built, must show the empty note. The popup is then
        // closed and opened again after the cafe is built, and has to list it.
        Tap(host, hud.Bottom_UpgradeBtn!);
        host.StepSeconds(SETTLE_SECONDS);
        Assert.True(total.NoComplete!.ActiveSelf);
        Tap(host, total.GetComponent<PopupCommonBase>()!.CloseBtn!);

        BuildWithFirstStation(host, CAFE);
        // Exactly the price of the cafe's first chef, so the hire must bring the gold to 0.
        SetWallet(60, 0);
        Tap(host, hud.Bottom_UpgradeBtn!);
        host.StepSeconds(SETTLE_SECONDS);
        Assert.False(total.NoComplete.ActiveSelf);
        var rows = total.HireSetBases.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(CAFE, Assert.Single(rows).CurrentFacilityIndex);
        Tap(host, rows[0].HireChefBtn!);
        Assert.Equal(1, Facility(CAFE).Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
        Assert.Equal(0L, GameManager.Instance.Gold);
    }
}
