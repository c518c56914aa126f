namespace CandyTide.UI;

/// <summary>The ship part the upgrade screen shows.</summary>
public enum UpgradeType
{
    Ship = 0,
    Hook = 1,
    Anchor = 2,
    TreePot = 3,
    CrowNest = 4,
}
