/*
 * Drives a toggle group and a slider with simulated taps and drags on a headless host. Listeners
 * record each change in a list, so the tests check the order and number of events as well as the
 * final state.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiWidgetTests
{
    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var image = UiFactory.Image(canvas.Transform, "T" + i, null, Color.White, new Vector2(100, 100));
            image.RectTransform!.AnchoredPosition = new Vector2(i * 150, 0);
            var check = UiFactory.Image(image.Transform, "Check", Sprites.Circle, Color.Black, new Vector2(50, 50));
            // The check mark lies over the middle of its toggle; without raycasts it leaves the
            // image below as the target of a tap.
            check.RaycastTarget = false;
            var toggle = image.GameObject.AddComponent<Toggle>();
            toggle.Checkmark = check;
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on => changes.Add($"{i}{(on ? "+" : "-")}"));
            return toggle;
        }).ToArray();
        toggles[0].IsOn = true;

        host.TapObject("T2");
        // The second tap hits a toggle that is already on. It must neither switch it off nor add
        // an entry to the changes.
        host.TapObject("T2");

        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // Setting IsOn from code raises the event too, hence "0+". The group then switches the old
        // toggle off before the new one reports.
        Assert.Equal(new[] { "0+", "0-", "2+" }, changes);
        Assert.True(toggles[2].Checkmark!.Enabled);
        Assert.False(toggles[0].Checkmark!.Enabled);
    }

    [Fact]
    public void Slider_follows_the_pointer_from_the_press_in_whole_steps()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var track = UiFactory.Image(canvas.Transform, "Track", null, Color.Gray, new Vector2(500, 40));
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UiFactory.Rect(track.Transform, "Fill", Vector2.Zero);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        var left = track.RectTransform!.WorldRect.XMin;
        var y = track.RectTransform.WorldRect.Center.Y;

        host.Drag(new Vector2(left + 150, y), new Vector2(left + 455, y), 2);

        Assert.Equal(new[] { 2f, 3f, 5f }, values); // 150/500 of 5 rounds to 2, then 3.03 to 3 and 4.55 to 5
        Assert.Equal(5f, slider.Value);
        Assert.Equal(500, fill.WorldRect.Width, 2);

        slider.Interactable = false;
        // At 10 of 500 units an enabled slider would go to 0.1, rounded to 0, so a value still at
        // 5 shows the tap was ignored.
        host.Tap(new Vector2(left + 10, y));
        Assert.Equal(5f, slider.Value);
    }
}
