using CandyTide.Catalog;

namespace CandyTide.UI;

/// <summary>A seed pack's contents. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_MnSeedPack : ComingSoonDialog<Popup_MnSeedPack>
{
    public void CallStart(PackEvent pack, bool flag)
    {
    }
}
