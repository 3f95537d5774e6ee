/*
 * Plays the first-time landmark tutorial from its first spotlight to the saved end flag, and tests
 * ShowPunchMask on an object of its own. The tutorial has two taps: the first raises landmark 0 in
 * place of the placeholder, the second opens the landmark popup and stores the end flag. The flag
 * decides what a restart does: once it is stored the tutorial stays away, and without it the
 * tutorial starts over. The two tutorial tests therefore replace their host with the one Restart
 * returns and dispose the last one.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.TutorialTestKit;

namespace Game.Tests;

/// <summary>The first-time landmark tutorial on the branch that carries it, and the stand-alone spotlight mask.</summary>
public class LandmarkTutorialTests
{
    [Fact]
    public void The_first_start_of_the_landmark_branch_raises_its_landmark_and_opens_the_landmark_popup_once()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            ServingBarTestKit.MoveToBranch(host, TutorialBuilder.LANDMARK_TUTORIAL_BRANCH);
            var map = MapHandler.Instance.mapInfo!;
            var tutorial = host.FindComponent<LandmarkTutorial>()!;
            // Gives the tutorial two frames to set its scene: landmarks hidden, placeholder shown,
            // camera control off.
            host.Step(2);
            Assert.All(map.LandmarkObjects, l => Assert.False(l.ActiveSelf));
            Assert.True(tutorial._emptyLandmarkPlaceHolder!.ActiveSelf);
            Assert.False(GameController.Instance.CameraController!.Enabled);

            TapSpotlight(host);
            Assert.True(map.LandmarkObjects[0].ActiveSelf);
            Assert.False(tutorial._emptyLandmarkPlaceHolder.ActiveSelf);
            Assert.True(tutorial._landmarkCreateEffect!.ActiveSelf);
            // Raising the landmark is only half of the tutorial, so the end flag must still be
            // unset here.
            Assert.False(SaveStore.Load(LandmarkTutorial.LANDMARK_TUTORIAL_END_KEY, false));

            // A popup opened meanwhile holds the landmark's spotlight back until it is closed.
            Hud.Current!.ShowHouseDetailPopup(0);
            // Waits a second longer than the pause after the raise, so the missing spotlight is
            // due to the open popup and not to the pause.
            host.StepSeconds(LandmarkTutorial.AFTER_RAISE_SECONDS + 1f);
            Assert.Empty(Spotlights(host));
            UIManager.CloseAllPopup();
            TapSpotlight(host);
            host.Step(2);
            Assert.True(UIManager.Instance!.LandmarkPopup!.ActiveSelf);
            // The flag is stored once the popup is open, and camera control comes back with it.
            Assert.True(SaveStore.Load(LandmarkTutorial.LANDMARK_TUTORIAL_END_KEY, false));
            Assert.True(GameController.Instance.CameraController!.Enabled);

            UIManager.CloseAllPopup();
            host = host.Restart();
            // Two seconds leave room for a wrongly restarted tutorial to show its spotlight.
            host.StepSeconds(2f);
            Assert.Empty(Spotlights(host));
            Assert.True(MapHandler.Instance.mapInfo!.LandmarkObjects[0].ActiveSelf);
            Assert.False(host.FindComponent<LandmarkTutorial>()!._emptyLandmarkPlaceHolder!.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// Covers the gap between the two taps: the landmark was raised but the end flag was not
    /// stored, so after a restart the landmarks are hidden again and both taps are needed once
    /// more.
    /// </summary>
    [Fact]
    public void A_quit_before_the_landmark_popup_runs_the_landmark_tutorial_again()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            ServingBarTestKit.MoveToBranch(host, TutorialBuilder.LANDMARK_TUTORIAL_BRANCH);
            TapSpotlight(host);
            host = host.Restart();
            host.Step(3);
            Assert.All(MapHandler.Instance.mapInfo!.LandmarkObjects, l => Assert.False(l.ActiveSelf));
            TapSpotlight(host);
            // The welcome-back popups of a restart hold the landmark's spotlight back until they are closed.
            TapSpotlight(host, meanwhile: UIManager.CloseAllPopup);
            Assert.True(SaveStore.Load(LandmarkTutorial.LANDMARK_TUTORIAL_END_KEY, false));
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// Each value runs the mask test once, with the zoom and without it.
    /// </summary>
    public static TheoryData<bool> ZoomIn => new() { true, false };

    /// <summary>The mask comes after its delay over the target's screen point, zoomed in or at once at its size, with the panning off.</summary>
    [Theory]
    [MemberData(nameof(ZoomIn))]
    public void The_spotlight_mask_lays_its_hole_over_the_target_after_its_delay(bool zoomIn)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var target = Restaurant.SubFacilityBases[0].Transform;
            // The hole is the template's first child, which is how the test finds it later through
            // GetChild(0).
            var template = new Template("PunchMask", go => GameObject.CreateUI("Hole", go.Transform), isUI: true);
            var go = new GameObject("Mask");
            var mask = go.AddComponent<ShowPunchMask>();
            // The mask is set up after AddComponent but before the host steps, so the delay of 1
            // second runs with these values.
            mask.PunchMaskPrefab = template;
            mask.TargetTransform = target;
            mask.Size = new Vector2(300f, 200f);
            mask.BlockCameraMove = true;
            mask.TurnOnZoomInEffect = zoomIn;
            mask.Delay = 1f;
            // At 0.8 of 1 second there is no mask yet, but the camera is already blocked: the
            // block does not wait for the delay.
            host.StepSeconds(0.8f);
            Assert.Null(mask._maskInstance);
            Assert.False(GameController.Instance.CameraController!.Enabled);

            // 0.8 plus 0.3 makes 1.1 seconds, just past the delay and early enough to catch a zoom
            // still under way.
            host.StepSeconds(0.3f);
            var hole = (RectTransform)mask._maskInstance!.Transform.GetChild(0);
            var expected = GameController.Instance.MainCamera!.WorldToScreenPoint(target.Position);
            // Just X and Y are compared, because the hole's place on the screen has no use for the
            // depth of the projected point.
            Assert.Equal(new Vector2(expected.X, expected.Y), new Vector2(hole.Position.X, hole.Position.Y));
            Assert.Equal(new Vector2(300f, 200f), hole.SizeDelta);
            // Shortly after it appears, a zooming hole is still over 1.1 times its final scale,
            // while one without the zoom is not.
            Assert.Equal(zoomIn, hole.LocalScale.X > 1.1f);
            // Once the zoom time has passed, both variants must rest at scale 1, compared to three
            // decimals.
            host.StepSeconds(ShowPunchMask.ZOOM_SECONDS + 0.1f);
            Assert.Equal(1f, hole.LocalScale.X, 3);
        }
        finally { host.Dispose(); }
    }

    private static RestaurantFacility Restaurant => RestaurantTestKit.Restaurant;
}
