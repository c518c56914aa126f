namespace CandyTide.UI;

/// <summary>The bird's reward offer. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_MnBirdReward : ComingSoonDialog<Popup_MnBirdReward>
{
    public void CallStart()
    {
    }
}
