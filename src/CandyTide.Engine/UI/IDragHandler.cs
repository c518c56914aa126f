namespace CandyTide.Engine.UI;

/// <summary>Receives every movement of a drag; implementing it makes the element draggable.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
