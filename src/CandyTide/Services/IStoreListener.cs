namespace CandyTide.Services;

/// <summary>What the store tells the game; every call comes on the main thread, in a frame.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason error);

    /// <summary>
    /// A payment was taken (or one taken earlier was never closed): grant it. Complete closes the transaction;
    /// Pending keeps it open until <see cref="IStore.ConfirmPendingPurchase"/>, and it is delivered again at the
    /// next start.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason failureReason);
}
