namespace CandyTide.Catalog;

/// <summary>What a chest box or a bottle holds.</summary>
public sealed class Chest
{
    public ChestType Type;
    public int CoinMin;
    public int CoinMax;
    public int RateToSeed;
    public int RateToFlower;
    public int TotalSeedMin;
    public int TotalSeedMax;
    public int TotalFlowerMin;
    public int TotalFlowerMax;

    public Chest Copy() => (Chest)MemberwiseClone();
}
