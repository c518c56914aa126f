namespace CandyTide.Engine.UI;

/// <summary>Receives the release of a drag over this element, whichever element was dragged.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
