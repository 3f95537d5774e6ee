namespace Engine;

/// <summary>
/// Base of the widgets that take input. A selectable takes input when it is interactable, active and enabled, and no
/// canvas group above it switches input off. Its target graphic (by default the graphic on its own object) is tinted
/// while pressed and while not interactable.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by the state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>The pointer went down on this selectable and has not been released or dragged away.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The colour that multiplies the target graphic's colour now.</summary>
    public Color CurrentTint
    {
        get
        {
            if (Transition != SelectionTransition.ColorTint) return Color.White;
            if (!IsInteractable()) return DisabledColor;
            return IsPressed ? PressedColor : NormalColor;
        }
    }

    /// <summary>Interactable itself, active and enabled, and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.Resolve(GameObject).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected internal override void OnDisable() => IsPressed = false;

    protected internal override void OnDestroy()
    {
        if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
    }
}
