namespace CandyTide.Engine.Tweening;

/// <summary>Runs every tween and delayed call. Updated once per frame by the game loop.</summary>
public sealed class TweenManager
{
    /// <summary>Advances tweens on the scaled clock, then on the unscaled clock, then delayed calls.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
    }

    internal void Clear()
    {
    }
}
