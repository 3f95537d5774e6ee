using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The bubble of a walk-in build point: five units over the point it shows the price still to pay and a bar that
/// fills as the steps are paid; when the last step is paid it swells and goes.
/// </summary>
public sealed class InteractiveBubbleBase : FollowingWorldTargetBase
{
    public const float BAR_WIDTH = 128f;
    public const float BAR_MIN_HEIGHT = 30f;
    public const float BAR_GROWTH = 98f;

    private const float HEIGHT_OVER_TARGET = 5f;
    private const float FILL_SECONDS = 0.1f;
    private const float COMPLETE_SCALE = 1.25f;
    private const float COMPLETE_SECONDS = 0.25f;

    private Tween? tween;

    /// <summary>The arrow and the bar, shown once paying starts.</summary>
    public GameObject? fillArrow;
    public RectTransform? fillImageRect;
    public Text? costText;

    public long totalCost;
    public long remainCost;

    protected override void Start()
    {
        base.Start();
        if (fillImageRect != null) fillImageRect.SizeDelta = new Vector2(BAR_WIDTH, BAR_MIN_HEIGHT);
    }

    public void InitTarget(Transform target) => SetTarget(target, HEIGHT_OVER_TARGET);

    public void InitCost(long cost)
    {
        totalCost = cost;
        remainCost = cost;
        WriteCost(cost);
    }

    /// <summary>
    /// Shows what is left to pay: the full price only reveals the bar; a part paid grows the bar from 30 towards 128
    /// high, and nothing left plays the completion.
    /// </summary>
    public void UpdateCost(long remain)
    {
        remainCost = remain;
        tween?.Kill();
        if (remain == totalCost)
        {
            fillArrow?.SetActive(true);
            fillImageRect?.GameObject.SetActive(true);
            return;
        }
        if (fillImageRect != null)
        {
            var height = Math.Clamp((float)(totalCost - remain) / totalCost * BAR_GROWTH + BAR_MIN_HEIGHT, 0f, BAR_WIDTH);
            tween = fillImageRect.TweenSizeDelta(new Vector2(BAR_WIDTH, height), FILL_SECONDS);
        }
        WriteCost(remain);
        if (remain == 0) CompleteAnim();
    }

    public void CompleteAnim() => Transform.TweenScale(COMPLETE_SCALE, COMPLETE_SECONDS).SetEase(Ease.InOutQuart).OnComplete(() => Destroy(GameObject));

    private void WriteCost(long cost)
    {
        if (costText != null) costText.Value = cost.ToString("N0", CultureInfo.CurrentCulture);
    }
}
