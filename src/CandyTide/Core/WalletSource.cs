namespace CandyTide.Core;

/// <summary>Where a change of the player's holdings came from. Stored with pending rewards: append, never renumber.</summary>
public enum WalletSource
{
    /// <summary>The rewards dialog, for a list handed to it without a source of its own.</summary>
    Reward = 0,

    /// <summary>The catch: a candy a cat ate, a cat rescued from the sea.</summary>
    Catch = 1,

    /// <summary>The x2/x4 offer of a catch.</summary>
    Offer = 2,

    /// <summary>A ship part's next level.</summary>
    Upgrade = 3,

    /// <summary>Gems turned into coins.</summary>
    Exchange = 4,

    /// <summary>A daily quest or an achievement tier claimed.</summary>
    Quest = 5,

    /// <summary>Flowers traded for a skin.</summary>
    Trade = 6,

    /// <summary>A tree pot's flower picked.</summary>
    Harvest = 7,

    /// <summary>A seed planted in a tree pot.</summary>
    Planting = 8,

    /// <summary>The coins the first upgrade's tutorial gives a player short of them.</summary>
    Tutorial = 9,

    /// <summary>A store purchase: a gem, seed or skin pack.</summary>
    Purchase = 10,

    /// <summary>The shop's coin video.</summary>
    ShopVideo = 11,

    /// <summary>A day of the daily-login calendar claimed.</summary>
    DailyLogin = 12,

    /// <summary>The developer tools.</summary>
    Developer = 13,

    /// <summary>A growing tree bought an hour faster.</summary>
    GrowFaster = 14,

    /// <summary>A treasure chest opened: the gems it cost, and what it held.</summary>
    Treasure = 15,

    /// <summary>The gift of a caught bird, after its video.</summary>
    Bird = 16,
}
