using System.Numerics;

namespace Engine;

/// <summary>
/// UI helpers for tests on the headless host: tap, hold and read objects by name, the way a player would.
/// A missing object is a test failure, so these throw instead of returning a fallback.
/// </summary>
public static class HeadlessHostUi
{
    /// <summary>Taps an active object: a UI object at its rectangle's centre, a world object where the main camera sees it.</summary>
    public static void TapObject(this HeadlessHost host, string name) => host.TapObject(RequireActive(host, name));

    public static void TapObject(this HeadlessHost host, GameObject target) => host.Tap(host.ScreenPointOf(target));

    /// <summary>
    /// The screen point of an object: the centre of a UI rectangle (for a world object shown as one, of that), or the
    /// main camera's view of a world position.
    /// </summary>
    public static Vector2 ScreenPointOf(this HeadlessHost host, GameObject target)
    {
        if (target.GetComponent<IShownOnScreen>()?.ShownAs is { ActiveInHierarchy: true } shown) target = shown;
        if (target.RectTransform is { } rect && target.GetComponentInParent<Canvas>() != null)
        {
            var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
            return new Vector2(centre.X, centre.Y);
        }
        var camera = Camera.Main ?? throw new InvalidOperationException($"No main camera to find '{target.Name}' on the screen");
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The value of the text on the named object, or of the first text below it.</summary>
    public static string ReadText(this HeadlessHost host, string name)
    {
        var go = RequireAny(host, name);
        var text = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>(true)
            ?? throw new InvalidOperationException($"'{name}' has no text on it or below it");
        return text.Value;
    }

    /// <summary>The named object exists and is active in the hierarchy.</summary>
    public static bool IsShown(this HeadlessHost host, string name) => host.FindAny(name)?.ActiveInHierarchy ?? false;

    /// <summary>The named object's selectable takes input (interactable, shown, not switched off by a canvas group).</summary>
    public static bool IsInteractable(this HeadlessHost host, string name)
    {
        var selectable = RequireAny(host, name).GetComponent<Selectable>()
            ?? throw new InvalidOperationException($"'{name}' has no button or other selectable");
        return selectable.IsInteractable();
    }

    /// <summary>Presses the named object, keeps the pointer down for <paramref name="seconds"/>, then releases it.</summary>
    public static void Hold(this HeadlessHost host, string name, float seconds)
    {
        var point = host.ScreenPointOf(RequireActive(host, name));
        host.Input.FeedPointerMove(point);
        host.Input.FeedPointerDown(point);
        host.StepSeconds(seconds);
        host.Input.FeedPointerUp(point);
        host.Step();
    }

    /// <summary>The back key: Escape down, then up a frame later.</summary>
    public static void PressBack(this HeadlessHost host) => host.PressKey(KeyCode.Escape);

    private static GameObject RequireActive(HeadlessHost host, string name)
        => host.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'");

    private static GameObject RequireAny(HeadlessHost host, string name)
        => host.FindAny(name) ?? throw new InvalidOperationException($"No object named '{name}'");
}
