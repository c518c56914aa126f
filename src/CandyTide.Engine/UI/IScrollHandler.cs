namespace CandyTide.Engine.UI;

/// <summary>Receives wheel movement while the pointer is over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
