using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// A control that runs <see cref="OnClick"/> when pressed and released on it. The press and release hooks are
/// virtual so a press-feedback button can scale itself. Copies made by Instantiate start without listeners.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        OnClick = new UIEvent();
    }
}
