/*
 * Plays a game in a data directory, ends it by a crash, a quit or a restart, and checks what the
 * next game loads from the same directory. Tests that alter the save quit the first game before
 * changing the file, so its closing save cannot overwrite the change. Edit rewrites single values
 * of the save, while DamagedContent builds a broken copy of the game's own files. The managers are
 * reached through static members, so the same expressions describe the new game after each boot.
 */
using System.Text.Json.Nodes;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Nothing the player paid for or earned is lost: every write is one consistent picture of the game, an idle game is
/// saved as it runs, and a damaged save or damaged game files never cost the rest of the save.
/// </summary>
public class SaveIntegrityTests
{
    [Fact]
    public void Paid_upgrades_and_the_gold_that_paid_for_them_survive_a_crash_together()
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(seed: 4, gold: 0, chefs: 0);
        try
        {
            CafeTestKit.GiveGold(1_000_000);
            CafeTestKit.BuyCafe();
            var station = CafeTestKit.BuyStation(0);
            // The station is bought at level 1, so eight upgrades give the 9 expected after the
            // crash.
            for (var i = 0; i < 8; i++) Assert.True(station.UpgradeSubFacility());
            RestaurantTestKit.BuyTable(1);
            host.Step();
            // Read after the last frame, so anything that frame changed is part of the expected
            // amount.
            var gold = GameManager.Instance.Gold;

            host = host.Crash();

            Assert.Equal(gold, GameManager.Instance.Gold);
            Assert.Equal(9, CafeTestKit.Station(0).SubFacilityLevel);
            Assert.Contains(1, RestaurantTestKit.Restaurant.restaurantSaveData.OpenedTableIndexes);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void An_idle_game_left_running_loses_no_more_than_its_last_30_seconds_to_a_crash()
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(seed: 9, gold: 20_000, chefs: 2);
        try
        {
            RestaurantTestKit.BuyTable(1);
            var goldBySecond = new List<long>();
            for (var second = 0; second < 600; second++)
            {
                host.StepSeconds(1f);
                // One sample per second lets the loaded gold be placed in time after the crash.
                goldBySecond.Add(GameManager.Instance.Gold);
            }
            var level = RestaurantTestKit.Station(0).SubFacilityLevel;
            // Without income all samples would be equal and the range check below would prove
            // nothing.
            Assert.True(goldBySecond[^1] > goldBySecond[0], "the restaurant earned while it ran");
            // The running game must leave no quit time on disk. That is why the hour between crash
            // and restart counts as 0 seconds away below.
            Assert.False(SavedFile.Read(host.SavePath).Has(TimeManager.APP_QUIT_AT_KEY));

            host = host.Crash(TimeSpan.FromHours(1));

            var loaded = GameManager.Instance.Gold;
            // With 30 seconds between saves the index is ^32, the sample taken 31 seconds before
            // the last: one interval plus a second of slack.
            Assert.InRange(loaded, goldBySecond[^(1 + (int)GameManager.AUTO_SAVE_SECONDS + 1)], goldBySecond[^1]);
            Assert.Equal(level, RestaurantTestKit.Station(0).SubFacilityLevel);
            Assert.Equal(0f, TimeManager.Instance.PassedTimeInSeconds);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_save_that_holds_a_game_but_lacks_TutorialEnd_is_kept_and_repaired()
    {
        using var first = RestaurantTestKit.BootWithRunningRestaurant(seed: 2, gold: 700, chefs: 1);
        // Only the flag goes; the facility, chef and gold stay, and they must be enough to tell
        // this save from a new game.
        SaveStore.DeleteKey(DataManager.TUTORIAL_END_KEY);
        var gold = GameManager.Instance.Gold;

        using var second = first.Restart();

        Assert.Equal(gold, GameManager.Instance.Gold);
        Assert.Equal([0], GameController.Instance.OpenedFacilityIndexes);
        Assert.Single(RestaurantTestKit.Chefs);
        // The flag is back in the store, so the next start needs no repair.
        Assert.True(SaveStore.Load(DataManager.TUTORIAL_END_KEY, false));
        second.Step();
        Assert.Single(Directory.GetFiles(second.DataDirectory, SaveStore.FILE_NAME + ".repaired-*"));
    }

    [Fact]
    public void One_bad_field_keeps_the_rest_of_its_record_and_the_file_as_it_was_read_is_kept_aside()
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = RestaurantTestKit.BootWithRunningRestaurant(seed: 3, gold: 20_000, chefs: 2, directory);
        RestaurantTestKit.BuyTable(1);
        // Both keys are taken while the first game runs, because its restaurant supplies one of
        // them.
        var key = RestaurantTestKit.Restaurant.RecordKey;
        var mapKey = DataManager.GetSaveCode("Branch0", MapHandler.MAP_SAVE_DATA_CODE);
        first.Quit();
        var damaged = Edit(first.SavePath, values =>
        {
            // One more than int.MaxValue, so the number cannot be read as a 32-bit level. The load
            // is expected to settle on the facility's maximum level.
            values[key]!["OpenedSubFacilityLevels"]!["0"] = 2147483648L;
            // A good index beside an unreadable one: 0 must survive and only the text entry be
            // dropped.
            values[mapKey]!["OpenedFacilityIndexes"] = new JsonArray(0, "l");
        });
        first.Dispose();
        var second = GameTestHost.OnDirectory(directory).Boot();
        try
        {
            var restaurant = RestaurantTestKit.Restaurant;
            Assert.Equal([0], GameController.Instance.OpenedFacilityIndexes);
            Assert.Equal(restaurant.SubFacilityBases[0].SubFacilityData!.FacilityMaxLevel, restaurant.SubFacilityBases[0].SubFacilityLevel);
            Assert.Equal([0, 1], restaurant.restaurantSaveData.OpenedTableIndexes);
            Assert.Equal(2, RestaurantTestKit.Chefs.Count);

            second.Step();
            // Two more restarts save the repaired game again; they must neither add a second kept
            // file nor replace the first.
            second = second.Restart();
            second = second.Restart();

            var kept = Assert.Single(Directory.GetFiles(directory, SaveStore.FILE_NAME + ".repaired-*"));
            // The kept text equals the damaged text exactly, so it was set aside before any repair
            // touched it.
            Assert.Equal(damaged, File.ReadAllText(kept));
        }
        finally
        {
            second.Dispose();
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_null_branch_record_is_skipped_and_the_rest_of_the_user_data_stays()
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = GameTestHost.OnDirectory(directory).Boot();
        DataManager.Instance.TipProbability_Level = 4;
        DataManager.Instance.MagicBoxKeyAmount = 3;
        GameManager.Instance.EarnGold(500, true);
        first.Quit();
        // Inserting at the front shifts every real record by one, so a lookup by list position
        // would return the wrong branch.
        Edit(first.SavePath, values => values[DataManager.BRANCH_USER_DATAS_KEY]!.AsArray().Insert(0, null));
        first.Dispose();
        var second = GameTestHost.OnDirectory(directory).Boot();
        try
        {
            // The extra restart checks the values after the repaired data has itself been saved
            // and loaded.
            second = second.Restart();

            var data = DataManager.Instance;
            Assert.Equal((4, 3, 500L), (data.TipProbability_Level, data.MagicBoxKeyAmount, GameManager.Instance.Gold));
            // The count matches the branch data again: the null is gone and no branch is missing
            // or doubled.
            Assert.Equal(data.BranchDatas.Length, data.BranchUserDatas.Count);
            Assert.True(data.GetBranchUserData(0).IsPurchased);
        }
        finally
        {
            second.Dispose();
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void The_backup_alone_is_loaded_when_the_save_file_is_missing()
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = GameTestHost.OnDirectory(directory).Boot();
        GameManager.Instance.EarnGold(777, true);
        first.Quit();
        // Moving with overwrite replaces any older backup, so the 777 gold exists only in the .bak
        // file.
        File.Move(first.SavePath, first.SavePath + ".bak", true);
        first.Dispose();
        var second = GameTestHost.OnDirectory(directory).Boot();
        try
        {
            Assert.Equal(777L, GameManager.Instance.Gold);
            // The boot must also put a save file back in its normal place.
            Assert.True(File.Exists(second.SavePath));
        }
        finally
        {
            second.Dispose();
            Directory.Delete(directory, true);
        }
    }

    [Theory]
    [InlineData("data/SubFacilityData/Branch0.json")]
    [InlineData("maps/Branch0.json")]
    public void Damaged_game_files_leave_the_saved_records_as_they_are_and_the_player_is_told_once(string damagedFile)
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = RestaurantTestKit.BootWithRunningRestaurant(seed: 6, gold: 50_000, chefs: 2, directory);
        RestaurantTestKit.BuyStation(1);
        // The extra station and tables give the save records that a game with missing definitions
        // could be tempted to drop.
        for (var t = 1; t < 4; t++) RestaurantTestKit.BuyTable(t);
        first.Quit();
        var before = File.ReadAllText(first.SavePath);
        first.Dispose();
        var content = DamagedContent(damagedFile.Replace('/', Path.DirectorySeparatorChar));
        var root = ContentPaths.Root;
        // The content root is static, so it is switched before the boot and restored in the
        // finally; later tests would otherwise look in a deleted directory.
        ContentPaths.Root = content;
        try
        {
            using (var second = GameTestHost.OnDirectory(directory).Boot())
            {
                // Forty seconds outlasts the automatic save interval. Losing focus and quitting
                // follow as further occasions to save, and none of them may alter the file.
                second.StepSeconds(40f);
                var hud = UIManager.Instance!;
                Assert.True(hud.PopupPanel!.ActiveSelf);
                Assert.Equal(GameText.Get(ContentDamage.TEXT_CODE), hud.PopupContent!.Value);
                second.LoseFocus();
                second.Quit();
            }
            // Compares the whole text, so even a harmless rewrite with other formatting would
            // fail.
            Assert.Equal(before, File.ReadAllText(Path.Combine(directory, SaveStore.FILE_NAME)));
        }
        finally
        {
            ContentPaths.Root = root;
            Directory.Delete(content, true);
            Directory.Delete(directory, true);
        }
    }

    /// <summary>
    /// A player asking for unbought branch 2 gets branch 0, a player who owns branch 1 gets it, and
    /// a developer gets branch 2 without owning it.
    /// </summary>
    [Theory]
    [InlineData(false, 2, false, 0)]
    [InlineData(false, 1, true, 1)]
    [InlineData(true, 2, false, 2)]
    public void A_start_branch_plays_only_a_bought_branch_unless_the_developer_asks(bool developer, int branch, bool bought, int played)
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = GameTestHost.OnDirectory(directory).Boot();
        if (bought) DataManager.Instance.GetBranchUserData(branch).IsPurchased = true;
        first.Quit();
        first.Dispose();
        var second = GameTestHost.OnDirectory(directory);
        try
        {
            GameSession.Current.IsDeveloper = developer;
            // The request has to come after the host exists and before Boot, which decides the
            // branch.
            DataManager.StartOnBranch(branch);
            second.Boot();
            Assert.Equal((played, played), (DataManager.Instance.CurrentBranchIdx, MapHandler.Instance.mapInfo!.BranchIdx));
            second.Quit();
            // A developer's visit is not remembered: branch 2 was played, yet the save still says
            // 0.
            Assert.Equal(developer ? 0 : played, SavedFile.Read(second.SavePath).Long(DataManager.CURRENT_BRANCH_IDX_KEY));
        }
        finally
        {
            second.Dispose();
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_saved_current_branch_that_is_not_bought_starts_the_first_branch()
    {
        var directory = GameTestHost.NewDataDirectory();
        var first = GameTestHost.OnDirectory(directory).Boot();
        first.Quit();
        // Branch 3 was never bought in this save, so the load must fall back to branch 0 and log
        // why.
        Edit(first.SavePath, values => values[DataManager.CURRENT_BRANCH_IDX_KEY] = 3);
        first.Dispose();
        using var second = GameTestHost.OnDirectory(directory).Boot();
        try
        {
            Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
            Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("not bought"));
        }
        finally { Directory.Delete(directory, true); }
    }

    /// <summary>Changes the saved values of a save file in place; returns the new text.</summary>
    private static string Edit(string path, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(root["values"]!.AsObject());
        var text = root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(path, text);
        // Returning the written text lets a caller compare it later with the copy the game sets
        // aside.
        return text;
    }

    /// <summary>A copy of the game's files (without the fonts, which the headless game does not read) with one file cut short.</summary>
    private static string DamagedContent(string damaged)
    {
        // The random suffix keeps copies of separate runs apart; the caller deletes the directory.
        var copy = Path.Combine(Path.GetTempPath(), "cozy-inn-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ContentPaths.Root, file);
            if (relative.StartsWith("fonts", StringComparison.Ordinal)) continue;
            var target = Path.Combine(copy, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var cut = Path.Combine(copy, damaged);
        var bytes = File.ReadAllBytes(cut);
        // Keeps the first third of the bytes, so 9000 become 3000 and the JSON breaks off in the
        // middle.
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 3)]);
        return copy;
    }
}
