using Engine;

namespace Game;

/// <summary>
/// The item card of box results, fusion results and the shop's and merchant's offers: the icon on a frame tinted
/// by the rareness, the grade stars and the can-fuse mark. The mark is the card's own; the HUD's fusion marks
/// follow the owned items (they are set whenever the list of owned items changes), never an offer.
/// </summary>
public sealed class ItemListBase : Behaviour
{
    public Image? _iconThumbnail;
    public Image? _bgColorsImage;
    public Image? _cornerDecoColorsImage;
    public Image? _lightColorsImage;
    public Image? _borderColorsImage;
    public Image? _glowColorsImage;
    public GameObject?[] _stars = [];
    public GameObject? _canFusionNoti;
    public GameObject? _itemTypeFrame;
    public Image? _itemTypeIcon;

    /// <summary>An owned item; with <paramref name="checkCanFusion"/> the card marks whether it can fuse now.</summary>
    public void SetItem(ItemUserData itemUserData, bool checkCanFusion)
    {
        var data = DataManager.HasInstance ? DataManager.Instance : null;
        if (data?.GetItemScriptableData(itemUserData.ItemKind) is not { } record) return;
        Show(record, itemUserData.ItemRareness, itemUserData.ItemGrade);
        _canFusionNoti?.SetActive(checkCanFusion && data.CheckCanFusion(itemUserData));
        _itemTypeFrame?.SetActive(false);
    }

    /// <summary>An offered item of that record, rareness and grade, marked when it could fuse once bought.</summary>
    public void SetItem(ItemData scriptableItemData, GameVariables.Rareness rareness, int itemGrade)
    {
        Show(scriptableItemData, rareness, itemGrade);
        if (_itemTypeFrame != null)
        {
            _itemTypeFrame.SetActive(true);
            ItemTint.Set(_itemTypeFrame.GetComponent<Image>(), v => v._itemTypeFrameColors, rareness);
        }
        ItemTint.SetTypeIcon(_itemTypeIcon, scriptableItemData.MyItemType);
        var canFuse = DataManager.HasInstance && DataManager.Instance.CheckCanFusionIfPurchase(scriptableItemData, rareness, itemGrade);
        _canFusionNoti?.SetActive(canFuse);
    }

    private void Show(ItemData record, GameVariables.Rareness rareness, int grade)
    {
        ItemTint.SetIcon(_iconThumbnail, record.ItemIconsUI);
        ItemTint.SetCard(_bgColorsImage, null, _cornerDecoColorsImage, _lightColorsImage, _borderColorsImage, _glowColorsImage, rareness);
        ItemTint.SetGrade(_stars, grade);
    }
}
