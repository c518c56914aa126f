namespace CandyTide.Core;

/// <summary>
/// One change of the player's holdings: coins or gems (<see cref="ID"/> empty), or a seed, skin, cat or flower of the
/// catalogue; <see cref="Amount"/> is what was added, negative for a debit (for coins and gems the balance moved by
/// exactly that much).
/// </summary>
public readonly record struct WalletChange(ReceivedType Kind, string ID, int Amount, WalletSource Source);
