/*
 * Checks the order in which objects and their behaviours are woken, started, updated, disabled and
 * destroyed, also across scene loads, cloning, focus changes and quitting. Most tests give a
 * Recorder a shared list and a tag, step the loop and compare the list with the expected order.
 * The current loop and the scene registry are reached through static calls, so the TestLoop is
 * created before any object or scene.
 */
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Writes each callback as "tag:Callback", so several objects can share one list and their
    /// relative order stays visible.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Log = new();

        public string Tag = "";

        protected internal override void Awake()
        {
            Log.Add(Tag + ":Awake");
        }

        protected internal override void OnEnable() => Log.Add(Tag + ":OnEnable");

        protected internal override void Start() => Log.Add(Tag + ":Start");

        protected internal override void Update() => Log.Add(Tag + ":Update");

        protected internal override void LateUpdate() => Log.Add(Tag + ":LateUpdate");

        protected internal override void FixedUpdate() => Log.Add(Tag + ":FixedUpdate");

        protected internal override void OnDisable() => Log.Add(Tag + ":OnDisable");

        protected internal override void OnDestroy() => Log.Add(Tag + ":OnDestroy");

        protected internal override void OnApplicationFocus(bool hasFocus) => Log.Add(Tag + ":Focus" + hasFocus);

        protected internal override void OnApplicationQuit() => Log.Add(Tag + ":Quit");
    }

    [Fact]
    public void Awake_runs_at_once_for_active_objects_and_start_before_the_first_update()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var go = new GameObject("a");
        // The list and tag are set before the component is added, because Awake and OnEnable run
        // inside AddComponent and would otherwise go to the recorder's own list with an empty tag.
        var r = go.AddComponent(new Recorder { Log = log, Tag = "a" });
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, log);

        t.Step();
        // Fixed updates are filtered out because their number depends on how the frame time
        // relates to the fixed step, not on the order tested here.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, log.Where(s => !s.Contains("Fixed", StringComparison.Ordinal)).ToArray());
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated_and_deactivation_disables_children()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var parent = new GameObject("p");
        // Deactivated before the child exists, so the child is inactive through its parent
        // although its own flag was not touched.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        child.AddComponent(new Recorder { Log = log, Tag = "c" });
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, log);
        parent.SetActive(false);
        Assert.Equal("c:OnDisable", log[^1]);
        parent.SetActive(true);
        // The second activation brings OnEnable alone: Awake runs once in the life of a component.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable" }, log);
    }

    [Fact]
    public void A_built_scene_runs_every_awake_before_any_start()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        SceneManager.Register("test", _ =>
        {
            new GameObject("a").AddComponent(new Recorder { Log = log, Tag = "a" });
            new GameObject("b").AddComponent(new Recorder { Log = log, Tag = "b" });
            // Checked inside the builder: unlike objects added to a running scene, these are not
            // woken until the whole scene is built, so an Awake can find its siblings.
            Assert.Empty(log);
        });
        // Loads at once, without waiting for a frame; the step after it brings the Start calls.
        SceneManager.LoadSceneNow("test");
        t.Step();
        var order = log.Where(s => s.EndsWith("Awake", StringComparison.Ordinal) || s.EndsWith("Start", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "a:Awake", "b:Awake", "a:Start", "b:Start" }, order);
    }

    [Fact]
    public void Instantiate_copies_a_template_and_wakes_the_copy_at_once()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var template = GameObject.CreateTemplate("tpl");
        var child = GameObject.CreateTemplate("child", template.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        // Adding a component to a template does not wake it, so a template can be prepared without
        // side effects.
        template.AddComponent(new Recorder { Log = log, Tag = "tpl" });
        Assert.Empty(log);

        var holder = new GameObject("holder");
        // The copy's recorder writes to the same list with the same tag, so field values are
        // carried over to the new component, and the logged calls are those of the copy.
        var copy = GameObject.Instantiate(template, holder.Transform);
        Assert.Equal(new[] { "tpl:Awake", "tpl:OnEnable" }, log);
        Assert.Equal("tpl(Clone)", copy.Name);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Transform.Find("child")!.LocalPosition);
        Assert.NotSame(template.GetComponent<Recorder>(), copy.GetComponent<Recorder>());

        // Shows that the copy is a live object that reacts to activation, not another template.
        copy.SetActive(false);
        Assert.Equal("tpl:OnDisable", log[^1]);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Log = log, Tag = "a" });
        t.Step();
        GameObject.Destroy(go);
        // Destroy just marks the object, so code running later in the same frame can still use it.
        // The next step carries it out, with OnDisable ahead of OnDestroy.
        Assert.False(go.IsDestroyed);
        t.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "a:OnDisable", "a:OnDestroy" }, log.TakeLast(2));
        Assert.Empty(t.Loop.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestLoop();
        var sink = new CandyTide.Engine.Common.MemoryLogSink();
        // Sinks are registered globally, so the finally block removes this one to keep it out of
        // other tests.
        CandyTide.Engine.Common.Log.AddSink(sink);
        try
        {
            var log = new List<string>();
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent(new Recorder { Log = log, Tag = "g" });
            t.Step();
            // The good object is created after the throwing one; its update being logged shows
            // that the exception did not cut the frame short.
            Assert.Contains("g:Update", log);
            Assert.True(sink.Contains("'bad'"));
        }
        finally
        {
            CandyTide.Engine.Common.Log.RemoveSink(sink);
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_focus_and_quit_reach_them()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        SceneManager.Register("one", _ => new GameObject("scene-obj").AddComponent(new Recorder { Log = log, Tag = "s" }));
        SceneManager.Register("two", _ => { });
        SceneManager.LoadSceneNow("one");
        // Created after scene one was loaded, so it would go with that scene if it were not made
        // persistent below.
        var keeper = new GameObject("keeper");
        keeper.AddComponent(new Recorder { Log = log, Tag = "k" });
        GameObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("two");
        // The load requested by LoadScene is carried out by this step, which also destroys the
        // objects of scene one.
        t.Step();
        Assert.Equal("two", t.Loop.ActiveScene.Name);
        Assert.Contains("s:OnDestroy", log);
        Assert.False(keeper.IsDestroyed);

        // The backend changes the focus; behaviours hear of it during the next step. Quit, by
        // contrast, reaches them before the call returns.
        t.Backend.SetFocus(false);
        t.Step();
        Assert.Contains("k:FocusFalse", log);
        t.Loop.Quit();
        Assert.Contains("k:Quit", log);
    }

    [Fact]
    public void Held_activation_waits_until_allowed()
    {
        using var t = new TestLoop();
        SceneManager.Register("next", _ => new GameObject("n"));
        var op = SceneManager.LoadSceneAsync("next", allowActivation: false);
        t.Step(3);
        Assert.False(op.IsDone);
        // Progress stops at 0.9 while activation is held, however many frames pass. Waiting for 1
        // before allowing activation would therefore never end.
        Assert.Equal(0.9f, op.Progress);
        op.AllowSceneActivation = true;
        // Allowing activation is just a flag; the scene is switched in the following step.
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal("next", t.Loop.ActiveScene.Name);
    }
}
