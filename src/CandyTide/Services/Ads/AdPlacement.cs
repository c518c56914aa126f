namespace CandyTide.Services.Ads;

/// <summary>The three kinds of advert the game shows, one placement each.</summary>
public enum AdPlacement
{
    Rewarded = 0,
    Interstitial = 1,
    Banner = 2,
}
