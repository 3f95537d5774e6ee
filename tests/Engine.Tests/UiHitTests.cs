/*
 * Checks which element receives a tap when elements overlap, are masked, are inactive or let
 * raycasts through. TapObject serves here to tap the place where the named object lies, so the
 * click may go to something else on top; the tests read the counters of the competing buttons to
 * see who got it. Counts are cumulative within a test.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiHitTests
{
    private static readonly Vector2 Size = new(300, 200);

    [Fact]
    public void Tap_on_overlapping_buttons_goes_to_the_higher_sort_order_then_the_later_sibling()
    {
        using var host = UiTestKit.Host(1280, 720);
        var high = UiRoot.CreateCanvas("High", 5);
        var low = UiRoot.CreateCanvas("Low", 0); // enabled later, still drawn below
        var (_, lowTop) = UiTestKit.CountingButton(low.Transform, "LowTop", Vector2.Zero, Size);
        var (_, highFirst) = UiTestKit.CountingButton(high.Transform, "HighFirst", Vector2.Zero, Size);
        var (highSecond, highSecondClicks) = UiTestKit.CountingButton(high.Transform, "HighSecond", Vector2.Zero, Size);

        // The three buttons share one centre. HighSecond wins twice over: its canvas has the
        // higher order, and it comes after HighFirst among its siblings.
        host.TapObject("LowTop");
        Assert.Equal((0, 0, 1), (lowTop(), highFirst(), highSecondClicks()));

        // Dropping the order from 5 to -1 puts this canvas below the one at 0, so the same tap now
        // reaches LowTop.
        high.SortOrder = -1;
        host.TapObject("LowTop");
        Assert.Equal((1, 0, 1), (lowTop(), highFirst(), highSecondClicks()));

        // A nested canvas that overrides sorting lifts its subtree above the other layers.
        var nested = GameObject.CreateUI("Nested", highSecond.Transform.Parent).AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortOrder = 10;
        nested.RectTransform!.Stretch();
        // As first sibling the nested canvas would lose to HighFirst and HighSecond by sibling
        // order, so only its overriding sort order of 10 can win the tap.
        nested.Transform.SetAsFirstSibling();
        var (_, nestedClicks) = UiTestKit.CountingButton(nested.Transform, "InNested", Vector2.Zero, Size);
        host.TapObject("LowTop");
        Assert.Equal(1, nestedClicks());
        Assert.Equal((1, 0, 1), (lowTop(), highFirst(), highSecondClicks()));
    }

    [Fact]
    public void Canvas_group_not_blocking_raycasts_lets_the_tap_through()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (_, below) = UiTestKit.CountingButton(canvas.Transform, "Below", Vector2.Zero, Size);
        var (above, aboveClicks) = UiTestKit.CountingButton(canvas.Transform, "Above", Vector2.Zero, Size);
        var group = above.GameObject.AddComponent<CanvasGroup>();

        host.TapObject("Below");
        Assert.Equal((0, 1), (below(), aboveClicks()));

        // The group stops blocking, so the same point now reaches the button underneath and the
        // upper count stays at 1.
        group.BlocksRaycasts = false;
        host.TapObject("Below");
        Assert.Equal((1, 1), (below(), aboveClicks()));
    }

    [Fact]
    public void Inactive_button_is_never_hit()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (_, clicks) = UiTestKit.CountingButton(canvas.Transform, "Only", Vector2.Zero, Size);
        // The point is taken while the button is still active, so that the later taps aim at where
        // it was shown.
        var point = host.ScreenPointOf(host.Find("Only")!);
        host.Find("Only")!.SetActive(false);

        host.Tap(point);
        Assert.Equal(0, clicks());
        Assert.False(EventSystem.Current.IsPointerOverUI(point));

        // Second case: the button itself is active again, but its canvas is disabled, which must
        // also keep it from being hit.
        canvas.Enabled = false;
        host.FindAny("Only")!.SetActive(true);
        host.Tap(point);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Rect_mask_clips_hits_to_its_rectangle()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var mask = UiFactory.Rect(canvas.Transform, "Mask", new Vector2(200, 200));
        mask.GameObject.AddComponent<RectMask>();
        var (button, clicks) = UiTestKit.CountingButton(mask, "Wide", Vector2.Zero, new Vector2(600, 100));
        var centre = UiTestKit.Centre(button);
        // An offset of 200 is within the button's half width of 300 but beyond the mask's 100,
        // while the 90 used below is inside both.
        var outside = centre + new Vector2(200, 0);

        Assert.False(EventSystem.Current.IsPointerOverUI(outside));
        host.Tap(outside);
        Assert.Equal(0, clicks());

        host.Tap(centre + new Vector2(90, 0));
        Assert.Equal(1, clicks());
        // The draw list must carry the same rectangle that clips the hits, so what is seen and
        // what can be tapped agree. Single also fails if the graphic is listed twice.
        var drawn = UiDrawList.Collect().Single(i => i.Graphic == button.TargetGraphic);
        Assert.Equal(mask.WorldRect, drawn.Clip);
    }
}
