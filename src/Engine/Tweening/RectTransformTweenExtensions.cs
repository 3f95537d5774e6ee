using System.Numerics;

namespace Engine;

/// <summary>Tweens of a rect transform's layout. Each one has the rect transform as its target.</summary>
public static class RectTransformTweenExtensions
{
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween TweenAnchorPosX(this RectTransform rect, float end, float duration)
        => Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween TweenAnchorPosY(this RectTransform rect, float end, float duration)
        => Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    /// <summary>Moves the anchored position to <paramref name="end"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> (up the canvas).</summary>
    public static Tween TweenJumpAnchorPos(this RectTransform rect, Vector2 end, float jumpPower, int numJumps, float duration)
        => new JumpTween(Tweens.Manager, () => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(end, 0f), jumpPower, numJumps, duration).SetTarget(rect);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);
}
