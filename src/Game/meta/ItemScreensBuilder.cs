namespace Game;

/// <summary>
/// The item screens of "UIScene", stacked under the message popup in the order they open over each other: the
/// inventory, its fusion screens, then the item detail, the total stats and the offered item's stats over it.
/// </summary>
public static class ItemScreensBuilder
{
    public static void Build(UIManager hub)
    {
        var inventory = InventoryBuilder.Build(hub);
        FusionScreensBuilder.Build(hub, inventory);
        ItemPopupsBuilder.BuildDetail(hub, inventory);
        inventory.statDetailPopupBase = ItemPopupsBuilder.BuildStats(hub);
        ItemPopupsBuilder.BuildStatInfo(hub);
    }
}
