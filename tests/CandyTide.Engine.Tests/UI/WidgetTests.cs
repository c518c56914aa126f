/*
 * Drives the slider, text field, scroll view and virtual list through simulated input. A test
 * hands pointer, wheel or key events to the loop's backend, steps frames so the widgets take them
 * in, then reads the widget's value and the rects it moves. Drag and Keys bundle events with the
 * steps they need, and MakeScrollView builds the 500-unit-high view that the scroll and list tests
 * share. Press, move and release are stepped one by one, since the widgets react frame by frame.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.UI;
using static CandyTide.Engine.Tests.UI.UiFixture;

namespace CandyTide.Engine.Tests.UI;

public class WidgetTests
{
    [Theory]
    [InlineData(1f, false, 0.25f, 0.75f)]
    [InlineData(4f, true, 1f, 3f)]
    public void A_slider_follows_the_press_and_the_drag(float max, bool whole, float atPress, float afterDrag)
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var back = MakeImage("slider", canvas.Transform, new Vector2(400, 40));
        var fill = MakeRect("fill", back.Transform, Vector2.Zero);
        fill.Stretch();
        var handle = MakeRect("handle", back.Transform, new Vector2(40, 40));
        var slider = back.GameObject.AddComponent<Slider>();
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider spans -200 to 200 units, so the press lies at (-100 + 200) / 400 = 0.25 of
        // it, which is 1 when the maximum is 4.
        t.Backend.PointerDown(Screen(-100, 0));
        t.Step();
        Assert.Equal(atPress, slider.Value, 5);
        // The new point is at (100 + 200) / 400 = 0.75, or 3 of 4.
        t.Backend.PointerMove(Screen(100, 0)); // no drag threshold: the first frames follow too
        t.Step();
        t.Backend.PointerUp();
        t.Step();

        Assert.Equal(afterDrag, slider.Value, 5);
        // One event per change of value: the release at the same place adds none.
        Assert.Equal(new[] { atPress, afterDrag }, seen);
        // Fill and handle are placed by anchors as a share of the range, so both rows end at 0.75,
        // whether the value is 0.75 of 1 or 3 of 4.
        Assert.Equal(0.75f, fill.AnchorMax.X, 5);
        Assert.Equal(0.75f, handle.AnchorMin.X, 5);
        Assert.Equal(0.75f, handle.AnchorMax.X, 5);

        t.Backend.PointerDown(Screen(900, 0));
        t.Step();
        Assert.Equal(afterDrag, slider.Value); // pressed outside: not the slider's press
    }

    [Fact]
    public void A_text_field_edits_one_line_and_ends_the_edit_on_enter_or_a_press_elsewhere()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var box = MakeImage("name", canvas.Transform, new Vector2(400, 80));
        var text = MakeRect("text", box.Transform, new Vector2(400, 80)).GameObject.AddComponent<Text>();
        var hint = MakeRect("hint", box.Transform, new Vector2(400, 80)).GameObject.AddComponent<Text>();
        hint.Value = "Your name";
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        t.Backend.Tap(Screen(0, 0));
        t.Step(2);
        Assert.True(field.IsFocused);
        t.Backend.Type("hello");
        t.Step();
        Assert.Equal("hello", text.Value);
        // The placeholder is switched off as soon as there is text.
        Assert.False(hint.Enabled);

        // The caret goes from 5 to 3, between the two l's, and Backspace removes the first of
        // them, leaving it at 2.
        Keys(t, KeyCode.Left, KeyCode.Left, KeyCode.Backspace);
        Assert.Equal("helo", field.Value);
        // X goes in at caret 2, giving "heXlo". The line break is dropped and, unlike the Enter
        // key, does not end the edit. Home and Delete then take away the h.
        t.Backend.Type("X\n");
        t.Step();
        Keys(t, KeyCode.Home, KeyCode.Delete);
        Assert.Equal("eXlo", field.Value);
        field.CharacterLimit = 6;
        Keys(t, KeyCode.End);
        // Four characters are there and the limit is 6, so only "12" of the typed text fits.
        t.Backend.Type("12345");
        t.Step();
        Assert.Equal("eXlo12", field.Value);
        Assert.Equal(6, field.CaretPosition);
        Assert.Empty(ended);

        Keys(t, KeyCode.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "eXlo12" }, ended);
        // Without focus, typed text must not reach the field.
        t.Backend.Type("ignored");
        t.Step();
        Assert.Equal("eXlo12", field.Value);

        t.Backend.Tap(Screen(0, 0));
        t.Step(2);
        Assert.True(field.IsFocused);
        // This point is on the screen but outside the 80-unit-high box. The edit ends and is
        // reported a second time, although the text did not change.
        t.Backend.Tap(Screen(0, 600));
        t.Step(2);
        Assert.False(field.IsFocused);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void A_clamped_scroll_view_stops_at_its_ends_for_the_wheel_and_the_finger()
    {
        using var t = new TestLoop();
        var scroll = MakeScrollView(out var content, 1500);
        scroll.MovementType = ScrollMovement.Clamped;
        // The wheel acts on what lies under the pointer, so the pointer is put over the view
        // first.
        t.Backend.PointerMove(Screen(0, 0));

        // One notch moves 60 units. Content of 1500 in a view of 500 can travel 1000, and the
        // normalized position counts down from 1 at the top: 1 - 60 / 1000 = 0.94.
        t.Backend.Wheel(-1);
        t.Step(2);
        Assert.Equal(60f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.94f, scroll.VerticalNormalizedPosition, 4);
        // Five notches back would be 300 units, but only 60 are left to the top.
        t.Backend.Wheel(5);
        t.Step(2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        t.Backend.Wheel(-100);
        t.Step(2);
        Assert.Equal(1000f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        // Dragging up at the bottom end has nothing more to show, so a clamped view stays put.
        Drag(t, Screen(0, 0), new Vector2(0, 150));
        Assert.Equal(1000f, content.AnchoredPosition.Y, 3);
        // 130 pixels past the threshold are 260 units, and the flick glides on.
        Drag(t, Screen(0, 0), new Vector2(0, -150));
        float released = content.AnchoredPosition.Y;
        // The drag alone leads to 1000 - 260 = 740, the upper bound; the glide can only lower it.
        Assert.InRange(released, 650f, 740.01f); // the release frame already glides
        t.Step(60);
        Assert.InRange(content.AnchoredPosition.Y, 0f, released - 20f);
    }

    [Fact]
    public void An_elastic_scroll_view_gives_way_past_its_end_and_springs_back()
    {
        using var t = new TestLoop();
        var scroll = MakeScrollView(out var content, 1500);
        Assert.Equal(ScrollMovement.Elastic, scroll.MovementType);

        t.Backend.PointerDown(Screen(0, 0));
        t.Step();
        // These 20 pixels only get the drag past its threshold; the pull is measured from here, so
        // the next move of 100 pixels makes 200 units.
        t.Backend.PointerMove(Screen(0, -20));
        t.Step();
        t.Backend.PointerMove(Screen(0, -120)); // 200 units past the top
        t.Step();
        // The content follows the finger, but by less than the full 200 units.
        Assert.InRange(content.AnchoredPosition.Y, -199f, -1f);
        t.Backend.PointerUp();
        // Sixty frames are enough for the spring to bring the content back to its top.
        t.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_virtual_list_has_cells_only_for_the_rows_in_view_and_recycles_them()
    {
        using var t = new TestLoop();
        // Content starts with no height because the list sets it from the row count: 100 rows of
        // 100 units make 10000.
        var scroll = MakeScrollView(out var content, 0);
        var template = GameObject.CreateTemplate("Row", rect: true);
        template.AddComponent<Image>();
        var list = scroll.GameObject.AddComponent<VirtualList>();
        list.CellTemplate = template;
        list.RowHeight = 100;
        var bound = new List<int>();
        list.Bind = (cell, row) => bound.Add(row);

        list.SetCount(100);
        t.Step();
        Assert.Equal(10000f, content.SizeDelta.Y);
        Assert.Equal(6, list.CellCount); // 500 units of view: five rows, plus one
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, bound);
        // Kept to check later that a row still in view keeps its own cell.
        var third = list.GetCell(2);

        bound.Clear();
        // The travel is 10000 - 500 = 9500, so this scrolls 250 units down. The view then shows
        // 250 to 750, rows 2 to 7: the cells of rows 0 and 1 are bound again to 6 and 7, and rows
        // 2 to 5 are not bound anew.
        scroll.VerticalNormalizedPosition = 1f - 250f / 9500f;
        t.Step();
        Assert.Equal(6, list.CellCount);
        Assert.Equal(new[] { 6, 7 }, bound.OrderBy(r => r));
        Assert.Null(list.GetCell(1));
        Assert.Same(third, list.GetCell(2));
        // Rows hang down from the top edge, so row 7 is at -7 * 100.
        Assert.Equal(-700f, list.GetCell(7)!.RectTransform!.AnchoredPosition.Y);
        Assert.Equal(6, content.Transform.ChildCount);

        // The spacing is counted after the last row too: 3 * (100 + 20) = 360.
        list.Spacing = 20;
        list.SetCount(3);
        t.Step(60); // the shorter content springs back to the top
        Assert.Equal(360f, content.SizeDelta.Y);
        // Cells no longer needed may stay as children but must be inactive.
        Assert.Equal(3, CountActive(content));
    }

    /// <summary>
    /// The content is anchored to the view's top edge with its pivot at the top, so
    /// AnchoredPosition.Y is the distance scrolled, 0 at the top. The anchors span the full width,
    /// so a SizeDelta.X of 0 means as wide as the view.
    /// </summary>
    private static ScrollRect MakeScrollView(out RectTransform content, float contentHeight)
    {
        var canvas = MakeCanvas();
        var view = MakeImage("view", canvas.Transform, new Vector2(400, 500));
        view.GameObject.AddComponent<RectMask2D>();
        content = MakeRect("content", view.Transform, new Vector2(0, contentHeight));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// The first 20 pixels pass the drag threshold and the rest moves the content. The vector must
    /// not be zero, as it is normalized, and should be longer than 20 pixels or the second move
    /// turns back.
    /// </summary>
    private static void Drag(TestLoop t, Vector2 from, Vector2 by)
    {
        t.Backend.PointerDown(from);
        t.Step();
        t.Backend.PointerMove(from + Vector2.Normalize(by) * 20);
        t.Step();
        t.Backend.PointerMove(from + by);
        t.Step();
        t.Backend.PointerUp();
        t.Step();
    }

    /// <summary>
    /// Each key gets its own two frames, so the same key twice in a row, such as Left, counts as
    /// two presses.
    /// </summary>
    private static void Keys(TestLoop t, params KeyCode[] keys)
    {
        foreach (var k in keys)
        {
            t.Backend.KeyPress(k);
            t.Step(2);
        }
    }

    /// <summary>
    /// Looks at the direct children only and at their own active flag, not at whether a parent is
    /// inactive.
    /// </summary>
    private static int CountActive(RectTransform parent)
    {
        int n = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            n += parent.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
