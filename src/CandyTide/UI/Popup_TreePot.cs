namespace CandyTide.UI;

/// <summary>The garden: the tree pots and their tools. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_TreePot : ComingSoonDialog<Popup_TreePot>
{
    public void CallStart()
    {
    }
}
