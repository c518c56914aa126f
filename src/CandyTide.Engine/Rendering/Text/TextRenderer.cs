/*
 * Shows one TextLayout in the world by treating layout space as the object's local space. The
 * properties pass straight through to the layout, which marks itself dirty and lays out again when
 * next updated, measured or drawn. Bounds and drawing both start from the object's local-to-world
 * matrix, so the reported extent follows the drawn text.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// Text in the world (the hook's capacity, floating coin amounts): sized in world units and placed around its
/// object's origin by <see cref="Anchor"/> (MiddleCenter centres it there). Sorts like any renderer.
/// </summary>
public sealed class TextRenderer : Renderer
{
    /// <summary>
    /// Not readonly, because OnCloned swaps in a new layout.
    /// </summary>
    private TextLayout layout = new() { FontSize = 0.5f, Anchor = TextAnchor.MiddleCenter, HorizontalOverflow = HorizontalOverflow.Overflow };

    public string Text
    {
        get => layout.Text;
        set => layout.Text = value;
    }

    /// <summary>Null uses <see cref="Fonts.Default"/>.</summary>
    public Font? Font
    {
        get => layout.Font;
        set => layout.Font = value;
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize
    {
        get => layout.FontSize;
        set => layout.FontSize = value;
    }

    public Color Color
    {
        get => layout.Color;
        set => layout.Color = value;
    }

    public TextAnchor Anchor
    {
        get => layout.Anchor;
        set => layout.Anchor = value;
    }

    public bool RichText
    {
        get => layout.RichText;
        set => layout.RichText = value;
    }

    public float LineSpacing
    {
        get => layout.LineSpacing;
        set => layout.LineSpacing = value;
    }

    public TextLayout Layout => layout;

    public override Rect GetWorldBounds()
    {
        layout.Update();
        return WorldBounds.Of(layout.ContentRect, Transform.LocalToWorldMatrix);
    }

    protected internal override void Draw(RenderContext context)
    {
        // Row-vector order: local to world first, then world to screen.
        var m = Transform.LocalToWorldMatrix * context.WorldToScreen;
        // The default box resets the layout's width and height to zero on each draw, so wrapping,
        // best fit and truncation have no effect here.
        layout.Draw(context, m, default, Color.White, this);
    }

    protected internal override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        // Later changes through this renderer must not reach the layout held on entry, so its
        // settings go into a new one. A setting has to be listed here to carry over.
        var copy = new TextLayout
        {
            Text = layout.Text,
            Font = layout.Font,
            FontSize = layout.FontSize,
            Color = layout.Color,
            Anchor = layout.Anchor,
            RichText = layout.RichText,
            LineSpacing = layout.LineSpacing,
            HorizontalOverflow = layout.HorizontalOverflow,
            PixelSnap = layout.PixelSnap,
        };
        layout = copy;
    }
}
