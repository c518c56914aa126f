using CandyTide.Catalog;

namespace CandyTide.UI;

/// <summary>A skin pack's contents. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_MnSkinPack : ComingSoonDialog<Popup_MnSkinPack>
{
    public void CallStart(PackEvent pack, int kind)
    {
    }
}
