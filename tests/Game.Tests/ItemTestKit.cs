using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The equipment screens of the real game, driven the way a player drives them: the HUD's Items button, taps on a
/// bag cell, on the detail popup's buttons and on the slot tiles. Items are given as a box would give them.
/// </summary>
public static class ItemTestKit
{
    /// <summary>Long enough for a popup's open tween to settle.</summary>
    public const float SETTLE_SECONDS = 0.6f;

    public static DataManager Data => DataManager.Instance;
    public static UIManager Hub => UIManager.Instance!;
    public static InventoryPopupBase Inventory => (InventoryPopupBase)Hub.inventoryPopupBase!;
    public static InventoryItemGridAdapter Bag => (InventoryItemGridAdapter)Hub.inventoryItemGridAdapter!;
    public static ItemDetailPopupBase Detail => Hub.ItemDetailPopup!.GetComponent<ItemDetailPopupBase>()!;
    public static GameController Controller => GameController.Instance;
    public static FigureRenderer PlayerFigure => Controller.Player!.Figure!;

    public static ItemData Record(ItemData.ItemKind kind) => Data.GetItemScriptableData(kind)!;

    /// <summary>A new owned item, as a box gives it, raised to <paramref name="level"/>.</summary>
    public static ItemUserData Give(ItemData.ItemKind kind, GameVariables.Rareness rareness, int grade = 0, int level = 1)
    {
        var item = Data.GenerateItem(Record(kind), rareness, grade) ?? throw new InvalidOperationException($"No item of kind {kind} was made.");
        item.ItemLevel = level;
        return item;
    }

    public static void SetGems(long gems) => GameManager.Instance.EarnGem((int)(gems - GameManager.Instance.Gem), false);

    public static void Tap(GameTestHost host, Component target) => ScreenTestKit.Tap(host, target);

    /// <summary>The HUD's Items button, then the open tween.</summary>
    public static void OpenInventory(GameTestHost host)
    {
        Tap(host, Hub.Bottom_InventoryBtn!);
        host.StepSeconds(SETTLE_SECONDS);
    }

    /// <summary>The bag cell that shows <paramref name="item"/>; none while the bag does not list it.</summary>
    public static GameObject? CellOf(ItemUserData item)
    {
        var index = Bag.Data.FindIndex(m => m.ItemIdx == item.ItemIdx);
        return index < 0 ? null : Bag.Grid!.GetCell(index);
    }

    /// <summary>Taps the item's cell in the bag and waits for its detail popup.</summary>
    public static void OpenDetail(GameTestHost host, ItemUserData item)
    {
        var cell = CellOf(item) ?? throw new InvalidOperationException($"The bag shows no cell of item {item.ItemIdx}.");
        host.TapObject(cell.Transform.Find("Bg")!.GameObject);
        host.Step();
        host.StepSeconds(SETTLE_SECONDS);
    }

    /// <summary>Opens the item's detail from its cell and presses Equip.</summary>
    public static void Equip(GameTestHost host, ItemUserData item)
    {
        OpenDetail(host, item);
        Tap(host, Detail.Btn_Equip!);
        host.StepSeconds(SETTLE_SECONDS);
    }

    public static EquipItemBtnBase Tile(ItemData.ItemType slot) => Inventory.SlotOf(slot).Tile!;

    /// <summary>Taps a slot's tile and waits for the detail popup of the item in it.</summary>
    public static void OpenSlot(GameTestHost host, ItemData.ItemType slot)
    {
        Tap(host, Inventory.SlotOf(slot).Button!);
        host.StepSeconds(SETTLE_SECONDS);
    }

    /// <summary>Opens the item in a slot from its tile and presses Release.</summary>
    public static void Release(GameTestHost host, ItemData.ItemType slot)
    {
        OpenSlot(host, slot);
        Tap(host, Detail.Btn_Release!);
    }

    /// <summary>Every payment of a sale from now on, in order.</summary>
    public static List<long> RecordSales()
    {
        var sales = new List<long>();
        GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Cause == WalletCause.Sale) sales.Add(change.Amount);
        };
        return sales;
    }
}
