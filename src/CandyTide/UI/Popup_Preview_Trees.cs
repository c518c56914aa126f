namespace CandyTide.UI;

/// <summary>What each tree grows into. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Preview_Trees : ComingSoonDialog<Popup_Preview_Trees>
{
    public void CallStart()
    {
    }
}
