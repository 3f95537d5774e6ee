using System.Numerics;
using Engine;

namespace Game;

/// <summary>Puts the object's local transform back as it was at its first frame whenever the object is hidden.</summary>
public sealed class ResetObjectTransform : Behaviour
{
    private bool _recorded;

    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public Vector3 initialScale = Vector3.One;

    protected override void Start()
    {
        initialPosition = Transform.LocalPosition;
        initialRotation = Transform.LocalRotation;
        initialScale = Transform.LocalScale;
        _recorded = true;
    }

    protected override void OnDisable()
    {
        if (!_recorded) return;
        Transform.LocalPosition = initialPosition;
        Transform.LocalRotation = initialRotation;
        Transform.LocalScale = initialScale;
    }
}
