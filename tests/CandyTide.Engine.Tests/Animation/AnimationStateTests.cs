/*
 * Steps an AnimationState by hand on the sample cat and checks which events, completions and ends
 * it raises, in what order and in which frame. A Recorder ties data, skeleton and state together:
 * its Step advances and applies the state while its handlers fill a log, which the tests compare
 * as one string. ReelOut, the animation used throughout, lasts 1 s and has keys at its start,
 * middle and end.
 */
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>A state on the sample cat that logs "name@frame" for events, completions and ends.</summary>
    private sealed class Recorder
    {
        public Recorder()
        {
            Data = SampleCat.Load();
            Skeleton = SampleCat.Skeleton(Data);
            State = new AnimationState(Data);
            // Subscribed in the constructor, so this handler runs ahead of handlers a test adds
            // later: an event is in the log before a test's handler replaces the animation or
            // throws.
            State.Event += (_, e) => Log.Add(e.Name + "@" + Frame);
            State.Complete += entry => Log.Add("complete:" + entry.Animation.Name + "@" + Frame);
            State.End += entry => Log.Add("end:" + entry.Animation.Name + "@" + Frame);
        }

        public SkeletonData Data { get; }

        public Skeleton Skeleton { get; }

        public AnimationState State { get; }

        public List<string> Log { get; } = new();

        public int Frame { get; private set; }

        public void Step(float delta, int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                Frame++;
                State.Update(delta);
                State.Apply(Skeleton);
            }
        }

        public string Text => string.Join(" ", Log);
    }

    /// <summary>
    /// At 0.3 s a frame the playhead stands at 0.3, 0.6, 0.9 and 1.2, so the middle key fires in
    /// frame 2 and the last in frame 4. When looping, the frame that ends a pass also fires the
    /// next pass's time-0 key. One 2.5 s frame plays two whole passes and half of a third, hence
    /// two completions and a closing Begin and ReelOut.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 6, "Begin@1 ReelOut@2 Done@4 complete:ReelOut@4")]
    [InlineData(false, 0.3f, 6, "Begin@1 ReelOut@2 Done@4 complete:ReelOut@4")]
    [InlineData(false, 1f / 60f, 70, "Begin@1 ReelOut@30 Done@60 complete:ReelOut@60")]
    [InlineData(true, 0.25f, 9, "Begin@1 ReelOut@2 Done@4 complete:ReelOut@4 Begin@4 ReelOut@6 Done@8 complete:ReelOut@8 Begin@8")]
    [InlineData(true, 2.5f, 1, "Begin@1 ReelOut@1 Done@1 complete:ReelOut@1 Begin@1 ReelOut@1 Done@1 complete:ReelOut@1 Begin@1 ReelOut@1")]
    public void Each_event_key_fires_once_per_pass_in_the_frame_the_playhead_reaches_it(bool loop, float frameTime, int frames, string expected)
    {
        var r = new Recorder();
        r.State.SetAnimation(0, "ReelOut", loop);

        r.Step(frameTime, frames);

        Assert.Equal(expected, r.Text);
    }

    [Fact]
    public void An_animation_replaced_before_an_events_time_never_fires_it_even_within_one_long_frame()
    {
        var r = new Recorder();
        var reel = r.State.SetAnimation(0, "ReelOut", false);
        int ends = 0;
        reel.End += _ => ends++;
        r.Step(0.25f);
        // Ends ReelOut at once, still in frame 1, without a completion. Idle starts from 0, so its
        // 0.5 s blink falls two steps later, in frame 3.
        r.State.SetAnimation(0, "Idle", true);
        r.Step(0.25f, 3);
        Assert.Equal("Begin@1 end:ReelOut@1 Blink@3", r.Text);
        Assert.Equal(1, ends);
        Assert.True(reel.IsEnded);

        // Replaced from its own time-0 event: the rest of that long frame's keys of the old one never fire.
        var again = new Recorder();
        again.State.Event += (_, e) =>
        {
            if (e.Name == "Begin")
            {
                again.State.SetAnimation(0, "Eat", false);
            }
        };
        again.State.SetAnimation(0, "ReelOut", false);
        // Begin fires, its handler swaps in Eat, and ReelOut's remaining keys are dropped although
        // 3 s covers them. Eat raises nothing until the second step, whose 3 s exceed its 2 s
        // length, so Bite and the completion share frame 2.
        again.Step(3f);
        again.Step(3f);
        Assert.Equal("Begin@1 end:ReelOut@1 Bite@2 complete:Eat@2", again.Text);
    }

    /// <summary>
    /// Each step moves the track by 0.25 s times both scales. With 1 and 0.5 that is 0.125 s, so
    /// the middle key comes in frame 4 and the end in frame 8. A scale of 0 still fires the key at
    /// time 0 and then goes no further.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, "Begin@1 ReelOut@1 Done@2 complete:ReelOut@2")]
    [InlineData(1f, 0.5f, "Begin@1 ReelOut@4 Done@8 complete:ReelOut@8")]
    [InlineData(4f, 0.5f, "Begin@1 ReelOut@1 Done@2 complete:ReelOut@2")]
    [InlineData(0f, 1f, "Begin@1")]
    public void Entry_and_state_time_scales_multiply(float entryScale, float stateScale, string expected)
    {
        var r = new Recorder();
        r.State.TimeScale = stateScale;
        r.State.SetAnimation(0, "ReelOut", false).TimeScale = entryScale;

        r.Step(0.25f, 8);

        Assert.Equal(expected, r.Text);
    }

    [Fact]
    public void A_one_shot_holds_its_last_pose_after_its_end_until_replaced_or_cleared()
    {
        var r = new Recorder();
        var entry = r.State.SetAnimation(0, "ReelOut", false);
        r.Step(0.25f, 10);

        Assert.True(entry.IsComplete);
        // Track time runs on past the end, 10 x 0.25 = 2.5 s, while the animation time stays at
        // the 1 s duration, which keeps the last pose.
        Assert.Equal(2.5f, entry.TrackTime, 4);
        Assert.Equal(1f, entry.AnimationTime);
        var body = r.Skeleton.FindBone("body")!;
        Assert.Equal((2f, -3f), (body.X, body.Y));
        Assert.Null(r.Skeleton.FindSlot("head")!.Attachment);
        Assert.Single(r.Log, l => l.StartsWith("complete", StringComparison.Ordinal));

        // Clearing returns what it posed to the set-up pose at the next apply.
        r.State.ClearTrack(0);
        Assert.Null(r.State.GetCurrent(0));
        r.State.Apply(r.Skeleton);
        Assert.Equal((0f, 1f), (body.X, body.Y));
        Assert.Equal("ginger/head", r.Skeleton.FindSlot("head")!.Attachment!.SpriteName);
        Assert.EndsWith("end:ReelOut@10", r.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_queued_animation_takes_over_at_the_end_carrying_the_extra_time()
    {
        var r = new Recorder();
        r.State.SetAnimation(0, "ReelOut", false);
        var idle = r.State.AddAnimation(0, "Idle", true, 0);

        r.Step(0.3f, 5);

        // 1.2 s after the start the cast ended (at 1.0); the idle is 0.2 s in, and reaches its blink at 0.5.
        Assert.Equal("Begin@1 ReelOut@2 Done@4 complete:ReelOut@4 end:ReelOut@4 Blink@5", r.Text);
        Assert.Same(idle, r.State.GetCurrent(0));
        Assert.Equal(0.5f, idle.TrackTime, 4);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_animation_goes_on()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // Built while the sink listens. Only the Begin handler throws, so exactly one error is
            // expected, and the later keys and the completion must still arrive.
            var r = new Recorder();
            r.State.Event += (_, e) =>
            {
                if (e.Name == "Begin")
                {
                    throw new InvalidOperationException("boom");
                }
            };
            r.State.SetAnimation(0, "ReelOut", false);

            r.Step(0.25f, 4);

            Assert.Equal("Begin@1 ReelOut@2 Done@4 complete:ReelOut@4", r.Text);
            Assert.Equal(1, sink.Count(LogLevel.Error));
            Assert.True(sink.Contains("event 'Begin' of 'ReelOut'"));
        }
        finally
        {
            // The sink list is shared by the whole process, so the sink is taken out even when an
            // assertion fails.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void An_unknown_animation_name_is_refused_with_its_name()
    {
        var state = new AnimationState(SampleCat.Load());
        var e = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "Dance", true));
        Assert.Contains("'Dance'", e.Message, StringComparison.Ordinal);
        // The refused call leaves the track empty.
        Assert.Null(state.GetCurrent(0));
    }
}
