/*
 * Checks that a running tween manager does no managed allocation per update. A thousand objects
 * each get five endless tweens and one repeating timer joins them, then the manager is updated
 * directly. A few unmeasured updates come first, and the measured ones sit between two reads of
 * the thread's allocation counter.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Thousands_of_running_tweens_allocate_nothing_per_frame()
    {
        using var loop = new TestLoop(1f / 60f);
        var values = new float[1000];
        for (int i = 0; i < 1000; i++)
        {
            var t = new GameObject("e" + i).Transform;
            t.DOMove(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("100");
            t.DOLocalRotate(new Vector3(0, 0, 90), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.DOPunchScale(new Vector3(1, 1, 1), 1f).SetLoops(-1);
            t.DOJump(new Vector3(3, 0, 0), 2f, 1, 1.3f).SetLoops(-1).SetUpdate(true);
            // The for loop shares one i between its closures, which would read 1000 later and
            // index past the array.
            int k = i;
            Tweens.To(() => values[k], v => values[k] = v, 1f, 0.3f).SetLoops(-1).OnUpdate(static () => { });
        }

        Tweens.Every(0.25f, static () => { });
        // The manager alone, so allocations elsewhere in the frame do not blur this check.
        var tweens = loop.Loop.Tweens;
        // Ten unmeasured updates let first-update work, such as reading start values, happen
        // before counting.
        for (int i = 0; i < 10; i++)
        {
            tweens.Update(1f / 60f, 1f / 60f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 100 updates cover about 1.67 s, so even the longest cycle, 1.3 s, wraps while being
        // measured.
        for (int i = 0; i < 100; i++)
        {
            tweens.Update(1f / 60f, 1f / 60f);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 1000 objects with 5 tweens each, plus the repeating timer.
        Assert.Equal(5001, tweens.ActiveCount);
    }
}
