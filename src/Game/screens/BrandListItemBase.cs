using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One brand ability's row: its description, level, value (and the next level's), its level-up price in gold or gems
/// and the level-up button, or the max marker at the top level. A level-up pays through the one purchase, which
/// saves the new level with the wallet in one write, and applies the new level where it acts at once. A level-up
/// asked for at the top level is refused without payment.
/// </summary>
public sealed class BrandListItemBase : Behaviour
{
    private const string VALUE_FORMAT = "{0}% > <color=#09A20D>{1}%</color>";

    private GameVariables.BrandAbility _myBrandAbility;
    private int _upgradeCostAmount;
    private Action? OnLangChange;

    public Text? BrandDescText { get; set; }
    public Text? AbilityLevelText { get; set; }
    public Text? AbilityValueText { get; set; }
    public Text? UpgradeCostText { get; set; }
    public Button? UpgradeButton { get; set; }

    /// <summary>Shown instead of the button at the top level.</summary>
    public GameObject? MaxLevelObject { get; set; }

    public Image? IconImage { get; set; }

    /// <summary>The coin and the gem beside the price; the ability's currency shows.</summary>
    public GameObject? CoinIcon { get; set; }

    public GameObject? GemIcon { get; set; }

    public GameVariables.BrandAbility BrandAbility => _myBrandAbility;

    /// <summary>The price of the next level.</summary>
    public int UpgradeCostAmount => _upgradeCostAmount;

    protected override void Start()
    {
        OnLangChange = UpdateItemUI;
        LocalizationManager.onLanguageChanged += OnLangChange;
    }

    protected override void OnDestroy()
    {
        if (OnLangChange != null) LocalizationManager.onLanguageChanged -= OnLangChange;
    }

    // ---- The rules of the six abilities ----

    public static int GetBrandAbilityMaxLevel(GameVariables.BrandAbility ability) => ability switch
    {
        GameVariables.BrandAbility.None => 0,
        GameVariables.BrandAbility.TipProbability => 21,
        _ => 31,
    };

    /// <summary>The value in percent at level 1.</summary>
    public static float GetBranchAbilityDefaultValue(GameVariables.BrandAbility ability) => ability switch
    {
        GameVariables.BrandAbility.AdRevenue => 50f,
        GameVariables.BrandAbility.TipProbability => 25f,
        _ => 0f,
    };

    /// <summary>The value in percent at <paramref name="level"/>.</summary>
    public static float Value(GameVariables.BrandAbility ability, int level)
        => GetBranchAbilityDefaultValue(ability) + GameVariables.GetBranchAbilityTerm(ability) * (level - 1);

    /// <summary>The price of the level-up from <paramref name="level"/>: a step per level, and one more every third level.</summary>
    public static int Price(GameVariables.BrandAbility ability, int level)
    {
        var step = GameVariables.GetBranchAbilityCostTerm(ability);
        return GameVariables.GetBranchAbilityCost(ability) + step * (level - 1) + step * CalQuotient(level);
    }

    public static int CalQuotient(int input) => input / 3;

    public static WalletBalance Currency(GameVariables.BrandAbility ability)
        => GameVariables.GetBranchAbilityPaymentMethod(ability) == GameVariables.ItemType.Gem ? WalletBalance.Gem : WalletBalance.Gold;

    /// <summary>The save key of the ability's level, named like its field.</summary>
    public static string LevelKey(GameVariables.BrandAbility ability) => ability switch
    {
        GameVariables.BrandAbility.BrandRevenue => nameof(DataManager.BranchRevenue_Level),
        GameVariables.BrandAbility.AdRevenue => nameof(DataManager.AdRevenue_Level),
        GameVariables.BrandAbility.AdRevenueDuration => nameof(DataManager.AdRevenueDuration_Level),
        GameVariables.BrandAbility.OfflineRevenue => nameof(DataManager.OfflineRevenue_Level),
        GameVariables.BrandAbility.OfflineRevenueDuration => nameof(DataManager.OfflineRevenueDuration_Level),
        GameVariables.BrandAbility.TipProbability => nameof(DataManager.TipProbability_Level),
        _ => "",
    };

    public static int GetBrandAbilityLevel(GameVariables.BrandAbility ability)
        => ability == GameVariables.BrandAbility.None ? 0 : LevelOf(DataManager.Instance, ability);

    private static ref int LevelOf(DataManager data, GameVariables.BrandAbility ability)
    {
        switch (ability)
        {
            case GameVariables.BrandAbility.AdRevenue: return ref data.AdRevenue_Level;
            case GameVariables.BrandAbility.AdRevenueDuration: return ref data.AdRevenueDuration_Level;
            case GameVariables.BrandAbility.OfflineRevenue: return ref data.OfflineRevenue_Level;
            case GameVariables.BrandAbility.OfflineRevenueDuration: return ref data.OfflineRevenueDuration_Level;
            case GameVariables.BrandAbility.TipProbability: return ref data.TipProbability_Level;
            default: return ref data.BranchRevenue_Level;
        }
    }

    private static string Description(GameVariables.BrandAbility ability) => ability switch
    {
        GameVariables.BrandAbility.BrandRevenue => GameText.Get("Desc_BrandRevenue"),
        GameVariables.BrandAbility.AdRevenue => GameText.Get("Desc_AdRevenue"),
        GameVariables.BrandAbility.AdRevenueDuration => GameText.Get("Desc_AdRevenueDuration"),
        GameVariables.BrandAbility.OfflineRevenue => GameText.Get("Desc_OfflineRevenue"),
        GameVariables.BrandAbility.OfflineRevenueDuration => GameText.Get("Desc_OfflineRevenueDuration"),
        _ => GameText.Get("Desc_TipProbability"),
    };

    /// <summary>A percent in its shortest form (2.5, 45).</summary>
    private static string Percent(float value) => value.ToString(CultureInfo.CurrentCulture);

    // ---- The row ----

    /// <summary>Binds the row to an ability and draws it; false when the ability has no row in this game (the ad duration without ads).</summary>
    public bool SetItem(GameVariables.BrandAbility branchAbility)
    {
        _myBrandAbility = branchAbility;
        if (branchAbility == GameVariables.BrandAbility.AdRevenueDuration && GameManager.Instance.NoAds) return false;
        if (IconImage != null && GameVariables.HasInstance) ScreenStyle.SetIcon(IconImage, GameVariables.Instance.GetBranchAbilityIcon(branchAbility));
        UpdateItemUI();
        return true;
    }

    /// <summary>Redraws the row from the ability's current level.</summary>
    public void UpdateItemUI()
    {
        var ability = _myBrandAbility;
        var level = GetBrandAbilityLevel(ability);
        var term = GameVariables.GetBranchAbilityTerm(ability);
        if (BrandDescText != null) BrandDescText.Value = string.Format(CultureInfo.CurrentCulture, "{0} +{1}%", Description(ability), Percent(term * (level - 1)));
        if (AbilityLevelText != null) AbilityLevelText.Value = string.Format(CultureInfo.CurrentCulture, "{0} {1}", GameText.Get("Level"), level);
        var atMax = level >= GetBrandAbilityMaxLevel(ability);
        UpgradeButton?.GameObject.SetActive(!atMax);
        MaxLevelObject?.SetActive(atMax);
        if (atMax)
        {
            if (AbilityLevelText != null) AbilityLevelText.Value = GameText.Get("MaxLevel");
            if (AbilityValueText != null) AbilityValueText.Value = Percent(Value(ability, level)) + "%";
            return;
        }
        if (AbilityValueText != null) AbilityValueText.Value = string.Format(CultureInfo.CurrentCulture, VALUE_FORMAT, Percent(Value(ability, level)), Percent(Value(ability, level + 1)));
        _upgradeCostAmount = Price(ability, level);
        if (UpgradeCostText != null) UpgradeCostText.Value = _upgradeCostAmount.ToString("N0", CultureInfo.CurrentCulture);
        var gem = Currency(ability) == WalletBalance.Gem;
        CoinIcon?.SetActive(!gem);
        GemIcon?.SetActive(gem);
        ShowAffordable();
        if (UpgradeButton == null) return;
        UpgradeButton.OnClick.RemoveAllListeners();
        UpgradeButton.OnClick.AddListener(LevelUp);
    }

    /// <summary>The button in its currency's colours while the stored balance covers the price; it stays pressable, so a short wallet says so.</summary>
    public void ShowAffordable()
    {
        if (UpgradeButton?.GetComponent<BuyButtonLook>() is not { } look) return;
        var gem = Currency(_myBrandAbility) == WalletBalance.Gem;
        look.FaceColor = gem ? ScreenStyle.GEM_BUTTON : HudStyle.GREEN;
        look.RimColor = gem ? ScreenStyle.GEM_BUTTON_DEEP : HudStyle.GREEN_DEEP;
        look.Show((gem ? GameManager.Instance.Gem : GameManager.Instance.Gold) >= _upgradeCostAmount);
    }

    private void LevelUp()
    {
        UISound.Play(UISound.UPGRADE_2);
        var ability = _myBrandAbility;
        var level = GetBrandAbilityLevel(ability);
        if (level >= GetBrandAbilityMaxLevel(ability))
        {
            UpdateItemUI();
            return;
        }
        var price = Price(ability, level);
        if (!Purchase.Make(Currency(ability), price, () => BrandAbilityLevelUp(ability), () => SaveStore.Save(LevelKey(ability), GetBrandAbilityLevel(ability)))) return;
        UpdateItemUI();
    }

    /// <summary>
    /// One level more, in memory, applied where it acts at once: the other branches' revenue, a running ad revenue
    /// bonus and its button, the tip chance. The caller saves the level. Nothing happens at the top level.
    /// </summary>
    public static void BrandAbilityLevelUp(GameVariables.BrandAbility branchAbility)
    {
        if (branchAbility == GameVariables.BrandAbility.None) return;
        ref var level = ref LevelOf(DataManager.Instance, branchAbility);
        if (level >= GetBrandAbilityMaxLevel(branchAbility)) return;
        level++;
        Apply(branchAbility, level);
    }

    private static void Apply(GameVariables.BrandAbility ability, int level)
    {
        var controller = GameController.HasInstance ? GameController.Instance : null;
        switch (ability)
        {
            case GameVariables.BrandAbility.BrandRevenue:
                controller?.CalculateOtherBranchRevenue();
                break;
            case GameVariables.BrandAbility.AdRevenue:
                if (controller != null && controller.BonusValue_AdRevenuePercent > 0f && GameVariables.HasInstance)
                {
                    controller.BonusValue_AdRevenuePercent = AdRevenueBonusBase.BonusPercent(level);
                    GameController.RaiseAbilityValueChange();
                    Hud.Current?.SetTotalRevenueBonusTopUI();
                }
                Hud.Current?.UpdateAdRevenueBonusUI();
                break;
            case GameVariables.BrandAbility.AdRevenueDuration:
                Hud.Current?.UpdateAdRevenueBonusUI();
                break;
            case GameVariables.BrandAbility.TipProbability:
                if (controller != null) controller.BrandBonusValue_TipProb = (level - 1) * 0.01f;
                break;
        }
    }
}
