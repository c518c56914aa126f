/*
 * Builds the doubler dialog and hands its Popup_MnCanX4 component the texts and buttons it works
 * with. Build lays out the frame, light burst, coin pile and ribbon, then calls Offer once for the
 * free choice and once for the video choice. Offer returns the amount text and gives the button
 * back through its out parameter, so both choices share one layout and differ in side, badge,
 * button art and icon.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The bonus offer of a catch with the doubler: a coin pile in a light burst under a pink ribbon, and two cards side
/// by side, twice the coins to collect now or four times after a video.
/// </summary>
public static class CanX4Layout
{
    public const string Title = "Bonus Catch";
    public const string Line = "The doubler came up with your catch!";
    public const string Collect = "Collect";
    public const string Watch = "Watch";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_MnCanX4>("popup_MnCanX4", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(960, 1080), new Vector2(0, 10));

        ShopKit.Rays(panel.Transform, Top, 520, new Vector2(0, -240), 0.6f, 16f);
        ShopKit.Picture(panel.Transform, "Coins", "UI/IconCoinPile", Top, new Vector2(240, 240), new Vector2(0, -240));

        DialogFrame.Title(panel.Transform, Title, 660, 580, 66, y: 30);

        var line = UiBuild.Rect("Line", panel.Transform, Top, new Vector2(860, 70), new Vector2(0, -410));
        line.Pivot = Center;
        ScreenKit.Label("Text", line, Line, 40, ScreenKit.Navy, ScreenKit.Medium);

        // The offsets of -215 and 215 mirror the 380-wide cards about the panel's middle: they
        // span -405 to -25 and 25 to 405, leaving a gap of 50. The free offer passes no icon, so
        // its label keeps its normal place.
        dialog.txtValue = Offer(panel.Transform, "Free", -215f, "UI/BadgeX2", "UI/ButtonPrimary", Collect, null, out var collect);
        dialog.btnCollect = collect;
        dialog.txtNew = Offer(panel.Transform, "Video", 215f, "UI/BadgeX4", "UI/ButtonSecondary", Watch, "UI/IconVideo", out var watch);
        dialog.btnWatchAds = watch;

        dialog.btnClose = DialogFrame.Close(panel.Transform);
        return root;
    }

    /// <summary>One choice: a card with its multiplier badge and the coins it pays, and its button under it.</summary>
    private static Text Offer(Transform panel, string name, float x, string badge, string buttonSprite, string label, string? icon, out UIButton button)
    {
        // Card and button are both children of the panel and share x, so they must be moved
        // together. The button covers 70 to 220 from the panel's bottom and the card starts at
        // 240.
        var card = UiBuild.Image(name, panel, "UI/Card", new Vector2(0.5f, 0f), new Vector2(380, 260), new Vector2(x, 240), ImageType.Sliced);
        card.RectTransform.Pivot = new Vector2(0.5f, 0f);
        card.RaycastTarget = false;

        // Centred 26 above the card's top edge, the 112-high badge sticks out 82 above it and
        // hangs 30 inside.
        var mark = UiBuild.Image("Badge", card.Transform, badge, Top, new Vector2(144, 112), new Vector2(0, 26));
        mark.RectTransform.Pivot = Center;
        mark.RaycastTarget = false;

        var coin = UiBuild.Image("Coin", card.Transform, "UI/IconCoin", Center, new Vector2(96, 96), new Vector2(0, 10));
        coin.RectTransform.Pivot = Center;
        coin.RaycastTarget = false;
        var amountBox = UiBuild.Rect("Amount", card.Transform, new Vector2(0.5f, 0f), new Vector2(340, 76), new Vector2(0, 24));
        amountBox.Pivot = new Vector2(0.5f, 0f);
        var amount = ScreenKit.Label("Text", amountBox, "0", 60, ScreenKit.Navy, ScreenKit.Bold);
        // Larger amounts shrink from 60 down to 30 to fit the 340-wide box.
        amount.BestFit = true;
        amount.MinSize = 30;
        amount.MaxSize = 60;

        button = ScreenKit.PushButton("Btn" + name, panel, buttonSprite, label, new Vector2(0.5f, 0f), new Vector2(360, 150), new Vector2(x, 70));
        button.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        if (icon is not null)
        {
            // The video sign sits before the label.
            var text = button.Transform.Find("Label")!.RectTransform!;
            text.OffsetMin = new Vector2(70, 26);
            var sign = UiBuild.Image("Icon", button.Transform, icon, new Vector2(0f, 0.5f), new Vector2(84, 84), new Vector2(62, 13));
            sign.RectTransform.Pivot = Center;
            // The sign lies over the button, so it must not take the taps meant for it.
            sign.RaycastTarget = false;
        }

        return amount;
    }
}
