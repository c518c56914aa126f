using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>The sail-in through parting clouds with the ship's rocking and bobbing, and the sail-out to another map.</summary>
public sealed class BackgroundAnimation : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    public Transform? ship;
    public Transform? cloudLeft1;
    public Transform? cloudLeft2;
    public Transform? cloudRight1;
    public Transform? cloudRight2;

    /// <summary>Seconds of the first and second cloud pairs' moves and of the ship's.</summary>
    public float speedCloud1 = 1.5f;
    public float speedCloud2 = 2f;
    public float speedShip = 2.5f;

    /// <summary>How far each cloud travels sideways.</summary>
    public float speedMoveCloud = 10f;
#pragma warning restore IDE1006

    public static BackgroundAnimation? Instance { get; private set; }

    private Tween bobStart;
    private bool waitingForArt;

    // The map on screen (its IndexMap), the one sailed away from until the ship arrives, and the new map's art.
    private int shownMap;
    private int leftMap;
    private ArtRequest? newMapArt;

    static BackgroundAnimation() => GameStatics.Register(static () => Instance = null);

    /// <summary>Sail-ins that have arrived (the player bot waits for one).</summary>
    public int Arrivals { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so destroying an older instance after a
        // newer one has woken leaves the newer one in place.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void ShipMoveInSide()
    {
        MainScreen.SetState(GameState.loading);
        KillClouds();
        MainScreen.ShowBlocker(true);
        MainScreen.Show(false);
        if (ship is null)
        {
            return;
        }

        shownMap = GameData.Instance?.mapModel.Current?.IndexMap ?? 0;

        // A sail-in after a voyage starts the ship's rocking and bobbing afresh rather than on top of the last ones.
        StopShip();
        ship.LocalPosition = new Vector3(-12f, -4f, 0f);
        SetCloudsX(0f, 0f);
        MoveCloud(cloudLeft1, -speedMoveCloud, speedCloud1);
        MoveCloud(cloudRight1, speedMoveCloud, speedCloud1);
        MoveCloud(cloudLeft2, -speedMoveCloud, speedCloud2);
        MoveCloud(cloudRight2, speedMoveCloud, speedCloud2);
        ship.DOLocalMoveX(0f, speedShip).OnComplete(Arrived);
        ship.DOLocalRotate(new Vector3(0, 0, 1.5f), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var s = ship;
        bobStart = Tweens.DelayedCall(1f, () => s.DOLocalMoveY(-3.2f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo), unscaled: true);
    }

    public void ShipMoveOutSide()
    {
        // The new map's art loads while the ship sails out behind the closing clouds.
        int next = GameData.Instance?.mapModel.Current?.IndexMap ?? 0;
        if (next > 0 && next != shownMap)
        {
            leftMap = shownMap;
            newMapArt = AssetLoader.Current?.RequestMap(next);
        }

        SetCloudsX(-speedMoveCloud, speedMoveCloud);
        MainScreen.SetState(GameState.loading);
        MainScreen.ShowBlocker(true);
        MainScreen.Show(false);
        if (ship is null)
        {
            return;
        }

        StopShip();
        ship.LocalPosition = new Vector3(0f, -5f, 0f);
        MoveCloud(cloudLeft2, 0f, speedCloud1);
        MoveCloud(cloudLeft1, 0f, speedCloud1);
        MoveCloud(cloudRight2, 0f, speedCloud2);
        MoveCloud(cloudRight1, 0f, speedCloud1);
        SoundManager.Instance?.PlayOnCamera(SoundId.ShipSailsOut);
        ship.DOLocalMoveX(15f, speedShip).OnComplete(SailedOut);
    }

    /// <summary>The ship is out of sight behind the closed clouds: the new map comes in once its art is ready.</summary>
    private void SailedOut()
    {
        MainScreen.SetState(GameState.playing);
        waitingForArt = true;
    }

    /// <summary>
    /// Where a voyage waits for the new map's art, behind the clouds: ready once its pages are resident, taken through
    /// the replay's frame sync (<see cref="ArtRequest.IsReady"/>), so replays wait alike.
    /// </summary>
    private bool NewMapArtReady() => newMapArt?.IsReady ?? true;

    protected override void Update()
    {
        if (!waitingForArt || !NewMapArtReady())
        {
            return;
        }

        waitingForArt = false;
        newMapArt = null;
        Tweens.DelayedCall(2f, SailIn, unscaled: true);
    }

    private static void SailIn()
    {
        BackgroundManager.Instance?.CallStart();
        var level = GameData.Instance?.shipModel.ShipOnMap?.Level ?? 0;
        ShipControl.Instance?.UpgradeLevelShip(level);
    }

    private void StopShip()
    {
        bobStart.Kill();
        ship?.DOKill();
    }

    private void Arrived()
    {
        Arrivals++;

        // The old map is out of sight for good: its art leaves the memory.
        if (leftMap > 0 && leftMap != shownMap)
        {
            AssetLoader.Current?.ReleaseMap(leftMap);
        }

        leftMap = 0;
        var tut = TutorialModel.Instance;
        if (tut.tut_StartGame.State == STATE_TUT.Done && tut.tut_PickHook.State == STATE_TUT.Done)
        {
            MainScreen.ShowBlocker(false);
            MainScreen.Show(true);
        }
        else
        {
            GameControl.ShowTutorial(tut.tut_StartGame.State != STATE_TUT.Done ? tut.tut_StartGame : tut.tut_PickHook);
        }

        MainScreen.SetState(GameState.playing);
    }

    private void KillClouds()
    {
        cloudLeft1?.DOKill();
        cloudLeft2?.DOKill();
        cloudRight1?.DOKill();
        cloudRight2?.DOKill();
    }

    private void SetCloudsX(float left, float right)
    {
        SetX(cloudLeft1, left);
        SetX(cloudLeft2, left);
        SetX(cloudRight1, right);
        SetX(cloudRight2, right);
    }

    private static void SetX(Transform? t, float x)
    {
        if (t is not null)
        {
            // Height is reset to 0 but z is kept, so the cloud holds its depth in the scene.
            t.LocalPosition = new Vector3(x, 0f, t.LocalPosition.Z);
        }
    }

    private static void MoveCloud(Transform? t, float x, float duration)
    {
        if (t is not null)
        {
            t.DOLocalMoveX(x, duration).OnComplete(() => t.DOKill());
        }
    }
}
