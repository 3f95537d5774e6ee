/*
 * Taps objects on the map through simulated pointer input and checks what the selector, the player
 * and the popups do in response. Two helpers place bare targets beside the street for testing the
 * selector by itself, while the later tests use the real build spots, sign boards, boxes and lobby
 * stands. Unqualified names such as Selector, Player and STREET come from PlayerTestKit. The sound
 * checks follow the captured log, so a test clears it just before the tap it wants to judge.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>The world's tap targets and their selector on branch 0's map, tapped through pointer input.</summary>
public class SelectionTests
{
    /// <summary>
    /// Counts the two selection callbacks, so a test can tell a target that was deselected from one
    /// that merely left the selection.
    /// </summary>
    private sealed class ProbeTarget : TapSelectionTarget
    {
        public int Selections;
        public int Deselections;

        protected override void OnSelected(TapSelector? select) => Selections++;

        protected override void OnDeselected(TapSelector? select) => Deselections++;
    }

    /// <summary>
    /// Builds a tap target from nothing: the sphere collider of radius 0.5 gives the tap something
    /// to hit.
    /// </summary>
    private static T Target<T>(string name, Vector3 at) where T : TapSelectionTarget, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        return go.AddComponent<T>();
    }

    [Fact]
    public void Selecting_deselects_the_others_a_tap_on_ground_deselects_all_and_a_hidden_target_leaves_quietly()
    {
        using var host = GameTestHost.Create().Boot();
        // The probes stand 3 units to either side of the street point, well beyond their radius,
        // so the later tap on that point falls between them and hits ground.
        var a = Target<ProbeTarget>("ProbeA", STREET + new Vector3(-3f, 1f, 0f));
        var b = Target<ProbeTarget>("ProbeB", STREET + new Vector3(3f, 1f, 0f));

        host.TapObject(a.GameObject);
        host.TapObject(b.GameObject);
        Assert.Equal((1, 1), (a.Selections, a.Deselections));
        Assert.Equal([b], Selector.Selected);

        host.TapWorld(STREET);
        Assert.Equal(1, b.Deselections);
        Assert.Empty(Selector.Selected);

        Selector.Select(a);
        // Hiding the target removes it from the selection without OnDeselected. The count stays at
        // the 1 it got when b was tapped.
        a.GameObject.SetActive(false);
        Assert.Empty(Selector.Selected);
        Assert.Equal(1, a.Deselections);

        // The second round for b goes through the target's own Select and then DeselectAll, which
        // brings both of its counts to 2.
        b.Select();
        Selector.DeselectAll();
        Assert.Equal((2, 2), (b.Selections, b.Deselections));
    }

    [Fact]
    public void A_work_button_runs_its_callback_once_cleared_before_it_runs_and_never_stays_selected()
    {
        using var host = GameTestHost.Create().Boot();
        var button = Target<LeanSelectableCallback>("TestWorkButton", STREET + new Vector3(0f, 1f, 0f));
        var runs = 0;
        var rearmedRuns = 0;
        // The callback arms the button again while it runs. This works only because the button
        // drops its old callback before calling it; clearing afterwards would throw away the new
        // one, and IsArmed would be false below.
        button.SetCallback(() =>
        {
            runs++;
            button.SetCallback(() => rearmedRuns++);
        });

        host.TapObject(button.GameObject);
        Assert.Equal(1, runs);
        Assert.True(button.IsArmed);
        Assert.Empty(Selector.Selected);

        // This tap uses up the callback armed during the first. The third finds nothing armed, so
        // both counts stay at 1, yet the touch sound still plays; the log is cleared in between so
        // that the sound belongs to the third tap.
        host.TapObject(button.GameObject);
        Log.ClearCaptured();
        host.TapObject(button.GameObject);
        Assert.Equal((1, 1), (runs, rearmedRuns));
        Assert.False(button.IsArmed);
        Assert.True(Played(UISound.TOUCH_SOUND));
    }

    [Fact]
    public void A_build_spot_tapped_by_a_busy_player_says_BusyPim_whistles_and_squashes_but_opens_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var spot = MapHandler.Instance.mapInfo!.Facilities[CafeTestKit.CAFE_INDEX].CreatePlaceHolder!;
        // A player who isn't idle counts as busy, which is what makes the spot refuse the tap.
        Player.ChangeIdleState(false);
        var at = Player.Transform.Position;
        Log.ClearCaptured();

        host.TapObject(spot);
        host.Step();

        Assert.Equal(BusyText, PimToast(host));
        Assert.True(Played(UISound.WHISTLE));
        // Checked one frame after the tap, while the squash is still running. Three seconds later
        // the scale must be exactly back at one, or repeated taps would leave the spot deformed.
        Assert.NotEqual(Vector3.One, spot.Transform.LocalScale);
        host.StepSeconds(3f);
        Assert.Equal(Vector3.One, spot.Transform.LocalScale);
        // Compared after the same three seconds, long enough for a player who had been sent to the
        // spot to have moved.
        Assert.Equal(at, Player.Transform.Position);
        Assert.Empty(OpenBuildTooltips(host));
    }

    [Fact]
    public void Of_two_build_spots_tapped_before_the_player_arrives_only_the_second_opens_its_tooltip()
    {
        using var host = GameTestHost.Create().Boot();
        var facilities = MapHandler.Instance.mapInfo!.Facilities;
        var first = facilities[RestaurantTestKit.RESTAURANT_INDEX].CreatePlaceHolder!;
        var second = facilities[CafeTestKit.CAFE_INDEX].CreatePlaceHolder!;

        host.TapObject(first);
        // Leaves the player on the way to the first spot when the second is tapped, so the first
        // order is still pending and has to be dropped.
        host.StepSeconds(0.3f);
        host.TapObject(second);
        UntilPlayerStops(host, 20f);
        host.Step();

        var tooltip = Assert.Single(OpenBuildTooltips(host));
        // The tooltip must belong to the second spot and the first must hold none. Counting open
        // tooltips alone wouldn't show which order won.
        Assert.Same(tooltip, second.GetComponent<LeanSelectableFacilityBase>()!.NewCreateTooltip);
        Assert.Null(first.GetComponent<LeanSelectableFacilityBase>()!.NewCreateTooltip);
        Assert.Equal(facilities[CafeTestKit.CAFE_INDEX].Data.CreateFacilityCost, tooltip.CreateCost);
    }

    [Fact]
    public void A_sign_board_opens_the_upgrade_tooltip_at_once_for_a_working_player_and_a_ground_tap_closes_it()
    {
        using var host = GameTestHost.Create().Boot();
        RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        var station = RestaurantTestKit.BuyStation(0);
        host.Step(2);
        // The player is made busy on purpose. A build spot would refuse with a toast and a
        // whistle, while a sign board needs no walk and must open regardless.
        Player.ChangeIdleState(false);
        var sign = station.SignBoard!;
        Log.ClearCaptured();

        host.TapObject(sign);
        host.Step();

        var tooltip = Assert.Single(OpenUpgradeTooltips(host));
        Assert.Same(station, tooltip.SubFacility);
        Assert.Null(PimToast(host));
        Assert.False(Played(UISound.WHISTLE));
        Assert.True(Played(UISound.SIMPLE_TOUCH));
        Assert.NotEqual(Vector3.One, sign.Transform.LocalScale);
        Assert.Contains(station.CreatePlaceHolder!.Transform, LeanSelectableSubFacilityBase.InteractiveModels(station));

        host.TapWorld(STREET);
        // Gives the tooltip time to close before it is expected to be gone and inactive.
        host.StepSeconds(0.5f);
        Assert.Empty(OpenUpgradeTooltips(host));
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_box_runs_its_callback_on_every_tap_and_its_tutorial_hook_once()
    {
        using var host = GameTestHost.Create().Boot();
        RestaurantTestKit.BuyRestaurant();
        // The box is left closed so that the tap, and not the purchase, opens it and raises
        // OpenedWorkAmount to 1.
        var station = RestaurantTestKit.BuyStation(0, openBoxes: false);
        var box = Assert.Single(station.NewBoxes).GetComponent<LeanSelectableNewBox>()!;
        var hooks = 0;
        box.OnSelect = () => hooks++;
        host.Step(2);

        host.TapObject(box.GameObject);
        Assert.Equal(1, station.OpenedWorkAmount);
        // Selects the box again before it disappears. The hook count must stay at 1, so a tutorial
        // step waiting on it can't advance twice.
        box.Select();
        Assert.Equal(1, hooks);
        host.StepSeconds(1f);
        // The opened box has a second to remove itself, and must then be destroyed and not just
        // hidden.
        Assert.False(EngineObject.IsAlive(box));
    }

    [Fact]
    public void A_lobby_stand_opens_the_hiring_popup_for_its_lobby()
    {
        using var host = GameTestHost.Create().Boot();
        var restaurant = RestaurantTestKit.BuyRestaurant();
        host.Step(2);
        // Drops what the purchase logged, so the sound checked at the end comes from the tap on
        // the stand.
        Log.ClearCaptured();

        host.TapObject(restaurant.Lobby!.LobbyObject!);

        var popup = GameController.Instance.HiringPopup!;
        Assert.True(popup.ActiveInHierarchy);
        // The popup has to be bound to the tapped lobby, since hiring through it acts on
        // CurrentLobby.
        Assert.Same(restaurant.Lobby, popup.GetComponent<HireSetBase>()!.CurrentLobby);
        Assert.True(Played(UISound.TOUCH_SOUND_2));
    }
}
