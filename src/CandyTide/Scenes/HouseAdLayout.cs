/*
 * Builds the objects of the house adverts: a full-screen card and a bottom banner, each on its own
 * canvas of the popup layer. Both builders follow one order: make the canvas, switch it off, add
 * the controlling component, build the widgets into its fields, hide the inner card or strip, and
 * switch the canvas on again. The component thus comes alive with its fields set and nothing
 * showing. Texts are mostly left empty, and every promotion's pictures are built at once, so the
 * components choose what to show.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The house adverts' two canvases above the dialogs: the full-screen card (the promoted sea's sky, a panel with the
/// promotion in a spinning light, its title and line, the countdown ring, a progress bar and the ways out) and the
/// banner strip along the bottom.
/// </summary>
public static class HouseAdLayout
{
    public const string Continue = "Continue";
    public const string Skip = "Skip";
    public const string AdTag = "AD";

    /// <summary>Canvas orders on the popup layer: the banner over the dialogs, the full-screen card over everything.</summary>
    public const int BannerOrder = 40;
    public const int CardOrder = 100;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Makes both canvases in one go and ignores the returned components. GameServices calls it
    /// only when no live HouseAdScreen exists, and that check covers the banner too; a second call
    /// would add a second pair of canvases.
    /// </summary>
    public static void Build()
    {
        BuildScreen();
        BuildBanner();
    }

    private static HouseAdScreen BuildScreen()
    {
        var canvas = UiBuild.Canvas("HouseAds", DialogLayouts.PopupLayer, CardOrder);
        var go = canvas.GameObject;
        // Switched off before the component is added, so that it does not start running while its
        // fields are still unset; the matching switch-on is the last step before the return.
        go.SetActive(false);
        var screen = go.AddComponent<HouseAdScreen>();

        // Everything visible hangs under this child rather than on the canvas object, so the card
        // can be hidden while the component on the canvas object stays active.
        var card = UiBuild.Stretch("Card", go.Transform);
        screen.goCard = card.GameObject;
        // A group on the card lets a single alpha value fade all of its contents together.
        screen.group = card.GameObject.AddComponent<CanvasGroup>();

        // The sky takes every tap: nothing under the advert can be reached while it shows.
        var sky = UiBuild.Stretch("Sky", card).GameObject.AddComponent<Image>();
        sky.Sprite = Engine.Rendering.Sprites.Get("Skys/Map1");
        screen.imgSky = sky;
        // Created between the sky and the panel, so it darkens only the sky. It lets taps through,
        // which leaves the sky as the one that catches them.
        var veil = UiBuild.Stretch("Veil", card).GameObject.AddComponent<Image>();
        veil.Color = Color.Hex("#0A1428").WithAlpha(0.35f);
        veil.RaycastTarget = false;

        var panel = UiBuild.Image("Panel", card, "UI/Panel", Center, new Vector2(960, 1360), new Vector2(0, 10), ImageType.Sliced);
        panel.RectTransform.Pivot = Center;
        screen.rectPanel = panel.RectTransform;

        Hero(screen, panel.Transform);

        screen.txtTitle = DialogFrame.Title(panel.Transform, "", 800, 660, 60, y: 30, minSize: 36);

        // Pivoted at its top, the box starts 890 below the panel's top. The promotion window ends
        // at 160 + 700 = 860, so 30 units stay free between them; a taller window needs this moved
        // down.
        var lineBox = UiBuild.Rect("Line", panel.Transform, Top, new Vector2(840, 120), new Vector2(0, -890));
        lineBox.Pivot = Top;
        screen.txtLine = ScreenKit.Label("Text", lineBox, "", 40, ScreenKit.Navy, ScreenKit.Medium);
        screen.txtLine.Wrap = true;

        // Stands just over the progress bar: the bar's bottom is at 206 and it is 52 high, so it
        // ends at 258, and the status starts at 262.
        var statusBox = UiBuild.Rect("Status", panel.Transform, Bottom, new Vector2(760, 56), new Vector2(0, 262));
        statusBox.Pivot = Bottom;
        screen.txtStatus = ScreenKit.Label("Text", statusBox, "", 40, ScreenKit.Navy, ScreenKit.SemiBold);
        var earned = UiBuild.Image("Earned", statusBox, "UI/IconCheck", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(110, 0));
        earned.RectTransform.Pivot = Center;
        earned.RaycastTarget = false;
        screen.goEarned = earned.GameObject;

        var track = UiBuild.Image("Track", panel.Transform, "UI/ProgressTrack", Bottom, new Vector2(760, 52), new Vector2(0, 206), ImageType.Sliced);
        track.RectTransform.Pivot = Bottom;
        track.RaycastTarget = false;
        // The fill is 16 units smaller than its track both ways, which leaves an 8-unit rim all
        // round. Its Filled type lets progress be shown through the fill amount, without resizing
        // the picture.
        var fill = UiBuild.Image("Fill", track.Transform, "UI/ProgressFillGold", Center, new Vector2(744, 36), default, ImageType.Filled);
        fill.RaycastTarget = false;
        screen.imgProgress = fill;

        // Continue and Skip share one spot: Continue covers 44 to 194 units above the panel's
        // bottom and Skip 58 to 178. Both are built active, so if the two were shown together Skip
        // would lie on top of Continue.
        screen.btnContinue = ScreenKit.PushButton("BtnContinue", panel.Transform, "UI/ButtonPrimary", Continue, Bottom, new Vector2(440, 150), new Vector2(0, 44));
        screen.btnContinue.RectTransform!.Pivot = Bottom;
        screen.btnSkip = ScreenKit.PushButton("BtnSkip", panel.Transform, "UI/ButtonDisabled", Skip, Bottom, new Vector2(300, 120), new Vector2(0, 58));
        screen.btnSkip.RectTransform!.Pivot = Bottom;

        // The corner marks: the advert's tag, the countdown ring, then the close button in its place.
        var tag = UiBuild.Image("Tag", card, "UI/CounterPill", new Vector2(0f, 1f), new Vector2(140, 76), new Vector2(110, -90), ImageType.Sliced);
        tag.RectTransform.Pivot = Center;
        tag.RaycastTarget = false;
        ScreenKit.Label("Text", tag.RectTransform, AdTag, 38, Color.White, ScreenKit.Bold);

        var ring = UiBuild.Image("Timer", card, "UI/AdTimer", new Vector2(1f, 1f), new Vector2(132, 132), new Vector2(-100, -96));
        ring.RectTransform.Pivot = Center;
        ring.RaycastTarget = false;
        screen.goTimer = ring.GameObject;
        screen.txtTimer = ScreenKit.Label("Seconds", ring.RectTransform, "5", 58, Color.White, ScreenKit.Bold);
        // Raising only the lower edge by 4 shortens the text box from below, which moves the
        // centre of the digits up by 2 inside the ring.
        screen.txtTimer.RectTransform.OffsetMin = new Vector2(0, 4);

        // Has the ring's anchor, offset and pivot, so one can take over from the other without a
        // jump. A change to either position belongs in both.
        var close = UiBuild.Image("BtnClose", card, "UI/ButtonClose", new Vector2(1f, 1f), new Vector2(120, 134), new Vector2(-100, -96));
        close.RectTransform.Pivot = Center;
        var closeButton = close.GameObject.AddComponent<UIButton>();
        closeButton.TargetGraphic = close;
        screen.btnClose = closeButton;

        // The card is hidden before the canvas is switched on, so the advert does not flash up
        // while the game is starting.
        card.GameObject.SetActive(false);
        go.SetActive(true);
        return screen;
    }

    /// <summary>The promotion's window: a sunken well with a light burst and one group per promotion.</summary>
    private static void Hero(HouseAdScreen screen, Transform panel)
    {
        var well = UiBuild.Image("Hero", panel, "UI/CardInset", Top, new Vector2(860, 700), new Vector2(0, -160), ImageType.Sliced);
        well.RectTransform.Pivot = Top;
        // Clips the window's contents to the well. The light burst (1100 across) and the sea
        // picture (1120 wide) are both larger than the 860-unit window and would otherwise spill
        // over the panel.
        well.GameObject.AddComponent<RectMask2D>();
        var heroButton = well.GameObject.AddComponent<UIButton>();
        heroButton.TargetGraphic = well;
        screen.btnHero = heroButton;

        // Created before the promotion groups, so the light stays behind whichever of them is
        // showing.
        var rays = ShopKit.Glow(well.Transform, Center, 1100, default, 0.55f, "Rays");
        screen.rectRays = rays.RectTransform;

        // The next sea: its picture drifting in the window, its porthole badge swaying in the corner.
        var sea = UiBuild.Rect("NewSea", well.Transform, Center, new Vector2(860, 700));
        // The sea, crew and garden groups have the same size and place and are all built active.
        // The screen holds each group's object to switch it as a whole; two left on would be drawn
        // over each other.
        screen.goNewSea = sea.GameObject;
        // The box is 260 units wider than the window, 130 on each side, which gives the picture
        // room to drift. Since the aspect is preserved, a picture that is not 1.6 to 1 does not
        // fill the whole box.
        var picture = Picture("Sea", sea, "Maps/Map2", new Vector2(1120, 700), Vector2.Zero);
        picture.PreserveAspect = true;
        screen.imgSea = picture;
        screen.imgPorthole = Picture("Porthole", sea, "IconMaps/KDM002Mp0001", new Vector2(250, 250), new Vector2(280, 200));

        // The crew: three cats hopping in turn.
        var crew = UiBuild.Rect("Crew", well.Transform, Center, new Vector2(860, 700));
        screen.goCrew = crew.GameObject;
        // Array order runs left to right, and the middle cat is larger (290 against 250). Code
        // that steps through the array moves across the row in that order.
        screen.imgCats = new[]
        {
            Picture("Cat1", crew, "IconCats/KDM001Ca0002", new Vector2(250, 250), new Vector2(-270, -20)),
            Picture("Cat2", crew, "IconCats/KDM001Ca0003", new Vector2(290, 290), new Vector2(0, -20)),
            Picture("Cat3", crew, "IconCats/KDM001Ca0004", new Vector2(250, 250), new Vector2(270, -20)),
        };

        // The garden: three potted flowers growing in turn under a watering can.
        var garden = UiBuild.Rect("Garden", well.Transform, Center, new Vector2(860, 700));
        screen.goGarden = garden.GameObject;
        screen.imgPots = new[]
        {
            Picture("Pot1", garden, "IconFlowerWithPots/KDM001Fl0001", new Vector2(240, 240), new Vector2(-270, -110)),
            Picture("Pot2", garden, "IconFlowerWithPots/KDM001Fl0002", new Vector2(280, 280), new Vector2(0, -110)),
            Picture("Pot3", garden, "IconFlowerWithPots/KDM001Fl0003", new Vector2(240, 240), new Vector2(270, -110)),
        };
        foreach (var pot in screen.imgPots)
        {
            // Moves the pivot to the foot of the picture, so a scale change grows the flower
            // upwards from its pot. It also makes -110 the common base line, on which pots of 240
            // and 280 units stand level.
            pot.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        }

        var can = Picture("Can", garden, "UI/IconWateringCan", new Vector2(220, 220), new Vector2(190, 200));
        screen.rectCan = can.RectTransform;

        // Children of the well rather than of a promotion group, and created last, so they twinkle
        // over whichever promotion is on.
        screen.rectSparkles = new[]
        {
            Picture("Sparkle1", well.Transform, "UI/IconSparkle", new Vector2(90, 90), new Vector2(-330, 270)).RectTransform!,
            Picture("Sparkle2", well.Transform, "UI/IconSparkle", new Vector2(70, 70), new Vector2(-120, 300)).RectTransform!,
            Picture("Sparkle3", well.Transform, "UI/IconSparkle", new Vector2(80, 80), new Vector2(340, -40)).RectTransform!,
        };
    }

    /// <summary>The strip along the bottom: the advert's tag, a picture, one line and an arrow, on a cream card.</summary>
    private static HouseAdBanner BuildBanner()
    {
        var canvas = UiBuild.Canvas("HouseBanner", DialogLayouts.PopupLayer, BannerOrder);
        var go = canvas.GameObject;
        // Kept off until the banner's fields are set, for the same reason as the full-screen
        // card's canvas.
        go.SetActive(false);
        var banner = go.AddComponent<HouseAdBanner>();

        // The height is read from the banner component, which is why that component is added
        // before the strip is laid out.
        var strip = UiBuild.Rect("Strip", go.Transform, Bottom, new Vector2(0, banner.height), Vector2.Zero);
        // Anchors at the left and right ends tie the strip to the canvas's full width. SizeDelta.x
        // then means the difference from that width, so 0 is exactly as wide, while y stays a
        // plain height because both anchors lie on the bottom edge.
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = Bottom;
        strip.SizeDelta = new Vector2(0, banner.height);
        banner.rectStrip = strip;

        var face = UiBuild.Stretch("Face", strip).GameObject.AddComponent<Image>();
        face.Sprite = Engine.Rendering.Sprites.Get("UI/Card");
        face.Type = ImageType.Sliced;
        var button = face.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = face;
        banner.btnStrip = button;

        var icons = new Image[3];
        var lines = new Text[3];
        // Three icon and line pairs are stacked in the same place; the index goes only into their
        // names and array slots. Icon i belongs with line i, so the banner must move or switch
        // them as a pair.
        for (int i = 0; i < 3; i++)
        {
            var icon = ShopKit.Picture(strip, "Icon" + i, "IconMaps/KDM002Mp0001", new Vector2(0f, 0.5f), new Vector2(124, 124), new Vector2(150, 4));
            icons[i] = icon;

            var lineBox = UiBuild.Rect("Line" + i, strip, Center, new Vector2(680, 110), new Vector2(40, 6));
            var line = ScreenKit.Label("Text", lineBox, "", 44, ScreenKit.Navy, ScreenKit.SemiBold);
            // A longer line shrinks from 44 down to 28 to fit its 680 x 110 box.
            line.BestFit = true;
            line.MinSize = 28;
            line.MaxSize = 44;
            lines[i] = line;
        }

        banner.imgIcons = icons;
        banner.txtLines = lines;

        var tag = UiBuild.Image("Tag", strip, "UI/CounterPill", new Vector2(0f, 1f), new Vector2(84, 46), new Vector2(56, -24), ImageType.Sliced);
        tag.RectTransform.Pivot = Center;
        tag.RaycastTarget = false;
        ScreenKit.Label("Text", tag.RectTransform, AdTag, 26, Color.White, ScreenKit.Bold);

        var arrow = UiBuild.Image("Arrow", strip, "UI/IconArrowNext", new Vector2(1f, 0.5f), new Vector2(84, 84), new Vector2(-70, 0));
        arrow.RectTransform.Pivot = Center;
        arrow.RaycastTarget = false;
        banner.rectArrow = arrow.RectTransform;

        // Only the strip is hidden; the canvas object goes active, so the banner component can run
        // and bring the strip in.
        strip.GameObject.SetActive(false);
        go.SetActive(true);
        return banner;
    }

    /// <summary>
    /// Fixes the anchor to the parent's centre, so positions passed in are offsets from the middle:
    /// x = -270 is left of it and y = 200 above it.
    /// </summary>
    private static Image Picture(string name, Transform parent, string sprite, Vector2 size, Vector2 position) =>
        ShopKit.Picture(parent, name, sprite, Center, size, position);
}
