namespace CandyTide.Catalog;

/// <summary>A skin traded for flowers: NumberFlowersRqm[i] of Flowers[i].</summary>
public sealed class SkinInShop
{
    public string ID = "";
    public string Name = "";
    public List<string> Flowers = new();
    public List<int> NumberFlowersRqm = new();
}
