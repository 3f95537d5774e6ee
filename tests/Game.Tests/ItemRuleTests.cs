/*
 * Checks the item rules through the game's own records and managers. Values, prices and fusions
 * are tables of expected results run as theories; ids, the equipment sum and the effects of
 * abilities are single scenarios. Most tests boot a host, create items with ItemTestKit.Give and
 * then call DataManager, ItemFusion or GameController directly. Equipping and summing are separate
 * steps here: after EquipItem a test calls CalculateEquippedItemStat, or SetEquippedItem on the
 * detail popup, before it reads the bonuses. Id tests restart the host to show that numbering
 * survives a load.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;
using static Game.ItemData;
using ItemType = Game.ItemData.ItemType;

namespace Game.Tests;

/// <summary>
/// The rules every item screen shares, on the game's own records: values by level and grade, the price of each
/// level and the gems a refund returns, the fusion table for every rareness and grade, the ids of new items, and
/// the sum of the equipped items into the bonuses that sales, tips and work read.
/// </summary>
public class ItemRuleTests
{
    /// <summary>
    /// The level term counts from level 1, so a level 1 item has none of it. A Normal H_Cap at
    /// level 10 is 2 + 0.5 x 9 = 6.5, and a Rare H_Magician at level 20 and grade 3 is 11 + 52.25 +
    /// 16.5 = 79.75. Values are compared without a tolerance, so a new row must be written in
    /// floats that give the same result.
    /// </summary>
    public static TheoryData<ItemKind, Rareness, int, int, float> Values => new()
    {
        // kind, rareness, level, grade, value: base + level term x (level - 1) + grade term x grade, in floats
        { ItemKind.H_Cap, Rareness.Normal, 1, 0, 2f },
        { ItemKind.H_Cap, Rareness.Normal, 10, 0, 6.5f },
        { ItemKind.W_Tanghulu, Rareness.Elite, 1, 1, 28.5f },
        { ItemKind.H_Crown, Rareness.Epic, 3, 2, 100f },
        { ItemKind.H_Magician, Rareness.Rare, 20, 3, 11f + 2.75f * 19 + 5.5f * 3 },
        { ItemKind.A_Orange, Rareness.Legendary, 10, 0, 64f + 16f * 9 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_item_is_worth_its_base_plus_its_level_and_grade_terms(ItemKind kind, Rareness rareness, int level, int grade, float value)
    {
        var record = GameStaticData.Content.ItemDatas.Single(r => r.MyItemKind == kind);
        Assert.Equal(value, record.ValueAt(rareness, level, grade));
        // The same value must come out whether level and grade are passed directly or read from an
        // owned item; the id and status given here play no part in it.
        Assert.Equal(value, record.ValueOf(new ItemUserData(1, record.MyItemType, kind, level, grade, rareness, 0)));
    }

    /// <summary>
    /// The price of leaving a level is that level times a step of 1 for Normal up to 6 for
    /// Legendary. Excellent has cap 15 and step 2, so its last price is 2 x 14 = 28 and the total
    /// is 2 x (1 + ... + 14) = 210.
    /// </summary>
    public static TheoryData<Rareness, int, long, long, long> Prices => new()
    {
        // rareness, cap, price from level 1, price of the last level, gems spent on a capped item
        { Rareness.Normal, 10, 1, 9, 45 },
        { Rareness.Excellent, 15, 2, 28, 210 },
        { Rareness.Rare, 20, 3, 57, 570 },
        { Rareness.Elite, 10, 4, 36, 180 },
        { Rareness.Epic, 10, 5, 45, 225 },
        { Rareness.Legendary, 10, 6, 54, 270 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Every_rareness_Legendary_included_has_a_price_per_level_up_to_its_cap_and_a_refund_of_them_all(Rareness rareness, int cap, long first, long last, long spent)
    {
        using var host = GameTestHost.Create().Boot();
        var variables = GameVariables.Instance;
        var r = (int)rareness;
        Assert.Equal(cap, MaximumLevel(r));
        Assert.Equal(first, variables.CalItemUpCost(1, r));
        // A price is asked for the level being left, so the last one paid is at cap - 1; nothing
        // is bought from the cap itself.
        Assert.Equal(last, variables.CalItemUpCost(cap - 1, r));
        Assert.Equal(spent, variables.CalItemSpentCost(cap, r));
        Assert.Equal(0L, variables.CalItemSpentCost(1, r));
        // Reaching level 8 as Normal took seven payments, 1 + 2 + ... + 7 = 28, which checks the
        // sum below the cap as well.
        Assert.Equal(28L, variables.CalItemSpentCost(8, 0));
    }

    // ---- Fusion ----

    /// <summary>A partner owned beside the main item (an H_Cap helmet): of its kind, of its slot only (an H_Crown) or of another slot.</summary>
    public enum Kin { SameKind, SameSlot, OtherSlot }

    /// <summary>
    /// Up to Rare, the rows need two partners of the same kind and rareness. Elite and Epic climb
    /// through grades first, and there a partner of the same slot can be enough: one lifts grade 0
    /// to 1. Partner grades matter too: Elite 1 takes two of grade 0 and refuses two of grade 1,
    /// while Elite 2 needs its own kind at grade 2 to become Epic 0. A null result marks a row that
    /// must not fuse, and its last number is then unused.
    /// </summary>
    public static TheoryData<Rareness, int, (Kin Kin, Rareness Rareness, int Grade)[], Rareness?, int> Fusions => new()
    {
        // main rareness and grade, the other owned items, the result (none: it cannot fuse) and its grade
        { Rareness.Normal, 0, [(Kin.SameKind, Rareness.Normal, 0), (Kin.SameKind, Rareness.Normal, 0)], Rareness.Excellent, 0 },
        { Rareness.Normal, 0, [(Kin.SameKind, Rareness.Normal, 0), (Kin.SameSlot, Rareness.Normal, 0)], null, 0 },
        { Rareness.Excellent, 0, [(Kin.SameKind, Rareness.Excellent, 0), (Kin.SameKind, Rareness.Excellent, 0)], Rareness.Rare, 0 },
        { Rareness.Excellent, 0, [(Kin.SameKind, Rareness.Excellent, 0), (Kin.SameKind, Rareness.Normal, 0)], null, 0 },
        { Rareness.Rare, 0, [(Kin.SameKind, Rareness.Rare, 0), (Kin.SameKind, Rareness.Rare, 0)], Rareness.Elite, 0 },
        { Rareness.Rare, 0, [(Kin.SameSlot, Rareness.Rare, 0), (Kin.SameSlot, Rareness.Rare, 0)], null, 0 },
        { Rareness.Elite, 0, [(Kin.SameSlot, Rareness.Elite, 0)], Rareness.Elite, 1 },
        { Rareness.Elite, 0, [(Kin.OtherSlot, Rareness.Elite, 0)], null, 0 },
        { Rareness.Elite, 1, [(Kin.SameSlot, Rareness.Elite, 0), (Kin.SameKind, Rareness.Elite, 0)], Rareness.Elite, 2 },
        { Rareness.Elite, 1, [(Kin.SameSlot, Rareness.Elite, 0)], null, 0 },
        { Rareness.Elite, 1, [(Kin.SameSlot, Rareness.Elite, 1), (Kin.SameSlot, Rareness.Elite, 1)], null, 0 },
        { Rareness.Elite, 2, [(Kin.SameKind, Rareness.Elite, 2)], Rareness.Epic, 0 },
        { Rareness.Elite, 2, [(Kin.SameSlot, Rareness.Elite, 2)], null, 0 },
        { Rareness.Epic, 0, [(Kin.SameSlot, Rareness.Epic, 0)], Rareness.Epic, 1 },
        { Rareness.Epic, 1, [(Kin.SameSlot, Rareness.Epic, 0)], Rareness.Epic, 2 },
        { Rareness.Epic, 1, [(Kin.SameSlot, Rareness.Epic, 1)], null, 0 },
        { Rareness.Epic, 2, [(Kin.SameKind, Rareness.Epic, 0)], Rareness.Epic, 3 },
        { Rareness.Epic, 3, [(Kin.SameKind, Rareness.Epic, 0), (Kin.SameKind, Rareness.Epic, 0)], Rareness.Legendary, 0 },
        { Rareness.Epic, 3, [(Kin.SameKind, Rareness.Epic, 0), (Kin.SameSlot, Rareness.Epic, 0)], null, 0 },
        { Rareness.Legendary, 0, [(Kin.SameKind, Rareness.Legendary, 0), (Kin.SameKind, Rareness.Legendary, 0)], null, 0 },
    };

    /// <summary>
    /// The main item is an H_Cap in all rows, so these kinds give the relation its meaning: H_Crown
    /// is another helmet, and the armour A_Strawberry stands for a different slot.
    /// </summary>
    private static ItemKind KindOf(Kin kin) => kin switch
    {
        Kin.SameKind => ItemKind.H_Cap,
        Kin.SameSlot => ItemKind.H_Crown,
        _ => ItemKind.A_Strawberry,
    };

    [Theory]
    [MemberData(nameof(Fusions))]
    public void A_main_item_fuses_with_the_partners_its_rareness_and_grade_ask_for_into_the_next_step_of_its_kind(
        Rareness rareness, int grade, (Kin Kin, Rareness Rareness, int Grade)[] others, Rareness? result, int resultGrade)
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var main = ItemTestKit.Give(ItemKind.H_Cap, rareness, grade, level: 4);
        var partners = others.Select(o => ItemTestKit.Give(KindOf(o.Kin), o.Rareness, o.Grade)).ToList();
        var canFuse = result != null;

        Assert.Equal(canFuse, data.CheckCanFusion(main));
        Assert.Equal(canFuse, data.GetCanFusionItems().Contains(main.ItemIdx));
        // The same main item offered instead of owned would fuse just as well once bought.
        data.RemoveItem(main.ItemIdx);
        Assert.Equal(canFuse, data.CheckCanFusionIfPurchase(ItemTestKit.Record(ItemKind.H_Cap), rareness, grade));
        // Puts the same object back under its old id, which the ingredient lookup and the fusion
        // below still use to find the main item.
        data.GenerateItem(main);
        if (!canFuse)
        {
            // Legendary has no recipe, so one partner is assumed and the check becomes that no
            // ingredient at all is offered. For Elite 1 with a single Elite 0 helmet the recipe
            // asks for two and one is found, which is also too few. The main item's own id is left
            // out of the count.
            var partnersNeeded = ItemFusion.RecipeOf(main)?.Partners ?? 1;
            Assert.True(data.GetAvailableIngredients(main.ItemIdx).Count(id => id != main.ItemIdx) < partnersNeeded);
            if (rareness == Rareness.Legendary) Assert.Equal(-1, data.FusionItem(main.ItemIdx));
            return;
        }

        var ingredients = data.GetAvailableIngredients(main.ItemIdx);
        Assert.All(partners, p => Assert.Contains(p.ItemIdx, ingredients));
        // FusionItem adds the result and returns its id but leaves the ingredients in the list;
        // RemoveFusionIngredients takes them out afterwards. The order matters, since the main
        // item is looked up by id. A second partner of -1 means there is none.
        var fused = data.GetItemUserData(data.FusionItem(main.ItemIdx))!;
        data.RemoveFusionIngredients(main.ItemIdx, partners[0].ItemIdx, partners.Count > 1 ? partners[1].ItemIdx : -1);

        // The main item was level 4, so level 1 here shows that levels are not carried into the
        // result. Kind and slot come from the main item even where the partner was an H_Crown.
        Assert.Equal((ItemType.Helmet, ItemKind.H_Cap, result, resultGrade, 1, 0), (fused.ItemType, fused.ItemKind, (Rareness?)fused.ItemRareness, fused.ItemGrade, fused.ItemLevel, fused.ItemStatus));
        Assert.Equal([fused.ItemIdx], data.ItemUserDatas.Select(i => i.ItemIdx));
        Assert.True(fused.ItemIdx > partners.Max(p => p.ItemIdx));
    }

    [Fact]
    public void The_list_of_items_that_can_fuse_agrees_with_the_check_of_each_item_on_any_collection()
    {
        using var host = GameTestHost.Create().Boot();
        // The fixed seed makes the 150 collections the same on each run, so a mismatch can be
        // reproduced.
        var random = new Random(99);
        var kinds = new[] { ItemKind.H_Cap, ItemKind.H_Crown, ItemKind.A_Orange, ItemKind.W_Flower };
        for (var round = 0; round < 150; round++)
        {
            var owned = Enumerable.Range(0, random.Next(1, 9))
                .Select(i =>
                {
                    var kind = kinds[random.Next(kinds.Length)];
                    var rareness = (Rareness)random.Next(6);
                    // Grades 0 to 3 are drawn for both rarenesses, so Elite grade 3, which has no
                    // row in the fusion table, is covered too. The others stay at grade 0.
                    var grade = rareness is Rareness.Elite or Rareness.Epic ? random.Next(4) : 0;
                    return new ItemUserData(i, ItemTestKit.Record(kind).MyItemType, kind, 1, grade, rareness, 0);
                })
                .ToList();

            // The single check serves as the reference for the list. Ids are compared in the order
            // of the owned items, so a list with the right ids in another order fails as well.
            Assert.Equal(owned.Where(item => ItemFusion.CanFuse(owned, item)).Select(item => item.ItemIdx), ItemFusion.CanFuseItems(owned));
        }
    }

    [Fact]
    public void A_fusion_that_consumes_the_equipped_weapon_empties_its_slot_in_the_file_at_once_and_sums_the_bonuses_without_it()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var flowers = Enumerable.Range(0, 3).Select(_ => ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal)).ToList();
        // The equipped flower is a partner, not the main item, so the slot has to be emptied for
        // whichever ingredient sits in it.
        data.EquipItem(flowers[1]);
        ItemTestKit.Detail.SetEquippedItem();
        Assert.Equal(2f, GameController.Instance.BonusValue_Revenue);
        Assert.NotNull(PlayerTestKit.Player.Figure!.Handheld);
        Assert.True(ItemTestKit.Hub.CanFusionAlert!.ActiveSelf);
        host.Step();

        var fused = data.FusionItem(flowers[0].ItemIdx);
        data.RemoveFusionIngredients(flowers[0].ItemIdx, flowers[1].ItemIdx, flowers[2].ItemIdx);
        host.Step();

        Assert.Equal(-1, data.EquippedWeaponIdx);
        Assert.Equal(-1L, SavedFile.Read(host.SavePath).Long(nameof(DataManager.EquippedWeaponIdx)));
        Assert.Equal(0f, GameController.Instance.BonusValue_Revenue);
        Assert.Null(PlayerTestKit.Player.Figure!.Handheld);
        Assert.Equal([fused], data.ItemUserDatas.Select(i => i.ItemIdx));
        Assert.False(ItemTestKit.Hub.CanFusionAlert!.ActiveSelf);
    }

    // ---- Ids ----

    [Fact]
    public void New_ids_rise_past_every_id_ever_made_even_when_the_clock_goes_back_between_runs()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using var first = GameTestHost.Create(start).Boot();
        var box = Enumerable.Range(0, 10).Select(_ => ItemTestKit.Give(ItemKind.H_Cap, Rareness.Normal).ItemIdx).ToList();
        Assert.Equal(Enumerable.Range(box[0], 10), box);
        // Removes the highest id before the restart. A counter rebuilt from the remaining items
        // alone would hand this id out again, but the next item must get the number after it.
        DataManager.Instance.RemoveItem(box[^1]);

        using var second = first.Restart(TimeSpan.FromDays(-3));
        var next = ItemTestKit.Give(ItemKind.W_Flower, Rareness.Rare).ItemIdx;

        Assert.Equal(box[^1] + 1, next);
        // Nine items are left of the ten, and the new flower makes ten again, all with different
        // ids.
        Assert.Equal(10, DataManager.Instance.ItemUserDatas.Select(i => i.ItemIdx).Distinct().Count());
    }

    [Fact]
    public void An_older_save_whose_clock_ids_repeat_keeps_every_item_each_under_an_id_of_its_own()
    {
        using var first = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        const int CLOCK_ID = 1_780_000_000;
        // Both items go straight into the list, past GenerateItem, because a repeated id has to be
        // in the save for the load to find it.
        data.ItemUserDatas.Add(new ItemUserData(CLOCK_ID, ItemType.Helmet, ItemKind.H_Cap, 3, 0, Rareness.Rare, 1));
        data.ItemUserDatas.Add(new ItemUserData(CLOCK_ID, ItemType.Armor, ItemKind.A_Orange, 1, 0, Rareness.Normal, 0));
        data.EquippedHelmetIdx = CLOCK_ID;

        using var second = first.Restart();
        data = DataManager.Instance;

        var ids = data.ItemUserDatas.Select(i => i.ItemIdx).ToList();
        Assert.Equal(2, ids.Distinct().Count());
        // The first item in the list keeps the shared id and the later one is renumbered. The
        // helmet slot therefore still names the cap; had the orange kept the id, the slot would
        // point to armour.
        Assert.Equal(ItemKind.H_Cap, data.GetItemUserData(CLOCK_ID)!.ItemKind);
        Assert.Equal(CLOCK_ID, data.EquippedHelmetIdx);
        Assert.True(ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal).ItemIdx > ids.Max());
        Assert.True(Log.HasCaptured($"The saved item id {CLOCK_ID} (A_Orange) is taken by another item"));
    }

    [Fact]
    public void Past_the_largest_id_new_items_take_the_lowest_free_ids_so_none_repeats()
    {
        using var first = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        // With int.MaxValue taken, counting up would overflow. Id 0 is taken as well, so the
        // lowest free id is 1; after the restart 0, 1 and int.MaxValue are in use and the next is
        // 2.
        data.GenerateItem(new ItemUserData(int.MaxValue, ItemType.Helmet, ItemKind.H_Cap, 1, 0, Rareness.Normal, 0));
        data.GenerateItem(new ItemUserData(0, ItemType.Helmet, ItemKind.H_Cap, 1, 0, Rareness.Normal, 0));

        Assert.Equal(1, ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal).ItemIdx);
        using var second = first.Restart();
        Assert.Equal(2, ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal).ItemIdx);
        Assert.Equal(4, DataManager.Instance.ItemUserDatas.Select(i => i.ItemIdx).Distinct().Count());
        Assert.True(Log.HasCaptured("Item ids have reached the largest number; new items take the lowest free id."));
    }

    [Fact]
    public void The_developer_s_random_item_is_a_level_1_to_9_item_below_Legendary_with_a_fresh_id_and_no_alert()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var changes = 0;
        // Counts the notifications, which must come once per generated item: 40 calls, 40 changes.
        DataManager.OnItemListChanged += () => changes++;
        for (var i = 0; i < 40; i++) data.DEBUG_GenerateItem();

        Assert.Equal(40, changes);
        Assert.Equal(40, data.ItemUserDatas.Select(item => item.ItemIdx).Distinct().Count());
        Assert.All(data.ItemUserDatas, item =>
        {
            Assert.InRange(item.ItemLevel, 1, 9);
            Assert.InRange((int)item.ItemRareness, 0, (int)Rareness.Epic);
            Assert.Equal((0, 0, ItemTestKit.Record(item.ItemKind).MyItemType), (item.ItemGrade, item.ItemStatus, item.ItemType));
        });
        Assert.False(ItemTestKit.Hub.InventoryAlert!.ActiveSelf);
    }

    // ---- The equipment sum ----

    [Fact]
    public void The_sum_adds_each_equipped_item_s_value_and_unlocked_abilities_and_leaves_every_other_bonus_as_it_was()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        var controller = GameController.Instance;
        // These two bonuses do not come from equipment. They get values other than zero so that a
        // sum which cleared all bonuses would be noticed.
        controller.BonusValue_TipProb = 0.3f;
        controller.BonusValue_DoubleToken = 1f;
        data.OwnStaffClothes.Add(2);
        // Helmet Rare: HeroMovement 5, ChefCooking 5, PerfectTip 8. Weapon Normal: HeroCooking 5 only.
        data.EquipItem(ItemTestKit.Give(ItemKind.H_Cap, Rareness.Rare, 1, 3));
        data.EquipItem(ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal, 0, 2));
        // Owned but not equipped: its large Legendary value must stay out of the revenue sum.
        ItemTestKit.Give(ItemKind.A_Orange, Rareness.Legendary);
        var heard = 0;
        // Subscribed after the equipping, so the count covers the recalculation alone, which must
        // announce itself once however many bonuses it changes.
        GameController.OnAbilityValueChange += () => heard++;

        controller.CalculateEquippedItemStat();

        // The cap gives 8 + 2 x 2 levels + 4 x 1 grade = 16 and the flower 2 + 0.5 x 1 level =
        // 2.5, together 18.5.
        Assert.Equal(8f + 2f * 2 + 4f + 2f + 0.5f, controller.BonusValue_Revenue);
        Assert.Equal((5f, 5f, 8f, 5f), (controller.BonusValue_HeroMovement, controller.BonusValue_ChefCooking, controller.BonusValue_PerfectTip, controller.BonusValue_HeroCooking));
        Assert.Equal((0f, 0f, 0f), (controller.BonusValue_UpgradeCost, controller.BonusValue_Immediate, controller.BonusValue_BuildCost));
        Assert.Equal(data.GetStaffClothesIdxScriptableData(2).DefaultAbilityValue, controller.BonusValue_UniformOwningEffect);
        Assert.Equal((0.3f, 1f), (controller.BonusValue_TipProb, controller.BonusValue_DoubleToken));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void With_only_uniforms_owned_the_ability_block_stays_at_zero_and_the_uniform_bonus_is_their_total()
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        data.OwnStaffClothes.AddRange([1, 3]);
        var controller = GameController.Instance;
        // A leftover value from an earlier sum. With nothing equipped it must be reset to 0,
        // unlike the tip chance and double token bonuses, which the sum leaves alone.
        controller.BonusValue_HeroMovement = 40f;

        controller.CalculateEquippedItemStat();

        Assert.Equal(data.OwnStaffClothes.Sum(c => data.GetStaffClothesIdxScriptableData(c).DefaultAbilityValue), controller.BonusValue_UniformOwningEffect);
        Assert.Equal((0f, 0f), (controller.BonusValue_Revenue, controller.BonusValue_HeroMovement));
    }

    [Fact]
    public void An_equipped_item_s_abilities_reach_the_perfect_tip_roll_and_the_player_s_cooking_time()
    {
        using var host = GameTestHost.Create().Boot();
        var controller = GameController.Instance;
        // A seed whose perfect roll lands between the base 15 and 15 plus the Rare cap's 8 points.
        var seed = Enumerable.Range(1, 2000).First(s =>
        {
            var mirror = new Random(s);
            mirror.NextDouble();
            var roll = (float)mirror.NextDouble() * 100f;
            return roll >= 15.5f && roll < 22.5f;
        });
        controller.BonusValue_TipProb = 1f;
        var spot = new GameObject("TipSpot").Transform;
        GameRandom.Seed(seed);
        controller.PlaceTip(spot, Vector3.Zero, 100, 1f);
        Assert.False(spot.GameObject.GetComponentInChildren<TipBase>()!.IsPerfect);
        // Harvested before the second tip is placed at the same spot, so that the next lookup
        // under it finds the new tip and not this one.
        spot.GameObject.GetComponentInChildren<TipBase>()!.HarvestTip();

        DataManager.Instance.EquipItem(ItemTestKit.Give(ItemKind.H_Cap, Rareness.Rare));
        DataManager.Instance.EquipItem(ItemTestKit.Give(ItemKind.W_Flower, Rareness.Normal));
        controller.CalculateEquippedItemStat();
        // The same seed repeats the same roll, so the cap's points are what turn the tip into a
        // perfect one.
        GameRandom.Seed(seed);
        controller.PlaceTip(spot, Vector3.Zero, 100, 1f);
        Assert.True(spot.GameObject.GetComponentInChildren<TipBase>()!.IsPerfect);

        // The flower's cooking 5 % counts twice against the player's ring: 6 s become 6 x 100 / 110.
        var done = false;
        PlayerTestKit.Player.StartWorkCounter(6f, ActionType.Cooking, () => done = true);
        // 6 x 100 / 110 is about 5.45 s. The first wait stops two frames short of it and the next
        // adds three, so the work must end within a narrow span around that time; without the
        // bonus it would still be running.
        host.StepSeconds(6f * 100f / 110f - 2 * host.FrameDelta);
        Assert.False(done);
        host.StepSeconds(3 * host.FrameDelta);
        Assert.True(done);
    }
}
