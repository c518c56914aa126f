using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;

namespace CandyTide.Scenes;

/// <summary>Small helpers the scene builders share for making canvas nodes.</summary>
public static class UiBuild
{
    /// <summary>
    /// The canvas is created without a parent, as a root object.
    /// </summary>
    public static Canvas Canvas(string name, string sortingLayer, int order = 0)
    {
        var go = new GameObject(name, null, rect: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 each axis) with its pivot at the same point.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        // The null-forgiving mark relies on rect: true, which gives the object a RectTransform.
        var rt = new GameObject(name, parent, rect: true).RectTransform!;
        rt.Anchor(anchor);
        rt.SizeDelta = size;
        // Measured from the anchor point: anchor (1, 1) with position zero puts the node's
        // top-right corner on its parent's.
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A band as wide as its parent hanging from its top edge, its top <paramref name="y"/> under it (a scroll's content).</summary>
    public static RectTransform TopStrip(string name, Transform parent, float height, float y = 0f)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(0, height), new Vector2(0, y));
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        return rt;
    }

    /// <summary>Makes a well scroll up and down, clipped to its edges; the caller gives it its content.</summary>
    public static ScrollRect VerticalScroll(GameObject well)
    {
        well.AddComponent<RectMask2D>();
        var scroll = well.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return scroll;
    }

    /// <summary>
    /// Callers inset the result afterwards through OffsetMin and OffsetMax, as ScreenKit does for
    /// labels.
    /// </summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent, rect: true).RectTransform!;
        rt.Stretch();
        return rt;
    }

    public static Image Image(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 position = default, ImageType type = ImageType.Simple)
    {
        var img = Rect(name, parent, anchor, size, position).GameObject.AddComponent<Image>();
        img.Sprite = Sprites.Get(sprite);
        img.Type = type;
        return img;
    }

    public static Text Text(string name, Transform parent, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Stretch(name, parent);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Lets taps pass through the label to the button it lies on.
        text.RaycastTarget = false;
        return text;
    }
}
