using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The random gold offer's panel, which slides in from the right edge with an amount of gold that one rewarded ad
/// pays. Paid, it hides at once and the next offer starts from a fresh wait; unanswered, the controller has it slide
/// out, after which it hides and starts the next offer itself. The gold is owed from the ad's reward on: coins fly
/// to the top bar and the first to land credits it (the HUD credits it first if the game saves or quits before).
/// </summary>
public sealed class RandomAdRewardPopupBase : Behaviour, IRandomAdRewardPopup
{
    public const string AD_NAME = "RandomGold";
    public const float HIDDEN_X = 200f;
    public const float SHOWN_X = -128f;
    public const float SLIDE_SECONDS = 0.5f;

    private RectTransform? _rect;
    private Button? _button;

    public Text? _rewardAmountText;

    protected override void Awake()
    {
        _rect = RectTransform;
        _button = GetComponent<Button>();
    }

    public void InitRandomAdReward(long amount)
    {
        if (_rewardAmountText != null) _rewardAmountText.Value = amount.ToString("N0", CultureInfo.CurrentCulture);
        if (_rect != null)
        {
            _rect.KillTweens();
            _rect.AnchoredPosition = new Vector2(HIDDEN_X, _rect.AnchoredPosition.Y);
            _rect.TweenAnchorPosX(SHOWN_X, SLIDE_SECONDS);
        }
        if (_button == null) return;
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => AdManager.Instance.ShowRewardedAd(() => Pay(amount)));
    }

    private void Pay(long amount)
    {
        AnalyticsManager.Instance.LogEventRewardAd(AD_NAME);
        var from = _rect != null ? _rect.TransformPoint(new Vector3(_rect.Rect.Center, 0f)) : Vector3.Zero;
        Hud.ShowUIParticle(GameVariables.ItemType.Gold, from, () =>
        {
            if (GameManager.HasInstance) GameManager.Instance.EarnGold(amount, false, Hud.UpdateGoldText);
        });
        _rect?.KillTweens();
        HideAndRestartOffers();
    }

    public void DespawnWithAnim()
    {
        if (_rect == null)
        {
            HideAndRestartOffers();
            return;
        }
        _rect.KillTweens();
        _rect.TweenAnchorPosX(HIDDEN_X, SLIDE_SECONDS).OnComplete(HideAndRestartOffers);
    }

    private void HideAndRestartOffers()
    {
        if (GameController.HasInstance) GameController.Instance.StartRandomAdRewardHandle();
        GameObject.SetActive(false);
    }
}
