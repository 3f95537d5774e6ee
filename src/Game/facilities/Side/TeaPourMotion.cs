using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The pour of a tea set: when its animator's "TeaPour" trigger fires, the pot lifts, tips forward over the cups and
/// settles back over <see cref="POUR_SECONDS"/>. A trigger during a pour is taken as the same pour.
/// </summary>
public sealed class TeaPourMotion : Behaviour
{
    public const float POUR_SECONDS = 1.4f;
    public const float POUR_ANGLE = 35f;
    public const float LIFT = 0.12f;

    private static readonly int PourId = Animator.StringToHash(TeaTableFacility.TEA_POUR_TRIGGER);

    public Animator? Animator;
    public Transform? Pot;

    private float _elapsed = -1f;
    private Vector3 _rest;

    /// <summary>True while the pot is tipped.</summary>
    public bool IsPouring => _elapsed >= 0f;

    protected override void Update()
    {
        if (Animator == null || Pot == null) return;
        if (_elapsed < 0f)
        {
            if (!Animator.GetBool(PourId)) return;
            _elapsed = 0f;
            _rest = Pot.LocalPosition;
        }
        _elapsed += Time.DeltaTime;
        var t = _elapsed / POUR_SECONDS;
        if (t >= 1f)
        {
            _elapsed = -1f;
            Pot.LocalRotation = Quaternion.Identity;
            Pot.LocalPosition = _rest;
            return;
        }
        var swing = MathF.Sin(MathF.PI * t);
        Pot.LocalRotation = MathUtil.Euler(0f, 0f, -POUR_ANGLE * swing);
        Pot.LocalPosition = _rest + new Vector3(0f, LIFT * swing, 0f);
    }
}
