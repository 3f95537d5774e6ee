using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The inventory: the equipment tab (the three equip slots around the player's preview, the bag grid with its
/// filters, the fusion and stats buttons) and the staff-clothes tab (the staff in their uniform and the count of
/// owned uniforms). While it is open the world's widgets and the HUD's bars are hidden; closing it brings them back.
/// The fusion button opens the fusion popup over it.
/// </summary>
public sealed class InventoryPopupBase : Behaviour
{
    public const string COMING_SOON_CODE = "ComingSoon";

    public Button? HelmetItemBtn;
    public Button? ArmorItemBtn;
    public Button? WeaponItemBtn;
    public GameObject? HelmetEmpty;
    public GameObject? ArmorEmpty;
    public GameObject? WeaponEmpty;
    public Image? Image_Hat;
    public Image? Image_Armor;
    public Image? Image_Weapon;
    public Button? Btn_ShowStat;
    public StatDetailPopupBase? statDetailPopupBase;
    public Button? Btn_Inventory;
    public Button? Btn_StaffClothes;
    public Button? Btn_Fusion;
    public GameObject? Middle_Inventory;
    public GameObject? Bottom_Inventory;
    public GameObject? Middle_StaffClothes;
    public GameObject? Bottom_StaffClothes;
    public GameObject? FusionPopup;
    public GameObject? FusionResultPopup;
    public Animator? PlayerAnimator;
    public PlayerClothesBase? PreviewPlayerClothesBase;
    public Text? TextStaffClothes;
    public int NumStaffClothes;

    /// <summary>The player's preview and the three staff previews (the HUD's character previews).</summary>
    public GameObject? PlayerPreview;
    public GameObject[] StaffPreviews = [];

    /// <summary>The face colours of the chosen and the other tab.</summary>
    public Color _selectedColor = HudStyle.ORANGE;
    public Color _unselectedColor = HudStyle.CREAM_DEEP;

    private PopupCommonBase? _popupCommonBase;

    protected override void Awake() => _popupCommonBase = GetComponent<PopupCommonBase>();

    protected override void OnEnable()
    {
        _popupCommonBase?.AddOnCloseAction(Hud.DisableInventory);
        SwitchPanel(0);
        SetAudioListener(false);
    }

    protected override void OnDisable() => SetAudioListener(true);

    protected override void Start()
    {
        SetBtn();
        if (GameController.HasInstance) GameController.Instance.CalculateEquippedItemStat();
        DressPreviews();
    }

    public void SetBtn()
    {
        SwitchPanel(0);
        Btn_ShowStat.Rebind(ShowStat);
        Btn_Inventory.Rebind(() => SwitchPanel(0));
        Btn_StaffClothes.Rebind(() => SwitchPanel(1));
        Btn_Fusion.Rebind(() =>
        {
            UISound.Play(UISound.TOUCH_SOUND);
            ShowFusionPopup();
        });
    }

    /// <summary>0 the equipment tab, 1 the staff-clothes tab; either closes the fusion screens.</summary>
    public void SwitchPanel(int type)
    {
        UISound.Play(UISound.PAGE_FLIP);
        var clothes = type == 1;
        Middle_StaffClothes?.SetActive(clothes);
        Bottom_StaffClothes?.SetActive(clothes);
        Middle_Inventory?.SetActive(!clothes);
        Bottom_Inventory?.SetActive(!clothes);
        SetTab(Btn_Inventory, !clothes);
        SetTab(Btn_StaffClothes, clothes);
        PlayerPreview?.SetActive(!clothes);
        foreach (var staff in StaffPreviews) staff.SetActive(clothes);
        if (clothes) SetStaffClothesUI();
        FusionPopup?.SetActive(false);
        FusionResultPopup?.SetActive(false);
    }

    /// <summary>The number of owned uniforms out of all, and the staff previews in the worn uniform.</summary>
    public void SetStaffClothesUI()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        SetStaffClothesCount();
        if (data.FindStaffClothesScriptableData(data.CurrentStaffClothesKind) is not { } uniform) return;
        foreach (var staff in StaffPreviews) staff.GetComponent<PlayerClothesBase>()?.ChangeArmor(uniform);
    }

    /// <summary>The number of owned uniforms out of all, as "3/7".</summary>
    public void SetStaffClothesCount()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        NumStaffClothes = data.StaticData.StaffClothesDatas.Length;
        if (TextStaffClothes != null) TextStaffClothes.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.OwnStaffClothes.Count, NumStaffClothes);
    }

    public void ShowFusionPopup()
    {
        if (FusionPopup == null)
        {
            Hud.ShowToastPopup(GameText.Get(COMING_SOON_CODE));
            return;
        }
        FusionPopup.SetActive(true);
        PlayerPreview?.SetActive(false);
    }

    /// <summary>The item's look on the preview and on the player in the world.</summary>
    public void SetEquipImage(ItemUserData itemUserData)
    {
        var record = DataManager.HasInstance ? DataManager.Instance.GetItemScriptableData(itemUserData.ItemKind) : null;
        if (record == null) return;
        PreviewPlayerClothesBase?.Wear(itemUserData.ItemType, record);
        WorldPlayerClothes()?.Wear(itemUserData.ItemType, record);
    }

    /// <summary>A slot's look off the preview and off the player in the world.</summary>
    public void ClearEquipImage(ItemData.ItemType slot)
    {
        PreviewPlayerClothesBase?.Wear(slot, null);
        WorldPlayerClothes()?.Wear(slot, null);
    }

    /// <summary>The tile, empty frame and picture of one slot.</summary>
    public EquipSlotView SlotOf(ItemData.ItemType slot) => slot switch
    {
        ItemData.ItemType.Helmet => View(HelmetItemBtn, HelmetEmpty, Image_Hat),
        ItemData.ItemType.Armor => View(ArmorItemBtn, ArmorEmpty, Image_Armor),
        _ => View(WeaponItemBtn, WeaponEmpty, Image_Weapon),
    };

    private static EquipSlotView View(Button? button, GameObject? empty, Image? image) => new(button, button?.GetComponent<EquipItemBtnBase>(), empty, image);

    private void ShowStat()
    {
        UISound.Play(UISound.TOUCH_SOUND);
        statDetailPopupBase?.SetStatDetail();
    }

    private void SetTab(Button? tab, bool selected)
    {
        if (tab?.TargetGraphic is { } face) face.Color = selected ? _selectedColor : _unselectedColor;
    }

    // The preview is the player: its own colours, whatever costume the figure in the world has on.
    private void DressPreviews()
    {
        if (WorldPlayerClothes() is { Figure: { } figure } world) PreviewPlayerClothesBase?.Preview?.Dress(figure, world.OwnTop);
    }

    private static PlayerClothesBase? WorldPlayerClothes() => GameController.HasInstance ? GameController.Instance.playerClothesBase : null;

    private static void SetAudioListener(bool on)
    {
        if (GameController.HasInstance && GameController.Instance.AudioListener is { } listener) listener.SetActive(on);
    }
}
