namespace CandyTide.Engine.UI;

/// <summary>Receives the pointer leaving this element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
