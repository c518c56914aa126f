/*
 * Checks how pointer input finds interface elements and turns into down, up, click, drag and drop
 * events. Some tests ask the event system directly which graphic lies under a point. The others
 * feed pointer actions to the test backend and step the loop after each, since the input is
 * handled during a frame. Small handler components append to one shared log, so a single joined
 * string shows both which events came and in what order. Points are given as offsets from the
 * canvas centre and converted to pixels by Screen.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using static CandyTide.Engine.Tests.UI.UiFixture;

namespace CandyTide.Engine.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 Centre = Screen(0, 0);

    /// <summary>
    /// Logs pointer events with the object's name, so several recorders can share one list and an
    /// event sent to the wrong element shows up.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add(Name + " down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add(Name + " up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add(Name + " click");
    }

    /// <summary>Follows the pointer while dragged and lets hits through, like the garden's seeds and tools.</summary>
    private sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events = null!;
        public bool LetThrough = true;

        public void OnBeginDrag(PointerEventData eventData)
        {
            Events.Add("begin");
            // With hits let through, the element under the pointer can be found even though the
            // dragged image covers it.
            GetComponent<CanvasGroup>()!.BlocksRaycasts = !LetThrough;
        }

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            var rt = RectTransform!;
            // Converts the pointer's pixels into the parent's space, so the element sits under the
            // pointer whatever the canvas scale.
            RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)rt.Parent!, eventData.Position, null, out var local);
            rt.AnchoredPosition = local;
        }

        public void OnEndDrag(PointerEventData eventData)
        {
            Events.Add("end");
            // Restores hits at the end of the drag; otherwise the element could not be picked up
            // again.
            GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        }
    }

    private sealed class DropTarget : Behaviour, IDropHandler
    {
        public List<string> Events = null!;

        /// <summary>
        /// Relies on the dragged object still being set on the event data while the drop is
        /// delivered.
        /// </summary>
        public void OnDrop(PointerEventData eventData) => Events.Add("drop " + eventData.PointerDrag!.Name + " on " + Name);
    }

    [Fact]
    public void The_topmost_hit_accepting_element_takes_the_hit()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var bottom = MakeImage("bottom", canvas.Transform, new Vector2(400, 400));
        var group = MakeRect("group", canvas.Transform, new Vector2(400, 400)).GameObject.AddComponent<CanvasGroup>();
        var top = MakeImage("top", group.Transform, new Vector2(200, 200));
        var es = EventSystem.Current!;
        var hits = new List<Graphic>();

        es.RaycastAll(Centre, hits);
        // The list runs from the topmost element down.
        Assert.Equal(new Graphic[] { top, bottom }, hits);

        top.RaycastTarget = false;
        Assert.Same(bottom, es.Raycast(Centre));
        top.RaycastTarget = true;

        // An invisible, non-interactable group still takes hits; only BlocksRaycasts lets them
        // through.
        group.Alpha = 0;
        group.Interactable = false;
        Assert.Same(top, es.Raycast(Centre));
        group.BlocksRaycasts = false;
        Assert.Same(bottom, es.Raycast(Centre));
        group.BlocksRaycasts = true;

        top.GameObject.SetActive(false);
        Assert.Same(bottom, es.Raycast(Centre));

        // A canvas sorted above wins, though built later; and nothing is hit outside every element.
        var dialogs = MakeCanvas("dialogs", order: 1);
        var dialog = MakeImage("dialog", dialogs.Transform, new Vector2(50, 50));
        // Makes the first canvas the last sibling, so that only the sorting order can put the
        // dialog on top.
        canvas.Transform.SetAsLastSibling();
        Assert.Same(dialog, es.Raycast(Centre));
        // The largest element reaches 200 units from the centre, so 300 is outside them all.
        Assert.Null(es.Raycast(Screen(300, 300)));
    }

    [Fact]
    public void A_mask_cuts_hits_outside_its_rectangle()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var below = MakeImage("below", canvas.Transform, new Vector2(400, 400));
        var mask = MakeRect("mask", canvas.Transform, new Vector2(100, 100), new Vector2(150, 0));
        mask.GameObject.AddComponent<RectMask2D>();
        var wide = MakeImage("wide", mask, new Vector2(300, 100));
        var es = EventSystem.Current!;

        // The mask spans x from 100 to 200, the wide image 0 to 300, and the lower image -200 to
        // 200. At 150 the wide image wins; at 60 it is masked away and the lower one is hit; at
        // 250 the mask cuts the one and the other does not reach.
        Assert.Same(wide, es.Raycast(Screen(150, 0)));
        Assert.Same(below, es.Raycast(Screen(60, 0)));
        Assert.Null(es.Raycast(Screen(250, 0)));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_hit_accepting_elements()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        // Covers the whole canvas but accepts no hits, so the pointer over it does not count as
        // over the interface.
        MakeImage("decor", canvas.Transform, new Vector2(1080, 1920)).RaycastTarget = false;
        MakeImage("counter", canvas.Transform, new Vector2(100, 100), new Vector2(400, 800));
        var es = EventSystem.Current!;

        t.Backend.PointerMove(Screen(400, 800));
        t.Step();
        Assert.True(es.IsPointerOverGameObject());
        t.Backend.PointerMove(Centre);
        t.Step();
        Assert.False(es.IsPointerOverGameObject());
    }

    [Theory]
    [InlineData(0, 0, "button down,button up,button click")]
    [InlineData(6, 0, "button down,button up,button click")] // within the drag threshold
    [InlineData(0, 300, "button down,button up")] // released over the other button
    public void A_click_needs_the_press_and_the_release_on_the_same_element(float dx, float dy, string expected)
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var log = new List<string>();
        var button = MakeRect("button", canvas.Transform, new Vector2(200, 100));
        button.GameObject.AddComponent<Recorder>().Events = log;
        // Events climb from the hit label to the nearest parent with a handler, which is why the
        // log names the button.
        MakeImage("label", button, new Vector2(200, 100)); // the hit lands on a child without handlers
        var other = MakeImage("other", canvas.Transform, new Vector2(200, 100), new Vector2(0, 600));
        other.GameObject.AddComponent<Recorder>().Events = log;

        t.Backend.PointerDown(Centre);
        t.Step();
        t.Backend.PointerMove(Centre + new Vector2(dx, dy));
        t.Step();
        t.Backend.PointerUp();
        t.Step();

        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void A_button_clicks_only_while_interactable()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var image = MakeImage("button", canvas.Transform, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        t.Backend.Tap(Centre);
        t.Step(2);
        button.Interactable = false;
        t.Backend.Tap(Centre);
        t.Step(2);
        button.Interactable = true;
        // The button's own flag is on again here, so the group alone has to stop the third tap.
        image.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        t.Backend.Tap(Centre);
        t.Step(2);

        // Only the first of the three taps counts.
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, "seed down,begin,drag,drag,seed up,drop seed on pot,end")]
    [InlineData(false, "seed down,begin,drag,drag,seed up,end")] // the dragged image hides the pot
    public void A_drag_starts_past_the_threshold_and_drops_on_the_element_under_the_pointer(bool letThrough, string expected)
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var log = new List<string>();
        var pot = MakeImage("pot", canvas.Transform, new Vector2(200, 200), new Vector2(0, 500));
        pot.GameObject.AddComponent<DropTarget>().Events = log;
        var seed = MakeImage("seed", canvas.Transform, new Vector2(100, 100));
        seed.GameObject.AddComponent<CanvasGroup>();
        var drag = seed.GameObject.AddComponent<Draggable>();
        drag.Events = log;
        drag.LetThrough = letThrough;
        var press = seed.GameObject.AddComponent<Recorder>();
        press.Events = log;

        t.Backend.PointerDown(Centre);
        t.Step();
        t.Backend.PointerMove(Centre + new Vector2(0, 8));
        t.Step();
        // A move of 8 pixels stays within the threshold, so only the press is logged; the next
        // move, to 20, starts the drag.
        Assert.Equal("seed down", Assert.Single(log));

        t.Backend.PointerMove(Centre + new Vector2(0, 20));
        t.Step();
        // The frame that started the drag already sent one drag event along with the begin; this
        // move sends the second.
        t.Backend.PointerMove(Screen(0, 500));
        t.Step();
        Assert.True(EventSystem.Current!.Pointer.Dragging);
        t.Backend.PointerUp();
        t.Step();

        // The drop comes before the end event, because ending the drag turns the seed's hits back
        // on. The seed gets its up event but no click, as the press became a drag.
        Assert.Equal(expected, string.Join(",", log));
        Assert.True(seed.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The dragged object is cleared after release, so the next press starts without one.
        Assert.Null(EventSystem.Current!.Pointer.PointerDrag);
    }
}
