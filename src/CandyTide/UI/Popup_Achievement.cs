namespace CandyTide.UI;

/// <summary>The achievement chains. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Achievement : ComingSoonDialog<Popup_Achievement>
{
    public void CallStart()
    {
    }
}
