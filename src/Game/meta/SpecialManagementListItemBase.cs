using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One row of the boost-token popup. A stock token (double, quintuple, hour of gold) shows the stored count and a use
/// button while one is kept, else a gem buy button whose token is used at once; the gems and the spent token land in
/// one write. An ad token (auto-tip) is granted by a rewarded ad, and its ad button is blocked with a countdown while
/// the token runs. The rows' texts are read again whenever a row shows.
/// </summary>
public sealed class SpecialManagementListItemBase : Behaviour
{
    private const int SECONDS_PER_MINUTE = 60;
    public const string AD_NAME = "SpecialItem";

    public Text? _itemNameText;
    public Text? _itemDescText;
    public Text? _itemAmountText;
    public Text? _costText;
    public Text? _valueText;
    public Button? _useButton;
    public Button? _buyButton;
    public Button? _adButton;

    /// <summary>The cover of the ad button while its token runs, with the token's countdown.</summary>
    public GameObject? _adButtonBlock;
    public RemainTimeDisplayer? _adButtonBlockRemainTime;

    public Image? _iconImage;
    public GameObject? _iconGold;
    public GameObject? _iconTimer;

    /// <summary>The countdown of the row's running token, over its icon; the popup binds and shows it.</summary>
    public RemainTimeDisplayer? RunningTime;

    private int _currentCost;
    private bool _isInitialized;
    private bool _isAdItem;
    private GameVariables.ItemType _myItemType;

    public Button? UseButton => _useButton;

    public GameVariables.ItemType ItemType => _myItemType;

    protected override void OnEnable()
    {
        if (!_isInitialized) return;
        WriteTexts();
        if (_isAdItem) UpdateAdItemUI();
        else UpdateItemUI();
    }

    /// <summary>A stock token's row: its price, the use and buy buttons, its count.</summary>
    public void SetItem(GameVariables.ItemType itemType)
    {
        _myItemType = itemType;
        _isAdItem = false;
        _currentCost = Terms(itemType).Cost;
        if (_costText != null) _costText.Value = _currentCost.ToString(CultureInfo.InvariantCulture);
        Rebind(_useButton, Use);
        Rebind(_buyButton, Buy);
        UpdateItemUI();
        FinishSetUp();
    }

    /// <summary>An ad token's row: only the ad button, blocked while the token runs.</summary>
    public void SetAdItem(GameVariables.ItemType itemType)
    {
        _myItemType = itemType;
        _isAdItem = true;
        _useButton?.GameObject.SetActive(false);
        _buyButton?.GameObject.SetActive(false);
        _adButton?.GameObject.SetActive(true);
        Rebind(_adButton, WatchAd);
        UpdateAdItemUI();
        FinishSetUp();
    }

    private void FinishSetUp()
    {
        WriteTexts();
        if (_iconImage != null) ScreenStyle.SetIcon(_iconImage, GameVariables.Instance.GetIcon(_myItemType));
        _isInitialized = true;
    }

    public void UpdateItemUI()
    {
        _adButton?.GameObject.SetActive(false);
        var count = Stock(_myItemType);
        if (_itemAmountText != null) _itemAmountText.Value = string.Format(CultureInfo.CurrentCulture, "{0:N0}/1", count);
        if (_myItemType == GameVariables.ItemType.HourGoldToken) WriteValue();
        _buyButton?.GameObject.SetActive(count <= 0);
        _useButton?.GameObject.SetActive(count > 0);
    }

    public void UpdateAdItemUI()
    {
        var running = TimeManager.Instance.GetRemainTime(AdTokenTimerCode) > 0f;
        _adButtonBlock?.SetActive(running);
        if (_adButton != null) _adButton.Interactable = !running;
        if (running) _adButtonBlockRemainTime?.SetRemainTimeCode(AdTokenTimerCode, UpdateAdItemUI);
    }

    private void Use()
    {
        UISound.Play(UISound.GET_DELAY_COIN);
        if (_myItemType == GameVariables.ItemType.HourGoldToken && Stock(_myItemType) > 0) FlyGold(_useButton);
        GameController.Instance.UseSpecialItem(_myItemType);
        UpdateItemUI();
    }

    /// <summary>The gems buy one token, used at once; the payment and the spent token reach the disk together.</summary>
    private void Buy()
    {
        var bought = Purchase.Make(WalletBalance.Gem, _currentCost, () =>
        {
            Stock(_myItemType)++;
            GameController.Instance.UseSpecialItem(_myItemType);
            if (_myItemType == GameVariables.ItemType.HourGoldToken) FlyGold(_buyButton);
        }, DataManager.Instance.SaveToLocal, UISound.PURCHASE);
        if (bought) UpdateItemUI();
    }

    private void WatchAd()
    {
        AdManager.Instance.ShowRewardedAd(() =>
        {
            AnalyticsManager.Instance.LogEventRewardAd(AD_NAME);
            GameController.Instance.UseSpecialItem(_myItemType);
            UpdateAdItemUI();
            UISound.Play(UISound.AD_REVENUE_BONUS);
        });
    }

    // The hour of gold is credited by the token itself; the coins only show it.
    private static void FlyGold(Button? from)
    {
        if (from != null) Hud.Current?.FlyReward(GameVariables.ItemType.Gold, from.Transform);
    }

    private void WriteTexts()
    {
        var (name, desc) = Texts(_myItemType);
        if (_itemNameText != null) _itemNameText.Value = name;
        if (_itemDescText != null) _itemDescText.Value = desc;
        WriteValue();
        var gold = _myItemType == GameVariables.ItemType.HourGoldToken;
        _iconGold?.SetActive(gold);
        _iconTimer?.SetActive(!gold);
    }

    private void WriteValue()
    {
        if (_valueText == null) return;
        _valueText.Value = _myItemType == GameVariables.ItemType.HourGoldToken
            ? string.Format(CultureInfo.CurrentCulture, "{0:N0}", GameController.Instance.GetOneHourGold())
            : string.Format(CultureInfo.CurrentCulture, "{0}M", Terms(_myItemType).Duration / SECONDS_PER_MINUTE);
    }

    private static (string Name, string Desc) Texts(GameVariables.ItemType itemType) => itemType switch
    {
        GameVariables.ItemType.DoubleToken => (GameText.Get("Name_DoubleToken"), GameText.Get("Desc_DoubleToken")),
        GameVariables.ItemType.QuintubleToken => (GameText.Get("Name_QuintubleToken"), GameText.Get("Desc_QuintubleToken")),
        GameVariables.ItemType.HourGoldToken => (GameText.Get("Name_HourGoldToken"), GameText.Get("Desc_HourGoldToken")),
        GameVariables.ItemType.AutoTipToken => (GameText.Get("Name_AutoTipToken"), GameText.Get("Desc_AutoTipToken")),
        _ => ("", ""),
    };

    /// <summary>A token's gem price (none for the ad token) and the minutes it runs (none for the hour of gold).</summary>
    private static (int Cost, float Duration) Terms(GameVariables.ItemType itemType)
    {
        var vars = GameVariables.Instance;
        return itemType switch
        {
            GameVariables.ItemType.DoubleToken => (vars.DOUBLE_TOKEN_COST, vars.DOUBLE_TOKEN_DURATION),
            GameVariables.ItemType.QuintubleToken => (vars.QUINTUBLE_TOKEN_COST, vars.QUINTUBLE_TOKEN_DURATION),
            GameVariables.ItemType.HourGoldToken => (vars.HOUR_GOLD_TOKEN_COST, 0f),
            _ => (0, vars.AUTOTIP_TOKEN_DURATION),
        };
    }

    // The auto-tip token is the one token the popup offers for an ad.
    private static string AdTokenTimerCode => GameVariables.Instance.CODE_AUTOTIP_TOKEN;

    /// <summary>The stored count of a stock token, the only kinds with a use and a buy button.</summary>
    private static ref int Stock(GameVariables.ItemType itemType)
    {
        var data = DataManager.Instance;
        switch (itemType)
        {
            case GameVariables.ItemType.DoubleToken: return ref data.DoubleTokenAmount;
            case GameVariables.ItemType.QuintubleToken: return ref data.QuintubleTokenAmount;
            case GameVariables.ItemType.HourGoldToken: return ref data.HourGoldTokenAmount;
            default: throw new ArgumentOutOfRangeException(nameof(itemType), itemType, "Only the double, quintuple and hour-gold tokens are kept in stock.");
        }
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
