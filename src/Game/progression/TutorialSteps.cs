using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// What the tutorials do between their spotlight steps: the input blocker, the world-step preparation (no popup
/// open, the camera on the step's anchor), the camera's panning, and the logged stop of a step whose target the
/// scene left empty.
/// </summary>
public static class TutorialSteps
{
    public const float SHORT_WAIT = 0.25f;
    public const float WAIT = 0.5f;

    /// <summary>Switches the HUD's input blocker, which swallows every tap while it is active.</summary>
    public static void Blocker(bool on)
    {
        if (UIManager.HasInstance && UIManager.Instance!.UIBlockObject is { } blocker) blocker.SetActive(on);
    }

    /// <summary>The blocker on for <paramref name="seconds"/>, then off.</summary>
    public static IEnumerator BlockFor(float seconds)
    {
        Blocker(true);
        yield return Wait.Seconds(seconds);
        Blocker(false);
    }

    /// <summary>Until no popup is open, once per frame.</summary>
    public static IEnumerator UntilNoPopup()
    {
        while (UIManager.PopupStackCount > 0) yield return null;
    }

    /// <summary>No popup open, then the blocker on while the camera moves onto <paramref name="anchor"/>, then 0.5 s and off.</summary>
    public static IEnumerator WorldStepPreparation(Transform? anchor)
    {
        yield return UntilNoPopup();
        yield return FocusBlocked(anchor);
    }

    /// <summary>
    /// The blocker on, the 0.25 s camera move onto <paramref name="anchor"/> (once the map lets the camera take focus
    /// moves: a step at a map's first start would otherwise lose its move), 0.5 s, the blocker off.
    /// </summary>
    public static IEnumerator FocusBlocked(Transform? anchor)
    {
        Blocker(true);
        while (anchor != null && Camera() is { InitMapComplete: false }) yield return null;
        if (anchor != null && Camera() is { } camera) camera.FocusCameraShortAndStop(anchor);
        yield return Wait.Seconds(WAIT);
        Blocker(false);
    }

    /// <summary>Switches the camera's panning.</summary>
    public static void CameraPanning(bool on)
    {
        if (Camera() is { } camera) camera.Enabled = on;
    }

    private static CameraController? Camera() => GameController.HasInstance ? GameController.Instance.CameraController : null;

    /// <summary>
    /// Whether a step's target is missing from the scene: then the tutorial stops at that step, with a logged line,
    /// and its saved checkpoint stays as it was.
    /// </summary>
    public static bool IsMissing(object? target, string tutorial, string step, string what)
    {
        if (target is EngineObject engineObject ? EngineObject.IsAlive(engineObject) : target != null) return false;
        Blocker(false);
        Log.Error($"{tutorial} stops at step {step}: {what} is not in the scene.");
        return true;
    }

    /// <summary>Shows or hides a HUD object; a HUD without it changes nothing.</summary>
    public static void SetShown(Component? component, bool shown)
    {
        if (component != null && EngineObject.IsAlive(component)) component.GameObject.SetActive(shown);
    }

    public static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && EngineObject.IsAlive(go)) go.SetActive(shown);
    }
}
