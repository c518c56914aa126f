namespace CandyTide.Services;

/// <summary>Why the store could not be made ready.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
}
