namespace CandyTide.Services;

/// <summary>The store transactions whose grants are in the saved game, as stored beside it.</summary>
public sealed class StoreGrants
{
    public List<string> Transactions = new();
}
