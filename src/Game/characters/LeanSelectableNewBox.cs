using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The box a sub-facility's new level places where a work table, bed or board has opened. Selecting it runs the
/// box's callback (kept for later selections), with which the sub-facility opens what waits there, then a one-shot
/// hook a tutorial may set. Opening plays the box's "Open" animation and its effect; the box then shrinks away and
/// is removed, as the end of its opening.
/// </summary>
public sealed class LeanSelectableNewBox : TapSelectionTarget
{
    public const string OPEN_TRIGGER = "Open";
    public const float OPEN_SECONDS = 0.35f;

    private Action? _callback;
    private Animator? _animator;
    private bool _isOpening;

    /// <summary>Shown when the box opens.</summary>
    public GameObject? CreateEffect;

    /// <summary>A one-shot hook run after the callback on the next selection.</summary>
    public Action? OnSelect;

    /// <summary>A pointer that a tutorial shows at the box.</summary>
    public GameObject? ArrowIndicator;

    protected override void Awake() => _animator = GetComponentInChildren<Animator>();

    /// <summary>Stores the box's callback.</summary>
    public void SetBox(Action callback) => _callback = callback;

    protected internal override void OnSelected(TapSelector? select)
    {
        _callback?.Invoke();
        var hook = OnSelect;
        OnSelect = null;
        hook?.Invoke();
    }

    /// <summary>Plays the opening: the "Open" trigger, the effect, and a squash that ends in <see cref="DespawnBox"/>.</summary>
    public void OpenBoxAnimStart()
    {
        if (_isOpening) return;
        _isOpening = true;
        _animator?.SetTrigger(OPEN_TRIGGER);
        CreateEffect?.SetActive(true);
        ArrowIndicator?.SetActive(false);
        Transform.TweenScale(new Vector3(1.2f, 0.2f, 1.2f), OPEN_SECONDS).SetEase(Ease.InQuart).OnComplete(DespawnBox);
    }

    /// <summary>Removes the box.</summary>
    public void DespawnBox() => Destroy(GameObject);
}
