using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with an ordered child list.
/// World values are cached and recomputed only after a change above them.
/// Axes: Y up, +Z forward, +X right; rotations compose as parent * local.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    protected Vector3 LocalPositionValue;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    // The world rotation is worked out when it is read, not at every refresh: most refreshed transforms (a walking
    // figure's parts, a moved button) are only asked where they stand.
    private bool _worldRotationStale;
    private int _worldStamp;
    private Matrix4x4 _localMatrix;
    private bool _localMatrixStale = true;
    private WorldToLocalCache? _worldToLocal;

    /// <summary>
    /// Changes each time the world placement is worked out anew, which happens only after this transform or one above
    /// it changed; a reader that finds the stamp it saw last knows the world placement is the one it saw then.
    /// </summary>
    public int WorldStamp
    {
        get
        {
            Refresh();
            return _worldStamp;
        }
    }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => LocalPositionValue;
        set
        {
            // Setting what stands (a button placed where it rests) leaves the world values and their caches alone.
            if (LocalPositionValue == value) return;
            LocalPositionValue = value;
            MarkLocalDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (rotation == _localRotation) return;
            _localRotation = rotation;
            MarkLocalDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkLocalDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (_parent == null) return LocalPosition;
            Refresh();
            return new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43);
        }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            LocalPosition = _parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            Refresh();
            if (_worldRotationStale)
            {
                _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
                _worldRotationStale = false;
            }
            return _worldRotation;
        }
        set
        {
            if (_parent == null) { LocalRotation = value; return; }
            LocalRotation = Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>Product of the scales up the hierarchy (ignores skew, like a lossy scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>, kept until the world placement changes (widgets place themselves through their parent's every frame).</summary>
    public Matrix4x4 WorldToLocalMatrix => WorldToLocal().Matrix;

    // The kept inverse, read in place: a button or bubble moved through its parent every frame copies no matrix.
    private WorldToLocalCache WorldToLocal()
    {
        var stamp = WorldStamp;
        var cache = _worldToLocal ??= new WorldToLocalCache();
        if (cache.Stamp != stamp)
        {
            Matrix4x4.Invert(_localToWorld, out cache.Matrix);
            cache.Stamp = stamp;
        }
        return cache;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal().Matrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        var rt = Runtime.Current;
        var oldScene = GameObject.Scene;
        LeaveParent();
        if (_parent == null) oldScene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != oldScene) rt.Scenes.MoveSubtree(GameObject, parent.GameObject.Scene);
        }
        else
        {
            (oldScene ?? rt.Scenes.SceneForNewObjects).AddRoot(GameObject);
        }
        OnParentChanged();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        MarkDirty();
        rt.OnHierarchyChanged(GameObject);
    }

    protected virtual void OnParentChanged() { }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            GameObject.Scene.SetRootIndex(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        MarkDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Marks this transform and everything below it as needing new world values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected internal void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: refreshing a child always refreshes its parents first.
        if (!_worldDirty) MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    // The local matrix is kept while this transform's own values stand: a part of a walking figure (its body, its
    // carried dish) only takes its parent's new placement.
    private void MarkLocalDirty()
    {
        _localMatrixStale = true;
        MarkDirty();
    }

    protected virtual Vector3 ComputeLocalPosition() => LocalPosition;

    /// <summary>False when the local placement also follows something above it (a rect's anchors in its parent).</summary>
    protected virtual bool KeepsLocalMatrix => true;

    // Kept small so every reader of a clean transform (most of them, most frames) checks the flag without a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (_worldDirty) RefreshWorld();
    }

    private void RefreshWorld()
    {
        if (_localMatrixStale || !KeepsLocalMatrix)
        {
            _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(ComputeLocalPosition());
            _localMatrixStale = false;
        }
        var local = _localMatrix;
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _worldRotationStale = false;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotationStale = true;
        }
        _worldDirty = false;
        _worldStamp++;
    }

    internal void DetachFromParentForDestroy()
    {
        LeaveParent();
        _parent = null;
    }

    // Searched from the end: the children that come and go (figures, dishes, bubbles) were mostly added last, behind
    // a container's fixed children.
    private void LeaveParent()
    {
        if (_parent == null) return;
        var siblings = _parent._children;
        var index = siblings.LastIndexOf(this);
        if (index >= 0) siblings.RemoveAt(index);
    }
}
