namespace CandyTide.Core;

/// <summary>What one reward of the rewards dialog gives.</summary>
public enum ReceivedType
{
    Coin = 0,
    Gem = 1,
    Seed = 2,
    Skin = 3,
    Cat = 4,
    Flower = 5,
}
