namespace Engine;

/// <summary>
/// A selectable that runs its <see cref="OnClick"/> listeners when tapped: released over itself after a press on
/// itself that did not turn into a drag. Code may run the listeners with <c>OnClick.Invoke()</c> at any time.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public ClickEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
