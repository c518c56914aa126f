namespace CandyTide.Engine.Tweening;

/// <summary>Kill shortcuts on any tween target.</summary>
public static class TweenExtensions
{
    /// <summary>Kills every tween whose target is this object (not those of its transform or parts); returns how many.</summary>
    public static int DOKill(this object target, bool complete = false) => Tweens.Kill(target, complete);
}
