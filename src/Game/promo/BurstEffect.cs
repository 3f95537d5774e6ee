using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A one-off puff (dust, hearts) of a promotional scene: each time its object is shown, its shapes swell out and
/// then vanish, while the object itself stays shown as the scene script left it.
/// </summary>
public sealed class BurstEffect : Behaviour
{
    private const float START_SCALE = 0.3f;
    private const float SWELL_SECONDS = 0.5f;
    private const float LINGER_SECONDS = 0.4f;

    /// <summary>The shapes that burst, on a child of this object.</summary>
    public GameObject? Puff;

    protected override void OnEnable()
    {
        var puff = Puff!;
        Tweens.Kill(this);
        puff.SetActive(true);
        puff.Transform.LocalScale = new Vector3(START_SCALE);
        var s = Tweens.Sequence();
        s.SetTarget(this);
        s.Append(puff.Transform.TweenScale(1f, SWELL_SECONDS).SetEase(Ease.OutBack));
        s.AppendInterval(LINGER_SECONDS);
        s.AppendCallback(() => puff.SetActive(false));
    }
}
