using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The boost and reward screens shown by hand in the window, from a new game: the ad revenue bonus button, the staff
/// boost's balloon opening its popup and flying into the HUD, the staff boost watched through the simulated ad and
/// then resting, the boost-token popup with a token bought and the auto-tip token watched, the ad revenue bonus running, the random
/// gold offer, the offline revenue popup after an hour minimised and the daily reward it leads to, and the popups in
/// Korean and Japanese. The gems and the offer are given by the script; every other step is a tap on the screen.
/// </summary>
public sealed class RewardScreensRun
{
    private const float AD_SECONDS = 2.3f;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public RewardScreensRun(HandWindow window) => _window = window;

    private static UIManager Hub => UIManager.Instance!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(_window.IsInGame, 15f, "the game scene");
        _window.Seconds(1.5f);
        Shot("hud-with-the-boost-balloon");
        ShowStaffBoost();
        ShowBoostTokens();
        ShowAdRevenueBonus();
        ShowRandomOffer();
        ShowOfflineRevenueAndDailyReward();
        ShowLanguages();
        return _shots;
    }

    private void ShowStaffBoost()
    {
        var balloon = GameObject.FindObjectOfType<BlessWorldObjectBase>()!;
        _window.TapObject(balloon.Balloon!, 0.8f);
        Shot("staff-boost-from-the-balloon");
        _window.TapObject(Hub.BlessPopup!.Transform.Find("Window/CloseBtn")!.GameObject, 0.4f);
        Shot("balloon-flying-into-the-button");
        _window.Seconds(1f);
        _window.TapObject(Hub.LeftSide_BlessBtn!.GameObject, 0.8f);
        _window.TapObject(Hub.BlessPopup.Transform.Find("Window/AdStaffBoostBtn")!.GameObject, 0.6f);
        Shot("simulated-ad");
        _window.Seconds(AD_SECONDS);
        Shot("staff-boost-running");
        // The boost's play time run out ten times as fast, as the tests do: the boost then rests.
        var timers = TimeManager.Instance;
        timers.DEBUG_AccTime = true;
        _window.Require(() => timers.GetRemainTime(GameVariables.Instance.CODE_AD_BOOST) <= 0f, 40f, "the end of the staff boost");
        timers.DEBUG_AccTime = false;
        _window.Seconds(1.5f);
        Shot("staff-boost-resting");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void ShowBoostTokens()
    {
        GameManager.Instance.EarnGem(200, false, Hud.UpdateGemText);
        _window.TapObject(Hub.LeftSide_SpecialManagementBtn!.GameObject, 0.8f);
        Shot("boost-tokens");
        var rows = Hub.SpecialManagementPopup!.GetComponent<SpecialManagementPopupBase>()!.Rows;
        _window.TapObject(rows[0].Transform.Find("_buyButton")!.GameObject, 1.2f);
        _window.TapObject(rows[3].Transform.Find("_adButton")!.GameObject, AD_SECONDS + 0.5f);
        Shot("token-bought-and-auto-tip-watched");
        UIManager.CloseAllPopup();
        _window.Seconds(0.5f);
    }

    private void ShowAdRevenueBonus()
    {
        _window.TapObject(Hub.LeftSideBottom_AdRevenueBonusBtn!.GameObject, AD_SECONDS + 0.5f);
        Shot("ad-revenue-bonus-running");
    }

    private void ShowRandomOffer()
    {
        var offer = GameController.Instance.RandomAdRewardPopup!;
        offer.SetActive(true);
        offer.GetComponent<IRandomAdRewardPopup>()!.InitRandomAdReward(12_345);
        _window.Seconds(0.8f);
        Shot("random-gold-offer");
        offer.GetComponent<IRandomAdRewardPopup>()!.DespawnWithAnim();
        _window.Seconds(0.8f);
    }

    private void ShowOfflineRevenueAndDailyReward()
    {
        DataManager.Instance.GetBranchUserData(0).ProgressPercent = 0.4f;
        _window.AwayFor(TimeSpan.FromHours(1));
        _window.Seconds(0.8f);
        Shot("offline-revenue");
        _window.TapObject(TimeManager.Instance.OfflineRevenuePopup!.Transform.Find("Window/OkBtn")!.GameObject, 1.5f);
        Shot("daily-reward");
        _window.TapObject(GameController.Instance.DailyRewardHandler!.dailyRewardItems[0].ClaimBtn!.GameObject, 1f);
        Shot("daily-reward-claimed");
        UIManager.CloseAllPopup();
        _window.Seconds(2.5f);
    }

    private void ShowLanguages()
    {
        foreach (var (language, name) in new[] { (1, "korean"), (2, "japanese") })
        {
            LocalizationManager.ChooseLanguage(language);
            _window.TapObject(Hub.LeftSide_SpecialManagementBtn!.GameObject, 0.8f);
            Shot($"boost-tokens-{name}");
            UIManager.CloseAllPopup();
            _window.TapObject(Hub.LeftSide_BlessBtn!.GameObject, 0.8f);
            Shot($"staff-boost-{name}");
            UIManager.CloseAllPopup();
            _window.Seconds(0.5f);
        }
        LocalizationManager.ChooseLanguage(0);
    }

    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}
