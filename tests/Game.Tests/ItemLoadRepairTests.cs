/*
 * Checks that loading a save with contradictory item data brings it back to a consistent state.
 * Both tests boot a host, put bad values straight into the DataManager and call Restart, which
 * boots a second host on the same save. DataManager.Instance is then fetched again, because the
 * loaded values are the ones under test. Results are read from the item list and the summed
 * revenue bonus, and in the slot test also from the saved file, the log and the inventory screen.
 */
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;
using static Game.ItemData;
using ItemType = Game.ItemData.ItemType;

namespace Game.Tests;

/// <summary>
/// Item saves that older rules or damage left inconsistent load into a consistent state, each repair logged.
/// </summary>
public class ItemLoadRepairTests
{
    [Fact]
    public void A_slot_naming_an_item_the_list_lacks_or_of_another_slot_is_empty_after_the_load_and_its_key_says_so()
    {
        using var first = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var orange = ItemTestKit.Give(ItemKind.A_Orange, Rareness.Rare);
        // The slot keys were written at once, the list only later: a stop in between leaves slots naming lost items.
        data.EquippedWeaponIdx = 4242;
        // The orange is owned but is armour, so this is the second reason to empty a slot: the id
        // exists, yet its item belongs elsewhere. The load does not move it across; the armour
        // slot is still -1 below.
        data.EquippedHelmetIdx = orange.ItemIdx;

        using var second = first.Restart();
        second.Step();

        data = DataManager.Instance;
        Assert.Equal((-1, -1, -1), (data.EquippedHelmetIdx, data.EquippedArmorIdx, data.EquippedWeaponIdx));
        var file = SavedFile.Read(second.SavePath);
        Assert.Equal((-1L, -1L), (file.Long(nameof(DataManager.EquippedWeaponIdx)), file.Long(nameof(DataManager.EquippedHelmetIdx))));
        Assert.True(Log.HasCaptured("The saved Weapon slot names item 4242, which is not owned; the slot is emptied."));
        Assert.True(Log.HasCaptured($"The saved Helmet slot names item {orange.ItemIdx}, which is worn as Armor; the slot is emptied."));
        Assert.Contains(Directory.GetFiles(second.DataDirectory), f => Path.GetFileName(f).StartsWith(SaveStore.FILE_NAME + ".repaired-", StringComparison.Ordinal));
        Assert.True(ItemTestKit.Inventory.HelmetEmpty!.ActiveSelf && ItemTestKit.Inventory.WeaponEmpty!.ActiveSelf);
        Assert.Equal(0f, GameController.Instance.BonusValue_Revenue);
    }

    [Fact]
    public void Loaded_statuses_follow_the_slots_and_levels_and_grades_out_of_range_are_brought_into_it()
    {
        using var first = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var worn = ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal);
        var bagged = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Excellent, 0, 40);
        data.EquippedWeaponIdx = worn.ItemIdx;
        bagged.ItemStatus = 1;
        bagged.ItemGrade = 7;
        var wrongSlot = ItemTestKit.Give(ItemKind.A_Bathrobe, Rareness.Normal);
        wrongSlot.ItemType = ItemType.Weapon;

        using var second = first.Restart();

        data = DataManager.Instance;
        Assert.Equal(1, data.GetItemUserData(worn.ItemIdx)!.ItemStatus);
        var cap = data.GetItemUserData(bagged.ItemIdx)!;
        // Status follows the slots, so the unequipped cap goes from 1 to 0. Level 40 drops to 15,
        // the cap of Excellent, and grade 7 drops to 3.
        Assert.Equal((0, 15, 3), (cap.ItemStatus, cap.ItemLevel, cap.ItemGrade));
        Assert.Equal(ItemType.Armor, data.GetItemUserData(wrongSlot.ItemIdx)!.ItemType);
        Assert.Equal(2f, GameController.Instance.BonusValue_Revenue);
    }
}
