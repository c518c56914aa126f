/*
 * Builds the shop dialog's object tree once as a template and hands its changing pieces to
 * Popup_Shop, which is left to fill them. Build makes the frame, the balances and the scroll well,
 * then adds the sections from top to bottom at fixed heights, leaving the deal, gems and coins to
 * ShopSections. Carousel prepares an empty page strip and dot strip, while Page and Dot each build
 * one hidden sample to be copied into them. Most positions are measured down from a top anchor,
 * hence the negative y values.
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
/// The shop's template (canvas units of the 1080 x 1920 reference): a tall panel under a pink ribbon with the coins
/// and gems held, and a scrolled well of four sections: the pack carousel with its dots, the special deal
/// (ShopSections), the gem packs and the coin offers.
/// </summary>
public static class ShopLayout
{
    public const string Title = "Shop";
    public const float PanelWidth = 1000f;
    public const float PanelHeight = 1720f;
    /// <summary>
    /// The well starts 180 below the panel's top, so it ends at 1670 and leaves 50 free above the
    /// panel's foot.
    /// </summary>
    public const float WellHeight = 1490f;
    public const float ContentWidth = 920f;

    /// <summary>Where each section's ribbon begins, down from the content's top, and the content's height.</summary>
    public const float DealTop = 576f;
    /// <summary>
    /// Section tops are fixed numbers, not worked out from what the sections hold. The deal has 594
    /// units (1170 - 576) and the gems 860 (2030 - 1170); a section that grows past its share runs
    /// into the next unless the later tops and ContentHeight move too.
    /// </summary>
    public const float GemsTop = 1170f;
    public const float CoinsTop = 2030f;
    /// <summary>
    /// Against the well's 1490 this leaves 1430 units of scroll travel.
    /// </summary>
    public const float ContentHeight = 2920f;

    private static readonly Vector2 Top = ShopKit.Top;
    private static readonly Vector2 Center = ShopKit.Center;

    /// <summary>
    /// The dialog component is added first because ShopKit.Panel takes it to build the frame.
    /// </summary>
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("popup_Shop", rect: true);
        var dialog = root.AddComponent<Popup_Shop>();
        // The title text is discarded since the title stays fixed. At this panel width the ribbon
        // is 660 wide, the smaller of 660 and 1000 - 300.
        var panel = ShopKit.Panel(root, dialog, new Vector2(PanelWidth, PanelHeight), new Vector2(0, -30), Title, "UI/TitleBanner", out _, out var close);
        dialog.btnClose = close;
        // The pills are 270 wide and centred at -150 and 150, which leaves a gap of 30 between
        // them.
        dialog.txtCoinShop = Balance(panel, "Coins", "UI/IconCoin", -150f);
        dialog.txtGemShop = Balance(panel, "Gems", "UI/IconGem", 150f);

        var well = UiBuild.Image("Well", panel, "UI/CardInset", Top, new Vector2(940, WellHeight), new Vector2(0, -180), ImageType.Sliced);
        well.RectTransform.Pivot = Top;
        var scroll = UiBuild.VerticalScroll(well.GameObject);
        var content = UiBuild.Rect("Content", well.Transform, Top, new Vector2(ContentWidth, ContentHeight));
        content.Pivot = Top;
        scroll.Content = content;
        dialog.scrollMain = scroll;
        dialog.contentMain = content;
        // Three stops: the top, the gems and the coins. The last two lie 10 above their ribbons,
        // at 1160 and 2020, so a ribbon is not flush with the edge. The deal has no stop of its
        // own.
        dialog.sectionTops = new[] { 0f, GemsTop - 10f, CoinsTop - 10f };

        // The root is passed as well because the page and dot samples hang there, outside the
        // scrolled content.
        Carousel(root.Transform, content, dialog);
        ShopSections.Deal(content, dialog, DealTop);
        // Heads are stored by index, so Popup_Shop must have created sectionHeads by the time its
        // component is added.
        dialog.sectionHeads[Popup_Shop.SectionGems] = ShopSections.Gems(content, dialog, GemsTop);
        dialog.sectionHeads[Popup_Shop.SectionCoins] = ShopSections.Coins(content, dialog, CoinsTop);
        return root;
    }

    /// <summary>A dark pill with a currency and the amount held.</summary>
    private static Text Balance(Transform panel, string name, string icon, float x)
    {
        // With the pivot at its centre the pill covers 88 to 168 below the panel's top, 12 clear
        // of the well.
        var pill = UiBuild.Image(name, panel, "UI/CounterPill", Top, new Vector2(270, 80), new Vector2(x, -128), ImageType.Sliced);
        pill.RectTransform.Pivot = Center;
        pill.RaycastTarget = false;
        var pic = UiBuild.Image("Icon", pill.Transform, icon, new Vector2(0f, 0.5f), new Vector2(80, 80), new Vector2(-14, 0));
        pic.RaycastTarget = false;
        var box = UiBuild.Rect("Amount", pill.Transform, new Vector2(0f, 0.5f), new Vector2(180, 70), new Vector2(76, 0));
        var text = ScreenKit.Label("Text", box, "00", 44, Color.White, ScreenKit.Bold);
        // Longer amounts shrink from 44 down to 24 to stay inside the box; "00" only stands there
        // until an amount is written.
        text.BestFit = true;
        text.MinSize = 24;
        text.MaxSize = 44;
        return text;
    }

    /// <summary>The pack pages in a clipped window that turns by itself, follows a drag and snaps; the dots under it.</summary>
    private static void Carousel(Transform root, RectTransform content, Popup_Shop dialog)
    {
        var window = UiBuild.Rect("Slides", content, Top, new Vector2(Popup_Shop.PageWidth, Popup_Shop.PageHeight), new Vector2(0, -16));
        window.Pivot = Top;

        // A see-through image so a press anywhere on the window starts a drag.
        var catcher = window.GameObject.AddComponent<Image>();
        catcher.Color = Color.White.WithAlpha(0f);
        // The mask clips the strip to the window, so neighbouring pages stay hidden until they are
        // dragged in.
        window.GameObject.AddComponent<RectMask2D>();
        var tool = window.GameObject.AddComponent<ScrollTool>();
        tool.Type = ScrollTool.TypeScroll.FlickSnapSlide;
        tool.IsHorizontal = true;
        tool.IsVertical = false;
        tool.InitCanvas = true;
        tool.SizeContent = new Vector2(Popup_Shop.PageWidth, Popup_Shop.PageHeight);
        var pages = UiBuild.Rect("Pages", window, Center, new Vector2(Popup_Shop.PageWidth, Popup_Shop.PageHeight), new Vector2(-428, 0));
        // A pivot on the left edge lets the strip widen to the right as pages are added while its
        // first page stays put.
        pages.Pivot = new Vector2(0f, 0.5f);
        tool.rectMain = pages;
        dialog.scrollToolSlide = tool;
        dialog.rectContentTaskSlide = pages;
        dialog.taskSlideTemplate = Page(root);

        // The dots begin 14 below the window: its offset of 16, the page height, then the gap. The
        // strip starts one dot wide, and its top-centre pivot keeps it centred when it is widened.
        var dots = UiBuild.Rect("Dots", content, Top, new Vector2(Popup_Shop.DotWidth, Popup_Shop.DotWidth), new Vector2(0, -16 - Popup_Shop.PageHeight - 14));
        dots.Pivot = Top;
        dialog.rectContentSlide = dots;
        dialog.slideTemplate = Dot(root);
    }

    /// <summary>One carousel page: a card with the pack's title, picture, contents, badges and price button.</summary>
    private static TaskSlideInShop Page(Transform parent)
    {
        var page = UiBuild.Rect("TaskSlideInShop", parent, new Vector2(0f, 0.5f), new Vector2(Popup_Shop.PageWidth, Popup_Shop.PageHeight));
        page.Pivot = Center;
        var task = page.GameObject.AddComponent<TaskSlideInShop>();
        // The card is 20 narrower than its page, so two neighbouring cards show a gap of 20
        // between them.
        var card = UiBuild.Image("Card", page, "UI/Card", Center, new Vector2(Popup_Shop.PageWidth - 20, Popup_Shop.PageHeight - 12), default, ImageType.Sliced);
        var detail = card.GameObject.AddComponent<UIButton>();
        detail.TargetGraphic = card;
        task.btnDetail = detail;
        var c = card.Transform;

        task.txtTitle = ShopKit.Line(c, "Title", "", Top, new Vector2(560, 70), new Vector2(0, -52), 52, ScreenKit.Bold);

        // Made before the picture and at the same centre, so the rays are drawn behind it.
        ShopKit.Rays(c, Center, 380, new Vector2(-220, -16), 0.6f);
        var picture = UiBuild.Image("Picture", c, "UI/SeedCrate", Center, new Vector2(300, 264), new Vector2(-220, -16));
        picture.RectTransform.Pivot = Center;
        picture.RaycastTarget = false;
        task.imgSource = picture;
        task.sprSeed = Sprites.Get("UI/SeedCrate");
        // Matches the picture's width of 300 above; change the two together.
        task.pictureBox = 300f;
        var info = ShopKit.Picture(c, "Info", "UI/IconInfo", Center, new Vector2(64, 64), new Vector2(-92, 110));
        info.Color = Color.White.WithAlpha(0.95f);

        // The three lines are 80 high and sit 80 apart (110, 30, -50), so they stack without a
        // gap.
        var seeds = ShopKit.IconLine(c, "Seeds", "UI/IconSeedBag", Center, new Vector2(190, 110), 300);
        task.txtSource = seeds;
        // The text lies in "Value", inside the row that IconLine makes, so two parents up is the
        // whole row and hiding it takes the icon along. A change to that nesting breaks this
        // lookup.
        task.goSource = seeds.Transform.Parent!.Parent!.GameObject;
        task.txtGem = ShopKit.IconLine(c, "Gems", "UI/IconGem", Center, new Vector2(190, 30), 300);
        task.txtCoin = ShopKit.IconLine(c, "Coins", "UI/IconCoin", Center, new Vector2(190, -50), 300);

        // The sample has no product and does not look up a price at once; each copy needs its
        // pack's product first.
        task.btnBuy = ShopKit.PriceButton(c, "BtnBuy", "", Center, new Vector2(300, 124), new Vector2(190, -146), lookUpAtOnce: false);

        var best = UiBuild.Image("BestValue", c, "UI/RibbonBestValue", new Vector2(0f, 1f), new Vector2(250, 76), new Vector2(-8, 4), ImageType.Sliced);
        best.RaycastTarget = false;
        var bestText = ScreenKit.ShadowLabel("Text", best.RectTransform, "Best Value", 36, ScreenKit.Bold, 3f);
        // Equal offsets at both corners lift the text by 8 without resizing it.
        bestText.RectTransform.OffsetMin = new Vector2(0, 8);
        bestText.RectTransform.OffsetMax = new Vector2(0, 8);
        task.goBestValue = best.GameObject;

        var sale = UiBuild.Image("Sale", c, "UI/TagSale", new Vector2(1f, 1f), new Vector2(140, 140), new Vector2(0, 2));
        // Pivot and anchor share the top right corner, so the tilt below turns the tag about that
        // corner.
        sale.RectTransform.Pivot = new Vector2(1f, 1f);
        sale.RaycastTarget = false;
        sale.Transform.LocalRotation = -12f;
        var saleText = ScreenKit.Label("Text", sale.RectTransform, "", 34, Color.White, ScreenKit.Bold);
        saleText.Wrap = true;
        saleText.LineSpacing = 0.9f;
        task.txtSale = saleText;
        task.goSale = sale.GameObject;
        // The sample stays hidden, so a copy has to be activated before it shows.
        page.GameObject.SetActive(false);
        return task;
    }

    /// <summary>One page dot: the unlit dot with the lit one over it, scaled in and out.</summary>
    private static SlideInShop Dot(Transform parent)
    {
        var off = UiBuild.Image("SlideInShop", parent, "UI/DotOff", new Vector2(0f, 0.5f), new Vector2(Popup_Shop.DotWidth, Popup_Shop.DotWidth));
        off.RectTransform.Pivot = Center;
        var dot = off.GameObject.AddComponent<SlideInShop>();
        var button = off.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = off;
        dot.btnDot = button;
        var on = UiBuild.Image("Lit", off.Transform, "UI/DotOn", Center, new Vector2(Popup_Shop.DotWidth, Popup_Shop.DotWidth));
        on.RectTransform.Pivot = Center;
        // The lit dot covers the button's graphic, so it must let taps through to it.
        on.RaycastTarget = false;
        dot.imgToggle = on;
        off.GameObject.SetActive(false);
        return dot;
    }
}
