/*
 * Feeds the game damaged saves, a foreign cloud blob and spoiled content data, and checks that it
 * logs the problem, keeps what it can and goes on. The save and cloud tests boot the whole game
 * and compare the files in its data directory. The content tests need just a headless host: they
 * copy the shipped JSON to a temporary folder, spoil it with Edit, pass the folder to
 * StaticDataLoader.Load and delete it in a finally block. Captured log messages serve as evidence
 * in both groups, so the wording of those messages is part of what is tested.
 */
using System.Text;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class BadInputTests
{
    /// <summary>
    /// Gives the names of the set-aside saves joined by commas, or an empty string when there are
    /// none, which makes both NotEmpty and Contains fail.
    /// </summary>
    private static string CorruptCopies(string dataDirectory) => string.Join(",", Directory.GetFiles(dataDirectory, SaveStore.FILE_NAME + ".corrupt-*").Select(Path.GetFileName));

    [Fact]
    public void A_truncated_save_file_is_kept_aside_and_the_backup_is_played()
    {
        using var first = GameTestHost.Create().Boot();
        GameManager.Instance.EarnGold(500, true);
        first.Step();
        // A second write is needed so that an earlier file is left behind as the backup. The
        // backup may lag behind the last amount of 501, which is why the check further down
        // accepts 500 or more.
        GameManager.Instance.EarnGold(1, true);
        first.Step();
        var dir = first.DataDirectory;
        var bytes = File.ReadAllBytes(first.SavePath);
        first.Quit();
        // Done after Quit, so a save written on the way out cannot replace the damaged file. Half
        // of the bytes leaves a file that begins correctly and breaks off.
        File.WriteAllBytes(first.SavePath, bytes[..(bytes.Length / 2)]);

        using var second = GameTestHost.OnDirectory(dir).Boot();
        Assert.True(Log.HasCaptured("is unreadable"));
        Assert.True(GameManager.Instance.Gold >= 500);
        Assert.NotEmpty(CorruptCopies(dir));
    }

    [Fact]
    public void A_garbage_save_file_without_a_backup_starts_a_new_game_and_is_kept()
    {
        var dir = GameTestHost.NewDataDirectory();
        File.WriteAllText(Path.Combine(dir, SaveStore.FILE_NAME), "\u0001\u0002 this is not a save {{{");
        // The block ends the host before the directory is inspected and deleted, so the game no
        // longer uses the files by then.
        using (var host = GameTestHost.OnDirectory(dir).Boot())
        {
            Assert.True(Log.HasCaptured("is unreadable"));
            Assert.Equal(0L, GameManager.Instance.Gold);
            Assert.True(host.IsInGame());
        }
        Assert.Contains("corrupt", CorruptCopies(dir));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_cloud_blob_that_is_not_a_save_changes_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = RecordingHud.Install();
        GameManager.Instance.EarnGold(300, true);
        host.Step();
        // Read after a step, so the file already holds the 300 gold; the later comparison is byte
        // for byte and would notice any rewrite with other content.
        var before = File.ReadAllBytes(host.SavePath);
        // This is well-formed JSON, so it has to be refused for what it lacks and not for a parse
        // error.
        Services.Cloud!.SetBytes(DataManager.Instance.CLOUD_FILE_NAME, Encoding.UTF8.GetBytes("{\"not\": \"a save\"}"));

        DataManager.Instance.LoadFromCloud();
        host.Step(3);

        Assert.True(Log.HasCaptured("is not a save file"));
        Assert.Equal(before, File.ReadAllBytes(host.SavePath));
        Assert.Equal(300L, GameManager.Instance.Gold);
        Assert.True(host.IsInGame());
        // The indicator goes on once and off again, although the load is refused; a missing false
        // would leave the player behind a loading screen.
        Assert.Equal(new[] { true, false }, hud.LoadingIndicator);
    }

    [Fact]
    public void A_cloud_round_trip_restores_the_uploaded_game_keeps_the_replaced_file_and_leaves_no_stale_records()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = RecordingHud.Install();
        var before = 0;
        GameManager.BeforeBranchChange += () => before++;
        GameManager.Instance.EarnGold(300, false);
        TimeManager.Instance.AddRemainTime("FreeAdBox", 500f);
        DataManager.Instance.SaveToCloud();
        host.Step(3);
        Assert.Equal(1, before);
        Assert.Contains(LocalizationManager.Instance.GetStringFromCode("CloudSaveSuccess"), hud.Toasts);
        // Matched by its shape, since the value depends on the clock.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", Services.Cloud!.GetString(DataManager.CLOUD_TIMESTAMP_KEY));

        // From here the local game drifts away from the upload: 300 + 700 = 1000 gold, a purchased
        // branch and an item with id 5. The load has to undo the three of them.
        GameManager.Instance.EarnGold(700, false);
        var data = DataManager.Instance;
        var stale = data.GetBranchUserData(1);
        stale.IsPurchased = true;
        data.ItemUserDatas.Add(new ItemUserData(5, ItemData.ItemType.Helmet, ItemData.ItemKind.H_Cap, 1, 0, GameVariables.Rareness.Normal, 0));
        // The lookup finds the item before the load, so the null afterwards shows that the lookup
        // follows the new data too, not a remembered record.
        Assert.NotNull(data.GetItemUserData(5));
        // Both saves come before the download so that the file about to be replaced holds the 1000
        // gold looked for at the end.
        data.SaveToLocal();
        GameManager.Instance.SaveData();

        data.LoadFromCloud();
        // Checked before the next step: the records are exchanged within the call, while the
        // change to the loading scene shows up a frame later.
        Assert.NotSame(stale, data.GetBranchUserData(1));
        Assert.False(data.GetBranchUserData(1).IsPurchased);
        Assert.Null(data.GetItemUserData(5));
        host.Step();
        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.LOADING_SCENE));
        host.StepUntil(host.IsInGame, 10f);

        Assert.Equal(300L, GameManager.Instance.Gold);
        Assert.InRange(TimeManager.Instance.GetRemainTime("FreeAdBox"), 490f, 500f);
        // The manager object survives the load with new contents, so references to it stay valid,
        // unlike references to its records, as the stale branch shows.
        Assert.Same(data, DataManager.Instance);
        var kept = File.ReadAllText(Path.Combine(host.DataDirectory, DataManager.REPLACED_BY_CLOUD_FILE_NAME));
        Assert.Contains("\"Gold\": 1000", kept);
    }

    private static string CopyContentData()
    {
        var dir = GameTestHost.NewDataDirectory();
        var source = ContentPaths.Combine(StaticDataLoader.DATA_FOLDER);
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps the subfolders, which the loader expects for
            // files such as Branch0.json. The target folder must exist before File.Copy, which
            // does not create it.
            var target = Path.Combine(dir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }

    private static void Edit(string path, string from, string to)
    {
        var text = File.ReadAllText(path);
        // Guards the helper below, which needs the text to be present: a changed data file fails
        // here with the missing text, not with an index error from a position of -1.
        Assert.Contains(from, text);
        File.WriteAllText(path, ReplaceFirst(text, from, to));
    }

    /// <summary>
    /// Replaces one occurrence and leaves later ones alone: "a3b3" with "3" to "7" gives "a7b3".
    /// This matters because the same value list may appear in several records.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    [Fact]
    public void An_item_ability_that_no_rule_reads_is_named_at_load_and_left_out_and_the_game_s_items_have_none()
    {
        using var host = new HeadlessHost();
        var dir = CopyContentData();
        try
        {
            // Swaps the third and fourth entries, 17 and 14, for 16 and 2, two abilities that no
            // rule reads.
            Edit(Path.Combine(dir, StaticDataLoader.ITEM_FILE), "\"AbilityTypes\": [3, 9, 17, 14, 13, 18]", "\"AbilityTypes\": [3, 9, 16, 2, 13, 18]");

            var loaded = StaticDataLoader.Load(dir);

            var cap = loaded.ItemDatas.Single(i => i.MyItemKind == ItemData.ItemKind.H_Cap);
            // The dropped abilities become None in place, so the entries after them keep their
            // positions.
            Assert.Equal([GameVariables.AbilityType.HeroMovement, GameVariables.AbilityType.ChefCooking, GameVariables.AbilityType.None, GameVariables.AbilityType.None, GameVariables.AbilityType.AllStaffMovement, GameVariables.AbilityType.Immediate], cap.AbilityTypes);
            // The number in the message is the zero-based position in the list, not the value of
            // the ability: position 2 held 16 and position 3 held 2.
            Assert.True(Log.HasCaptured("ItemData \"H_Cap\" (H_Cap): ability 2 (PerfectFood) has no effect in the game; it is left out (None)."));
            Assert.True(Log.HasCaptured("ItemData \"H_Cap\" (H_Cap): ability 3 (RevenuePercent) has no effect in the game; it is left out (None)."));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
        GameVariables.AbilityType[] idle = [GameVariables.AbilityType.None, GameVariables.AbilityType.Revenue, GameVariables.AbilityType.RevenuePercent, GameVariables.AbilityType.PerfectFood];
        Assert.All(GameStaticData.Content.ItemDatas.SelectMany(i => i.AbilityTypes), a => Assert.DoesNotContain(a, idle));
    }

    [Fact]
    public void Records_that_fail_the_data_checks_are_logged_by_name_and_skipped()
    {
        using var host = new HeadlessHost();
        var dir = CopyContentData();
        try
        {
            Edit(Path.Combine(dir, StaticDataLoader.SUB_FACILITY_FOLDER, "Branch0.json"), "\"FacilityStarTerms\": [10, 20, 30]", "\"FacilityStarTerms\": [10, 20]");
            Edit(Path.Combine(dir, StaticDataLoader.ITEM_FILE), "\"DefaultAbilityValues\": [2, 4, 8, 14, 24, 40]", "\"DefaultAbilityValues\": [2, 4, 8, 14, 24]");
            Edit(Path.Combine(dir, StaticDataLoader.BRANCH_FILE), "\"StaffHiringCosts_0\": [60, 200, 620, 30]", "\"StaffHiringCosts_0\": [60, 200]");
            // Cut off in the middle of a record, so the file cannot be parsed at all, while the
            // three edits above leave valid JSON with inconsistent tables.
            File.WriteAllText(Path.Combine(dir, StaticDataLoader.QUEST_FILE), "[{\"Quests\": [ {\"Goal\": ");

            var loaded = StaticDataLoader.Load(dir);

            Assert.True(Log.HasCaptured("SubFacilityData \"Gimbap\" (branch 0, facility 0, sub 0): StarAmount 3 but 2 FacilityStarTerms; the record is skipped."));
            Assert.Null(loaded.GetSubFacilityData(0, 0, 0));
            Assert.NotNull(loaded.GetSubFacilityData(0, 0, 1));
            Assert.True(Log.HasCaptured("ItemData \"H_Cap\" (H_Cap): a value table has no entry for every rareness"));
            Assert.DoesNotContain(loaded.ItemDatas, i => i.MyItemKind == ItemData.ItemKind.H_Cap);
            // This count and the six branches below follow the shipped data and have to be
            // adjusted when items or branches are added.
            Assert.Equal(11, loaded.ItemDatas.Count);
            Assert.True(Log.HasCaptured("FacilityData 0 \"Restaurant\": StaffHiringCosts_0 has 2 prices for 4 hires"));
            // A short price list does not cost the facility its record: the number of hires is
            // lowered from 4 to the 2 that have a price.
            Assert.Equal(2, loaded.BranchDatas[0].FacilityDatas[0].MaxStaffAmounts[0]);
            Assert.True(Log.HasCaptured("is not a valid list of QuestData records"));
            Assert.All(loaded.QuestDatas, q => Assert.Empty(q.Quests));
            Assert.Equal(6, loaded.BranchDatas.Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_branch_list_with_a_gap_ends_before_it_so_no_branch_index_shifts()
    {
        using var host = new HeadlessHost();
        var dir = CopyContentData();
        try
        {
            // Puts a wrong index at position 3. Positions 0 to 2 still match, so three branches
            // remain, and the sub-facilities of later branches must go with them.
            Edit(Path.Combine(dir, StaticDataLoader.BRANCH_FILE), "\"BranchIdx\": 3,", "\"BranchIdx\": 7,");
            var loaded = StaticDataLoader.Load(dir);
            Assert.Equal(3, loaded.BranchDatas.Length);
            Assert.True(Log.HasCaptured("BranchIdx 7 is not its position 3"));
            Assert.DoesNotContain(loaded.SubFacilityDatas, s => s.BranchIndex >= 3);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_missing_data_folder_loads_no_records_without_throwing()
    {
        using var host = new HeadlessHost();
        // The folder is not created, so reading it fails at the first step.
        var loaded = StaticDataLoader.Load(Path.Combine(host.DataDirectory, "nowhere"));
        Assert.Empty(loaded.BranchDatas);
        Assert.True(Log.HasCaptured("cannot read"));
        // The staff's default uniform still resolves.
        Assert.Contains(loaded.StaffClothesDatas, c => c.MyClothesKind == StaffClothesData.ClothesKind.None);
    }
}
