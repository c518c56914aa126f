namespace CandyTide.UI;

/// <summary>Today's three quests. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_DailyQuest : ComingSoonDialog<Popup_DailyQuest>
{
    public void CallStart()
    {
    }
}
