namespace CandyTide.UI;

/// <summary>The gem exchange offered when coins run short. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_RqmGem : ComingSoonDialog<Popup_RqmGem>
{
    public void CallStart(int NGemRqm)
    {
    }
}
