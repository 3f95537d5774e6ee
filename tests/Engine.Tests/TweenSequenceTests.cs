/*
 * Verifies the timing of tween sequences: where steps and callbacks land, how loops restart or
 * reverse, and who drives the nested tweens. Tests build a sequence under a headless host, step it
 * at 60 frames per second and compare values and callbacks with frame numbers worked out from the
 * durations. A sequence has to be complete before its first frame, because later additions are
 * refused.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class TweenSequenceTests
{
    [Fact]
    public void Append_join_interval_insert_and_prepend_land_on_their_frames_and_each_callback_runs_once()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{Time.FrameCount}");

        // The final PrependInterval shifts everything by 0.5 s, or 30 frames. The joined b starts
        // with a and ends at 0.25 + 0.5 s, frame 45; a and the callback fall on frame 60; the
        // insertion at 0.6 s moves to 1.1 s, frame 66. The total is 0.5 + 0.25 + 0.25 + 0.5 = 1.5
        // s, frame 90.
        var seq = Tweens.Sequence()
            .Append(a.TweenMoveX(1f, 0.5f).OnComplete(() => Mark("a")))
            .Join(b.TweenMoveX(1f, 0.25f).OnComplete(() => Mark("b")))
            .AppendCallback(() => Mark("callback"))
            .AppendInterval(0.25f)
            .Append(a.TweenMoveY(2f, 0.25f))
            .InsertCallback(0.6f, () => Mark("inserted"))
            .PrependInterval(0.5f);
        // A second OnComplete replaces the first, so "first end action" must not appear in the
        // log.
        seq.OnComplete(() => Mark("first end action")).OnComplete(() => Mark("end"));

        Assert.Equal(1.5f, seq.Duration, 5);
        host.Step(89);
        Assert.True(seq.IsActive);
        host.Step();
        Assert.Equal(new[] { "b@45", "a@60", "callback@60", "inserted@66", "end@90" }, log);
        Assert.Equal(new Vector3(1, 2, 0), a.Position);
        host.Step(30);
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void Overshoot_carries_from_one_step_to_the_next_so_a_chain_does_not_drift()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var seq = Tweens.Sequence();
        // One step is 7.8 frames long, so starting each on a fresh frame would lose 0.2 frames
        // every time.
        for (var i = 1; i <= 7; i++)
        {
            var end = i;
            seq.Append(Tweens.To(() => value, v => value = v, end, 0.13f));
        }
        // 7 x 0.13 s = 0.91 s = 54.6 frames: the chain ends on frame 55, not after 7 x 8 = 56 frames.
        host.Step(54);
        Assert.True(seq.IsActive);
        host.Step();
        Assert.False(seq.IsActive);
        Assert.Equal(7f, value);
    }

    [Fact]
    public void An_endless_sequence_restores_its_first_start_state_at_every_restart_and_reruns_its_callbacks()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("mover").Transform;
        t.Position = new Vector3(1, 0, 0);
        var passes = 0;
        var seq = Tweens.Sequence()
            .Append(t.TweenMove(new Vector3(5, 0, 0), 0.5f))
            .Append(t.TweenMoveY(3f, 0.5f))
            .AppendCallback(() => passes++)
            .SetLoops(-1);

        host.Step(59);
        Assert.Equal(0, passes);
        // One frame before the end of the pass, x is still 5, since the second move changes y
        // alone.
        Assert.Equal(5f, t.Position.X);
        for (var pass = 1; pass <= 3; pass++)
        {
            // Frame 60 ends the pass: the callback runs and the mover is back at its first start
            // in the same frame. The loop steps 1 + 30 + 29 = 60 frames, so it comes round one
            // frame before the next restart.
            host.Step();
            Assert.Equal(pass, passes);
            Assert.True(Vector3.Distance(new Vector3(1, 0, 0), t.Position) < 1e-3f, $"pass {pass} restarted at {t.Position}");
            host.Step(30);
            // A y of 0 here shows that the height of 3 from the previous pass was undone as well.
            Assert.True(Vector3.Distance(new Vector3(5, 0, 0), t.Position) < 1e-3f);
            host.Step(29);
        }
        Assert.True(seq.IsPlaying);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_their_sequence_only()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var inner = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().AppendInterval(0.5f).Append(inner);
        // Appending hands the inner tween over, so the manager counts the sequence alone;
        // otherwise inner would be advanced twice.
        Assert.Equal(1, TweenManager.Of(host.Runtime).ActiveCount);

        host.Step(30);
        Assert.Equal(0f, value, 4);
        seq.Pause();
        host.Step(10);
        Assert.Equal(0f, value, 4);
        seq.Play();
        host.Step(15);
        Assert.Equal(0.5f, value, 3);

        // Killing a nested tween directly is refused with a log message, and the sequence stays
        // active.
        inner.Kill();
        Assert.True(seq.IsActive);
        Assert.True(Log.HasCaptured("inside a sequence"));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start_and_runs_its_callbacks_in_both_directions()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var calls = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 4f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(2, LoopType.Yoyo);
        // The way forward takes 30 frames, so frame 45 is halfway back, at value 2. The callback
        // at 0.25 s has been passed on frame 15 and again on the return, which makes 2 calls.
        host.Step(45);
        Assert.Equal(2f, value, 3);
        Assert.Equal(2, calls);
        host.Step(15);
        Assert.Equal(0f, value);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_started_and_an_empty_one_ends_at_once()
    {
        using var host = new HeadlessHost();
        var ended = false;
        var seq = Tweens.Sequence();
        seq.OnComplete(() => ended = true);
        // An empty sequence does not complete while it is being built, but on the first frame
        // stepped.
        host.Step();
        Assert.True(ended);

        var running = Tweens.Sequence().AppendInterval(1f);
        host.Step();
        // The sequence has run for a frame, so the addition is ignored with a log message and the
        // duration stays at 1.
        running.AppendInterval(1f);
        Assert.Equal(1f, running.Duration);
        Assert.True(Log.HasCaptured("has started"));
    }
}
