namespace CandyTide.Services;

/// <summary>The local store's page for one store product: its title, what it gives and its price as shown.</summary>
public sealed class StoreListing
{
    public string ID = "";
    public string Title = "";
    public string Description = "";
    public string Price = "";
}
