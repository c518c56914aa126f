using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The game's text styles and the pieces every screen is made of (shadowed labels, round buttons, badges).</summary>
public static class ScreenKit
{
    public static readonly Color Navy = Color.Hex("#2B3A55");
    public static readonly Color Shadow = Color.Hex("#1B2A44").WithAlpha(0.4f);
    public static readonly Color Cream = Color.Hex("#FFF7E8");
    public static readonly Color Dim = Color.Hex("#0A1428").WithAlpha(0.6f);

    public static Font Bold => Weight("Bold");

    public static Font SemiBold => Weight("SemiBold");

    public static Font Medium => Weight("Medium");

    public static Font Regular => Weight("Regular");

    public static Font Weight(string name) => Fonts.TryGet(name, out var f) ? f : Fonts.Default;

    /// <summary>A text filling its parent.</summary>
    public static Text Label(string name, Transform parent, string value, float size, Color color, Font font, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiBuild.Text(name, parent, value, size, color, alignment);
        text.Font = font;
        text.Wrap = false;
        return text;
    }

    /// <summary>White text over a soft darker copy a few units lower, readable over the sky and the sea.</summary>
    public static Text ShadowLabel(string name, RectTransform rect, string value, float size, Font font, float drop = 4f, Color? color = null)
    {
        var shadow = Label(name + "Shadow", rect, value, size, Shadow, font);
        shadow.RectTransform.OffsetMin = new Vector2(0, -drop);
        shadow.RectTransform.OffsetMax = new Vector2(0, -drop);
        var text = Label(name, rect, value, size, color ?? Color.White, font);
        shadow.GameObject.AddComponent<TextEcho>().source = text;
        return text;
    }

    /// <summary>A round main-screen button: the base, its icon on the face and a short label under it.</summary>
    public static UIButton RoundButton(string name, Transform parent, string icon, string label, Vector2 anchor, Vector2 position, float size = 150f)
    {
        float k = size / 176f;
        var img = UiBuild.Image(name, parent, "UI/ButtonRound", anchor, new Vector2(176 * k, 184 * k), position);
        img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;

        // The face sits 8 px above the middle of the base (its lip is below); the icon rests at 0 on it.
        var face = UiBuild.Rect("Face", img.Transform, new Vector2(0.5f, 0.5f), new Vector2(160 * k, 160 * k), new Vector2(0, 8 * k));
        var pic = UiBuild.Image("Icon", face, icon, new Vector2(0.5f, 0.5f), new Vector2(116 * k, 116 * k));
        pic.RaycastTarget = false;
        pic.PreserveAspect = true;

        if (label.Length > 0)
        {
            // A small dark tag over the base's lip keeps the label readable on sky, cloud and sea alike.
            var tag = UiBuild.Image("Label", img.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(136, 46), new Vector2(0, 16), ImageType.Sliced);
            tag.RectTransform.Pivot = new Vector2(0.5f, 1f);
            tag.RaycastTarget = false;
            TagLabel("Text", tag.RectTransform, label, 30, 8, 20);
        }

        return button;
    }

    /// <summary>A white label on a pill tag, kept <paramref name="inset"/> off its round ends, shrinking to fit.</summary>
    public static Text TagLabel(string name, RectTransform tag, string value, float size, float inset, float minSize)
    {
        var text = Label(name, tag, value, size, Color.White, Bold);
        text.RectTransform.OffsetMin = new Vector2(inset, 2);
        text.RectTransform.OffsetMax = new Vector2(-inset, 0);
        text.BestFit = true;
        text.MinSize = minSize;
        text.MaxSize = size;
        return text;
    }

    /// <summary>The red count badge on a button's top-right; hidden until the game shows it.</summary>
    public static NoticeInButton Badge(Transform button, Vector2 position)
    {
        var img = UiBuild.Image("Notice", button, "UI/BadgeNotice", new Vector2(1f, 1f), new Vector2(68, 68), position, ImageType.Sliced);
        img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        img.RaycastTarget = false;
        var notice = img.GameObject.AddComponent<NoticeInButton>();
        var text = Label("Count", img.Transform, "00", 34, Color.White, Bold);
        text.RectTransform.OffsetMin = new Vector2(0, 3);
        text.RectTransform.OffsetMax = new Vector2(0, 3);
        notice.txtNotice = text;
        img.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>A push button (green, blue, orange, red) with a white label centred above its lip.</summary>
    public static UIButton PushButton(string name, Transform parent, string sprite, string label, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var img = UiBuild.Image(name, parent, sprite, anchor, size, position, ImageType.Sliced);
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        var text = Label("Label", img.Transform, label, 48, Color.White, SemiBold);
        text.RectTransform.OffsetMin = new Vector2(0, 26);
        text.RectTransform.OffsetMax = Vector2.Zero;
        return button;
    }

    /// <summary>A full-screen plain colour that takes every tap (a dialog's dim backdrop, the click blocker).</summary>
    public static Image Blocker(string name, Transform parent, Color color)
    {
        var rt = UiBuild.Stretch(name, parent);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        return img;
    }
}
