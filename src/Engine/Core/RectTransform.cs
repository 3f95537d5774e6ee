using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle (x, y is the lower-left corner; y grows upwards).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// A UI transform laid out against its parent's rectangle: anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), an anchored position (pivot relative to the anchor reference point) and a
/// size delta (size beyond the anchors' span). On a screen-space canvas, world positions are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _localZ;

    // Every change of a rect's anchors, pivot, size, root rectangle or parent counts here. A laid-out size and
    // anchor point worked out while the count stood hold until it moves: they follow only from those values up the
    // chain of parents, which otherwise would be walked up to the root at every read.
    private static int _layoutChanges;
    private int _laidOutAt = -1;
    private Transform? _laidOutUnder;
    private Vector2 _laidOutSize;
    private Vector2 _laidOutAnchor;
    private Rect? _rootRect;
    // The canvas found on this object or above it, and the structure count it was found at.
    private Canvas? _canvasInParent;
    private int _canvasFoundAt = -1;

    /// <summary>Set by a root canvas: the rectangle a parentless rect transform lays itself out in.</summary>
    internal Rect? RootRect
    {
        get => _rootRect;
        set
        {
            if (_rootRect == value) return;
            _rootRect = value;
            Resized();
        }
    }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; Resized(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; Resized(); } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; Resized(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; Resized(); } }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 anchor) { _anchorMin = anchor; _anchorMax = anchor; Resized(); }

    /// <summary>Stretches over the whole parent, with insets.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        Resized();
    }

    private RectTransform? ParentRect => Parent as RectTransform;

    private Rect ParentRectangle => ParentRect?.Rect ?? RootRect ?? new Rect(0, 0, 0, 0);

    /// <summary>The rectangle in this transform's own local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            if (Parent == null && RootRect is { } root) return new Rect(-_pivot.X * root.Width, -_pivot.Y * root.Height, root.Width, root.Height);
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The laid-out size: the anchors' span in the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            LayOut();
            return _laidOutSize;
        }
    }

    // Works out the size and the anchor point anew when a rect changed since they were last worked out.
    private void LayOut()
    {
        if (_laidOutAt == Volatile.Read(ref _layoutChanges) && ReferenceEquals(_laidOutUnder, Parent)) return;
        var changes = Volatile.Read(ref _layoutChanges);
        var p = ParentRectangle;
        _laidOutSize = Parent == null && RootRect is { } root
            ? root.Size
            : new Vector2(p.Width * (_anchorMax.X - _anchorMin.X), p.Height * (_anchorMax.Y - _anchorMin.Y)) + _sizeDelta;
        var min = new Vector2(p.X + p.Width * _anchorMin.X, p.Y + p.Height * _anchorMin.Y);
        var max = new Vector2(p.X + p.Width * _anchorMax.X, p.Y + p.Height * _anchorMax.Y);
        _laidOutAnchor = min + (max - min) * _pivot;
        _laidOutUnder = Parent;
        _laidOutAt = changes;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var p = ParentRectangle;
        if (axis == 0) SizeDelta = new Vector2(size - p.Width * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);
        else SizeDelta = new Vector2(_sizeDelta.X, size - p.Height * (_anchorMax.Y - _anchorMin.Y));
    }

    private Vector2 AnchorReference
    {
        get
        {
            LayOut();
            return _laidOutAnchor;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (Parent == null && RootRect != null) return LocalPositionValue;
            var xy = AnchorReference + _anchoredPosition;
            return new Vector3(xy.X, xy.Y, _localZ);
        }
        set
        {
            if (Parent == null && RootRect != null) { LocalPositionValue = value; MarkDirty(); return; }
            var r = AnchorReference;
            var anchored = new Vector2(value.X - r.X, value.Y - r.Y);
            if (anchored == _anchoredPosition && value.Z == _localZ) return;
            _anchoredPosition = anchored;
            _localZ = value.Z;
            Changed();
        }
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>The axis-aligned bounds of this rectangle in world (screen) space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float minX = c[0].X, maxX = c[0].X, minY = c[0].Y, maxY = c[0].Y;
            for (var i = 1; i < 4; i++)
            {
                minX = MathF.Min(minX, c[i].X); maxX = MathF.Max(maxX, c[i].X);
                minY = MathF.Min(minY, c[i].Y); maxY = MathF.Max(maxY, c[i].Y);
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    internal Canvas? CanvasInParent()
    {
        var clock = Runtime.Current.StructureClock;
        if (clock == _canvasFoundAt && _canvasInParent is not { IsDestroyed: true }) return _canvasInParent;
        _canvasInParent = GameObject.GetComponentInParent<Canvas>();
        _canvasFoundAt = clock;
        return _canvasInParent;
    }

    protected override Vector3 ComputeLocalPosition() => LocalPosition;

    protected override bool KeepsLocalMatrix => false;

    protected override void OnParentChanged() => Resized();

    private void Changed() => MarkDirty();

    private void Resized()
    {
        Interlocked.Increment(ref _layoutChanges);
        MarkDirty();
    }
}
