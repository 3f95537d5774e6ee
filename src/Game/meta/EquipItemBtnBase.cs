using Engine;

namespace Game;

/// <summary>
/// The item tile. In the inventory it is an equip slot: it shows the equipped item of its slot with its value and
/// the price of its next level, opens the item's detail on a tap and buys the next level in place. The fusion screens
/// use the same tile to show a picked item, a partner, a record, a slot's placeholder or the expected result.
/// </summary>
public sealed class EquipItemBtnBase : Behaviour
{
    public Button? selfBtn;
    public Image? Image_Bg;
    public Image? Image_CornerDeco;
    public Image? Image_Light;
    public Image? Image_ItemTypeBg;
    public Image? Image_BorderFrame;
    public Image? Image_Glow;
    public Image? Image_Item;
    public Image? Image_ItemType;
    public Text? Text_Level;
    public GameObject?[] Gameobject_Star = [];

    // The upgrade block of a slot tile.
    public Button? Btn_Upgrade;
    public Text? AfterRevenue;
    public Text? Text_UpCost;

    /// <summary>An equipped item in its slot tile, with the upgrade block; a tap opens its detail.</summary>
    public void SetBtn(ItemUserData itemUserData)
    {
        if (Record(itemUserData) is not { } record) return;
        Show(record, itemUserData.ItemRareness, itemUserData.ItemGrade, record.ItemIconsUI);
        SetLevel(itemUserData.ItemLevel);
        selfBtn.Rebind(() => Hud.OpenItemDetailPopup(itemUserData.ItemIdx));
        InitUpContents(itemUserData);
        Btn_Upgrade.Rebind(() => Upgrade(itemUserData));
    }

    /// <summary>The value it adds, the price of the next level and the upgrade button while below the cap.</summary>
    public void InitUpContents(ItemUserData itemUserData)
    {
        if (Record(itemUserData) is { } record && AfterRevenue != null) AfterRevenue.Value = ItemTexts.Revenue(record.ValueOf(itemUserData));
        if (Text_UpCost != null) Text_UpCost.Value = ItemTexts.Price(ItemLevels.NextPrice(itemUserData));
        Btn_Upgrade?.GameObject.SetActive(CheckUpgrade(itemUserData));
    }

    public bool CheckUpgrade(ItemUserData itemUserData) => ItemLevels.CanUpgrade(itemUserData);

    /// <summary>Buys the next level from the tile; the tile shows the new level, value and price.</summary>
    public void Upgrade(ItemUserData itemUserData)
    {
        if (!ItemLevels.Upgrade(itemUserData)) return;
        SetLevel(itemUserData.ItemLevel);
        InitUpContents(itemUserData);
    }

    public void SetGrade(int itemGrade) => ItemTint.SetGrade(Gameobject_Star, itemGrade);

    // ---- Display only: the fusion screens ----

    /// <summary>An owned item with its level.</summary>
    public void SetFusionItem(ItemUserData itemUserData)
    {
        if (Record(itemUserData) is not { } record) return;
        Show(record, itemUserData.ItemRareness, itemUserData.ItemGrade, record.ItemIconsUI);
        SetLevel(itemUserData.ItemLevel);
    }

    /// <summary>A record's own icon at a rareness and grade; the level text stays.</summary>
    public void SetItem(ItemData itemData, int rareness, int grade) => Show(itemData, (GameVariables.Rareness)rareness, grade, itemData.ItemIconsUI);

    /// <summary>Any item of the record's slot: the slot's icon in place of the item's.</summary>
    public void SetItemOnlyType(ItemData itemData, int rareness, int grade)
        => Show(itemData, (GameVariables.Rareness)rareness, grade, GameVariables.HasInstance ? GameVariables.Instance.GetItemTypeIcon(itemData.MyItemType) : null);

    /// <summary>What fusing the item would make: the next rareness or grade at level 1 (a Legendary item stays Legendary grade 0).</summary>
    public void SetExpectedFusionItem(ItemUserData itemUserData)
    {
        if (Record(itemUserData) is not { } record) return;
        var (rareness, grade) = ItemFusion.ExpectedResult(itemUserData);
        Show(record, rareness, grade, record.ItemIconsUI);
        SetLevel(1);
    }

    private void Show(ItemData record, GameVariables.Rareness rareness, int grade, string? icon)
    {
        ItemTint.SetCard(Image_Bg, Image_ItemTypeBg, Image_CornerDeco, Image_Light, Image_BorderFrame, Image_Glow, rareness);
        ItemTint.SetTypeIcon(Image_ItemType, record.MyItemType);
        SetGrade(grade);
        ItemTint.SetIcon(Image_Item, icon);
    }

    private void SetLevel(int level)
    {
        if (Text_Level != null) Text_Level.Value = ItemTexts.TileLevel(level);
    }

    private static ItemData? Record(ItemUserData item) => DataManager.HasInstance ? DataManager.Instance.GetItemScriptableData(item.ItemKind) : null;
}
