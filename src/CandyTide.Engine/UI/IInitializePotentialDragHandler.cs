namespace CandyTide.Engine.UI;

/// <summary>Runs at the press on a draggable element, before any drag; may turn off the movement threshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
