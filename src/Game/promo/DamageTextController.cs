using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A pooled floating text that pops up and goes back to the pool: the normal form stays visible until it goes, the
/// critical one rises higher, grows larger and fades out. Taking it again restores its colour and scale first.
/// </summary>
public sealed class DamageTextController : Behaviour
{
    private const float START_SCALE = 0.4f;
    private const float RISE_SECONDS = 0.25f;
    private const float GROW_SECONDS = 0.2f;

    public Text? DamageText;
    public Color originColor;
    public Color targetColor;

    protected override void Awake()
    {
        DamageText = GetComponent<Text>();
        originColor = DamageText!.Color;
        targetColor = originColor with { A = 0f };
    }

    public void InitDamage(string text)
    {
        var s = PopUp(text, 80f, 1f);
        s.AppendInterval(0.25f);
        s.OnComplete(ReturnToPool);
    }

    public void InitCriticalDamage(string text)
    {
        var s = PopUp(text, 100f, 1.5f);
        s.Append(DamageText!.TweenColor(targetColor, 0.5f).OnComplete(ReturnToPool));
    }

    private Sequence PopUp(string text, float rise, float scale)
    {
        var label = DamageText!;
        label.Value = text;
        label.Color = originColor;
        Transform.LocalScale = new Vector3(START_SCALE);
        var s = Tweens.Sequence();
        s.SetTarget(this);
        s.Append(Transform.TweenMoveY(Transform.Position.Y + rise, RISE_SECONDS));
        s.Append(Transform.TweenScale(scale, GROW_SECONDS).SetEase(Ease.OutBack));
        return s;
    }

    private void ReturnToPool() => ObjectPool.Despawn(GameObject);
}
