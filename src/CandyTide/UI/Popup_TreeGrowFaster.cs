namespace CandyTide.UI;

/// <summary>Speeding up a growing tree. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_TreeGrowFaster : ComingSoonDialog<Popup_TreeGrowFaster>
{
    public void CallStart(string IDTreePot, int time)
    {
    }
}
