/*
 * Boots a whole game in a test host, changes its state through the managers and SaveStore,
 * restarts it and checks what the next run loads. Restart hands back a new host with its own
 * managers, so state is read again through Instance after it and never from a reference taken
 * before. Between them the tests cover a full round trip, the wipe of a fresh game, bad branch
 * indexes and an empty uniform list. The last one calls LoadFromLocal directly in place of a
 * restart.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class SaveTests
{
    [Fact]
    public void Quit_and_restart_restore_the_wallet_flags_lists_and_timers()
    {
        using var first = GameTestHost.Create().Boot();
        var wallet = GameManager.Instance;
        wallet.EarnGold(12_345, false);
        wallet.EarnGem(67, false);
        SaveStore.Save(GameManager.NO_ADS_KEY, true);
        SaveStore.Save(GameManager.VIBRATION_ON_KEY, false);
        // None of the DataManager or TimeManager changes below is followed by a save call, so they
        // come back only if the game stores them itself by the time it restarts.
        var data = DataManager.Instance;
        data.MagicBoxKeyAmount = 3;
        data.TipProbability_Level = 4;
        data.EquippedWeaponIdx = 77;
        data.CurrentStaffClothesKind = StaffClothesData.ClothesKind.C_B;
        data.OwnStaffClothes.Add(2);
        data.ItemUserDatas.Add(new ItemUserData(77, ItemData.ItemType.Weapon, ItemData.ItemKind.W_Flower, 3, 1, GameVariables.Rareness.Legendary, 1));
        data.GetBranchUserData(2).IsPurchased = true;
        data.GetBranchUserData(0).QuestIndex = 4;
        TimeManager.Instance.AddRemainTime("RealTimer", 300f);
        TimeManager.Instance.AddRemainNpTime("PlayTimer", 200f);

        using var second = first.Restart();

        wallet = GameManager.Instance;
        data = DataManager.Instance;
        Assert.Equal((12_345L, 67L, true, false), (wallet.Gold, wallet.Gem, wallet.NoAds, wallet.VibrationOn));
        Assert.Equal((3, 4, 77, StaffClothesData.ClothesKind.C_B), (data.MagicBoxKeyAmount, data.TipProbability_Level, data.EquippedWeaponIdx, data.CurrentStaffClothesKind));
        // Uniform 0 was owned before the test added 2. A load that appended to the default list
        // instead of replacing it would give 0 twice.
        Assert.Equal(new[] { 0, 2 }, data.OwnStaffClothes);
        var item = Assert.Single(data.ItemUserDatas);
        Assert.Equal((77, ItemData.ItemKind.W_Flower, 3, GameVariables.Rareness.Legendary), (item.ItemIdx, item.ItemKind, item.ItemLevel, item.ItemRareness));
        // The lookup by index has to return the very object in the list. With a second copy, a
        // change made through one would be missing from the other.
        Assert.Same(item, data.GetItemUserData(77));
        Assert.True(data.GetBranchUserData(2).IsPurchased);
        Assert.Equal(4, data.GetBranchUserData(0).QuestIndex);
        Assert.Equal(data.BranchDatas.Length, data.BranchUserDatas.Count);
        // The ten seconds of slack cover time that passes around the restart. The upper bound
        // catches a timer that comes back longer than it was set.
        Assert.InRange(TimeManager.Instance.GetRemainTime("RealTimer"), 290f, 300f);
        Assert.InRange(TimeManager.Instance.GetRemainTime("PlayTimer"), 190f, 200f);
    }

    /// <summary>
    /// Only the first row, with the tutorial unfinished, chapter one at index 0 and an empty
    /// wallet, is wiped. The other two rows also earn gold and gems.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    public void A_fresh_game_is_wiped_to_an_empty_wallet_and_the_preferences_stay(bool tutorialEnd, int chapterOneIndex, bool wiped)
    {
        using var first = GameTestHost.Create().Boot();
        // A save with gold or gems holds a game and is never wiped; a fresh one has neither.
        if (!wiped)
        {
            GameManager.Instance.EarnGold(500, true);
            GameManager.Instance.EarnGem(20, true);
        }
        DataManager.Instance.MagicBoxKeyAmount = 2;
        // A new game is stored with its tutorial already ended, so both keys must be overwritten
        // after boot for the save to look fresh.
        SaveStore.Save(DataManager.TUTORIAL_END_KEY, tutorialEnd);
        SaveStore.Save(DataManager.CHAPTER_ONE_TUTORIAL_INDEX_KEY, chapterOneIndex);
        Preferences.SetString("KeptPreference", "kept");

        using var second = first.Restart();

        // In the wiped row the 2 magic box keys are gone as well, so the wipe reaches user data
        // and not just the wallet.
        Assert.Equal(wiped ? (0L, 0L, 0) : (500L, 20L, 2), (GameManager.Instance.Gold, GameManager.Instance.Gem, DataManager.Instance.MagicBoxKeyAmount));
        Assert.Equal("kept", Preferences.GetString("KeptPreference"));
        Assert.Equal(wiped ? 0 : chapterOneIndex, SaveStore.Load(DataManager.CHAPTER_ONE_TUTORIAL_INDEX_KEY, 0));
    }

    [Fact]
    public void A_new_game_starts_as_a_finished_game_so_its_progress_survives_restarts()
    {
        using var first = GameTestHost.Create().Boot();
        Assert.True(SaveStore.Load(DataManager.TUTORIAL_END_KEY, false));
        Assert.True(SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false));
        Assert.Equal(5, SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0));
        GameManager.Instance.EarnGold(40, false);

        using var second = first.Restart();
        Assert.Equal(40L, GameManager.Instance.Gold);
        // The second restart loads a save written by a run that itself started from a save, so
        // progress has to survive that path too.
        using var third = second.Restart();
        Assert.Equal(40L, GameManager.Instance.Gold);
    }

    [Fact]
    public void Saved_indexes_that_name_no_branch_are_logged_and_skipped()
    {
        using var first = GameTestHost.Create().Boot();
        var saved = DataManager.Instance;
        saved.CurrentBranchIdx = 99;
        saved.BranchUserDatas.Clear();
        // Records 0, 42 and 0 hold an unknown branch and a duplicate, and leave out the other
        // branches. Loading must drop 42, keep one record for 0 and add the missing ones, which
        // gives exactly one per branch.
        saved.BranchUserDatas.AddRange([new BranchUserData(0), new BranchUserData(42), new BranchUserData(0)]);

        using var second = first.Restart();

        var data = DataManager.Instance;
        Assert.Equal(0, data.CurrentBranchIdx);
        Assert.Equal(Enumerable.Range(0, data.BranchDatas.Length), data.BranchUserDatas.Select(b => b.BranchIdx).Order());
        Assert.True(Log.HasCaptured("The saved CurrentBranchIdx 99 names no branch"));
        Assert.True(Log.HasCaptured("branch record of branch 42"));
    }

    [Fact]
    public void An_empty_owned_uniform_list_comes_back_holding_uniform_zero_and_is_written_at_once()
    {
        using var first = GameTestHost.Create().Boot();
        SaveStore.Save(DataManager.OWN_STAFF_CLOTHES_KEY, new List<int>());
        DataManager.Instance.LoadFromLocal();
        Assert.Equal(new[] { 0 }, DataManager.Instance.OwnStaffClothes);
        // The test makes no save call after LoadFromLocal, so finding 0 in the store shows that
        // the load itself wrote the repaired list.
        Assert.Equal(new[] { 0 }, SaveStore.Load(DataManager.OWN_STAFF_CLOTHES_KEY, new List<int>()));
    }
}
