namespace CandyTide.UI;

/// <summary>The seven-day login calendar. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_DailyLogin : ComingSoonDialog<Popup_DailyLogin>
{
    public void CallStart()
    {
    }
}
