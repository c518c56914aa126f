namespace CandyTide.Engine.UI;

/// <summary>Receives the release of a press that this element received, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
