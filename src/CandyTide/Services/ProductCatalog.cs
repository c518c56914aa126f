namespace CandyTide.Services;

/// <summary>The authored store products, as the purchase manager will hold them.</summary>
public sealed class ProductCatalog
{
    public List<ProductIAP> productIAP = new();
}
