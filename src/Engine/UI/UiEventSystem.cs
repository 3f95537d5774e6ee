using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer into UI events. Each pointer change is hit-tested against the UI (the topmost graphic that
/// takes hits, see <see cref="UiDrawList"/>) and sent to the nearest handler at or above the hit object; every
/// enabled handler component on that object receives it. A release over the handler that took the press clicks,
/// unless the pointer moved beyond the drag threshold: then the nearest drag handler (a scroll view) gets the drag
/// and the press is released at once. Runs in the input phase, after the input system.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    /// <summary>Screen height the thresholds are given for; they scale with the real height.</summary>
    public const float REFERENCE_HEIGHT = 1080f;

    private readonly record struct PointerChange(PointerEventKind Kind, Vector2 Position);

    private readonly Runtime _runtime;
    private readonly InputSystem _input;
    private readonly Queue<PointerChange> _queue = new();
    private readonly List<UiDrawItem> _scratch = new();
    private readonly List<Component> _handlers = new();
    private PointerEventData? _press;

    private UiEventSystem(Runtime runtime, InputSystem input)
    {
        _runtime = runtime;
        _input = input;
        input.Pointer += (kind, position) => _queue.Enqueue(new PointerChange(kind, position));
    }

    /// <summary>The runtime's UI event system, registered after its input system so it sees this frame's pointer.</summary>
    public static UiEventSystem Of(Runtime rt) => rt.TryGetSystem<UiEventSystem>() ?? Register(rt);

    // Looked up on every read of its static facade, so the registering closure is only made once.
    private static UiEventSystem Register(Runtime rt)
    {
        var input = InputSystem.Of(rt);
        return rt.GetSystem(FramePhase.Input, r => new UiEventSystem(r, input));
    }

    /// <summary>How far (pixels at a 1080-high screen) the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The drag threshold in pixels of the current screen.</summary>
    public float ScaledDragThreshold => DragThreshold * Screen.Height / REFERENCE_HEIGHT;

    /// <summary>The press in progress, if the pointer is down.</summary>
    public PointerEventData? CurrentPress => _press;

    /// <summary>The press in progress went down over UI (decided when it went down, before any handler ran).</summary>
    public bool PressStartedOverUI => _press?.RawPointerPress != null;

    /// <summary>True when a graphic that takes hits lies under the screen point.</summary>
    public bool IsPointerOverUI(Vector2 screen) => RaycastGraphic(screen) != null;

    /// <summary>True when a graphic that takes hits lies under the current pointer position.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(_input.PointerPosition);

    /// <summary>The topmost graphic under the screen point that takes hits.</summary>
    public Graphic? RaycastGraphic(Vector2 screen)
    {
        UiDrawList.Collect(_scratch);
        for (var i = _scratch.Count - 1; i >= 0; i--)
            if (IsHit(_scratch[i], screen)) return _scratch[i].Graphic;
        return null;
    }

    private static bool IsHit(in UiDrawItem item, Vector2 screen)
        => item.Graphic.RaycastTarget && item.BlocksRaycasts
           && (item.Clip is not { } clip || clip.Contains(screen))
           && item.Graphic.ContainsScreenPoint(screen);

    public void Tick()
    {
        while (_queue.Count > 0)
        {
            var change = _queue.Dequeue();
            switch (change.Kind)
            {
                case PointerEventKind.Down: PointerDown(change.Position); break;
                case PointerEventKind.Move: PointerMove(change.Position); break;
                case PointerEventKind.Up: PointerUp(change.Position); break;
            }
        }
        if (_input.ScrollDelta != 0) Scroll(_input.PointerPosition, _input.ScrollDelta);
    }

    private void PointerDown(Vector2 position)
    {
        var hit = RaycastGraphic(position)?.GameObject;
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            RawPointerPress = hit,
            PointerCurrentRaycast = hit,
            EligibleForClick = true,
        };
        _press = data;
        if (hit == null) return;
        data.PointerClick = FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = Execute<IPointerDownHandler>(FindHandler<IPointerDownHandler>(hit), h => h.OnPointerDown(data)) ?? data.PointerClick;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void PointerMove(Vector2 position)
    {
        if (_press is not { } data) return;
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.Dragging)
        {
            var beyond = Vector2.Distance(position, data.PressPosition) >= ScaledDragThreshold;
            if (beyond) data.EligibleForClick = false;
            if (data.PointerDrag != null && (beyond || !data.UseDragThreshold)) BeginDrag(data);
        }
        if (data.Dragging) Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void BeginDrag(PointerEventData data)
    {
        data.Dragging = true;
        Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
        // The drag takes the press over: a button under a scroll view lets go of its pressed look.
        if (data.PointerPress == null || data.PointerPress == data.PointerDrag) return;
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        data.PointerPress = null;
    }

    private void PointerUp(Vector2 position)
    {
        var hit = RaycastGraphic(position)?.GameObject;
        if (_press is not { } data) return;
        _press = null;
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var releasedOn = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
        if (data.EligibleForClick && data.PointerClick != null && releasedOn == data.PointerClick)
            Execute<IPointerClickHandler>(data.PointerClick, h => h.OnPointerClick(data));
        if (data.Dragging) Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
    }

    private void Scroll(Vector2 position, float delta)
    {
        var hit = RaycastGraphic(position)?.GameObject;
        if (hit == null) return;
        var data = new PointerEventData { Position = position, PressPosition = position, PointerCurrentRaycast = hit, ScrollDelta = delta };
        Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), h => h.OnScroll(data));
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy) return false;
        foreach (var c in go.ComponentList)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Sends the event to every enabled handler on the object; returns the object when one took it.</summary>
    private GameObject? Execute<T>(GameObject? target, Action<T> send) where T : class
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return null;
        _handlers.Clear();
        foreach (var c in target.ComponentList)
            if (c is T && IsLive(c)) _handlers.Add(c);
        if (_handlers.Count == 0) return null;
        foreach (var c in _handlers.ToArray())
        {
            if (!IsLive(c)) continue;
            try { send((T)(object)c); }
            catch (Exception e) { _runtime.ReportException(e, $"{c.GetType().Name}.{typeof(T).Name}"); }
        }
        return target;
    }
}
