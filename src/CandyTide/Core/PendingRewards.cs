namespace CandyTide.Core;

/// <summary>
/// What the player was given and has not received yet, stored under its own key beside the saved game and written in
/// the same save: the rewards handed to the rewards dialog whose cards are not built yet, and an open x2/x4 offer
/// (the candies' coins, and the chests, bottles and cats of its catch, which fly once its rewards are in).
/// </summary>
public sealed class PendingRewards
{
    public const string Key = "PendingRewards";

    /// <summary>A stored text that could not be read, kept aside for recovery by hand.</summary>
    public const string UnreadableKey = "PendingRewardsUnreadable";

    public List<PendingReward> Rewards = new();

    /// <summary>The candies' coin sum of an open offer; 0 when none is open.</summary>
    public int OfferCoin;

    /// <summary>Element IDs of the offer's catch still to fly (chests, bottles, cats).</summary>
    public List<string> OfferCatch = new();
}
