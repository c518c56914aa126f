namespace CandyTide.UI;

/// <summary>The inventory: clothes, flowers and seeds. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Inventory : ComingSoonDialog<Popup_Inventory>
{
    public void CallStart()
    {
    }
}
