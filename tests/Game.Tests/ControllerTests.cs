/*
 * Boots the real game afresh in each test, drives GameController, the wallet or the map, and reads
 * the outcome from singletons, recorded events or the save file. The singletons belong to the
 * running game, so tests take them after the boot and read them again after a restart. State that
 * is loaded while booting, such as saved zoom, opened facilities or bonus levels, has to be stored
 * before the scene loads. Most effects are checked at once; scene moves and the late start need
 * frames stepped first.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The economy controller on the real game: registry and lobby status, progress, alerts, placeholders and purchases.</summary>
public class ControllerTests
{
    [Fact]
    public void A_registered_facility_starts_closed_and_announces_its_status_before_its_addition()
    {
        using var game = WorldGame.Boot();
        var controller = GameController.Instance;
        var events = new List<string>();
        // Both handlers write to one list, so the list proves the order between the two events and
        // not just that each was raised.
        GameController.OnFacilityLobbyStatusChange += () => events.Add("status");
        GameController.OnAddFacility += () => events.Add("add");

        controller.AddFacility(3, null);
        Assert.Equal(new[] { "status", "add" }, events);
        Assert.False(controller.AskAvailableLobby());

        controller.ChangeLobbyStatus(3, true);
        Assert.True(controller.AskAvailableLobby());

        // Adding index 3 again must leave one entry in the registry. The first add gave two
        // events, so a total of three leaves room for only one more across the status change and
        // this repeat: the pair is not announced again.
        controller.AddFacility(3, null);
        Assert.Equal(new[] { 3 }, controller.OpenedFacilityIndexes);
        Assert.Equal(3, events.Count);
        // The Korean log text says that an existing facility is being added, followed by its
        // index.
        Assert.True(Log.HasCaptured("존재하는 시설을 추가하려고 합니다. facilityIndex: 3"));
    }

    [Fact]
    public void A_customer_picks_only_open_lobbies_it_has_not_visited()
    {
        using var game = WorldGame.Boot();
        var (controller, facilities) = OpenFirstTwoFacilities(true, true);

        // The choice is random, so one draw could miss facility 1 by luck. With two equally likely
        // lobbies, twenty draws would all land on facility 0 about once in a million runs.
        for (var i = 0; i < 20; i++) Assert.Same(facilities[0].Lobby, controller.GetRandomAvailableLobby([1]));
        var both = Enumerable.Range(0, 40).Select(_ => controller.GetRandomAvailableLobby(null)).Distinct().Count();
        Assert.Equal(2, both);

        // Facility 0 is now closed and facility 1 is excluded, so nothing is left and the result
        // is null. Index 9 was never registered and gives null as well.
        controller.ChangeLobbyStatus(0, false);
        Assert.Null(controller.GetRandomAvailableLobby([1]));
        Assert.Null(controller.GetLobbyBase(9));
    }

    // Facilities 0 and 1 opened; which lobbies are open, which are excluded, and the indexes the choice may give.
    [Theory]
    [InlineData(true, true, new int[0], new[] { 0, 1 })]
    [InlineData(true, true, new[] { 1 }, new[] { 0 })]
    [InlineData(true, true, new[] { 0 }, new[] { 1 })]
    [InlineData(true, true, new[] { 0, 1 }, new[] { -1 })]
    [InlineData(false, true, new int[0], new[] { 1 })]
    [InlineData(false, true, new[] { 1 }, new[] { -1 })]
    [InlineData(true, false, new[] { 5 }, new[] { 0 })]
    [InlineData(false, false, new int[0], new[] { -1 })]
    public void The_facility_choice_takes_only_open_lobbies_not_excluded_uniformly(bool firstOpen, bool secondOpen, int[] excluded, int[] possible)
    {
        using var game = WorldGame.Boot();
        var (controller, facilities) = OpenFirstTwoFacilities(firstOpen, secondOpen);

        // Sixty draws serve two checks: every allowed index must turn up, and an even choice
        // between two should give each about 30.
        var picks = Enumerable.Range(0, 60).Select(_ => controller.GetRandomAvailableFacility(excluded)).ToList();

        // Comparing the sorted distinct picks with the whole expected set catches a forbidden
        // index as well as one that never comes. An expected -1 means no facility qualifies;
        // excluding the unregistered index 5 changes nothing.
        Assert.Equal(possible.OrderBy(i => i), picks.Distinct().OrderBy(i => i));
        // The range of 15 to 45 lies almost four standard deviations (about 3.9 each) either side
        // of 30, so an even choice rarely fails while a strong bias does.
        if (possible.Length == 2) Assert.InRange(picks.Count(i => i == 0), 15, 45);
        // The lobby choice must follow the same rules, but it reports "none" as null where the
        // facility choice gives -1.
        var lobby = controller.GetRandomAvailableLobby(excluded);
        if (possible[0] < 0) Assert.Null(lobby);
        else Assert.Contains(lobby, possible.Select(i => facilities[i].Lobby));
    }

    /// <summary>Registers the map's facilities 0 and 1 with their lobbies open or closed.</summary>
    private static (GameController, FacilityBase[]) OpenFirstTwoFacilities(bool firstOpen, bool secondOpen)
    {
        var controller = GameController.Instance;
        var facilities = MapHandler.Instance.mapInfo!.Facilities;
        facilities[0].OnCreateFacility();
        facilities[1].OnCreateFacility();
        // The status is set after both facilities are created, so the requested value is the last
        // one written, whatever creation left.
        controller.ChangeLobbyStatus(0, firstOpen);
        controller.ChangeLobbyStatus(1, secondOpen);
        return (controller, facilities);
    }

    [Fact]
    public void The_branch_progress_total_sums_every_facilitys_level_steps_and_the_fraction_follows_each_step()
    {
        using var game = WorldGame.Boot();
        var data = GameStaticData.Content;
        // Recomputes the total from the static data of branch 0. A sub-facility with maximum level
        // 25 adds 24 steps, since its first level takes no upgrade.
        var expected = MapHandler.Instance.mapInfo!.Facilities
            .Select((_, f) => data.GetSubFacilityDatas(0, f).Sum(s => s.FacilityMaxLevel - 1)).Sum();
        var controller = GameController.Instance;
        // Guards the next check, which would also pass if both sides were zero.
        Assert.True(expected > 0);
        Assert.Equal(expected, controller.BranchProgressTotal);

        // Starting from 4, one step makes 5, and the record of branch 0 must at once hold 5
        // divided by the total.
        controller.InitBranchProgress(4);
        controller.ProgressBranch();

        Assert.Equal(5, controller.CurrentBranchProgress);
        Assert.Equal(5f / expected, DataManager.Instance.GetBranchUserData(0).ProgressPercent);
    }

    [Fact]
    public void The_late_start_runs_one_frame_after_the_map_has_recreated_its_facilities()
    {
        using var game = WorldGame.Boot();
        game.Host.Quit();
        game.Host.Dispose();
        using var host = GameTestHost.OnDirectory(game.Host.DataDirectory);
        FakeFacility.RegisterEverywhere();
        // The progress, the opened facility and the bonus level are all in place before the scene
        // loads, because the map recreates facility 0 from them during loading.
        FakeFacility.SavedProgress = 6;
        SaveStore.Save(WorldGame.MapKey(0), new MapHandler.MapSaveData { OpenedFacilityIndexes = [0] });
        SaveStore.Save(nameof(DataManager.TipProbability_Level), 4);

        host.LoadScene(SceneNames.LOADING_SCENE);
        // Stops on the very frame in which the facility is created, so the zeros below show the
        // state before the late start has run.
        Assert.True(host.StepUntil(() => FakeFacility.CreatedFrame > 0, 10f));
        var record = DataManager.Instance.GetBranchUserData(0);
        Assert.Equal(0f, record.ProgressPercent);
        Assert.Equal(0f, GameController.Instance.BrandBonusValue_TipProb);

        // One more frame runs the late start: the fraction becomes 6 divided by the total, and
        // saved level 4 yields a bonus of 0.03.
        host.Step();
        Assert.Equal(6f / GameController.Instance.BranchProgressTotal, record.ProgressPercent);
        Assert.Equal(0.03f, GameController.Instance.BrandBonusValue_TipProb, 5);
        // Pending saves must reach the disk before the file is read. The number is formatted with
        // the invariant culture, so a machine with decimal commas still matches the JSON.
        SaveStore.Flush();
        Assert.Contains($"\"ProgressPercent\": {record.ProgressPercent.ToString(System.Globalization.CultureInfo.InvariantCulture)}", File.ReadAllText(host.SavePath));
    }

    [Fact]
    public void A_map_without_progress_steps_has_progress_zero_never_a_division_by_zero()
    {
        using var game = WorldGame.Boot(withFakes: false, beforeBoot: FakeFacility.RegisterEverywhereWithoutSubFacilities);
        var controller = GameController.Instance;
        Assert.Equal(0, controller.BranchProgressTotal);

        // Float division by zero does not throw: it gives infinity, or NaN for 0/0. The stored
        // value itself is therefore checked.
        controller.ProgressBranch();

        var percent = DataManager.Instance.GetBranchUserData(0).ProgressPercent;
        Assert.Equal(0f, percent);
        Assert.DoesNotContain("NaN", game.SaveFileText());
    }

    [Fact]
    public void A_waiting_placeholder_shows_once_the_gold_covers_its_price_and_stays_shown()
    {
        using var game = WorldGame.Boot();
        var wallet = GameManager.Instance;
        wallet.EarnGold(400, false);
        var placeholder = new GameObject("Placeholder");
        // Both objects start hidden, so being active later can only come from the controller.
        placeholder.SetActive(false);
        var cheap = new GameObject("Cheap");
        cheap.SetActive(false);

        GameController.Instance.AddSubFacilityPlaceHolder(placeholder, 500);
        GameController.Instance.AddSubFacilityPlaceHolder(cheap, 300);
        Assert.False(placeholder.ActiveSelf);
        Assert.True(cheap.ActiveSelf);

        // The wallet goes from 400 to 499, one short of the price; the next coin makes exactly
        // 500, which is enough.
        wallet.EarnGold(99, false);
        Assert.False(placeholder.ActiveSelf);
        wallet.EarnGold(1, false);
        Assert.True(placeholder.ActiveSelf);
        // Only 50 gold remains, below both prices, yet a placeholder once shown is not hidden
        // again.
        wallet.UseGold(450, false);
        Assert.True(placeholder.ActiveSelf);
    }

    [Fact]
    public void The_branch_alert_follows_the_cheapest_unbought_branch_and_hides_when_every_branch_is_owned()
    {
        using var game = WorldGame.Boot();
        var branches = DataManager.Instance.BranchDatas;
        var cheapest = branches.Where(b => b.BranchIdx != 0).Min(b => b.BranchCost);
        var wallet = GameManager.Instance;
        var alert = UIManager.Instance?.CanPurchaseBranchAlert;

        wallet.EarnGold(cheapest - 1, false);
        Assert.False(GameController.Instance.CanPurchaseBranch);
        wallet.EarnGold(1, false);
        Assert.True(GameController.Instance.CanPurchaseBranch);
        if (alert != null) Assert.True(alert.ActiveSelf);

        foreach (var record in DataManager.Instance.BranchUserDatas) record.IsPurchased = true;
        // The minimum price is looked for again after the restart; with every branch owned it is
        // null. The huge sum earned next rules out lack of gold as the reason for the missing
        // alert.
        game.Restart();
        GameManager.Instance.EarnGold(2_000_000_000L, false);
        Assert.Null(GameController.Instance.BranchMinCost);
        Assert.False(GameController.Instance.CanPurchaseBranch);
        var alertAfter = UIManager.Instance?.CanPurchaseBranchAlert;
        if (alertAfter != null) Assert.False(alertAfter.ActiveSelf);
    }

    [Fact]
    public void Every_gold_change_hides_the_hire_alert_and_asks_each_opened_lobby_in_order()
    {
        using var game = WorldGame.Boot();
        var facilities = MapHandler.Instance.mapInfo!.Facilities;
        facilities[1].OnCreateFacility();
        var lobby = (FakeLobby)facilities[1].Lobby!;
        var unopened = (FakeLobby)facilities[0].Lobby!;
        // Clears checks made while the facility was opened, so the count below belongs to one gold
        // change.
        lobby.HireChecks = 0;

        GameManager.Instance.EarnGold(10, false);
        Assert.Equal(1, lobby.HireChecks);
        Assert.Equal(0, unopened.HireChecks);

        var alert = UIManager.Instance?.CanHireAlert;
        if (alert == null) return;
        lobby.CanHire = true;
        GameManager.Instance.EarnGold(10, false);
        Assert.True(alert.ActiveSelf);
        // The alert is still showing from the previous change; it goes only because the next gold
        // change hides it and no lobby asks for it again.
        lobby.CanHire = false;
        GameManager.Instance.EarnGold(10, false);
        Assert.False(alert.ActiveSelf);
    }

    [Fact]
    public void Buying_a_branch_writes_its_record_and_the_wallet_in_one_save_and_moves_there()
    {
        using var game = WorldGame.Boot();
        var wallet = GameManager.Instance;
        wallet.EarnGold(100_000, false);
        var cost = DataManager.Instance.GetBranchData(1).BranchCost;

        GameController.Instance.PurchaseBranch(1);

        var file = game.SaveFileText();
        Assert.Contains($"\"Gold\": {100_000 - cost}", file);
        Assert.True(SaveStore.Load(DataManager.BRANCH_USER_DATAS_KEY, new List<BranchUserData>()).Single(b => b.BranchIdx == 1).IsPurchased);
        Assert.Equal(1, DataManager.Instance.CurrentBranchIdx);
        // The branch index changes with the purchase, but the new map exists only after its scene
        // has loaded, hence the frames stepped before mapInfo is read.
        game.Host.Step();
        Assert.True(game.Host.StepUntil(game.Host.IsInGame, 5f));
        game.Host.Step(2);
        Assert.Equal(1, MapHandler.Instance.mapInfo!.BranchIdx);
    }

    [Fact]
    public void The_zoom_comes_from_the_saved_fov_and_the_slider_changes_it()
    {
        using var game = WorldGame.Boot();
        Assert.Equal(GameController.DEFAULT_FOV, GameController.Instance.MainCamera!.OrthographicSize);
        // Saved before the boot, since the camera takes its size from this key while starting.
        game.Restart(beforeBoot: () => SaveStore.Save(GameController.FOV_KEY, 18f));

        Assert.Equal(18f, GameController.Instance.fov);
        Assert.Equal(18f, GameController.Instance.MainCamera!.OrthographicSize);
        GameController.Instance.ChangeCamView(10);
        Assert.Equal(10f, GameController.Instance.MainCamera.OrthographicSize);
    }

    [Fact]
    public void A_new_box_stands_at_its_place_under_the_container_and_its_selection_runs_the_callback()
    {
        using var game = WorldGame.Boot();
        var controller = GameController.Instance;
        var opened = 0;

        var box = controller.GenerateNewBox(new Vector3(2f, 0f, 3f), () => opened++)!;
        box.GetComponent<LeanSelectableNewBox>()!.Select();

        Assert.Same(controller.NewBoxContainer, box.Transform.Parent);
        Assert.Equal(new Vector3(2f, 0f, 3f), box.Transform.Position);
        Assert.Equal(1, opened);
    }
}
