namespace CandyTide.Run;

/// <summary>How a kind of sea life moves across the view.</summary>
public enum SeaSwim
{
    /// <summary>Quick and wiggly: a small fish.</summary>
    Swim,

    /// <summary>Slow, with a long rise and fall: a turtle, a ray, a whale.</summary>
    Glide,

    /// <summary>Rises in beats while drifting aside: a jellyfish.</summary>
    Pulse,

    /// <summary>Bobs in place and eases aside: a seahorse, an octopus.</summary>
    Hover,
}
