namespace Engine;

/// <summary>Called when the pointer is released over the same handler it went down on, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
