namespace CandyTide.Services.Ads;

/// <summary>What a house advert promotes: one of the game's own features.</summary>
public enum HouseAdCreative
{
    /// <summary>The next sea on the chart.</summary>
    NewSea = 0,

    /// <summary>Cats rescued from the deep join the crew.</summary>
    Crew = 1,

    /// <summary>Seeds grown in the tree pot, flowers traded for outfits.</summary>
    Garden = 2,
}
