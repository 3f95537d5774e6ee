/*
 * Drives the fusion popup with taps and checks grid, slots, result and save against the items
 * given at the start. A test gives items through ItemTestKit, opens the popup with OpenFusion and
 * picks with TapCell: the first pick becomes the main item, later ones fill the ingredient slots,
 * and the fuse button lights once the recipe is complete. Fusing consumes the picks, adds one
 * item, opens the result popup and clears the choice. An item index of -1 in the grid means
 * nothing is chosen there. Cells are looked up by item index on each use because the grid reorders
 * itself.
 */
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;
using static Game.ItemData;
using ItemType = Game.ItemData.ItemType;

namespace Game.Tests;

/// <summary>
/// The fusion popup played by hand: the inventory's Fusion button, taps on the grid's cells and the slots, the
/// fuse button, the result popup and its close; what the grid shows at each step, what the fusion makes, the gems
/// it pays back and what the save file holds after.
/// </summary>
public class FusionPopupTests
{
    /// <summary>
    /// The component is looked up on each read, so tests need no popup reference of their own; the
    /// inventory must exist by then.
    /// </summary>
    private static FusionPopupBase Popup => ItemTestKit.Inventory.FusionPopup!.GetComponent<FusionPopupBase>()!;
    private static FusionItemGridAdapter Grid => Popup.fusionItemGridAdapter!;

    /// <summary>
    /// Opens the inventory first, since the Fusion button is part of it, then waits for the popup
    /// to settle. The closing check stops a test here if the popup did not open.
    /// </summary>
    private static void OpenFusion(GameTestHost host)
    {
        ItemTestKit.OpenInventory(host);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_Fusion!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        Assert.True(ItemTestKit.Inventory.FusionPopup!.ActiveSelf);
    }

    /// <summary>
    /// Finds the cell through the item's position in Grid.Data, which is also its cell number. Do
    /// not keep the result across a pick, as the order changes. An item that is filtered out fails
    /// here with its index instead of returning some other cell.
    /// </summary>
    private static GameObject Cell(ItemUserData item)
    {
        var index = Grid.Data.FindIndex(m => m.ItemIdx == item.ItemIdx);
        Assert.True(index >= 0, $"The fusion grid shows no cell of item {item.ItemIdx}.");
        return Grid.Grid!.GetCell(index)!;
    }

    /// <summary>
    /// Reads the part's own active flag and not that of its parents. A part name that does not
    /// exist fails the test.
    /// </summary>
    private static bool Shows(GameObject cell, string part) => cell.Transform.Find(part)!.GameObject.ActiveSelf;

    /// <summary>
    /// The tap goes to the cell's Bg child, and the extra frame lets the grid take the pick before
    /// the next check.
    /// </summary>
    private static void TapCell(GameTestHost host, ItemUserData item)
    {
        host.TapObject(Cell(item).Transform.Find("Bg")!.GameObject);
        host.Step();
    }

    private static bool FuseLit => Popup._fusionButton!.Interactable;

    // ---- Every recipe through the popup ----

    public static TheoryData<Rareness, int, (ItemRuleTests.Kin Kin, Rareness Rareness, int Grade)[], Rareness, int> Recipes => new()
    {
        // main rareness and grade, its partners, the result's rareness and grade
        { Rareness.Normal, 0, [(ItemRuleTests.Kin.SameKind, Rareness.Normal, 0), (ItemRuleTests.Kin.SameKind, Rareness.Normal, 0)], Rareness.Excellent, 0 },
        { Rareness.Excellent, 0, [(ItemRuleTests.Kin.SameKind, Rareness.Excellent, 0), (ItemRuleTests.Kin.SameKind, Rareness.Excellent, 0)], Rareness.Rare, 0 },
        { Rareness.Rare, 0, [(ItemRuleTests.Kin.SameKind, Rareness.Rare, 0), (ItemRuleTests.Kin.SameKind, Rareness.Rare, 0)], Rareness.Elite, 0 },
        { Rareness.Elite, 0, [(ItemRuleTests.Kin.SameSlot, Rareness.Elite, 0)], Rareness.Elite, 1 },
        { Rareness.Elite, 1, [(ItemRuleTests.Kin.SameSlot, Rareness.Elite, 0), (ItemRuleTests.Kin.SameKind, Rareness.Elite, 0)], Rareness.Elite, 2 },
        { Rareness.Elite, 2, [(ItemRuleTests.Kin.SameKind, Rareness.Elite, 2)], Rareness.Epic, 0 },
        { Rareness.Epic, 0, [(ItemRuleTests.Kin.SameSlot, Rareness.Epic, 0)], Rareness.Epic, 1 },
        { Rareness.Epic, 1, [(ItemRuleTests.Kin.SameSlot, Rareness.Epic, 0)], Rareness.Epic, 2 },
        { Rareness.Epic, 2, [(ItemRuleTests.Kin.SameKind, Rareness.Epic, 0)], Rareness.Epic, 3 },
        { Rareness.Epic, 3, [(ItemRuleTests.Kin.SameKind, Rareness.Epic, 0), (ItemRuleTests.Kin.SameKind, Rareness.Epic, 0)], Rareness.Legendary, 0 },
    };

    /// <summary>
    /// The main item is an H_Cap, so the same kind is another H_Cap. The same-slot partner is an
    /// H_Crown, which shares only the slot; this shows that the looser recipes really accept
    /// another kind.
    /// </summary>
    private static ItemKind KindOf(ItemRuleTests.Kin kin) => kin == ItemRuleTests.Kin.SameKind ? ItemKind.H_Cap : ItemKind.H_Crown;

    /// <summary>
    /// Each row of Recipes is one run. The third one, for example, takes a Rare cap and two more
    /// Rare caps and expects an Elite cap of grade 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recipes))]
    public void Each_recipe_is_chosen_on_the_grid_fused_with_its_one_or_two_partners_and_pays_back_their_level_gems(
        Rareness rareness, int grade, (ItemRuleTests.Kin Kin, Rareness Rareness, int Grade)[] partnerSpecs, Rareness result, int resultGrade)
    {
        using var host = GameTestHost.Create().Boot();
        // Starting from 10 gems shows that the refund is added to the balance and does not replace
        // it.
        ItemTestKit.SetGems(10);
        // The main item at level 3 and its partners at level 2: (r + 1) x (1 + 2) and (r + 1) x 1 gems each went into their levels.
        var main = ItemTestKit.Give(ItemKind.H_Cap, rareness, grade, level: 3);
        var partners = partnerSpecs.Select(p => ItemTestKit.Give(KindOf(p.Kin), p.Rareness, p.Grade, level: 2)).ToList();
        // This item has the main item's rareness and grade but another slot, so only the slot can
        // keep it out of the choice.
        var otherSlot = ItemTestKit.Give(ItemKind.A_Orange, rareness, grade);
        // A lone Normal towel hat shares the slot but matches no partner. It is given last, so its
        // index is the highest before the fusion, which the search for the new item relies on.
        var refused = ItemTestKit.Give(ItemKind.H_TowelHat, Rareness.Normal);
        // The main item counts 3 and each partner 1, times rareness plus one. Three Normal caps
        // give 1 x (3 + 2) = 5, so the balance goes from 10 to 15.
        var refund = ((int)rareness + 1) * (3 + partners.Count);
        OpenFusion(host);

        // Nothing chosen: every owned item, those that can fuse first and marked; no block, no halo, fuse dark.
        Assert.Equal(3 + partners.Count, Grid.Data.Count);
        Assert.True(Grid.Data[0].CanFusion);
        Assert.True(Shows(Cell(main), "Alert"));
        Assert.False(Shows(Cell(refused), "Alert"));
        // The block mark appears only once a main item sets the rules, so even the item that
        // cannot fuse is free here.
        Assert.All(Grid.Data, m => Assert.False(Shows(Cell(ItemTestKit.Data.GetItemUserData(m.ItemIdx)!), "Block")));
        Assert.True(Popup._beforeInputItem!.ActiveSelf);
        Assert.False(FuseLit);

        TapCell(host, main);

        // The main item chosen: only its slot's items, its partners first, the others blocked; one or two slots.
        var single = partners.Count == 1;
        Assert.Equal(main.ItemIdx, Grid.SelectedItemidx);
        // An item of another slot leaves the grid altogether, while one of the same slot that does
        // not fit stays and is blocked.
        Assert.DoesNotContain(Grid.Data, m => m.ItemIdx == otherSlot.ItemIdx);
        Assert.True(Shows(Cell(refused), "Block"));
        Assert.True(Shows(Cell(main), "Selected"));
        Assert.All(partners, p => Assert.False(Shows(Cell(p), "Block")));
        // TakeWhile stops at the first item that is not an ingredient, so this covers the leading
        // run of partners, where the refused item must not appear.
        Assert.All(Grid.Data.TakeWhile(m => m.IsIngredient), m => Assert.NotEqual(refused.ItemIdx, m.ItemIdx));
        Assert.Equal(single, Popup._isFusionTypeSingle);
        // The second placeholder shows only for a recipe with two partners; with one partner there
        // is nothing to fill in.
        Assert.Equal(!single, Popup._ingredientItem2Empty!.ActiveSelf);
        Assert.True(Popup._afterInputItem!.ActiveSelf);
        Assert.Equal(ItemTexts.KindName(ItemKind.H_Cap), Popup._resultItemName!.Value);

        for (var i = 0; i < partners.Count; i++)
        {
            // The check runs before each pick, so with two partners it also proves that one filled
            // slot is not enough.
            Assert.False(FuseLit);
            TapCell(host, partners[i]);
            Assert.True(Shows(Cell(partners[i]), "Selected"));
        }
        // Partners fill the slots in the order of the taps, and a recipe with one partner leaves
        // the second index at -1.
        Assert.Equal(partners[0].ItemIdx, Grid.IngredientItemIdx1);
        Assert.Equal(single ? -1 : partners[1].ItemIdx, Grid.IngredientItemIdx2);
        Assert.True(FuseLit);

        ItemTestKit.Tap(host, Popup._fusionButton!);

        // New items get a higher index than those already owned, so the fused one is the single
        // item above the last one given.
        var made = ItemTestKit.Data.ItemUserDatas.Single(i => i.ItemIdx > refused.ItemIdx);
        // The new item keeps the main item's kind but starts at level 1 with status 0, although
        // the main item was at level 3.
        Assert.Equal((ItemKind.H_Cap, result, resultGrade, 1, 0), (made.ItemKind, made.ItemRareness, made.ItemGrade, made.ItemLevel, made.ItemStatus));
        // The order matters too: the consumed items are gone, the others keep their places and the
        // new one is at the end.
        Assert.Equal([otherSlot.ItemIdx, refused.ItemIdx, made.ItemIdx], ItemTestKit.Data.ItemUserDatas.Select(i => i.ItemIdx));
        Assert.Equal(10L + refund, GameManager.Instance.Gem);
        Assert.True(Popup.FusionResultPopup!.ActiveSelf);
        Assert.Equal(-1, Grid.SelectedItemidx);
        // The three are the other slot's item, the refused one and the new one. The grid is
        // already rebuilt and without a choice while the result popup is still open.
        Assert.Equal(3, Grid.Data.Count);
        Assert.True(Popup._beforeInputItem.ActiveSelf);
    }

    // ---- The slots ----

    [Fact]
    public void Emptying_slot_0_sends_the_next_pick_there_and_a_pick_beyond_the_slots_changes_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        // Excellent caps need two partners of the same kind, so four make one main item, two
        // partners and one too many.
        var caps = Enumerable.Range(0, 4).Select(_ => ItemTestKit.Give(ItemKind.H_Cap, Rareness.Excellent)).ToList();
        OpenFusion(host);
        TapCell(host, caps[0]);
        TapCell(host, caps[1]);
        TapCell(host, caps[2]);
        Assert.True(FuseLit);

        // A third partner finds no empty slot.
        TapCell(host, caps[3]);
        Assert.Equal((caps[1].ItemIdx, caps[2].ItemIdx), (Grid.IngredientItemIdx1, Grid.IngredientItemIdx2));

        // Slot 0's card emptied: its placeholder back, the fuse button dark, the next pick goes to slot 0.
        ItemTestKit.Tap(host, Popup._ingredientItem1!);
        // Slot 0 is IngredientItemIdx1 and slot 1 is IngredientItemIdx2. Emptying the first does
        // not move the second one down.
        Assert.Equal((-1, caps[2].ItemIdx), (Grid.IngredientItemIdx1, Grid.IngredientItemIdx2));
        Assert.True(Popup._ingredientItem1Empty!.ActiveSelf);
        Assert.False(FuseLit);
        TapCell(host, caps[3]);
        // The pick takes the first empty slot, so the later cap ends up in front of the earlier
        // one.
        Assert.Equal((caps[3].ItemIdx, caps[2].ItemIdx), (Grid.IngredientItemIdx1, Grid.IngredientItemIdx2));
        Assert.True(FuseLit);

        // A tap on a filled slot's cell empties that slot; a tap on the main item clears the whole choice.
        TapCell(host, caps[2]);
        Assert.Equal(-1, Grid.IngredientItemIdx2);
        Assert.False(FuseLit);
        TapCell(host, caps[0]);
        // The cap still in slot 0 is released together with the main item, as partners have no
        // meaning without one.
        Assert.Equal((-1, -1, -1), (Grid.SelectedItemidx, Grid.IngredientItemIdx1, Grid.IngredientItemIdx2));
        Assert.True(Popup._beforeInputItem!.ActiveSelf);
        // All four caps are listed again, as clearing a choice consumes nothing.
        Assert.Equal(4, Grid.Data.Count);
    }

    [Fact]
    public void A_one_ingredient_recipe_lights_the_fuse_button_with_slot_0_alone_and_refuses_a_second_pick()
    {
        using var host = GameTestHost.Create().Boot();
        // Elite at grade 0 asks for one partner of the same slot, so three different A_ kinds are
        // enough to fit.
        var main = ItemTestKit.Give(ItemKind.A_Orange, Rareness.Elite);
        var first = ItemTestKit.Give(ItemKind.A_Blueberry, Rareness.Elite);
        var second = ItemTestKit.Give(ItemKind.A_Strawberry, Rareness.Elite);
        OpenFusion(host);
        TapCell(host, main);
        // Both the card and its placeholder are off: the slot is not just empty but absent.
        Assert.False(Popup._ingredientItem2!.GameObject.ActiveSelf);
        Assert.False(Popup._ingredientItem2Empty!.ActiveSelf);

        TapCell(host, first);
        TapCell(host, second);

        // The second pick is ignored; it does not replace the first partner.
        Assert.Equal((first.ItemIdx, -1), (Grid.IngredientItemIdx1, Grid.IngredientItemIdx2));
        Assert.True(FuseLit);
        Assert.False(Popup._ingredientItem2.GameObject.ActiveSelf);
        // A grade rise: the preview's row 0, and the value now beside the value after.
        Assert.True(Popup._rareAbilities[0]!.ActiveSelf);
        // The expected text uses the same record twice: level 1 in both values, with the grade
        // going from 0 to 1.
        var record = ItemTestKit.Record(ItemKind.A_Orange);
        Assert.Equal(Lang.Get().ItemAbility(record.DefaultAbility, record.ValueAt(Rareness.Elite, 1, 0), record.ValueAt(Rareness.Elite, 1, 1)), Popup._defaultRevenueText!.Value);
    }

    [Fact]
    public void An_item_that_cannot_fuse_may_be_chosen_but_never_fused_and_an_empty_bag_leaves_the_grid_empty()
    {
        using var host = GameTestHost.Create().Boot();
        // The popup is opened before any item is given, which is the empty-bag case.
        OpenFusion(host);
        Assert.Empty(Grid.Data);
        Assert.True(Grid.EmptyNote!.ActiveSelf);
        // The popup is closed before items are given, so that opening it again builds the grid
        // with them.
        ItemTestKit.Tap(host, ItemTestKit.Inventory.FusionPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);

        // No recipe starts from a Legendary item, so neither of these two can fuse, though they
        // share a slot.
        var crown = ItemTestKit.Give(ItemKind.H_Crown, Rareness.Legendary);
        var cap = ItemTestKit.Give(ItemKind.H_Cap, Rareness.Legendary);
        // The inventory is still open at this point, so only the Fusion button is tapped, without
        // the full OpenFusion path.
        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_Fusion!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        TapCell(host, crown);

        Assert.Equal(crown.ItemIdx, Grid.SelectedItemidx);
        Assert.True(Shows(Cell(cap), "Block"));
        TapCell(host, cap);
        Assert.Equal(-1, Grid.IngredientItemIdx1);
        Assert.False(FuseLit);
        // Calling the method directly goes round the dark button and shows that FusionItem itself
        // refuses an incomplete choice: both items are still owned.
        Popup.FusionItem();
        Assert.Equal(2, ItemTestKit.Data.ItemUserDatas.Count);
    }

    // ---- The result ----

    [Fact]
    public void The_result_reveals_the_new_item_at_1_5_s_and_its_close_shows_the_gems_notice_only_when_gems_came_back()
    {
        using var host = GameTestHost.Create().Boot();
        var result = Popup.FusionResultPopup!.GetComponent<FusionResultPopupBase>()!;
        var notice = Popup._recoverGemNotiPopup!;
        // Three flowers make the main item and its two partners. At level 1 they have no gems to
        // pay back.
        var rares = Enumerable.Range(0, 3).Select(_ => ItemTestKit.Give(ItemKind.W_Flower, Rareness.Rare)).ToList();
        OpenFusion(host);
        // The first tap chooses the main item and the next two fill the slots, so the order of the
        // list decides the roles.
        foreach (var rare in rares) TapCell(host, rare);
        ItemTestKit.Tap(host, Popup._fusionButton!);

        // Two ingredients fly; the single-ingredient card stays off; nothing of the result shows yet.
        Assert.Equal([true, true, true, false], result._ingredientItemListBases.Select(c => c!.GameObject.ActiveSelf));
        Assert.False(result._resultItemListBase!.GameObject.ActiveSelf);
        Assert.False(result._confirmButton!.ActiveSelf);
        // The two waits reach 1.2 s and 1.7 s, on either side of the reveal at 1.5 s; the button
        // must be hidden at the first and shown at the second.
        host.StepSeconds(1.2f);
        Assert.False(result._confirmButton.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.True(result._resultItemListBase.GameObject.ActiveSelf);
        Assert.True(result._confirmButton.ActiveSelf);
        Assert.Equal([false, false, false, false], result._ingredientItemListBases.Select(c => c!.GameObject.ActiveSelf));
        // Rare to Elite: the rareness tag says Elite and the row of the ability Elite unlocks shows.
        Assert.Equal(ItemTexts.RarenessName(Rareness.Elite), result._rarenessText!.Value);
        // Exactly one of the four ability rows may show, the second one for Elite.
        Assert.Equal([false, true, false, false], result._newAbilityObjects.Select(o => o!.ActiveSelf));
        // The expected text is built from the item's record, with the ability type and value both
        // taken from entry 3.
        var record = ItemTestKit.Record(ItemKind.W_Flower);
        Assert.Equal(Lang.Get().ItemAbility(record.AbilityTypes[3], record.AbilityValues[3], 0f), result._newAbilityTexts[1]!.Value);

        // Level-1 items paid nothing back: no notice after the close.
        ItemTestKit.Tap(host, result._confirmButton.GetComponent<Button>()!);
        Assert.False(Popup.FusionResultPopup.ActiveSelf);
        Assert.False(notice.ActiveSelf);

        // Normal caps at level 2 pay back 1 gem each, so the notice must say 3.
        var caps = Enumerable.Range(0, 3).Select(_ => ItemTestKit.Give(ItemKind.H_Cap, Rareness.Normal, level: 2)).ToList();
        // Items given while the popup is open show from its next rebuild.
        Grid.ResetSelectItem();
        // The same popup objects serve a second fusion, which also shows that nothing from the
        // first one is left in the slots.
        foreach (var cap in caps) TapCell(host, cap);
        ItemTestKit.Tap(host, Popup._fusionButton!);
        // The wait must pass the reveal at 1.5 s, because the confirm button is not active before
        // it.
        host.StepSeconds(1.6f);
        ItemTestKit.Tap(host, result._confirmButton.GetComponent<Button>()!);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("3", Popup._recoverGemText!.Value);
    }

    [Fact]
    public void The_guide_lists_the_ten_recipes_on_sample_items_with_one_ingredient_frame_where_one_is_asked()
    {
        using var host = GameTestHost.Create().Boot();
        OpenFusion(host);
        ItemTestKit.Tap(host, Popup._fusionInfoButton!);
        Assert.True(Popup._fusionInfoPopup!.ActiveSelf);

        var rows = Popup._fusionResultListContainer!.Children.Select(c => c.GameObject.GetComponent<FusionItemListBase>()!).ToList();
        Assert.Equal(Enumerable.Range(0, 10), rows.Select(r => r._currentIndex));
        // Frame 2 holds the second ingredient. It shows for recipes 0, 1, 2, 4 and 9, the same
        // ones that have two partners in Recipes.
        Assert.Equal([true, true, true, false, true, false, false, false, false, true], rows.Select(r => r._itemFrames[2]!.GameObject.ActiveSelf));
        Assert.All(rows, r => Assert.Equal(GameText.Get($"FusionDesc_{r._currentIndex}"), r._descText!.Value));
        Assert.All(rows, r => Assert.DoesNotContain("#", r._descText!.Value));
        // Recipe 9 ends in a Legendary item: its result frame wears the Legendary rim.
        Assert.Equal(GameVariables.Instance.RarenessColor(GameVariables.Instance._borderColors, Rareness.Legendary), rows[9]._itemFrames[3]!.Image_BorderFrame!.Color);
    }

    // ---- Play-through and the save ----

    [Fact]
    public void Fusing_the_equipped_flower_with_two_others_empties_its_slot_rebuilds_the_bonuses_and_writes_it_all_at_once()
    {
        using var host = GameTestHost.Create().Boot();
        // With no gems at the start, the 4 found in the balance and in the file can only be the
        // refund.
        ItemTestKit.SetGems(0);
        // The levels are 1, 2 and 3, so each flower pays back a different amount: 0, 1 and 3 gems.
        var flowers = Enumerable.Range(0, 3).Select(i => ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal, level: i + 1)).ToList();
        ItemTestKit.OpenInventory(host);
        // The equipped flower is the last one tapped later, so it is consumed as a partner and not
        // as the main item.
        ItemTestKit.Equip(host, flowers[2]);
        Assert.Equal(ItemTestKit.Record(ItemKind.W_Flower).ValueOf(flowers[2]), GameController.Instance.BonusValue_Revenue);
        Assert.NotNull(PlayerTestKit.Player.Figure!.Handheld);

        ItemTestKit.Tap(host, ItemTestKit.Inventory.Btn_Fusion!);
        host.StepSeconds(ItemTestKit.SETTLE_SECONDS);
        Assert.True(Shows(Cell(flowers[2]), "Equipped"));
        TapCell(host, flowers[0]);
        TapCell(host, flowers[1]);
        TapCell(host, flowers[2]);
        // The write count is read after a few more frames and right before the fuse tap, so that
        // the comparison covers only what the fusion writes.
        host.StepSeconds(0.1f);
        var writes = SaveStore.FileWriteCount;

        ItemTestKit.Tap(host, Popup._fusionButton!);

        // One write holds the consumed items gone, the new item and the gems of levels 2 and 3 (1 + 1 + 2).
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        // The file on disk is read, since the live objects would show the new state even if
        // nothing had been written.
        var file = SavedFile.Read(host.SavePath);
        var made = ItemTestKit.Data.ItemUserDatas.Single();
        Assert.Equal([made.ItemIdx], file[DataManager.ITEM_USER_DATAS_KEY].EnumerateArray().Select(e => e.GetProperty(nameof(ItemUserData.ItemIdx)).GetInt32()));
        Assert.Equal(4L, file.Long(GameManager.GEM_KEY));
        // A saved index of -1 means an empty weapon slot; the old index would point at a flower
        // that no longer exists.
        Assert.Equal(-1L, file.Long(nameof(DataManager.EquippedWeaponIdx)));
        Assert.Equal(4L, GameManager.Instance.Gem);

        // The bonuses no longer count the flower; the player's hand and the weapon slot are empty.
        Assert.Equal(0f, GameController.Instance.BonusValue_Revenue);
        Assert.Null(PlayerTestKit.Player.Figure!.Handheld);
        Assert.True(ItemTestKit.Inventory.WeaponEmpty!.ActiveSelf);

        // Back in the bag: the Excellent flower, ready to equip.
        host.StepSeconds(1.6f);
        // The popups are closed from the top down: the result, then the gems notice that its close
        // brings up, then the fusion popup. Only then is the bag visible again.
        ItemTestKit.Tap(host, Popup.FusionResultPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        ItemTestKit.Tap(host, Popup._recoverGemNotiPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        ItemTestKit.Tap(host, ItemTestKit.Inventory.FusionPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!);
        Assert.Equal([made.ItemIdx], ItemTestKit.Bag.Data.Select(m => m.ItemIdx));
        Assert.Equal(Rareness.Excellent, ItemTestKit.Bag.Data[0].ItemRareness);
        Assert.True(ItemTestKit.Inventory.PlayerPreview!.ActiveSelf);
        // A single flower has no partners, so the hub must stop announcing a possible fusion.
        Assert.False(ItemTestKit.Hub.CanFusionAlert!.ActiveSelf);
    }
}
