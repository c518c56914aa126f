/*
 * Lets a caller check or tag a tween it started; a default handle has no tween, so it is inactive
 * and ignores SetTarget.
 */
namespace CandyTide.Engine.Tweening;

// Stand-in: replaced by the tween engine's handle.
public readonly struct Tween
{
    private readonly TweenStandIn? tween;

    internal Tween(TweenStandIn tween)
    {
        this.tween = tween;
    }

    public object? Target => tween?.Target;

    public bool IsActive => tween is { Done: false };

    public Tween SetTarget(object target)
    {
        if (tween is not null)
        {
            tween.Target = target;
        }

        return this;
    }
}
