using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The spotlight steps of one tutorial run. A step takes the overlay from the pool under a canvas, lays its hole over
/// a world point or a UI rectangle, shrinks it from five times its end size in 0.5 s and arms its button with the
/// step's tap action: the optional UI sound, the forward (press a button, select a world target directly or through
/// the selector, or a game operation), the overlay back to the pool and <see cref="nextStepTrigger"/> set, unless the
/// step ends by a game state the routine polls. The routine waits for the trigger once per frame.
/// </summary>
public sealed class SpotlightStepContext
{
    public const float SHRINK_SECONDS = 0.5f;
    public const float START_SIZE_FACTOR = 5f;

    private readonly Template? _template;

    /// <summary>The overlay taken from the pool for the step shown now; none between steps.</summary>
    public GameObject? tempInstance;

    /// <summary>Set by a tap action; the routine consumes it.</summary>
    public bool nextStepTrigger;

    /// <summary>The overlay's button and hole rectangle while a step is shown.</summary>
    public Button? tempInstanceButton;
    public RectTransform? tempRect;

    public SpotlightStepContext(Template? template) => _template = template;

    /// <summary>
    /// A world step: the hole at the screen point of <paramref name="worldPoint"/> (placed once; it does not follow
    /// the target), shrinking from five times <paramref name="endSize"/> to it.
    /// </summary>
    public Tween? ShowWorld(Transform? parent, Vector3 worldPoint, Vector2 endSize, int? sound, Action forward, bool endsByTap = true)
    {
        if (!Take(parent)) return null;
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : Camera.Main;
        var screen = camera != null ? camera.WorldToScreenPoint(worldPoint) : Vector3.Zero;
        tempRect!.Position = new Vector3(screen.X, screen.Y, 0f);
        Follow(null);
        return Arm(endSize, sound, forward, endsByTap);
    }

    /// <summary>A UI step: the hole over <paramref name="target"/>, shrinking from 5 k times its size to k times it.</summary>
    public Tween? ShowUi(Transform? parent, RectTransform target, float k, int? sound, Action forward, bool endsByTap = true)
    {
        if (!Take(parent)) return null;
        SpotlightFollow.PlaceOver(tempRect!, target);
        Follow(target);
        return Arm(target.Rect.Size * k, sound, forward, endsByTap);
    }

    // A UI hole follows its button; a world hole stays where it was placed.
    private void Follow(RectTransform? target)
    {
        var follow = tempInstance!.GetComponent<SpotlightFollow>() ?? tempInstance.AddComponent<SpotlightFollow>();
        follow.Target = target;
        follow.Hole = tempRect;
    }

    /// <summary>
    /// A hook step on the new-object box: no overlay; the box's own tap handling runs and its one-shot hook sets the
    /// trigger. The box's arrow shows meanwhile.
    /// </summary>
    public void ArmHook(LeanSelectableNewBox box)
    {
        nextStepTrigger = false;
        box.OnSelect += () => nextStepTrigger = true;
        box.ArrowIndicator?.SetActive(true);
    }

    /// <summary>Polls once per frame until a tap action sets the trigger, then consumes it.</summary>
    public IEnumerator WaitForTrigger()
    {
        while (!nextStepTrigger) yield return null;
        nextStepTrigger = false;
    }

    /// <summary>Returns the overlay shown now to the pool, if any.</summary>
    public void ReturnOverlay()
    {
        if (tempInstance != null && EngineObject.IsAlive(tempInstance)) ObjectPool.Despawn(tempInstance);
        tempInstance = null;
        tempInstanceButton = null;
        tempRect = null;
    }

    private bool Take(Transform? parent)
    {
        if (_template == null || parent == null)
        {
            Log.Error("A tutorial step has no spotlight overlay or no canvas to show it on.");
            return false;
        }
        ReturnOverlay();
        tempInstance = ObjectPool.Spawn(_template, parent);
        tempInstance.Transform.LocalScale = Vector3.One;
        tempInstanceButton = tempInstance.GetComponentInChildren<Button>(true);
        tempRect = tempInstance.RectTransform;
        return tempRect != null && tempInstanceButton != null;
    }

    private Tween Arm(Vector2 endSize, int? sound, Action forward, bool endsByTap)
    {
        var rect = tempRect!;
        rect.KillTweens();
        rect.SizeDelta = endSize * START_SIZE_FACTOR;
        var tween = rect.TweenSizeDelta(endSize, SHRINK_SECONDS).SetEase(Ease.OutCirc);
        nextStepTrigger = false;
        var button = tempInstanceButton!;
        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (sound is { } number) UISound.Play(number);
            forward();
            ReturnOverlay();
            if (endsByTap) nextStepTrigger = true;
        });
        return tween;
    }

    // ---- Forwards ----

    /// <summary>Invokes the button's click as a real click would, even while it is not interactable.</summary>
    public static void Press(Button button) => button.OnClick.Invoke();

    /// <summary>Runs the target's own selection with no selector, as its "selected" event would.</summary>
    public static void SelectDirectly(TapSelectionTarget target) => target.OnSelected(null);

    /// <summary>Selects the target through the world's tap selector, as a finger tap on it would.</summary>
    public static void SelectThroughSelector(TapSelectionTarget target)
    {
        if (GameController.HasInstance && GameController.Instance.MyLeanSelectByFinger is { } selector) selector.Select(target);
        else target.Select();
    }
}
