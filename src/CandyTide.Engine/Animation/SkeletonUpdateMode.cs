namespace CandyTide.Engine.Animation;

/// <summary>Which clock drives a skeleton component's animation.</summary>
public enum SkeletonUpdateMode
{
    /// <summary>The game's scaled frame time (stops while the game's time scale is 0).</summary>
    Scaled = 0,

    /// <summary>Real frame time, ignoring the game's time scale.</summary>
    Unscaled = 1,

    /// <summary>Not advanced by the frame; the owner calls <see cref="SkeletonPlayer.Advance"/>.</summary>
    Manual = 2,
}
