using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The uniform tab's detail panel: the shown uniform on the three staff previews, its name, description and the
/// revenue it adds once owned, and one button for what can be done with it: dress the staff in an owned one, buy one
/// with gems, or watch ads for one (a free uniform takes one ad; an ad-priced one counts its ads, each followed by a
/// cooldown shared by every uniform). The worn uniform shows no button. Owning, the ad count and the worn uniform are
/// saved at once; a purchase's gems go into the same write as the uniform.
/// </summary>
public sealed class StaffClothesPanelBase : Behaviour
{
    public const string STAFF_AD_COOLDOWN_CODE = "STAFF_CLOTHE_AD_COOLDOWN";
    public const float STAFF_CLOTHE_COOLDOWN = 600f;
    public const string STAFF_AD_KEY_PREFIX = "StaffClotheAd_";
    public const string REVENUE_CODE = "Revenue";

    /// <summary>[0] the chef, who keeps the chef's hat; [1] the server and [2] the sweeper, who wear a uniform's cap or their own.</summary>
    public PlayerClothesBase?[] _staffPlayerClothesBases = [];
    public Animator?[] staffAnimator = [];
    public Text? T_ClothesName;
    public Text? T_ClothesDesc;
    public Text? T_AbilityName;
    public Text? T_AbilityValue;
    public Button? B_Dress;
    public Button? B_Buy;
    public Button? B_Ad;
    public Button? B_Ad2;
    public Text? Text_Cost;
    public Text? Text_Ad_Cost;
    public RemainTimeDisplayer? _staffClotheAdTimeDisplayer;

    /// <summary>Says the shown uniform is the one the staff wear, where the buttons would be.</summary>
    public GameObject? WornNote;

    /// <summary>The inventory whose count of owned uniforms follows a purchase.</summary>
    public InventoryPopupBase? inventoryPopupBase;

    /// <summary>The grid that lists the uniforms.</summary>
    public StaffClothesGridAdapter? staffClothesGridAdapter;

    /// <summary>The uniform shown now.</summary>
    public StaffClothesData? ShownClothes { get; private set; }

    protected override void OnEnable() => InitPanel();

    protected override void Start()
    {
        if (RemainingCooldown() > 0f) StartCooldownDisplay();
    }

    /// <summary>Shows the worn uniform and the ad cooldown as it stands.</summary>
    public void InitPanel()
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        // A worn kind the data does not know shows the plain uniform, so the panel is never blank.
        if ((data.FindStaffClothesScriptableData(data.CurrentStaffClothesKind) ?? data.FindStaffClothesScriptableData(StaffClothesData.ClothesKind.None)) is not { } worn) return;
        staffClothesGridAdapter?.NotifyEquipChanged(worn.ClothesIdx);
        SetClothesDetail(worn);
        if (RemainingCooldown() > 0f)
        {
            _staffClotheAdTimeDisplayer?.GameObject.SetActive(true);
        }
        else
        {
            _staffClotheAdTimeDisplayer?.GameObject.SetActive(false);
            if (B_Ad2 != null) B_Ad2.Interactable = true;
        }
    }

    /// <summary>Shows a uniform on the previews, its texts and the one button for it.</summary>
    public void SetClothesDetail(StaffClothesData staffClothesData)
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        ShownClothes = staffClothesData;
        PreviewClothes(staffClothesData);
        if (T_ClothesName != null) T_ClothesName.Value = GameText.Get(staffClothesData.ClotheNameCode);
        if (T_ClothesDesc != null) T_ClothesDesc.Value = GameText.Get(staffClothesData.ClotheDescCode);
        if (T_AbilityName != null) T_AbilityName.Value = staffClothesData.DefaultAbility == GameVariables.AbilityType.None ? "" : AbilityName(staffClothesData.DefaultAbility);
        if (T_AbilityValue != null) T_AbilityValue.Value = string.Format(CultureInfo.CurrentCulture, "+{0:N0}", staffClothesData.DefaultAbilityValue);

        var worn = staffClothesData.MyClothesKind == data.CurrentStaffClothesKind;
        WornNote?.SetActive(worn);
        if (worn)
        {
            ShowButtons(dress: false, buy: false, ad: false, ad2: false);
            return;
        }
        if (data.OwnStaffClothes.Contains(staffClothesData.ClothesIdx))
        {
            ShowButtons(dress: true, buy: false, ad: false, ad2: false);
        }
        else
        {
            if (Text_Cost != null) Text_Cost.Value = staffClothesData.Cost.ToString(CultureInfo.InvariantCulture);
            if (staffClothesData.Cost == 0)
            {
                ShowButtons(dress: false, buy: false, ad: true, ad2: false);
                B_Ad.Rebind(() => WatchAdFor(staffClothesData));
            }
            else if (staffClothesData.AdCost)
            {
                ShowButtons(dress: false, buy: false, ad: false, ad2: true);
                ShowAdProgress(SaveStore.Load(GetStaffAdCode(staffClothesData.ClotheNameCode), 0), staffClothesData.Cost);
                B_Ad2.Rebind(() => WatchAdFor(staffClothesData));
            }
            else
            {
                ShowButtons(dress: false, buy: true, ad: false, ad2: false);
                B_Buy.Rebind(() => ButtonBuy(staffClothesData));
            }
        }
        B_Dress.Rebind(() =>
        {
            B_Dress?.GameObject.SetActive(false);
            ButtonDress(staffClothesData);
            UISound.Play(UISound.TOUCH_SOUND);
        });
    }

    /// <summary>The uniform on the three previews: the chef keeps the chef's hat, the others wear its cap or their own.</summary>
    public void PreviewClothes(StaffClothesData staffClothesData)
    {
        foreach (var figure in _staffPlayerClothesBases) figure?.ChangeArmor(staffClothesData);
        var staff = StaffManager.HasInstance ? StaffManager.Instance : null;
        Figure(0)?.ChangeStaffHat(staff?.ChefHat ?? HatKind.Chef);
        if (HasHat(staffClothesData))
        {
            Figure(1)?.ChangeStaffHat(staffClothesData);
            Figure(2)?.ChangeStaffHat(staffClothesData);
        }
        else
        {
            Figure(1)?.ChangeStaffHat(staff?.ServerHat ?? HatKind.Cap);
            Figure(2)?.ChangeStaffHat(staff?.SweeperHat ?? HatKind.Bandana);
        }
    }

    /// <summary>
    /// One step of buying: an ad-priced uniform counts the ad just watched (owned once the count reaches its price)
    /// and starts the shared cooldown; any other is bought with its gems, the wallet saying so when they fall short.
    /// </summary>
    public void ButtonBuy(StaffClothesData staffClothesData)
    {
        if (!DataManager.HasInstance) return;
        if (staffClothesData.AdCost)
        {
            var key = GetStaffAdCode(staffClothesData.ClotheNameCode);
            var count = SaveStore.Load(key, 0) + 1;
            SaveStore.Save(key, count);
            if (count < staffClothesData.Cost)
            {
                ShowAdProgress(count, staffClothesData.Cost);
                UISound.Play(UISound.GET_ITEM);
            }
            else
            {
                BecomeOwned(staffClothesData, SaveOwned);
                UISound.Play(UISound.PURCHASE);
            }
            if (TimeManager.HasInstance) TimeManager.Instance.AddRemainTime(STAFF_AD_COOLDOWN_CODE, STAFF_CLOTHE_COOLDOWN);
            StartCooldownDisplay();
            return;
        }
        // Paid and owned in one step, saved in one write with the wallet.
        if (!Purchase.Make(WalletBalance.Gem, staffClothesData.Cost, () => BecomeOwned(staffClothesData, null), SaveOwned, UISound.PURCHASE))
            UISound.Play(UISound.TOUCH_SOUND);
    }

    /// <summary>Dresses every staff member in an owned uniform and saves it as the one worn.</summary>
    public void ButtonDress(StaffClothesData staffClothesData)
    {
        if (!DataManager.HasInstance) return;
        var data = DataManager.Instance;
        if (!data.OwnStaffClothes.Contains(staffClothesData.ClothesIdx))
        {
            Log.Error($"Dress: uniform {staffClothesData.ClothesIdx} is not owned; the staff keep what they wear.");
            return;
        }
        data.CurrentStaffClothesKind = staffClothesData.MyClothesKind;
        SaveStore.Save(DataManager.CURRENT_STAFF_CLOTHES_KIND_KEY, data.CurrentStaffClothesKind);
        SetClothes(staffClothesData);
        staffClothesGridAdapter?.NotifyEquipChanged(staffClothesData.ClothesIdx);
        WornNote?.SetActive(true);
    }

    /// <summary>A cheer on the previews, the uniform on them and on every staff member of the branch.</summary>
    public void SetClothes(StaffClothesData staffClothesData)
    {
        var trigger = CharacterPreview.CHEERS[GameRandom.Range(0, CharacterPreview.CHEERS.Length)];
        foreach (var animator in staffAnimator) animator?.SetTrigger(trigger);
        PreviewClothes(staffClothesData);
        if (!StaffManager.HasInstance) return;
        var staff = StaffManager.Instance;
        foreach (var member in staff.StaffTotalList.Values)
        {
            if (!EngineObject.IsAlive(member) || member.Clothes is not { } clothes) continue;
            clothes.ChangeArmor(staffClothesData);
            if (member.StaffType == GameVariables.StaffType.Chef) continue;
            if (HasHat(staffClothesData)) clothes.ChangeStaffHat(staffClothesData);
            else clothes.ChangeStaffHat(member.StaffType == GameVariables.StaffType.Server ? staff.ServerHat : staff.SweeperHat);
        }
    }

    /// <summary>The save key of the ads watched for a uniform.</summary>
    public static string GetStaffAdCode(string staffClotheNameCode) => STAFF_AD_KEY_PREFIX + staffClotheNameCode;

    // ---- Steps ----

    private void WatchAdFor(StaffClothesData staffClothesData)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        if (AdManager.HasInstance) AdManager.Instance.ShowRewardedAd(() => ButtonBuy(staffClothesData));
    }

    // Owned for good: the list saved, the bonus counted at once, the dress button shown and the grid's locks redrawn.
    private void BecomeOwned(StaffClothesData staffClothesData, Action? save)
    {
        var data = DataManager.Instance;
        if (!data.OwnStaffClothes.Contains(staffClothesData.ClothesIdx)) data.OwnStaffClothes.Add(staffClothesData.ClothesIdx);
        save?.Invoke();
        if (GameController.HasInstance)
        {
            GameController.Instance.BonusValue_UniformOwningEffect += staffClothesData.DefaultAbilityValue;
            GameController.RaiseAbilityValueChange();
        }
        ShowButtons(dress: true, buy: false, ad: false, ad2: false);
        staffClothesGridAdapter?.ResetDataAndUpdate();
        inventoryPopupBase?.SetStaffClothesCount();
    }

    private static void SaveOwned() => SaveStore.Save(DataManager.OWN_STAFF_CLOTHES_KEY, DataManager.Instance.OwnStaffClothes);

    private void ShowButtons(bool dress, bool buy, bool ad, bool ad2)
    {
        B_Dress?.GameObject.SetActive(dress);
        B_Buy?.GameObject.SetActive(buy);
        B_Ad?.GameObject.SetActive(ad);
        B_Ad2?.GameObject.SetActive(ad2);
    }

    private void ShowAdProgress(int count, int cost)
    {
        if (Text_Ad_Cost != null) Text_Ad_Cost.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, cost);
    }

    // While the cooldown runs no ad-priced uniform takes another ad; its end brings the button back.
    private void StartCooldownDisplay()
    {
        if (B_Ad2 != null) B_Ad2.Interactable = false;
        if (_staffClotheAdTimeDisplayer == null) return;
        _staffClotheAdTimeDisplayer.GameObject.SetActive(true);
        _staffClotheAdTimeDisplayer.SetRemainTimeCode(STAFF_AD_COOLDOWN_CODE, () =>
        {
            _staffClotheAdTimeDisplayer?.GameObject.SetActive(false);
            if (B_Ad2 != null) B_Ad2.Interactable = true;
        });
    }

    // Uniforms add flat revenue; another kind of bonus shows its own name.
    private static string AbilityName(GameVariables.AbilityType abilityType)
        => abilityType == GameVariables.AbilityType.Revenue ? GameText.Get(REVENUE_CODE) : abilityType.ToString();

    private static float RemainingCooldown() => TimeManager.HasInstance ? TimeManager.Instance.GetRemainTime(STAFF_AD_COOLDOWN_CODE) : 0f;

    private static bool HasHat(StaffClothesData staffClothesData) => !string.IsNullOrEmpty(staffClothesData.ItemSprite_Hat);

    private PlayerClothesBase? Figure(int i) => i < _staffPlayerClothesBases.Length ? _staffPlayerClothesBases[i] : null;
}
