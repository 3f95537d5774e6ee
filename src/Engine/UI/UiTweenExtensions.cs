using System.Globalization;

namespace Engine;

/// <summary>Tweens of UI widgets. Each one has its component as its target, so killing the component's tweens ends it.</summary>
public static class UiTweenExtensions
{
    public static Tween TweenFillAmount(this Image image, float end, float duration)
        => Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration)
        => Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Tweens the graphic's alpha, keeping its colour.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration)
        => Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endAlpha, duration).SetTarget(graphic);

    public static Tween TweenFade(this CanvasGroup group, float endAlpha, float duration)
        => Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    /// <summary>Counts the text from <paramref name="from"/> to <paramref name="to"/>, written with <paramref name="format"/> in the current culture.</summary>
    public static Tween TweenCounter(this Text text, long from, long to, float duration, string format = "N0")
    {
        var value = from;
        text.Value = from.ToString(format, CultureInfo.CurrentCulture);
        return Tweens.To(() => value, v =>
        {
            value = v;
            text.Value = v.ToString(format, CultureInfo.CurrentCulture);
        }, to, duration).SetTarget(text);
    }
}
