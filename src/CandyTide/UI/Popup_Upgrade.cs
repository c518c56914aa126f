using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>The upgrade screen of one ship part. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Upgrade : ComingSoonDialog<Popup_Upgrade>
{
    /// <summary>The part shown.</summary>
    public UpgradeType Type;

    public void CallStart(UpgradeType type)
    {
        Type = type;
        if (txtTitle is not null)
        {
            txtTitle.Value = TitleOf(type);
        }
    }

    private static string TitleOf(UpgradeType type) => type switch
    {
        UpgradeType.Ship => "Ship",
        UpgradeType.Hook => "Hook",
        UpgradeType.Anchor => "Anchor",
        UpgradeType.TreePot => "Tree Pot",
        UpgradeType.CrowNest => "Crow's Nest",
        _ => "Upgrade",
    };
}
