using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The reward fly-to: pooled icons that burst from where a reward came from and fly to the HUD. A burst of coins
/// or gems lands 2.0 s after the call, a single key or token icon 1.6 s after it. The landing action is what the
/// reward owes (a credit, a text refresh): it is kept as pending until the first icon lands, and <see cref="Settle"/>
/// runs every pending one at once when the game must not lose it (a save, a quit, the HUD going away).
/// </summary>
public sealed class UIParticleFlights
{
    public const int BURST_COUNT = 6;
    public const float BURST_SPREAD = 200f;
    public const float BURST_JITTER = 20f;
    public const float BURST_STEP_SECONDS = 0.1f;
    public const float BURST_OUT_SECONDS = 0.5f;
    public const float BURST_SETTLE_BASE = 1.25f;
    public const float TOTAL_SECONDS = 2f;
    public const float FINAL_MOVE_SECONDS = 0.75f;
    public const float SINGLE_SCALE_IN_SECONDS = 0.25f;
    public const float SINGLE_RISE_SECONDS = 0.25f;
    public const float SINGLE_GROW_SECONDS = 0.5f;
    public const float SINGLE_RISE = 20f;
    public const float SINGLE_WAIT_SECONDS = 0.1f;
    private const float DIRECTION_EPSILON = 0.00001f;

    private readonly List<Action> _pending = new();

    /// <summary>Landing actions not yet run.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Six icons of <paramref name="template"/> under <paramref name="parent"/>, from a world point to a world point.
    /// Each shows 0.1 s after the one before, spreads out and waits, and all six reach <paramref name="end"/> 2.0 s
    /// after the call; the first runs <paramref name="onLanded"/> there.
    /// </summary>
    public void Burst(Template template, Transform parent, Vector3 start, Vector3 end, int scaleInSound, Action? onLanded)
    {
        if (onLanded != null) _pending.Add(onLanded);
        var delay = 0f;
        for (var i = 0; i < BURST_COUNT; i++)
        {
            var icon = ObjectPool.Spawn(template, parent).RectTransform!;
            icon.Position = start;
            icon.AnchoredPosition += new Vector2(Jitter(), Jitter());
            icon.LocalScale = Vector3.Zero;
            var spread = icon.AnchoredPosition + BurstDirection() * BURST_SPREAD + new Vector2(Jitter(), Jitter());
            var sequence = Tweens.Sequence();
            sequence.Append(icon.TweenScale(0.5f, delay).OnComplete(() => UISound.Play(scaleInSound)));
            sequence.Append(icon.TweenAnchorPos(spread, BURST_OUT_SECONDS).SetEase(Ease.OutExpo));
            sequence.Join(icon.TweenScale(GameRandom.Range(0.9f, 1.1f), BURST_OUT_SECONDS));
            sequence.Append(icon.TweenScale(GameRandom.Range(0.9f, 1.1f), TOTAL_SECONDS - (delay + BURST_SETTLE_BASE)));
            sequence.Append(icon.TweenMove(end, FINAL_MOVE_SECONDS));
            var first = i == 0;
            sequence.AppendCallback(() =>
            {
                if (first && onLanded != null) Land(onLanded);
                ObjectPool.Despawn(icon.GameObject);
            });
            sequence.SetTarget(icon);
            delay += BURST_STEP_SECONDS;
        }
    }

    /// <summary>One icon from a world point to a world point, landing 1.6 s after the call; it owes nothing.</summary>
    public void Single(Template template, Transform parent, Sprite? sprite, Vector3 start, Vector3 end)
    {
        var icon = ObjectPool.Spawn(template, parent).RectTransform!;
        if (sprite != null && icon.GameObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
        icon.Position = start;
        icon.LocalScale = Vector3.Zero;
        var sequence = Tweens.Sequence();
        sequence.Append(icon.TweenScale(0.5f, SINGLE_SCALE_IN_SECONDS).OnComplete(() => UISound.Play(UISound.GET_COIN)));
        sequence.Append(icon.TweenAnchorPos(icon.AnchoredPosition + new Vector2(0f, SINGLE_RISE), SINGLE_RISE_SECONDS).SetEase(Ease.OutExpo));
        sequence.Join(icon.TweenScale(1f, SINGLE_GROW_SECONDS));
        sequence.AppendInterval(SINGLE_WAIT_SECONDS);
        sequence.Append(icon.TweenMove(end, FINAL_MOVE_SECONDS));
        sequence.AppendCallback(() => ObjectPool.Despawn(icon.GameObject));
        sequence.SetTarget(icon);
    }

    /// <summary>Runs every landing action still owed, in the order the rewards were granted.</summary>
    public void Settle()
    {
        var owed = _pending.ToArray();
        _pending.Clear();
        foreach (var landing in owed) landing();
    }

    /// <summary>Runs a landing action unless a settle already ran it.</summary>
    private void Land(Action landing)
    {
        if (_pending.Remove(landing)) landing();
    }

    private static float Jitter() => GameRandom.Range(-BURST_JITTER, BURST_JITTER);

    /// <summary>A random point inside the unit circle, made a unit direction (none when it falls on the centre).</summary>
    private static Vector2 BurstDirection()
    {
        var angle = GameRandom.Range(0f, MathF.PI * 2f);
        var point = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(GameRandom.Value);
        return point.Length() <= DIRECTION_EPSILON ? Vector2.Zero : Vector2.Normalize(point);
    }
}
