using Engine;

namespace Game;

/// <summary>
/// The item detail popup: one owned item (icon, name, rareness, stars, value, the four listed abilities with the
/// locks of those its rareness has not opened, level and next price) with Equip or Release, Upgrade with gems and
/// Refund of the gems spent on its levels. It also keeps the inventory's three equip slots, the preview and the player
/// character in the world in step with the saved slots. Equip and Release close the popup; Upgrade and Refund keep
/// it open. Each fill rebinds the buttons, so a visible button always acts on the item shown last.
/// </summary>
public sealed class ItemDetailPopupBase : Behaviour, IItemDetailPopup
{
    private static readonly ItemData.ItemType[] SLOT_ORDER = [ItemData.ItemType.Helmet, ItemData.ItemType.Armor, ItemData.ItemType.Weapon];

    private PopupCommonBase? _popup;

    /// <summary>The item's icon, names, rareness look, stars, value and listed abilities.</summary>
    public ItemInfoPanel Info = new();

    public Text? Text_Level;
    public Text? Text_UpgradeValue;
    public Button? Btn_Equip;
    public Button? Btn_Release;
    public Button? Btn_Upgrade;
    public Button? Btn_Refund;
    public InventoryItemGridAdapter? inventoryItemGridAdapter;
    public InventoryPopupBase? inventoryPopupBase;

    protected override void Awake() => _popup = GetComponent<PopupCommonBase>();

    public void InitDetailPopup(ItemUserData itemUserData)
    {
        if (Record(itemUserData) is not { } record) return;
        Info.Show(record, itemUserData.ItemRareness, itemUserData.ItemGrade, record.ValueOf(itemUserData));
        ShowLevel(itemUserData, record);
        ShowUpgradeButton(itemUserData);
        if (itemUserData.ItemStatus == 1) SetReleaseBtn(itemUserData);
        else SetEquipBtn(itemUserData);
        Btn_Refund?.GameObject.SetActive(itemUserData.ItemLevel > 1);
        Btn_Refund.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            if (itemUserData.ItemLevel > 1) Refund(itemUserData);
        });
    }

    public bool CheckUpgrade(ItemUserData itemUserData) => ItemLevels.CanUpgrade(itemUserData);

    public void SetEquipBtn(ItemUserData itemUserData)
    {
        Btn_Equip?.GameObject.SetActive(true);
        Btn_Release?.GameObject.SetActive(false);
        Btn_Equip.Rebind(() =>
        {
            SetRandomEquipAnim();
            Equip(itemUserData);
        });
    }

    public void SetReleaseBtn(ItemUserData itemUserData)
    {
        Btn_Release?.GameObject.SetActive(true);
        Btn_Equip?.GameObject.SetActive(false);
        Btn_Release.Rebind(() => Release(itemUserData));
    }

    /// <summary>One of the preview's three cheers.</summary>
    public void SetRandomEquipAnim()
        => inventoryPopupBase?.PlayerAnimator?.SetTrigger(CharacterPreview.CHEERS[GameRandom.Range(0, CharacterPreview.CHEERS.Length)]);

    // ---- Actions ----

    /// <summary>
    /// The item into its slot: its look on the preview and the player, the slot tile filled, the item that was
    /// there back to the bag, the slot saved at once, the bonuses summed again; then the popup closes.
    /// </summary>
    public void Equip(ItemUserData itemUserData)
    {
        PutInSlot(itemUserData);
        SetReleaseBtn(itemUserData);
        ClosePopup();
    }

    /// <summary>The item back to the bag: the slot's empty frame, its look off the preview and the player, the slot saved at once.</summary>
    public void Release(ItemUserData itemUserData)
    {
        if (!DataManager.HasInstance) return;
        DataManager.Instance.ReleaseItem(itemUserData);
        ShowEmptySlot(itemUserData.ItemType, false);
        SetEquipBtn(itemUserData);
        SumEquipment();
        inventoryItemGridAdapter?.AddItem(itemUserData.ItemIdx);
        ClosePopup();
    }

    public void Upgrade(ItemUserData itemUserData)
    {
        if (!ItemLevels.Upgrade(itemUserData)) return;
        AfterLevelChange(itemUserData);
    }

    public void Refund(ItemUserData itemUserData)
    {
        if (ItemLevels.Refund(itemUserData) <= 0) return;
        if (Btn_Refund?.RectTransform is { } from) Hud.ShowUIParticle(GameVariables.ItemType.Gem, from.TransformPoint(new System.Numerics.Vector3(from.Rect.Center, 0f)), null);
        UISound.Play(UISound.GET_DELAY_GEM);
        AfterLevelChange(itemUserData);
    }

    /// <summary>The saved slots on the inventory's tiles, the preview and the player; closes nothing.</summary>
    public void SetEquippedItem()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        foreach (var slot in SLOT_ORDER)
        {
            if (data.GetEquippedItem(slot) is { } item && Record(item) != null) PutInSlot(item);
            else ShowEmptySlot(slot, true);
        }
    }

    /// <summary>The item leaves the bag's grid.</summary>
    public void NotifyEquipUnitCard(int itemIdx) => inventoryItemGridAdapter?.RemoveItem(itemIdx);

    // ---- Steps ----

    private void PutInSlot(ItemUserData item)
    {
        if (!DataManager.HasInstance) return;
        inventoryPopupBase?.SetEquipImage(item);
        var replaced = DataManager.Instance.EquipItem(item);
        if (inventoryPopupBase?.SlotOf(item.ItemType) is { } slot)
        {
            slot.Empty?.SetActive(false);
            slot.Button?.GameObject.SetActive(true);
            slot.Image?.GameObject.SetActive(true);
            slot.Tile?.SetBtn(item);
        }
        if (replaced != null) inventoryItemGridAdapter?.AddItem(replaced.ItemIdx);
        SumEquipment();
        NotifyEquipUnitCard(item.ItemIdx);
    }

    private void ShowEmptySlot(ItemData.ItemType type, bool hideImage)
    {
        if (inventoryPopupBase?.SlotOf(type) is { } slot)
        {
            slot.Empty?.SetActive(true);
            slot.Button?.GameObject.SetActive(false);
            if (hideImage) slot.Image?.GameObject.SetActive(false);
        }
        inventoryPopupBase?.ClearEquipImage(type);
    }

    private void AfterLevelChange(ItemUserData item)
    {
        if (Record(item) is { } record) ShowLevel(item, record);
        inventoryItemGridAdapter?.NotifyUpgradeChanged(item.ItemIdx);
        ShowUpgradeButton(item);
        Btn_Refund?.GameObject.SetActive(item.ItemLevel > 1);
        if (DataManager.HasInstance && DataManager.Instance.IsEquipped(item)) inventoryPopupBase?.SlotOf(item.ItemType).Tile?.SetBtn(item);
    }

    private void ShowLevel(ItemUserData item, ItemData record)
    {
        Info.ShowValue(record, record.ValueOf(item));
        if (Text_Level != null) Text_Level.Value = ItemTexts.LevelOfCap(item.ItemLevel, item.ItemRareness);
        if (Text_UpgradeValue != null) Text_UpgradeValue.Value = ItemTexts.Price(ItemLevels.NextPrice(item));
    }

    private void ShowUpgradeButton(ItemUserData item)
    {
        Btn_Upgrade?.GameObject.SetActive(CheckUpgrade(item));
        Btn_Upgrade.Rebind(() => Upgrade(item));
    }

    private static void SumEquipment()
    {
        if (GameController.HasInstance) GameController.Instance.CalculateEquippedItemStat();
    }

    private void ClosePopup() => _popup?.CloseBtn?.OnClick.Invoke();

    private static ItemData? Record(ItemUserData item) => DataManager.HasInstance ? DataManager.Instance.GetItemScriptableData(item.ItemKind) : null;
}
