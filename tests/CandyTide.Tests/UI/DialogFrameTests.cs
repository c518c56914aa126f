/*
 * Checks the dialog base class and its manager with small dialogs made in code, without the game's
 * scenes or data. Show and OnBackPressed go through the manager, which keeps the stack, while each
 * dialog animates its own panel over 0.2 s. Most tests step frames of 0.05 s, so five steps
 * outlast one animation and a single step lands inside it. A manager has to exist before a dialog
 * is shown. The last class checks the number badge on buttons.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class DialogFrameTests
{
    /// <summary>
    /// Each type has its own Instance and a second dialog of the same type destroys itself, so
    /// tests that stack several dialogs need several types.
    /// </summary>
    private sealed class DialogA : Dialog<DialogA>
    {
    }

    private sealed class DialogB : Dialog<DialogB>
    {
    }

    private sealed class DialogC : Dialog<DialogC>
    {
    }

    private sealed class Plain : Dialog<Plain>
    {
    }

    private static T Make<T>(bool alone = true, bool panel = true)
        where T : Dialog<T>, new()
    {
        // The object is active while the component is added, so the dialog registers as its type's
        // Instance. It is hidden only afterwards, which is the state Show expects.
        var go = new GameObject(typeof(T).Name, rect: true);
        var d = go.AddComponent<T>();
        d.isShowAlone = alone;
        // Without a panel there is nothing to scale, and the dialog opens and closes at once.
        if (panel)
        {
            d.popup = new GameObject("panel", go.Transform, rect: true).RectTransform;
        }

        go.SetActive(false);
        return d;
    }

    private static DialogManager MakeManager() => new GameObject("DialogManager").AddComponent<DialogManager>();

    [Fact]
    public void A_dialog_pops_in_over_two_tenths_and_runs_its_handlers_each_time()
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        MakeManager();
        var a = Make<DialogA>();
        int opened = 0, closed = 0;
        a.OnOpenComplete.Add(() => opened++);
        a.OnCloseComplete.Add(() => closed++);

        a.Show();
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(a.IsAnimating);
        // Two frames are 0.1 s, half of the pop-in, where the panel overshoots to 1.2 before
        // settling at 1.
        t.Step(2);
        Assert.Equal(1.2f, a.popup!.LocalScale.X, 3);
        t.Step(3);
        Assert.Equal(1, opened);
        Assert.False(a.IsAnimating);

        a.OnBackPressed();
        t.Step(5);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
        // The second round shows that handlers stay registered after a run: both counts go from 1
        // to 2.
        a.Show();
        t.Step(5);
        a.OnBackPressed();
        t.Step(5);
        Assert.Equal((2, 2), (opened, closed));
    }

    [Fact]
    public void The_stack_closes_others_for_an_alone_dialog_and_reopens_only_the_one_below()
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        var dm = MakeManager();
        var a = Make<DialogA>(alone: true);
        var b = Make<DialogB>(alone: false);
        var c = Make<DialogC>(alone: true);
        a.Show();
        t.Step(5);
        b.Show();
        t.Step(5);
        Assert.True(a.GameObject.ActiveSelf);

        // c is alone, so both dialogs under it are hidden, yet they keep their places: the stack
        // holds a, b and c.
        c.Show();
        t.Step(5);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(3, dm.dialogStack.Count);

        // Closing an alone dialog re-opens the one directly below. That is b, so a stays hidden
        // although it is still in the stack.
        c.OnBackPressed();
        t.Step(5);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.False(a.GameObject.ActiveSelf);

        b.OnBackPressed();
        t.Step(5);
        Assert.False(a.GameObject.ActiveSelf); // b is not alone: nothing below re-opens
        Assert.Same(a, dm.GetTopDialog());
    }

    [Fact]
    public void Misuse_is_logged_or_ignored_and_the_back_key_goes_to_the_top_dialog_only_when_idle()
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        var sink = new MemoryLogSink();
        // Sinks are registered globally, so the finally block must remove this one or it would go
        // on collecting during later tests.
        Log.AddSink(sink);
        try
        {
            var dm = MakeManager();
            var a = Make<DialogA>();
            var b = Make<DialogB>();
            dm.OpenDialog(null);
            Assert.True(sink.Contains("DIALOGMANAGER Open Dialog Error: invalid dialog"));
            dm.CloseDialog(a);
            Assert.True(sink.Contains("DIALOGMANAGER Close Dialog ERROR: No dialog in stack!"));

            t.Backend.KeyPress(KeyCode.Escape);
            t.Step(2); // back with an empty stack does nothing

            a.Show();
            // The key arrives while a is animating and is dropped, not queued: after five frames
            // in all, a is open and still on the stack.
            t.Backend.KeyPress(KeyCode.Escape);
            t.Step(1); // still popping in: ignored
            t.Step(4);
            Assert.True(a.GameObject.ActiveSelf);
            dm.CloseDialog(b); // not on top: nothing
            Assert.Single(dm.dialogStack);

            t.Backend.KeyPress(KeyCode.Escape);
            // One frame more than the five used for a direct close, since the key has to be read
            // first.
            t.Step(6);
            Assert.False(a.GameObject.ActiveSelf);
            Assert.False(dm.isOnPopup());
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Edge_cases_of_the_stack_behave_as_documented()
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        var dm = MakeManager();

        // A dialog without a panel runs its handlers inside Open and Close.
        var plain = Make<Plain>(panel: false);
        int opens = 0;
        plain.OnOpenComplete.Add(() => opens++);
        plain.Show();
        // No frame was stepped, so the handler must have run inside Show itself.
        Assert.Equal(1, opens);

        // Shown twice: pushed twice, two closings needed.
        plain.Show();
        Assert.Equal(2, dm.dialogStack.Count(d => ReferenceEquals(d, plain)));
        // Each closing takes one of the two entries off, and both can follow in the same frame
        // because no animation is under way.
        plain.OnBackPressed();
        plain.OnBackPressed();
        Assert.False(dm.isOnPopup());

        // An alone dialog opened while the one below still pops in leaves it visible (its Close is ignored).
        var a = Make<DialogA>();
        var c = Make<DialogC>();
        a.Show();
        c.Show();
        t.Step(5);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(2, dm.dialogStack.Count);
    }

    [Fact]
    public void Opening_a_dialog_during_its_close_finishes_the_close_first_so_it_never_stays_unseen()
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        var dm = MakeManager();
        var a = Make<DialogA>();
        int closed = 0;
        a.OnCloseComplete.Add(() => closed++);
        a.Show();
        t.Step(5);
        a.OnBackPressed();
        // One frame is 0.05 s, a quarter of the way into the closing.
        t.Step(1);
        Assert.True(a.IsAnimating);

        a.Show(); // within 0.2 s of closing
        // The count rises before another frame runs: Show completes the pending close, handlers
        // included, and then opens again. Otherwise the rest of the close would hide the dialog
        // just shown.
        Assert.Equal(1, closed);
        t.Step(5);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(1f, a.popup!.LocalScale.X, 3);
        Assert.Same(a, dm.GetTopDialog());
    }

    [Fact]
    public void A_second_dialog_of_a_type_destroys_itself_and_the_manager_makes_hidden_copies()
    {
        using var t = new HeadlessLoop();
        var first = Make<DialogA>();
        var second = new GameObject("again").AddComponent<DialogA>();
        Assert.Same(first, DialogA.Instance);
        // The duplicate is gone as soon as it is added, with no frame stepped.
        Assert.True(second.IsDestroyed);

        GameObject.Destroy(first.GameObject);
        // Destroy takes effect during a frame, so Instance is cleared only after a step.
        t.Step();
        Assert.Null(DialogA.Instance);

        var template = GameObject.CreateTemplate("popup_Profile", rect: true);
        template.AddComponent<DialogB>();
        var holder = new GameObject("DialogManager");
        // The manager copies its templates when it becomes active. The holder stays inactive until
        // the template is assigned, or there would be nothing to copy.
        holder.SetActive(false);
        var dm = holder.AddComponent<DialogManager>();
        dm.popup_Profile = template;
        holder.SetActive(true);
        Assert.NotNull(DialogB.Instance);
        Assert.False(DialogB.Instance!.GameObject.ActiveSelf);
    }
}

public class NoticeInButtonTests
{
    /// <summary>
    /// The number is padded to two digits but not cut, so 7 gives "07" and 123 stays "123". The
    /// text is written even when the badge is hidden, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true, "07")]
    [InlineData(false, 0, false, "00")]
    [InlineData(true, 123, true, "123")]
    public void The_badge_shows_at_least_two_digits(bool isNotice, int num, bool shown, string text)
    {
        using var t = new HeadlessLoop();
        var go = new GameObject("badge", rect: true);
        var badge = go.AddComponent<NoticeInButton>();
        badge.txtNotice = new GameObject("txt", go.Transform, rect: true).AddComponent<CandyTide.Engine.UI.Text>();
        badge.CallStart(isNotice, num);
        Assert.Equal(shown, go.ActiveSelf);
        Assert.Equal(text, badge.txtNotice.Value);
    }
}
