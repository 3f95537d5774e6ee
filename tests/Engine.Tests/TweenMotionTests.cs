/*
 * Checks what tweens do to values over time: exact end values and targets, the shortest rotation,
 * jumps, paths, shakes and whole-number counters. Tests start a tween under a headless host, step
 * to a frame whose value can be worked out by hand, and compare. Positions in mid-motion are
 * compared with a tolerance, while end values must match exactly. Linear easing is set where a
 * halfway value is checked.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class TweenMotionTests
{
    /// <summary>
    /// Start is a delegate so that a tween begins when its case is reached; otherwise they would
    /// run together and compete for the same objects. Read and Expected are boxed, so their types
    /// must match for Equals: a boxed int never equals a boxed long.
    /// </summary>
    private sealed record Case(string Name, Func<Tween> Start, Func<object> Read, object Expected, Func<object> Target);

    [Fact]
    public void Every_kind_of_tween_ends_exactly_at_its_end_value_with_its_owner_as_target()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.SetParent(new GameObject("parent").Transform);
        // The offset parent makes world and local positions differ. To reach world x 1.1 the local
        // x must be about 0.8, and the world position read back must still equal the requested
        // one.
        t.Parent!.Position = new Vector3(0.3f, 0.7f, 0.1f);
        var rect = GameObject.CreateUI("rect").RectTransform!;
        var cam = new GameObject("cam").AddComponent<Camera>();
        float f = 0.1f;
        // The counter's end value is 2^53 + 1, which a double cannot hold. A tween that merely
        // interpolated in floating point up to the end would miss it by one.
        long money = 7;
        var color = Color.White;
        var q = Quaternion.Identity;
        var rotation = MathUtil.Euler(10, 200, 30);
        // The rotate case reads a closeness test and expects true, since the world rotation is
        // composed through the parent. Cases share objects, so each one starts from the values
        // left by those before it.
        var cases = new Case[]
        {
            new("move", () => t.TweenMove(new Vector3(1.1f, 2.2f, 3.3f), 0.5f), () => t.Position, new Vector3(1.1f, 2.2f, 3.3f), () => t),
            new("local move", () => t.TweenLocalMove(new Vector3(-4, 5, 6), 0.5f), () => t.LocalPosition, new Vector3(-4, 5, 6), () => t),
            new("local y", () => t.TweenLocalMoveY(9.7f, 0.5f), () => t.LocalPosition.Y, 9.7f, () => t),
            new("scale", () => t.TweenScale(0.37f, 0.5f), () => t.LocalScale, new Vector3(0.37f), () => t),
            new("rotate", () => t.TweenRotateQuaternion(rotation, 0.5f), () => Quaternion.Dot(t.Rotation, rotation) > 0.999999f, true, () => t),
            new("anchored", () => rect.TweenAnchorPos(new Vector2(12.5f, -3.25f), 0.5f), () => rect.AnchoredPosition, new Vector2(12.5f, -3.25f), () => rect),
            new("anchored x", () => rect.TweenAnchorPosX(-128f, 0.5f), () => rect.AnchoredPosition.X, -128f, () => rect),
            new("size", () => rect.TweenSizeDelta(new Vector2(128, 77.7f), 0.5f), () => rect.SizeDelta, new Vector2(128, 77.7f), () => rect),
            new("ortho", () => cam.TweenOrthoSize(14f, 0.5f), () => cam.OrthographicSize, 14f, () => cam),
            new("float", () => Tweens.To(() => f, v => f = v, 0.7f, 0.5f).SetTarget(cam), () => f, 0.7f, () => cam),
            new("counter", () => Tweens.To(() => money, v => money = v, 9_007_199_254_740_993L, 0.5f).SetTarget(rect), () => money, 9_007_199_254_740_993L, () => rect),
            new("colour", () => Tweens.To(() => color, v => color = v, new Color(0.2f, 0.4f, 0.6f, 0f), 0.5f).SetTarget(rect), () => color, new Color(0.2f, 0.4f, 0.6f, 0f), () => rect),
            new("quaternion", () => Tweens.To(() => q, v => q = v, rotation, 0.5f).SetTarget(cam), () => q, rotation, () => cam),
            new("jump", () => t.TweenLocalJump(new Vector3(2, 0, 1), 3f, 4, 0.5f), () => t.LocalPosition, new Vector3(2, 0, 1), () => t),
        };
        foreach (var c in cases)
        {
            var tween = c.Start();
            // Shortcuts such as TweenMove set the target themselves; tweens built from a getter
            // and a setter get it through SetTarget.
            Assert.Same(c.Target(), tween.Target);
            // The 0.5 s tweens last 30 frames, so after 15 they must still be running and after 30
            // they must be finished.
            host.Step(15);
            Assert.True(Tweens.IsTweening(c.Target()), c.Name);
            host.Step(15);
            Assert.True(Equals(c.Expected, c.Read()), $"{c.Name}: {c.Read()} instead of {c.Expected}");
            Assert.False(tween.IsActive, c.Name);
        }
    }

    [Fact]
    public void Rotating_to_euler_angles_takes_the_shortest_way()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 350, 0);
        t.TweenRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        host.Step(30);
        // From 350 to 10 degrees the short way is 20 degrees and passes 0 at half time, while the
        // long way would be at 180. The absolute value is taken because q and -q are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(t.Rotation, Quaternion.Identity)) > 0.99999f, $"halfway at {t.EulerAngles}");
    }

    [Fact]
    public void A_jump_hops_on_top_of_the_move()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.TweenLocalJump(new Vector3(10, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear);
        // Two hops in one second take 30 frames each. Frame 15 is the top of the first, at height
        // 2 and a quarter of the way along; frame 30 is the landing between them, at height 0.
        host.Step(15);
        Assert.Equal(2.5f, t.LocalPosition.X, 3);
        Assert.Equal(2f, t.LocalPosition.Y, 3);
        host.Step(15);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(0f, t.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_linear_path_runs_from_where_it_is_through_every_waypoint_at_an_even_speed()
    {
        // The path from (-1, 0, 0) is 1 + 3 + 4 = 8 units long and lasts 8 frames of 0.1 s, which
        // makes one unit per frame whatever the length of a leg.
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.1f });
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(-1, 0, 0);
        var points = new[] { new Vector3(0, 0, 0), new Vector3(3, 0, 0), new Vector3(3, 4, 0) };
        t.TweenPath(points, 0.8f).SetEase(Ease.Linear);
        // Changing the caller's array after the call must not bend the path, so the tween needs
        // its own copy of the points.
        points[2] = Vector3.Zero;
        host.Step();
        AssertNear(new Vector3(0, 0, 0), t.Position);
        host.Step(3);
        AssertNear(new Vector3(3, 0, 0), t.Position);
        host.Step(2);
        // Frame 6 is 6 units along: 1 and 3 for the first two legs, then 2 of the last 4.
        AssertNear(new Vector3(3, 2, 0), t.Position);
        host.Step(2);
        Assert.Equal(new Vector3(3, 4, 0), t.Position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_waypoints_off_the_straight_line()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.TweenPath(new[] { new Vector3(5, 5, 0), new Vector3(10, 0, 0) }, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        host.Step(15);
        // A straight line to (5, 5, 0) would keep y equal to x, so a y clearly above x proves the
        // curve.
        Assert.True(t.Position.Y > t.Position.X + 0.1f, $"a quarter of the way at {t.Position}");
        host.Step(15);
        // The start and the end lie symmetrically about the waypoint, so it is reached at half
        // time.
        AssertNear(new Vector3(5, 5, 0), t.Position, 0.05f);
        host.Step(30);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
    }

    [Fact]
    public void Shake_and_punch_swing_around_the_start_scale_and_end_on_it()
    {
        using var host = new HeadlessHost();
        var shaken = new GameObject("shaken").Transform;
        var punched = new GameObject("punched").Transform;
        shaken.LocalScale = new Vector3(2);
        shaken.TweenShakeScale(0.5f, 1f, 10, 0f).SetEase(Ease.Linear);
        punched.TweenPunchScale(new Vector3(0.5f, 0, 0), 0.5f, 10, 1f).SetEase(Ease.Linear);
        var largest = 0f;
        var punchedBelowOne = false;
        // 29 of the 30 frames are checked inside the loop; the last one is stepped separately
        // because it must restore the start scale exactly.
        for (var i = 0; i < 29; i++)
        {
            host.Step();
            var offset = shaken.LocalScale - new Vector3(2);
            largest = MathF.Max(largest, MathF.Abs(offset.X));
            // A strength of 1 on each of three axes allows an offset of at most √3, about 1.732,
            // with a little room for rounding.
            Assert.True(offset.Length() <= MathF.Sqrt(3f) + 1e-4f);
            // Falling below the start scale of 1 shows that the punch swings both ways and does
            // not just bulge. Its y strength is 0, so y stays at exactly 1.
            punchedBelowOne |= punched.LocalScale.X < 0.95f;
            Assert.Equal(1f, punched.LocalScale.Y);
        }
        // Without this, a shake that never moved would also pass the limit above.
        Assert.True(largest > 0.05f);
        Assert.True(punchedBelowOne);
        host.Step();
        Assert.Equal(new Vector3(2), shaken.LocalScale);
        Assert.Equal(Vector3.One, punched.LocalScale);
    }

    [Fact]
    public void A_counter_runs_through_whole_numbers()
    {
        using var host = new HeadlessHost();
        long shown = 0;
        var seen = new List<long>();
        Tweens.To(() => shown, v => shown = v, 3L, 0.5f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(shown));
        host.Step(30);
        // Distinct drops repeats and keeps the order of first appearance, so this proves that no
        // whole number between 0 and 3 is skipped.
        Assert.Equal(new long[] { 0, 1, 2, 3 }, seen.Distinct());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} instead of {expected}");
}
