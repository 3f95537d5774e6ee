namespace Engine;

/// <summary>Called when the pointer goes down on this object (or the nearest handler above the hit).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
