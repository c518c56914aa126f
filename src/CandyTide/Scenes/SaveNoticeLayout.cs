/*
 * Builds the progress notice as a canvas on the popup layer and fills the fields of the SaveNotice
 * component on it, which it returns. The object stays inactive from before the component is added
 * until the last field is set.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The progress notice: a cream banner with an icon and one or two lines, above every dialog.</summary>
public static class SaveNoticeLayout
{
    public static SaveNotice Build()
    {
        var canvas = UiBuild.Canvas("SaveNotice", DialogLayouts.PopupLayer, order: 50);
        var go = canvas.GameObject;
        go.SetActive(false);
        var notice = go.AddComponent<SaveNotice>();

        // The component has to exist before the banner, because its hiddenY gives the starting
        // height.
        var banner = UiBuild.Image("Banner", go.Transform, "UI/Panel", new Vector2(0.5f, 1f), new Vector2(980, 190), new Vector2(0, notice.hiddenY), ImageType.Sliced);
        banner.RaycastTarget = false;
        notice.rectBanner = banner.RectTransform;

        var icon = UiBuild.Image("Icon", banner.Transform, "UI/BadgeNotice", new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(90, 0));
        icon.RaycastTarget = false;
        notice.imgIcon = icon;
        // The mark is a child of the icon, so it moves with it, yet is handed over as its own
        // object.
        notice.goMark = ScreenKit.Label("Mark", icon.RectTransform!, "!", 64, Color.White, ScreenKit.Bold).GameObject;
        notice.sprProblem = Sprites.Get("UI/BadgeNotice");
        notice.sprGood = Sprites.Get("UI/IconCheck");

        var area = UiBuild.Rect("TextArea", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(740, 160), new Vector2(80, 0));
        var text = ScreenKit.Label("Text", area, "", 38, ScreenKit.Navy, ScreenKit.SemiBold);
        // Label turns wrapping off, so it is turned on again here for a second line.
        text.Wrap = true;
        notice.txtNotice = text;

        go.SetActive(true);
        return notice;
    }
}
