namespace CandyTide.Engine.UI;

/// <summary>Receives the start of a drag, once the pointer has moved past the threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
