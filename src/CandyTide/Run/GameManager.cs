using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>The scene start of the game scene and the flag that blocks taps on the scene while a run is on.</summary>
public sealed class GameManager : Behaviour
{
#pragma warning disable IDE1006
    /// <summary>True from the play tap to the end of the run.</summary>
    public bool IsPlay;

    public BackgroundManager? bg;
#pragma warning restore IDE1006

    private Admobs? refreshMainScreen;

    public static GameManager? Instance { get; private set; }

    static GameManager() => GameStatics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        LovinAdsManager.Instance?.ShowBanner();
        if (UIMainGame.Instance is { } ui)
        {
            refreshMainScreen = ui.SetUI;
            Module.Event_Admobs += refreshMainScreen;
        }

        int level = GameData.Instance?.shipModel.ShipOnMap?.Level ?? 0;
        ShipControl.Instance?.UpgradeLevelShip(level);
        bg?.CallStart();
    }

    protected override void OnDestroy()
    {
        // The main screen goes with the scene; a refresh left subscribed would reach a destroyed screen.
        if (refreshMainScreen is not null)
        {
            Module.Event_Admobs -= refreshMainScreen;
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
