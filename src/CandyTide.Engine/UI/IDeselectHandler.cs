namespace CandyTide.Engine.UI;

/// <summary>Receives losing the selection (a press elsewhere, or a new selection).</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
