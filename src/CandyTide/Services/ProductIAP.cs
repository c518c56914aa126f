namespace CandyTide.Services;

/// <summary>One store product; screens and packs refer to it by Name.</summary>
public sealed class ProductIAP
{
    public string Name = "";
    public string ID = "";
    public ProductType productType;
    public ModificationType Type;
    public int Count;
}
