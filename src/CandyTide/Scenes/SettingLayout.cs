/*
 * Builds the settings dialog once as a template and fills the fields of its Popup_Setting
 * component, which drives the controls afterwards. Build sets up the panel and the language row
 * itself, and calls SliderRow for each volume, CloudCard for the cloud card and Entry for the row
 * that stands for one language. Positions are fixed numbers measured from the parent's edges, so
 * moving one piece can mean moving others that were placed to match it. Creation order matters
 * too, since later siblings are drawn over earlier ones.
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
/// The settings' template: a row each for music and sound (icon, name, slider, percentage), the language drop-down
/// with its list, and a card telling where the cloud copy goes.
/// </summary>
public static class SettingLayout
{
    public const string Title = "Settings";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Language = "Language";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_Setting>("popup_Setting", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(920, 1080), new Vector2(0, 10));
        var p = panel.Transform;
        DialogFrame.Title(p, Title, 640, 560);

        // The well covers 130 to 640 below the panel's top, and the cloud card starts at 672, so a
        // taller well needs the card moved down. Its three rows sit 160 apart, at -90, -250 and
        // -410.
        var well = UiBuild.Image("Rows", p, "UI/CardInset", Top, new Vector2(820, 510), new Vector2(0, -130), ImageType.Sliced);
        well.RectTransform.Pivot = Top;
        well.RaycastTarget = false;
        (dialog.slMusic, dialog.txtMusic) = SliderRow(well.Transform, "Music", "UI/IconMusic", Music, -90);
        (dialog.slSFX, dialog.txtSFX) = SliderRow(well.Transform, "Sound", "UI/IconSound", Sound, -250);

        var icon = UiBuild.Image("LanguageIcon", well.Transform, "UI/IconGlobe", new Vector2(0f, 1f), new Vector2(96, 96), new Vector2(84, -410));
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;
        var name = UiBuild.Rect("LanguageLabel", well.Transform, new Vector2(0f, 1f), new Vector2(220, 70), new Vector2(150, -410));
        name.Pivot = Left;
        ScreenKit.Label("Text", name, Language, 42, ScreenKit.Navy, ScreenKit.SemiBold, TextAnchor.MiddleLeft);

        var drop = UiBuild.Image("BtnLanguage", well.Transform, "UI/InputField", new Vector2(1f, 1f), new Vector2(380, 104), new Vector2(-226, -410), ImageType.Sliced);
        drop.RectTransform.Pivot = Center;
        var dropButton = drop.GameObject.AddComponent<UIButton>();
        dropButton.TargetGraphic = drop;
        dialog.btnComboBoxLanguage = dropButton;
        // The text stops 80 short of the right edge because the chevron, 56 wide and centred 48
        // from that edge, reaches 76 in.
        var shown = UiBuild.Stretch("Value", drop.Transform);
        shown.OffsetMin = new Vector2(34, 4);
        shown.OffsetMax = new Vector2(-80, -4);
        // The language is read once, when the template is built; the dialog keeps the text so that
        // it can be changed later.
        dialog.txtLanguage = ScreenKit.Label("Text", shown, Core.Module.Language, 42, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
        var chevron = UiBuild.Image("Chevron", drop.Transform, "UI/IconChevronDown", new Vector2(1f, 0.5f), new Vector2(56, 56), new Vector2(-48, 2));
        chevron.RectTransform.Pivot = Center;
        chevron.RaycastTarget = false;

        // The card must be made before the list, which would otherwise open behind it.
        CloudCard(p, dialog);

        // The list opens under the drop-down, over everything after it.
        var list = UiBuild.Image("ListLanguage", p, "UI/CardInset", new Vector2(1f, 1f), new Vector2(Popup_Setting.EntryWidth + 24, 120), new Vector2(-226 - 50, -614), ImageType.Sliced);
        // The list belongs to the panel, not the well, so the drop-down's place is converted: the
        // well is inset (920 - 820) / 2 = 50, giving x = -226 - 50. The drop-down's centre is at
        // -130 - 410 = -540 and its lower edge at -592, so the list's top at -614 leaves a gap of
        // 22. Move the well or the drop-down and these numbers must follow.
        list.RectTransform.Pivot = Top;
        // The list is 24 wider than its content, which leaves a border of 12 at each side to match
        // the 12 above.
        var content = UiBuild.Rect("Content", list.Transform, Top, new Vector2(Popup_Setting.EntryWidth, Popup_Setting.EntryHeight), new Vector2(0, -12));
        content.Pivot = Top;
        dialog.contentTaskLanguage = content;
        list.GameObject.SetActive(false);
        dialog.gListItem = list.GameObject;
        // The entry sits under the root rather than in the content, so the content starts with no
        // rows of its own.
        dialog.taskTemplate = Entry(root.Transform);

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// Builds one volume row centred on y, measured from the well's top, and returns the two parts
    /// the dialog needs. The name sits 34 above y and the track 24 below it, so for y = -90 they
    /// are at -56 and -114.
    /// </summary>
    private static (Slider Slider, Text Value) SliderRow(Transform parent, string name, string icon, string label, float y)
    {
        var pic = UiBuild.Image(name + "Icon", parent, icon, new Vector2(0f, 1f), new Vector2(96, 96), new Vector2(84, y));
        pic.RectTransform.Pivot = Center;
        pic.RaycastTarget = false;
        var title = UiBuild.Rect(name + "Label", parent, new Vector2(0f, 1f), new Vector2(200, 60), new Vector2(150, y + 34));
        title.Pivot = Left;
        ScreenKit.Label("Text", title, label, 40, ScreenKit.Navy, ScreenKit.SemiBold, TextAnchor.MiddleLeft);

        // The track takes the presses; the knob rides along its inner width.
        var track = UiBuild.Image(name + "Slider", parent, "UI/SliderTrack", new Vector2(0f, 1f), new Vector2(460, 48), new Vector2(150, y - 24), ImageType.Sliced);
        // With its left edge as pivot the track runs from 150 to 610, and the value pill starts at
        // 820 - 96 - 66 = 658.
        track.RectTransform.Pivot = Left;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        var fillArea = UiBuild.Stretch("Fill Area", track.Transform);
        var fill = UiBuild.Image("Fill", fillArea, "UI/SliderFill", Left, new Vector2(0, 48), default, ImageType.Sliced);
        // Anchors and offsets replace the size given above: the fill now covers its whole area,
        // and its width follows the anchors instead of a fixed number.
        fill.RectTransform.AnchorMin = new Vector2(0f, 0f);
        fill.RectTransform.AnchorMax = new Vector2(1f, 1f);
        fill.RectTransform.OffsetMin = Vector2.Zero;
        fill.RectTransform.OffsetMax = Vector2.Zero;
        fill.RaycastTarget = false;
        var handleArea = UiBuild.Stretch("Handle Area", track.Transform);
        // The inset leaves the knob's centre 460 - 48 = 412 units of travel. At either end the
        // knob, 84 wide, still reaches 18 past the track.
        handleArea.OffsetMin = new Vector2(24, 0);
        handleArea.OffsetMax = new Vector2(-24, 0);
        var knob = UiBuild.Image("Knob", handleArea, "UI/SliderKnob", Left, new Vector2(84, 90), new Vector2(0, 2));
        knob.RectTransform.Pivot = Center;
        knob.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        // Set once both rects are assigned, and in step with the "100" written in the pill below.
        slider.Value = 1f;

        var value = UiBuild.Image(name + "Value", parent, "UI/CounterPill", new Vector2(1f, 1f), new Vector2(132, 74), new Vector2(-96, y - 24), ImageType.Sliced);
        value.RectTransform.Pivot = Center;
        value.RaycastTarget = false;
        var text = ScreenKit.Label("Text", value.RectTransform, "100", 40, Color.White, ScreenKit.Bold);
        return (slider, text);
    }

    /// <summary>
    /// Builds the card and gives the dialog its icon and two texts. State and place start empty,
    /// since only the title is known while building.
    /// </summary>
    private static void CloudCard(Transform parent, Popup_Setting dialog)
    {
        var card = UiBuild.Image("Cloud", parent, "UI/Card", Top, new Vector2(820, 320), new Vector2(0, -672), ImageType.Sliced);
        card.RectTransform.Pivot = Top;
        card.RaycastTarget = false;
        var t = card.Transform;
        var icon = UiBuild.Image("Icon", t, "UI/IconCloud", new Vector2(0f, 1f), new Vector2(120, 120), new Vector2(96, -96));
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;
        dialog.imCloud = icon;

        // Title and state both start at x = 180, clear of the icon, which ends at 96 + 60 = 156.
        var title = UiBuild.Rect("Title", t, new Vector2(0f, 1f), new Vector2(600, 60), new Vector2(180, -62));
        title.Pivot = Left;
        ScreenKit.Label("Text", title, Popup_Setting.CloudTitle, 42, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);

        var state = UiBuild.Rect("State", t, new Vector2(0f, 1f), new Vector2(600, 56), new Vector2(180, -122));
        state.Pivot = Left;
        dialog.txtCloud = ScreenKit.Label("Text", state, "", 38, ScreenKit.Navy, ScreenKit.SemiBold, TextAnchor.MiddleLeft);

        // Anchored to the card's bottom, this block covers 27 to 137 above it, while the state
        // line ends 170 above it. A shorter card would close that gap of 33.
        var where = UiBuild.Rect("Where", t, new Vector2(0.5f, 0f), new Vector2(740, 110), new Vector2(0, 82));
        where.Pivot = Center;
        var whereText = ScreenKit.Label("Text", where, "", 30, ScreenKit.Navy.WithAlpha(0.85f), ScreenKit.Regular, TextAnchor.MiddleLeft);
        // Label switches wrapping off, and this longer text needs more than one line.
        whereText.Wrap = true;
        whereText.LineSpacing = 1.05f;
        dialog.txtCloudWhere = whereText;
    }

    /// <summary>
    /// Builds the one row that serves as pattern for the language list. It is 6 lower than
    /// EntryHeight, the height given to the list's content.
    /// </summary>
    private static TaskComboBoxLanguage Entry(Transform parent)
    {
        var row = UiBuild.Image("TaskLanguage", parent, "UI/ListRow", Top, new Vector2(Popup_Setting.EntryWidth, Popup_Setting.EntryHeight - 6), default, ImageType.Sliced);
        row.RectTransform.Pivot = Center;
        var entry = row.GameObject.AddComponent<TaskComboBoxLanguage>();
        entry.imLanguage = row;
        // The component receives both row pictures in this order, plain first, so any index into
        // the list depends on it.
        entry.sprBorder = new List<Sprite?> { Sprites.Get("UI/ListRow"), Sprites.Get("UI/ListRowAlt") };
        var button = row.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = row;
        entry.btn = button;
        var text = UiBuild.Stretch("Text", row.Transform);
        text.OffsetMin = new Vector2(30, 8);
        text.OffsetMax = new Vector2(-20, 0);
        entry.txtLanguage = ScreenKit.Label("Label", text, "", 40, ScreenKit.Navy, ScreenKit.SemiBold, TextAnchor.MiddleLeft);
        // The pattern itself stays hidden, so a copy that keeps this state has to be activated
        // before it shows.
        row.GameObject.SetActive(false);
        return entry;
    }
}
