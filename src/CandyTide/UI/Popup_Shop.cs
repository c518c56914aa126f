namespace CandyTide.UI;

/// <summary>The shop: gems, coins and packs. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Shop : ComingSoonDialog<Popup_Shop>
{
    /// <summary>0 opens on the offers, 1 on the gems, 2 on the coins.</summary>
    public void CallStart(int section)
    {
    }
}
