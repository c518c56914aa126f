/*
 * Builds the sea chart popup as a tree of UI objects and hands the parts that change to the dialog
 * components as fields. Build makes the root and the main panel, fills the panel with tiles, then
 * hangs three overlays on the root: the requirements, the coming-soon note and the reveal of a new
 * map. The overlays are left inactive, and names, levels and similar labels start empty, so the
 * template shows just the chart until the dialog code fills and opens the rest. Sprites, fonts and
 * common widgets come from the shared UI helpers.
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
/// The sea chart's template (canvas units of the 1080 x 1920 reference): a ribbon, a hint, the map tiles two by two
/// (the fifth centred), the requirements and coming-soon panels over them, and the full-screen reveal of a new map.
/// </summary>
public static class MapLayout
{
    public const string Title = "Sea Chart";
    public const string Hint = "Tap a map to pick it, tap it again to set sail!";
    public const string Confirm = "Great!";
    public const string NewMap = "New Map!";
    public const string RqmHint = "Max all three to open this map!";
    public const string ComingTitle = "Coming soon!";
    public const string ComingLine = "These waters are still uncharted.\nThe crew will sail there soon!";

    public const float PanelWidth = 980f;
    public const float PanelHeight = 1560f;
    /// <summary>
    /// The tile columns sit at fixed offsets of 222 either side of the centre, so 440 leaves a gap
    /// of 4 units between them. A wider tile needs larger offsets in Build as well.
    /// </summary>
    public const float TileWidth = 440f;
    /// <summary>
    /// Row spacing is derived from this height plus 30, so changing it moves the rows; the well
    /// that holds them has a fixed height of 1350.
    /// </summary>
    public const float TileHeight = 400f;

    /// <summary>
    /// Anchored to the top edge, so y offsets used with it are negative to go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build(int tiles = 5)
    {
        // The root comes back together with its Popup_Map component, whose fields the rest of this
        // method fills.
        var root = DialogFrame.Root<Popup_Map>("popup_Map", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(PanelWidth, PanelHeight), new Vector2(0, -10));
        var p = panel.Transform;

        DialogFrame.Title(p, Title, 620, 520);

        var hint = UiBuild.Rect("Hint", p, Top, new Vector2(880, 60), new Vector2(0, -128));
        hint.Pivot = Center;
        var hintText = ScreenKit.Label("Text", hint, Hint, 36, ScreenKit.Navy, ScreenKit.Medium);
        hintText.BestFit = true;
        hintText.MinSize = 24;
        hintText.MaxSize = 36;

        // The well starts 170 below the panel's top and is 1350 high, ending at 1520 of the
        // panel's 1560. A change to PanelHeight does not resize it.
        var well = UiBuild.Image("Tiles", p, "UI/CardInset", Top, new Vector2(920, 1350), new Vector2(0, -170), ImageType.Sliced);
        well.RectTransform.Pivot = Top;
        well.RaycastTarget = false;
        for (int i = 0; i < tiles; i++)
        {
            int row = i / 2;
            // A last tile with an even index has no partner in its row and is centred: with 5
            // tiles that is index 4, with 4 tiles there is none.
            bool alone = i == tiles - 1 && i % 2 == 0;
            float x = alone ? 0f : (i % 2 == 0 ? -222f : 222f);
            // The y is the tile's centre: 30 of margin and half a tile, then 430 per row, giving
            // -230, -660 and -1090. The third row ends at 1290 inside the 1350 well, so three
            // rows, or six tiles, are what fits. List position in taskMaps equals the tile index.
            dialog.taskMaps.Add(Tile(well.Transform, i, new Vector2(x, -30f - TileHeight * 0.5f - row * (TileHeight + 30f))));
        }

        dialog.btnClose = DialogFrame.Close(p);

        // The overlays are added after the panel, with the reveal last, so that sibling order puts
        // them over the tiles and the reveal over everything.
        dialog.Popup_MnMapRpm = Requirements(root.Transform);
        dialog.popup_MnComing = ComingSoon(root.Transform);
        Reveal(root.Transform, dialog);
        return root;
    }

    /// <summary>A tile: gold-or-plain frame, the map's picture with its number, the lock over it, the pin and the name.</summary>
    private static TaskMap Tile(Transform parent, int index, Vector2 at)
    {
        // Object names count from 1 while the index counts from 0, so index 0 becomes TaskMap1.
        var frame = UiBuild.Image("TaskMap" + (index + 1), parent, "UI/TileFrame", Top, new Vector2(TileWidth, TileHeight), at, ImageType.Sliced);
        frame.RectTransform.Pivot = Center;
        var task = frame.GameObject.AddComponent<TaskMap>();
        task.imgFrame = frame;
        task.sprFrame = Sprites.Get("UI/TileFrame");
        task.sprFrameSelected = Sprites.Get("UI/TileFrameSelected");
        var button = frame.GameObject.AddComponent<UIButton>();
        // The frame is the tile's one tap surface; the pictures on top of it turn their raycast
        // off so that they don't take the tap from it.
        button.TargetGraphic = frame;
        task.btnMap = button;

        var pic = UiBuild.Image("Icon", frame.Transform, "UI/MapLocked", Top, new Vector2(396, 264), new Vector2(0, -24));
        pic.RectTransform.Pivot = Top;
        pic.RaycastTarget = false;
        task.imgIconMap = pic;

        var badge = UiBuild.Image("Index", frame.Transform, "UI/CounterPill", new Vector2(0f, 1f), new Vector2(84, 72), new Vector2(44, -44), ImageType.Sliced);
        badge.RectTransform.Pivot = Center;
        badge.RaycastTarget = false;
        task.txtIndex = ScreenKit.Label("Text", badge.RectTransform, "1", 44, Color.White, ScreenKit.Bold);

        // The lock and the pin are children of the map picture, not of the frame, so they move and
        // scale with the picture.
        var lockImg = UiBuild.Image("Lock", pic.Transform, "UI/IconLock", Center, new Vector2(150, 150), new Vector2(0, 0));
        lockImg.RectTransform.Pivot = Center;
        lockImg.RaycastTarget = false;
        task.imgLock = lockImg;
        // The order of these two fixes their index: 0 is the closed lock, 1 the locked-map
        // picture. The open lock is kept apart in its own field.
        task.sprOnOff.Add(Sprites.Get("UI/IconLock"));
        task.sprOnOff.Add(Sprites.Get("UI/MapLocked"));
        task.lockCanUnlock = Sprites.Get("UI/IconLockOpen");

        // A height of 0 keeps the pin invisible until it is given one. The pivot close to its
        // bottom edge then makes it grow upward from its tip.
        var pin = UiBuild.Image("Pin", pic.Transform, "UI/IconPin", Center, new Vector2(84, 0), new Vector2(0, -10));
        pin.RectTransform.Pivot = new Vector2(0.5f, 0.05f);
        pin.RaycastTarget = false;
        task.rectPin = pin.RectTransform;

        var name = UiBuild.Rect("Name", frame.Transform, new Vector2(0.5f, 0f), new Vector2(400, 80), new Vector2(0, 62));
        name.Pivot = Center;
        var nameText = ScreenKit.Label("Text", name, "", 42, ScreenKit.Navy, ScreenKit.Bold);
        nameText.BestFit = true;
        nameText.MinSize = 26;
        nameText.MaxSize = 42;
        task.txtName = nameText;
        return task;
    }

    /// <summary>The requirements: a dimmed cover (a tap on it closes), a panel with a row for each of the three parts.</summary>
    private static Popup_MnMapRpm Requirements(Transform parent)
    {
        // The cover spans the popup and carries a Button of its own beside the panel's close
        // button, and the title is left empty for the dialog to write.
        var rqm = DialogFrame.Cover<Popup_MnMapRpm>("Popup_MnMapRpm", parent);
        var node = rqm.Transform;
        node.GameObject.AddComponent<Button>();

        var panel = UiBuild.Image("Panel", node, "UI/Panel", Center, new Vector2(900, 840), new Vector2(0, 0), ImageType.Sliced);
        rqm.rectPanel = panel.RectTransform;
        var p = panel.Transform;
        rqm.txtTitle = DialogFrame.Title(p, "", 820, 700, 46, sprite: "UI/TitleBannerBlue", drop: 3f, minSize: 26);

        (rqm.txtShip, rqm.txtNameMap1, rqm.imgShip) = Row(p, "Ship", "IconShips/Map1_L4", -140);
        (rqm.txtCrowNest, rqm.txtNameMap2, rqm.imgCrowNest) = Row(p, "Crow Nest", "IconCrowNests/Map1_L4", -330);
        (rqm.txtTreePot, rqm.txtNameMap3, rqm.imgTreePot) = Row(p, "Tree Pot", "IconTreePots/Map1_L4", -520);

        var hint = UiBuild.Rect("Hint", p, new Vector2(0.5f, 0f), new Vector2(800, 70), new Vector2(0, 80));
        hint.Pivot = Center;
        ScreenKit.Label("Text", hint, RqmHint, 38, ScreenKit.Navy, ScreenKit.Medium);

        rqm.btnClose = DialogFrame.Close(p);
        node.GameObject.SetActive(false);
        return rqm;
    }

    /// <summary>
    /// Builds one requirement row and returns its level, map name and icon, in the order the caller
    /// unpacks them. The rows are 170 high and placed 190 apart, which leaves 20 between them. The
    /// part's name is shown as given, but its spaces are dropped for the object name: "Crow Nest"
    /// becomes CrowNest.
    /// </summary>
    private static (Text Level, Text MapName, Image Icon) Row(Transform panel, string part, string icon, float y)
    {
        var row = UiBuild.Image(part.Replace(" ", ""), panel, "UI/ListRow", Top, new Vector2(800, 170), new Vector2(0, y), ImageType.Sliced);
        row.RaycastTarget = false;
        var pic = ShopKit.Picture(row.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(128, 128), new Vector2(90, 6));

        var label = UiBuild.Rect("Part", row.Transform, new Vector2(0f, 0.5f), new Vector2(330, 60), new Vector2(340, 30));
        label.Pivot = Center;
        ScreenKit.Label("Text", label, part, 44, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
        var map = UiBuild.Rect("Map", row.Transform, new Vector2(0f, 0.5f), new Vector2(330, 50), new Vector2(340, -22));
        map.Pivot = Center;
        var mapName = ScreenKit.Label("Text", map, "", 32, ScreenKit.Navy, ScreenKit.Medium, TextAnchor.MiddleLeft);
        mapName.BestFit = true;
        mapName.MinSize = 22;
        mapName.MaxSize = 32;

        // A light well, so the red and green of the level read on it.
        var pill = UiBuild.Image("Level", row.Transform, "UI/CardInset", new Vector2(1f, 0.5f), new Vector2(250, 100), new Vector2(-150, 6), ImageType.Sliced);
        pill.RectTransform.Pivot = Center;
        pill.RaycastTarget = false;
        var level = ScreenKit.Label("Text", pill.RectTransform, "", 46, ScreenKit.Navy, ScreenKit.Bold);
        return (level, mapName, pic);
    }

    /// <summary>
    /// Its texts are fixed here, so the component receives just the panel and the OK button.
    /// </summary>
    private static Popup_MnComingSoon ComingSoon(Transform parent)
    {
        var coming = DialogFrame.Cover<Popup_MnComingSoon>("Popup_MnComingSoon", parent);
        var node = coming.Transform;
        node.GameObject.AddComponent<Button>();

        var panel = UiBuild.Image("Panel", node, "UI/Panel", Center, new Vector2(820, 640), default, ImageType.Sliced);
        coming.rectPanel = panel.RectTransform;
        var p = panel.Transform;
        // The glow shares the icon's position and is added before it, so it shines from behind.
        ShopKit.Glow(p, Top, 320, new Vector2(0, -170), 0.55f);
        var pic = UiBuild.Image("Icon", p, "UI/IconMap", Top, new Vector2(170, 170), new Vector2(0, -170));
        pic.RectTransform.Pivot = Center;
        pic.RaycastTarget = false;
        var title = UiBuild.Rect("Title", p, Top, new Vector2(740, 80), new Vector2(0, -310));
        title.Pivot = Center;
        ScreenKit.Label("Text", title, ComingTitle, 60, ScreenKit.Navy, ScreenKit.Bold);
        var line = UiBuild.Rect("Line", p, Top, new Vector2(740, 110), new Vector2(0, -400));
        line.Pivot = Center;
        var lineText = ScreenKit.Label("Text", line, ComingLine, 36, ScreenKit.Navy, ScreenKit.Medium);
        lineText.LineSpacing = 1.1f;
        coming.btnOk = ScreenKit.PushButton("BtnOk", p, "UI/ButtonPrimary", "OK", new Vector2(0.5f, 0f), new Vector2(300, 136), new Vector2(0, 44));
        node.GameObject.SetActive(false);
        return coming;
    }

    /// <summary>The reveal over everything: the darkening cover, the shine, the big picture with its number, the name and the confirm button.</summary>
    private static void Reveal(Transform parent, Popup_Map dialog)
    {
        // The whole reveal hangs on this one node, so switching it on or off shows or hides all of
        // it.
        var node = UiBuild.Stretch("goNewMap", parent);
        dialog.goNewMap = node.GameObject;
        var border = node.GameObject.AddComponent<Image>();
        // Black at zero alpha: the cover starts clear, and raising the alpha alone darkens the
        // chart beneath.
        border.Color = new Color(0f, 0f, 0f, 0f);
        dialog.imgBorder = border;

        var shine = UiBuild.Rect("Shine", node, Center, new Vector2(1000, 1000), new Vector2(0, 120));
        shine.Pivot = Center;
        var effect = shine.GameObject.AddComponent<ShineEffect>();
        var rays = ShopKit.Rays(shine, Center, 1000, default, 0.95f, 14f, name: "Rays");
        effect.rays = rays.RectTransform;
        Vector2[] at = { new(-330, 250), new(340, 200), new(-300, -230), new(310, -260), new(0, 360), new(-40, -350) };
        // Sizes pair with the positions above by index, so sparkle 3 is 100 units wide at (310,
        // -260). The loop counts positions, so a position added without a size would run past the
        // end of this array.
        float[] sizes = { 96, 80, 70, 100, 64, 76 };
        for (int i = 0; i < at.Length; i++)
        {
            var s = UiBuild.Image("Sparkle", shine, "UI/IconSparkle", Center, new Vector2(sizes[i], sizes[i]), at[i]);
            s.RectTransform.Pivot = Center;
            s.RaycastTarget = false;
            effect.sparkles.Add(s.RectTransform);
        }

        // The shine is switched off separately from the reveal's node, so it has to be turned on
        // in its own right through ptcShine.
        shine.GameObject.SetActive(false);
        dialog.ptcShine = effect;

        var headline = UiBuild.Rect("Headline", node, Center, new Vector2(800, 110), new Vector2(0, 520));
        headline.Pivot = Center;
        ScreenKit.ShadowLabel("Text", headline, NewMap, 84, ScreenKit.Bold, 5f);

        var icon = UiBuild.Rect("rectIconNewMap", node, Center, new Vector2(700, 500), new Vector2(0, 120));
        icon.Pivot = Center;
        // Scaled to zero, the new map's picture is unseen until the dialog scales it up. Frame,
        // picture and number are children of this holder and grow as one.
        icon.LocalScale = Vector3.Zero;
        dialog.rectIconNewMap = icon;
        var frame = UiBuild.Image("Frame", icon, "UI/TileFrameSelected", Center, new Vector2(700, 500), default, ImageType.Sliced);
        frame.RaycastTarget = false;
        var pic = UiBuild.Image("Icon", icon, "UI/MapLocked", Center, new Vector2(630, 420), new Vector2(0, 6));
        pic.RaycastTarget = false;
        dialog.imgIconNewMap = pic;
        var badge = UiBuild.Image("Level", icon, "UI/BadgeNotice", new Vector2(0f, 1f), new Vector2(140, 140), new Vector2(30, -30), ImageType.Sliced);
        badge.RectTransform.Pivot = Center;
        badge.RaycastTarget = false;
        var level = ScreenKit.Label("Text", badge.RectTransform, "", 76, Color.White, ScreenKit.Bold);
        // Equal offsets at both corners lift the stretched label by 4 units without changing its
        // size.
        level.RectTransform.OffsetMin = new Vector2(0, 4);
        level.RectTransform.OffsetMax = new Vector2(0, 4);
        dialog.txtLevel = level;

        var name = UiBuild.Rect("Name", node, Center, new Vector2(900, 120), new Vector2(0, -230));
        name.Pivot = Center;
        dialog.txtName = ScreenKit.ShadowLabel("Text", name, "", 76, ScreenKit.Bold, 5f);

        dialog.btnConfirm = ScreenKit.PushButton("BtnConfirm", node, "UI/ButtonPrimary", Confirm, Center, new Vector2(400, 150), new Vector2(0, -420));
        // The pivot moves to the middle so that the offset of -420 places the button's centre.
        dialog.btnConfirm.RectTransform!.Pivot = Center;
        // Hidden once everything is in place; the dialog holds the node in goNewMap to show it.
        node.GameObject.SetActive(false);
    }
}
