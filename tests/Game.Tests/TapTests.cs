/*
 * Sends taps and drags through the host and checks which target takes them: the HUD, a tip, a
 * build spot or the ground. A ground tap moves the player and shows the marker if the player is
 * idle; a tip is collected whether or not the player is. Most tests note the player's position
 * first and step a few frames after the input, so that an unwanted walk would have time to show.
 * The street point, the marker and the tips come from the shared player test kit.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>Taps and drags on branch 0's map, fed as pointer input: what the first thing hit does with them.</summary>
public class TapTests
{
    [Fact]
    public void A_ground_tap_walks_the_idle_player_there_with_the_marker_and_a_later_tap_replaces_the_walk()
    {
        using var host = GameTestHost.Create().Boot();
        Log.ClearCaptured();
        // Eight units from the street point, so the second tap below has a different target from
        // the first.
        var first = STREET + new Vector3(8f, 0f, 0f);

        host.TapWorld(first);

        Assert.True(Player.IsWalking);
        Assert.True(Marker(host).ActiveSelf);
        Assert.True(Vector3.Distance(first, Marker(host).Transform.Position) < 0.05f);
        Assert.True(Played(UISound.TOUCH_FOOTSTEP));
        // The marker goes by its own time, whether or not the player has arrived.
        host.StepSeconds(PlayerHandler.MARKER_SECONDS);
        Assert.False(Marker(host).ActiveSelf);

        host.TapWorld(STREET);
        UntilPlayerStops(host);
        Assert.True(Vector3.Distance(STREET, Player.Transform.Position) < 0.05f);
        Assert.True(Player.IsIdle);
    }

    [Fact]
    public void A_ground_tap_on_the_spot_where_the_player_stands_idles_it_with_the_marker_and_the_sound()
    {
        using var host = GameTestHost.Create().Boot();
        // The offset moves the tap off the player's own screen point, so the first tap causes a
        // real walk.
        var point = host.ScreenPointOf(Player.GameObject) + new Vector2(120f, 40f);
        host.Tap(point);
        UntilPlayerStops(host);
        var animator = Player.GetComponentInChildren<Animator>()!;
        Log.ClearCaptured();

        // The same screen point means the same ground only while the camera stays put. The player
        // already stands there, so the tap must end in the idle state instead of a walk, yet still
        // give its marker and sound.
        host.Tap(point);

        Assert.False(Player.IsWalking);
        Assert.True(animator.GetBool("Idle"));
        Assert.True(Marker(host).ActiveSelf);
        Assert.True(Played(UISound.TOUCH_FOOTSTEP));
    }

    [Fact]
    public void A_busy_player_is_not_walked_by_a_ground_tap()
    {
        using var host = GameTestHost.Create().Boot();
        var at = Player.Transform.Position;
        // Clearing the idle state is what makes the player busy; the ground tap must then be
        // dropped whole, without marker or sound.
        Player.ChangeIdleState(false);
        Log.ClearCaptured();

        host.TapWorld(STREET);
        host.Step(5);

        Assert.Equal(at, Player.Transform.Position);
        Assert.False(Marker(host).ActiveSelf);
        Assert.False(Played(UISound.TOUCH_FOOTSTEP));
    }

    /// <summary>
    /// Collecting doesn't depend on the idle state, unlike walking, so both states run through the
    /// same checks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_tip_in_front_of_the_ground_collects_it_and_walks_nobody(bool idle)
    {
        using var host = GameTestHost.Create().Boot();
        var tip = LayTip(STREET, 40);
        Player.ChangeIdleState(idle);
        var at = Player.Transform.Position;
        var gold = GameManager.Instance.Gold;
        // The value is read from the tip before it is collected, and the gold is checked against
        // that rather than against the 40 passed to LayTip.
        var value = tip.Value;

        host.TapObject(tip.GameObject);
        host.Step(5);

        Assert.Equal(gold + value, GameManager.Instance.Gold);
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.Empty(StaffManager.Instance.SpawnedTipBases);
        Assert.Equal(at, Player.Transform.Position);
        Assert.False(Marker(host).ActiveSelf);
    }

    [Fact]
    public void A_tip_in_front_of_a_build_spot_takes_the_whole_tap()
    {
        using var host = GameTestHost.Create().Boot();
        var spot = MapHandler.Instance.mapInfo!.Facilities[CafeTestKit.CAFE_INDEX].CreatePlaceHolder!;
        // The tip lies at the build spot's own position, so both compete for one tap. The spot
        // must stay unselected, with no tooltip.
        var tip = LayTip(spot.Transform.Position, 40);
        var at = Player.Transform.Position;

        host.TapObject(tip.GameObject);
        host.Step(5);

        Assert.False(tip.GameObject.ActiveSelf);
        Assert.Empty(Selector.Selected);
        Assert.Equal(at, Player.Transform.Position);
        Assert.Empty(OpenBuildTooltips(host));
    }

    [Fact]
    public void A_tap_on_the_hud_never_reaches_the_world()
    {
        using var host = GameTestHost.Create().Boot();
        var at = Player.Transform.Position;
        var tip = LayTip(STREET, 40);
        var hud = host.FindAny("Top_Gold")!;
        var onScreen = host.ScreenPointOf(hud);
        // Puts the tip on the ground behind the gold display by moving its parent, so that HUD and
        // tip share one screen point.
        tip.Transform.Parent!.Position = GroundUnder(onScreen);
        host.Step();
        var ray = GameController.Instance.MainCamera!.ScreenPointToRay(onScreen);
        // Proves the setup: a ray from this point, with the length and layers the tap selector
        // uses, does hit the tip. An uncollected tip below therefore means that the HUD held the
        // tap back, not that the tap missed.
        Assert.True(Physics.Raycast(ray, out var hit, TapSelector.TAP_RAY_LENGTH, TapSelector.TAP_LAYER_MASK));
        Assert.Same(tip.GameObject, hit.Collider.GameObject);

        host.Tap(onScreen);
        host.Step(5);

        Assert.True(tip.GameObject.ActiveSelf);
        Assert.Equal(at, Player.Transform.Position);
    }

    [Fact]
    public void A_drag_over_the_map_pans_the_camera_and_selects_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var camera = GameController.Instance.CameraController!;
        var spot = MapHandler.Instance.mapInfo!.Facilities[CafeTestKit.CAFE_INDEX].CreatePlaceHolder!;
        var from = host.ScreenPointOf(spot);
        var at = Player.Transform.Position;
        var cameraAt = camera.Transform.Position;

        // The drag starts on the build spot, where a plain tap could select it. Having moved, the
        // pointer must pan the camera and leave spot, player and marker alone.
        host.Drag(from, from + new Vector2(-300f, -120f), 12);
        host.Step(10);

        Assert.NotEqual(cameraAt, camera.Transform.Position);
        Assert.Equal(at, Player.Transform.Position);
        Assert.Empty(Selector.Selected);
        Assert.Empty(OpenBuildTooltips(host));
        Assert.False(Marker(host).ActiveSelf);
    }

    /// <summary>
    /// Finds where the ray through a screen point meets the plane y = 0, by solving origin.Y + t ×
    /// direction.Y = 0. An origin at height 10 with direction.Y = -0.5 gives t = 20. The ray must
    /// point downwards: a level one divides by zero, and a rising one from above the ground gives a
    /// point behind the camera.
    /// </summary>
    private static Vector3 GroundUnder(Vector2 screen)
    {
        var ray = GameController.Instance.MainCamera!.ScreenPointToRay(screen);
        var t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }
}
