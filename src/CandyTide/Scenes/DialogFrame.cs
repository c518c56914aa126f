using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The frame every dialog template is built in: the dimmed root, the panel, the title ribbon and the close button.</summary>
public static class DialogFrame
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A template root over the whole screen, dimming what is behind it, carrying its dialog.</summary>
    public static GameObject Root<T>(string slot, out T dialog)
        where T : Component, new()
    {
        var root = GameObject.CreateTemplate(slot, rect: true);
        dialog = Cover<T>(root);
        return root;
    }

    /// <summary>A node over the whole of its parent that dims it, carrying <typeparamref name="T"/>.</summary>
    public static T Cover<T>(string name, Transform parent)
        where T : Component, new() => Cover<T>(UiBuild.Stretch(name, parent).GameObject);

    /// <summary>The sliced panel the dialog scales open and shut.</summary>
    public static Image Panel(Transform root, Dialog dialog, Vector2 size, Vector2 at)
    {
        var panel = UiBuild.Image("Panel", root, "UI/Panel", Center, size, at, ImageType.Sliced);
        dialog.popup = panel.RectTransform;
        return panel;
    }

    /// <summary>
    /// A ribbon over the panel's top edge with the title on its band (the ribbon's upper 100 units). A title set at
    /// run time gets a <paramref name="minSize"/> to shrink to when long.
    /// </summary>
    public static Text Title(Transform panel, string title, float width, float bandWidth, float size = 64f, float y = 22f, string sprite = "UI/TitleBanner",
        float drop = 4f, float minSize = 0f)
    {
        var banner = UiBuild.Image("Banner", panel, sprite, Top, new Vector2(width, 160), new Vector2(0, y), ImageType.Sliced);
        banner.RectTransform.Pivot = Center;
        banner.RaycastTarget = false;
        var band = UiBuild.Rect("Band", banner.Transform, Top, new Vector2(bandWidth, 100), new Vector2(0, -12));
        var text = ScreenKit.ShadowLabel("Title", band, title, size, ScreenKit.Bold, drop);
        if (minSize > 0f)
        {
            text.BestFit = true;
            text.MinSize = minSize;
            text.MaxSize = size;
        }

        return text;
    }

    /// <summary>The red round close button on the panel's top-right corner.</summary>
    public static UIButton Close(Transform panel)
    {
        var close = UiBuild.Image("BtnClose", panel, "UI/ButtonClose", new Vector2(1f, 1f), new Vector2(100, 112), new Vector2(-6, 10));
        close.RectTransform.Pivot = Center;
        var button = close.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = close;
        return button;
    }

    private static T Cover<T>(GameObject node)
        where T : Component, new()
    {
        node.RectTransform!.Stretch();
        var dim = node.AddComponent<Image>();
        dim.Color = ScreenKit.Dim;
        return node.AddComponent<T>();
    }
}
