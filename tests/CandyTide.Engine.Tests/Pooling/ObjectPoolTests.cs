/*
 * Exercises the shared ObjectPool through spawning, returning, prewarming, scene changes and
 * foreign objects. Each test opens a TestLoop, builds its own template and reads the pool's live
 * and free counts for that template. A Recorder component on the template counts lifecycle calls,
 * so a test can tell a reused copy from a new one and see what state it had when enabled.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;

namespace CandyTide.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    /// <summary>
    /// Each copy carries its own counters, so Awakes stays at 1 through reuse while Enables and
    /// Disables grow with each cycle.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public string Tag = "";

        public int Awakes;

        public int Enables;

        public int Disables;

        public Vector3 EnabledAt;

        protected internal override void Awake() => Awakes++;

        protected internal override void OnEnable()
        {
            Enables++;
            // Taken inside OnEnable, this proves that the pool places a copy before enabling it,
            // not afterwards.
            EnabledAt = Transform.Position;
        }

        protected internal override void OnDisable() => Disables++;
    }

    private static GameObject Template(string name = "coin")
    {
        var template = GameObject.CreateTemplate(name);
        // A scale other than 1 lets tests see that a reused copy gets the template's scale back
        // and not a default.
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        template.AddComponent<Recorder>();
        return template;
    }

    [Fact]
    public void A_returned_copy_comes_back_awake_once_placed_at_the_new_position_under_the_new_parent()
    {
        using var t = new TestLoop();
        var pool = ObjectPool.Instance;
        var template = Template();
        var parent = new GameObject("parent");
        // Moving the parent off the origin exposes a copy whose position is shifted by being put
        // under it.
        parent.Transform.Position = new Vector3(10, 0, 0);

        var first = pool.Spawn(template, new Vector3(1, 2, 0));
        var rec = first.GetComponent<Recorder>()!;
        Assert.Equal(new Vector3(1, 2, 0), rec.EnabledAt);
        // Spoils the scale as a game animation might; the next spawn has to restore it from the
        // template.
        first.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);

        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, rec.Disables);

        var again = pool.Spawn(template, new Vector3(3, 4, 0), parent.Transform);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(parent.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), again.Transform.Position);
        Assert.Equal(new Vector3(3, 4, 0), rec.EnabledAt);
        Assert.Equal(template.Transform.LocalScale, again.Transform.LocalScale);
        // One awake for the copy's whole life, two enables for the two spawns, one disable for the
        // single return.
        Assert.Equal((1, 2, 1), (rec.Awakes, rec.Enables, rec.Disables));
        Assert.Equal(0, template.GetComponent<Recorder>()!.Awakes);
    }

    [Fact]
    public void Live_and_free_counts_follow_spawn_and_return_cycles_per_template()
    {
        using var t = new TestLoop();
        var pool = ObjectPool.Instance;
        var coin = Template("coin");
        var text = Template("text");
        var a = pool.Spawn(coin, Vector3.Zero);
        var b = pool.Spawn(coin, Vector3.Zero);
        var c = pool.Spawn(coin, Vector3.Zero);
        pool.Spawn(text, Vector3.Zero);

        pool.Despawn(a);
        pool.Despawn(b);
        // The second return of the same copy must be ignored; otherwise it would be listed free
        // twice and could be handed to two users. Of three copies, one stays live and two are
        // free.
        pool.Despawn(b);
        Assert.Equal((1, 2), (pool.CountLive(coin), pool.CountFree(coin)));
        Assert.False(pool.IsSpawned(b));
        Assert.True(pool.IsSpawned(c));

        // The copy returned last is handed out first, so b comes back before a.
        Assert.Same(b, pool.Spawn(coin, Vector3.Zero));
        Assert.Equal((2, 1), (pool.CountLive(coin), pool.CountFree(coin)));

        pool.DespawnAll(coin);
        Assert.Equal((0, 3), (pool.CountLive(coin), pool.CountFree(coin)));
        Assert.Equal((1, 0), (pool.CountLive(text), pool.CountFree(text)));
        Assert.Equal(1, b.GetComponent<Recorder>()!.Awakes);
    }

    [Fact]
    public void Prewarmed_copies_sleep_in_the_pool_until_handed_out_and_then_wake_like_new_ones()
    {
        using var t = new TestLoop();
        var pool = ObjectPool.Instance;
        var coin = Template("coin");
        var held = pool.Spawn(coin, Vector3.Zero);
        // The number is a total that includes live copies: one is already held, so only two are
        // added.
        pool.Prewarm(coin, 3);
        Assert.Equal((1, 2), (pool.CountLive(coin), pool.CountFree(coin)));
        // Three copies exist already, more than the two asked for, so nothing is added or removed.
        pool.Prewarm(coin, 2);
        Assert.Equal(2, pool.CountFree(coin));

        var a = pool.Spawn(coin, new Vector3(5, 0, 0));
        var b = pool.Spawn(coin, Vector3.Zero);
        Assert.Equal((3, 0), (pool.CountLive(coin), pool.CountFree(coin)));
        foreach (var copy in new[] { a, b })
        {
            var rec = copy.GetComponent<Recorder>()!;
            Assert.NotSame(held, copy);
            // A single awake and enable with no disable shows that prewarming ran no lifecycle
            // calls visible to the component.
            Assert.Equal((1, 1, 0), (rec.Awakes, rec.Enables, rec.Disables));
        }

        Assert.Equal(new Vector3(5, 0, 0), a.GetComponent<Recorder>()!.EnabledAt);
        Assert.Equal(coin.Transform.LocalScale, a.Transform.LocalScale);
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_dropped_and_never_handed_out()
    {
        using var t = new TestLoop();
        SceneManager.Register("PoolTests.Next", _ => { });
        var pool = ObjectPool.Instance;
        var template = Template();
        var holder = new GameObject("holder");

        var atRoot = pool.Spawn(template, Vector3.Zero);
        pool.Despawn(atRoot);
        // Sending the copy through the pool once checks that a reused copy rejoins the active
        // scene, and so is destroyed with it below.
        Assert.Same(atRoot, pool.Spawn(template, Vector3.Zero));
        Assert.Same(t.Loop.ActiveScene, atRoot.Scene);
        var underHolder = pool.Spawn(template, Vector3.Zero, holder.Transform);
        var parked = pool.Spawn(template, Vector3.Zero);
        pool.Despawn(parked);

        SceneManager.LoadSceneNow("PoolTests.Next");
        Assert.True(atRoot.IsDestroyed);
        Assert.True(underHolder.IsDestroyed);
        // A free copy belongs to the pool and not to the scene, so it outlives the change, while
        // both live copies are destroyed and leave the live count.
        Assert.False(parked.IsDestroyed);
        Assert.Equal((0, 1), (pool.CountLive(template), pool.CountFree(template)));
        Assert.False(pool.IsSpawned(atRoot));

        Assert.Same(parked, pool.Spawn(template, Vector3.Zero));
        // The only free copy has just been taken, so this one must be built new and must not be
        // one of the destroyed pair.
        var fresh = pool.Spawn(template, Vector3.Zero);
        Assert.False(fresh.IsDestroyed);
        Assert.NotSame(atRoot, fresh);
        Assert.NotSame(underHolder, fresh);

        pool.Despawn(fresh);
        // Destroys a copy while it lies free in the pool; the step lets the destruction finish,
        // and the next spawn has to skip it.
        GameObject.Destroy(fresh);
        t.Step();
        Assert.False(pool.Spawn(template, Vector3.Zero).IsDestroyed);
        // Returning a copy that is already destroyed changes nothing: the two live ones are parked
        // and the copy spawned just above.
        pool.Despawn(underHolder);
        Assert.Equal(2, pool.CountLive(template));
    }

    [Fact]
    public void Returning_an_object_the_pool_did_not_make_only_hides_it_with_a_warning()
    {
        using var t = new TestLoop();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var stranger = new GameObject("stranger");
            ObjectPool.Instance.Despawn(stranger);
            Assert.False(stranger.ActiveSelf);
            // A step gives any delayed destruction time to happen, so the next check shows the
            // object was only hidden.
            t.Step();
            Assert.False(stranger.IsDestroyed);
            Assert.True(sink.Contains("'stranger' did not come from the pool"));
            Assert.Equal(1, sink.Count(LogLevel.Warning));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Spawning_a_component_returns_the_copy_of_that_very_component()
    {
        using var t = new TestLoop();
        var template = GameObject.CreateTemplate("two");
        // Two components of one type make a lookup by type ambiguous; the tags tell which of them
        // the returned copy matches.
        template.AddComponent(new Recorder { Tag = "first" });
        var second = template.AddComponent(new Recorder { Tag = "second" });
        var parent = new GameObject("content");

        var copy = ObjectPool.Instance.Spawn(second, parent.Transform);
        Assert.Equal("second", copy.Tag);
        Assert.NotSame(second, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(1, copy.Enables);
    }

    [Fact]
    public void Reusing_a_copy_allocates_nothing()
    {
        using var t = new TestLoop();
        var pool = ObjectPool.Instance;
        var template = Template();
        // A child with its own component makes the measured path cover a hierarchy and not just a
        // single object.
        GameObject.CreateTemplate("glow", template.Transform).AddComponent<Recorder>();
        var parent = new GameObject("parent");
        // Warm-up: the first spawn builds the copy, and both the parented and the root path run
        // before measuring, so one-time allocations are not counted.
        for (int i = 0; i < 2; i++)
        {
            pool.Despawn(pool.Spawn(template, Vector3.One, parent.Transform));
            pool.Despawn(pool.Spawn(template, Vector3.One));
        }

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            pool.Despawn(pool.Spawn(template, new Vector3(i, 1, 0), parent.Transform));
            pool.Despawn(pool.Spawn(template, new Vector3(1, i, 0)));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A single free copy after all rounds confirms that the same one was reused throughout.
        Assert.Equal((0, 1), (pool.CountLive(template), pool.CountFree(template)));
    }
}
