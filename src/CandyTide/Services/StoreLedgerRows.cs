namespace CandyTide.Services;

/// <summary>The ledger's rows as record JSON: what a session's replay file keeps of it.</summary>
public sealed class StoreLedgerRows
{
    public List<StoreTransaction> Rows = new();
}
