namespace CandyTide.UI;

/// <summary>The developer tools. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_ToolGame : ComingSoonDialog<Popup_ToolGame>
{
}
