namespace CandyTide.Engine.UI;

/// <summary>Receives the release that ends a drag, after the drop.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
