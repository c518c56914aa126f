using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The long-lived services the boot makes, each once and kept alive across scene loads: first the saved game, the
/// event system and the advertising bridges; then, once the art and sounds exist, the sound players and the dialog
/// manager with every dialog. A scene started directly (a developer's --scene) makes whatever is still missing.
/// </summary>
public static class GameServices
{
    /// <summary>How many times the saved game was read in this run.</summary>
    internal static int DataLoads { get; private set; }

    static GameServices() => GameStatics.Register(static () => DataLoads = 0);

    /// <summary>The saved game read into the models, and the services that need no art.</summary>
    public static GameData LoadData()
    {
        EventSystem.EnsureExists();
        if (LovinAdsManager.Instance is not { IsDestroyed: false })
        {
            new GameObject("LovinAdsManager").AddComponent<LovinAdsManager>();
        }

        if (AdsManager.Instance is not { IsDestroyed: false })
        {
            new GameObject("AdsManager").AddComponent<AdsManager>();
        }

        if (GameData.Instance is { IsDestroyed: false, IsLoaded: true } loaded)
        {
            EnsureCloud();
            return loaded;
        }

        var content = ContentPreload.Take() ?? GameContent.Load();
        var data = GameData.Create(content);
        data.LoadData();
        DataLoads++;
        StartupTimeline.Mark("saved game");
        EnsureCloud();
        return data;
    }

    /// <summary>The services that play sounds and show art.</summary>
    public static void CreateArtServices()
    {
        if (SoundManager.Instance is not { IsDestroyed: false })
        {
            new GameObject("SoundManager").AddComponent<SoundManager>();
        }

        if (SoundInGame.Instance is not { IsDestroyed: false })
        {
            new GameObject("SoundInGame").AddComponent<SoundInGame>();
        }

        if (DialogManager.Instance is not { IsDestroyed: false })
        {
            DialogLayouts.CreateManager();
        }

        if (SaveNotice.Instance is not { IsDestroyed: false })
        {
            SaveNoticeLayout.Build();
        }

        if (StoreCheckout.Instance is not { IsDestroyed: false })
        {
            StoreCheckoutLayout.Build();
        }

        if (HouseAdScreen.Instance is not { IsDestroyed: false })
        {
            HouseAdLayout.Build();
        }

        StartupTimeline.Mark("art services");
    }

    public static void EnsureCreated()
    {
        LoadData();
        CreateArtServices();

        // Started past the loading screen: the game is up before any cloud copy could be taken over.
        PlayGamesScript.Instance?.StopTakingOver();
    }

    /// <summary>The cloud copy's bridge, once the saved game is loaded (it starts the exchange when it first runs).</summary>
    private static void EnsureCloud()
    {
        if (PlayGamesScript.Instance is not { IsDestroyed: false })
        {
            new GameObject("PlayGamesScript").AddComponent<PlayGamesScript>();
        }
    }
}
