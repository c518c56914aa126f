namespace CandyTide.Services;

/// <summary>
/// The authored store products: the entries the purchase manager grants by (several may share one store
/// identifier), and the local store's page for each store identifier.
/// </summary>
public sealed class ProductCatalog
{
    public List<ProductIAP> productIAP = new();

    public List<StoreListing> storeListing = new();

    public StoreListing? ListingOf(string? id)
    {
        foreach (var l in storeListing)
        {
            if (string.Equals(l.ID, id, StringComparison.Ordinal))
            {
                return l;
            }
        }

        return null;
    }
}
