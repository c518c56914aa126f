using CandyTide.Core;
using CandyTide.Engine.Common;

namespace CandyTide.Services;

/// <summary>
/// The advertising bridge. Until the network is wired in, each request is only written to the log: no advert shows,
/// nothing pays out and the time scale is left alone.
/// </summary>
public sealed class LovinAdsManager : Singleton<LovinAdsManager>
{
    /// <summary>The requests made so far, in order (tests and the player bot read them).</summary>
    public static RecentLog<string> Requests { get; } = new();

    static LovinAdsManager() => GameStatics.Register(Requests.Clear);

    public void ShowReward() => Note("ShowReward");

    public void ShowInter() => Note("ShowInter");

    public void ShowBanner() => Note("ShowBanner");

    public void HideBanner() => Note("HideBanner");

    private static void Note(string request)
    {
        Requests.Add(request);
        Log.Info("Ads: " + request + " requested (no advertising network yet)");
    }
}
