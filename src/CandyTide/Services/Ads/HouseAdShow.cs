namespace CandyTide.Services.Ads;

/// <summary>The full-screen house advert on screen: what it promotes and how far it has played.</summary>
public sealed class HouseAdShow
{
    internal HouseAdShow(AdPlacement placement, HouseAdCreative creative, float countdown)
    {
        Placement = placement;
        Creative = creative;
        Countdown = countdown;
    }

    public AdPlacement Placement { get; }

    public HouseAdCreative Creative { get; }

    /// <summary>Seconds a rewarded advert plays before it pays, or an interstitial before it may be closed.</summary>
    public float Countdown { get; }

    /// <summary>Real seconds it has been showing.</summary>
    public float Elapsed { get; internal set; }

    public float Remaining => MathF.Max(0f, Countdown - Elapsed);

    /// <summary>The countdown has run out: the reward was granted, or the interstitial may be closed.</summary>
    public bool Done => Elapsed >= Countdown;

    /// <summary>A rewarded advert may always be closed (early, it pays nothing); an interstitial once it is done.</summary>
    public bool CanClose => Placement == AdPlacement.Rewarded || Done;

    public bool RewardEarned { get; internal set; }
}
