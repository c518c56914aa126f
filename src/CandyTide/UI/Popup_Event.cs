namespace CandyTide.UI;

/// <summary>The flower trade of the current map. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Event : ComingSoonDialog<Popup_Event>
{
    public void CallStart()
    {
    }
}
