using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the shapes that physics queries and triggers test. Its object's layer is the collider's layer. Only
/// enabled colliders on active objects take part: a collider that is switched off, hidden or destroyed ends its
/// trigger overlaps with an exit at the next physics step.
/// </summary>
public abstract class Collider : Behaviour
{
    // Registration with the physics system while enabled.
    internal PhysicsSystem? Owner;
    internal int Slot = -1;

    // Per-step trigger bookkeeping, refreshed by the physics system.
    internal WorldShape Shape;
    internal Rigidbody? StepBody;
    internal bool StepHasTriggerHooks;
    /// <summary>The runtime's structure count when the body and listeners above were looked up.</summary>
    internal int BodyStamp;
    internal int QueryStamp;

    private bool _isTrigger;

    /// <summary>A trigger reports enter and exit instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Owner?.KindsChanged();
        }
    }

    /// <summary>The body this collider moves with: a <see cref="Rigidbody"/> on its object or on a parent.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    private int _placedStamp = -1;

    /// <summary>
    /// Places the shape in the world from the object's current transform; a shape whose object has not moved and whose
    /// own values stand keeps its place (seated guests and working staff stand still for most of their frames).
    /// </summary>
    internal void RefreshShape()
    {
        var stamp = Transform.WorldStamp;
        if (stamp == _placedStamp) return;
        _placedStamp = stamp;
        Shape = PlaceShape(Transform.LocalToWorldMatrix);
    }

    /// <summary>The shape placed in the world by the object's world matrix.</summary>
    internal abstract WorldShape PlaceShape(Matrix4x4 localToWorld);

    /// <summary>A value of the shape changed: the next refresh places it anew.</summary>
    private protected void ShapeChanged() => _placedStamp = -1;

    protected internal sealed override void OnEnable() => PhysicsSystem.Of(Runtime.Current).Register(this);

    protected internal sealed override void OnDisable() => Owner?.Unregister(this);
}
