namespace CandyTide.Run;

/// <summary>What a tap on the scene reached. Anchor and Hook come in the other order than on the upgrade screen.</summary>
public enum SelectType
{
    Ship = 0,
    Anchor = 1,
    Hook = 2,
    TreePot = 3,
    CrowNest = 4,
    Cat = 5,
    Bird = 6,
}
