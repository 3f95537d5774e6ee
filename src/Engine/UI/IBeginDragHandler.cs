namespace Engine;

/// <summary>Called once the pointer has moved beyond the drag threshold after going down on this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
