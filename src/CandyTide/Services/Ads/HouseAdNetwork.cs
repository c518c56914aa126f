using CandyTide.Engine.Common;

namespace CandyTide.Services.Ads;

/// <summary>
/// The game's own advertising network: its adverts are promotions of the game's features, drawn by the game above
/// everything else (the house-advert screen and banner listen to <see cref="Presenting"/>, <see cref="Dismissed"/>
/// and <see cref="BannerChanged"/>). A load takes a short delay drawn from a random source of its own and fills
/// with <see cref="FillRate"/>, or fails while <see cref="FailLoads"/> is on. Its clocks are real seconds handed to
/// <see cref="Tick"/>, so an interstitial that pauses the game still counts down.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    /// <summary>Seconds a rewarded advert plays before it pays.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Seconds an interstitial shows before it may be closed.</summary>
    public const float InterstitialSeconds = 2.5f;

    public const float MinLoadSeconds = 0.4f;
    public const float MaxLoadSeconds = 1.6f;

    /// <summary>A banner that failed to load tries again on its own after this many seconds, as networks' banners do.</summary>
    public const float BannerRetrySeconds = 30f;

    private static readonly int CreativeCount = Enum.GetValues<HouseAdCreative>().Length;

    private readonly RandomSource random;
    private readonly State[] states = new State[3];
    private readonly float[] loadLeft = new float[3];
    private float bannerRetryLeft;
    private bool bannerWanted;
    private bool bannerVisible;
    private bool paused;
    private float fillRate = 1f;

    public HouseAdNetwork(RandomSource random)
    {
        this.random = random;
    }

    private enum State
    {
        Idle,
        Loading,
        Loaded,
        Showing,
    }

    public event AdEvent? Loaded;

    public event AdFailure? LoadFailed;

    public event AdEvent? Displayed;

    public event AdEvent? Hidden;

    public event AdFailure? DisplayFailed;

    public event AdEvent? RewardReceived;

    public event AdEvent? Clicked;

    public event AdEvent? RevenuePaid;

    /// <summary>A full-screen advert is to be drawn; without a listener it cannot show, and its display fails.</summary>
    public event Action<HouseAdShow>? Presenting;

    /// <summary>The full-screen advert closed.</summary>
    public event Action? Dismissed;

    /// <summary>The banner appeared (true) or went away (false).</summary>
    public event Action<bool>? BannerChanged;

    public bool Initialized { get; private set; }

    /// <summary>Share of loads that fill, 0 to 1 (1: every load fills).</summary>
    public float FillRate
    {
        get => fillRate;
        set => fillRate = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Every load fails (for trying the retry cycle).</summary>
    public bool FailLoads { get; set; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    public HouseAdShow? Showing { get; private set; }

    public bool BannerVisible => bannerVisible;

    /// <summary>The promotion the banner shows; it changes each time the banner loads.</summary>
    public HouseAdCreative BannerCreative { get; private set; }

    public void Initialize(string sdkKey, string userId) => Initialized = true;

    public void Load(AdPlacement placement, string unitId)
    {
        int i = (int)placement;
        if (states[i] != State.Idle)
        {
            return;
        }

        states[i] = State.Loading;
        loadLeft[i] = random.Range(MinLoadSeconds, MaxLoadSeconds);
        if (placement == AdPlacement.Banner)
        {
            bannerRetryLeft = 0f;
        }
    }

    public bool IsReady(AdPlacement placement) => states[(int)placement] == State.Loaded;

    public bool IsShowing(AdPlacement placement) => states[(int)placement] == State.Showing;

    public void Show(AdPlacement placement)
    {
        if (placement == AdPlacement.Banner)
        {
            bannerWanted = true;
            UpdateBanner();
            return;
        }

        int i = (int)placement;
        if (states[i] != State.Loaded)
        {
            DisplayFailed?.Invoke(placement, "no advert is loaded");
            return;
        }

        // Whatever happens next, this advert is used up: the bridge asks for the next one.
        states[i] = State.Idle;
        if (Showing is not null)
        {
            DisplayFailed?.Invoke(placement, "another advert is showing");
            return;
        }

        if (Presenting is null)
        {
            DisplayFailed?.Invoke(placement, "there is no screen to show it on");
            return;
        }

        states[i] = State.Showing;
        var creative = (HouseAdCreative)random.Range(0, CreativeCount);
        float countdown = placement == AdPlacement.Rewarded ? RewardedSeconds : InterstitialSeconds;
        Showing = new HouseAdShow(placement, creative, countdown);
        Presenting.Invoke(Showing);
        Displayed?.Invoke(placement);
        RevenuePaid?.Invoke(placement);
    }

    public void Hide(AdPlacement placement)
    {
        if (placement == AdPlacement.Banner)
        {
            bannerWanted = false;
            UpdateBanner();
        }
    }

    public void SetPaused(bool paused) => this.paused = paused;

    /// <summary>The player closed the full-screen advert (its close button or the back key); early, a rewarded one pays nothing.</summary>
    public bool Close()
    {
        if (Showing is not { CanClose: true } show)
        {
            return false;
        }

        Showing = null;
        states[(int)show.Placement] = State.Idle;
        Dismissed?.Invoke();
        Hidden?.Invoke(show.Placement);
        return true;
    }

    /// <summary>The player tapped the advert.</summary>
    public void Click(AdPlacement placement) => Clicked?.Invoke(placement);

    public void Tick(float seconds)
    {
        if (paused || seconds <= 0f)
        {
            return;
        }

        for (int i = 0; i < states.Length; i++)
        {
            if (states[i] != State.Loading)
            {
                continue;
            }

            loadLeft[i] -= seconds;
            if (loadLeft[i] <= 0f)
            {
                Finish((AdPlacement)i);
            }
        }

        if (bannerRetryLeft > 0f)
        {
            bannerRetryLeft -= seconds;
            if (bannerRetryLeft <= 0f)
            {
                Load(AdPlacement.Banner, "");
            }
        }

        if (Showing is { } show)
        {
            show.Elapsed += seconds;
            if (show is { Placement: AdPlacement.Rewarded, RewardEarned: false, Done: true })
            {
                show.RewardEarned = true;
                RewardReceived?.Invoke(AdPlacement.Rewarded);
            }
        }
    }

    private void Finish(AdPlacement placement)
    {
        int i = (int)placement;

        // Draw only when the fill rate can refuse, so a network that always fills draws the same as ever.
        bool fills = !FailLoads && (fillRate >= 1f || random.Value < fillRate);
        if (!fills)
        {
            states[i] = State.Idle;
            if (placement == AdPlacement.Banner)
            {
                bannerRetryLeft = BannerRetrySeconds;
            }

            LoadFailed?.Invoke(placement, FailLoads ? "loads are switched to fail" : "no fill");
            return;
        }

        states[i] = State.Loaded;
        if (placement == AdPlacement.Banner)
        {
            BannerCreative = (HouseAdCreative)random.Range(0, CreativeCount);
            UpdateBanner();
        }

        Loaded?.Invoke(placement);
    }

    private void UpdateBanner()
    {
        bool visible = bannerWanted && states[(int)AdPlacement.Banner] == State.Loaded;
        if (visible == bannerVisible)
        {
            return;
        }

        bannerVisible = visible;
        BannerChanged?.Invoke(visible);
        if (visible)
        {
            Displayed?.Invoke(AdPlacement.Banner);
        }
    }
}
