namespace CandyTide.Services;

/// <summary>One payment in the local store's ledger: pending from the moment it is taken until its grant is kept.</summary>
public sealed class StoreTransaction
{
    public const string Pending = "pending";
    public const string Complete = "complete";

    public string ID = "";

    /// <summary>The store product identifier.</summary>
    public string Product = "";

    public string State = Pending;

    /// <summary>When the payment was taken (date-time text).</summary>
    public string Created = "";

    public bool IsPending => State == Pending;
}
