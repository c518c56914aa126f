namespace CandyTide.UI;

/// <summary>The bonus offer of a catch with the coin-doubling item. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_MnCanX4 : ComingSoonDialog<Popup_MnCanX4>
{
    public void CallStart(int Coin)
    {
    }
}
