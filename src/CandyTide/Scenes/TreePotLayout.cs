/*
 * Builds the object tree of the garden popup and hands back its root. Build first gets the root
 * and its Popup_TreePot component, then a panel, and passes both to one method per section. Each
 * section creates its nodes under the panel and stores the ones the popup needs in that
 * component's fields, so the fields are the link between layout and behaviour. Creation order
 * matters because later siblings draw over earlier ones.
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
/// The garden's template (canvas units of the 1080 x 1920 reference): a pink ribbon with the help and tree-book
/// buttons beside it, the pot rows in a scrolling well, the four tools on a shelf and the seed bar with its arrows.
/// </summary>
public static class TreePotLayout
{
    public const string Title = "Garden";
    public const float PanelWidth = 980f;
    public const float PanelHeight = 1690f;
    /// <summary>
    /// The sections stack down from the panel's top with gaps of 20: the well spans 150 to 1190,
    /// the tool shelf 1210 to 1400, the seed bar 1420 to 1610, leaving 80 of the panel's 1690.
    /// Changing this height means moving the two lower sections and the help bubbles, whose offsets
    /// are written out separately.
    /// </summary>
    public const float WellHeight = 1040f;

    public const string HelpSeeds = "Drag a seed onto an empty pot";
    /// <summary>
    /// Lines are broken by hand because Bubble sets no wrapping itself; a longer line must still
    /// fit the bubble width chosen in Help.
    /// </summary>
    public const string HelpTools = "Drag a tool onto a pot: water it,\nchase the bug, pick the flower";
    public const string HelpTap = "Tap a growing pot\nto make it grow faster";

    /// <summary>
    /// UiBuild.Rect puts the pivot at the anchor, so a section given this point is placed by its
    /// top edge and goes down with negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_TreePot>("popup_TreePot", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(PanelWidth, PanelHeight), new Vector2(0, 0));
        var p = panel.Transform;

        DialogFrame.Title(p, Title, 560, 480);

        dialog.btnTut = SmallRound("BtnHelp", p, "UI/IconHelp", new Vector2(78, -70));
        dialog.btnPreview = SmallRound("BtnTrees", p, "UI/IconFlower", new Vector2(184, -70));

        Pots(dialog, p);
        Tools(dialog, p);
        SeedBar(dialog, p);
        // Made after the three sections so the overlay covers them, and before the close button so
        // that one stays above the veil.
        dialog.tut = Help(p);

        dialog.btnClose = DialogFrame.Close(p);

        dialog.rowTemplate = TreePotCellLayout.Row(root.Transform);
        dialog.seedTemplate = TreePotCellLayout.Seed(root.Transform);
        return root;
    }

    private static UIButton SmallRound(string name, Transform parent, string icon, Vector2 at)
    {
        var img = UiBuild.Image(name, parent, "UI/ButtonRound", new Vector2(0f, 1f), new Vector2(96, 100), at);
        // Moves the pivot from the corner to the middle, so the offset places the button's centre:
        // x 78 with width 96 spans 30 to 126, and the second button at 184 starts at 136.
        img.RectTransform.Pivot = Center;
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        var pic = UiBuild.Image("Icon", img.Transform, icon, Center, new Vector2(66, 66), new Vector2(0, 4));
        // Keeps presses landing on the round image, which is the button's target graphic.
        pic.RaycastTarget = false;
        pic.PreserveAspect = true;
        return button;
    }

    /// <summary>The rows scroll up and down inside a clipped well; the content grows one row per three pots.</summary>
    private static void Pots(Popup_TreePot dialog, Transform p)
    {
        var well = UiBuild.Image("Pots", p, "UI/CardInset", Top, new Vector2(920, WellHeight), new Vector2(0, -150), ImageType.Sliced);
        var scroll = UiBuild.VerticalScroll(well.GameObject);
        var content = UiBuild.TopStrip("Content", well.Transform, Popup_TreePot.ContentBase);
        // VerticalScroll leaves the content unset, so the scroll has nothing to move until this
        // line.
        scroll.Content = content;
        dialog.contentTreePot = content;
        dialog.scrollTreePot = scroll;
    }

    /// <summary>The shelf of tools: watering can, flower basket, bug net and shovel, each resting in its slot.</summary>
    private static void Tools(Popup_TreePot dialog, Transform p)
    {
        var shelf = UiBuild.Image("Tools", p, "UI/CardInset", Top, new Vector2(920, 190), new Vector2(0, -1210), ImageType.Sliced);
        shelf.RaycastTarget = false;
        (dialog.tarWater, dialog.uddWater) = Tool("Water", shelf.Transform, "UI/IconWateringCan", -330, DropType.Water);
        (dialog.tarHarvest, dialog.uddHarvest) = Tool("Harvest", shelf.Transform, "UI/IconHarvest", -110, DropType.Harvest);
        (dialog.tarCatching, dialog.uddCatching) = Tool("Catching", shelf.Transform, "UI/IconBugNet", 110, DropType.Catching);
        (dialog.tarCancel, dialog.uddCancel) = Tool("Cancel", shelf.Transform, "UI/IconShovel", 330, DropType.Cancel);
    }

    /// <summary>
    /// Makes one slot and returns the tool with its resting place. The tool is a child of the home
    /// rectangle, so it moves with the slot. Slots sit 220 apart and are 164 wide, which leaves 56
    /// between neighbours.
    /// </summary>
    private static (Transform Home, UIDragDrop Tool) Tool(string name, Transform shelf, string icon, float x, DropType type)
    {
        var slot = UiBuild.Image(name, shelf, "UI/TileFrame", Center, new Vector2(164, 164), new Vector2(x, 0), ImageType.Sliced);
        slot.RaycastTarget = false;
        var home = UiBuild.Rect("Home", slot.Transform, Center, new Vector2(128, 128), new Vector2(0, 6));
        var udd = TreePotCellLayout.Draggable("Tool" + name, home, icon, new Vector2(128, 128));
        udd.Type = type;
        return (home, udd);
    }

    /// <summary>Six seeds to a page between two arrows; the content slides a page at a time.</summary>
    private static void SeedBar(Popup_TreePot dialog, Transform p)
    {
        var bar = UiBuild.Image("Seeds", p, "UI/CardInset", Top, new Vector2(920, 190), new Vector2(0, -1420), ImageType.Sliced);
        bar.RaycastTarget = false;
        // The mask clips seeds outside the page. The arrows' inner edges lie at 384 either side of
        // the middle, so a SeedPage above 768 would run into them.
        var view = UiBuild.Rect("View", bar.Transform, Center, new Vector2(Popup_TreePot.SeedPage, 180));
        view.GameObject.AddComponent<RectMask2D>();
        // Starts with no width; with a centred pivot, any width given later spreads equally to
        // both sides.
        var content = UiBuild.Rect("Content", view, Center, new Vector2(0, 160));
        content.Pivot = Center;
        dialog.contentSeed = content;

        (dialog.btnPre, dialog.imgPre) = Arrow("BtnPre", bar.Transform, "UI/ArrowLeft", -420);
        // Order matters: index 0 is the plain arrow and index 1 its Off picture, and the next
        // arrow's list keeps the same order.
        dialog.sprOnOffPre.Add(Sprites.Get("UI/ArrowLeft"));
        dialog.sprOnOffPre.Add(Sprites.Get("UI/ArrowLeftOff"));
        (dialog.btnNext, dialog.imgNext) = Arrow("BtnNext", bar.Transform, "UI/ArrowRight", 420);
        dialog.sprOnOffNext.Add(Sprites.Get("UI/ArrowRight"));
        dialog.sprOnOffNext.Add(Sprites.Get("UI/ArrowRightOff"));

        var empty = UiBuild.Rect("NoSeeds", bar.Transform, Center, new Vector2(700, 120));
        var hint = ScreenKit.Label("Text", empty, "Open treasure chests to find seeds!", 36, ScreenKit.Navy, ScreenKit.Medium);
        hint.Color = ScreenKit.Navy.WithAlpha(0.55f);
        // Left active here, over the same area as the seeds, so showing or hiding the hint is up
        // to the popup.
        dialog.goNoSeeds = empty.GameObject;
    }

    private static (UIButton, Image) Arrow(string name, Transform parent, string sprite, float x)
    {
        var img = UiBuild.Image(name, parent, sprite, Center, new Vector2(72, 78), new Vector2(x, 0));
        img.RectTransform.Pivot = Center;
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        return (button, img);
    }

    /// <summary>The help overlay: three bubbles over the pots, the tools and the seeds.</summary>
    private static GameObject Help(Transform p)
    {
        var tut = UiBuild.Stretch("Help", p);
        var veil = tut.GameObject.AddComponent<Image>();
        veil.Color = Color.Hex("#0A1428").WithAlpha(0.45f);
        // The veil only dims: pointer input passes through, so the controls beneath, the help
        // button included, still respond while help is open.
        veil.RaycastTarget = false;
        Bubble(tut, HelpTap, new Vector2(0, -600), new Vector2(620, 170));
        // Spans 1015 to 1185 below the top, so it ends just above the shelf at 1210 and leaves the
        // tools visible.
        Bubble(tut, HelpTools, new Vector2(0, -1100), new Vector2(720, 170));
        // The seed bar's exact middle: 1420 plus half of its 190.
        Bubble(tut, HelpSeeds, new Vector2(0, -1515), new Vector2(640, 110));
        tut.GameObject.SetActive(false);
        return tut.GameObject;
    }

    private static void Bubble(RectTransform parent, string text, Vector2 at, Vector2 size)
    {
        var bubble = UiBuild.Image("Bubble", parent, "UI/SpeechBubble", Top, size, at, ImageType.Sliced);
        // Makes the given position the bubble's centre, although it is still measured from the
        // panel's top edge.
        bubble.RectTransform.Pivot = Center;
        bubble.RaycastTarget = false;
        var label = ScreenKit.Label("Text", bubble.RectTransform, text, 38, ScreenKit.Navy, ScreenKit.Medium);
        label.LineSpacing = 1.05f;
        label.RectTransform.OffsetMin = new Vector2(24, 12);
        label.RectTransform.OffsetMax = new Vector2(-24, -12);
    }
}
