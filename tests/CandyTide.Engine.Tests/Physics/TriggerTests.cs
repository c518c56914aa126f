/*
 * Checks when trigger callbacks fire, who receives them and how contacts end. Tests place
 * colliders, attach logs, step once to fix the starting positions, then move things and step again
 * before reading the logs. Covered are plain overlaps, fast moves swept between two steps,
 * colliders switched off and on, copied objects, callbacks that change the scene, and pairs
 * excluded by layer or by a shared body. Contacts change only during a step, so each move needs a
 * NextStep before its effect can be asserted.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using static CandyTide.Engine.Tests.Physics.PhysicsScene;

namespace CandyTide.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Enter_fires_once_per_overlap_start_exit_on_leaving_and_again_on_reentry()
    {
        using var t = new TestLoop();
        var hook = Box("hook", new Vector2(0, 0), Vector2.One);
        var candy = Box("candy", new Vector2(5, 0), Vector2.One);
        var hookLog = Listen(hook);
        var candyLog = Listen(candy);
        NextStep(t);
        Assert.Empty(hookLog.Events);

        // Unit boxes overlap while their centres are less than 1 apart on both axes. Five steps at
        // 0.5 must still yield a single enter.
        MoveTo(candy, 0.5f, 0);
        NextStep(t, 5);
        Assert.Equal(new[] { "enter candy" }, hookLog.Events);
        Assert.Equal(new[] { "enter hook" }, candyLog.Events);

        // Moving within the overlap, 0.9 across and 0.2 up, keeps the same contact and raises no
        // new event.
        MoveTo(candy, 0.9f, 0.2f);
        NextStep(t, 3);
        Assert.Single(hookLog.Events);

        MoveTo(candy, 5, 0);
        NextStep(t);
        Assert.Equal(new[] { "enter candy", "exit candy" }, hookLog.Events);
        Assert.Equal(new[] { "enter hook", "exit hook" }, candyLog.Events);

        MoveTo(candy, 0, -0.5f);
        NextStep(t, 3);
        Assert.Equal(new[] { "enter candy", "exit candy", "enter candy" }, hookLog.Events);
        // The pair counts as one contact, although both objects are told about it.
        Assert.Equal(1, t.Loop.Physics.ContactCount);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Pairs_need_at_least_one_trigger(bool firstIsTrigger, bool secondIsTrigger, bool expected)
    {
        using var t = new TestLoop();
        var a = Box("a", Vector2.Zero, Vector2.One, firstIsTrigger);
        // The box reaches x = 0.5 and the circle starts at 0.1, so the shapes overlap in every row
        // and only the trigger flags decide.
        var b = Circle("b", new Vector2(0.6f, 0), 0.5f, secondIsTrigger);
        var logA = Listen(a);
        var logB = Listen(b);
        NextStep(t, 2);
        Assert.Equal(expected ? 1 : 0, logA.Enters);
        Assert.Equal(expected ? 1 : 0, logB.Enters);
    }

    [Fact]
    public void Every_enabled_behaviour_of_both_objects_hears_it_and_a_throwing_one_is_logged()
    {
        using var t = new TestLoop();
        var sink = new MemoryLogSink();
        // Log is static, so the sink has to be removed in the finally block or it would stay
        // registered for later tests.
        Log.AddSink(sink);
        try
        {
            var hook = Box("hook", Vector2.Zero, Vector2.One);
            var broken = Listen(hook);
            // The log counts before it invokes the action, so broken still shows one enter. The
            // exception must not stop the second listener or the candy's log from being called.
            broken.OnEnter = _ => throw new InvalidOperationException("boom");
            var second = Listen(hook);
            var disabled = Listen(hook);
            disabled.Enabled = false;
            var candyLog = Listen(Box("candy", new Vector2(0.2f, 0), Vector2.One));
            NextStep(t);

            Assert.Equal(1, broken.Enters);
            Assert.Equal(1, second.Enters);
            Assert.Equal(0, disabled.Enters);
            Assert.Equal(1, candyLog.Enters);
            Assert.True(sink.Contains("OnTriggerEnter2D on 'hook' failed"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Each row gives the hook's start and end, then the candy's start and its displacement. The
    /// shapes touch only within about 0.2 of each other while the moves span several units, so
    /// checking end positions alone would miss the crossings. Both motions run over the same step:
    /// in the third row the hook goes from -5 to 5 and the candy from y = -3 to 3, and they meet at
    /// the origin halfway. In the last row the candy is already at y = 3 when the hook reaches x =
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 5f, 0f, 0f, 0f, 0f, 0f, true)] // the hook jumps across a small candy between two steps
    [InlineData(0f, -4f, 0f, 4f, 0f, 0f, 0f, 0f, true)]
    [InlineData(-5f, 0f, 5f, 0f, 0f, -3f, 0f, 6f, true)] // both move and cross halfway
    [InlineData(-5f, 0f, 5f, 1f, 0f, 0f, 0f, 0f, false)] // the path passes beside it
    [InlineData(-5f, 0f, -2f, 0f, -3f, 0f, 3f, 0f, false)] // both move together: the gap between them never closes
    [InlineData(-5f, 0f, 5f, 0f, 0f, 0f, 0f, 6f, false)] // the candy left the line before the hook crossed it
    public void A_fast_move_enters_what_lies_between_the_two_steps(
        float fromX, float fromY, float toX, float toY, float candyX, float candyY, float candyDx, float candyDy, bool expected)
    {
        using var t = new TestLoop();
        var hook = Box("hook", new Vector2(fromX, fromY), new Vector2(0.2f, 0.2f));
        var candy = Circle("candy", new Vector2(candyX, candyY), 0.1f);
        var hookLog = Listen(hook);
        // Gives both colliders a previous position, from which the next step can sweep.
        NextStep(t);

        MoveTo(hook, toX, toY);
        MoveTo(candy, candyX + candyDx, candyY + candyDy);
        NextStep(t);
        Assert.Equal(expected ? new[] { "enter candy" } : Array.Empty<string>(), hookLog.Events);

        // It passed through: the contact ends at the next step.
        NextStep(t);
        Assert.Equal(expected ? new[] { "enter candy", "exit candy" } : Array.Empty<string>(), hookLog.Events);
    }

    [Fact]
    public void A_turned_bar_sweeps_with_its_own_shape()
    {
        using var t = new TestLoop();

        // A thin bar along y = x moving along its length: its swept box holds both candies, the swept bar only one.
        var hook = Box("hook", new Vector2(-3, -3), new Vector2(0.1f, 2), rotation: -45);
        Circle("beside", new Vector2(1.5f, -1.5f), 0.05f);
        Circle("onPath", new Vector2(0.5f, 0.5f), 0.05f);
        var hookLog = Listen(hook);
        NextStep(t);
        MoveTo(hook, 3, 3);
        NextStep(t);
        Assert.Equal(new[] { "enter onPath" }, hookLog.Events);
    }

    /// <summary>
    /// Runs the same script for a disabled component and for a deactivated object; both must forget
    /// the earlier position.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_enabled_or_reactivated_elsewhere_does_not_sweep_from_its_old_place(bool disableComponentOnly)
    {
        using var t = new TestLoop();
        var hook = Box("hook", Vector2.Zero, Vector2.One);
        var candy = Box("candy", new Vector2(-5, 0), Vector2.One);
        var hookLog = Listen(hook);
        NextStep(t);

        void SetLive(bool live)
        {
            if (disableComponentOnly)
            {
                candy.Enabled = live;
            }
            else
            {
                candy.GameObject.SetActive(live);
            }
        }

        // Back to the pool, then out again at the far side; then taken again and placed after it was enabled.
        SetLive(false);
        // A sweep from -5 to 5 would cross the hook at the origin, so any enter here would reveal
        // a remembered position.
        MoveTo(candy, 5, 0);
        SetLive(true);
        NextStep(t);
        SetLive(false);
        // Lets one whole step pass without the candy before it returns.
        NextStep(t);
        SetLive(true);
        // The candy goes live at 5 and is moved before any step has seen it there, so that place
        // must not become the start of a sweep either.
        MoveTo(candy, -5, 0);
        NextStep(t, 2);
        Assert.Empty(hookLog.Events);

        // Enabled where the hook is: a new contact.
        SetLive(false);
        MoveTo(candy, 0.3f, 0);
        SetLive(true);
        NextStep(t);
        Assert.Equal(new[] { "enter candy" }, hookLog.Events);
    }

    [Fact]
    public void Copies_of_templates_and_of_live_objects_take_part_on_their_own()
    {
        using var t = new TestLoop();
        var hookLog = Listen(Box("hook", Vector2.Zero, new Vector2(10, 1)));
        var template = GameObject.CreateTemplate("candy");
        template.AddComponent<CircleCollider2D>().IsTrigger = true;
        // Only the hook is counted: a template's collider stays out of physics until the template
        // is instantiated.
        Assert.Equal(1, t.Loop.Physics.ColliderCount);

        var first = GameObject.Instantiate(template);
        first.Transform.Position = new Vector3(-2, 0, 0);
        // Copying the live first object must register a collider of its own, not share the one it
        // was copied from.
        var second = GameObject.Instantiate(first);
        second.Transform.Position = new Vector3(2, 0, 0);
        Assert.Equal(3, t.Loop.Physics.ColliderCount);
        NextStep(t);
        // The hook is 10 wide and reaches from -5 to 5, so it holds both copies.
        Assert.Equal(2, hookLog.Enters);

        first.SetActive(false);
        Assert.Equal(2, t.Loop.Physics.ColliderCount);
        // The hook covers (2, 0) as well, but the newer collider wins at equal z.
        Assert.Same(second.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(2, 0)));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("destroy")]
    [InlineData("hook it")]
    public void A_callback_that_removes_the_other_object_ends_its_contact_silently(string action)
    {
        using var t = new TestLoop();
        var hook = Box("hook", new Vector2(-8, 0), new Vector2(2, 2));
        var content = new GameObject("content", hook.Transform);
        var hookLog = Listen(hook);
        var candies = new List<TriggerLog>();
        // The list is still empty when this lambda is assigned; the lambda reads it during a later
        // step, after the loop below has filled it.
        hookLog.OnEnter = other =>
        {
            // Touch every candy, including the one whose enter is still waiting to be sent.
            foreach (var log in candies)
            {
                var c = log.GetComponent<BoxCollider2D>()!;
                switch (action)
                {
                    case "deactivate":
                        log.GameObject.SetActive(false);
                        break;
                    case "disable collider":
                        c.Enabled = false;
                        break;
                    case "destroy":
                        GameObject.DestroyImmediate(log.GameObject);
                        break;
                    default:
                        // Only the candy just entered is attached, so the other two keep their
                        // pending enters and the hook counts 3. The other actions remove all three
                        // on the first enter, which leaves the count at 1.
                        if (ReferenceEquals(c, other))
                        {
                            c.Transform.SetParent(content.Transform);
                            // Disabled before it is moved to the content's origin, inside the
                            // hook, so the carried candy takes no further part in contacts.
                            c.Enabled = false;
                            c.Transform.LocalPosition = Vector3.Zero;
                        }

                        break;
                }
            }
        };
        for (int i = 0; i < 3; i++)
        {
            candies.Add(Listen(Box("candy" + i, new Vector2(-4 + i * 0.1f, 0), new Vector2(0.5f, 0.5f))));
        }

        NextStep(t);
        // The jump from -8 to 4 sweeps over all three candies near x = -4 in a single step.
        MoveTo(hook, 4, 0);
        NextStep(t, 3);
        // Moving far off would raise exits for any contact still held, so zero exits shows that
        // the contacts ended without a callback.
        MoveTo(hook, 20, 0);
        NextStep(t, 2);

        int expectedEnters = action == "hook it" ? 3 : 1;
        Assert.Equal(expectedEnters, hookLog.Enters);
        Assert.Equal(0, hookLog.Exits);
        Assert.Equal(0, t.Loop.Physics.ContactCount);
        Assert.All(candies, c => Assert.Equal(0, c.Exits));
    }

    [Fact]
    public void Ignored_layers_and_shapes_of_one_body_never_meet_and_an_unsimulated_body_takes_its_colliders_out()
    {
        using var t = new TestLoop();
        var hook = Box("hook", Vector2.Zero, Vector2.One);
        var body = hook.GameObject.AddComponent<Rigidbody2D>();
        var hookLog = Listen(hook);
        // This child circle overlaps the hook but belongs to the hook's body, so the two must not
        // meet.
        Add<CircleCollider2D>("hook part", Vector2.Zero, parent: hook.Transform);
        Box("bird", Vector2.Zero, Vector2.One, layer: 7).GameObject.Layer = 7;
        t.Loop.Physics.IgnoreLayerCollision(0, 7);
        // The candy starts at x = 5.3. A hook at 5 reaches 5.5 and overlaps it by 0.2, so the
        // body's Simulated flag alone decides whether they meet.
        Box("candy", new Vector2(5.8f, 0), Vector2.One, layer: 6);
        NextStep(t);
        Assert.Empty(hookLog.Events);

        body.Simulated = false;
        body.Position = new Vector2(5, 0);
        NextStep(t);
        Assert.Empty(hookLog.Events);
        // The ray covers 4.5 to 4.6, where the hook would be hit if it were live; the candy is out
        // of its reach.
        Assert.False(Physics2D.Raycast(new Vector2(4.5f, 0), Vector2.UnitX, 0.1f));

        body.Simulated = true;
        NextStep(t);
        Assert.Equal(new[] { "enter candy" }, hookLog.Events);
        // The pair was set as (0, 7) and is read as (7, 0): the order of layers does not matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(7, 0));
    }
}
