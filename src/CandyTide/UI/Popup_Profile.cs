namespace CandyTide.UI;

/// <summary>The player's profile: name, sign-in and settings. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Profile : ComingSoonDialog<Popup_Profile>
{
    public void CallStart()
    {
    }
}
