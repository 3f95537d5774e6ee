using Engine;

namespace Game;

/// <summary>
/// The stats of an item the player does not own yet, from its record, a rareness and a grade: its name, rareness and
/// slot, its value at level 1, and the abilities from index 2 on with the locks of those the rareness has not opened.
/// The caller shows the popup first.
/// </summary>
public sealed class ItemStatInfoPopupBase : PopupCommonBase
{
    public Text? Text_ItemName;
    public Text? Text_ItemRareness;
    public Image? Image_ItemType;
    public Image? Image_Item;
    public Image? Image_RarenessFrame;
    public GameObject?[] Gameobject_Star = [];
    public Image? _topBgColorsImage;
    public Image? _bgGlowColorsImage;
    public Image? _bgColorsImage;
    public Image? _cornerDecoColorsImage;
    public Image? _lightColorsImage;
    public Image? _borderColorsImage;
    public Image? _glowColorsImage;
    public Text? Text_DefaultAbility;
    public Text?[] Text_AbilityDescription = [];
    public GameObject?[] Image_Lock = [];

    public void SetItemStat(ItemData scriptableItemData, GameVariables.Rareness rareness, int itemGrade)
    {
        ItemTint.SetIcon(Image_Item, scriptableItemData.ItemIconsUI);
        if (Text_ItemRareness != null) Text_ItemRareness.Value = ItemTexts.RarenessName(rareness);
        if (Text_ItemName != null) Text_ItemName.Value = ItemTexts.KindName(scriptableItemData.MyItemKind);
        ItemTint.SetTypeIcon(Image_ItemType, scriptableItemData.MyItemType);
        ItemTint.SetRarenessFrame(Image_RarenessFrame, rareness);
        ItemTint.SetPanel(_topBgColorsImage, _bgGlowColorsImage, _bgColorsImage, _cornerDecoColorsImage, _lightColorsImage, _borderColorsImage, _glowColorsImage, rareness);
        if (Text_DefaultAbility != null) Text_DefaultAbility.Value = ItemTexts.Ability(scriptableItemData.DefaultAbility, scriptableItemData.ValueAt(rareness, 1, itemGrade));
        SetGrade(itemGrade);
        SetAbilityType(scriptableItemData);
        OpenAbility((int)rareness);
    }

    public void SetGrade(int itemGrade) => ItemTint.SetGrade(Gameobject_Star, itemGrade);

    public void SetAbilityType(ItemData scriptableItemData) => ItemAbilityRows.Fill(Text_AbilityDescription, scriptableItemData);

    public void OpenAbility(int rareness) => ItemAbilityRows.Lock(Image_Lock, rareness);
}
