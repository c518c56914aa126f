namespace CandyTide.Engine.UI;

/// <summary>Receives the press of the pointer on this element or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
