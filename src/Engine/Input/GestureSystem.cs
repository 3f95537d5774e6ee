using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer into fingers for the world: a finger per press, a tap for a short press that stayed within the
/// tap distance, and each frame a gesture with the fingers' mean movement. Whether a press started on UI is taken
/// from the UI event system's hit test of that press, so it runs after it in the input phase.
/// </summary>
public sealed class GestureSystem : IFrameSystem
{
    private readonly record struct PointerChange(PointerEventKind Kind, Vector2 Position);

    private readonly UiEventSystem _ui;
    private readonly Queue<PointerChange> _queue = new();
    private readonly List<Finger> _fingers = new();
    private readonly List<Finger> _released = new();

    private GestureSystem(InputSystem input, UiEventSystem ui)
    {
        _ui = ui;
        input.Pointer += (kind, position) => _queue.Enqueue(new PointerChange(kind, position));
    }

    /// <summary>The runtime's gesture system, registered after its input and UI event systems.</summary>
    public static GestureSystem Of(Runtime rt) => rt.TryGetSystem<GestureSystem>() ?? Register(rt);

    // Looked up on every read of the static facade, so the registering closure is only made once.
    private static GestureSystem Register(Runtime rt)
    {
        var input = InputSystem.Of(rt);
        var ui = UiEventSystem.Of(rt);
        return rt.GetSystem(FramePhase.Input, _ => new GestureSystem(input, ui));
    }

    /// <summary>The farthest (pixels at a 1080-high screen) a press may move and still be a tap.</summary>
    public float TapThreshold { get; set; } = 10f;

    /// <summary>The longest press (seconds) that is still a tap.</summary>
    public float TapMaxDuration { get; set; } = 0.5f;

    /// <summary>The tap distance in pixels of the current screen.</summary>
    public float ScaledTapThreshold => TapThreshold * Screen.Height / UiEventSystem.REFERENCE_HEIGHT;

    public IReadOnlyList<Finger> Fingers => _fingers;

    public event Action<Finger>? OnFingerDown;
    public event Action<Finger>? OnFingerUp;
    public event Action<Finger>? OnFingerTap;
    public event Action<GestureData>? OnGesture;

    public void Tick()
    {
        var dt = Time.UnscaledDeltaTime;
        foreach (var f in _fingers)
        {
            f.LastScreenPosition = f.ScreenPosition;
            f.Age += dt;
        }
        var released = _released;
        released.Clear();
        while (_queue.Count > 0)
        {
            var change = _queue.Dequeue();
            switch (change.Kind)
            {
                case PointerEventKind.Down: Press(change.Position); break;
                case PointerEventKind.Move: Move(change.Position); break;
                case PointerEventKind.Up: Release(change.Position, released); break;
            }
        }
        RaiseGesture(released);
        foreach (var f in released) Raise(OnFingerUp, f);
        foreach (var f in released)
            if (f.Tap) Raise(OnFingerTap, f);
    }

    private void Press(Vector2 position)
    {
        var finger = new Finger(0, position, _ui.PressStartedOverUI, _ui);
        _fingers.Add(finger);
        Raise(OnFingerDown, finger);
    }

    private void Move(Vector2 position)
    {
        foreach (var f in _fingers)
        {
            f.ScreenPosition = position;
            if (Vector2.Distance(position, f.StartScreenPosition) >= ScaledTapThreshold) f.Swiped = true;
        }
    }

    private void Release(Vector2 position, List<Finger> released)
    {
        Move(position);
        foreach (var f in _fingers)
        {
            f.Set = false;
            f.Tap = !f.Swiped && f.Age <= TapMaxDuration;
            released.Add(f);
        }
        _fingers.Clear();
    }

    /// <summary>One gesture per frame with fingers down (or just lifted), carrying their mean movement.</summary>
    private void RaiseGesture(List<Finger> released)
    {
        var count = _fingers.Count + released.Count;
        if (count == 0 || OnGesture == null) return;
        var sum = Vector2.Zero;
        var overGui = false;
        foreach (var f in _fingers) { sum += f.ScreenDelta; overGui |= f.StartedOverGui; }
        foreach (var f in released) { sum += f.ScreenDelta; overGui |= f.StartedOverGui; }
        var data = new GestureData(sum / count, count, overGui);
        try { OnGesture(data); }
        catch (Exception e) { Runtime.Current.ReportException(e, "OnGesture"); }
    }

    private static void Raise(Action<Finger>? handler, Finger finger)
    {
        if (handler == null) return;
        try { handler(finger); }
        catch (Exception e) { Runtime.Current.ReportException(e, "Finger event"); }
    }
}
