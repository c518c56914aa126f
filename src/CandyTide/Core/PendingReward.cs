namespace CandyTide.Core;

/// <summary>One reward handed over and not credited yet, with who handed it (a record of <see cref="PendingRewards"/>).</summary>
public sealed class PendingReward
{
    public ReceivedType Type;
    public int Value;
    public string ID = "";
    public WalletSource Source;
}
