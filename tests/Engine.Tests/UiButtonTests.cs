/*
 * Checks which pointer gestures count as a click on a button, and when a button refuses them. Each
 * test starts a host, puts a counting button on a canvas, feeds pointer input and then reads the
 * click count through the delegate that came with the button. Counts add up within a test, so a
 * later assertion also includes the earlier clicks.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class UiButtonTests
{
    private static readonly Vector2 Size = new(300, 120);

    [Fact]
    public void Press_and_release_over_the_button_clicks_once()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiRoot.CreateCanvas("C");
        var (button, clicks) = UiTestKit.CountingButton(canvas.Transform, "B", Vector2.Zero, Size);

        host.TapObject("B");
        // Extra frames after the tap would expose a click that is raised twice or a pressed state
        // that lingers.
        host.Step(3);

        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
    }

    // Moves are in screen pixels from the button's centre on a 1080-high screen; the drag threshold is 10 px.
    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(400f, 0f, false)]
    [InlineData(40f, 0f, false)]
    [InlineData(0f, 40f, false)]
    public void A_press_that_moves_beyond_the_drag_threshold_does_not_click(float dx, float dy, bool clicks)
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (button, count) = UiTestKit.CountingButton(canvas.Transform, "B", Vector2.Zero, Size);
        var centre = UiTestKit.Centre(button);

        host.Input.FeedPointerMove(centre);
        host.Input.FeedPointerDown(centre);
        host.Step();
        // An offset of 40 stays inside the 300 x 120 button and 400 leaves it, yet both exceed the
        // threshold, so leaving the button is not what cancels the click.
        host.Input.FeedPointerMove(centre + new Vector2(dx, dy));
        host.Step();
        host.Input.FeedPointerMove(centre + new Vector2(dx, dy) / 8); // back over the button
        host.Step();
        // The release is over the button in each case: even 400 / 8 = 50 is within the half width
        // of 150. Only the largest distance moved can therefore decide the result.
        host.Input.FeedPointerUp(centre + new Vector2(dx, dy) / 8);
        host.Step();

        Assert.Equal(clicks ? 1 : 0, count());
    }

    [Fact]
    public void Non_interactable_button_ignores_taps_but_invoke_runs_its_listeners()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (button, clicks) = UiTestKit.CountingButton(canvas.Transform, "B", Vector2.Zero, Size);
        button.Interactable = false;

        host.TapObject("B");
        Assert.Equal(0, clicks());
        Assert.False(host.IsInteractable("B"));

        // Invoking the event directly bypasses the interactable check, which applies to pointer
        // input only.
        button.OnClick.Invoke();
        Assert.Equal(1, clicks());

        button.Interactable = true;
        // A group on the canvas switches off the button below it although the button's own flag is
        // true again.
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.TapObject("B");
        Assert.Equal(1, clicks());
        Assert.False(host.IsInteractable("B"));

        group.Interactable = true;
        host.TapObject("B");
        Assert.Equal(2, clicks());
        Assert.True(host.IsInteractable("B"));
    }

    /// <summary>
    /// Stamps each pointer event with the frame it arrived in, so a test can check order and
    /// duration together.
    /// </summary>
    private sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {Time.FrameCount}");
        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {Time.FrameCount}");
    }

    [Fact]
    public void Handlers_beside_the_button_get_pointer_down_and_up_of_a_hold()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (button, clicks) = UiTestKit.CountingButton(canvas.Transform, "B", Vector2.Zero, Size);
        var recorder = button.GameObject.AddComponent<PressRecorder>();
        var label = UiFactory.Text(button.Transform, "Label", "Hold", 30, Color.Black, Size);
        label.RaycastTarget = true; // hits on the label go up to the button's object

        var start = Time.FrameCount;
        host.Hold("Label", 1f);

        // The press arrives on the first frame after the start and the release 60 frames later,
        // which is the one-second hold. Holding that long still counts as one click.
        Assert.Equal(new[] { $"down {start + 1}", $"up {start + 61}" }, recorder.Events);
        Assert.Equal(1, clicks());
    }
}
