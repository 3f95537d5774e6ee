namespace Game;

/// <summary>
/// A one-shot tap target: a player work button, a clean button or a new staff member's gem balloon. Its owner arms
/// it with a callback; the next tap plays the touch sound, leaves the selection at once and runs that callback once.
/// The callback is cleared before it runs, so it may re-arm the target; a second tap before the owner re-arms it
/// only plays the sound.
/// </summary>
public sealed class LeanSelectableCallback : TapSelectionTarget
{

    private Action? _callback;

    /// <summary>Whether a callback waits for the next tap.</summary>
    public bool IsArmed => _callback != null;

    /// <summary>Stores the callback for the next tap, replacing any earlier one.</summary>
    public void SetCallback(Action? callback) => _callback = callback;

    protected internal override void OnSelected(TapSelector? select)
    {
        UISound.Play(UISound.TOUCH_SOUND);
        select?.Deselect(this);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
