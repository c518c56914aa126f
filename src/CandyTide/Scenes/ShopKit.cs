using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The pieces the shop, the trade screen and the pack dialogs share: their panel, ribbons, price buttons, rows.</summary>
public static class ShopKit
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A dialog's root (the dim backdrop) with its panel, the title ribbon and the close button.</summary>
    public static RectTransform Panel<T>(GameObject root, T dialog, Vector2 size, Vector2 at, string title, string ribbon, out Text titleText, out UIButton close)
        where T : Dialog
    {
        root.RectTransform!.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = ScreenKit.Dim;
        var panel = DialogFrame.Panel(root.Transform, dialog, size, at);
        float width = MathF.Min(660, size.X - 300);
        titleText = DialogFrame.Title(panel.Transform, title, width, width - 80, 62, sprite: ribbon, minSize: 36);
        close = DialogFrame.Close(panel.Transform);
        return panel.RectTransform;
    }

    /// <summary>A section's green ribbon with its title, its top at <paramref name="y"/> under its parent's top.</summary>
    public static RectTransform Ribbon(Transform parent, string title, float y, float width = 440f)
    {
        var ribbon = UiBuild.Image("Ribbon" + title.Replace(" ", ""), parent, "UI/RibbonGreen", Top, new Vector2(width, 84), new Vector2(0, y), ImageType.Sliced);
        ribbon.RectTransform.Pivot = Center;
        ribbon.RectTransform.AnchoredPosition = new Vector2(0, y - 42);
        ribbon.RaycastTarget = false;
        var text = ScreenKit.ShadowLabel("Title", ribbon.RectTransform, title, 48, ScreenKit.Bold, 3f);
        text.RectTransform.OffsetMin = new Vector2(0, 6);
        text.RectTransform.OffsetMax = new Vector2(0, 6);
        return ribbon.RectTransform;
    }

    /// <summary>A green push button that shows a store price and buys its product.</summary>
    public static ProductButton PriceButton(Transform parent, string name, string product, Vector2 anchor, Vector2 size, Vector2 at, bool lookUpAtOnce)
    {
        var button = ScreenKit.PushButton(name, parent, "UI/ButtonPrimary", ProductButton.Waiting, anchor, size, at);
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.BestFit = true;
        label.MinSize = 28;
        label.MaxSize = 50;
        label.Font = ScreenKit.Bold;
        var buy = button.GameObject.AddComponent<ProductButton>();
        buy.Name = product;
        buy.price = label;
        buy.btnBuy = button;
        buy.IsInit = lookUpAtOnce;
        return buy;
    }

    /// <summary>A pack's price button at the panel's foot and the OK button shown in its place when the pack is only shown.</summary>
    public static (ProductButton Buy, UIButton Confirm) BuyOrConfirm(Transform panel)
    {
        var buy = PriceButton(panel, "BtnBuy", "", Bottom, new Vector2(380, 136), new Vector2(0, 50), lookUpAtOnce: false);
        buy.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        var confirm = ScreenKit.PushButton("BtnConfirm", panel, "UI/ButtonPrimary", "OK", Bottom, new Vector2(320, 136), new Vector2(0, 50));
        confirm.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        return (buy, confirm);
    }

    /// <summary>An icon and a number beside it, left aligned, in a rectangle of its own.</summary>
    public static Text IconLine(Transform parent, string name, string icon, Vector2 anchor, Vector2 at, float width, float size = 48f, Color? color = null)
    {
        var row = UiBuild.Rect(name, parent, anchor, new Vector2(width, 80), at);
        row.Pivot = Center;
        var pic = UiBuild.Image("Icon", row, icon, new Vector2(0f, 0.5f), new Vector2(72, 72), new Vector2(4, 0));
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        var box = UiBuild.Rect("Value", row, new Vector2(0f, 0.5f), new Vector2(width - 92, 80), new Vector2(88, 0));
        var text = ScreenKit.Label("Text", box, "", size, color ?? ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinSize = 24;
        text.MaxSize = size;
        return text;
    }

    /// <summary>A picture that takes no taps.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 at)
    {
        var img = UiBuild.Image(name, parent, sprite, anchor, size, at);
        img.RectTransform.Pivot = Center;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>Still light rays behind a picture, centred at <paramref name="at"/>; they take no taps.</summary>
    public static Image Glow(Transform parent, Vector2 anchor, float size, Vector2 at, float alpha, string name = "Glow")
    {
        var glow = UiBuild.Image(name, parent, "UI/GlowRays", anchor, new Vector2(size, size), at);
        glow.RectTransform.Pivot = Center;
        glow.Color = glow.Color.WithAlpha(alpha);
        glow.RaycastTarget = false;
        return glow;
    }

    /// <summary>Slow light rays behind a picture, a turn each <paramref name="seconds"/>.</summary>
    public static Image Rays(Transform parent, Vector2 anchor, float size, Vector2 at, float alpha = 0.7f, float seconds = 20f, string name = "Glow")
    {
        var glow = Glow(parent, anchor, size, at, alpha, name);
        glow.GameObject.AddComponent<RaysSpin>().secondsPerTurn = seconds;
        return glow;
    }

    /// <summary>A text in a rectangle of its own, centred at <paramref name="at"/>.</summary>
    public static Text Line(Transform parent, string name, string value, Vector2 anchor, Vector2 size, Vector2 at, float fontSize, Font font, Color? color = null)
    {
        var box = UiBuild.Rect(name, parent, anchor, size, at);
        box.Pivot = Center;
        var text = ScreenKit.Label("Text", box, value, fontSize, color ?? ScreenKit.Navy, font);
        text.BestFit = true;
        text.MinSize = MathF.Min(24, fontSize);
        text.MaxSize = fontSize;
        return text;
    }
}
