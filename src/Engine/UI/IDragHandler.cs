namespace Engine;

/// <summary>Called for every pointer move while this object is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
