using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The bubble of a tap-to-buy build point: it floats over the point with the price and a buy button, and its mark
/// shows whether the price can be paid. Taken from the pool; after the purchase it shrinks away and goes back, with
/// its button's listeners removed so a later owner never buys this point again.
/// </summary>
public sealed class InteractBubbleBase : FollowingWorldTargetBase
{
    private const float SCALE_SECONDS = 0.25f;
    private const float COMPLETE_SECONDS = 0.2f;

    public GameObject? ActivatedCheckMark;
    public GameObject? DeactivatedCheckMark;
    public Text? costText;
    public Image? costIcon;
    public Button? InteractBtn;

    protected override float ScaleDuration => SCALE_SECONDS;

    /// <summary>Follows <paramref name="target"/> at <paramref name="heightOffset"/> and shows the price.</summary>
    public void InitializeBubble(Transform target, Sprite? icon, long cost, float heightOffset)
    {
        SetTarget(target, heightOffset);
        UpdateIcon(icon, cost);
    }

    /// <summary>The price (no text for a free point) and its currency's icon.</summary>
    public void UpdateIcon(Sprite? icon, long cost)
    {
        if (costText != null) costText.Value = cost == 0 ? "" : cost.ToString("N0", CultureInfo.CurrentCulture);
        if (costIcon != null) costIcon.Sprite = icon;
    }

    /// <summary>The affordable mark when <paramref name="isActivated"/>, the short one otherwise.</summary>
    public void SetMark(bool isActivated)
    {
        ActivatedCheckMark?.SetActive(isActivated);
        DeactivatedCheckMark?.SetActive(!isActivated);
    }

    public void CompleteAnim()
    {
        InteractBtn?.OnClick.RemoveAllListeners();
        Transform.TweenScale(0f, COMPLETE_SECONDS).SetEase(Ease.InSine).OnComplete(() => ObjectPool.Despawn(GameObject));
    }
}
