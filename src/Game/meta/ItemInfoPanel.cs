using Engine;

namespace Game;

/// <summary>
/// The item panel the detail popup and the offered item's stats share: the icon, the kind's and the rareness's
/// names, the slot icon, the rareness tag, the parts tinted by the rareness, the grade stars, the value line, and
/// the listed abilities with their locks. Row i lists ability i + 2 of the record (abilities 0 and 1 are in force
/// without being listed), and row i's lock shows until the rareness reaches i + 2.
/// </summary>
public sealed class ItemInfoPanel
{
    public const int FIRST_LISTED_ABILITY = 2;

    public Image? Image_Item;
    public Text? Text_ItemName;
    public Text? Text_ItemRareness;
    public Image? Image_ItemType;
    public Image? Image_RarenessFrame;
    public GameObject?[] Gameobject_Star = [];
    public Text? Text_DefaultAbility;
    public Text?[] Text_AbilityDescription = [];
    public GameObject?[] Image_Lock = [];
    public Image? _topBgColorsImage;
    public Image? _bgGlowColorsImage;
    public Image? _bgColorsImage;
    public Image? _cornerDecoColorsImage;
    public Image? _lightColorsImage;
    public Image? _borderColorsImage;
    public Image? _glowColorsImage;

    /// <summary>An item of <paramref name="record"/> at that rareness and grade, worth <paramref name="value"/>.</summary>
    public void Show(ItemData record, GameVariables.Rareness rareness, int grade, float value)
    {
        ItemTint.SetIcon(Image_Item, record.ItemIconsUI);
        if (Text_ItemRareness != null) Text_ItemRareness.Value = ItemTexts.RarenessName(rareness);
        if (Text_ItemName != null) Text_ItemName.Value = ItemTexts.KindName(record.MyItemKind);
        ItemTint.SetTypeIcon(Image_ItemType, record.MyItemType);
        ItemTint.SetRarenessFrame(Image_RarenessFrame, rareness);
        Tint(rareness);
        SetGrade(grade);
        ShowValue(record, value);
        SetAbilityType(record);
        OpenAbility((int)rareness);
    }

    /// <summary>The value line in the wording of the record's base ability.</summary>
    public void ShowValue(ItemData record, float value)
    {
        if (Text_DefaultAbility != null) Text_DefaultAbility.Value = ItemTexts.Ability(record.DefaultAbility, value);
    }

    public void SetGrade(int itemGrade) => ItemTint.SetGrade(Gameobject_Star, itemGrade);

    /// <summary>Row texts from the record; a row the record has no ability for is left empty.</summary>
    public void SetAbilityType(ItemData record)
    {
        for (var i = 0; i < Text_AbilityDescription.Length; i++)
        {
            var k = i + FIRST_LISTED_ABILITY;
            if (Text_AbilityDescription[i] is not { } row) continue;
            row.Value = k < record.AbilityTypes.Length && k < record.AbilityValues.Length ? ItemTexts.Ability(record.AbilityTypes[k], record.AbilityValues[k]) : "";
        }
    }

    /// <summary>The lock over the row of ability k is hidden once the rareness is at least k.</summary>
    public void OpenAbility(int rareness)
    {
        for (var i = 0; i < Image_Lock.Length; i++) Image_Lock[i]?.SetActive(i + FIRST_LISTED_ABILITY > rareness);
    }

    private void Tint(GameVariables.Rareness rareness)
    {
        ItemTint.Set(_topBgColorsImage, v => v._topBgColors, rareness);
        ItemTint.Set(_bgGlowColorsImage, v => v._bgGlowColors, rareness);
        ItemTint.SetCard(_bgColorsImage, null, _cornerDecoColorsImage, _lightColorsImage, _borderColorsImage, _glowColorsImage, rareness);
    }
}
