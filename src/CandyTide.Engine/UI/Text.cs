using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.UI;

/// <summary>
/// UI text in its rectangle. Layout work happens only when a property really changes (setting the same string
/// changes nothing); drawing replays the cached layout. Rich-text colours fade with the text's alpha.
/// </summary>
public class Text : Graphic
{
    private TextLayout layout = new();
    private TextLayout? measure;
    private string value = string.Empty;
    private bool richText = true;
    private Font font = Fonts.Default;
    private float fontSize = 40;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true;
    private bool bestFit;
    private float minSize = 10;
    private float maxSize = 40;
    private float lineSpacing = 1;
    private bool dirty = true;

    /// <summary>The text shown (with rich-text tags when <see cref="RichText"/> is on).</summary>
    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? string.Empty);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public Font Font
    {
        get => font;
        set => Set(ref font, value ?? Fonts.Default);
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value));
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, Math.Max(1, value));
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, Math.Max(1, value));
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>The size the text needs at the current settings (unwrapped width, or wrapped to the rectangle).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            SyncLayout();
            return new Vector2(layout.PreferredWidth, layout.PreferredHeight);
        }
    }

    /// <summary>How many times the settings were handed to the layout (they are only when something changed).</summary>
    internal int LayoutSyncs { get; private set; }

    /// <summary>Width of a plain string at this text's font and size (a text field's caret uses it).</summary>
    public float MeasureWidth(string text)
    {
        measure ??= new TextLayout();
        measure.Font = font;
        measure.FontSize = fontSize;
        measure.RichText = false;
        measure.HorizontalOverflow = HorizontalOverflow.Overflow;
        measure.BestFit = false;
        measure.Text = text;
        return measure.PreferredWidth;
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (value.Length == 0)
        {
            return;
        }

        float alpha = Color.A * context.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        SyncLayout();
        layout.Draw(context.Render, context.LocalToScreen(Transform), rect, new Color(1, 1, 1, alpha), this);
    }

    protected internal override void OnCloned(CloneContext context)
    {
        layout = new TextLayout();
        measure = null;
        dirty = true;
    }

    /// <summary>The one place that hands settings to the layout; the box and colour are compared, the rest flagged.</summary>
    private void SyncLayout()
    {
        var box = base.RectTransform?.Rect.Size ?? Vector2.Zero;
        var c = Color;
        var opaque = new Color(c.R, c.G, c.B, 1f);
        if (!dirty && layout.Width == box.X && layout.Height == box.Y && layout.Color == opaque)
        {
            return;
        }

        dirty = false;
        LayoutSyncs++;
        layout.Text = value;
        layout.RichText = richText;
        layout.Font = font;
        layout.FontSize = fontSize;
        layout.Anchor = alignment;
        layout.SetBox(box.X, box.Y);
        layout.HorizontalOverflow = wrap ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow;
        layout.VerticalOverflow = VerticalOverflow.Overflow;
        layout.BestFit = bestFit;
        layout.MinSize = (int)MathF.Round(minSize);
        layout.MaxSize = (int)MathF.Round(maxSize);
        layout.LineSpacing = lineSpacing;
        layout.Color = opaque;
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue))
        {
            return;
        }

        field = newValue;
        dirty = true;
    }
}
