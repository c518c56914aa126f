using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// One run's life: the dive to the anchor's depth, the climb under the finger, the reel-in, the end of the run and
/// the payout step; also the interstitial spacing and the tutorial triggers after the first runs.
/// </summary>
public sealed class GameControl : Behaviour
{
    /// <summary>Seconds between two interstitials; counted in frame time.</summary>
    public const float InterSpacing = 45f;

    /// <summary>The camera stops climbing here, just under the surface.</summary>
    public const float SurfaceY = -10f;

#pragma warning disable IDE1006 // the run's field names
    public HookPlayControl? hookPlay;
    public bool X2Coin;
    public bool ShowCanX4;
    public float timeInter = InterSpacing;
    public Transform? trfCamera;
    public float Speed = 2f;
    public float SpeedMin = 2f;
    public float SpeedMax = 2f;
#pragma warning restore IDE1006

    private Camera? cam;
    private Action? colourDone;
    private Action? diveDone;
    private Action? reelDone;

    public static GameControl? Instance { get; private set; }

    static GameControl() => GameStatics.Register(static () => Instance = null);

    /// <summary>True while the camera climbs under finger control.</summary>
    public bool IsGamePlaying { get; private set; }

    /// <summary>Set when a run ends; cleared by the payout step, which must run once per run.</summary>
    public bool PayoutPending { get; private set; }

    /// <summary>Interstitials asked for since the scene started.</summary>
    public int InterstitialsRequested { get; private set; }

    /// <summary>Runs ended since the scene started.</summary>
    public int RunsEnded { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        colourDone = () => Cam?.DOKill();
        diveDone = () =>
        {
            IsGamePlaying = true;
            trfCamera?.DOKill();
            HookManager.Instance?.Hooking();
        };
        reelDone = () =>
        {
            HookEnd();
            trfCamera?.DOKill();
        };
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private Camera? Cam => cam ??= trfCamera?.GameObject.GetComponent<Camera>();

    private static DeepModel? Deeps => GameData.Instance?.deepModel;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeInter -= dt;
        if (IsGamePlaying && trfCamera is not null)
        {
            var p = trfCamera.Position;
            p.Y += Speed * dt;
            trfCamera.Position = p;
            if (Speed <= SpeedMax)
            {
                Speed += dt;
            }

            if (trfCamera.Position.Y >= SurfaceY)
            {
                HookUp();
            }
        }

        if (IsGamePlaying && Cam is { } c && HookManager.Instance?.Hook is { } hook)
        {
            float x = c.ScreenToWorldPoint(Input.MousePosition).X;
            var h = hook.Transform.Position;
            hook.Transform.Position = new Vector3(x, h.Y, 0f);
        }
    }

    /// <summary>The cast's "ReelOut": fill the sea and dive to the anchor's depth.</summary>
    public void HookDown()
    {
        var data = GameData.Instance;
        var tut = TutorialModel.Instance;
        if (tut.hooked <= 2)
        {
            tut.hooked++;
        }

        X2Coin = false;
        ShowCanX4 = false;
        HookManager.Instance?.HookDown();
        MainScreen.Show(false);
        MainScreen.ShowPlayButton(false);
        SoundManager.Instance?.PlayFx(SoundId.Cast);
        hookPlay?.CallStart();
        ElementManager.Instance?.Spawn();
        HookManager.Instance?.Hook?.SetActive(true);
        trfCamera?.DOKill();
        MainScreen.Show(false);

        var anchor = data?.shipModel.AnchorOnMap;
        int d = anchor?.GetDeep() ?? 0;
        if (Cam is { } c && AnchorColour(anchor?.Level ?? 0) is { } colour)
        {
            c.DOColor(colour, 0.5f).OnComplete(colourDone);
        }

        trfCamera?.DOMoveY(-d, 1f).OnComplete(diveDone);
    }

    /// <summary>Reel in: the climb stops, every swim and swing freezes and the camera returns to the surface.</summary>
    public void HookUp()
    {
        HookManager.Instance?.HookUp();
        SoundManager.Instance?.PlayFx(SoundId.ReelIn);
        trfCamera?.DOKill();
        Tweens.KillById(ElementControl.TweenGroup);
        IsGamePlaying = false;
        HookManager.Instance?.SetHook();
        if (Cam is { } c && AnchorColour(0) is { } colour)
        {
            c.DOColor(colour, 0.5f).OnComplete(colourDone);
        }

        trfCamera?.DOMoveY(0f, 0.5f).OnComplete(reelDone);
    }

    /// <summary>The hook is back: the interstitial check, the cat's reel-in, the sea emptied, the tutorials.</summary>
    public void HookEnd()
    {
        RunsEnded++;
        if (timeInter <= 0)
        {
            InterstitialsRequested++;
            LovinAdsManager.Instance?.ShowInter();
            timeInter = InterSpacing;
        }

        Tweens.KillById("item");
        if (GameManager.Instance is { } gm)
        {
            gm.IsPlay = false;
        }

        PayoutPending = true;
        CatManager.Instance?.CatMainHookUp();
        HookManager.Instance?.Hook?.SetActive(false);
        MainScreen.Show(true);
        ElementManager.Instance?.Despawn();
        Speed = SpeedMin;

        var tut = TutorialModel.Instance;
        if (tut.hooked == 1 && tut.tut_HookDownCandy.State == STATE_TUT.Locked)
        {
            ShowTutorial(tut.tut_HookDownCandy);
        }

        if (tut.hooked == 2 && tut.tut_Upgrade.State == STATE_TUT.Locked)
        {
            ShowTutorial(tut.tut_Upgrade);
        }
    }

    /// <summary>The reel-in's "ReelIn": the daily quests hear of the candies, then the catch is paid or offered.</summary>
    public void ClearElement()
    {
        PayoutPending = false;
        var em = ElementManager.Instance;
        int n = em?.GetNumberCandyCollect() ?? 0;
        if (GameData.Instance?.questModel is { } quests)
        {
            quests.CheckCollect("KDMDQ01", n);
            quests.CheckCollect("KDMDQ02", n);
            quests.CheckCollect("KDMDQ03", n);
        }

        // A doubler with nothing to double offers nothing: the rest of its catch is paid as usual, at once, rather
        // than one run later, when the same cat could be hooked and rescued a second time.
        int c = ShowCanX4 ? em?.GetCoinCollect() ?? 0 : 0;
        if (ShowCanX4)
        {
            MainScreen.ShowPlayButton(true);
        }

        if (c > 0)
        {
            SoundManager.Instance?.PlayOnCamera(SoundId.X4Offer);
            Popup_MnCanX4.Instance?.Show();
            Popup_MnCanX4.Instance?.CallStart(c);
            if (em is not null)
            {
                Popup_MnCanX4.Instance?.CallStartFlights(em.elementCollect);
            }
        }
        else
        {
            em?.ShowEffectCollectElement();
        }

        em?.ClearElementCollect();
        hookPlay?.GetPosToHookPos();
    }

    /// <summary>Pays one eaten candy through the main screen's coin flight.</summary>
    public void ElementToCoin(Vector3 pos, Element e, float Scale)
    {
        if (UIMainGame.Instance is not { } ui)
        {
            return;
        }

        ui.CollectCoin(pos, e.Coin * Scale, 0);
    }

    /// <summary>The tutorial dialog, started on one script.</summary>
    public static void ShowTutorial(Tut_Info tut)
    {
        DialogTutorials.Instance?.Show();
        DialogTutorials.Instance?.CallStart(tut);
    }

    /// <summary>The tint of an anchor level; an index past the authored list takes its last colour.</summary>
    private static Color? AnchorColour(int level)
    {
        var colours = Deeps?.Colors;
        if (colours is null || colours.Count == 0)
        {
            return null;
        }

        return colours[Math.Clamp(level, 0, colours.Count - 1)];
    }
}
