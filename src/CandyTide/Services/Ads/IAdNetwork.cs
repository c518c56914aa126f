namespace CandyTide.Services.Ads;

/// <summary>A callback of an advertising network about one placement.</summary>
public delegate void AdEvent(AdPlacement placement);

/// <summary>A failed load or display, with the network's reason.</summary>
public delegate void AdFailure(AdPlacement placement, string reason);

/// <summary>
/// What the advertising bridges need of a network: load, show and hide per placement, and its callbacks. Every
/// callback comes on the game's main thread, from <see cref="Tick"/> or from the call that caused it.
/// </summary>
public interface IAdNetwork
{
    event AdEvent? Loaded;

    event AdFailure? LoadFailed;

    event AdEvent? Displayed;

    /// <summary>The player closed a full-screen advert.</summary>
    event AdEvent? Hidden;

    event AdFailure? DisplayFailed;

    /// <summary>A rewarded advert earned its reward.</summary>
    event AdEvent? RewardReceived;

    event AdEvent? Clicked;

    event AdEvent? RevenuePaid;

    /// <summary>Starts the network with the build's key and the player's identifier.</summary>
    void Initialize(string sdkKey, string userId);

    /// <summary>Asks for the next advert of a placement; one is asked for at a time, a second request is ignored.</summary>
    void Load(AdPlacement placement, string unitId);

    bool IsReady(AdPlacement placement);

    /// <summary>Shows the loaded advert (the banner: shows it whenever it is loaded).</summary>
    void Show(AdPlacement placement);

    /// <summary>Hides the banner.</summary>
    void Hide(AdPlacement placement);

    /// <summary>The app went to the background or came back.</summary>
    void SetPaused(bool paused);

    /// <summary>Moves the network's clocks on by real seconds.</summary>
    void Tick(float seconds);
}
