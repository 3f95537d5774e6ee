namespace Game;

/// <summary>
/// The stats of an item the player does not own yet, from its record, a rareness and a grade: its name, rareness and
/// slot, its value at level 1 (the level term never enters), and the abilities from index 2 on with the locks of
/// those the rareness has not opened. The caller shows the popup first.
/// </summary>
public sealed class ItemStatInfoPopupBase : PopupCommonBase
{
    public ItemInfoPanel Info = new();

    public void SetItemStat(ItemData scriptableItemData, GameVariables.Rareness rareness, int itemGrade)
        => Info.Show(scriptableItemData, rareness, itemGrade, scriptableItemData.ValueAt(rareness, 1, itemGrade));
}
