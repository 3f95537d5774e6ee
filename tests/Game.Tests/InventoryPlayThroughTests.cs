/*
 * Plays the equipment screens through ItemTestKit, which hands out items, taps buttons and finds
 * cells and slot tiles. A typical test boots a game, gives items, opens the inventory and then
 * compares what the screens show with the item data, the gems and the player's figure. An item's
 * status is 0 in the bag and 1 when worn, and an equipped index of -1 means an empty slot. Tests
 * about saving start a second game from the first by Restart or Crash and read the state anew. A
 * few rules are checked by calling the game's classes directly, without taps.
 */
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;
using static Game.ItemData;
using ItemType = Game.ItemData.ItemType;

namespace Game.Tests;

/// <summary>
/// The equipment played by hand on the real game: the HUD's Items button, a bag cell, Equip, Upgrade, Refund and
/// Release, each a tap on the screen; what a sale pays, what the player wears and what the save file holds after.
/// </summary>
public class InventoryPlayThroughTests
{
    /// <summary>
    /// Looked up on each use and not stored, since every test boots a game of its own.
    /// </summary>
    private static ItemDetailPopupBase Detail => ItemTestKit.Detail;

    /// <summary>
    /// Works only for an item lying in the bag: a worn one has no cell, and the lookup would fail.
    /// </summary>
    private static string CellLevel(ItemUserData item) => ItemTestKit.CellOf(item)!.Transform.Find("CornerDeco/LevelText")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Compares two sales of the same café, one before and one after the hat is put on. Nothing
    /// else is changed between them, so the difference is the hat's bonus.
    /// </summary>
    [Fact]
    public void Equipping_an_item_raises_the_next_sale_by_its_truncated_value_on_a_fresh_station()
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed: 5);
        var sales = ItemTestKit.RecordSales();
        Assert.True(host.StepUntil(() => sales.Count > 0, 60f));
        var before = sales[^1];
        var hat = ItemTestKit.Give(ItemKind.H_Crown, Rareness.Epic, 1, 3);
        // The value is worked out from the item's record at its own rareness, grade and level, so
        // the test holds no balance number.
        var value = ItemTestKit.Record(ItemKind.H_Crown).ValueOf(hat);

        ItemTestKit.OpenInventory(host);
        Assert.True(ItemTestKit.Hub.InventoryPopup!.ActiveSelf);
        // The canvas is switched off while the inventory is open and must come back when it
        // closes, as checked further down.
        Assert.False(ItemTestKit.Hub.Canvas_Order_1!.Enabled);
        ItemTestKit.Equip(host, hat);

        Assert.False(ItemTestKit.Hub.ItemDetailPopup!.ActiveSelf);
        // The slot is stored under the property's name. Reading it from the store shows that the
        // equip was written there and not only kept in memory.
        Assert.Equal(hat.ItemIdx, SaveStore.Load(nameof(DataManager.EquippedHelmetIdx), -1));
        Assert.Equal(1, hat.ItemStatus);
        Assert.Null(ItemTestKit.CellOf(hat));
        Assert.True(ItemTestKit.Tile(ItemType.Helmet).GameObject.ActiveSelf);
        Assert.False(ItemTestKit.Inventory.HelmetEmpty!.ActiveSelf);
        Assert.Equal(value, GameController.Instance.BonusValue_Revenue);
        ItemTestKit.Tap(host, ItemTestKit.Hub.InventoryPopup.GetComponent<PopupCommonBase>()!.CloseBtn!);
        Assert.True(ItemTestKit.Hub.Canvas_Order_1.Enabled);

        // Counted after the hat is on, so the sale waited for is one recorded with the bonus in
        // force.
        var count = sales.Count;
        Assert.True(host.StepUntil(() => sales.Count > count, 60f));
        // The fraction of the bonus is dropped, not rounded: a value of 12.9 would add 12.
        Assert.Equal(before + (long)MathF.Truncate(value), sales[^1]);
    }

    /// <summary>
    /// Takes one item from level 8 to the cap of 10 by two routes, the popup's button and then the
    /// slot tile's, and checks that both follow the same price and gem count.
    /// </summary>
    [Fact]
    public void Upgrading_in_the_popup_and_on_the_slot_tile_pays_gems_raises_the_value_and_stops_at_the_cap()
    {
        using var host = GameTestHost.Create().Boot();
        ItemTestKit.SetGems(100);
        var dress = ItemTestKit.Give(ItemKind.A_OnePiece, Rareness.Legendary, 0, 8);
        var record = ItemTestKit.Record(ItemKind.A_OnePiece);
        ItemTestKit.OpenInventory(host);
        ItemTestKit.OpenDetail(host, dress);
        // A Legendary item's price is read from the sixth entry of the price tables: 6 gems times its level.
        Assert.Equal(("48", "Lv.8/10"), (Detail.Text_UpgradeValue!.Value, Detail.Text_Level!.Value));

        ItemTestKit.Tap(host, Detail.Btn_Upgrade!);

        // The first upgrade costs 6 * 8 = 48 gems, so 100 becomes 52.
        Assert.Equal((9, 52L), (dress.ItemLevel, GameManager.Instance.Gem));
        Assert.Equal(("54", "Lv.9/10"), (Detail.Text_UpgradeValue.Value, Detail.Text_Level.Value));
        Assert.Equal(ItemTexts.Ability(AbilityType.Revenue, record.ValueAt(Rareness.Legendary, 9, 0)), Detail.Info.Text_DefaultAbility!.Value);
        Assert.Equal("Lv. 9", CellLevel(dress));
        Assert.True(Detail.Btn_Refund!.GameObject.ActiveSelf);
        // The item is still in the bag, so its higher value must not count yet.
        Assert.Equal(0f, GameController.Instance.BonusValue_Revenue);

        ItemTestKit.Tap(host, Detail.Btn_Equip!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        var tile = ItemTestKit.Tile(ItemType.Armor);
        Assert.Equal(("Lv. 9", "54", true), (tile.Text_Level!.Value, tile.Text_UpCost!.Value, tile.Btn_Upgrade!.GameObject.ActiveSelf));
        Assert.Equal(ItemTexts.Revenue(record.ValueAt(Rareness.Legendary, 9, 0)), tile.AfterRevenue!.Value);

        // Level 9 costs 54 gems and only 52 are left, so this tap must change nothing.
        ItemTestKit.Tap(host, tile.Btn_Upgrade);
        Assert.Equal((9, 52L), (dress.ItemLevel, GameManager.Instance.Gem));
        // Sets the total and does not add to it: after paying 54, 6 gems remain.
        ItemTestKit.SetGems(60);
        ItemTestKit.Tap(host, tile.Btn_Upgrade);

        Assert.Equal((10, 6L), (dress.ItemLevel, GameManager.Instance.Gem));
        Assert.Equal("Lv. 10", tile.Text_Level.Value);
        // At the cap there is nothing left to buy, so the tile hides its button.
        Assert.False(tile.Btn_Upgrade.GameObject.ActiveSelf);
        // The bonus has to follow an upgrade of a worn item without equipping it again.
        Assert.Equal(record.ValueAt(Rareness.Legendary, 10, 0), GameController.Instance.BonusValue_Revenue);
    }

    /// <summary>
    /// Calls the upgrade directly, so the refusal is shown to come from the rule itself and not
    /// from a hidden button.
    /// </summary>
    [Fact]
    public void A_short_wallet_and_the_level_cap_refuse_an_upgrade_and_change_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = RecordingHud.Install();
        // One gem short: a Normal item costs one gem times its level, so 6 here.
        ItemTestKit.SetGems(5);
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Normal, 0, 6);

        Assert.False(ItemLevels.Upgrade(cap));
        Assert.Equal((6, 5L), (cap.ItemLevel, GameManager.Instance.Gem));
        Assert.Contains(GameText.Get("LackGem"), hud.Toasts);

        // With 1000 gems the price cannot be the reason for the second refusal, which leaves only
        // the level.
        cap.ItemLevel = 10;
        ItemTestKit.SetGems(1000);
        Assert.False(ItemLevels.Upgrade(cap));
        Assert.Equal((10, 1000L), (cap.ItemLevel, GameManager.Instance.Gem));
        Assert.Contains(GameText.Get(ItemLevels.MAX_LEVEL_CODE), hud.Toasts);
    }

    /// <summary>
    /// The item is handed out at level 8 with nothing paid, so the refund has to be worked out from
    /// its level and not from a record of payments.
    /// </summary>
    [Fact]
    public void Refund_returns_every_gem_spent_on_the_levels_and_shows_level_1_in_the_popup_and_its_cell()
    {
        using var host = GameTestHost.Create().Boot();
        ItemTestKit.SetGems(3);
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Normal, 0, 8);
        ItemTestKit.OpenInventory(host);
        ItemTestKit.OpenDetail(host, cap);

        ItemTestKit.Tap(host, Detail.Btn_Refund!);
        host.Step();

        // Levels 1 to 7 of a Normal item cost 1 + 2 + 3 + 4 + 5 + 6 + 7 = 28 gems, added to the 3
        // already there.
        Assert.Equal((1, 3L + 28L), (cap.ItemLevel, GameManager.Instance.Gem));
        // Level 1 has nothing to give back, so the refund button is gone while the upgrade button
        // stays.
        Assert.Equal(("Lv.1/10", "1", false, true), (Detail.Text_Level!.Value, Detail.Text_UpgradeValue!.Value, Detail.Btn_Refund!.GameObject.ActiveSelf, Detail.Btn_Upgrade!.GameObject.ActiveSelf));
        Assert.Equal("Lv. 1", CellLevel(cap));
        // Reads the file itself, to show that the gems and the level were both written without a
        // separate save call.
        var file = SavedFile.Read(host.SavePath);
        Assert.Equal(31L, file.Long(GameManager.GEM_KEY));
        Assert.Equal(1, file[DataManager.ITEM_USER_DATAS_KEY][0].GetProperty(nameof(ItemUserData.ItemLevel)).GetInt32());
    }

    [Fact]
    public void Equipping_over_an_equipped_item_sends_that_one_first_into_the_bag_and_release_empties_the_slot_and_the_look()
    {
        using var host = GameTestHost.Create().Boot();
        var flower = ItemTestKit.Give(ItemKind.W_Flower, Rareness.Rare);
        var hammer = ItemTestKit.Give(ItemKind.W_ToyHammer, Rareness.Normal);
        var strawberry = ItemTestKit.Give(ItemKind.A_Strawberry, Rareness.Normal);
        ItemTestKit.OpenInventory(host);
        // On opening, the Rare flower leads, and the two Normal items keep the order in which they
        // were given.
        Assert.Equal([flower.ItemIdx, hammer.ItemIdx, strawberry.ItemIdx], ItemTestKit.Bag.Data.Select(m => m.ItemIdx));
        ItemTestKit.Equip(host, flower);
        Assert.Equal(ItemKind.W_Flower, GameController.Instance.playerClothesBase!.ShownWeapon);

        ItemTestKit.Equip(host, hammer);

        // One slot holds one item, so equipping the hammer must also take the flower off. Both
        // statuses change in the same action.
        Assert.Equal((0, 1), (flower.ItemStatus, hammer.ItemStatus));
        Assert.Equal([flower.ItemIdx, strawberry.ItemIdx], ItemTestKit.Bag.Data.Select(m => m.ItemIdx));
        Assert.Equal(hammer.ItemIdx, SaveStore.Load(nameof(DataManager.EquippedWeaponIdx), -1));
        // The figure in the world and the preview in the inventory are dressed separately, so both
        // are checked.
        Assert.Same(ItemLooks.PieceOf(ItemKind.W_ToyHammer), ItemTestKit.PlayerFigure.Handheld);
        Assert.Equal(ItemTestKit.Record(ItemKind.W_ToyHammer), ItemTestKit.Inventory.PreviewPlayerClothesBase!.Preview!.Weapon);

        // Opened from its slot, a worn item offers Release in place of Equip.
        ItemTestKit.OpenSlot(host, ItemType.Weapon);
        Assert.True(Detail.Btn_Release!.GameObject.ActiveSelf);
        Assert.False(Detail.Btn_Equip!.GameObject.ActiveSelf);
        ItemTestKit.Tap(host, Detail.Btn_Release);

        Assert.False(ItemTestKit.Hub.ItemDetailPopup!.ActiveSelf);
        // The fallback is 0 here, so a result of -1 can come only from a stored value and not from
        // a missing key.
        Assert.Equal(-1, SaveStore.Load(nameof(DataManager.EquippedWeaponIdx), 0));
        Assert.Equal(0, hammer.ItemStatus);
        Assert.True(ItemTestKit.Inventory.WeaponEmpty!.ActiveSelf);
        Assert.False(ItemTestKit.Inventory.WeaponItemBtn!.GameObject.ActiveSelf);
        Assert.Null(ItemTestKit.PlayerFigure.Handheld);
        Assert.Null(ItemTestKit.Inventory.PreviewPlayerClothesBase.Preview.Weapon);
        // A released item goes to the front of the open bag, even before the Rare flower. Sorting
        // by rareness is not applied until the list is built again.
        Assert.Equal(hammer.ItemIdx, ItemTestKit.Bag.Data[0].ItemIdx);
        Assert.Equal(0f, GameController.Instance.BonusValue_Revenue);
    }

    /// <summary>
    /// A costume changes two things on the figure, the piece it wears and the colour of its shirt,
    /// and taking it off must undo both. The hat is worn throughout, to show that slots do not
    /// disturb each other.
    /// </summary>
    [Fact]
    public void A_costume_colours_the_player_s_shirt_until_it_is_taken_off_and_a_hat_replaces_the_player_s_cap()
    {
        using var host = GameTestHost.Create().Boot();
        var figure = ItemTestKit.PlayerFigure;
        // Kept before anything is worn, since it is the colour the release must bring back.
        var ownTop = figure.Top;
        var hat = ItemTestKit.Give(ItemKind.H_Magician, Rareness.Excellent);
        var suit = ItemTestKit.Give(ItemKind.A_Blueberry, Rareness.Normal);
        ItemTestKit.OpenInventory(host);

        ItemTestKit.Equip(host, hat);
        ItemTestKit.Equip(host, suit);

        Assert.Same(ItemLooks.PieceOf(ItemKind.H_Magician), figure.Headwear);
        // The start hid the empty slots' pictures; an equip shows them again.
        Assert.True(ItemTestKit.Inventory.Image_Hat!.GameObject.ActiveInHierarchy && ItemTestKit.Inventory.Image_Armor!.GameObject.ActiveInHierarchy);
        Assert.Same(ItemLooks.PieceOf(ItemKind.A_Blueberry), figure.Bodywear);
        Assert.Equal(ItemLooks.TintOf(ItemKind.A_Blueberry), figure.Top);

        ItemTestKit.Release(host, ItemType.Armor);

        Assert.Equal((ownTop, (WornPiece?)null), (figure.Top, figure.Bodywear));
        Assert.NotNull(figure.Headwear);
    }

    /// <summary>
    /// Prepares items that differ in level, grade, rareness and status, so a field lost in saving
    /// would show up in the comparison.
    /// </summary>
    [Fact]
    public void A_restart_shows_the_same_items_levels_and_slots_and_dresses_the_player_at_start()
    {
        using var first = GameTestHost.Create().Boot();
        ItemTestKit.SetGems(50);
        var crown = ItemTestKit.Give(ItemKind.H_Crown, Rareness.Rare, 0, 4);
        var orange = ItemTestKit.Give(ItemKind.A_Orange, Rareness.Elite, 2);
        ItemTestKit.Give(ItemKind.W_Tanghulu, Rareness.Normal, 0, 2);
        ItemTestKit.OpenInventory(first);
        ItemTestKit.Equip(first, crown);
        ItemTestKit.Equip(first, orange);
        ItemTestKit.Tap(first, ItemTestKit.Tile(ItemType.Helmet).Btn_Upgrade!);
        // Plain values are copied into a list before the restart, so the comparison is with the
        // state at this moment and not with objects of the first game.
        var kept = DataManager.Instance.ItemUserDatas.Select(i => (i.ItemIdx, i.ItemKind, i.ItemLevel, i.ItemGrade, i.ItemRareness, i.ItemStatus)).ToList();
        var revenue = GameController.Instance.BonusValue_Revenue;

        using var second = first.Restart();

        var data = DataManager.Instance;
        Assert.Equal(kept, data.ItemUserDatas.Select(i => (i.ItemIdx, i.ItemKind, i.ItemLevel, i.ItemGrade, i.ItemRareness, i.ItemStatus)));
        // The objects from the first game serve only for their indexes. The weapon was owned but
        // never worn, so its slot must still read -1.
        Assert.Equal((crown.ItemIdx, orange.ItemIdx, -1), (data.EquippedHelmetIdx, data.EquippedArmorIdx, data.EquippedWeaponIdx));
        Assert.Equal(5, data.GetItemUserData(crown.ItemIdx)!.ItemLevel);
        // The crown, Rare at level 4, cost 3 * 4 = 12 gems to raise to level 5.
        Assert.Equal(50L - 12L, GameManager.Instance.Gem);
        Assert.Equal(revenue, GameController.Instance.BonusValue_Revenue);
        Assert.Same(ItemLooks.PieceOf(ItemKind.H_Crown), ItemTestKit.PlayerFigure.Headwear);
        Assert.Same(ItemLooks.PieceOf(ItemKind.A_Orange), ItemTestKit.PlayerFigure.Bodywear);
        Assert.Null(ItemTestKit.PlayerFigure.Handheld);
        Assert.Equal("Lv. 5", ItemTestKit.Tile(ItemType.Helmet).Text_Level!.Value);
        Assert.True(ItemTestKit.Inventory.WeaponEmpty!.ActiveSelf);
    }

    /// <summary>
    /// Guards against a crash that keeps half of a purchase: gems gone without the level, or the
    /// level without the payment.
    /// </summary>
    [Fact]
    public void The_gems_of_an_upgrade_and_the_level_they_bought_reach_the_file_in_the_same_write()
    {
        using var first = GameTestHost.Create().Boot();
        ItemTestKit.SetGems(40);
        // Puts the 40 gems into the file first, so there is a known earlier state that a lost
        // write would fall back to.
        GameManager.Instance.SaveData();
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Epic, 0, 2);
        first.Step();
        ItemTestKit.OpenInventory(first);
        ItemTestKit.OpenDetail(first, cap);
        ItemTestKit.Tap(first, Detail.Btn_Upgrade!);

        // The test steps no further frame after the tap, so whatever the second game loads was
        // written by then.
        using var second = first.Crash();

        // An Epic item costs 5 gems per level, so level 2 costs 10. Level 2 with 30 gems, or level
        // 3 with 40, would mean that the two were written apart.
        Assert.Equal((3, 40L - 10L), (DataManager.Instance.GetItemUserData(cap.ItemIdx)!.ItemLevel, GameManager.Instance.Gem));
    }

    [Fact]
    public void The_bag_lists_the_highest_rareness_first_follows_its_filters_and_opens_again_on_all_items()
    {
        using var host = GameTestHost.Create().Boot();
        var rare = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Rare);
        var epic = ItemTestKit.Give(ItemKind.W_Flower, Rareness.Epic);
        var armor = ItemTestKit.Give(ItemKind.A_Bathrobe, Rareness.Normal);
        var crown = ItemTestKit.Give(ItemKind.H_Crown, Rareness.Legendary);
        ItemTestKit.OpenInventory(host);
        // Worn before the lists are compared, because the bag shows only what is not worn.
        ItemTestKit.Equip(host, armor);
        var bag = ItemTestKit.Bag;
        Assert.Equal([crown.ItemIdx, epic.ItemIdx, rare.ItemIdx], bag.Data.Select(m => m.ItemIdx));

        ItemTestKit.Tap(host, bag.Btn_FilterHat!);
        Assert.Equal([crown.ItemIdx, rare.ItemIdx], bag.Data.Select(m => m.ItemIdx));
        Assert.True(bag.Focus_FilterHat!.ActiveSelf && !bag.Focus_FilterAll!.ActiveSelf);
        // Released while the hat filter is on, the armor goes back to the bag but must not slip
        // into a list of hats.
        ItemTestKit.Release(host, ItemType.Armor);
        Assert.DoesNotContain(armor.ItemIdx, bag.Data.Select(m => m.ItemIdx));

        // The weapon filter is left on when the popup closes, so that opening it again has
        // something to reset.
        ItemTestKit.Tap(host, bag.Btn_FilterWeapon!);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.GetComponent<PopupCommonBase>()!.CloseBtn!);
        ItemTestKit.OpenInventory(host);

        Assert.Equal(InventoryItemGridAdapter.FilterType.All, bag.CurrentFilter);
        Assert.True(bag.Focus_FilterAll!.ActiveSelf && !bag.Focus_FilterWeapon!.ActiveSelf);
        // The armor released earlier now comes last: opening the bag sorts it again, and the armor
        // is the only Normal item.
        Assert.Equal([crown.ItemIdx, epic.ItemIdx, rare.ItemIdx, armor.ItemIdx], bag.Data.Select(m => m.ItemIdx));
        // The first cell of the first row is the first item, where the tutorials tap.
        var firstCell = bag.Grid!.ScrollRect!.Content!.GetChild(0).GetChild(0);
        // The grid nests its cells in rows, so the first child is a row and that row's first child
        // is the cell. The icon's sprite name identifies the item shown.
        Assert.Equal(ItemTestKit.Record(ItemKind.H_Crown).ItemIconsUI, firstCell.Find("ItemIcon")!.GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// The texts are the same at every rareness, and only the locks differ. A lock counts as open
    /// when its picture is hidden.
    /// </summary>
    [Fact]
    public void The_detail_popup_lists_abilities_from_the_third_and_opens_their_locks_with_the_rareness()
    {
        using var host = GameTestHost.Create().Boot();
        var record = ItemTestKit.Record(ItemKind.W_Tanghulu);
        ItemTestKit.OpenInventory(host);
        // The second number is how many of the four locks are open. Epic opens two more than Rare,
        // so the count does not rise by one per step.
        foreach (var (rareness, open) in new[] { (Rareness.Excellent, 0), (Rareness.Rare, 1), (Rareness.Epic, 3), (Rareness.Legendary, 4) })
        {
            var item = ItemTestKit.Give(ItemKind.W_Tanghulu, rareness);
            // The item arrives while the bag is already open, so the list is rebuilt and a frame
            // stepped before its cell is tapped.
            ItemTestKit.Bag.ResetDataAndUpdate();
            host.Step();
            ItemTestKit.OpenDetail(host, item);

            // Takes entries 2, 3, 4 and 5 of the record, counted from 0.
            Assert.Equal(Enumerable.Range(2, 4).Select(k => ItemTexts.Ability(record.AbilityTypes[k], record.AbilityValues[k])), Detail.Info.Text_AbilityDescription.Select(t => t!.Value));
            Assert.Equal(open, Detail.Info.Image_Lock.Count(l => !l!.ActiveSelf));
            Assert.Equal(ItemTexts.RarenessName(rareness), Detail.Info.Text_ItemRareness!.Value);
            Assert.Equal(GameVariables.Instance.GetItemFrameRarenessColor(rareness), Detail.Info.Image_RarenessFrame!.Color);
            Assert.Equal(GameVariables.Instance._topBgColors[(int)rareness], Detail.Info._topBgColorsImage!.Color);
            // The popup is closed so that the next round can reach the bag's cells again.
            ItemTestKit.Tap(host, ItemTestKit.Hub.ItemDetailPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
            host.Step();
        }
    }

    /// <summary>
    /// The mark depends on the slot and not on how good the item is, which the second half shows
    /// with a better hat.
    /// </summary>
    [Fact]
    public void A_new_item_lights_the_inventory_mark_only_while_its_slot_is_empty_and_the_button_puts_it_out()
    {
        using var host = GameTestHost.Create().Boot();
        var alert = ItemTestKit.Hub.InventoryAlert!;
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Normal);
        Assert.True(alert.ActiveSelf);
        ItemTestKit.OpenInventory(host);
        Assert.False(alert.ActiveSelf);
        ItemTestKit.Equip(host, cap);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.GetComponent<PopupCommonBase>()!.CloseBtn!);

        // Epic beats the worn Normal cap, yet the mark stays dark because the helmet slot is
        // filled. The flower then lights it, as no weapon is worn.
        ItemTestKit.Give(ItemKind.H_Crown, Rareness.Epic);
        Assert.False(alert.ActiveSelf);
        ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal);
        Assert.True(alert.ActiveSelf);
    }

    /// <summary>
    /// Two kinds of mark are told apart: those on the hub, which go by the items owned, and the one
    /// on a card, which goes by the item that card shows.
    /// </summary>
    [Fact]
    public void The_fusion_marks_follow_the_owned_items_and_an_offer_card_lights_only_its_own_mark()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = ItemTestKit.Hub;
        ItemTestKit.Give(ItemKind.W_Flower, Rareness.Elite);
        var card = ItemWidgets.ItemCard().Instantiate(hub.Canvas_Order_4!.Transform).GetComponent<ItemListBase>()!;

        // The offered weapon is not owned. It still lights its own card, with the Elite flower as
        // the only item in the bag, while the hub's marks stay dark.
        card.SetItem(ItemTestKit.Record(ItemKind.W_Tanghulu), Rareness.Elite, 0);

        Assert.True(card._canFusionNoti!.ActiveSelf);
        Assert.True(card._itemTypeFrame!.ActiveSelf);
        Assert.False(hub.CanFusionAlert!.ActiveSelf);
        Assert.False(hub.CanFusionAlertInventory!.ActiveSelf);

        // Two Normal flowers are not enough, and the Elite one does not make up the three. The
        // third Normal flower completes the set.
        var flowers = new[] { ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal), ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal) };
        Assert.False(hub.CanFusionAlert.ActiveSelf);
        var third = ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal);
        Assert.True(hub.CanFusionAlert.ActiveSelf && hub.CanFusionAlertInventory.ActiveSelf);
        card.SetItem(third, true);
        Assert.True(card._canFusionNoti.ActiveSelf);
        Assert.False(card._itemTypeFrame.ActiveSelf);

        // Removing one flower breaks the set, and the hub's marks go out within the call. The card
        // is set again before its mark is read.
        DataManager.Instance.RemoveItem(flowers[0].ItemIdx);
        Assert.False(hub.CanFusionAlert.ActiveSelf || hub.CanFusionAlertInventory.ActiveSelf);
        card.SetItem(third, true);
        Assert.False(card._canFusionNoti.ActiveSelf);
    }

    /// <summary>
    /// The items come from the save here, so the marks have to be worked out from loaded data and
    /// not from an item being received.
    /// </summary>
    [Fact]
    public void Three_matching_items_light_the_fusion_marks_one_frame_after_a_start()
    {
        using var first = GameTestHost.Create().Boot();
        for (var i = 0; i < 3; i++) ItemTestKit.Give(ItemKind.A_Orange, Rareness.Excellent);

        using var second = first.Restart();
        second.Step(2);

        Assert.True(ItemTestKit.Hub.CanFusionAlert!.ActiveSelf);
        Assert.True(ItemTestKit.Hub.CanFusionAlertInventory!.ActiveSelf);
    }

    [Fact]
    public void The_uniform_tab_counts_the_owned_uniforms_shows_the_staff_and_the_fusion_button_opens_fusion_over_the_preview()
    {
        using var host = GameTestHost.Create().Boot();
        // Two uniforms are added, yet the label must read 3: a new game already owns one.
        DataManager.Instance.OwnStaffClothes.AddRange([2, 4]);
        var inventory = ItemTestKit.Inventory;
        ItemTestKit.OpenInventory(host);

        ItemTestKit.Tap(host, inventory.Btn_StaffClothes!);

        Assert.Equal($"3/{DataManager.Instance.StaticData.StaffClothesDatas.Length}", inventory.TextStaffClothes!.Value);
        // The player and the staff previews take turns, so the tab must hide one as it shows the
        // other.
        Assert.False(inventory.PlayerPreview!.ActiveSelf);
        Assert.All(inventory.StaffPreviews, s => Assert.True(s.ActiveSelf));
        Assert.False(inventory.Middle_Inventory!.ActiveSelf || inventory.Bottom_Inventory!.ActiveSelf);

        ItemTestKit.Tap(host, inventory.Btn_Inventory!);
        Assert.True(inventory.PlayerPreview.ActiveSelf);
        Assert.All(inventory.StaffPreviews, s => Assert.False(s.ActiveSelf));
        // The fusion popup hides the player's preview while it is open, and closing it must bring
        // the preview back.
        ItemTestKit.Tap(host, inventory.Btn_Fusion!);
        Assert.True(inventory.FusionPopup!.ActiveSelf);
        Assert.False(inventory.PlayerPreview.ActiveSelf);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        ItemTestKit.Tap(host, inventory.FusionPopup.GetComponent<PopupCommonBase>()!.CloseBtn!);
        Assert.True(inventory.PlayerPreview.ActiveSelf);
    }

    [Fact]
    public void The_stats_popup_lists_each_bonus_above_zero_by_its_colour_and_with_nothing_equipped_only_its_note()
    {
        using var host = GameTestHost.Create().Boot();
        var stats = ItemTestKit.Inventory.statDetailPopupBase!;
        // The cap lies in the bag during the first look at the popup, which shows that owning an
        // item gives no bonus.
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Elite);
        ItemTestKit.OpenInventory(host);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_ShowStat!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        Assert.True(stats.EmptyStat!.ActiveSelf);
        Assert.Equal(ItemTexts.Ability(AbilityType.Revenue, 0f), stats.Text_DefaultRevenue!.Value);
        Assert.All(stats.StatContainer!.Children, row => Assert.False(row.GameObject.ActiveSelf));
        ItemTestKit.Tap(host, stats.CloseBtn!);

        ItemTestKit.Equip(host, cap);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_ShowStat!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);

        Assert.False(stats.EmptyStat.ActiveSelf);
        // The rows are compared by object name and in the container's order, so a bonus that
        // should be hidden fails the test as surely as a missing one.
        Assert.Equal([nameof(StatDetailPopupBase.HeroMovementStat), nameof(StatDetailPopupBase.ChefCookingStat), nameof(StatDetailPopupBase.UpgradeCostStat), nameof(StatDetailPopupBase.PerfectTipStat)],
            stats.StatContainer.Children.Where(r => r.GameObject.ActiveSelf).Select(r => r.GameObject.Name));
        var upgradeRow = stats.UpgradeCostStat!.GetComponent<AbilityStatItemBase>()!;
        Assert.Equal(ItemTexts.Ability(AbilityType.UpgradeCost, 10f), upgradeRow.Text_Description!.Value);
        // The row's border takes the fifth entry of its own colour list.
        Assert.Equal(upgradeRow.FrameBorderColors[4], upgradeRow.FrameBorder!.Color);
    }

    [Fact]
    public void The_stats_popup_rewrites_its_rows_on_a_language_change_and_stops_listening_once_destroyed()
    {
        using var host = GameTestHost.Create().Boot();
        DataManager.Instance.EquipItem(ItemTestKit.Give(ItemKind.H_Crown, Rareness.Excellent));
        // The item was equipped through the data and not by a tap, so the bonuses have to be
        // recalculated by hand before the popup reads them.
        GameController.Instance.CalculateEquippedItemStat();
        var languageChanged = GameSession.Current.Events.LanguageChanged;
        // Once the HUD has settled (the quest bar shows a moment after the start), only what starts listening from
        // here on is counted.
        host.StepSeconds(1f);
        // The popup's rows are set only after this, so its own listening survives. Later checks
        // for listeners then speak of the popup and not of the rest of the HUD.
        languageChanged.Clear();
        var stats = ItemTestKit.Inventory.statDetailPopupBase!;
        stats.SetStatDetail();
        host.Step();
        var row = stats.HeroMovementStat!.GetComponent<AbilityStatItemBase>()!.Text_Description!;
        // A wrong text is planted, so the right one can come back only if the language change
        // rewrites the row.
        row.Value = "stale";

        LocalizationManager.ChooseLanguage(1);
        Assert.Equal(ItemTexts.Ability(AbilityType.HeroMovement, 5f), row.Value);

        Assert.True(languageChanged.HasListeners);
        // The object is gone only after the next frame, so a step is needed before the listeners
        // are checked.
        EngineObject.Destroy(stats.GameObject);
        host.Step();
        Assert.False(languageChanged.HasListeners);
    }

    /// <summary>
    /// Runs once per language index. A text that contains "#" counts as missing, both for labels
    /// placed on the screens and for names built in code.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_label_of_the_item_screens_has_a_text_in_each_language_with_a_table(int language)
    {
        using var host = GameTestHost.Create().Boot();
        LocalizationManager.ChooseLanguage(language);
        var hub = ItemTestKit.Hub;
        GameObject[] screens = [hub.InventoryPopup!, hub.ItemDetailPopup!, ItemTestKit.Inventory.statDetailPopupBase!.GameObject, host.FindAny("ItemStatInfoPopup")!];

        // The popups are closed, so the search must include inactive objects. Codes used by
        // several labels are checked once.
        var codes = screens.SelectMany(s => s.GetComponentsInChildren<LocalizedTextComponent>(true)).Select(c => c.localizedCode).Distinct().ToList();

        // A search that found nothing would let the next check pass on an empty list. This minimum
        // prevents that.
        Assert.True(codes.Count >= 15, $"Only {codes.Count} labels were found.");
        Assert.All(codes, code => Assert.DoesNotContain("#", LocalizationManager.Instance.GetStringFromCode(code)));
        Assert.All(Enum.GetValues<ItemKind>(), kind => Assert.DoesNotContain("#", ItemTexts.KindName(kind)));
        Assert.All(Enum.GetValues<Rareness>(), rareness => Assert.DoesNotContain("#", ItemTexts.RarenessName(rareness)));
    }

    /// <summary>
    /// An offered item is not owned and has no level, so the popup is given the record, a rareness
    /// and a grade in place of item data.
    /// </summary>
    [Fact]
    public void The_stat_preview_of_an_offered_item_shows_its_level_1_value_and_opens_abilities_by_rareness()
    {
        using var host = GameTestHost.Create().Boot();
        var info = host.FindAny("ItemStatInfoPopup")!.GetComponent<ItemStatInfoPopupBase>()!;
        var record = ItemTestKit.Record(ItemKind.A_Bathrobe);
        info.GameObject.SetActive(true);
        // The numbers are the grade and then the open locks. Only the Rare case has a grade above
        // 0, so it alone tests the stars and the grade's share of the value.
        foreach (var (rareness, grade, open) in new[] { (Rareness.Normal, 0, 0), (Rareness.Excellent, 0, 0), (Rareness.Rare, 2, 1), (Rareness.Legendary, 0, 4) })
        {
            info.SetItemStat(record, rareness, grade);

            Assert.Equal(open, info.Info.Image_Lock.Count(l => !l!.ActiveSelf));
            Assert.Equal(grade, info.Info.Gameobject_Star.Count(s => s!.ActiveSelf));
            var r = (int)rareness;
            // Both tables are indexed by rareness. At grade 2 the value is the Rare base plus
            // twice the Rare term, and at grade 0 it is the base alone.
            Assert.Equal(ItemTexts.Ability(AbilityType.Revenue, record.DefaultAbilityValues[r] + grade * record.GradeDefaultAbilityValueTerm[r]), info.Info.Text_DefaultAbility!.Value);
            Assert.Equal(ItemTexts.KindName(ItemKind.A_Bathrobe), info.Info.Text_ItemName!.Value);
        }
    }
}
