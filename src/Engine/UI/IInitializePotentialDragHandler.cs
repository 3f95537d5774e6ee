namespace Engine;

/// <summary>Called when the pointer goes down on this drag handler, before any movement (a slider turns the threshold off here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
