namespace CandyTide.Engine.UI;

/// <summary>The blinking bar of a focused text field; placed by the field, never a hit target.</summary>
public sealed class InputCaret : Graphic
{
    public InputCaret()
    {
        RaycastTarget = false;
    }

    internal bool Shown { get; set; }

    protected internal override void Draw(UIDrawContext context)
    {
        if (Shown)
        {
            context.Render.DrawRect(RectTransform.Rect, context.LocalToScreen(Transform), context.Tint(Color), this);
        }
    }
}
