using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Services.Ads;

namespace CandyTide.Services;

/// <summary>
/// The advertising bridge the game shows its adverts through: one rewarded, one interstitial and one banner
/// placement over an <see cref="IAdNetwork"/> (the game's own house adverts). Each full-screen placement loads its
/// next advert as soon as the last one closed or failed, and retries a failed load after 2, 4, 8, 16, 32, then 64 s.
/// A rewarded advert that earns its reward raises <see cref="Module.Action_Admods"/>; an interstitial pauses the game
/// (time scale 0) until it closes or fails to show.
/// </summary>
public sealed class LovinAdsManager : Singleton<LovinAdsManager>
{
    /// <summary>Preference: 1 makes every load fail (the developer tools' switch).</summary>
    public const string FailLoadsKey = "AdsFailLoads";

    /// <summary>Preference: the share of loads that fill, 0 to 1.</summary>
    public const string FillRateKey = "AdsFillRate";

    /// <summary>The retry wait stops doubling at 2 to this power.</summary>
    public const int RetryPowerCap = 6;

    private const int RandomSalt = 0x0AD5EED;

#pragma warning disable IDE1006 // the bridge's field names
    public string adUnitId = "";
    public string SDKKey = "";
    public string UserID = "";
    public string IDReward = "";
    public string IDInter = "";
    public string IDBanner = "";
    public string IDFacebook = "";
    public string IDAdmob = "";

    /// <summary>Consecutive failed loads of each placement.</summary>
    public int retryAttemptReward;
    public int retryAttemptInter;
#pragma warning restore IDE1006

    private float rewardRetryLeft = -1f;
    private float interRetryLeft = -1f;
    private bool started;
    private AdEvent? loaded;
    private AdFailure? loadFailed;
    private AdEvent? hidden;
    private AdFailure? displayFailed;
    private AdEvent? rewardReceived;
    private AdEvent? nothing;

    static LovinAdsManager() => GameStatics.Register(static () =>
    {
        Requests.Clear();
        FailFromCommandLine = false;
    });

    /// <summary>The requests made so far, in order (tests and the player bot read them).</summary>
    public static RecentLog<string> Requests { get; } = new();

    /// <summary>Every load fails for this session (the host sets it from --ads-fail).</summary>
    public static bool FailFromCommandLine { get; set; }

    /// <summary>The network the adverts come from; none when the build's settings are not valid.</summary>
    public IAdNetwork? Network { get; private set; }

    /// <summary>The house network, which the house-advert screen and banner draw.</summary>
    public HouseAdNetwork? House { get; private set; }

    /// <summary>Seconds until a failed placement loads again; -1 when none is waiting.</summary>
    public float RewardRetryIn => rewardRetryLeft;

    public float InterRetryIn => interRetryLeft;

    /// <summary>The waits the failed loads of the rewarded placement were given, in order.</summary>
    public RecentLog<float> RewardRetryWaits { get; } = new();

    public int RewardedShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int RewardsGranted { get; private set; }

    /// <summary>A full-screen advert is on screen.</summary>
    public bool IsShowingFullScreen => House?.Showing is not null;

    /// <summary>The wait after the given consecutive failure: 2 to the power min(6, failures) seconds.</summary>
    public static float RetryDelay(int failures) => 1 << Math.Clamp(failures, 0, RetryPowerCap);

    protected override void InitAwake()
    {
        var settings = AdSettings.Load(null, out string? problem);
        var problems = settings.ProblemsOfMainNetwork();
        if (problem is not null || problems.Count > 0)
        {
            Log.Error("Ads: the advertising settings are not valid (" + (problem ?? string.Join(", ", problems)) + "); no advert will show");
            return;
        }

        adUnitId = settings.adUnitId;
        SDKKey = settings.SDKKey;
        UserID = settings.UserID;
        IDReward = settings.IDReward;
        IDInter = settings.IDInter;
        IDBanner = settings.IDBanner;
        IDFacebook = settings.IDFacebook;
        IDAdmob = settings.IDAdmob;

        var house = new HouseAdNetwork(GameRandom.Stream(RandomSalt))
        {
            FailLoads = FailFromCommandLine || PlayerPrefs.GetInt(FailLoadsKey, 0) != 0,
            FillRate = PlayerPrefs.GetFloat(FillRateKey, 1f),
        };
        House = house;
        Network = house;
    }

    /// <summary>The network starts, the listeners go on, the first adverts load, the banner is made (hidden).</summary>
    protected override void Start()
    {
        if (Network is not { } network || started)
        {
            return;
        }

        started = true;
        network.Initialize(SDKKey, UserID);
        network.Loaded += loaded ??= OnLoaded;
        network.LoadFailed += loadFailed ??= OnLoadFailed;
        network.Displayed += nothing ??= static _ => { };
        network.Clicked += nothing;
        network.RevenuePaid += nothing;
        network.Hidden += hidden ??= OnHidden;
        network.DisplayFailed += displayFailed ??= OnDisplayFailed;
        network.RewardReceived += rewardReceived ??= OnRewardReceived;
        LoadRewardedAd();
        LoadInterstitial();
        network.Load(AdPlacement.Banner, IDBanner);
    }

    protected override void OnDestroy()
    {
        if (Network is { } network && started)
        {
            network.Loaded -= loaded;
            network.LoadFailed -= loadFailed;
            network.Displayed -= nothing;
            network.Clicked -= nothing;
            network.RevenuePaid -= nothing;
            network.Hidden -= hidden;
            network.DisplayFailed -= displayFailed;
            network.RewardReceived -= rewardReceived;
        }

        base.OnDestroy();
    }

    protected override void Update()
    {
        if (Network is not { } network)
        {
            return;
        }

        // Real seconds: an interstitial stops the game's clock, not the network's.
        float dt = Time.UnscaledDeltaTime;
        network.Tick(dt);
        if (rewardRetryLeft >= 0f)
        {
            rewardRetryLeft -= dt;
            if (rewardRetryLeft < 0f)
            {
                LoadRewardedAd();
            }
        }

        if (interRetryLeft >= 0f)
        {
            interRetryLeft -= dt;
            if (interRetryLeft < 0f)
            {
                LoadInterstitial();
            }
        }
    }

    /// <summary>Shows the rewarded video if one is loaded; otherwise nothing happens and nothing pays.</summary>
    public void ShowReward()
    {
        Requests.Add("ShowReward");
        if (Network is { } network && network.IsReady(AdPlacement.Rewarded))
        {
            RewardedShown++;
            network.Show(AdPlacement.Rewarded);
        }
    }

    /// <summary>Shows the interstitial if one is loaded, pausing the game until it closes.</summary>
    public void ShowInter()
    {
        Requests.Add("ShowInter");
        if (Network is { } network && network.IsReady(AdPlacement.Interstitial))
        {
            InterstitialsShown++;

            // Paused before it shows: a display that fails at once sets the scale back and the game never stays paused.
            Time.TimeScale = 0f;
            network.Show(AdPlacement.Interstitial);
        }
    }

    public void ShowBanner()
    {
        Requests.Add("ShowBanner");
        Network?.Show(AdPlacement.Banner);
    }

    public void HideBanner()
    {
        Requests.Add("HideBanner");
        Network?.Hide(AdPlacement.Banner);
    }

    public void LoadRewardedAd()
    {
        rewardRetryLeft = -1f;
        Requests.Add("LoadRewardedAd");
        Network?.Load(AdPlacement.Rewarded, IDReward);
    }

    public void LoadInterstitial()
    {
        interRetryLeft = -1f;
        Requests.Add("LoadInterstitial");
        Network?.Load(AdPlacement.Interstitial, IDInter);
    }

    /// <summary>The back key while a full-screen advert shows: it closes it when it may close, and is taken either way.</summary>
    public bool OnBackPressed()
    {
        if (House is not { Showing: not null } house)
        {
            return false;
        }

        house.Close();
        return true;
    }

    /// <summary>The developer tools' switch: every load fails from now on (kept in the settings), or loads fill again.</summary>
    public void SetFailLoads(bool fail)
    {
        PlayerPrefs.SetInt(FailLoadsKey, fail ? 1 : 0);
        if (House is not null)
        {
            House.FailLoads = fail || FailFromCommandLine;
        }
    }

    /// <summary>The share of loads that fill, 0 to 1 (kept in the settings).</summary>
    public void SetFillRate(float rate)
    {
        PlayerPrefs.SetFloat(FillRateKey, rate);
        if (House is not null)
        {
            House.FillRate = rate;
        }
    }

    private void OnLoaded(AdPlacement placement)
    {
        if (placement == AdPlacement.Rewarded)
        {
            retryAttemptReward = 0;
        }
        else if (placement == AdPlacement.Interstitial)
        {
            retryAttemptInter = 0;
        }
    }

    private void OnLoadFailed(AdPlacement placement, string reason)
    {
        float wait;
        if (placement == AdPlacement.Rewarded)
        {
            retryAttemptReward++;
            wait = RetryDelay(retryAttemptReward);
            rewardRetryLeft = wait;
            RewardRetryWaits.Add(wait);
        }
        else if (placement == AdPlacement.Interstitial)
        {
            retryAttemptInter++;
            wait = RetryDelay(retryAttemptInter);
            interRetryLeft = wait;
        }
        else
        {
            return;
        }

        Log.Info("Ads: the " + Describe(placement) + " did not load (" + reason + "); trying again in " + wait.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");
    }

    private void OnHidden(AdPlacement placement)
    {
        if (placement == AdPlacement.Rewarded)
        {
            LoadRewardedAd();
        }
        else if (placement == AdPlacement.Interstitial)
        {
            Time.TimeScale = 1f;
            LoadInterstitial();
        }
    }

    private void OnDisplayFailed(AdPlacement placement, string reason)
    {
        Log.Info("Ads: the " + Describe(placement) + " could not show (" + reason + ")");
        OnHidden(placement);
    }

    private void OnRewardReceived(AdPlacement placement)
    {
        RewardsGranted++;
        Module.Action_Admods();
    }

    private static string Describe(AdPlacement placement) => placement switch
    {
        AdPlacement.Rewarded => "rewarded video",
        AdPlacement.Interstitial => "interstitial",
        _ => "banner",
    };
}
