namespace Engine;

/// <summary>Which tween targets a kill or a query is about: one object, an object's own parts or subtree, or every dead one.</summary>
internal readonly struct TargetMatch
{
    private readonly object? _exact;
    private readonly Transform? _owner;
    private readonly bool _subtree;
    private readonly bool _gone;

    private TargetMatch(object? exact, Transform? owner, bool subtree, bool gone)
    {
        _exact = exact;
        _owner = owner;
        _subtree = subtree;
        _gone = gone;
    }

    public static TargetMatch Exact(object target) => new(target, null, false, false);

    /// <summary>The object itself and its components; with <paramref name="subtree"/>, those of its descendants too.</summary>
    public static TargetMatch OwnedBy(GameObject owner, bool subtree) => new(null, owner.Transform, subtree, false);

    /// <summary>Destroyed (or destroy-pending) engine objects.</summary>
    public static TargetMatch Gone => new(null, null, false, true);

    public bool Matches(object? target)
    {
        if (target == null) return false;
        if (_gone) return target is EngineObject obj && !EngineObject.IsAlive(obj);
        if (_owner == null) return ReferenceEquals(target, _exact);
        var owner = target switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
        if (owner == null) return false;
        return _subtree ? owner.Transform.IsChildOf(_owner) : owner == _owner.GameObject;
    }
}
