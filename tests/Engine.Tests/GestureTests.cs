/*
 * Feeds pointer input through a headless host and checks the finger and gesture events that come
 * out. A Recorder, made after the host and before the input, subscribes to the static events and
 * collects what they pass. The tests then compare those lists for taps on empty world, taps on a
 * button, drags and presses at the limits of a tap.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class GestureTests
{
    private sealed class Recorder
    {
        public readonly List<Finger> Taps = new();
        public readonly List<Finger> Downs = new();
        public readonly List<Finger> Ups = new();
        public readonly List<GestureData> Gestures = new();

        public Recorder()
        {
            // Written with the namespace because the field Gestures above hides the class of the
            // same name in here.
            Engine.Gestures.OnFingerTap += Taps.Add;
            Engine.Gestures.OnFingerDown += Downs.Add;
            Engine.Gestures.OnFingerUp += Ups.Add;
            Engine.Gestures.OnGesture += Gestures.Add;
        }
    }

    [Fact]
    public void Tap_on_empty_world_raises_one_tap_not_over_gui()
    {
        using var host = UiTestKit.Host();
        UiRoot.CreateCanvas("EmptyCanvas");
        var r = new Recorder();

        host.Tap(new Vector2(500, 400));
        // Extra frames, so that a tap raised late or twice would still be recorded.
        host.Step(5);

        var tap = Assert.Single(r.Taps);
        Assert.False(tap.StartedOverGui);
        Assert.Equal(new Vector2(500, 400), tap.ScreenPosition);
        Assert.Single(r.Downs);
        Assert.Single(r.Ups);
    }

    [Fact]
    public void Tap_on_a_button_clicks_it_and_its_finger_is_flagged_over_gui()
    {
        using var host = UiTestKit.Host();
        var canvas = UiRoot.CreateCanvas("C");
        var (_, clicks) = UiTestKit.CountingButton(canvas.Transform, "B", Vector2.Zero, new Vector2(200, 100));
        var r = new Recorder();

        host.TapObject("B");

        Assert.Equal(1, clicks());
        // Passes on an empty list too: a tap event is optional here, while exactly one finger down
        // must be recorded and flagged.
        Assert.All(r.Taps, f => Assert.True(f.StartedOverGui));
        Assert.DoesNotContain(r.Taps, f => !f.StartedOverGui);
        Assert.True(Assert.Single(r.Downs).StartedOverGui);
    }

    [Fact]
    public void Drag_raises_gesture_deltas_summing_to_the_movement_and_no_tap()
    {
        using var host = UiTestKit.Host();
        var r = new Recorder();
        var from = new Vector2(800, 500);
        var to = new Vector2(650, 560);

        host.Drag(from, to, 12);

        Assert.Empty(r.Taps);
        // The deltas must add up to the whole way, (-150, 60), so the part moved before the drag
        // is recognised can't be lost.
        var sum = r.Gestures.Aggregate(Vector2.Zero, (s, g) => s + g.ScreenDelta);
        Assert.Equal(to.X - from.X, sum.X, 3);
        Assert.Equal(to.Y - from.Y, sum.Y, 3);
        Assert.All(r.Gestures, g => Assert.Equal((1, false), (g.FingerCount, g.StartedOverGui)));
    }

    /// <summary>
    /// The limits lie between 6 and 14 units of movement and between 2 and 41 steps of holding, as
    /// one step passes before heldFrames begins.
    /// </summary>
    [Theory]
    [InlineData(6f, 1, true)]   // within the tap distance
    [InlineData(14f, 1, false)] // beyond it
    [InlineData(0f, 40, false)] // held too long
    public void Tap_needs_a_short_nearly_still_press(float move, int heldFrames, bool isTap)
    {
        using var host = UiTestKit.Host();
        var r = new Recorder();
        var p = new Vector2(300, 300);

        host.Input.FeedPointerMove(p);
        host.Input.FeedPointerDown(p);
        host.Step();
        host.Input.FeedPointerMove(p + new Vector2(move, 0));
        host.Step(heldFrames);
        // Released back at the starting point. The 14 unit case is refused although start and end
        // match, so the movement during the press is what counts.
        host.Input.FeedPointerUp(p);
        host.Step();

        Assert.Equal(isTap ? 1 : 0, r.Taps.Count);
        Assert.Equal(isTap, Assert.Single(r.Ups).Tap);
    }
}
