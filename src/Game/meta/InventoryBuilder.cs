/*
 * Assembles the inventory's object tree in code and connects its parts to the inventory popup, the
 * bag's adapter and the hub. Build makes the hidden root and the window frame first, then has
 * BuildStage, BuildBag and StaffClothesBuilder add their content, and last copies the finished
 * references to the hub. Each step writes its parts into the one InventoryPopupBase passed along,
 * so the hub can only be filled after them. The sizes declared at the top are also used by the
 * fusion screens, which lay themselves over this window.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the inventory under the hub's popup canvas: the window with its two tabs; the equipment tab's stage (the
/// player's preview between the helmet and armor slots on the left and the weapon slot, stats and fusion buttons
/// on the right) beside the bag (four filters over a recycled grid of item cells); and the staff-clothes tab
/// (<see cref="StaffClothesBuilder"/>). Objects are named after the fields they fill.
/// </summary>
public static class InventoryBuilder
{
    /// <summary>
    /// The stage and bag are cut to fit the window: 40 + 868 + 30 + 782 + 40 = 1760 across and 150
    /// + 770 + 40 = 960 down. Change one and the others must follow.
    /// </summary>
    public static readonly Vector2 WINDOW = new(1760f, 960f);
    public static readonly Vector2 STAGE = new(868f, 770f);
    public static readonly Vector2 BAG = new(782f, 770f);
    public const int BAG_COLUMNS = 4;
    public const float PREVIEW_SCALE = 0.78f;

    /// <summary>The inventory, hidden; its bag grid, previews and fusion mark go to the hub.</summary>
    public static InventoryPopupBase Build(UIManager hub)
    {
        // The hub's popup canvas must exist before Build is called, because it is used without a
        // null check.
        var root = ScreenPopups.Root(hub.Canvas_Order_4!.Transform, nameof(UIManager.InventoryPopup));
        // Built hidden, so nothing of it runs before the player first opens it.
        root.SetActive(false);
        ScreenPopups.BelowMessagePopup(hub, root);
        var window = ScreenPopups.Window(root.Transform, WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Inventory_Title", 560f);
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);

        var inventory = root.AddComponent<InventoryPopupBase>();
        // The tabs are 280 wide, so the second one at 340 starts 20 after the first ends at 320.
        // They end 124 below the window's top, above the content that starts at 150.
        inventory.Btn_Inventory = Tab(window.Transform, nameof(InventoryPopupBase.Btn_Inventory), "Inventory_TabEquipment", HudArt.INVENTORY, 40f);
        inventory.Btn_StaffClothes = Tab(window.Transform, nameof(InventoryPopupBase.Btn_StaffClothes), "Inventory_TabUniforms", HudArt.STAFF, 340f);
        BuildStage(window.Transform, inventory, hub);
        var grid = BuildBag(window.Transform, inventory);
        StaffClothesBuilder.Build(window.Transform, inventory, hub);

        // These copies come last because the previews are stored on the inventory while its tabs
        // are built; taken earlier, they would hand the hub null.
        hub.InventoryPopup = root;
        hub.inventoryPopupBase = inventory;
        hub.inventoryItemGridAdapter = grid;
        hub.Inven_UI_Pim = inventory.PlayerPreview;
        hub.Inven_UI_StaffPims = inventory.StaffPreviews;
        return inventory;
    }

    private static Button Tab(Transform window, string name, string code, string art, float x)
    {
        var tab = HudStyle.CardButton(window, name, TOP_LEFT, new Vector2(x, -36f), new Vector2(280f, 88f), HudStyle.CREAM_DEEP, 30f);
        HudStyle.Icon(tab.Transform, "Icon", art, LEFT, new Vector2(16f, 0f), 60f, "•", HudStyle.ORANGE);
        HudStyle.LocalizedLabel(tab.Transform, "Label", code, LEFT, new Vector2(84f, 0f), new Vector2(180f, 70f), 36f, HudStyle.INK);
        return tab;
    }

    // ---- The equipment tab ----

    private static void BuildStage(Transform window, InventoryPopupBase inventory, UIManager hub)
    {
        var stage = HudStyle.Place(window, nameof(InventoryPopupBase.Middle_Inventory), TOP_LEFT, new Vector2(40f, -150f), STAGE);
        HudStyle.Card(stage, HudStyle.CREAM_DEEP, 40f);
        var t = stage.Transform;
        // The pale ellipse is made before the character, so it lies under the feet. It spans
        // heights 44 to 134 and the feet stand at 70, inside it.
        var floor = HudStyle.Place(t, "Floor", BOTTOM, new Vector2(0f, 44f), new Vector2(400f, 90f)).GameObject.AddComponent<Image>();
        floor.Sprite = Sprites.Circle;
        floor.Color = new Color(1f, 1f, 1f, 0.5f);
        floor.RaycastTarget = false;
        var (preview, animator, clothes) = Preview(t, nameof(UIManager.Inven_UI_Pim), new Vector2(0f, 70f), PREVIEW_SCALE);
        inventory.PlayerPreview = preview;
        inventory.PlayerAnimator = animator;
        inventory.PreviewPlayerClothesBase = clothes;

        (inventory.HelmetItemBtn, inventory.HelmetEmpty, inventory.Image_Hat) = ItemWidgets.EquipSlot(t, nameof(InventoryPopupBase.HelmetItemBtn), nameof(InventoryPopupBase.HelmetEmpty), "Item_SlotHat", "Icon_Helmet", TOP_LEFT, new Vector2(30f, -30f));
        (inventory.ArmorItemBtn, inventory.ArmorEmpty, inventory.Image_Armor) = ItemWidgets.EquipSlot(t, nameof(InventoryPopupBase.ArmorItemBtn), nameof(InventoryPopupBase.ArmorEmpty), "Item_SlotArmor", "Icon_Armor", TOP_LEFT, new Vector2(30f, -400f));
        (inventory.WeaponItemBtn, inventory.WeaponEmpty, inventory.Image_Weapon) = ItemWidgets.EquipSlot(t, nameof(InventoryPopupBase.WeaponItemBtn), nameof(InventoryPopupBase.WeaponEmpty), "Item_SlotWeapon", "Icon_Weapon", TOP_RIGHT, new Vector2(-30f, -30f));

        // The right column continues under the weapon slot: the first button covers 400 to 550
        // from the top, the second 580 to 730, with 30 between them and 40 left to the stage's
        // bottom.
        inventory.Btn_ShowStat = SideButton(t, nameof(InventoryPopupBase.Btn_ShowStat), "Inventory_Stats", HudArt.REVENUE, "▲", new Vector2(-30f, -400f));
        inventory.Btn_Fusion = SideButton(t, nameof(InventoryPopupBase.Btn_Fusion), "Inventory_Fusion", ScreenArt.UPGRADE, "✦", new Vector2(-30f, -580f));
        hub.CanFusionAlertInventory = HudStyle.AlertDot(inventory.Btn_Fusion.Transform, nameof(UIManager.CanFusionAlertInventory));
        ItemWidgets.StyleFusionMark(hub.CanFusionAlertInventory);
        // This second mark is not made here, only styled to match the one on the fusion button, so
        // the hub must already have it when the inventory is built.
        ItemWidgets.StyleFusionMark(hub.CanFusionAlert);
        inventory.Middle_Inventory = stage.GameObject;
    }

    private static Button SideButton(Transform stage, string name, string code, string art, string glyph, Vector2 position)
    {
        var button = HudStyle.CardButton(stage, name, TOP_RIGHT, position, new Vector2(190f, 150f), HudStyle.CREAM, 30f);
        HudStyle.Icon(button.Transform, "Icon", art, TOP, new Vector2(0f, -12f), 76f, glyph, HudStyle.ORANGE);
        HudStyle.LocalizedLabel(button.Transform, "Label", code, BOTTOM, new Vector2(0f, 8f), new Vector2(176f, 48f), 32f, HudStyle.INK);
        return button;
    }

    /// <summary>A character preview standing on <paramref name="position"/> (its feet) with its clothes and the animator of its cheers.</summary>
    internal static (GameObject, Animator, PlayerClothesBase) Preview(Transform parent, string name, Vector2 position, float scale)
    {
        var rect = HudStyle.Place(parent, name, BOTTOM, position, CharacterPreview.SIZE);
        // The preview is placed by its bottom edge, so scaling shrinks it towards the feet and it
        // keeps standing on the given point at any scale.
        rect.LocalScale = new Vector3(scale, scale, 1f);
        var animator = rect.GameObject.AddComponent<Animator>();
        var preview = rect.GameObject.AddComponent<CharacterPreview>();
        var clothes = rect.GameObject.AddComponent<PlayerClothesBase>();
        // Set here, not found later: the HUD dresses the preview at its start, long before the inventory first shows.
        clothes.Preview = preview;
        return (rect.GameObject, animator, clothes);
    }

    // ---- The bag ----

    private static InventoryItemGridAdapter BuildBag(Transform window, InventoryPopupBase inventory)
    {
        var bag = HudStyle.Place(window, nameof(InventoryPopupBase.Bottom_Inventory), TOP_LEFT, new Vector2(40f + STAGE.X + 30f, -150f), BAG);
        var t = bag.Transform;
        // The adapter sits on the bag, not on the grid below it, because it also runs the four
        // filters. Adding it this early is fine as the root is inactive; its fields are filled
        // before the inventory can be opened.
        var adapter = bag.GameObject.AddComponent<InventoryItemGridAdapter>();
        (adapter.Btn_FilterAll, adapter.Focus_FilterAll) = Filter(t, nameof(InventoryItemGridAdapter.Btn_FilterAll), "Inventory_FilterAll", HudArt.INVENTORY, 0);
        (adapter.Btn_FilterWeapon, adapter.Focus_FilterWeapon) = Filter(t, nameof(InventoryItemGridAdapter.Btn_FilterWeapon), "Item_SlotWeapon", "Icon_Weapon", 1);
        (adapter.Btn_FilterArmor, adapter.Focus_FilterArmor) = Filter(t, nameof(InventoryItemGridAdapter.Btn_FilterArmor), "Item_SlotArmor", "Icon_Armor", 2);
        (adapter.Btn_FilterHat, adapter.Focus_FilterHat) = Filter(t, nameof(InventoryItemGridAdapter.Btn_FilterHat), "Item_SlotHat", "Icon_Helmet", 3);

        // The filter buttons are 80 high and a gap of 24 follows, so the grid starts at 104 and
        // gets the remaining 666 of the bag's height.
        var view = HudStyle.Place(t, "Grid", TOP, new Vector2(0f, -104f), new Vector2(BAG.X, BAG.Y - 104f));
        var grid = ItemWidgets.ScrollGrid(view, BAG.X, BAG_COLUMNS, ItemWidgets.InventoryCell(), 22f, 24);
        adapter.Grid = grid;
        adapter.EmptyNote = HudStyle.LocalizedLabel(view.Transform, "EmptyNote", "Inventory_Empty", CENTRE, Vector2.Zero, new Vector2(620f, 200f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT).GameObject;
        adapter.EmptyNote.SetActive(false);
        inventory.Bottom_Inventory = bag.GameObject;
        return adapter;
    }

    private static (Button, GameObject) Filter(Transform bag, string name, string code, string art, int index)
    {
        // Four buttons share the bag's width with three gaps of 14: (782 - 42) / 4 = 185 each.
        // Index 3 starts at 3 * 199 = 597 and ends at 782, flush with the bag's edge. A fifth
        // filter would need both the 3 and the 4 changed.
        var width = (BAG.X - 3 * 14f) / 4f;
        var button = HudStyle.CardButton(bag, name, TOP_LEFT, new Vector2(index * (width + 14f), 0f), new Vector2(width, 80f), HudStyle.CREAM, 28f);
        // The highlight is made before the icon and label so that they stay readable on top of it.
        // It starts hidden and is returned with the button, for the adapter to show on the chosen
        // filter.
        var focus = HudStyle.Fill(button.Transform, "Focus", HudStyle.ORANGE, 4f, 24f);
        focus.GameObject.SetActive(false);
        HudStyle.Icon(button.Transform, "Icon", art, LEFT, new Vector2(12f, 0f), 52f, "•", HudStyle.ORANGE);
        HudStyle.LocalizedLabel(button.Transform, "Label", code, LEFT, new Vector2(68f, 0f), new Vector2(width - 76f, 64f), 32f, HudStyle.INK);
        return (button, focus.GameObject);
    }
}
