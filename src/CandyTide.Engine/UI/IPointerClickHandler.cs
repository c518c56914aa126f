namespace CandyTide.Engine.UI;

/// <summary>Receives a press and a release on the same element, unless a drag began in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
