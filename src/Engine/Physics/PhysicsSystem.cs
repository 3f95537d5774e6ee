using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The colliders of the running engine and their trigger overlaps. Each frame, in the physics phase, every pair of
/// overlapping colliders where one is a trigger, one object carries a <see cref="Rigidbody"/> and one object has a
/// behaviour listening for triggers is tracked: a new overlap sends <c>OnTriggerEnter</c> to both objects, an ended one
/// <c>OnTriggerExit</c>. Exits of a step are sent before its enters, so a door that loses one visitor and gains
/// another in the same step stays open.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<Collider> _colliders = new();
    // The triggers, and the colliders that move with a body, in the order of _colliders: most colliders are neither
    // (furniture, fixtures), and a step need not visit them. Sorted out again after a collider came or went, turned
    // trigger or not, or gained or lost a body.
    private readonly List<Collider> _triggerColliders = new();
    private readonly List<Collider> _bodyColliders = new();
    private bool _kindsStale = true;
    private readonly TriggerGrid _triggers = new();
    private readonly Dictionary<long, TriggerPair> _pairs = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<long> _endedKeys = new();
    private readonly List<TriggerPair> _exits = new();
    private readonly List<TriggerPair> _enters = new();
    private readonly List<RaycastHit> _hits = new();
    private int _step;
    private int _queryStamp;
    private int _triggersWithBody;
    private int _structureSeen = -1;

    private PhysicsSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The physics system of a runtime, registered in its physics phase on first use.</summary>
    public static PhysicsSystem Of(Runtime runtime) => runtime.GetSystem(FramePhase.Physics, rt => new PhysicsSystem(rt));

    internal void Register(Collider collider)
    {
        if (collider.Owner != null) return;
        collider.Owner = this;
        collider.BodyStamp = -1;
        _structureSeen = -1;
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        _kindsStale = true;
    }

    /// <summary>A collider of this system turned trigger or turned back.</summary>
    internal void KindsChanged() => _kindsStale = true;

    internal void Unregister(Collider collider)
    {
        if (collider.Owner != this) return;
        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Owner = null;
        collider.Slot = -1;
        _kindsStale = true;
    }

    // ---------------- Triggers ----------------

    public void Tick()
    {
        _step++;
        if (_colliders.Count == 0 && _pairs.Count == 0) return;
        PrepareColliders();
        if (_triggers.Count > 0) FindOverlaps();
        CollectEndedPairs();
        SendEvents();
    }

    private void PrepareColliders()
    {
        _triggers.Clear();
        _triggersWithBody = 0;
        // Most frames change no component or parent anywhere; then no collider's body can have changed.
        var structureChanged = _runtime.StructureClock != _structureSeen;
        _structureSeen = _runtime.StructureClock;
        if (structureChanged)
            foreach (var c in _colliders)
                if (NewestStructure(c) > c.BodyStamp) FindBodyAndListeners(c);
        if (_kindsStale) SortKinds();
        foreach (var c in _triggerColliders)
        {
            c.RefreshShape();
            _triggers.Insert(c);
            if (c.StepBody != null) _triggersWithBody++;
        }
    }

    private void SortKinds()
    {
        _kindsStale = false;
        _triggerColliders.Clear();
        _bodyColliders.Clear();
        foreach (var c in _colliders)
        {
            if (c.IsTrigger) _triggerColliders.Add(c);
            if (c.StepBody != null) _bodyColliders.Add(c);
        }
    }

    // The body a collider moves with and whether anyone hears its triggers follow only from the components and
    // parents of the objects from it up to its root, so they are looked up again only after one of those changed.
    private void FindBodyAndListeners(Collider c)
    {
        c.BodyStamp = _runtime.StructureClock;
        var hadBody = c.StepBody != null;
        c.StepBody = c.AttachedRigidbody;
        if (hadBody != (c.StepBody != null)) _kindsStale = true;
        c.StepHasTriggerHooks = HasTriggerHooks(c.GameObject) || (c.StepBody != null && c.StepBody.GameObject != c.GameObject && HasTriggerHooks(c.StepBody.GameObject));
    }

    private void FindOverlaps()
    {
        // A pair needs a body on one side: a collider without one can only meet a trigger that has one, so when no
        // trigger has a body only the colliders with one are visited.
        foreach (var c in _triggersWithBody == 0 ? _bodyColliders : _colliders)
        {
            if (!c.IsTrigger) c.RefreshShape();
            if (!_triggers.MayTouchAny(c.Shape)) continue;
            _candidates.Clear();
            _triggers.Query(c, ++_queryStamp, _candidates);
            foreach (var t in _candidates)
            {
                if (t == c) continue;
                // Two triggers meet twice in this loop; keep one of the two visits.
                if (c.IsTrigger && c.InstanceId > t.InstanceId) continue;
                if (c.StepBody == null && t.StepBody == null) continue;
                if (!c.StepHasTriggerHooks && !t.StepHasTriggerHooks) continue;
                if (!CollisionMath.Overlaps(c.Shape, t.Shape)) continue;
                ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey(c, t), out var known);
                if (!known)
                {
                    pair.A = c;
                    pair.B = t;
                    _enters.Add(pair);
                }
                pair.Step = _step;
            }
        }
    }

    private void CollectEndedPairs()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step == _step) continue;
            _endedKeys.Add(key);
            _exits.Add(pair);
        }
        foreach (var key in _endedKeys) _pairs.Remove(key);
        _endedKeys.Clear();
    }

    private void SendEvents()
    {
        foreach (var pair in _exits)
        {
            Notify(pair.A, pair.B, false);
            Notify(pair.B, pair.A, false);
        }
        _exits.Clear();
        foreach (var pair in _enters)
        {
            Notify(pair.A, pair.B, true);
            Notify(pair.B, pair.A, true);
        }
        _enters.Clear();
    }

    /// <summary>Tells the collider's object (and its body's object, when that is another) about the other collider.</summary>
    private void Notify(Collider self, Collider other, bool enter)
    {
        if (self.IsDestroyed) return;
        var go = self.GameObject;
        NotifyObject(go, other, enter);
        var body = self.StepBody;
        if (body != null && !body.IsDestroyed && body.GameObject != go) NotifyObject(body.GameObject, other, enter);
    }

    // Disabled behaviours hear their object's triggers too: a door that switched itself off still plays its sounds.
    private void NotifyObject(GameObject go, Collider other, bool enter)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b || b.IsDestroyed || (b.Hooks & HookMask.Trigger) == 0) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e) { _runtime.ReportException(e, $"{b.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")}"); }
        }
    }

    private static int NewestStructure(Collider c)
    {
        var newest = 0;
        for (var t = c.Transform; t != null; t = t.Parent) newest = Math.Max(newest, t.GameObject.StructureStamp);
        return newest;
    }

    private static bool HasTriggerHooks(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed && (b.Hooks & HookMask.Trigger) != 0) return true;
        return false;
    }

    private static long PairKey(Collider a, Collider b)
    {
        var (lo, hi) = a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);
        return ((long)lo << 32) | (uint)hi;
    }

    // ---------------- Queries ----------------

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, TriggerInteraction triggers)
    {
        hit = default;
        if (!NormalizedDirection(ray, out var direction)) return false;
        var best = maxDistance;
        var found = false;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            c.RefreshShape();
            if (!CollisionMath.Raycast(c.Shape, ray.Origin, direction, out var distance, out var normal) || distance > best) continue;
            best = distance;
            hit = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    internal RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask, TriggerInteraction triggers)
    {
        if (!NormalizedDirection(ray, out var direction)) return [];
        _hits.Clear();
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            c.RefreshShape();
            if (CollisionMath.Raycast(c.Shape, ray.Origin, direction, out var distance, out var normal) && distance <= maxDistance)
                _hits.Add(new RaycastHit(c, ray.Origin + direction * distance, normal, distance));
        }
        _hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return _hits.ToArray();
    }

    internal int Overlap(in WorldShape shape, List<Collider> results, int layerMask, TriggerInteraction triggers)
    {
        var added = 0;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            c.RefreshShape();
            if (!CollisionMath.Overlaps(shape, c.Shape)) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    private static bool Accepts(Collider c, int layerMask, TriggerInteraction triggers)
        => LayerMask.Contains(layerMask, c.GameObject.Layer) && !(c.IsTrigger && triggers == TriggerInteraction.Ignore);

    private static bool NormalizedDirection(Ray ray, out Vector3 direction)
    {
        var lengthSquared = ray.Direction.LengthSquared();
        direction = lengthSquared > 1e-20f ? ray.Direction / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        return lengthSquared > 1e-20f;
    }
}
