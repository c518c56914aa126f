namespace CandyTide.Services;

/// <summary>What a store offers beyond buying: restoring the purchases of another installation.</summary>
public interface IStoreExtensions
{
    /// <summary>Delivers again what the store still holds for this player; the callback says whether it could ask.</summary>
    void RestoreTransactions(Action<bool> callback);
}
