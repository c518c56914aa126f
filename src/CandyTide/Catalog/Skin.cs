namespace CandyTide.Catalog;

/// <summary>A look for a cat: which hat and which clothes of the cat's skeleton it turns on.</summary>
public sealed class Skin
{
    public string ID = "";
    public string Name = "";
    public bool Unlock;
    public int IndexHat;
    public int IndexClothes;
}
