/*
 * Builds three stacked sections of the shop's scrolling content under a ribbon each: the weekly
 * deal, the gem packs and the coin offers. The caller passes how far below the content's top a
 * section starts, and the methods negate it because y grows upwards. While building, they hand the
 * widgets that change later to the Popup_Shop fields and lists, so the dialog can fill texts, swap
 * sprites and switch groups without searching the tree. Those lists are appended to in display
 * order, so each method is meant to run once per dialog. Gems and Coins place their cards through
 * Card, which does the grid arithmetic.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The shop's lower sections: the special deal (the skin, its flowers, the time left and the trade button, the
/// thank-you cover, or the countdown to the next deal), the four gem packs, and the four coin offers.
/// </summary>
public static class ShopSections
{
    public const string DealTitle = "Special Deal";
    public const string GemsTitle = "Gems";
    public const string CoinsTitle = "Coins";
    public const string Thanks = "Thanks for trading!";
    public const string ThanksLine = "A new deal comes every week.";
    public const string NextDeal = "Next special deal in";
    public const string Tomorrow = "Come back tomorrow\nfor more videos!";

    public const float CardWidth = 440f;
    public const float GemCardHeight = 350f;
    public const float CoinCardHeight = 370f;

    private static readonly Vector2 Top = ShopKit.Top;
    private static readonly Vector2 Center = ShopKit.Center;
    private static readonly Vector2 Bottom = ShopKit.Bottom;

    /// <summary>
    /// Fills a 470-high card that starts 100 under the ribbon's position, so the section ends 570
    /// below top. Inside it lie three groups over the same area (trade, thanks, coming), and the
    /// dialog receives each group's GameObject to switch between them.
    /// </summary>
    public static void Deal(RectTransform content, Popup_Shop dialog, float top)
    {
        ShopKit.Ribbon(content, DealTitle, -top);
        var panel = UiBuild.Image("Deal", content, "UI/Card", Top, new Vector2(880, 470), new Vector2(0, -top - 100), ImageType.Sliced);
        // With the pivot on the top edge, the y given above is where the card begins, whatever its
        // height.
        panel.RectTransform.Pivot = Top;
        panel.RaycastTarget = false;
        var p = panel.Transform;

        // One stretched parent holds the skin, flower rows, timer and button, so hiding goTrade
        // hides the whole offer at once.
        var trade = UiBuild.Stretch("Trade", p);
        dialog.goTrade = trade.GameObject;
        var well = UiBuild.Image("Skin", trade, "UI/CardInset", Center, new Vector2(320, 400), new Vector2(-262, 4), ImageType.Sliced);
        well.RaycastTarget = false;
        ShopKit.Rays(well.Transform, Center, 320, new Vector2(0, 30), 0.55f);
        dialog.imgSkinSpecial = ShopKit.Picture(well.Transform, "Icon", "UI/IconClothes", Center, new Vector2(230, 230), new Vector2(0, 30));
        dialog.txtSkinSpecialName = ShopKit.Line(well.Transform, "Name", "", Bottom, new Vector2(290, 60), new Vector2(0, 46), 36, ScreenKit.Bold);

        // Rows are 78 high and step down by 82, which puts them at y 170, 88 and 6 with a gap of
        // 4. The three lists grow together, so index i in goContentTrades, imgIconFlowerTrades and
        // txtFlowerTrades means the same row; an add skipped in one list would shift the pairing.
        for (int i = 0; i < 3; i++)
        {
            var row = UiBuild.Image("Flower" + i, trade, "UI/CardInset", Center, new Vector2(440, 78), new Vector2(170, 170 - (i * 82)), ImageType.Sliced);
            row.RaycastTarget = false;
            var icon = UiBuild.Image("Icon", row.Transform, "UI/IconFlower", new Vector2(0f, 0.5f), new Vector2(70, 70), new Vector2(14, 0));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var box = UiBuild.Rect("Count", row.Transform, new Vector2(0f, 0.5f), new Vector2(300, 70), new Vector2(110, 0));
            var count = ScreenKit.Label("Text", box, "0/0", 46, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
            dialog.goContentTrades.Add(row.GameObject);
            dialog.imgIconFlowerTrades.Add(icon);
            dialog.txtFlowerTrades.Add(count);
        }

        var timer = UiBuild.Image("Timer", trade, "UI/CounterPill", Center, new Vector2(330, 62), new Vector2(100, -82), ImageType.Sliced);
        timer.RaycastTarget = false;
        var clock = UiBuild.Image("Clock", timer.Transform, "UI/IconClock", new Vector2(0f, 0.5f), new Vector2(60, 60), new Vector2(8, 0));
        clock.RaycastTarget = false;
        var timeBox = UiBuild.Rect("Time", timer.Transform, new Vector2(0f, 0.5f), new Vector2(250, 60), new Vector2(72, 0));
        dialog.txtTimeTrade = ScreenKit.Label("Text", timeBox, "00:00:00", 38, Color.White, ScreenKit.Bold);
        // Best fit lets a longer time shrink from 38 down to 24 to stay inside the 250-wide box.
        dialog.txtTimeTrade.BestFit = true;
        dialog.txtTimeTrade.MinSize = 24;
        dialog.txtTimeTrade.MaxSize = 38;

        dialog.btnTrade = ScreenKit.PushButton("BtnTrade", trade, "UI/ButtonPrimary", "Trade", Center, new Vector2(260, 110), new Vector2(150, -174));
        dialog.imgBtnTrade = dialog.btnTrade.GameObject.GetComponent<Image>();
        // Position carries the meaning in this list: 0 is the primary look and 1 the disabled one,
        // so the two adds must keep their order.
        dialog.sprOnOffBtn.Add(Sprites.Get("UI/ButtonPrimary"));
        dialog.sprOnOffBtn.Add(Sprites.Get("UI/ButtonDisabled"));

        // Over the whole deal once it is traded; it takes the taps, so the trade button cannot be pressed again.
        var thanks = UiBuild.Image("Thanks", p, "UI/Card", Center, new Vector2(880, 470), default, ImageType.Sliced);
        // Slightly see-through, so the finished deal still shows faintly behind the message.
        thanks.Color = Color.White.WithAlpha(0.94f);
        dialog.goThanks = thanks.GameObject;
        ShopKit.Picture(thanks.Transform, "Check", "UI/IconCheck", Center, new Vector2(150, 150), new Vector2(0, 90));
        ShopKit.Line(thanks.Transform, "Text", Thanks, Center, new Vector2(760, 80), new Vector2(0, -30), 56, ScreenKit.Bold);
        ShopKit.Line(thanks.Transform, "Line", ThanksLine, Center, new Vector2(760, 60), new Vector2(0, -100), 38, ScreenKit.Medium);

        // Laid over the same card as the trade group, as a sibling added after the thank-you
        // cover, so it draws in front of both when active.
        var coming = UiBuild.Stretch("Coming", p);
        dialog.goComing = coming.GameObject;
        ShopKit.Rays(coming, Center, 300, new Vector2(-250, 0), 0.5f);
        ShopKit.Picture(coming, "Hourglass", "UI/IconHourglass", Center, new Vector2(200, 200), new Vector2(-250, 0));
        ShopKit.Line(coming, "Text", NextDeal, Center, new Vector2(460, 70), new Vector2(140, 70), 44, ScreenKit.Medium);
        dialog.txtTimeComing = ShopKit.Line(coming, "Time", "00:00:00", Center, new Vector2(500, 150), new Vector2(140, -40), 72, ScreenKit.Bold);
        dialog.txtTimeComing.Wrap = true;
        // Of the three groups, this one starts inactive. Later switching goes through goTrade,
        // goThanks and goComing.
        coming.GameObject.SetActive(false);
    }

    /// <summary>The four gem packs, two by two, each with its store price; returns the section's ribbon.</summary>
    public static RectTransform Gems(RectTransform content, Popup_Shop dialog, float top)
    {
        // The section takes 820 from top: 100 for the ribbon, two rows of 350 and a gap of 20. A
        // change to GemCardHeight moves whatever has to follow below.
        var ribbon = ShopKit.Ribbon(content, GemsTitle, -top);
        var x2 = UiBuild.Image("X2", ribbon, "UI/BadgeX2", new Vector2(1f, 0.5f), new Vector2(126, 98), new Vector2(60, 6));
        // A centred pivot makes the tilt below turn the badge about its own middle, which sits 60
        // beyond the ribbon's right edge.
        x2.RectTransform.Pivot = Center;
        x2.RaycastTarget = false;
        x2.Transform.LocalRotation = 10f;
        dialog.goX2 = x2.GameObject;
        for (int i = 0; i < 4; i++)
        {
            // Counts up from GemPack1, so the four pack members must stay consecutive in
            // ModificationType: i = 2 gives the value two above GemPack1.
            var type = (ModificationType)((int)ModificationType.GemPack1 + i);
            var card = Card(content, "GemPack" + (i + 1), i, top + 100, GemCardHeight);
            ShopKit.Rays(card, Top, 210, new Vector2(0, -84), 0.45f);
            // Sprite names count from 1 while i counts from 0, so the first card loads
            // UI/GemPack1.
            ShopKit.Picture(card, "Picture", "UI/GemPack" + (i + 1), Top, new Vector2(150, 150), new Vector2(0, -84));
            var amount = ShopKit.IconLine(card, "Amount", "UI/IconGem", Top, new Vector2(0, -190), 260, 52);
            amount.Value = PurchaserManager.GemsOf(type).ToString(CultureInfo.InvariantCulture);
            // The product is passed as the enum member's name, so renaming a member also changes
            // the key this button receives. The bottom pivot set on the result makes 12 the gap
            // between the button's lower edge and the card's.
            ShopKit.PriceButton(card, "BtnBuy", type.ToString(), Bottom, new Vector2(320, 104), new Vector2(0, 12), lookUpAtOnce: true)
                .RectTransform!.Pivot = new Vector2(0.5f, 0f);
        }

        return ribbon;
    }

    /// <summary>The video and the three gem exchanges, two by two; returns the section's ribbon.</summary>
    public static RectTransform Coins(RectTransform content, Popup_Shop dialog, float top)
    {
        // This section takes 860 from top: 100 for the ribbon, two rows of 370 and a gap of 20.
        var ribbon = ShopKit.Ribbon(content, CoinsTitle, -top);
        string[] pictures = { "UI/IconCoinPile", "UI/IconCoinPile", "UI/CoinPack2", "UI/CoinPack3" };
        // Index 0 is the enabled look and index 1 the disabled one, the same order as sprOnOffBtn.
        dialog.sprOnOffExchange.Add(Sprites.Get("UI/ButtonWarning"));
        dialog.sprOnOffExchange.Add(Sprites.Get("UI/ButtonDisabled"));
        // Kind 0 is the video and 1 to 3 are the exchanges. The same number picks the picture, the
        // grid place and the entry in ExchangeCoins and ExchangeGems, so both tables need entries
        // up to index 3; their entry 0 is not read here.
        for (int kind = 0; kind < 4; kind++)
        {
            var card = Card(content, "Offer" + kind, kind, top + 100, CoinCardHeight);
            ShopKit.Rays(card, Top, 200, new Vector2(0, -80), 0.45f);
            ShopKit.Picture(card, "Picture", pictures[kind], Top, new Vector2(140, 140), new Vector2(0, -80));
            var amount = ShopKit.IconLine(card, "Amount", "UI/IconCoin", Top, new Vector2(0, -178), 300, 52);
            UIButton button;
            if (kind == 0)
            {
                ShopKit.Picture(card, "Video", "UI/IconVideo", Top, new Vector2(80, 80), new Vector2(96, -52));
                // The reward and the videos left are not known at build time, so both texts go to
                // the dialog instead of being filled here.
                dialog.txtCoinAds = amount;
                dialog.txtAdsLeft = ShopKit.Line(card, "Left", "", Top, new Vector2(300, 40), new Vector2(0, -226), 30, ScreenKit.Medium);
                button = ScreenKit.PushButton("BtnWatch", card, "UI/ButtonSecondary", "Watch", Bottom, new Vector2(320, 104), new Vector2(0, 12));
                // Relies on PushButton naming its text child "Label"; under another name Find
                // would give null and the build would throw. The new left offset of 70 makes room
                // for the video icon.
                var label = button.Transform.Find("Label")!.RectTransform!;
                label.OffsetMin = new Vector2(70, 26);
                ShopKit.Picture(button.Transform, "Icon", "UI/IconVideo", new Vector2(0f, 0.5f), new Vector2(72, 72), new Vector2(70, 13));
            }
            else
            {
                amount.Value = Popup_Shop.ExchangeCoins[kind].ToString(CultureInfo.InvariantCulture);
                // The label is empty because the gem and its number are laid out on the face built
                // below.
                button = ScreenKit.PushButton("BtnExchange", card, "UI/ButtonWarning", "", Bottom, new Vector2(320, 104), new Vector2(0, 12));
                var face = UiBuild.Rect("Face", button.Transform, Center, new Vector2(240, 80), new Vector2(0, 13));
                ShopKit.Picture(face, "Gem", "UI/IconGem", new Vector2(0f, 0.5f), new Vector2(66, 66), new Vector2(64, 0));
                var count = UiBuild.Rect("Count", face, new Vector2(0f, 0.5f), new Vector2(140, 80), new Vector2(104, 0));
                ScreenKit.Label("Text", count, Popup_Shop.ExchangeGems[kind].ToString(CultureInfo.InvariantCulture), 50, Color.White, ScreenKit.Bold, TextAnchor.MiddleLeft);
            }

            button.RectTransform!.Pivot = new Vector2(0.5f, 0f);
            // Added once per pass, so a button's index in btnBuyCoins equals its kind.
            dialog.btnBuyCoins.Add(button);
            if (kind == 0)
            {
                // Today's videos used up: a cover that takes the taps.
                var cover = UiBuild.Image("UsedUp", card, "UI/Card", Center, new Vector2(CardWidth, CoinCardHeight), default, ImageType.Sliced);
                // The cover comes after the button among the card's children, which is what places
                // it in front.
                cover.Color = Color.White.WithAlpha(0.92f);
                ShopKit.Picture(cover.Transform, "Clock", "UI/IconClock", Center, new Vector2(120, 120), new Vector2(0, 60));
                var t = ShopKit.Line(cover.Transform, "Text", Tomorrow, Center, new Vector2(400, 120), new Vector2(0, -70), 40, ScreenKit.Bold);
                t.Wrap = true;
                dialog.goBorderGemToCoin = cover.GameObject;
                cover.GameObject.SetActive(false);
            }
        }

        return ribbon;
    }

    /// <summary>A raised card of a two-by-two grid whose top is <paramref name="top"/> under the content's top.</summary>
    private static RectTransform Card(RectTransform content, string name, int index, float top, float height)
    {
        // Even indexes go left and odd ones right. Half a card plus 10 gives x = -230 or 230,
        // which leaves 20 between the columns.
        float x = (index % 2 == 0 ? -1f : 1f) * (CardWidth / 2f + 10f);
        // Integer division turns the index into a row: 0 and 1 give row 0, 2 and 3 give row 1.
        // With top 100 and height 350, index 3 lands at y = -100 - 370 = -470.
        float y = -top - (index / 2 * (height + 20f));
        var card = UiBuild.Image(name, content, "UI/Card", Top, new Vector2(CardWidth, height), new Vector2(x, y), ImageType.Sliced);
        card.RectTransform.Pivot = Top;
        // The card's background ignores taps; the buttons placed on it take them.
        card.RaycastTarget = false;
        return card.RectTransform;
    }
}
