/*
 * Builds tweens from getter and setter pairs, keeps them in one shared list and advances them from
 * the game loop's FrameEnded event until they finish.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Tweening;

// Stand-in: runs linear tweens at the end of each frame of the current loop.
public static class Tweens
{
    private static readonly List<TweenStandIn> Running = new();
    private static GameLoop? hooked;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        float start = 0;
        // Both lambdas share the captured start, which the first fills before the second reads it.
        // At full progress the exact end is written, so rounding can't leave the value slightly
        // off.
        return Add(new TweenStandIn(() => start = getter(), t => setter(t >= 1 ? end : start + (end - start) * t), duration));
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        Vector2 start = default;
        return Add(new TweenStandIn(() => start = getter(), t => setter(t >= 1 ? end : Vector2.Lerp(start, end, t)), duration));
    }

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        Color start = default;
        return Add(new TweenStandIn(() => start = getter(), t => setter(t >= 1 ? end : Color.LerpUnclamped(start, end, t)), duration));
    }

    private static Tween Add(TweenStandIn tween)
    {
        var loop = GameLoop.Require();
        // Subscribes once for each new loop and drops tweens left from the previous one.
        if (!ReferenceEquals(loop, hooked))
        {
            Running.Clear();
            hooked = loop;
            loop.FrameEnded += Advance;
        }

        Running.Add(tween);
        return new Tween(tween);
    }

    private static void Advance()
    {
        // The count is read again on each pass, so a tween added by a setter is advanced in the
        // same frame.
        for (int i = 0; i < Running.Count; i++)
        {
            Running[i].Advance(Time.FrameDeltaTime);
        }

        // Finished tweens are removed after the loop so the indexes above stay valid.
        Running.RemoveAll(t => t.Done);
    }
}
