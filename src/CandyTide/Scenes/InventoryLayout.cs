/*
 * Builds the inventory popup's object tree and stores its working parts in the Popup_Inventory
 * component. Build lays out the panel from back to front: tabs, the scrolling well, the map
 * selector and the close button, then the two detail panels over everything. Item cells and map
 * entries are made once each as inactive templates under the root, for the dialog to copy, so the
 * grid and the list start empty. The tab index is the key that ties together the name and icon
 * arrays, the dialog's lists and its buttons.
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
/// The inventory's template (canvas units of the 1080 x 1920 reference): a ribbon, the map selector with its drop-down
/// list, three tabs with badges, a scrolling grid of item cells in a well, and the two detail panels.
/// </summary>
public static class InventoryLayout
{
    public const string Title = "Backpack";
    /// <summary>
    /// Fixed text of the skin detail panel, which has no description of its own to show.
    /// </summary>
    public const string SkinHint = "Tap a cat on the ship to dress it up!";
    public const float PanelWidth = 980f;
    public const float PanelHeight = 1600f;
    public const float CellSize = 196f;

    /// <summary>
    /// Names and icons are matched by index, and that index is the kind the Tab method's switch
    /// turns into a button: 0 clothes, 1 flowers, 2 seeds. Reorder all three together.
    /// </summary>
    private static readonly string[] TabNames = { "Clothes", "Flowers", "Seeds" };
    private static readonly string[] TabIcons = { "UI/IconClothes", "UI/IconFlower", "UI/IconSeedBag" };
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_Inventory>("popup_Inventory", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(PanelWidth, PanelHeight), new Vector2(0, -10));
        var p = panel.Transform;

        DialogFrame.Title(p, Title, 620, 520);

        for (int i = 0; i < TabNames.Length; i++)
        {
            // Tabs are 290 apart and 270 wide, which leaves gaps of 20: x is -290, 0 and 290. The
            // (i - 1) centres exactly three tabs; a fourth would be centred at 580, beyond the
            // panel's half width of 490.
            Tab(p, dialog, i, (i - 1) * 290f);
        }

        // Pivoted at its top, the well runs from 390 to 1540 below the panel's top and leaves 60
        // units under it in the 1600-unit panel.
        var well = UiBuild.Image("Items", p, "UI/CardInset", Top, new Vector2(900, 1150), new Vector2(0, -390), ImageType.Sliced);
        well.RectTransform.Pivot = Top;
        var scroll = UiBuild.VerticalScroll(well.GameObject);
        var content = UiBuild.TopStrip("Content", well.Transform, 2190);
        // The scroll and the dialog must hold the same strip: cells placed on rectContentItem move
        // only because the scroll moves that object.
        scroll.Content = content;
        dialog.rectContentItem = content;
        // Kept under the root instead of the content strip, so the template is not mistaken for
        // one of the grid's cells.
        dialog.taskItemTemplate = Cell(root.Transform);

        // Has to follow the well: later children are drawn over earlier ones, and the open list
        // drops down across the tabs and the grid.
        Selector(p, dialog, root.Transform);

        dialog.btnClose = DialogFrame.Close(p);

        // Children of the root, created after the panel, so an open detail covers the whole
        // inventory including its close button.
        dialog.detailInventorySkin = Detail(root.Transform, "DetailSkin", withDesc: false);
        dialog.detailInventoryFlowerSeed = Detail(root.Transform, "DetailFlowerSeed", withDesc: true);
        return root;
    }

    /// <summary>
    /// Appends to three of the dialog's lists, so it must be called once per kind in rising order;
    /// only then does a list index equal the tab's kind.
    /// </summary>
    private static void Tab(Transform parent, Popup_Inventory dialog, int kind, float x)
    {
        var img = UiBuild.Image("Tab" + TabNames[kind], parent, "UI/Tab", Top, new Vector2(270, 120), new Vector2(x, -258), ImageType.Sliced);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        // The selected look is an overlay of the tab's own size, not a sprite change. It is
        // created before the icon and label so that they stay visible on top, and it starts off
        // until the dialog picks a tab.
        var lit = UiBuild.Image("Active", img.Transform, "UI/TabSelected", Center, new Vector2(270, 120), default, ImageType.Sliced);
        lit.RectTransform.Pivot = Center;
        lit.RaycastTarget = false;
        lit.GameObject.SetActive(false);
        dialog.imgActiveTasks.Add(lit);
        ShopKit.Picture(img.Transform, "Icon", TabIcons[kind], new Vector2(0f, 0.5f), new Vector2(76, 76), new Vector2(58, 8));
        var label = UiBuild.Rect("Label", img.Transform, new Vector2(0f, 0.5f), new Vector2(170, 60), new Vector2(180, 8));
        label.Pivot = Center;
        var text = ScreenKit.Label("Text", label, TabNames[kind], 40, Color.White, ScreenKit.Bold);
        text.BestFit = true;
        text.MinSize = 26;
        text.MaxSize = 40;
        dialog.txtTasks.Add(text);
        var badge = UiBuild.Image("Notice", img.Transform, "UI/BadgeNotice", new Vector2(1f, 1f), new Vector2(60, 60), new Vector2(-8, 4), ImageType.Sliced);
        badge.RectTransform.Pivot = Center;
        badge.RaycastTarget = false;
        var mark = ScreenKit.Label("Mark", badge.RectTransform, "!", 42, Color.White, ScreenKit.Bold);
        // Raising both the lower and the upper edge by 2 shifts the mark without changing the size
        // of its box.
        mark.RectTransform.OffsetMin = new Vector2(0, 2);
        mark.RectTransform.OffsetMax = new Vector2(0, 2);
        badge.GameObject.SetActive(false);
        dialog.imgNotiTasks.Add(badge);
        // The default branch takes every kind from 2 up, so a further tab needs its own case or it
        // would replace the seeds button.
        switch (kind)
        {
            case 0:
                dialog.btnClothes = button;
                break;
            case 1:
                dialog.btnFlower = button;
                break;
            default:
                dialog.btnSeed = button;
                break;
        }
    }

    /// <summary>The selector (a field naming the map, with a chevron) and its drop-down list, drawn over the grid.</summary>
    private static void Selector(Transform parent, Popup_Inventory dialog, Transform templates)
    {
        var field = UiBuild.Image("MapSelector", parent, "UI/InputField", Top, new Vector2(560, 96), new Vector2(0, -140), ImageType.Sliced);
        field.RectTransform.Pivot = Center;
        var button = field.GameObject.AddComponent<Button>();
        button.TargetGraphic = field;
        dialog.btnCBB = button;
        var map = UiBuild.Image("IconMap", field.Transform, "UI/IconMap", new Vector2(0f, 0.5f), new Vector2(70, 70), new Vector2(52, 0));
        map.RectTransform.Pivot = Center;
        map.RaycastTarget = false;
        // Centred and 360 wide in the 560-unit field, which leaves 100 units at either end: the
        // map icon takes 17 to 87 from the left, the chevron 20 to 76 from the right.
        var label = UiBuild.Rect("Label", field.Transform, Center, new Vector2(360, 70), new Vector2(0, 2));
        label.Pivot = Center;
        var text = ScreenKit.Label("Text", label, "", 40, ScreenKit.Navy, ScreenKit.SemiBold);
        text.BestFit = true;
        text.MinSize = 26;
        text.MaxSize = 40;
        dialog.txtMap = text;
        var chevron = UiBuild.Image("Chevron", field.Transform, "UI/IconChevronDown", new Vector2(1f, 0.5f), new Vector2(56, 56), new Vector2(-48, 0));
        chevron.RectTransform.Pivot = Center;
        chevron.RaycastTarget = false;

        // Anchored to the field's bottom edge with its pivot at the top, so it hangs down from the
        // field and moves along with it. The offset of 6 lets it overlap the field slightly,
        // leaving no gap between them.
        var list = UiBuild.Image("gCBB", field.Transform, "UI/CardInset", new Vector2(0.5f, 0f), new Vector2(520, 400), new Vector2(0, 6), ImageType.Sliced);
        list.RectTransform.Pivot = Top;
        dialog.gCBB = list.GameObject;
        var content = UiBuild.TopStrip("Content", list.Transform, 380);
        dialog.rectContentMap = content;
        list.GameObject.SetActive(false);

        // The pattern for one row of the map list. It is parented to the root, outside the list,
        // and left inactive so that it does not appear as a row itself.
        var entry = UiBuild.Image("TaskMapInventory", templates, "UI/ListRow", Top, new Vector2(480, 88), default, ImageType.Sliced);
        entry.RectTransform.Pivot = Center;
        var task = entry.GameObject.AddComponent<TaskMapInventory>();
        var entryButton = entry.GameObject.AddComponent<Button>();
        entryButton.TargetGraphic = entry;
        task.btn = entryButton;
        var name = ScreenKit.Label("Text", entry.RectTransform, "", 38, ScreenKit.Navy, ScreenKit.SemiBold);
        // Insets the name by 20 at both sides and 10 at the bottom; the larger bottom margin lifts
        // the centred text by 5.
        name.RectTransform.OffsetMin = new Vector2(20, 10);
        name.RectTransform.OffsetMax = new Vector2(-20, 0);
        task.txtName = name;
        entry.GameObject.SetActive(false);
        dialog.taskMapTemplate = task;
    }

    /// <summary>A cell: its border (filled or empty), the item's icon and its count on a dark tag.</summary>
    private static TaskItemInventory Cell(Transform parent)
    {
        var border = UiBuild.Image("TaskItemInventory", parent, "UI/TileEmpty", Top, new Vector2(CellSize, CellSize), default, ImageType.Sliced);
        border.RectTransform.Pivot = Center;
        var task = border.GameObject.AddComponent<TaskItemInventory>();
        task.imgBorder = border;
        // Index 0 is the frame of a filled cell and index 1 the empty one, which is also the
        // sprite the cell is built with. The order must match the code that picks by index.
        task.sprBorders.Add(Sprites.Get("UI/TileFrame"));
        task.sprBorders.Add(Sprites.Get("UI/TileEmpty"));
        var button = border.GameObject.AddComponent<Button>();
        button.TargetGraphic = border;
        task.btnItem = button;
        var icon = UiBuild.Image("Icon", border.Transform, "UI/IconFlower", Center, new Vector2(150, 150), new Vector2(0, 6));
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;
        task.imgIcon = icon;
        // Equal to the icon's built size, so that the cell's code has the side of the square at
        // hand when it fits another item's picture. Change both together.
        task.iconBox = 150f;
        // Held to the lower right corner: centred 54 in and 32 up, the 104 x 54 tag stays 2 units
        // inside the right edge and 5 above the bottom.
        var tag = UiBuild.Image("Number", border.Transform, "UI/CounterPill", new Vector2(1f, 0f), new Vector2(104, 54), new Vector2(-54, 32), ImageType.Sliced);
        tag.RectTransform.Pivot = Center;
        tag.RaycastTarget = false;
        task.txtNumber = ScreenKit.TagLabel("Text", tag.RectTransform, "", 34, 8, 20);

        // The whole tag is handed over next to its text, so hiding the count takes the dark
        // backing away with it.
        task.goNumber = tag.GameObject;
        border.GameObject.SetActive(false);
        return task;
    }

    /// <summary>
    /// Serves both detail panels. With withDesc the text box starts empty and is handed over as
    /// txtDesc; without it the box shows the fixed hint and txtDesc is not assigned here, so code
    /// that writes a description must allow for that.
    /// </summary>
    private static Popup_MnDetailInventory Detail(Transform parent, string name, bool withDesc)
    {
        var detail = DialogFrame.Cover<Popup_MnDetailInventory>(name, parent);
        var node = detail.Transform;
        node.GameObject.AddComponent<Button>();

        var panel = UiBuild.Image("Panel", node, "UI/Panel", Center, new Vector2(780, 760), default, ImageType.Sliced);
        detail.rectPanel = panel.RectTransform;
        var p = panel.Transform;
        detail.txtName = DialogFrame.Title(p, "", 700, 580, 52, sprite: "UI/TitleBannerBlue", drop: 3f, minSize: 28);

        ShopKit.Glow(p, Top, 380, new Vector2(0, -270), 0.6f);
        var icon = UiBuild.Image("Icon", p, "UI/IconFlower", Top, new Vector2(256, 256), new Vector2(0, -270));
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;
        detail.imgIcon = icon;
        detail.iconBox = 260f;

        var box = UiBuild.Image("Desc", p, "UI/CardInset", new Vector2(0.5f, 0f), new Vector2(680, 210), new Vector2(0, 60), ImageType.Sliced);
        box.RaycastTarget = false;
        var text = ScreenKit.Label("Text", box.RectTransform, withDesc ? "" : SkinHint, 36, ScreenKit.Navy, ScreenKit.Medium);
        text.Wrap = true;
        // Margins of 30 at the sides and 20 above and below leave 620 x 170 of the 680 x 210 box
        // for the wrapped text.
        text.RectTransform.OffsetMin = new Vector2(30, 20);
        text.RectTransform.OffsetMax = new Vector2(-30, -20);
        if (withDesc)
        {
            detail.txtDesc = text;
        }

        detail.btnClose = DialogFrame.Close(p);
        // Hidden once fully built; the dialog holds the reference and opens it when an item is to
        // be shown.
        node.GameObject.SetActive(false);
        return detail;
    }
}
