using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (also through enclosing canvas groups), pressed, hovered and selected
/// states. A press on an interactable control selects it.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control (the button's image).</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool IsSelected => EventSystem.Current?.CurrentSelected is { } s && ReferenceEquals(s, GameObject);

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        eventData.EventSystem.SetSelected(GameObject);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnSelect(PointerEventData eventData)
    {
    }

    public virtual void OnDeselect(PointerEventData eventData)
    {
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (IsSelected)
        {
            EventSystem.Current!.SetSelected(null);
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        TargetGraphic = context.RemapOrNull(TargetGraphic);
        IsPressed = false;
        IsHovered = false;
    }
}
