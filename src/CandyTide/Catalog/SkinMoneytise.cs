namespace CandyTide.Catalog;

/// <summary>A skin pack's contents: the skin, with gems and coins.</summary>
public sealed class SkinMoneytise
{
    public string IDSkin = "";
    public float Price;
    public int Gem;
    public int Coin;
    public bool IsBest;
}
