/*
 * Checks how the cafe's saved record is loaded when it sits under another key or holds bad values.
 * Both tests buy a small cafe with BootWithCafeBought, then use the callback of Restart to rewrite
 * the save store before the next load reads it. The results are read from the live cafe, from the
 * store and from the captured log.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>A facility's saved record: its own key, the move of a legacy record, and the checks of a damaged one.</summary>
public class FacilityRecordTests
{
    private static string OwnKey => DataManager.GetSaveCode("Branch0", "Cafe");
    private static string LegacyKey => DataManager.GetSaveCode("Branch0", CafeFacility.LEGACY_CODE);

    private static WorldGame BootWithCafeBought()
    {
        var game = WorldGame.Boot(false);
        CafeTestKit.GiveGold(20000);
        CafeTestKit.BuyCafe();
        // Level 3 differs from the level 1 of a station without a saved level, so a lost record
        // cannot pass for a loaded one.
        var station = CafeTestKit.BuyStation(0);
        while (station.SubFacilityLevel < 3) station.UpgradeSubFacility();
        CafeTestKit.HireChef();
        return game;
    }

    [Fact]
    public void A_record_under_the_cafe_s_legacy_code_is_moved_once_to_the_facility_s_own_key()
    {
        using var game = BootWithCafeBought();
        // The callback turns the current save into a legacy one: the same record is stored under
        // the legacy key and the facility's own key is removed. The level check first confirms
        // that there is a real record to move.
        game.Restart(false, () =>
        {
            var record = SaveStore.Load(OwnKey, new CafeFacility.CafeSaveData());
            Assert.Equal(3, record.OpenedSubFacilityLevels[0]);
            SaveStore.Save(LegacyKey, record);
            SaveStore.DeleteKey(OwnKey);
        });

        Assert.Equal(3, CafeTestKit.Station(0).SubFacilityLevel);
        Assert.Single(StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX));
        Assert.False(SaveStore.KeyExists(LegacyKey));
        Assert.Equal(3, SaveStore.Load(OwnKey, new CafeFacility.CafeSaveData()).OpenedSubFacilityLevels[0]);

        // One more level tells this save apart from the moved record, and shows that later saves
        // go to the own key without bringing the legacy key back.
        CafeTestKit.Station(0).UpgradeSubFacility();
        CafeTestKit.Cafe.SaveFacilityProgress();
        Assert.False(SaveStore.KeyExists(LegacyKey));
        Assert.Equal(4, SaveStore.Load(OwnKey, new CafeFacility.CafeSaveData()).OpenedSubFacilityLevels[0]);
    }

    [Fact]
    public void A_damaged_record_keeps_what_names_the_cafe_s_parts_and_logs_and_skips_or_bounds_the_rest()
    {
        using var game = BootWithCafeBought();
        var progress = GameController.Instance.CurrentBranchProgress;
        game.Restart(false, () => SaveStore.Save(OwnKey, new CafeFacility.CafeSaveData
        {
            ChefAmount = 9,
            OpenedSubFacilityIndexes = [0, 7, 0, -1, 2],
            OpenedSubFacilityLevels = new Dictionary<int, int> { [0] = 99 },
            OpenedTableIndexes = [3, 42, 3],
        }));

        var cafe = CafeTestKit.Cafe;
        // Of [0, 7, 0, -1, 2], the first 0 and the 2 stay; 7 and -1 name no station and the second
        // 0 repeats.
        Assert.Equal(new[] { 0, 2 }, cafe.cafeSaveData.OpenedSubFacilityIndexes);
        // Level 99 is cut to the maximum of 30, while station 2 has no entry in the level
        // dictionary and gets 1.
        Assert.Equal((30, 1), (CafeTestKit.Station(0).SubFacilityLevel, CafeTestKit.Station(2).SubFacilityLevel));
        Assert.False(CafeTestKit.Station(1).IsActivated);
        Assert.Equal(new[] { GameVariables.CafeMenu.OrangeJuice, GameVariables.CafeMenu.Cola }, cafe.OpenedJuiceTypes);
        // Of [3, 42, 3] only the first 3 is kept, and table 0 is added behind it although the
        // record did not list it.
        Assert.Equal(new[] { 3, 0 }, cafe.cafeSaveData.OpenedTableIndexes);
        Assert.Equal(4, cafe.TableOpenedAmount);
        // Seat positions follow the order of the opened list, so position 0 belongs to table 3 and
        // not to table 0.
        Assert.Same(cafe.TableBases[3], cafe.TablePositionDict[0]);
        Assert.Equal(3, StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX).Count);
        Assert.Equal(29, GameController.Instance.CurrentBranchProgress);
        // The progress read before the restart must not survive, since the damaged record opens
        // other stations and levels.
        Assert.NotEqual(progress, GameController.Instance.CurrentBranchProgress);
        // The checks below search for these texts, so rewording a log message means changing it
        // here too.
        Assert.True(Log.HasCaptured("the station index 7 is not in this facility or repeats; it is skipped."));
        Assert.True(Log.HasCaptured("the table index 42 is not in this facility or repeats; it is skipped."));
        Assert.True(Log.HasCaptured("sub-facility 0 has level 99, outside 1 to 30; it opens at level 30."));
        Assert.True(Log.HasCaptured("sub-facility 2 is opened but has no level; it opens at level 1."));
        Assert.True(Log.HasCaptured("9 Chef staff, outside 0 to 3; 3 are hired."));
    }
}
