/*
 * Runs a second advert network next to the main one, driven by the component's life cycle.
 * InitAwake checks the settings and creates the network, Start connects the listeners and requests
 * a banner, Update moves its clock and OnDestroy disconnects. With invalid settings Network stays
 * null, and the other methods then skip their network calls.
 */
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;
using CandyTide.Services.Ads;

namespace CandyTide.Services;

/// <summary>
/// The second advertising bridge: it starts a network of its own with the second key, makes a banner and hides it at
/// once. No flow of the game shows anything through it; nothing draws its adverts.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const string BannerPlacement = "Banner BOT";

    private const int RandomSalt = 0x05EC0AD;

#pragma warning disable IDE1006 // the bridge's field name
    public string appKey = "";
#pragma warning restore IDE1006

    private bool started;
    /// <summary>
    /// Kept in fields so that OnDestroy removes the very delegates that Start added.
    /// </summary>
    private AdEvent? nothing;
    private AdFailure? failed;

    public IAdNetwork? Network { get; private set; }

    protected override void InitAwake()
    {
        var settings = AdSettings.Load(null, out string? problem);
        // A file that cannot be read gives both a problem and an empty key; the file's problem is
        // the one logged. An appKey of 8 digits logs "appKey (9 hexadecimal digits)", without the
        // value.
        var problems = settings.ProblemsOfSecondNetwork();
        if (problem is not null || problems.Count > 0)
        {
            Log.Error("Ads: the second network's settings are not valid (" + (problem ?? string.Join(", ", problems)) + ")");
            return;
        }

        appKey = settings.appKey;
        Network = new HouseAdNetwork(GameRandom.Stream(RandomSalt));
    }

    protected override void Start()
    {
        if (Network is not { } network || started)
        {
            return;
        }

        started = true;
        network.Initialize(appKey, "");

        // Listeners of the banner, the rewarded video and the interstitial: only the banner's can ever come, and
        // none of them has anything to do.
        nothing ??= static _ => { };
        failed ??= static (_, _) => { };
        network.Loaded += nothing;
        network.LoadFailed += failed;
        network.Displayed += nothing;
        network.DisplayFailed += failed;
        network.Hidden += nothing;
        network.Clicked += nothing;
        network.RewardReceived += nothing;
        network.Load(AdPlacement.Banner, BannerPlacement);
        // The load ends in a later Tick, after 0.4 to 1.6 seconds; with the banner unwanted by
        // then, it loads without being displayed.
        network.Hide(AdPlacement.Banner);
    }

    protected override void OnDestroy()
    {
        if (Network is { } network && started)
        {
            network.Loaded -= nothing;
            network.LoadFailed -= failed;
            network.Displayed -= nothing;
            network.DisplayFailed -= failed;
            network.Hidden -= nothing;
            network.Clicked -= nothing;
            network.RewardReceived -= nothing;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Unscaled time keeps loads counting down while game time is stopped.
    /// </summary>
    protected override void Update() => Network?.Tick(Time.UnscaledDeltaTime);

    /// <summary>
    /// While paused, Tick returns at once, so a load with 0.5 seconds left still has 0.5 left when
    /// focus returns.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => Network?.SetPaused(!hasFocus);

    /// <summary>
    /// If the banner is still loading, the request is remembered and it appears once loaded.
    /// </summary>
    public void ShowBanner()
    {
        Log.Info("Show Banner");
        Network?.Show(AdPlacement.Banner);
    }

    public void HideBanner()
    {
        Log.Info("Hide Banner");
        Network?.Hide(AdPlacement.Banner);
    }

    public void ShowRewardedVideo()
    {
        // Asking first avoids the DisplayFailed callback that Show raises when nothing is loaded.
        if (Network is { } network && network.IsReady(AdPlacement.Rewarded))
        {
            network.Show(AdPlacement.Rewarded);
        }
    }

    /// <summary>
    /// Ignored unless the placement is idle, so repeated calls do not restart a load.
    /// </summary>
    public void LoadInterstitial() => Network?.Load(AdPlacement.Interstitial, "");

    public void ShowInterstitial()
    {
        if (Network is { } network && network.IsReady(AdPlacement.Interstitial))
        {
            network.Show(AdPlacement.Interstitial);
        }
    }
}
