using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform. Each one has the transform as its target.</summary>
public static class TransformTweenExtensions
{
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween TweenMoveX(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration).SetTarget(transform);

    public static Tween TweenMoveY(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).SetTarget(transform);

    public static Tween TweenMoveZ(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, end, duration).SetTarget(transform);

    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tween TweenLocalMoveX(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration).SetTarget(transform);

    public static Tween TweenLocalMoveY(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).SetTarget(transform);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tween TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the world rotation to the Euler angles, the shortest way.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration) => transform.TweenRotateQuaternion(MathUtil.Euler(euler), duration);

    /// <summary>Turns the local rotation to the Euler angles, the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration) => transform.TweenLocalRotateQuaternion(MathUtil.Euler(euler), duration);

    public static Tween TweenRotateQuaternion(this Transform transform, Quaternion end, float duration)
        => Tweens.To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    public static Tween TweenLocalRotateQuaternion(this Transform transform, Quaternion end, float duration)
        => Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    /// <summary>Moves the local position to <paramref name="end"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> (local up).</summary>
    public static Tween TweenLocalJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration)
        => new JumpTween(Tweens.Manager, () => transform.LocalPosition, v => transform.LocalPosition = v, end, jumpPower, numJumps, duration).SetTarget(transform);

    /// <summary>Moves the world position to <paramref name="end"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> (world up).</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration)
        => new JumpTween(Tweens.Manager, () => transform.Position, v => transform.Position = v, end, jumpPower, numJumps, duration).SetTarget(transform);

    /// <summary>Runs the world position through the waypoints (copied now) at an even speed.</summary>
    public static Tween TweenPath(this Transform transform, Vector3[] waypoints, float duration, PathType type = PathType.Linear)
        => new PathTween(Tweens.Manager, () => transform.Position, v => transform.Position = v, waypoints, type, duration).SetTarget(transform);

    /// <summary>Runs the local position through the waypoints (copied now) at an even speed.</summary>
    public static Tween TweenLocalPath(this Transform transform, Vector3[] waypoints, float duration, PathType type = PathType.Linear)
        => new PathTween(Tweens.Manager, () => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, type, duration).SetTarget(transform);

    /// <summary>
    /// Shakes the local scale by up to <paramref name="strength"/> on every axis, about <paramref name="vibrato"/>
    /// times a second, each swing turned by up to <paramref name="randomness"/> degrees; ends at the start scale.
    /// </summary>
    public static Tween TweenShakeScale(this Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        => new ShakeTween(Tweens.Manager, () => transform.LocalScale, v => transform.LocalScale = v, duration, new Vector3(strength), vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>Punches the local scale out by <paramref name="punch"/> and lets it swing back, dying away; ends at the start scale.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
        => new PunchTween(Tweens.Manager, () => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);
}
