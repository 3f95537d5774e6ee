/*
 * Checks the landmark data of branches 0 to 5 and plays the landmark popup through a booted game
 * host: tap, page turn, purchase, placement and restart. The data test loads each map directly and
 * needs a host only for the pictures. The two popup tests go through TapLandmark, which taps the
 * selected landmark in the world and hands back the opened popup. State is read from singletons
 * such as MapHandler.Instance, so it has to be fetched again after a restart instead of being kept
 * in a local.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayerTestKit;

namespace Game.Tests;

/// <summary>The landmarks of each map and the landmark popup, opened by a tap on the landmark standing on the map.</summary>
public class LandmarkTests
{
    /// <summary>
    /// Names the record of the save file that holds branch 0's map, the branch these popup tests
    /// play on.
    /// </summary>
    private const string MAP_KEY = "Branch0_MapSaveData";
    /// <summary>
    /// Offset added to a landmark's position to reach a point 1.6 units above its foot.
    /// </summary>
    private static readonly System.Numerics.Vector3 LANDMARK_BODY = new(0f, 1.6f, 0f);

    /// <summary>Landmark 0 of every map is owned from the start; the others cost gems and add more revenue the later the branch.</summary>
    [Theory]
    [InlineData(0, new[] { 0, 150, 400 }, new[] { 1f, 4f, 8f })]
    [InlineData(1, new[] { 0, 150, 400 }, new[] { 4f, 11f, 22f })]
    [InlineData(2, new[] { 0, 150, 400 }, new[] { 14f, 39f, 78f })]
    [InlineData(3, new[] { 0, 150, 400 }, new[] { 45f, 126f, 252f })]
    [InlineData(4, new[] { 0, 150, 400 }, new[] { 180f, 500f, 1000f })]
    [InlineData(5, new[] { 0, 150, 400 }, new[] { 420f, 1180f, 2350f })]
    public void Each_map_holds_its_landmarks_prices_revenue_bonuses_and_pictures(int branchIdx, int[] gemCosts, float[] revenues)
    {
        var statics = GameStaticData.Content;
        var map = MapDataLoader.Load(branchIdx, statics.BranchDatas[branchIdx], statics);
        Assert.False(map.IsStandIn);
        Assert.Equal(gemCosts, map.Landmarks.Select(l => l.GemCost));
        Assert.Equal(revenues, map.Landmarks.Select(l => l.Revenue));
        using var pictures = new HeadlessHost();
        foreach (var landmark in map.Landmarks)
        {
            var picture = Sprites.Get(landmark.Sprite)!;
            Assert.False(picture.IsMissing, $"branch {branchIdx} names the landmark picture '{landmark.Sprite}', which content/art lacks");
            Assert.Equal(new System.Numerics.Vector2(256, 160), picture.Size);
        }
    }

    [Fact]
    public void A_landmark_bought_with_gems_adds_its_bonus_at_once_is_saved_with_the_wallet_and_stands_on_the_map_once_placed()
    {
        // The variable is reassigned by Restart further down, which a using declaration would
        // forbid; the finally block disposes whichever host is current.
        var host = GameTestHost.Create().Boot();
        try
        {
            var controller = GameController.Instance;
            var map = MapHandler.Instance.mapInfo!;
            // Landmark 0 is already owned and gives 1, which is the base of the later sum.
            Assert.Equal(1f, controller.BonusValue_LandmarkRevenue);
            ScreenTestKit.SetWallet(0, 500);
            var popup = TapLandmark(host);
            Assert.Equal(3, popup.PageCount);
            Assert.Equal(0, popup.CentredPage);
            Assert.True(popup.SelectedNotiObject!.ActiveSelf);
            // The centred landmark is both owned and selected, so there is nothing to buy and
            // nothing to change.
            Assert.False(popup.PurchaseButton!.GameObject.ActiveSelf || popup.ChangeButton!.GameObject.ActiveSelf);
            Assert.Equal(Lang.Get().ItemAbility(GameVariables.AbilityType.Revenue, 1f, 0f), popup.LandmarkAbilityValue!.Value);

            // Empties the captured log so that the sound check below concerns this page turn and
            // not the opening of the popup.
            Log.ClearCaptured();
            popup.TurnPage(2);
            host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
            Assert.Equal(2, popup.CentredPage);
            Assert.True(Played(UISound.PAGE_FLIP));
            Assert.True(popup.PurchaseButton.GameObject.ActiveSelf);
            Assert.Equal("400", popup.PurchaseCost!.Value);
            // Taken after the page has settled and right before the tap, so the difference counts
            // the writes of the purchase alone.
            var writes = SaveStore.FileWriteCount;

            host.TapObject(popup.PurchaseButton.GameObject);
            host.Step();

            Assert.Equal(100L, GameManager.Instance.Gem);
            // Bonuses of owned landmarks add up: 1 from landmark 0 plus 8 from landmark 2 makes 9,
            // although landmark 2 is not placed yet.
            Assert.Equal(9f, controller.BonusValue_LandmarkRevenue);
            // Exactly one write means that the gems and the purchased landmark reach the disk
            // together, so a quit cannot keep one without the other.
            Assert.Equal(writes + 1, SaveStore.FileWriteCount);
            var file = SavedFile.Read(host.SavePath);
            Assert.Equal(100L, file.Long(GameManager.GEM_KEY));
            Assert.Equal([0, 2], file.Ints(MAP_KEY, nameof(MapHandler.MapSaveData.PurchasedLandmark)));
            Assert.True(popup.ChangeButton!.GameObject.ActiveSelf);
            // Buying does not select: landmark 0 stays on the map until the change button is
            // tapped.
            Assert.Equal(0, MapHandler.Instance.CurrentMapSaveData.SelectedLandmark);
            Assert.True(map.LandmarkObjects[0].ActiveSelf);

            // An owned landmark is never paid for twice.
            popup.PurchaseLandmark();
            Assert.Equal(100L, GameManager.Instance.Gem);

            host.TapObject(popup.ChangeButton.GameObject);
            Assert.Equal(2, MapHandler.Instance.CurrentMapSaveData.SelectedLandmark);
            Assert.True(popup.SelectedNotiObject.ActiveSelf);
            // Just one landmark stands at a time, the selected one.
            Assert.Equal([false, false, true], map.LandmarkObjects.Select(o => o.ActiveSelf));

            host = host.Restart();
            host.Step(2);
            Assert.Equal([false, false, true], MapHandler.Instance.mapInfo!.LandmarkObjects.Select(o => o.ActiveSelf));
            Assert.Equal(9f, GameController.Instance.BonusValue_LandmarkRevenue);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_second_tap_opens_the_same_gallery_and_a_wallet_short_of_gems_buys_nothing()
    {
        // 149 gems is one short of the 150 that landmark 1 costs.
        using var host = GameTestHost.Create().Boot();
        ScreenTestKit.SetWallet(0, 149);
        var popup = TapLandmark(host);
        // ToList keeps a snapshot of the page objects, so the second opening can be compared with
        // it even if the content's child list changes.
        var pages = popup.Scroll!.ScrollRect!.Content!.Transform.Children.ToList();
        UIManager.CloseAllPopup();
        host.StepSeconds(0.3f);

        popup = TapLandmark(host);
        Assert.Equal(pages, popup.Scroll!.ScrollRect!.Content!.Transform.Children.ToList());
        Assert.Equal(3, popup.PageCount);

        popup.TurnPage(1);
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        host.TapObject(popup.PurchaseButton!.GameObject);
        Assert.Equal(149L, GameManager.Instance.Gem);
        Assert.Equal([0], MapHandler.Instance.CurrentMapSaveData.PurchasedLandmark);
        Assert.Equal(1f, GameController.Instance.BonusValue_LandmarkRevenue);
        Assert.Equal(GameText.Get("LackGem"), host.ReadText("MessageText"));
    }

    /// <summary>Taps the landmark on the map, as a player does once the view shows it.</summary>
    private static LandmarkPopupBase TapLandmark(GameTestHost host)
    {
        // The selected landmark is the one showing on the map, hence the one a tap can hit.
        var landmark = MapHandler.Instance.mapInfo!.LandmarkObjects[MapHandler.Instance.CurrentMapSaveData.SelectedLandmark];
        // The landmark's foot hides behind the bottom bar in the first view: a player taps its body.
        host.TapWorld(landmark.Transform.Position + LANDMARK_BODY);
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        var popup = UIManager.Instance!.LandmarkPopup!;
        Assert.True(popup.ActiveSelf);
        return popup.GetComponent<LandmarkPopupBase>()!;
    }
}
