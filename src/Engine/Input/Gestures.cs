namespace Engine;

/// <summary>
/// Static access to the running gesture system: finger and gesture events for the world. A finger that went down on
/// UI is flagged (<see cref="Finger.StartedOverGui"/>), so world selection can ignore it; a press that moved beyond
/// the tap distance raises gestures only, never a tap. Listeners are dropped with every new runtime.
/// </summary>
public static class Gestures
{
    private static GestureSystem System => GestureSystem.Of(Runtime.Current);

    public static event Action<Finger>? OnFingerDown
    {
        add => System.OnFingerDown += value;
        remove => System.OnFingerDown -= value;
    }

    public static event Action<Finger>? OnFingerUp
    {
        add => System.OnFingerUp += value;
        remove => System.OnFingerUp -= value;
    }

    /// <summary>A short press that stayed within the tap distance was released.</summary>
    public static event Action<Finger>? OnFingerTap
    {
        add => System.OnFingerTap += value;
        remove => System.OnFingerTap -= value;
    }

    /// <summary>Every frame with fingers down: their mean movement and count.</summary>
    public static event Action<GestureData>? OnGesture
    {
        add => System.OnGesture += value;
        remove => System.OnGesture -= value;
    }

    public static IReadOnlyList<Finger> Fingers => System.Fingers;

    /// <summary>The farthest (pixels at a 1080-high screen) a press may move and still be a tap.</summary>
    public static float TapThreshold
    {
        get => System.TapThreshold;
        set => System.TapThreshold = value;
    }

    /// <summary>The longest press (seconds) that is still a tap.</summary>
    public static float TapMaxDuration
    {
        get => System.TapMaxDuration;
        set => System.TapMaxDuration = value;
    }
}
