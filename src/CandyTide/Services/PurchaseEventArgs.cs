namespace CandyTide.Services;

/// <summary>A payment the store has taken: the product and the transaction that records it.</summary>
public sealed class PurchaseEventArgs
{
    public PurchaseEventArgs(StoreProduct purchasedProduct, string transactionID)
    {
        this.purchasedProduct = purchasedProduct;
        TransactionID = transactionID;
    }

#pragma warning disable IDE1006 // the store's own name
    public StoreProduct purchasedProduct { get; }
#pragma warning restore IDE1006

    public string TransactionID { get; }
}
