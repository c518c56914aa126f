namespace CandyTide.Engine.UI;

/// <summary>Receives the pointer moving onto this element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
