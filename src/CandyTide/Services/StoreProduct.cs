namespace CandyTide.Services;

/// <summary>A product as the store knows it: its identifier, kind, listing and whether it can be bought now.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, ProductType type, string title, string description, string localizedPriceString)
    {
        ID = id;
        Type = type;
        Title = title;
        Description = description;
        LocalizedPriceString = localizedPriceString;
    }

    public string ID { get; }

    /// <summary>The identifier the store itself uses; the local store uses the same one everywhere.</summary>
    public string StoreSpecificID => ID;

    public ProductType Type { get; }

    public string Title { get; }

    /// <summary>What buying it gives, as the store's page says.</summary>
    public string Description { get; }

    /// <summary>The price written the store's way ("$0.99").</summary>
    public string LocalizedPriceString { get; }

    public bool AvailableToPurchase { get; internal set; } = true;
}
