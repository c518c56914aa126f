namespace CandyTide.Catalog;

/// <summary>A seed pack's contents: each amount drawn from [Begin, End).</summary>
public sealed class BoxMoneytise
{
    public float Price;
    public int BeginGem;
    public int EndGem;
    public int BeginCoin;
    public int EndCoin;
    public int BeginSeed;
    public int EndSeed;
    public bool IsBest;
}
