/*
 * Covers steering tweens from outside: killing, completing, pausing, restarting, seeking,
 * destroying the object they move, and waiting for one in a routine. Tests create a headless host
 * first, start tweens on new objects, step a number of frames and then check values and callback
 * counts. The default frame is 1/60 s, so 30 steps are half of a one-second tween.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class TweenControlTests
{
    [Fact]
    public void Kill_stops_where_it_stands_and_complete_jumps_to_the_end_once()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        int completedA = 0, killedA = 0;
        var ta = a.TweenMoveX(10f, 1f).OnComplete(() => completedA++).OnKill(() => killedA++);
        host.Step(30);
        var stood = a.Position.X;
        // No ease is set here, so the halfway position is not pinned; the wide range just proves
        // that the tween is under way, neither at its start nor at its end.
        Assert.InRange(stood, 1f, 9f);
        // A plain kill leaves the value where it is and fires OnKill once, without OnComplete; the
        // 60 further frames would reveal a tween that still ran.
        ta.Kill();
        host.Step(60);
        Assert.Equal(stood, a.Position.X);
        Assert.Equal((0, 1), (completedA, killedA));
        Assert.False(ta.IsActive);
        Assert.False(ta.IsComplete);

        var b = new GameObject("b").Transform;
        var completedB = 0;
        var tb = b.TweenMoveX(10f, 1f).OnComplete(() => completedB++);
        host.Step(10);
        tb.Complete();
        // Once finished, another Complete and even Kill(true), which asks for completion, must not
        // fire OnComplete again. No frame is stepped in between, so the jump to 10 happens inside
        // the first call.
        tb.Complete();
        tb.Kill(true);
        Assert.Equal(10f, b.Position.X);
        Assert.Equal(1, completedB);
        Assert.True(tb.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_midway_runs_what_was_left_once_and_ends_in_its_end_state()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(t.TweenMoveX(2f, 0.5f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add("middle"))
            .Append(t.TweenScale(3f, 0.5f));
        seq.OnComplete(() => log.Add("end"));
        host.Step(10);
        // After 10 frames "start" has already run. Complete runs the remaining callbacks in
        // sequence order without repeating it, and the later steps prove that nothing fires twice.
        seq.Complete();
        host.Step(60);
        Assert.Equal(new[] { "start", "moved", "middle", "end" }, log);
        Assert.Equal(2f, t.Position.X);
        Assert.Equal(new Vector3(3), t.LocalScale);
    }

    [Fact]
    public void Kill_by_target_ends_every_tween_on_it_and_every_sequence_that_moves_it()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        var other = new GameObject("other").Transform;
        t.TweenScale(2f, 1f);
        t.TweenMoveY(3f, 1f);
        var seq = Tweens.Sequence().Append(other.TweenMoveX(1f, 1f)).Append(t.TweenMoveX(1f, 1f));
        var untouched = other.TweenScale(2f, 1f);
        host.Step(5);
        Assert.True(Tweens.IsTweening(t));

        // The count of 3 is the two loose tweens on t plus the sequence, which counts once. The
        // sequence goes although its tween on t comes second and has not begun, since the first
        // one lasts 60 frames and only 5 have passed.
        Assert.Equal(3, Tweens.Kill(t));
        Assert.False(Tweens.IsTweening(t));
        Assert.False(seq.IsActive);
        Assert.True(untouched.IsActive);
        Assert.Equal(0, Tweens.Kill(t));
    }

    [Fact]
    public void An_object_kills_the_tweens_of_its_parts_and_optionally_of_its_children()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var camera = root.AddComponent<Camera>();
        var onRoot = root.Transform.TweenScale(2f, 1f);
        var onCamera = camera.TweenOrthoSize(9f, 1f);
        var onChild = child.Transform.TweenScale(2f, 1f);

        // Two tweens end here, one on the transform and one on the camera component. The second
        // call returns 1 because just the child's tween is left.
        Assert.Equal(2, root.KillTweens());
        Assert.False(onRoot.IsActive || onCamera.IsActive);
        Assert.True(onChild.IsActive);
        Assert.Equal(1, root.KillTweens(includeChildren: true));
        Assert.False(onChild.IsActive);
    }

    public static TheoryData<string> DestroyWays() => new() { "deferred", "immediate", "component" };

    [Theory]
    [MemberData(nameof(DestroyWays))]
    public void A_tween_on_an_object_destroyed_midway_stops_without_completing(string how)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        var camera = go.AddComponent<Camera>();
        int completed = 0, killed = 0;
        // In the "component" case the tween belongs to the camera, so destroying that component
        // alone has to stop it while the object lives on.
        Tween tween = how == "component" ? camera.TweenOrthoSize(20f, 1f) : go.Transform.TweenMoveX(5f, 1f);
        tween.OnComplete(() => completed++).OnKill(() => killed++);
        var seqEnded = 0;
        // The scaling starts after 0.2 s, or 12 frames, so it is running when the object goes at
        // frame 20. Undisturbed, the sequence would end at frame 72, well within the steps that
        // follow.
        Tweens.Sequence().AppendInterval(0.2f).Append(go.Transform.TweenScale(2f, 1f)).OnComplete(() => seqEnded++);
        host.Step(20);

        switch (how)
        {
            case "deferred": EngineObject.Destroy(go); break;
            case "immediate": EngineObject.DestroyImmediate(go); break;
            default: EngineObject.DestroyImmediate(camera); break;
        }
        host.Step(120);
        Assert.False(tween.IsActive);
        Assert.Equal((0, 1), (completed, killed));
        // Destroying the camera leaves the transform alive, so the sequence that scales it is not
        // expected to stop in that case.
        if (how != "component") Assert.Equal(0, seqEnded);
    }

    [Fact]
    public void Pause_play_restart_and_goto()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var starts = 0;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnStart(() => starts++);
        host.Step(30);
        tween.Pause();
        host.Step(30);
        // 30 frames of a linear second give 5, and the 30 paused frames add nothing. Six more
        // after Play give 6.
        Assert.Equal(5f, value, 3);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Step(6);
        Assert.Equal(6f, value, 3);

        tween.Restart();
        Assert.Equal(0f, value);
        host.Step(6);
        Assert.Equal(1f, value, 3);

        // Goto sets the value at once, 2.5 at 0.25 s, and leaves the tween paused unless its
        // second argument is true. From 0.75 s the remaining 0.25 s takes 15 frames.
        tween.Goto(0.25f);
        Assert.Equal(2.5f, value, 3);
        Assert.False(tween.IsPlaying);
        tween.Goto(0.75f, true);
        host.Step(15);
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        // Restart and Goto do not count as a new start, so OnStart has fired once.
        Assert.Equal(1, starts);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays at -1 until the routine resumes, which tells "still waiting" from a real frame
        /// number.
        /// </summary>
        public int Frame = -1;

        public IEnumerator Run(Tween tween)
        {
            yield return tween;
            Frame = Time.FrameCount;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        var value = 0f;
        w.StartRoutine(w.Run(Tweens.DelayedCall(0.25f, () => value = 1f)));
        host.Step(15);
        Assert.Equal(1f, value);
        // The 0.25 s call fires on frame 15, but the waiting routine resumes one frame later, on
        // frame 16.
        Assert.Equal(-1, w.Frame);
        host.Step();
        Assert.Equal(16, w.Frame);
    }
}
