namespace Engine;

/// <summary>Called on the object that took the pointer down, when the pointer is released or a drag takes over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
