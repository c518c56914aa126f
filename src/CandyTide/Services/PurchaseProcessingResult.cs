namespace CandyTide.Services;

/// <summary>The game's answer to a completed payment: granted and kept (the store closes it), or not yet.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
