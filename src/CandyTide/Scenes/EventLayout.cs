/*
 * Builds the flower trade dialog with two alternative bodies on one panel: Main, with the skin,
 * the flowers, the timer and the trade button, and Empty, with the bottle and an OK button. Both
 * are stretched over the panel and handed to Popup_Event, and the template starts with Main shown.
 * The question line and the close button sit outside both, so they stay whichever body is active.
 * Texts and counts made here are blanks or placeholders for the dialog to fill.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The flower trade's template: a pink ribbon, the question, the skin paid in its light, the flowers asked for with
/// the counts held, the time left and the trade button; without a trade, the bottle to catch.
/// </summary>
public static class EventLayout
{
    public const string Title = "Flower Trade";

    /// <summary>
    /// Returns the root with each part the dialog needs already assigned. Down the panel, Main's
    /// skin well covers 210 to 610, the flower cards 640 to 860, the timer 882 to 958 and the
    /// button 1050 to 1190 of 1240 units; a taller part needs the ones below it moved.
    /// </summary>
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("popup_Event", rect: true);
        var dialog = root.AddComponent<Popup_Event>();
        var panel = ShopKit.Panel(root, dialog, new Vector2(900, 1240), new Vector2(0, 10), Title, "UI/TitleBanner", out _, out var close);
        dialog.btnClose = close;
        dialog.txtTitle = ShopKit.Line(panel, "Question", "", ShopKit.Top, new Vector2(780, 70), new Vector2(0, -150), 46, ScreenKit.SemiBold);
        // The question is set later and may be long, so it may break onto further lines.
        dialog.txtTitle.Wrap = true;

        var main = UiBuild.Stretch("Main", panel);
        dialog.goMain = main.GameObject;
        var well = UiBuild.Image("Skin", main, "UI/CardInset", ShopKit.Top, new Vector2(420, 400), new Vector2(0, -210), ImageType.Sliced);
        well.RectTransform.Pivot = ShopKit.Top;
        well.RaycastTarget = false;
        ShopKit.Rays(well.Transform, ShopKit.Center, 380, new Vector2(0, 30), 0.7f);
        dialog.imgSkin = ShopKit.Picture(well.Transform, "Icon", "UI/IconClothes", ShopKit.Center, new Vector2(256, 256), new Vector2(0, 30));
        dialog.txtSkinName = ShopKit.Line(well.Transform, "Name", "", ShopKit.Bottom, new Vector2(380, 60), new Vector2(0, 44), 38, ScreenKit.Bold);

        for (int i = 0; i < 3; i++)
        {
            // Centres three cards on the panel: x = -240, 0 and 240. At 220 wide, that leaves 20
            // units between neighbours.
            var row = UiBuild.Image("Flower" + i, main, "UI/Card", ShopKit.Top, new Vector2(220, 220), new Vector2((i - 1) * 240f, -640), ImageType.Sliced);
            row.RectTransform.Pivot = ShopKit.Top;
            row.RaycastTarget = false;
            var icon = ShopKit.Picture(row.Transform, "Icon", "UI/IconFlower", ShopKit.Top, new Vector2(120, 120), new Vector2(0, -80));
            var box = UiBuild.Rect("Count", row.Transform, ShopKit.Bottom, new Vector2(200, 64), new Vector2(0, 30));
            var count = ScreenKit.Label("Text", box, "0/0", 46, ScreenKit.Navy, ScreenKit.Bold);
            // The three lists run in parallel: index i in each is the same flower's card, icon and
            // count. They must be filled together and in the same order.
            dialog.goFlowers.Add(row.GameObject);
            dialog.imgFlowers.Add(icon);
            dialog.txtNumberFlowers.Add(count);
        }

        var timer = UiBuild.Image("Timer", main, "UI/CounterPill", ShopKit.Top, new Vector2(560, 76), new Vector2(0, -920), ImageType.Sliced);
        timer.RectTransform.Pivot = ShopKit.Center;
        timer.RaycastTarget = false;
        var clock = UiBuild.Image("Clock", timer.Transform, "UI/IconClock", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(10, 0));
        clock.RaycastTarget = false;
        var timeBox = UiBuild.Rect("Time", timer.Transform, new Vector2(0f, 0.5f), new Vector2(470, 66), new Vector2(80, 0));
        dialog.txtTime = ScreenKit.Label("Text", timeBox, "", 40, Color.White, ScreenKit.Bold, TextAnchor.MiddleLeft);
        // The time text changes length, so it shrinks from 40 down to 24 to stay in its box.
        dialog.txtTime.BestFit = true;
        dialog.txtTime.MinSize = 24;
        dialog.txtTime.MaxSize = 40;

        dialog.btnTrade = ScreenKit.PushButton("BtnTrade", main, "UI/ButtonPrimary", "Trade", ShopKit.Bottom, new Vector2(400, 140), new Vector2(0, 50));
        dialog.btnTrade.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // The image on the button's own object is kept so that its sprite can be swapped; this
        // relies on PushButton putting an Image there.
        dialog.imgBtnTrade = dialog.btnTrade.GameObject.GetComponent<Image>();
        // Order matters: index 0 is the normal face, index 1 the disabled one.
        dialog.sprOnOff.Add(Sprites.Get("UI/ButtonPrimary"));
        dialog.sprOnOff.Add(Sprites.Get("UI/ButtonDisabled"));

        var empty = UiBuild.Stretch("Empty", panel);
        dialog.goEmpty = empty.GameObject;
        ShopKit.Rays(empty, ShopKit.Center, 560, new Vector2(0, 40), 0.8f);
        var bottle = ShopKit.Picture(empty, "Bottle", "Elements/KDM001Bt0001", ShopKit.Center, new Vector2(300, 300), new Vector2(0, 40));
        bottle.Transform.LocalRotation = -14f;
        ShopKit.Picture(empty, "Flower", "UI/IconFlower", ShopKit.Center, new Vector2(110, 110), new Vector2(180, -80));
        var ok = ScreenKit.PushButton("BtnOk", empty, "UI/ButtonPrimary", "OK", ShopKit.Bottom, new Vector2(320, 136), new Vector2(0, 50));
        ok.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        dialog.btnOk = ok;
        // Starts hidden, as it overlaps Main and both have a button at the bottom; only one body
        // should be active at a time.
        empty.GameObject.SetActive(false);
        return root;
    }
}
