/*
 * Checks when tweens start, advance, loop and complete by stepping a headless runtime through a
 * counted number of frames, 30 of them to half a second. Each test makes its host first, because
 * the tweens, the default ease and the time scale are reached through static members that work
 * against the running host. Several tests stop one frame short of a boundary and then step over
 * it, which pins the exact frame of a change.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class TweenTimingTests
{
    [Fact]
    public void Half_second_move_reaches_the_end_value_exactly_on_frame_30_and_completes_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("mover");
        var end = new Vector3(3.1f, -2.7f, 0.3f);
        var completed = 0;
        var tween = go.Transform.TweenMove(end, 0.5f).OnComplete(() => completed++);

        // Half a second is 30 frames, so after 29 the tween must still be short of its end. The
        // comparison after the next step has no tolerance: the last frame has to land on the end
        // value itself.
        host.Step(29);
        Assert.NotEqual(end, go.Transform.Position);
        Assert.True(tween.IsPlaying);
        host.Step();
        Assert.Equal(end, go.Transform.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        host.Step(10);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(null, null, 0.75f)]
    [InlineData(Ease.Linear, null, 0.5f)]
    [InlineData(null, Ease.InQuad, 0.25f)]
    public void Tweens_that_name_no_ease_use_the_project_default(Ease? named, Ease? projectDefault, float expectedHalfway)
    {
        using var host = new HeadlessHost();
        if (projectDefault is { } d) Tweens.DefaultEase = d;
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
        if (named is { } e) tween.SetEase(e);
        // Frame 30 is halfway through the one-second tween, where OutQuad gives 1 - 0.5 * 0.5 =
        // 0.75, Linear 0.5 and InQuad 0.5 * 0.5 = 0.25.
        host.Step(30);
        Assert.Equal(expectedHalfway, value, 3);
    }

    [Fact]
    public void The_project_default_ease_resets_with_a_new_runtime()
    {
        // This host is disposed before the next one is made, so the Linear set under it must not
        // carry over.
        using (new HeadlessHost()) Tweens.DefaultEase = Ease.Linear;
        using var host = new HeadlessHost();
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
    }

    [Theory]
    [InlineData(2, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void Loops_end_after_all_their_passes_at_the_right_end(int loops, LoopType type, float expectedEnd)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completed = 0;
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        host.Step(15);
        Assert.Equal(5f, value, 3);
        // With the 15 frames above this stops one frame before the end: for 3 loops, 15 + 74 = 89
        // of 90.
        host.Step(30 * loops - 16);
        Assert.Equal(0, completed);
        host.Step();
        Assert.Equal(expectedEnd, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Delay_waits_and_the_start_value_is_read_after_it_so_a_relative_move_counts_from_there()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("mover");
        go.Transform.Position = new Vector3(1, 0, 0);
        var started = 0;
        go.Transform.TweenMoveX(2f, 0.5f).SetRelative().SetDelay(0.5f).OnStart(() => started++);

        host.Step(10);
        go.Transform.Position = new Vector3(5, 0, 0);
        // The delay lasts 30 frames. The object is moved at frame 10, and by frame 29 the tween
        // has neither started nor overwritten that move.
        host.Step(19);
        Assert.Equal(0, started);
        Assert.Equal(5f, go.Transform.Position.X);
        // Frame 60 is 30 frames of delay plus 30 of movement. The end is 5 + 2 = 7; a start value
        // read at creation would give 1 + 2 = 3.
        host.Step(31);
        Assert.Equal(1, started);
        Assert.Equal(7f, go.Transform.Position.X);
        Assert.False(Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_tweens_but_not_unscaled_ones()
    {
        using var host = new HeadlessHost();
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaledTime();
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Time.TimeScale = 2f;
        // At double speed 15 frames cover 15 * 2 / 60 = 0.5 s, the whole duration.
        host.Step(15);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("mover");
        var other = new GameObject("other");
        long counter = 0;
        go.Transform.TweenMove(new Vector3(100, 0, 0), 1000f);
        Tweens.To(() => counter, v => counter = v, 1_000_000L, 1000f);
        other.Transform.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(5, 2, 1) }, 1000f, PathType.CatmullRom);
        var looped = new GameObject("looped");
        // Each tween here lasts 3 frames, so the endless loop keeps crossing its callback and its
        // restart while allocations are counted.
        Tweens.Sequence()
            .Append(looped.Transform.TweenScale(2f, 0.05f))
            .AppendCallback(() => { })
            .Append(looped.Transform.TweenLocalRotate(new Vector3(0, 90, 0), 0.05f))
            .SetLoops(-1);
        host.Step(20);

        var manager = TweenManager.Of(host.Runtime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticking the manager directly, after 20 warm-up frames, keeps the rest of a frame's work
        // out of the count.
        for (var i = 0; i < 200; i++) manager.Tick();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
