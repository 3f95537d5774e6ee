using Engine;

namespace Game;

/// <summary>
/// The box a sub-facility's new level places where a work table, bed or board has opened. Selecting it runs the
/// box's callback (kept for later selections), with which the sub-facility opens what waits there.
/// </summary>
public sealed class LeanSelectableNewBox : Behaviour
{
    private Action? _callback;

    /// <summary>Stores the box's callback.</summary>
    public void SetBox(Action callback) => _callback = callback;

    /// <summary>The box was tapped.</summary>
    public void Select() => _callback?.Invoke();
}
