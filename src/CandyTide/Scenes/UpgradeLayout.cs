/*
 * Builds the object tree of the upgrade popup in one pass and hands the pieces that change at run
 * time to the Popup_Upgrade component through its fields. Build makes the root and panel first,
 * because the component comes out of the root call and the rest is parented to the panel. Tab,
 * LevelCard and Sparkles each assemble one group and return the references that Build stores. No
 * player data is read here, so levels, values and the bar's width have to be set through those
 * fields afterwards.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The upgrade screen's template (canvas units of the 1080 x 1920 reference): a ribbon with the part's kind, its name,
/// a tab per part, the current and next level cards in a well with an arrow between, the coin line over its bar and
/// the green upgrade button.
/// </summary>
public static class UpgradeLayout
{
    public const float PanelWidth = 960f;
    public const float PanelHeight = 1300f;
    /// <summary>
    /// Distance of each card's middle from the well's middle. Cards 360 wide at -212 and 212 cover
    /// -392 to -32 and 32 to 392, which leaves 48 units at each side of the 880-wide well and a gap
    /// of 64 between them.
    /// </summary>
    public const float CardX = 212f;

    /// <summary>Darkens the navy stat panels, so the green of the next level and the yellow of the current one read.</summary>
    private static readonly Color StatShade = new(0.55f, 0.55f, 0.6f, 1f);

    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so this is the middle of its top
    /// edge and a negative y offset goes down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The order on screen from left to right, and also the order of dialog.tabs. Build centres the
    /// row with (i - 2), the middle index of five, so a change in the number of entries needs a
    /// change there too.
    /// </summary>
    private static readonly UpgradeType[] TabOrder =
    {
        UpgradeType.Ship, UpgradeType.Hook, UpgradeType.Anchor, UpgradeType.TreePot, UpgradeType.CrowNest,
    };

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_Upgrade>("popup_Upgrade", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(PanelWidth, PanelHeight), new Vector2(0, 10));
        var p = panel.Transform;

        dialog.txtTitle = DialogFrame.Title(p, "Ship", 620, 520);

        var name = UiBuild.Rect("Name", p, Top, new Vector2(780, 64), new Vector2(0, -140));
        // With the pivot in the centre, y -140 is the middle of the row: 64 high, it covers 108 to
        // 172 below the panel's top.
        name.Pivot = Center;
        dialog.txtName = ScreenKit.Label("Text", name, "", 46, ScreenKit.Navy, ScreenKit.SemiBold);
        dialog.txtName.BestFit = true;
        dialog.txtName.MinSize = 30;
        dialog.txtName.MaxSize = 46;

        for (int i = 0; i < TabOrder.Length; i++)
        {
            // Steps of 172 put the tabs at -344, -172, 0, 172 and 344; at 164 wide, neighbours
            // stay 8 units apart.
            dialog.tabs.Add(Tab(p, TabOrder[i], (i - 2) * 172f));
        }

        var well = UiBuild.Image("Levels", p, "UI/CardInset", Top, new Vector2(880, 610), new Vector2(0, -304), ImageType.Sliced);
        var w = well.Transform;
        var bg = LevelCard("Now", w, -CardX, glow: true);
        dialog.rectBg = bg.Rect;
        dialog.imgIconBg = bg.Icon;
        dialog.txtLevelBg = bg.Level;
        dialog.txtValueBg = bg.Value;
        dialog.effectNow = bg.Glow;
        // Added after the card's own content, so the sparkles draw over the icon, and parented to
        // the card, so they move with it.
        dialog.effectUpgrade = Sparkles(bg.Rect);
        var rs = LevelCard("Next", w, CardX, glow: false);
        dialog.goRes = rs.Rect.GameObject;
        dialog.imgIconRs = rs.Icon;
        dialog.txtLevelRs = rs.Level;
        dialog.txtValueRs = rs.Value;

        // Added after both cards so that it draws over them: 110 wide in a gap of 64, it overlaps
        // each card by 23 units.
        var arrow = ShopKit.Picture(w, "Arrow", "UI/IconArrowNext", Top, new Vector2(110, 110), new Vector2(0, -250));
        dialog.goArrow = arrow.GameObject;

        var line = UiBuild.Rect("CoinLine", p, Top, new Vector2(800, 60), new Vector2(0, -955));
        line.Pivot = Center;
        dialog.txtCoinRqm = ScreenKit.Label("Text", line, "", 44, ScreenKit.Navy, ScreenKit.Bold);

        // The extra 12 units are a rim: the fill starts 6 in from the left end, so at full
        // BarWidth it also stops 6 short of the right end. The shift of 34 to the right makes room
        // for the coin.
        var track = UiBuild.Image("CoinBar", p, "UI/ProgressTrack", Top, new Vector2(Popup_Upgrade.BarWidth + 12, 42), new Vector2(34, -1020), ImageType.Sliced);
        track.RectTransform.Pivot = Center;
        track.RaycastTarget = false;
        // Built with zero width, so the bar shows no progress until a width is set through
        // rectCoinRqm.
        var fill = UiBuild.Image("Fill", track.Transform, "UI/ProgressFill", new Vector2(0f, 0.5f), new Vector2(0, Popup_Upgrade.BarHeight), new Vector2(6, 0), ImageType.Sliced);
        fill.RaycastTarget = false;
        dialog.rectCoinRqm = fill.RectTransform;
        var coin = UiBuild.Image("Coin", p, "UI/IconCoin", Top, new Vector2(96, 96), new Vector2(-372, -1020));
        coin.RectTransform.Pivot = Center;
        coin.RaycastTarget = false;

        dialog.btnUpgrade = ScreenKit.PushButton("BtnUpgrade", p, "UI/ButtonPrimary", "Upgrade", new Vector2(0.5f, 0f), new Vector2(440, 150), new Vector2(0, 52));

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// Makes one tab whose own image is both the background and the button's target. The overlay
    /// and icon on top of it do not take touches, so a tap on them still reaches the button. The
    /// tab keeps its type, so a handler need not work it out from the position in the list.
    /// </summary>
    private static UpgradeTab Tab(Transform parent, UpgradeType type, float x)
    {
        var img = UiBuild.Image("Tab" + type, parent, "UI/Tab", Top, new Vector2(164, 112), new Vector2(x, -196), ImageType.Sliced);
        var tab = img.GameObject.AddComponent<UpgradeTab>();
        tab.Type = type;
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        tab.btnTab = button;
        var lit = UiBuild.Image("Selected", img.Transform, "UI/TabSelected", Center, new Vector2(164, 112), default, ImageType.Sliced);
        lit.RaycastTarget = false;
        tab.goSelected = lit.GameObject;
        var icon = UiBuild.Image("Icon", img.Transform, "UI/IconArrowNext", Center, new Vector2(92, 92), new Vector2(0, 6));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        tab.imgIcon = icon;
        // The main screen's count badge, reading "01": one level of this part can be bought now.
        var badge = ScreenKit.Badge(img.Transform, new Vector2(-6, 8));
        badge.CallStart(false, 1);
        tab.goNotice = badge.GameObject;
        return tab;
    }

    /// <summary>
    /// What LevelCard made, for Build to spread over the dialog's fields; Glow is null for a card
    /// built without one.
    /// </summary>
    private readonly record struct CardParts(RectTransform Rect, Image Icon, Text Level, Text Value, GameObject? Glow);

    /// <summary>A raised card: its level on a dark pill, the icon over a hidden glow, the statistic on a dark block.</summary>
    private static CardParts LevelCard(string name, Transform well, float x, bool glow)
    {
        var card = UiBuild.Image(name, well, "UI/Card", Top, new Vector2(360, 570), new Vector2(x, -20), ImageType.Sliced);
        card.RaycastTarget = false;
        var c = card.Transform;

        var levelPill = UiBuild.Image("LevelPill", c, "UI/ProgressTrack", Top, new Vector2(300, 72), new Vector2(0, -22), ImageType.Sliced);
        levelPill.RaycastTarget = false;
        levelPill.Color = StatShade;
        var level = ScreenKit.Label("Level", levelPill.RectTransform, "", 40, Color.White, ScreenKit.Bold);

        GameObject? rays = null;
        // Made before the icon, because later children draw over earlier ones. The offset of -226
        // is shared with the icon and the sparkles, so a change to one must be made to all three.
        if (glow)
        {
            var g = ShopKit.Glow(c, Top, 340, new Vector2(0, -226), 0.8f);
            g.GameObject.SetActive(false);
            rays = g.GameObject;
        }

        var icon = UiBuild.Image("Icon", c, "UI/IconArrowNext", Top, new Vector2(256, 256), new Vector2(0, -226));
        // Centred on -226, the 256-high icon covers 98 to 354 below the card's top, between the
        // pill and the value block.
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;

        var block = UiBuild.Image("ValueBlock", c, "UI/ProgressTrack", new Vector2(0.5f, 0f), new Vector2(316, 186), new Vector2(0, 30), ImageType.Sliced);
        block.RaycastTarget = false;
        block.Color = StatShade;
        var value = ScreenKit.Label("Value", block.RectTransform, "", 50, Color.White, ScreenKit.Bold);
        // Insets the text by 12 units at the sides and 10 above and below; best fit then picks a
        // size from 24 to 50, so a long value shrinks to stay in the block.
        value.RectTransform.OffsetMin = new Vector2(12, 10);
        value.RectTransform.OffsetMax = new Vector2(-12, -10);
        value.BestFit = true;
        value.MinSize = 24;
        value.MaxSize = 50;
        return new CardParts(card.RectTransform, icon, level, value, rays);
    }

    /// <summary>Three sparkles around the current card's icon, shown for a moment after a purchase.</summary>
    private static GameObject Sparkles(RectTransform card)
    {
        var node = UiBuild.Rect("Sparkles", card, Top, new Vector2(340, 340), new Vector2(0, -226));
        node.Pivot = Center;
        Sparkle(node, new Vector2(-120, 110), 86);
        Sparkle(node, new Vector2(125, 70), 64);
        Sparkle(node, new Vector2(100, -125), 74);
        // Hiding the parent node hides the three sparkles together, so one switch shows them.
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static void Sparkle(Transform parent, Vector2 at, float size)
    {
        var s = UiBuild.Image("Sparkle", parent, "UI/IconSparkle", Center, new Vector2(size, size), at);
        s.RaycastTarget = false;
    }
}
