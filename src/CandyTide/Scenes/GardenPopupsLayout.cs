/*
 * Builds the garden's three popups in code and hands each back as a root object carrying its
 * dialog component. GrowFaster, RemoveTree and PreviewTrees each start with Frame, which makes the
 * root, the panel and the ribbon title, then hang their own widgets on the panel. Widgets the
 * dialog must change or listen to are stored in its fields, while the rest are plain decoration.
 * No click handler is attached here, so behaviour belongs to the dialog classes. Texts given as an
 * empty string are left for the dialog side to fill.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The garden's small popups: growing faster (a countdown over an hourglass, a video button and a gem button), the
/// removal question (over the garden) and the tree book.
/// </summary>
public static class GardenPopupsLayout
{
    public const string GrowTitle = "Grow Faster";
    public const string GrowLine = "Skip one hour of growing!";
    public const string RemoveTitle = "Remove Tree";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string WatchLabel = "Watch";
    public const string TreesTitle = "Trees";

    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards: under Top a negative y
    /// offset moves a widget down into the panel, and under Bottom a positive one lifts it off the
    /// lower edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject GrowFaster()
    {
        // Frame yields the typed dialog together with its panel, so the fields below can be set
        // without a lookup or a cast.
        var (root, panel) = Frame<Popup_TreeGrowFaster>("popup_TreeGrowFaster", GrowTitle, new Vector2(860, 900), "UI/TitleBannerBlue", out var dialog);
        var p = panel.Transform;

        ShopKit.Rays(p, Top, 360, new Vector2(0, -260), 0.6f, 20f);
        // Shares the rays' anchor and offset, and with its pivot in the middle the hourglass sits
        // at the centre of the burst. Move both together.
        var glass = UiBuild.Image("Hourglass", p, "UI/IconHourglass", Top, new Vector2(190, 190), new Vector2(0, -260));
        glass.RectTransform.Pivot = Center;
        glass.RaycastTarget = false;

        var pill = UiBuild.Image("TimePill", p, "UI/CounterPill", Top, new Vector2(360, 84), new Vector2(0, -412), ImageType.Sliced);
        pill.RaycastTarget = false;
        var clock = UiBuild.Image("Clock", pill.Transform, "UI/IconClock", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(44, 2));
        clock.RaycastTarget = false;
        // The 240-unit text box is shifted 30 to the right of the 360-unit pill's middle, which
        // keeps the pill's left end free for the clock.
        var count = UiBuild.Rect("Count", pill.Transform, Center, new Vector2(240, 80), new Vector2(30, 2));
        dialog.txtTime = ScreenKit.Label("Text", count, "00:00:00", 46, Color.White, ScreenKit.Bold);

        var line = UiBuild.Rect("Line", p, Top, new Vector2(760, 70), new Vector2(0, -500));
        ScreenKit.Label("Text", line, GrowLine, 40, ScreenKit.Navy, ScreenKit.Medium);

        // The two buttons are 340 wide and stand 185 either side of the middle, so 185 - 170 = 15
        // units on each side make a gap of 30 between them.
        var ads = ScreenKit.PushButton("BtnWatchAnAds", p, "UI/ButtonSecondary", "", Bottom, new Vector2(340, 150), new Vector2(-185, 60));
        dialog.btnWatchAnAds = ads;
        // The dialog needs the button's face as an Image to change its sprite; a button built on
        // another kind of graphic would throw at this cast.
        dialog.imgBtnWatchAnAds = (Image)ads.TargetGraphic!;
        // The position in the list carries the meaning: index 0 is the face the button is built
        // with, index 1 the disabled one. Keep this order when adding sprites.
        dialog.sprBtns.Add(Sprites.Get("UI/ButtonSecondary"));
        dialog.sprBtns.Add(Sprites.Get("UI/ButtonDisabled"));
        IconAndLabel(ads.Transform, "UI/IconVideo", WatchLabel);

        var gems = ScreenKit.PushButton("BtnInstantGrow", p, "UI/ButtonWarning", "", Bottom, new Vector2(340, 150), new Vector2(185, 60));
        dialog.btnInstantGrow = gems;
        // The price comes from the dialog's own constant, so the label follows it when it changes,
        // and the invariant culture keeps the number's format the same under every device
        // language.
        dialog.txtGem = IconAndLabel(gems.Transform, "UI/IconGem", Popup_TreeGrowFaster.GemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    public static GameObject RemoveTree()
    {
        var (root, panel) = Frame<Popup_Remove_Tree>("popup_Remove_Tree", RemoveTitle, new Vector2(820, 700), "UI/TitleBanner", out var dialog);

        // It asks over the garden, which stays in view below it (the shovel is seen at work after a yes).
        dialog.isShowAlone = false;
        var p = panel.Transform;
        var shovel = UiBuild.Image("Shovel", p, "UI/IconShovel", Top, new Vector2(170, 170), new Vector2(0, -220));
        shovel.RectTransform.Pivot = Center;
        shovel.RaycastTarget = false;
        // With the pivot in the middle, -390 names the centre of the line box, which therefore
        // reaches from 325 to 455 units below the panel's top.
        var line = UiBuild.Rect("Line", p, Top, new Vector2(720, 130), new Vector2(0, -390));
        line.Pivot = Center;
        // Built empty and handed over as txtNameTree; wrapping lets a long sentence break inside
        // the 720-unit box instead of running past it.
        var text = ScreenKit.Label("Text", line, "", 42, ScreenKit.Navy, ScreenKit.Medium);
        text.Wrap = true;
        text.LineSpacing = 1.1f;
        dialog.txtNameTree = text;
        dialog.btnYes = ScreenKit.PushButton("BtnYes", p, "UI/ButtonDanger", Yes, Bottom, new Vector2(300, 140), new Vector2(-170, 56));
        dialog.btnNo = ScreenKit.PushButton("BtnNo", p, "UI/ButtonSecondary", No, Bottom, new Vector2(300, 140), new Vector2(170, 56));
        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    public static GameObject PreviewTrees()
    {
        var (root, panel) = Frame<Popup_Preview_Trees>("Popup_Preview_Trees", TreesTitle, new Vector2(960, 1380), "UI/TitleBanner", out var dialog);

        // The book opens over the garden.
        dialog.isShowAlone = false;
        var p = panel.Transform;
        var stages = UiBuild.Rect("Stages", p, Top, new Vector2(860, 170), new Vector2(0, -150));
        // Five growth stages, sprites L0 to L4, spaced 168 apart around the middle stage: i = 0
        // lands at x = -336, i = 2 at 0 and i = 4 at 336. The outer edges reach 411, inside the
        // strip's half width of 430.
        for (int i = 0; i < 5; i++)
        {
            var pic = UiBuild.Image("Stage" + i, stages, "IconTree/L" + i, Center, new Vector2(150, 150), new Vector2((i - 2) * 168, 0));
            pic.RaycastTarget = false;
            // An arrow follows each stage but the last. Adding 84, half the spacing, puts it
            // midway: for i = 0 that is -252, between -336 and -168.
            if (i < 4)
            {
                var arrow = UiBuild.Image("Arrow", stages, "UI/IconArrowNext", Center, new Vector2(34, 34), new Vector2(((i - 2) * 168) + 84, -10));
                arrow.RaycastTarget = false;
            }

            // Only the first stage's picture is handed to the dialog; the other four keep the
            // sprites set here.
            if (i == 0)
            {
                dialog.imageTree = pic;
            }
        }

        var info = UiBuild.Rect("Info", p, Top, new Vector2(860, 110), new Vector2(0, -330));
        dialog.infoTrade = ScreenKit.Label("Text", info, Popup_Preview_Trees.Info, 36, ScreenKit.Navy, ScreenKit.Medium);
        dialog.infoTrade.LineSpacing = 1.08f;

        var well = UiBuild.Image("Trees", p, "UI/CardInset", Top, new Vector2(900, 880), new Vector2(0, -450), ImageType.Sliced);
        well.RaycastTarget = false;
        for (int i = 0; i < 6; i++)
        {
            // Two columns and three rows, filled left to right and then down, so the index in
            // cards follows reading order. The remainder picks the column (x = -220 or 220) and
            // the integer division the row: i = 3 gives x = 220, y = -305. Cards of 420 x 270
            // leave gaps of 20 across and 15 down.
            dialog.cards.Add(Card(well.Transform, new Vector2(((i % 2) - 0.5f) * 440, -20 - ((i / 2) * 285))));
        }

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    private static PreviewTreeCard Card(Transform well, Vector2 at)
    {
        var card = UiBuild.Image("Tree", well, "UI/Card", Top, new Vector2(420, 270), at, ImageType.Sliced);
        card.RaycastTarget = false;
        // The component sits on the card's own object, so the returned reference leads both to the
        // card and to the widgets stored in it below.
        var task = card.GameObject.AddComponent<PreviewTreeCard>();
        var c = card.Transform;
        var seed = UiBuild.Image("Seed", c, "UI/IconSeedBag", new Vector2(0f, 0.5f), new Vector2(100, 100), new Vector2(80, 46));
        seed.RectTransform.Pivot = Center;
        seed.RaycastTarget = false;
        task.imgSeed = seed;
        var arrow = UiBuild.Image("Arrow", c, "UI/IconArrowNext", new Vector2(0f, 0.5f), new Vector2(50, 50), new Vector2(170, 46));
        arrow.RectTransform.Pivot = Center;
        arrow.RaycastTarget = false;
        var flower = UiBuild.Image("Flower", c, "UI/PotEmpty", new Vector2(1f, 0.5f), new Vector2(168, 168), new Vector2(-110, 50));
        flower.RectTransform.Pivot = Center;
        flower.RaycastTarget = false;
        task.imgFlower = flower;
        var name = UiBuild.Rect("Name", c, Bottom, new Vector2(390, 46), new Vector2(0, 60));
        task.txtName = ScreenKit.Label("Text", name, "", 34, ScreenKit.Navy, ScreenKit.Bold);
        // A long tree name shrinks from 34 down to 22 to stay within the 390-unit box.
        task.txtName.BestFit = true;
        task.txtName.MinSize = 22;
        task.txtName.MaxSize = 34;
        var infoLine = UiBuild.Rect("Info", c, Bottom, new Vector2(390, 38), new Vector2(0, 22));
        task.txtInfo = ScreenKit.Label("Text", infoLine, "", 28, ScreenKit.Navy.WithAlpha(0.75f), ScreenKit.Medium);
        return task;
    }

    /// <summary>A dimmed backdrop, a panel with its ribbon title; returns the root and the panel.</summary>
    internal static (GameObject Root, Image Panel) Frame<T>(string slot, string title, Vector2 size, string banner, out T dialog)
        where T : Dialog, new()
    {
        // The root comes first because it creates the dialog, which the panel is then built with.
        // The caller's T decides which dialog class that is.
        var root = DialogFrame.Root<T>(slot, out dialog);
        var panel = DialogFrame.Panel(root.Transform, dialog, size, new Vector2(0, 10));
        DialogFrame.Title(panel.Transform, title, 600, 520, 62, sprite: banner);
        return (root, panel);
    }

    /// <summary>An icon and a short white label side by side on a push button's face; returns the label.</summary>
    internal static Text IconAndLabel(Transform button, string icon, string label)
    {
        var face = UiBuild.Rect("Face", button, Center, new Vector2(280, 100), new Vector2(0, 13));
        ShopKit.Picture(face, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(80, 80), new Vector2(50, 0));
        var text = UiBuild.Rect("Label", face, new Vector2(0f, 0.5f), new Vector2(170, 100), new Vector2(100, 0));
        // With the pivot on the left edge, x = 100 is where the label starts, and its 170 units
        // end at 270 of the face's 280.
        text.Pivot = new Vector2(0f, 0.5f);
        return ScreenKit.Label("Text", text, label, 50, Color.White, ScreenKit.Bold, Engine.Rendering.Text.TextAnchor.MiddleLeft);
    }
}
