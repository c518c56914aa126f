namespace CandyTide.Services;

/// <summary>
/// A store the game sells through. Initialising is asynchronous: the listener hears that the store is ready (or is
/// not), then every payment taken and not yet closed is delivered to it. A purchase ends in the listener's
/// ProcessPurchase or OnPurchaseFailed.
/// </summary>
public interface IStore : IDisposable
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Initialize(IStoreListener listener, IReadOnlyList<ProductIAP> products);

    StoreProduct? WithID(string? id);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes a transaction the game answered Pending, once its grant is kept.</summary>
    void ConfirmPendingPurchase(string transactionID);
}
