using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The staff-boost popup: one rewarded ad makes staff, customers and the player faster for a while
/// (<see cref="GameController.StartAdStaffBoost"/>), after which the boost rests until its real-time cooldown ends.
/// It shows what the boost gives, the running boost with its countdown, or the watch-ad button, which stays pressable
/// only once the rest is over. The rest's countdown reaching zero also shows the HUD's alert mark and frees the
/// button: a rest that ended while the game was away ran out without its timer's end action.
/// </summary>
public sealed class BlessPopupBase : Behaviour, IBlessPopup
{
    public const int DESC_COUNT = 5;
    private const string DESC_FORMAT = "{0} <color=#7B4B3D>+{1}%</color>";
    private const int SECONDS_PER_MINUTE = 60;

    public Text?[] _adDescTexts = new Text?[DESC_COUNT];
    public Button? _adStaffBoostBtn;
    public RemainTimeDisplayer? _adBoostRemainTime;
    public RemainTimeDisplayer? _adBoostCooldownRemainTime;
    public Text? _adBoostDurationText;
    public GameObject? _blessOnEffect;

    /// <summary>The handler registered on <see cref="LocalizationManager.onLanguageChanged"/>, once subscribed.</summary>
    private Action? onLanguageChange;

    protected override void Start()
    {
        InitPopup();
        UpdateTimeDisplayer();
        onLanguageChange = UpdateDescText;
        LocalizationManager.onLanguageChanged += onLanguageChange;
    }

    protected override void OnDestroy()
    {
        if (onLanguageChange != null) LocalizationManager.onLanguageChanged -= onLanguageChange;
        onLanguageChange = null;
    }

    public void InitPopup()
    {
        var vars = GameVariables.Instance;
        if (_adBoostDurationText != null)
            _adBoostDurationText.Value = string.Format(CultureInfo.CurrentCulture, "{0}M", vars.AD_BOOST_DURATION / SECONDS_PER_MINUTE);
        UpdateDescText();
        _adStaffBoostBtn?.OnClick.AddListener(WatchAd);
        _adBoostRemainTime?.SetRemainTimeCode(vars.CODE_AD_BOOST, HideBoostCountdown);
        _adBoostCooldownRemainTime?.SetRemainTimeCode(vars.CODE_AD_BOOST_COOLDOWN, OnCooldownZero);
    }

    /// <summary>Three lines for staff and customers, two for the player, each with the speed it gains.</summary>
    public void UpdateDescText()
    {
        var vars = GameVariables.Instance;
        SetDesc(0, GameText.Get("Desc_AdStaffBoost1"), vars.AD_BOOST_VALUE);
        SetDesc(1, GameText.Get("Desc_AdStaffBoost2"), vars.AD_BOOST_VALUE);
        SetDesc(2, GameText.Get("Desc_AdStaffBoost3"), vars.AD_BOOST_VALUE);
        SetDesc(3, GameText.Get("Desc_AdStaffBoost4"), vars.AD_BOOST_VALUE_PLAYER);
        SetDesc(4, GameText.Get("Desc_AdStaffBoost5"), vars.AD_BOOST_VALUE_PLAYER);
    }

    private void SetDesc(int index, string text, float value)
    {
        if (index < _adDescTexts.Length && _adDescTexts[index] is { } label)
            label.Value = string.Format(CultureInfo.CurrentCulture, DESC_FORMAT, text, value);
    }

    /// <summary>The running boost (its countdown and effect) or the watch-ad button, muted while the boost rests; the rest's countdown while it runs.</summary>
    public void UpdateTimeDisplayer()
    {
        var vars = GameVariables.Instance;
        var timers = TimeManager.Instance;
        var boosting = timers.GetRemainTime(vars.CODE_AD_BOOST) > 0f;
        var resting = timers.GetRemainTime(vars.CODE_AD_BOOST_COOLDOWN) > 0f;
        if (boosting) _adBoostRemainTime?.GameObject.SetActive(true);
        _blessOnEffect?.SetActive(boosting);
        _adStaffBoostBtn?.GameObject.SetActive(!boosting);
        if (resting) _adBoostCooldownRemainTime?.GameObject.SetActive(true);
        BuyButtonLook.Apply(_adStaffBoostBtn, !resting);
    }

    private static void WatchAd()
    {
        AdManager.Instance.ShowRewardedAd(() =>
        {
            if (GameController.HasInstance) GameController.Instance.StartAdStaffBoost();
        });
    }

    private void HideBoostCountdown() => _adBoostRemainTime?.GameObject.SetActive(false);

    private void OnCooldownZero()
    {
        _adBoostCooldownRemainTime?.GameObject.SetActive(false);
        UpdateTimeDisplayer();
        Hud.ShowBlessAlert(true);
    }
}
