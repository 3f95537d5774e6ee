namespace Game;

/// <summary>An owned equipment item, saved with the user data under "_itemUserDatas".</summary>
public sealed class ItemUserData
{
    /// <summary>Grades run from 0 to this many stars.</summary>
    public const int HIGHEST_GRADE = 3;

    public ItemUserData(int itemIdx, ItemData.ItemType itemType, ItemData.ItemKind itemKind, int itemLevel, int itemGrade, GameVariables.Rareness itemRareness, int itemStatus)
    {
        ItemIdx = itemIdx;
        ItemType = itemType;
        ItemKind = itemKind;
        ItemLevel = itemLevel;
        ItemGrade = itemGrade;
        ItemRareness = itemRareness;
        ItemStatus = itemStatus;
    }

    /// <summary>Unique id of the owned item.</summary>
    public int ItemIdx;

    public ItemData.ItemType ItemType;
    public ItemData.ItemKind ItemKind;

    /// <summary>Level, 1 for a new item.</summary>
    public int ItemLevel;

    /// <summary>Grade stars, 0 to 3.</summary>
    public int ItemGrade;

    public GameVariables.Rareness ItemRareness;

    /// <summary>0 in the bag, 1 equipped.</summary>
    public int ItemStatus;
}
