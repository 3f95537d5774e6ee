using Engine;

namespace Game;

/// <summary>A gentle endless pulse of its object while enabled, drawing the eye to a reward waiting to be claimed.</summary>
public sealed class ClaimButtonPulse : Behaviour
{
    private const float PULSE_SCALE = 1.08f;
    private const float PULSE_SECONDS = 0.45f;

    private Tween? _pulse;

    protected override void OnEnable()
    {
        var pulse = Tweens.Sequence();
        pulse.Append(Transform.TweenScale(PULSE_SCALE, PULSE_SECONDS).SetEase(Ease.InOutQuart));
        pulse.Append(Transform.TweenScale(1f, PULSE_SECONDS).SetEase(Ease.InOutQuart));
        pulse.SetLoops(-1);
        pulse.SetTarget(Transform);
        _pulse = pulse;
    }

    protected override void OnDisable()
    {
        if (_pulse is { IsActive: true }) _pulse.Kill();
        _pulse = null;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
