namespace CandyTide.UI;

/// <summary>Music and sound volumes and the language. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Setting : ComingSoonDialog<Popup_Setting>
{
    public void CallStart()
    {
    }
}
