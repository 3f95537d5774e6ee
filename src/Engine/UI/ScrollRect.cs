using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view: dragging moves its <see cref="Content"/> inside its <see cref="Viewport"/> along the enabled axes.
/// Let go, the content glides on (inertia) and, when elastic, springs back inside the edges. Positions are read and
/// set as <see cref="NormalizedPosition"/>: 0..1 per axis, (0, 1) being the top-left end of the content.
/// The mouse wheel scrolls it too.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float STOP_SPEED = 1f;

    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _previousNormalized;
    private bool _seenPosition;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed in its parent's units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    public ValueChangedEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the left end of the content, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom end of the content, 1 its top end.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Moves the content by <paramref name="delta"/> in the viewport's space (along the enabled axes or not).</summary>
    public void MoveContent(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero) return;
        Content.AnchoredPosition += ToContentSpace(delta);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || Viewport == null) return;
        IsDragging = true;
        // From where the press began, so the content keeps under the finger instead of lagging by the threshold.
        _pointerStart = ViewportPoint(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || Viewport == null) return;
        var pointerDelta = ViewportPoint(eventData.Position) - _pointerStart;
        if (!Horizontal) pointerDelta.X = 0;
        if (!Vertical) pointerDelta.Y = 0;
        var position = _contentStart + ToContentSpace(pointerDelta);
        var offset = ToContentSpace(CalculateOffset(FromContentSpace(position - Content.AnchoredPosition)));
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = Viewport.Rect;
            if (offset.X != 0) position.X -= UiMath.RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= UiMath.RubberDelta(offset.Y, view.Height);
        }
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, -step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        if (delta == Vector2.Zero) return;
        if (MovementType != ScrollMovementType.Unrestricted) delta += CalculateOffset(delta);
        MoveContent(delta);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || Viewport == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0 && !IsDragging) Glide(dt);
        if (dt > 0 && IsDragging && Inertia)
        {
            var newVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        _previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        var changed = _seenPosition && normalized != _previousNormalized;
        _previousNormalized = normalized;
        _seenPosition = true;
        if (changed) OnValueChanged.Invoke(normalized);
    }

    private void Glide(float dt)
    {
        var offset = ToContentSpace(CalculateOffset(Vector2.Zero));
        if (offset == Vector2.Zero && _velocity == Vector2.Zero) return;
        var position = Content!.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var speed = axis == 0 ? _velocity.X : _velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (MovementType == ScrollMovementType.Elastic && off != 0)
            {
                p = UiMath.SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                if (MathF.Abs(speed) < STOP_SPEED) speed = 0;
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < STOP_SPEED) speed = 0;
                p += speed * dt;
            }
            else speed = 0;
            if (axis == 0) { position.X = p; _velocity.X = speed; }
            else { position.Y = p; _velocity.Y = speed; }
        }
        if (MovementType == ScrollMovementType.Clamped)
            position += ToContentSpace(CalculateOffset(FromContentSpace(position - Content.AnchoredPosition)));
        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// How far content moved by <paramref name="delta"/> (viewport space) lies past the view's edges, as the move that
    /// would bring it back; zero along disabled axes and for unrestricted movement.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content == null || Viewport == null) return Vector2.Zero;
        var view = Viewport.Rect;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.XMin) offset.X = view.XMin - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin) offset.Y = view.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// The content's bounds in the viewport's space. Along an axis where the content is smaller than the view, the
    /// bounds grow to the view's size around the content's pivot, so short content rests against its pivot's edge.
    /// </summary>
    internal (Vector2 Min, Vector2 Max) ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var viewport = Viewport!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = viewport.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var viewSize = viewport.Rect.Size;
        var excess = viewSize - (max - min);
        var pivot = Content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        return (min, max);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null || Viewport == null) return 0;
        var view = Viewport.Rect;
        var (min, max) = ContentBounds();
        var contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? min.X : min.Y;
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || Viewport == null) return;
        var view = Viewport.Rect;
        var (min, max) = ContentBounds();
        var contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? min.X : min.Y;
        var delta = viewMin - value * (contentSize - viewSize) - contentMin;
        if (MathF.Abs(delta) < 0.001f) return;
        MoveContent(axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta));
    }

    private Vector2 ViewportPoint(Vector2 screen)
    {
        var p = Viewport!.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A move in the viewport's space as a move of the content's anchored position.</summary>
    internal Vector2 ToContentSpace(Vector2 delta) => Convert(delta, Viewport!, Content!.Parent);

    private Vector2 FromContentSpace(Vector2 delta) => Convert(delta, Content!.Parent, Viewport!);

    private static Vector2 Convert(Vector2 delta, Transform? from, Transform? to)
    {
        if (from == to || from == null || to == null) return delta;
        var a = to.InverseTransformPoint(from.TransformPoint(Vector3.Zero));
        var b = to.InverseTransformPoint(from.TransformPoint(new Vector3(delta, 0)));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }
}
