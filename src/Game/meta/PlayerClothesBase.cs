using Engine;

namespace Game;

/// <summary>
/// The clothes of one character: the hat, the armor (a costume, or a staff uniform) and the weapon it wears. The
/// character is a figure in the world, a flat preview on a screen, or both; each change shows on whichever it has.
/// A costume takes over the colour of the shirt, which comes back when the costume is taken off.
/// </summary>
public sealed class PlayerClothesBase : Behaviour
{
    private static readonly ItemData.ItemKind[] WEAPON_KINDS = [ItemData.ItemKind.W_Flower, ItemData.ItemKind.W_Tanghulu, ItemData.ItemKind.W_ToyHammer];

    private static readonly ItemData.ItemType[] SLOT_ORDER = [ItemData.ItemType.Armor, ItemData.ItemType.Helmet, ItemData.ItemType.Weapon];

    private Color? _ownTop;

    /// <summary>The figure in the world; the one on this object unless the scene sets it.</summary>
    public FigureRenderer? Figure;

    /// <summary>The flat preview; the one on this object unless the scene sets it.</summary>
    public CharacterPreview? Preview;

    /// <summary>The shirt's own colour, under any costume; white without a figure.</summary>
    public Color OwnTop => _ownTop ?? Figure?.Top ?? Color.White;

    /// <summary>The weapon kind shown in the hand; none while no weapon shows.</summary>
    public ItemData.ItemKind? ShownWeapon { get; private set; }

    protected override void Awake()
    {
        Figure ??= GetComponent<FigureRenderer>();
        Preview ??= GetComponent<CharacterPreview>();
    }

    public void ChangeArmor(ItemData itemData)
    {
        if (Figure != null)
        {
            _ownTop ??= Figure.Top;
            Figure.Top = ItemLooks.TintOf(itemData.MyItemKind) ?? _ownTop.Value;
            Figure.Bodywear = ItemLooks.PieceOf(itemData.MyItemKind);
        }
        Preview?.Wear(ItemData.ItemType.Armor, itemData);
    }

    /// <summary>A staff uniform: its colours on the shirt, trousers and apron, with no costume over them.</summary>
    public void ChangeArmor(StaffClothesData staffClotheData)
    {
        var (top, bottom, accent) = StaffUniformLook.Colours(staffClotheData.MyClothesKind);
        _ownTop = null;
        if (Figure != null)
        {
            Figure.Bodywear = null;
            StaffUniformLook.Apply(Figure, staffClotheData.MyClothesKind);
        }
        Preview?.Wear(ItemData.ItemType.Armor, null);
        Preview?.DressUniform(top, bottom, accent);
    }

    /// <summary>A uniform's own cap, worn by the staff members who are not chefs.</summary>
    public void ChangeStaffHat(StaffClothesData staffClotheData)
    {
        if (Figure != null) Figure.Headwear = StaffUniformLook.HatPiece(staffClotheData.MyClothesKind);
        var (crown, band, height) = StaffUniformLook.PreviewHat(staffClotheData.MyClothesKind);
        Preview?.ShowStaffHat(crown, band, height);
    }

    /// <summary>A staff type's own hat, in place of any uniform cap; it takes the colour of the apron under it.</summary>
    public void ChangeStaffHat(HatKind hat)
    {
        if (Figure != null)
        {
            Figure.Headwear = null;
            Figure.HatKind = hat;
        }
        var (crown, band, height) = StaffUniformLook.PreviewHat(hat, Figure?.Accent ?? Preview?.Accent ?? Color.White);
        Preview?.ShowStaffHat(crown, band, height);
    }

    public void ChangeHat(ItemData itemData)
    {
        if (Figure != null) Figure.Headwear = ItemLooks.PieceOf(itemData.MyItemKind);
        Preview?.Wear(ItemData.ItemType.Helmet, itemData);
    }

    /// <summary>Shows the record's weapon in the hand; a record that is not a weapon kind leaves the hand empty.</summary>
    public void ChangeWeapon(ItemData itemData)
    {
        Log.Info("ChangeWeapon");
        var isWeapon = WEAPON_KINDS.Contains(itemData.MyItemKind);
        ShownWeapon = isWeapon ? itemData.MyItemKind : null;
        if (Figure != null) Figure.Handheld = isWeapon ? ItemLooks.PieceOf(itemData.MyItemKind) : null;
        Preview?.Wear(ItemData.ItemType.Weapon, isWeapon ? itemData : null);
    }

    public void NoArmor()
    {
        if (Figure != null)
        {
            if (_ownTop is { } top) Figure.Top = top;
            Figure.Bodywear = null;
        }
        _ownTop = null;
        Preview?.Wear(ItemData.ItemType.Armor, null);
    }

    public void NoHat()
    {
        if (Figure != null) Figure.Headwear = null;
        Preview?.Wear(ItemData.ItemType.Helmet, null);
    }

    public void NoWeapon()
    {
        ShownWeapon = null;
        if (Figure != null) Figure.Handheld = null;
        Preview?.Wear(ItemData.ItemType.Weapon, null);
    }

    /// <summary>
    /// Wears the items of the three saved slots, armor first, then helmet and weapon; an empty slot is taken off
    /// when <paramref name="clearEmpty"/> is set and left as it is otherwise.
    /// </summary>
    public void WearEquipped(bool clearEmpty)
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        foreach (var slot in SLOT_ORDER)
        {
            var record = data.GetEquippedItem(slot) is { } item ? data.GetItemScriptableData(item.ItemKind) : null;
            if (record != null || clearEmpty) Wear(slot, record);
        }
    }

    /// <summary>Wears <paramref name="record"/> in <paramref name="slot"/>, or takes that slot off for none.</summary>
    public void Wear(ItemData.ItemType slot, ItemData? record)
    {
        switch (slot)
        {
            case ItemData.ItemType.Helmet when record != null: ChangeHat(record); break;
            case ItemData.ItemType.Helmet: NoHat(); break;
            case ItemData.ItemType.Armor when record != null: ChangeArmor(record); break;
            case ItemData.ItemType.Armor: NoArmor(); break;
            case ItemData.ItemType.Weapon when record != null: ChangeWeapon(record); break;
            default: NoWeapon(); break;
        }
    }
}
