using Engine;

namespace Game;

/// <summary>
/// Base of the world's tap targets (build spots, sign boards, lobbies, boxes, work buttons, balloons): a tap on the
/// object (or a child collider of it) selects it through the game's <see cref="TapSelector"/>, which runs
/// <see cref="OnSelected"/>; a later deselection runs <see cref="OnDeselected"/>. A target that is switched off or
/// destroyed leaves the selection without a deselection call. Derived targets that override the enable or disable
/// hook run the base's first.
/// </summary>
public abstract class TapSelectionTarget : Behaviour
{
    /// <summary>Selected and not deselected since.</summary>
    public bool IsSelected { get; internal set; }

    protected override void OnDisable()
    {
        if (IsSelected) TapSelector.Current?.Forget(this);
        IsSelected = false;
    }

    /// <summary>Selects this target through the running selector, as a tap on it would; without one the selection runs directly.</summary>
    public void Select()
    {
        if (TapSelector.Current is { } selector)
        {
            selector.Select(this);
            return;
        }
        OnSelected(null);
    }

    /// <summary>The target was tapped or selected from code. <paramref name="select"/> is the selector, none when selected without one.</summary>
    protected internal abstract void OnSelected(TapSelector? select);

    /// <summary>The selector deselected the target.</summary>
    protected internal virtual void OnDeselected(TapSelector? select)
    {
    }
}
