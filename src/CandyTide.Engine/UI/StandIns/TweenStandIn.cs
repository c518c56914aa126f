/*
 * Turns elapsed time into a 0..1 progress passed to a callback, until Done is set at 1.
 */
namespace CandyTide.Engine.Tweening;

// Stand-in: a linear tween that reads its start value at its first update.
internal sealed class TweenStandIn
{
    private readonly Action<float> apply;
    private readonly Action begin;
    private readonly float duration;
    private float elapsed;
    private bool begun;

    internal TweenStandIn(Action begin, Action<float> apply, float duration)
    {
        this.begin = begin;
        this.apply = apply;
        this.duration = duration;
    }

    internal object? Target { get; set; }

    internal bool Done { get; private set; }

    internal void Advance(float dt)
    {
        // Started lazily, so the start value is read when the motion begins and not when the tween
        // is created.
        if (!begun)
        {
            begun = true;
            begin();
        }

        elapsed += dt;
        // A zero or negative duration finishes on the first update instead of dividing by it.
        float t = duration <= 0 ? 1f : Math.Min(1f, elapsed / duration);
        apply(t);
        Done = t >= 1f;
    }
}
