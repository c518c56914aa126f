using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>Pieces the profile, settings and developer-tools panels share: the title ribbon and the close button.</summary>
public static class PanelParts
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A ribbon over the panel's top edge with the title on its band.</summary>
    public static void TitleRibbon(Transform panel, string title, string sprite, float width = 640f)
    {
        var banner = UiBuild.Image("Banner", panel, sprite, Top, new Vector2(width, 160), new Vector2(0, 22), ImageType.Sliced);
        banner.RectTransform.Pivot = Center;
        banner.RaycastTarget = false;
        var band = UiBuild.Rect("Band", banner.Transform, Top, new Vector2(width - 80, 100), new Vector2(0, -12));
        band.Pivot = Top;
        ScreenKit.ShadowLabel("Title", band, title, 64, ScreenKit.Bold, 4f);
    }

    /// <summary>The red round close button on the panel's top-right corner.</summary>
    public static UIButton CloseButton(Transform panel)
    {
        var close = UiBuild.Image("BtnClose", panel, "UI/ButtonClose", new Vector2(1f, 1f), new Vector2(100, 112), new Vector2(-6, 10));
        close.RectTransform.Pivot = Center;
        var button = close.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = close;
        return button;
    }
}
