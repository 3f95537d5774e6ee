namespace Engine;

/// <summary>
/// An on/off switch: a tap flips it (in a group that does not allow switching off, the one that is on stays on).
/// Its <see cref="Checkmark"/> graphic is shown while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public ValueChangedEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic enabled while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            if (value != null) value.Enabled = _isOn;
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (value == _isOn) return;
        if (!value && _group is { AllowSwitchOff: false } && _group.Toggles.Contains(this) && !OtherOn()) return;
        _isOn = value;
        if (_checkmark != null) _checkmark.Enabled = value;
        if (value) _group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool OtherOn()
    {
        foreach (var t in _group!.Toggles)
            if (t != this && t._isOn) return true;
        return false;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        _group?.Remove(this);
    }
}
