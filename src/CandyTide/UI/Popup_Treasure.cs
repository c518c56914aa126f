using CandyTide.Engine.Core;

namespace CandyTide.UI;

/// <summary>The treasure chest waiting to be opened. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Treasure : ComingSoonDialog<Popup_Treasure>
{
    /// <summary>The opening animation group (the reward dialog hides it).</summary>
    public GameObject? animCollect;

    public void CallStart()
    {
    }
}
