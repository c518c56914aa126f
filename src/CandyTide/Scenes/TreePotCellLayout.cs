/*
 * Builds the garden's reusable pieces and wires them to their task components. Row creates a line
 * of pots by calling Cell for each, and Cell calls Sign, Drops and Sparkles for its parts; Seed
 * makes a seed tile around a Draggable. Rows and seeds come back inactive, so whoever takes one
 * must activate it after filling it. Child order matters throughout the pot, because later
 * children draw in front of earlier ones.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The garden's pooled pieces: a row of three pot cells, the pot cell (name tag, signs, plant, countdown, the
/// paw, racket and shovel of its animations, the drops and sparkles of its effects, the locked cover) and the seed
/// cell with its draggable seed.
/// </summary>
public static class TreePotCellLayout
{
    public const float CellWidth = 290f;
    public const float CellHeight = 490f;
    /// <summary>
    /// Ten more than CellWidth, which is the gap between neighbours. Three cells span 2 * 300 + 290
    /// = 890 and fit the 920-wide row.
    /// </summary>
    public const float CellPitch = 300f;

    /// <summary>Where the plant stands in the cell (its middle, cell units from the cell's middle).</summary>
    public static readonly Vector2 PlantAt = new(0f, 10f);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static TaskHorizontalTree Row(Transform parent)
    {
        var row = UiBuild.Rect("TaskHorizontalTree", parent, Top, new Vector2(920, Popup_TreePot.RowHeight));
        row.Pivot = Top;
        var task = row.GameObject.AddComponent<TaskHorizontalTree>();
        for (int i = 0; i < Popup_TreePot.PotsPerRow; i++)
        {
            // Offsets are -300, 0 and 300 for three pots. Subtracting 1 centres the row for that
            // count only, so a different PotsPerRow needs another offset.
            task.taskTreePots.Add(Cell(row, (i - 1) * CellPitch));
        }

        row.GameObject.SetActive(false);
        return task;
    }

    /// <summary>
    /// Returns a pot whose parts are all present, with the occasional ones (signs, effects, tools,
    /// locked cover) switched off. The open pot and the locked cover are siblings under the cell,
    /// so either can be shown without the other.
    /// </summary>
    public static TaskTreePot Cell(Transform row, float x)
    {
        var cell = UiBuild.Rect("TaskTreePot", row, Center, new Vector2(CellWidth, CellHeight), new Vector2(x, -6));
        var task = cell.GameObject.AddComponent<TaskTreePot>();
        task.sprSeed = Sprites.Get("UI/PotEmpty");

        var body = UiBuild.Image("Pot", cell, "UI/Card", Center, new Vector2(CellWidth, CellHeight), default, ImageType.Sliced);
        task.goTreePot = body.GameObject;
        var b = body.RectTransform;

        ShopKit.Glow(b, Center, 300, PlantAt, 0.25f);

        // Starts with the empty pot; imgIconTree is the image to change when something grows here.
        var plant = UiBuild.Image("Plant", b, "UI/PotEmpty", Center, new Vector2(256, 256), PlantAt);
        plant.RaycastTarget = false;
        task.imgIconTree = plant;

        task.water = Drops(b);
        task.particle = Sparkles(b);

        // An invisible tap area, 270 by 330: the image has alpha 0 but still receives taps for the
        // button. The images placed in front of it in this body have RaycastTarget off, and a new
        // one should too, or it would swallow the taps.
        var detail = UiBuild.Image("Tap", b, "UI/Card", Center, new Vector2(CellWidth - 20, 330), new Vector2(0, 10));
        detail.Color = Color.White.WithAlpha(0f);
        var tap = detail.GameObject.AddComponent<UIButton>();
        tap.TargetGraphic = detail;
        task.btnShowDetail = tap;

        // Name and signs are grouped under gTreePot, apart from the countdown under gTreePotTime,
        // so the two can be shown independently.
        var group = UiBuild.Stretch("Tree", b);
        task.gTreePot = group.GameObject;
        var tag = UiBuild.Image("NameTag", group, "UI/CounterPill", Top, new Vector2(262, 62), new Vector2(0, -18), ImageType.Sliced);
        tag.RaycastTarget = false;
        task.txtName = ScreenKit.TagLabel("Name", tag.RectTransform, "", 32, 14, 20);
        task.imgWater = Sign("Water", group, "UI/IconWaterDrop", new Vector2(-96, 118));
        task.imgInsect = Sign("Insect", group, "UI/IconBug", new Vector2(96, 118));

        var timeGroup = UiBuild.Rect("Time", b, new Vector2(0.5f, 0f), new Vector2(250, 66), new Vector2(0, 26));
        timeGroup.Pivot = new Vector2(0.5f, 0f);
        task.gTreePotTime = timeGroup.GameObject;
        var pill = UiBuild.Image("Pill", timeGroup, "UI/CounterPill", Center, new Vector2(250, 66), default, ImageType.Sliced);
        pill.RaycastTarget = false;
        var clock = UiBuild.Image("Clock", pill.Transform, "UI/IconClock", new Vector2(0f, 0.5f), new Vector2(54, 54), new Vector2(34, 2));
        clock.RaycastTarget = false;
        var count = UiBuild.Rect("Count", pill.Transform, Center, new Vector2(180, 60), new Vector2(24, 2));
        task.txtValueTime = ScreenKit.Label("Text", count, "", 34, Color.White, ScreenKit.Bold);

        // The paw lifts the flower out of its pot when it is picked, over everything else in the cell.
        var paw = UiBuild.Image("Hand", b, "UI/CatPaw", Center, new Vector2(120, 120), PlantAt + new Vector2(0, -30));
        paw.RaycastTarget = false;
        // A child of the paw, so the picked flower moves, shows and hides with it and needs no
        // animation of its own.
        var inHand = UiBuild.Image("TreeInHand", paw.Transform, "UI/PotEmpty", Center, new Vector2(200, 200), new Vector2(0, 74));
        inHand.RaycastTarget = false;
        paw.GameObject.SetActive(false);
        task.hand = paw;
        task.treeInHand = inHand;

        var racket = UiBuild.Image("Racket", b, "UI/IconBugNet", Center, new Vector2(150, 150), new Vector2(70, 120));
        // Pivot near the lower right corner, so a rotation swings the net about that point. The
        // position (70, 120) is therefore where this point sits, not the picture's middle.
        racket.RectTransform.Pivot = new Vector2(0.85f, 0.1f);
        racket.RaycastTarget = false;
        racket.GameObject.SetActive(false);
        task.racket = racket;

        // Starts at the position TaskTreePot defines as ShovelBack, so layout and animation share
        // one value.
        var shovel = UiBuild.Image("Shovel", b, "UI/IconShovel", Center, new Vector2(150, 150), TaskTreePot.ShovelBack);
        shovel.RaycastTarget = false;
        shovel.GameObject.SetActive(false);
        task.shovel = shovel;

        // Child of the cell instead of the pot body and added after it, so it covers the full cell
        // even when the body is hidden.
        var locked = UiBuild.Image("Locked", cell, "UI/TileEmpty", Center, new Vector2(CellWidth, CellHeight), default, ImageType.Sliced);
        var lockIcon = UiBuild.Image("Lock", locked.Transform, "UI/IconLock", Center, new Vector2(120, 120), new Vector2(0, 10));
        lockIcon.RaycastTarget = false;
        lockIcon.Color = Color.White.WithAlpha(0.85f);
        locked.GameObject.SetActive(false);
        task.objLockTree = locked.GameObject;
        return task;
    }

    /// <summary>A seed in its tile: the picture is the draggable, the count sits on a tag under it.</summary>
    public static TaskSeedInTreePot Seed(Transform parent)
    {
        // The tile is built around a separate Home rect, which is stored as trfUDD and stays put
        // while the seed itself is dragged.
        var cell = UiBuild.Rect("TaskSeedInTreePot", parent, new Vector2(0f, 0.5f), new Vector2(Popup_TreePot.SeedWidth, 160));
        cell.Pivot = Center;
        var task = cell.GameObject.AddComponent<TaskSeedInTreePot>();
        var tile = UiBuild.Image("Tile", cell, "UI/TileFrame", Center, new Vector2(120, 140), new Vector2(0, 4), ImageType.Sliced);
        tile.RaycastTarget = false;
        var home = UiBuild.Rect("Home", tile.Transform, Center, new Vector2(100, 100), new Vector2(0, 10));
        task.trfUDD = home;
        task.udd = Draggable("Seed", home, "UI/IconSeedBag", new Vector2(100, 100));
        // Draggable leaves the type open, so the caller has to say what is being dragged.
        task.udd.Type = DropType.Seed;
        // Works because Draggable puts the UIDragDrop on the same object as its Image; imgIcon is
        // thus the very picture that moves.
        task.imgIcon = task.udd.GetComponent<Image>();
        var tag = UiBuild.Image("Count", tile.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(96, 44), new Vector2(0, -6), ImageType.Sliced);
        tag.RaycastTarget = false;
        task.txtNumber = ScreenKit.Label("Text", tag.RectTransform, "x0", 28, Color.White, ScreenKit.Bold);
        cell.GameObject.SetActive(false);
        return task;
    }

    /// <summary>A picture that can be dragged out of its home and always comes back to it.</summary>
    public static UIDragDrop Draggable(string name, Transform home, string sprite, Vector2 size)
    {
        var img = UiBuild.Image(name, home, sprite, Center, size);
        img.RectTransform.Pivot = Center;
        img.PreserveAspect = true;
        // The drag component, its CanvasGroup and the image all live on one object, and
        // M_Transform is that object's own rect, so a drag moves the picture and not the home.
        var udd = img.GameObject.AddComponent<UIDragDrop>();
        udd.canvasGroup = img.GameObject.AddComponent<CanvasGroup>();
        udd.M_Transform = img.RectTransform;
        return udd;
    }

    /// <summary>
    /// Makes a round bubble with an icon, hidden at first. The bubble is returned, not the icon, so
    /// switching its object shows or hides both.
    /// </summary>
    private static Image Sign(string name, Transform parent, string sprite, Vector2 at)
    {
        var bubble = UiBuild.Image(name, parent, "UI/ButtonRound", Center, new Vector2(78, 82), at);
        bubble.RaycastTarget = false;
        var pic = UiBuild.Image("Icon", bubble.Transform, sprite, Center, new Vector2(54, 54), new Vector2(0, 3));
        pic.RaycastTarget = false;
        pic.PreserveAspect = true;
        bubble.GameObject.SetActive(false);
        return bubble;
    }

    /// <summary>Drops falling over the plant while it is watered (about two seconds).</summary>
    private static UiBurst Drops(RectTransform body)
    {
        // The node sits 40 above the plant, and the drops are placed relative to it: the first, at
        // (-70, 80), starts at (-70, 130) from the body's middle.
        var node = UiBuild.Rect("Water", body, Center, new Vector2(220, 200), PlantAt + new Vector2(0, 40));
        var burst = node.GameObject.AddComponent<UiBurst>();
        burst.fall = 150f;
        burst.seconds = 0.6f;
        burst.stagger = 0.11f;
        burst.length = 2f;
        foreach (var (x, y) in new[] { (-70f, 80f), (-20f, 96f), (30f, 84f), (76f, 92f), (-46f, 60f), (52f, 64f) })
        {
            var drop = UiBuild.Image("Drop", node, "UI/IconWaterDrop", Center, new Vector2(40, 40), new Vector2(x, y));
            drop.RaycastTarget = false;
        }

        // Hidden until watering; the six drops go on and off with their node.
        node.GameObject.SetActive(false);
        return burst;
    }

    /// <summary>Sparkles that pop round a planted pot when it shows.</summary>
    private static UiBurst Sparkles(RectTransform body)
    {
        var node = UiBuild.Rect("Sparkles", body, Center, new Vector2(260, 260), PlantAt);
        var burst = node.GameObject.AddComponent<UiBurst>();
        burst.seconds = 0.6f;
        burst.stagger = 0.09f;
        burst.length = 0.95f;
        // Each entry is x, y and size, measured from the plant's middle: the first sparkle is 54
        // across at (-96, 70), which is (-96, 80) in the body.
        foreach (var (x, y, s) in new[] { (-96f, 70f, 54f), (92f, 96f, 44f), (100f, -40f, 50f), (-84f, -60f, 40f) })
        {
            var spark = UiBuild.Image("Sparkle", node, "UI/IconSparkle", Center, new Vector2(s, s), new Vector2(x, y));
            spark.RaycastTarget = false;
        }

        node.GameObject.SetActive(false);
        return burst;
    }
}
