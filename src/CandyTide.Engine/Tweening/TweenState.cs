namespace CandyTide.Engine.Tweening;

internal enum TweenState
{
    /// <summary>In the pool, owned by nobody.</summary>
    Pooled,

    /// <summary>Waiting for its delay or running.</summary>
    Active,

    /// <summary>Reached its end; leaves the manager's list at the end of the frame.</summary>
    Completed,

    /// <summary>Stopped where it was; leaves the manager's list at the end of the frame.</summary>
    Killed,
}
