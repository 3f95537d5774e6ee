/*
 * Boots the whole game through WorldGame and checks what MapHandler does with a branch's saved
 * record: which facilities it creates again and in what order, which landmark it shows, and when
 * it writes the record back. Most tests put a record into SaveStore inside the beforeBoot callback
 * of Restart, so that it is there when the map starts, and then compare the live state or the
 * stored record. FakeFacility stands in for the real kinds and logs the order of creation in
 * static state.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The branch map on the real game: placing, the map record, re-creation through the registry and landmarks.</summary>
public class MapHandlerTests
{
    /// <summary>
    /// Sets only the opened facilities; the landmark fields keep the defaults of MapSaveData.
    /// </summary>
    private static MapHandler.MapSaveData Record(params int[] opened) => new() { OpenedFacilityIndexes = opened.ToList() };

    [Fact]
    public void A_new_branch_places_player_and_camera_recreates_nothing_and_shows_landmark_zero()
    {
        using var game = WorldGame.Boot();
        var map = MapHandler.Instance.mapInfo!;
        var controller = GameController.Instance;

        Assert.Equal(map.PlayerStartPosition.Position, controller.Player!.Transform.Position);
        var rig = controller.CameraController!;
        var seen = controller.MainCamera!.Transform.Position;
        var (minX, maxX, minZ, maxZ) = rig.Bounds;
        Assert.Equal(map.CameraStartPosition.Y, seen.Y, 4);
        // X and Z are checked only against the camera's limits and not against the start position,
        // so a start that the limits push inwards still passes; the small slack allows for float
        // rounding.
        Assert.InRange(seen.X, minX - 1e-4f, maxX + 1e-4f);
        Assert.InRange(seen.Z, minZ - 1e-4f, maxZ + 1e-4f);
        Assert.Equal((map.minX, map.maxX, map.minZ, map.maxZ), (controller.CameraController!.minX, controller.CameraController.maxX, controller.CameraController.minZ, controller.CameraController.maxZ));
        Assert.True(controller.CameraController.InitMapComplete);
        Assert.Empty(controller.OpenedFacilityIndexes);
        Assert.Empty(FakeFacility.CreationOrder);
        Assert.NotEmpty(map.LandmarkObjects);
        Assert.True(map.LandmarkObjects[0].ActiveSelf);
        Assert.All(map.LandmarkObjects.Skip(1), l => Assert.False(l.ActiveSelf));
        // Landmark zero counts as purchased on a new branch, so its value is in the bonus from the
        // start.
        Assert.Equal(map.LandmarkAbilityValues[0], controller.BonusValue_LandmarkRevenue);
        Assert.Equal(new[] { 0 }, MapHandler.Instance.CurrentMapSaveData.PurchasedLandmark);
    }

    [Fact]
    public void A_saved_record_recreates_its_facilities_through_the_registry_in_its_order_and_saves_that_order_back()
    {
        using var game = WorldGame.Boot();
        // The order 1, 0 is chosen because it differs from index order, so a handler that merely
        // walked through the facilities would fail.
        game.Restart(beforeBoot: () => SaveStore.Save(WorldGame.MapKey(0), Record(1, 0)));

        Assert.Equal(new[] { 1, 0 }, FakeFacility.CreationOrder);
        Assert.Equal(new[] { 1, 0 }, GameController.Instance.OpenedFacilityIndexes);
        var facility = MapHandler.Instance.mapInfo!.Facilities[1];
        Assert.True(facility.GameObject.ActiveSelf);
        // Once created, the facility no longer has its build spot.
        Assert.Null(facility.CreatePlaceHolder);

        // This restart writes no record of its own, so the game must come back from what it saved
        // itself, still in the order 1, 0.
        game.Restart();
        Assert.Equal(new[] { 1, 0 }, FakeFacility.CreationOrder);
        Assert.Equal(new[] { 1, 0 }, SaveStore.Load(WorldGame.MapKey(0), new MapHandler.MapSaveData()).OpenedFacilityIndexes);
    }

    [Fact]
    public void Indexes_of_the_record_that_name_nothing_on_the_map_are_logged_and_skipped()
    {
        using var game = WorldGame.Boot();
        var landmarkCount = MapHandler.Instance.mapInfo!.LandmarkObjects.Length;
        // Mixes valid, duplicate and out-of-range entries. From 0, 7, -1, 0 only one 0 remains;
        // landmarkCount is one past the last landmark and is dropped; the selection 42 falls back
        // to 0.
        game.Restart(beforeBoot: () => SaveStore.Save(WorldGame.MapKey(0), new MapHandler.MapSaveData
        {
            OpenedFacilityIndexes = [0, 7, -1, 0],
            PurchasedLandmark = [0, landmarkCount, 0],
            SelectedLandmark = 42,
        }));

        Assert.Equal(new[] { 0 }, FakeFacility.CreationOrder);
        Assert.Equal(new[] { 0 }, MapHandler.Instance.CurrentMapSaveData.PurchasedLandmark);
        Assert.Equal(0, MapHandler.Instance.CurrentMapSaveData.SelectedLandmark);
        Assert.True(MapHandler.Instance.mapInfo!.LandmarkObjects[0].ActiveSelf);
        Assert.True(Log.HasCaptured("the facility index 7 is not on this map"));
        Assert.True(Log.HasCaptured("the facility index -1 is not on this map"));
        Assert.True(Log.HasCaptured("the selected landmark 42 is not on this map"));
    }

    [Fact]
    public void The_record_saves_after_a_new_facility_on_focus_loss_before_a_branch_change_and_on_quit()
    {
        using var game = WorldGame.Boot();
        var key = WorldGame.MapKey(0);
        // Merely starting a new branch writes nothing, so the record found below must come from
        // the facility's creation.
        Assert.False(SaveStore.KeyExists(key));

        MapHandler.Instance.mapInfo!.Facilities[0].OnCreateFacility();
        Assert.Equal(new[] { 0 }, SaveStore.Load(key, new MapHandler.MapSaveData()).OpenedFacilityIndexes);

        // Changes only the record in memory; the stored one follows when focus is lost. Each step
        // below changes a value that its own event has to save, so a missing save cannot hide
        // behind an earlier one.
        MapHandler.Instance.CurrentMapSaveData.SelectedLandmark = 1;
        game.Host.LoseFocus();
        Assert.Equal(1, SaveStore.Load(key, new MapHandler.MapSaveData()).SelectedLandmark);
        game.Host.RegainFocus();

        MapHandler.Instance.CurrentMapSaveData.PurchasedLandmark.Add(1);
        GameManager.Instance.ChangeBranch(1);
        // Read right after the call and before any frame has passed, so the old branch's record
        // must be saved during ChangeBranch itself.
        Assert.Equal(new[] { 0, 1 }, SaveStore.Load(key, new MapHandler.MapSaveData()).PurchasedLandmark);

        game.Host.Step();
        // Waits up to five seconds for the new branch to be in play. Only then does
        // MapHandler.Instance belong to branch 1, and the value set next is looked up under that
        // branch's key.
        Assert.True(game.Host.StepUntil(game.Host.IsInGame, 5f));
        game.Host.Step(2);
        MapHandler.Instance.CurrentMapSaveData.SelectedLandmark = 1;
        game.Host.Quit();
        Assert.Equal(1, SaveStore.Load(WorldGame.MapKey(1), new MapHandler.MapSaveData()).SelectedLandmark);
    }

    [Fact]
    public void While_facilities_are_recreated_one_by_one_only_the_last_of_them_writes_the_record()
    {
        using var game = WorldGame.Boot();
        var stored = new List<int[]>();
        game.Restart(beforeBoot: () =>
        {
            SaveStore.Save(WorldGame.MapKey(0), Record(1, 0));
            // Reads the stored record after each creation, which shows what is on disk halfway
            // through.
            FakeFacility.AfterCreate = () => stored.Add(SaveStore.Load(WorldGame.MapKey(0), new MapHandler.MapSaveData()).OpenedFacilityIndexes.ToArray());
        });
        // The callback is static and would otherwise go on running for facilities created later.
        FakeFacility.AfterCreate = null;

        // Both reads must give the full record. Had the first facility saved, the first entry
        // would be just 1, and a game ending at that moment would lose facility 0.
        Assert.Equal(new[] { new[] { 1, 0 }, new[] { 1, 0 } }, stored);
    }

    [Fact]
    public void A_focus_loss_before_the_maps_first_frame_never_replaces_the_record_with_the_defaults()
    {
        using var game = WorldGame.Boot();
        // The first game ends before the record is stored, so that its own save on quitting cannot
        // overwrite it.
        game.Host.Quit();
        game.Host.Dispose();
        using var host = GameTestHost.OnDirectory(game.Host.DataDirectory);
        // Registered kinds belong to one host, so the new one needs them again before its scene
        // loads.
        FakeFacility.RegisterEverywhere();
        SaveStore.Save(WorldGame.MapKey(0), Record(1, 0));

        host.LoadScene(SceneNames.GAME_SCENE);
        // No step lies between loading and losing focus, so the record has not yet been taken over
        // by the map when the save is triggered.
        host.LoseFocus();

        Assert.Equal(new[] { 1, 0 }, SaveStore.Load(WorldGame.MapKey(0), new MapHandler.MapSaveData()).OpenedFacilityIndexes);
    }

    [Fact]
    public void Purchased_landmarks_add_their_revenue_once_each_at_start()
    {
        using var game = WorldGame.Boot();
        var values = MapHandler.Instance.mapInfo!.LandmarkAbilityValues;
        Assert.True(values.Length >= 2);
        game.Restart(beforeBoot: () => SaveStore.Save(WorldGame.MapKey(0), new MapHandler.MapSaveData { PurchasedLandmark = [0, 1], SelectedLandmark = 1 }));

        // Landmark 1 is both purchased and selected, yet its value counts once: the bonus is the
        // plain sum of the two values.
        Assert.Equal(values[0] + values[1], GameController.Instance.BonusValue_LandmarkRevenue);
        Assert.True(MapHandler.Instance.mapInfo!.LandmarkObjects[1].ActiveSelf);
        Assert.False(MapHandler.Instance.mapInfo.LandmarkObjects[0].ActiveSelf);
    }
}
