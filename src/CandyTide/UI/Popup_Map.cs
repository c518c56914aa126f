namespace CandyTide.UI;

/// <summary>The sea chart: maps to sail to. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Map : ComingSoonDialog<Popup_Map>
{
    public void CallStart()
    {
    }
}
