namespace CandyTide.Services;

/// <summary>
/// The store's own checkout sheet, drawn by the interface above the game: it shows a product with Buy and Cancel,
/// then a short processing state. The local store asks it; without one, purchases cannot be made.
/// </summary>
public interface IStoreCheckout
{
    bool IsOpen { get; }

    /// <summary>Opens the sheet; <paramref name="answer"/> runs once, true for Buy and false for Cancel.</summary>
    void Present(StoreProduct product, Action<bool> answer);

    /// <summary>The payment is being taken.</summary>
    void ShowProcessing();

    /// <summary>The sheet closes, saying how it went.</summary>
    void Finish(bool succeeded);
}
