using CandyTide.Engine.Rendering;

namespace CandyTide.UI;

/// <summary>A skin just collected. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_MnSkinCollect : ComingSoonDialog<Popup_MnSkinCollect>
{
    public void CallStart(Sprite? sprite, string name)
    {
    }
}
