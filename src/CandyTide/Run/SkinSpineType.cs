namespace CandyTide.Run;

/// <summary>What a look is assembled for: a cat on deck, a cat in its bubble under water, or the tree pot.</summary>
public enum SkinSpineType
{
    Cat = 0,
    Bubble = 1,
    TreePot = 2,
}
