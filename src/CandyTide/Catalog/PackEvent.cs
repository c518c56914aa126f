namespace CandyTide.Catalog;

/// <summary>A shop pack; Name is the store product entry that sells it.</summary>
public sealed class PackEvent
{
    public string ID = "";
    public string Name = "";
    public string NameInGame = "";
    public PackType Type;
    public ResoucesMoneytise Gem = new();
    public ResoucesMoneytise Coin = new();
    public BoxMoneytise Box = new();
    public SkinMoneytise Skin = new();
    public float Duration;
    public int Loop;
    public float Sale;
    public bool IsBuy;

    public void Buy() => IsBuy = true;
}
