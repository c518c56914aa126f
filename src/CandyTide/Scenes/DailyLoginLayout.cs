/*
 * Builds the login calendar's template in code and hands its parts to Popup_DailyLogin. Build lays
 * out the frame, then makes the day cards in day order, so a card's place in taskDayDailies equals
 * its zero-based IDDay. DayCard and SkinCard share one path: Card makes the background and
 * highlight, the method adds its own content, and Finish lays the veil and the claim button over
 * it. Highlight, veil and button are stored on the card's TaskDayDaily and start hidden, so a
 * fresh template shows no day as current or claimed.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The login calendar's template: six day cards in two rows and a wide seventh card where a cat models the day-7
/// skin. Today's card glows and carries the claim button; a claimed card is veiled under a green tick.
/// </summary>
public static class DailyLoginLayout
{
    public const string Title = "Daily Gifts";
    public const string Line = "Come back every day for a new gift!";
    public const string Claim = "Claim";
    public const string Claimed = "Claimed";
    public const string SkinLine = "A new look for your crew!";

    /// <summary>
    /// Width and gap fix the whole grid: three cards and two gaps make 888 units inside the
    /// 980-unit panel, which leaves 46 at each side. Wider cards need a wider panel too.
    /// </summary>
    public const float CardWidth = 280f;
    public const float CardHeight = 340f;
    public const float Gap = 24f;

    /// <summary>Between the rows: room for the claim button, which hangs over its card's lower edge.</summary>
    public const float RowGap = 64f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Tints the card sprite that Finish lays over a claimed card; at 55% opacity the content below
    /// still shows through.
    /// </summary>
    private static readonly Color Veil = Color.Hex("#2B3A55").WithAlpha(0.55f);

    /// <summary>Picture and amount of days 1 to 6.</summary>
    private static readonly (string Icon, string Amount)[] DayLooks =
    {
        ("UI/IconCoinPile", "20,000"),
        ("UI/IconCoinPile", "50,000"),
        ("UI/IconGemPile", "100"),
        ("UI/IconSeedBag", "10 Seeds"),
        ("UI/IconSeedBag", "15 Seeds"),
        ("UI/IconGemPile", "1,000"),
    };

    /// <summary>
    /// Returns the template's root, with every card already in the dialog's list. DialogLayouts
    /// stores it in the manager's popup_DailyLogin.
    /// </summary>
    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_DailyLogin>("popup_DailyLogin", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(980, 1440), new Vector2(0, -10));
        var p = panel.Transform;

        DialogFrame.Title(p, Title, 660, 580, 66);

        var line = UiBuild.Rect("Line", p, Top, new Vector2(880, 60), new Vector2(0, -138));
        line.Pivot = Center;
        ScreenKit.Label("Text", line, Line, 38, ScreenKit.Navy, ScreenKit.Medium);

        float rowWidth = 3 * CardWidth + 2 * Gap;
        // The bound must not exceed the entries in DayLooks, which is indexed by day; a shorter
        // table would throw here. The seventh card is added after the loop because it has its own
        // layout.
        for (int day = 0; day < 6; day++)
        {
            // Centres a row on the panel: columns 0, 1 and 2 land at x = -304, 0 and 304, since
            // half the row is 444 and half a card is 140.
            float x = -rowWidth / 2 + CardWidth / 2 + (day % 3) * (CardWidth + Gap);
            // Integer division picks the row: days 0 to 2 give y = -184, days 3 to 5 give -588.
            // Cards hang from their top edge, so y is the card's top.
            float y = -184 - (day / 3) * (CardHeight + RowGap);
            dialog.taskDayDailies.Add(DayCard(p, day, new Vector2(x, y), DayLooks[day].Icon, DayLooks[day].Amount));
        }

        // Third row, as wide as the three columns together: its top is at -184 - 808 = -992 and
        // its bottom at -1332, which leaves 108 units of the 1440-unit panel for the button
        // hanging below it.
        var (last, cat) = SkinCard(p, new Vector2(0, -184 - 2 * (CardHeight + RowGap)), rowWidth);
        dialog.taskDayDailies.Add(last);
        // The dialog gets the cat's skin component as well as the card, so it can dress the model
        // without searching the hierarchy.
        dialog.matchSkinDay7 = cat;

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// Makes one of the narrow cards. The day is zero-based here and in the task, and only the
    /// label adds one; icon and amount are looks, and changing them changes no reward in this
    /// class.
    /// </summary>
    private static TaskDayDaily DayCard(Transform parent, int day, Vector2 position, string icon, string amount)
    {
        var (card, task) = Card(parent, day, position, new Vector2(CardWidth, CardHeight));
        var t = card.Transform;

        var label = UiBuild.Rect("Day", t, Top, new Vector2(CardWidth - 20, 56), new Vector2(0, -42));
        label.Pivot = Center;
        ScreenKit.Label("Text", label, DayText(day), 40, ScreenKit.Navy, ScreenKit.Bold);

        var pic = UiBuild.Image("Icon", t, icon, Center, new Vector2(150, 150), new Vector2(0, 18));
        pic.PreserveAspect = true;
        // The picture lets pointer hits through, as do the highlight, the veil and its marks, so
        // decoration does not take a press meant for the claim button.
        pic.RaycastTarget = false;

        var value = UiBuild.Rect("Amount", t, new Vector2(0.5f, 0f), new Vector2(CardWidth - 24, 56), new Vector2(0, 78));
        value.Pivot = Center;
        var text = ScreenKit.Label("Text", value, amount, 42, ScreenKit.Navy, ScreenKit.Bold);
        // A long amount shrinks from 42 down to 28 to stay inside its 256-unit box.
        text.BestFit = true;
        text.MinSize = 28;
        text.MaxSize = 42;

        // Must come after the content, because later siblings draw over earlier ones. The button
        // is centred on the card's lower edge.
        Finish(card, task, new Vector2(0.5f, 0f), Vector2.Zero);
        return task;
    }

    /// <summary>
    /// Makes the day-7 card and returns two things: the task for the day list and the skin
    /// component of the cat. Text starts 350 units from the left edge, clear of the cat, whose feet
    /// point is at 170.
    /// </summary>
    private static (TaskDayDaily Task, MixAndMatchSkin Cat) SkinCard(Transform parent, Vector2 position, float width)
    {
        var (card, task) = Card(parent, 6, position, new Vector2(width, CardHeight));
        var t = card.Transform;

        // The cat stands in the card's left third on a soft glow.
        ShopKit.Glow(t, new Vector2(0f, 0.5f), 330, new Vector2(170, 0), 0.6f);
        var stand = UiBuild.Rect("Cat", t, new Vector2(0f, 0f), new Vector2(10, 10), new Vector2(170, 44));
        stand.Pivot = Center;
        var body = stand.GameObject.AddComponent<SkeletonGraphic>();
        body.SkeletonDataName = "Cat";
        body.CanvasUnitsPerUnit = 190f;
        // The idle is started only when the skeleton loaded and has that animation; otherwise the
        // card is still built, with the cat left unanimated.
        if (body.IsValid && body.SkeletonData?.FindAnimation("Idle1") is not null)
        {
            body.AnimationState.SetAnimation(0, "Idle1", true);
        }

        var look = ShipBuilder.CatLook(stand.GameObject, body);

        var label = UiBuild.Rect("Day", t, new Vector2(0f, 1f), new Vector2(480, 60), new Vector2(350, -52));
        label.Pivot = new Vector2(0f, 0.5f);
        ScreenKit.Label("Text", label, DayText(6), 44, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);

        var name = UiBuild.Rect("Skin", t, new Vector2(0f, 1f), new Vector2(500, 70), new Vector2(350, -118));
        name.Pivot = new Vector2(0f, 0.5f);
        var nameText = ScreenKit.Label("Text", name, "Faithful Sailor", 52, Color.Hex("#E0508F"), ScreenKit.Bold, TextAnchor.MiddleLeft);
        // The name's box ends at 850 of the card's 888 units, so a longer skin name shrinks, down
        // to 32, before it reaches the edge.
        nameText.BestFit = true;
        nameText.MinSize = 32;
        nameText.MaxSize = 52;

        var sub = UiBuild.Rect("Line", t, new Vector2(0f, 1f), new Vector2(500, 50), new Vector2(350, -176));
        sub.Pivot = new Vector2(0f, 0.5f);
        ScreenKit.Label("Text", sub, SkinLine, 34, ScreenKit.Navy, ScreenKit.Medium, TextAnchor.MiddleLeft);

        // The button moves to the right, its centre 170 units in from the card's edge, so it
        // covers neither the cat nor the middle of the text.
        Finish(card, task, new Vector2(1f, 0f), new Vector2(-170, 0));
        return (task, look);
    }

    /// <summary>The card with its highlight behind the content; <see cref="Finish"/> adds the veil and the button on top.</summary>
    private static (Image Card, TaskDayDaily Task) Card(Transform parent, int day, Vector2 position, Vector2 size)
    {
        // The object name counts from one, while IDDay below counts from zero: day 0 becomes
        // "Day1". The invariant culture keeps the digits the same on every system.
        var card = UiBuild.Image("Day" + (day + 1).ToString(CultureInfo.InvariantCulture), parent, "UI/Card", Top, size, position, ImageType.Sliced);
        // With the pivot at the top, the position is the card's top edge, which the row arithmetic
        // in Build relies on.
        card.RectTransform.Pivot = Top;
        var task = card.GameObject.AddComponent<TaskDayDaily>();
        task.IDDay = day;

        // The frame is 22 units larger in both directions, so it shows as an 11-unit rim around
        // the card: 302 x 362 for a small one.
        var focus = UiBuild.Image("Focus", card.Transform, "UI/TileFrameSelected", Center, size + new Vector2(22, 22), default, ImageType.Sliced);
        focus.RectTransform.Pivot = Center;
        focus.RaycastTarget = false;
        focus.GameObject.SetActive(false);
        task.objFocus = focus.GameObject;
        return (card, task);
    }

    /// <summary>
    /// Adds the parts that depend on the day's state and stores them on the task. The two button
    /// arguments are the only difference between the small cards and the wide one.
    /// </summary>
    private static void Finish(Image card, TaskDayDaily task, Vector2 buttonAnchor, Vector2 buttonAt)
    {
        var t = card.Transform;
        // The veil takes its size from the card itself, so the same code covers 280 x 340 and 888
        // x 340. Tick and label are its children, so switching this one object shows or hides all
        // three.
        var clear = UiBuild.Image("Clear", t, "UI/Card", Center, card.RectTransform.SizeDelta, default, ImageType.Sliced);
        clear.RectTransform.Pivot = Center;
        clear.Color = Veil;
        clear.RaycastTarget = false;
        var tick = UiBuild.Image("Tick", clear.Transform, "UI/IconCheck", Center, new Vector2(150, 150), new Vector2(0, 20));
        tick.PreserveAspect = true;
        tick.RaycastTarget = false;

        // The tag covers the amount, which was paid.
        var done = UiBuild.Image("Label", clear.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(236, 64), new Vector2(0, 78), ImageType.Sliced);
        done.RectTransform.Pivot = Center;
        done.RaycastTarget = false;
        ScreenKit.Label("Text", done.RectTransform, Claimed, 38, Color.White, ScreenKit.Bold);
        clear.GameObject.SetActive(false);
        task.objClear = clear.GameObject;

        // Made after the veil, so it draws above it. With the centred pivot, half of its 104 units
        // hang below the card; that takes 52 of the 64 units between rows.
        var button = ScreenKit.PushButton("BtnClaim", t, "UI/ButtonPrimary", Claim, buttonAnchor, new Vector2(220, 104), buttonAt);
        button.RectTransform!.Pivot = Center;
        if (button.GameObject.GetComponentInChildren<Text>() is { } label)
        {
            // The caption is reached through the button's children and may be absent, in which
            // case this is skipped. Raising the box's lower edge by 18 moves the text up on the
            // button's face.
            label.FontSize = 42;
            label.RectTransform.OffsetMin = new Vector2(0, 18);
        }

        // Hidden and not pressable until other code turns on both; showing the object alone would
        // give a dead button.
        button.Interactable = false;
        button.GameObject.SetActive(false);
        task.btnClaim = button;
    }

    private static string DayText(int day) => "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);
}
