/*
 * Checks how items and uniforms appear on figures, item tiles and the inventory preview. The
 * figure tests call the clothes component and read the result from the FigureRenderer, while the
 * tile test reads texts, stars, sprites and background colours. The staff and preview tests set
 * saved state first and let the running game do the dressing, so they also cover the path from the
 * save to the picture.
 */
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;
using static Game.ItemData;
using ItemType = Game.ItemData.ItemType;

namespace Game.Tests;

/// <summary>What the characters wear: every item kind has its look, weapons only in the hand, the staff in their uniform.</summary>
public class ItemLookTests
{
    [Fact]
    public void Every_kind_has_a_piece_for_its_own_part_and_only_weapon_kinds_go_in_the_hand()
    {
        using var host = GameTestHost.Create().Boot();
        var go = new GameObject("Dressed");
        var figure = go.AddComponent<FigureRenderer>();
        var clothes = go.AddComponent<PlayerClothesBase>();
        foreach (var record in GameStaticData.Content.ItemDatas)
        {
            Assert.NotNull(ItemLooks.PieceOf(record.MyItemKind));
            Assert.Equal(record.MyItemType == ItemType.Armor, ItemLooks.TintOf(record.MyItemKind) != null);
            // One clothes object is reused for all records, so a hat or armour that follows a
            // weapon must also leave the hand empty, not keep the weapon shown before it.
            clothes.ChangeWeapon(record);
            var isWeapon = record.MyItemType == ItemType.Weapon;
            Assert.Equal(isWeapon ? record.MyItemKind : null, clothes.ShownWeapon);
            Assert.Equal(isWeapon, figure.Handheld != null);
        }
        Assert.True(Log.HasCaptured("ChangeWeapon"));
        clothes.NoWeapon();
        Assert.Null(figure.Handheld);
    }

    [Fact]
    public void A_hat_takes_the_place_of_the_figure_s_own_hat_and_leaves_its_kind_for_when_it_comes_off()
    {
        using var host = GameTestHost.Create().Boot();
        var figure = ItemTestKit.PlayerFigure;
        // Noted before the change because the worn hat and the figure's own hat are held apart:
        // Headwear goes back to null, while HatKind must still have this value.
        var ownHat = figure.HatKind;
        var clothes = GameController.Instance.playerClothesBase!;

        clothes.ChangeHat(ItemTestKit.Record(ItemKind.H_TowelHat));
        Assert.Same(ItemLooks.PieceOf(ItemKind.H_TowelHat), figure.Headwear);
        clothes.NoHat();

        Assert.Null(figure.Headwear);
        Assert.Equal(ownHat, figure.HatKind);
    }

    [Fact]
    public void A_tile_shows_a_fusion_s_expected_result_at_level_1_and_a_slot_s_placeholder_by_the_slot_s_icon()
    {
        using var host = GameTestHost.Create().Boot();
        var tile = ItemTestKit.Tile(ItemType.Helmet);
        var stars = () => tile.Gameobject_Star.Count(s => s!.ActiveSelf);

        // An Epic item of grade 2 fuses into Epic grade 3, so three stars are lit and the
        // background stays Epic. The item's own level 7 must not show, as a fused item starts at
        // level 1.
        tile.SetExpectedFusionItem(ItemTestKit.Give(ItemKind.H_Cap, Rareness.Epic, 2, 7));
        Assert.Equal(("Lv. 1", 3), (tile.Text_Level!.Value, stars()));
        Assert.Equal(GameVariables.Instance._bgColors[(int)Rareness.Epic], tile.Image_Bg!.Color);

        // Legendary has no next step: the tile keeps the Legendary background and shows no star,
        // but still reads level 1 instead of 4.
        tile.SetExpectedFusionItem(ItemTestKit.Give(ItemKind.H_Cap, Rareness.Legendary, 0, 4));
        Assert.Equal(("Lv. 1", 0), (tile.Text_Level.Value, stars()));
        Assert.Equal(GameVariables.Instance._bgColors[(int)Rareness.Legendary], tile.Image_Bg.Color);

        tile.SetFusionItem(ItemTestKit.Give(ItemKind.H_Crown, Rareness.Rare, 0, 6));
        Assert.Equal("Item_H_Crown", tile.Image_Item!.Sprite!.Name);
        Assert.Equal("Lv. 6", tile.Text_Level.Value);
        // The record is a helmet, so the slot's icon replaces the item's own sprite. This call
        // leaves the level text alone, which is why "Lv. 6" from the crown is still there, while
        // the star count follows the last argument.
        tile.SetItemOnlyType(ItemTestKit.Record(ItemKind.H_Magician), (int)Rareness.Elite, 1);
        Assert.Equal(GameVariables.Instance.GetItemTypeIcon(ItemType.Helmet), tile.Image_Item.Sprite!.Name);
        Assert.Equal(("Lv. 6", 1), (tile.Text_Level.Value, stars()));
        tile.SetItem(ItemTestKit.Record(ItemKind.H_Magician), (int)Rareness.Normal, 0);
        Assert.Equal("Item_H_Magician", tile.Image_Item.Sprite!.Name);
    }

    [Theory]
    [InlineData(StaffClothesData.ClothesKind.C_C)]
    [InlineData(StaffClothesData.ClothesKind.None)]
    public void Staff_are_dressed_in_the_saved_uniform_through_their_clothes(StaffClothesData.ClothesKind uniform)
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed: 3);
        DataManager.Instance.CurrentStaffClothesKind = uniform;
        CafeTestKit.HireChef();
        host.Step(2);

        var chef = StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX).Last();
        Assert.NotNull(chef.Clothes);
        var (top, bottom, accent) = StaffUniformLook.Colours(uniform);
        Assert.Equal((top, bottom, accent, true), (chef.Figure!.Top, chef.Figure.Bottom, chef.Figure.Accent, chef.Figure.ShowApron));
        // The uniform is applied as colours and an apron, not as a worn armour piece, so Bodywear
        // stays null even with a uniform chosen.
        Assert.Null(chef.Figure.Bodywear);
    }

    [Fact]
    public void The_preview_shows_the_items_worn_since_the_start_by_their_icons_and_a_costume_s_colour_on_its_shirt()
    {
        using var first = GameTestHost.Create().Boot();
        DataManager.Instance.EquipItem(ItemTestKit.Give(ItemKind.A_Orange, Rareness.Normal));
        DataManager.Instance.EquipItem(ItemTestKit.Give(ItemKind.H_Crown, Rareness.Normal));

        // The items are equipped before the restart, so the preview has to take them from the
        // loaded slots and cannot rely on having seen them being put on.
        using var host = first.Restart();
        ItemTestKit.OpenInventory(host);

        var clothes = ItemTestKit.Inventory.PreviewPlayerClothesBase!;
        var body = clothes.Preview!.Transform.Find("Body")!;
        var torso = body.Find("Torso")!.GetComponent<Image>()!;
        Assert.Equal(ItemLooks.TintOf(ItemKind.A_Orange), torso.Color);
        Assert.Equal("Item_H_Crown", body.Find("HatIcon")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(body.Find("HatIcon")!.GameObject.ActiveSelf && body.Find("ArmorIcon")!.GameObject.ActiveSelf);
        Assert.False(body.Find("WeaponIcon")!.GameObject.ActiveSelf);

        // Without armour the torso returns to the player's own top colour, not to the preview's
        // last tint, and the armour icon is hidden.
        clothes.NoArmor();
        Assert.Equal(GameController.Instance.playerClothesBase!.OwnTop, torso.Color);
        Assert.False(body.Find("ArmorIcon")!.GameObject.ActiveSelf);
    }
}
