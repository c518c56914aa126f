/*
 * Runs SkeletonAnimation components inside a TestLoop and checks what they draw, how they sort,
 * which clock moves them and how copies and missing data behave. A test builds its objects, steps
 * the loop, then reads the last frame's draw commands, the render order or the track times.
 * Sprites, skeleton data and sorting layers sit in static registries that objects of different
 * tests share, so the tests register, clear or restore them around their use. Caster sets a
 * coroutine against an animation of equal length to compare their order within one frame.
 */
using System.Collections;
using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private static SkeletonAnimation MakeCat(string name = "cat", string skin = "Base/Ginger")
    {
        SampleCat.RegisterSprites();
        // Skeleton data is registered once and then reused by later cats, in this test or another.
        if (!SkeletonAssets.Contains("sample-cat"))
        {
            SkeletonAssets.Register(SampleCat.Load());
        }

        var cat = new GameObject(name).AddComponent<SkeletonAnimation>();
        cat.SkeletonDataName = "sample-cat";
        cat.InitialSkinName = skin;
        return cat;
    }

    private static void MakeCamera()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 4.8f; // 960 px high: 100 px per unit, origin at (270, 480)
    }

    private static int[] DrawnTextures(TestLoop t, object source)
    {
        // Keeps the order of the draw commands, so the result also shows which attachment lies
        // behind which.
        var list = new List<int>();
        foreach (var c in t.Backend.LastFrame.Commands)
        {
            if (c.Kind == DrawKind.Quad && ReferenceEquals(c.Source, source))
            {
                list.Add(c.Texture);
            }
        }

        return list.ToArray();
    }

    [Fact]
    public void Draws_one_quad_per_shown_attachment_in_slot_order_through_its_bone()
    {
        using var t = new TestLoop();
        // Empties the shared registry, so MakeCat registers freshly loaded data for this test.
        SkeletonAssets.Clear();
        MakeCamera();
        var cat = MakeCat();
        cat.Transform.LocalPosition = new Vector3(1, 0, 0);
        t.Step();

        // The hat slot's set-up attachment is not in this skin: three quads, tail behind body behind head.
        Assert.Equal(new[] { SampleCat.TextureOf("ginger/tail"), SampleCat.TextureOf("ginger/body"), SampleCat.TextureOf("ginger/head") }, DrawnTextures(t, cat));
        // The cat's quads open the frame, so command 1 is its body. Its centre is 1 unit right and
        // 1 unit up from the origin, and screen y grows downwards: (370, 380). Half of the 100 px
        // sprite on each side gives corners (320, 330) and (420, 430).
        var body = t.Backend.LastFrame.Commands[1];
        Assert.Equal(new Vector2(270 + 100 - 50, 480 - 100 - 50), body.P0); // body bone at (0, 1) on an object at (1, 0)
        Assert.Equal(new Vector2(270 + 100 + 50, 480 - 100 + 50), body.P2);
        Assert.Equal(0.8f, t.Backend.LastFrame.Commands[2].Color.A, 2); // the head slot's set-up colour

        // A skin put together from two others: the clothes bring the hat, so a fourth quad
        // appears, last because the hat slot is the last one.
        var look = new Skin("character-combined");
        look.AddSkin(cat.SkeletonData!.FindSkin("clothes/sailor")!);
        look.AddSkin(cat.SkeletonData!.FindSkin("Base/Ginger")!);
        cat.Skeleton.SetSkin(look);
        t.Step();
        Assert.Equal(4, t.Backend.LastFrame.CountFrom(cat));
        Assert.Equal(SampleCat.TextureOf("sailor/hat"), DrawnTextures(t, cat)[3]);

        // A slot without an attachment and a slot with a fully transparent colour both give no
        // quad, which takes the count from four to two.
        cat.Skeleton.FindSlot("head")!.Attachment = null;
        cat.Skeleton.FindSlot("tail")!.Color = Color.Clear;
        t.Step();
        Assert.Equal(new[] { SampleCat.TextureOf("ginger/body"), SampleCat.TextureOf("sailor/hat") }, DrawnTextures(t, cat));

        // Bounds cover every attachment: the tail sticks out left and up, the hat sits on the head.
        cat.Skeleton.SetSkin("Base/Ginger");
        var b = cat.GetWorldBounds();
        // The tail bone is at (-1, 0) on the body bone at (0, 1), turned 90 degrees and stretched
        // 2 along its length. Its 1 x 0.25 attachment, 0.5 along the bone, thus spans x -1.125 to
        // -0.875 and y 1 to 3; the object's x of 1 is then added. The tail sets the left and top
        // edges, the body's unit square around (1, 1) the right and bottom.
        Assert.Equal((1 - 1.125f, 0.5f, 1.5f, 3f), (b.XMin, b.YMin, b.XMax, b.YMax));
    }

    [Fact]
    public void The_sorting_layer_can_be_switched_at_run_time()
    {
        using var t = new TestLoop();
        // The order of the names is the drawing order: Ship comes before UI, so the cat is drawn
        // before the panel although it was created after it.
        SortingLayers.Set("Default", "Sea", "Ship", "UI");
        MakeCamera();
        var panel = new GameObject("panel").AddComponent<SpriteRenderer>();
        panel.Sprite = new Sprite("panel", Texture.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        panel.SortingLayerName = "UI";
        var cat = MakeCat();
        cat.SortingLayerName = "Ship";
        t.Step();
        Assert.Equal(new[] { "cat", "panel" }, t.Loop.Render.LastOrder.ToArray().Select(d => d.Name));

        // Now both share a layer, and the panel, created first, is drawn first.
        cat.SortingLayerName = "UI";
        t.Step();
        Assert.Equal(new[] { "panel", "cat" }, t.Loop.Render.LastOrder.ToArray().Select(d => d.Name));

        cat.SortingLayerName = "Ship";
        t.Step();
        Assert.Equal("cat", t.Loop.Render.LastOrder[0].Name);
        // Puts the shared layer list back to the single Default layer for the tests that follow.
        SortingLayers.Set("Default");
    }

    /// <summary>
    /// Cat and Animation must be set before the first frame, because Start reads them. Start plays
    /// the animation and, in the same call, begins a wait of exactly its duration, so both run out
    /// in the same frame.
    /// </summary>
    private sealed class Caster : Behaviour
    {
        public SkeletonAnimation Cat = null!;
        public string Animation = "";
        public List<string> Log = new();

        protected internal override void Start()
        {
            Cat.AnimationState.Event += (_, e) => Log.Add(e.Name + "@" + Time.FrameCount);
            Cat.AnimationState.Complete += _ => Log.Add("complete@" + Time.FrameCount);
            var entry = Cat.AnimationState.SetAnimation(0, Animation, false);
            StartCoroutine(After(entry.Animation.Duration));
        }

        private IEnumerator After(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Log.Add("delayed@" + Time.FrameCount);
        }
    }

    [Theory]
    [InlineData("ReelOut", 0.25f, 4, "Done")]
    [InlineData("ReelOut", 1f / 60f, 60, "Done")]
    [InlineData("Blink", 0.1f, 3, "Open")] // three float frames of 0.1 fall just short of 0.3 s
    public void Animations_update_before_delayed_calls_so_an_end_event_precedes_a_call_of_the_same_length(string animation, float frameTime, int endFrame, string endEvent)
    {
        using var t = new TestLoop(frameTime);
        var cat = MakeCat();
        var caster = cat.GameObject.AddComponent<Caster>();
        caster.Cat = cat;
        caster.Animation = animation;

        // Two frames more than needed, so that a call arriving late would show up with a higher
        // frame number instead of being missing.
        t.Step(endFrame + 2);

        // The order within the frame matters as much as its number: last key, completion, then the
        // delayed call.
        Assert.Equal(new[] { endEvent + "@" + endFrame, "complete@" + endFrame, "delayed@" + endFrame }, caster.Log.TakeLast(3));
    }

    [Fact]
    public void The_update_mode_picks_the_clock_and_the_skeleton_scale_multiplies()
    {
        using var t = new TestLoop(0.25f);
        var scaled = MakeCat("scaled");
        var unscaled = MakeCat("unscaled");
        unscaled.UpdateMode = SkeletonUpdateMode.Unscaled;
        var fast = MakeCat("fast");
        fast.TimeScale = 2;
        var manual = MakeCat("manual");
        manual.UpdateMode = SkeletonUpdateMode.Manual;
        foreach (var c in new[] { scaled, unscaled, fast, manual })
        {
            c.AnimationState.SetAnimation(0, "Idle", true);
        }

        // The first step runs at normal time and the second with time stopped. The scaled cat gets
        // 0.25 s, the unscaled one 0.25 twice, the fast one 0.25 x 2 once, and the manual one
        // nothing.
        t.Step();
        Time.TimeScale = 0;
        t.Step();

        Assert.Equal(0.25f, scaled.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.Equal(0.5f, unscaled.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.Equal(0.5f, fast.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.Equal(0f, manual.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.Equal(20f, unscaled.Skeleton.FindBone("head")!.Rotation, 4); // posed by the update: the head turns 0 -> 20 in 0.5 s
        // Advancing by hand moves the time and also poses the skeleton: half of the 0.5 s turn
        // gives 10 of its 20 degrees.
        manual.Player.Advance(0.25f);
        Assert.Equal(10f, manual.Skeleton.FindBone("head")!.Rotation, 4);

        // Disabled skeletons stand still.
        Time.TimeScale = 1;
        unscaled.Enabled = false;
        t.Step();
        Assert.Equal(0.5f, unscaled.AnimationState.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void A_copy_gets_its_own_skeleton_with_the_originals_look()
    {
        using var t = new TestLoop();
        var cat = MakeCat();
        var look = new Skin("character-combined");
        look.AddSkin(cat.SkeletonData!.FindSkin("clothes/sailor")!);
        cat.Skeleton.SetSkin(look);
        cat.AnimationState.SetAnimation(0, "Idle", true);

        // Copied after the skin and animation were set. The copy shares the Skin object but has
        // its own skeleton and state, so playing Eat on it leaves the original in Idle.
        var copy = GameObject.Instantiate(cat.GameObject).GetComponent<SkeletonAnimation>()!;
        copy.AnimationState.SetAnimation(0, "Eat", false);
        t.Step();

        Assert.NotSame(cat.Skeleton, copy.Skeleton);
        Assert.Same(look, copy.Skeleton.Skin);
        Assert.Equal("Idle", cat.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal("Eat", copy.AnimationState.GetCurrent(0)!.Animation.Name);
        // The loop holds one entry for the original and one for the copy.
        Assert.Equal(2, t.Loop.Animations.Count);
    }

    [Fact]
    public void Missing_data_is_logged_once_and_other_skeletons_keep_animating()
    {
        using var t = new TestLoop(0.25f);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var broken = new GameObject("broken").AddComponent<SkeletonAnimation>();
            broken.SkeletonDataName = "no-such-cat";
            var cat = MakeCat();
            cat.AnimationState.SetAnimation(0, "Idle", true);
            MakeCamera();

            // Three frames with a camera present, yet the broken component logs one error in
            // total. The healthy cat, created after it, still gets all 3 x 0.25 s.
            t.Step(3);

            Assert.False(broken.IsValid);
            Assert.Equal(1, sink.Count(LogLevel.Error));
            Assert.True(sink.Contains("'no-such-cat'"));
            Assert.Equal(0.75f, cat.AnimationState.GetCurrent(0)!.TrackTime);
            // Without data the property throws instead of returning null, so callers check IsValid
            // first.
            Assert.Throws<InvalidOperationException>(() => broken.AnimationState);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
