/*
 * Runs fill, fade and counter tweens on a headless host and compares the widgets' end values, then
 * destroys an image in mid-tween to see what becomes of its tween.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiTweenTests
{
    [Fact]
    public void Widget_tweens_reach_their_end_values_and_die_with_their_component()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var image = UiFactory.Image(canvas.Transform, "Ring", Sprites.Ring, new Color(1, 0.5f, 0), new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillAmount = 0;
        var text = UiFactory.Text(canvas.Transform, "Count", "", 30, Color.Black, new Vector2(300, 60));
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var culture = CultureInfo.CurrentCulture;
        // The expected "12,345" depends on the culture's group separator, so the culture is pinned
        // here and restored in the finally block.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            image.TweenFillAmount(1, 0.5f);
            image.TweenFade(0.25f, 0.5f);
            group.TweenFade(0, 0.5f);
            text.TweenCounter(990, 12_345, 0.25f);
            Assert.Equal("990", text.Value);

            host.StepSeconds(0.6f);

            Assert.Equal(1f, image.FillAmount);
            Assert.Equal(new Color(1, 0.5f, 0, 0.25f), image.Color);
            Assert.Equal(0f, group.Alpha);
            Assert.Equal("12,345", text.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var fill = image.TweenFillAmount(0, 1f);
        host.Step(10);
        // The fill is still running here. IsComplete must stay false through 60 more steps, which
        // shows the tween was dropped and not jumped to its end.
        EngineObject.Destroy(image);
        host.Step(60);
        Assert.False(fill.IsComplete);
        Assert.False(Tweens.IsTweening(image));
    }
}
