/*
 * Checks that physics stepping and a short raycast allocate no managed memory once 300 moving
 * colliders have warmed up. A hook zigzags up a column of 299 swaying candies while the local Run
 * function moves everything, steps physics directly and casts one ray per pass. The enter and exit
 * counts then prove that the measured passes really did collision work.
 */
using System.Numerics;
using CandyTide.Engine.Physics;
using static CandyTide.Engine.Tests.Physics.PhysicsScene;

namespace CandyTide.Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void Stepping_three_hundred_moving_colliders_allocates_nothing()
    {
        using var t = new TestLoop();
        var hook = Box("hook", Vector2.Zero, new Vector2(0.6f, 0.6f));
        var hookLog = Listen(hook);
        // Recording builds a string per event, which would itself show up as allocation; the
        // counters still run.
        hookLog.Record = false;
        var candies = new BoxCollider2D[299];
        var start = new Vector2[candies.Length];
        for (int i = 0; i < candies.Length; i++)
        {
            start[i] = new Vector2(-4 + (i * 7919 % 80) * 0.1f, -i * 0.6f);
            candies[i] = Box("candy", start[i], new Vector2(0.8f, 0.8f), trigger: i % 2 == 0, rotation: i % 3 * 30, layer: 6);
            Listen(candies[i]).Record = false;
        }

        var physics = t.Loop.Physics;
        void Run(int steps, int from)
        {
            for (int s = from; s < from + steps; s++)
            {
                // The hook jumps side to side while climbing; candies swim back and forth.
                MoveTo(hook, (s % 7 - 3) * 1.5f, -180 + s * 0.4f);
                // A triangle wave: s % 40 = 0 gives -1, 10 gives 0, 20 gives 1, 30 gives 0.
                float swim = (s % 40 < 20 ? s % 20 : 20 - s % 20) * 0.1f - 1;
                for (int i = 0; i < candies.Length; i++)
                {
                    MoveTo(candies[i], start[i].X + swim, start[i].Y);
                }

                physics.Step();
                _ = Physics2D.Raycast(new Vector2(swim, start[s % candies.Length].Y), Vector2.UnitX, 0.1f);
            }
        }

        // The unmeasured first 200 passes absorb one-time costs such as JIT compilation and buffer
        // growth.
        Run(200, 0);
        int entersBefore = hookLog.Enters;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(400, 200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(hookLog.Enters - entersBefore > 20, "the hook should meet candies while measured");
        Assert.True(hookLog.Exits > 0);
    }
}
