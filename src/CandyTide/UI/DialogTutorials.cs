using System.Collections;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;
using Utilities.Components;

namespace CandyTide.UI;

/// <summary>
/// The first minutes' guide: one dialog serves the four scripted tutorials. In each the game's cat slides in, a
/// bubble types its line and a sign shows when the player may tap on; some steps dim the screen but for one hole
/// (the holed mask) or wait for another screen to be opened and closed. The skip button, and the back key, end any
/// tutorial at once.
/// </summary>
public sealed partial class DialogTutorials : Dialog<DialogTutorials>
{
    /// <summary>The coins a player holding fewer is given before the first upgrade's tutorial.</summary>
    public const int UpgradeCoins = 400;

    /// <summary>True while the tutorial lets taps through to the scene, even over the interface.</summary>
#pragma warning disable CA2211 // the tutorial script sets it
    public static bool IsClickTut;

    static DialogTutorials() => GameStatics.Register(static () => IsClickTut = false);
#pragma warning restore CA2211

#pragma warning disable IDE1006 // the dialog's field names
    public GameObject? go_Tut1;
    public GameObject? go_Tut2;
    public GameObject? go_Tut3;
    public GameObject? go_Tut4;
    public GameObject? goBorder_Tut1;
    public GameObject? goBorder_Tut2;
    public GameObject? goBorder_Tut3;
    public GameObject? goBorder_Tut4;
    public RectTransform? rectCat_Tut1;
    public RectTransform? rectCat_Tut2;
    public RectTransform? rectCat_Tut3;
    public RectTransform? rectCat_Tut4;
    public MixAndMatchSkin? cat_Tut1;
    public MixAndMatchSkin? cat_Tut2;
    public MixAndMatchSkin? cat_Tut3;
    public MixAndMatchSkin? cat_Tut4;
    public GameObject? goBobble_Tut1;
    public GameObject? goBobble_Tut2;
    public GameObject? goBobble_Tut3;
    public GameObject? goBobble_Tut4;
    public Text? txtBobble_Tut1;
    public Text? txtBobble_Tut2;
    public Text? txtBobble_Tut3;
    public Text? txtBobble_Tut4;
    public GameObject? goTabToContinue_Tut1;
    public GameObject? goTabToContinue_Tut2;
    public GameObject? goTabToContinue_Tut3;
    public GameObject? goTabToContinue_Tut4;

    /// <summary>The tap areas of the four tutorials (each calls its continue action).</summary>
    public Button? btnTap_Tut1;
    public Button? btnTap_Tut2;
    public Button? btnTap_Tut3;
    public Button? btnTap_Tut4;

    public HoledLayerMask? mask;
    public UIButton? btnSkip;

    /// <summary>The rod picture of the second tutorial and its sparkle.</summary>
    public RectTransform? rectHook_Tut2;
    public GameObject? ptc_Tut2;

    /// <summary>The rectangle the mask's hole is put on in the upgrade tutorial: over the ship's anchor.</summary>
    public RectTransform? rectBorderMask_Tut4;

    /// <summary>The tutorial running.</summary>
    public Tut_Info? info;

    public bool IsClickTabToContinue_Tut1;
    public bool IsClickTabToContinue_Tut2;
    public bool IsClickTabToPickUp_Tut2;
    public bool IsDoneTabToPickUp_Tut2;
    public bool IsClickTabToContinue_Tut3;
    public bool IsClickTabToContinue_Tut4;

    /// <summary>0 idle, 1 armed, 2 tapped.</summary>
    public int IsClickTabToContinue_Tut2_1;
    public int IsClickTabToContinue_Tut3_1;
#pragma warning restore IDE1006

    private List<Coroutine> scripts = new();
    private Behaviour? runner;

    /// <summary>The script running, or null.</summary>
    public string? RunningScript { get; private set; }

    /// <summary>Tutorials ended by the skip button or the back key since the game started.</summary>
    public int Skips { get; private set; }

    /// <summary>Tutorials played to their last tap since the game started.</summary>
    public int Completed { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        btnSkip?.SetUpEvent(Action_BtnSkips);
        Wire(btnTap_Tut1, ActionContinueTut1);
        Wire(btnTap_Tut2, ActionContinueTut2);
        Wire(btnTap_Tut3, ActionContinueTut3);
        Wire(btnTap_Tut4, ActionContinueTut4);
    }

    protected override void OnDestroy()
    {
        StopScripts();
        base.OnDestroy();
    }

    /// <summary>Starts a tutorial in this dialog (shown first): its entry goes Doing and its script runs.</summary>
    public void CallStart(Tut_Info _info)
    {
        LovinAdsManager.Instance?.HideBanner();
        StopScripts();
        go_Tut1?.SetActive(false);
        go_Tut2?.SetActive(false);
        go_Tut3?.SetActive(false);
        go_Tut4?.SetActive(false);
        mask?.Active(false);
        info = _info;
        info.State = STATE_TUT.Doing;
        switch (info.ID)
        {
            case "KDT01":
                StartScript(IEProcessTut01(), "KDT01");
                break;
            case "KDT02":
                StartScript(IEProcessTut02(), "KDT02");
                break;
            case "KDT03":
                StartScript(IEProcessTut03(), "KDT03");
                break;
            case "KDT04":
                if (GameData.Instance?.Wallet is { } wallet && wallet.Coins < UpgradeCoins)
                {
                    wallet.CreditCoins(UpgradeCoins, WalletSource.Tutorial);
                    GameData.Instance.RequestSave();
                }

                StartScript(IEProcessTut04(), "KDT04");
                break;
        }

        btnSkip?.SetUpEvent(Action_BtnSkips);
    }

    /// <summary>The skip button: the tutorial (and, skipped from the first, the second) is done and the game goes on.</summary>
    public void Action_BtnSkips()
    {
        if (info is not null)
        {
            info.State = STATE_TUT.Done;
            if (info.ID == "KDT01" && GameData.Instance?.tutorialModel is { } t)
            {
                t.tut_PickHook.State = STATE_TUT.Done;
            }
        }

        Skips++;
        StopScripts();
        UIMainGame.Instance?.TutorialSkip();
        Finish();
    }

    /// <summary>The back key ends the tutorial as the skip button does, so the game is never left without its screen.</summary>
    public override void OnBackPressed()
    {
        IsClickTut = false;
        if (!IsAnimating)
        {
            Action_BtnSkips();
        }
    }

    /// <summary>Every first tutorial marked done, the rod given back and the main screen shown (for authored bindings).</summary>
    public void LockAllTut()
    {
        if (GameData.Instance?.tutorialModel is { } t)
        {
            t.tut_Upgrade.State = STATE_TUT.Done;
            t.tut_StartGame.State = STATE_TUT.Done;
            t.tut_PickHook.State = STATE_TUT.Done;
            t.tut_NextMap.State = STATE_TUT.Done;
            t.tut_HookDownCandy.State = STATE_TUT.Done;
        }

        StopScripts();
        UIMainGame.Instance?.TutorialSkip();
        Finish();
    }

    public bool IsClick() => IsClickTut;

    /// <summary>The first tutorial's last tap: the rod's tutorial follows at once in this dialog.</summary>
    public void ActionContinueTut1()
    {
        if (!IsClickTabToContinue_Tut1 || GameData.Instance?.tutorialModel is not { } t)
        {
            return;
        }

        IsClickTabToContinue_Tut1 = false;
        Tick();
        t.tut_StartGame.State = STATE_TUT.Done;
        Completed++;
        go_Tut1?.SetActive(false);
        CallStart(t.tut_PickHook);
    }

    /// <summary>The rod's tutorial: pick it up, take it, then the last tap hands the game over.</summary>
    public void ActionContinueTut2()
    {
        if (IsClickTabToPickUp_Tut2)
        {
            IsClickTabToPickUp_Tut2 = false;
            IsDoneTabToPickUp_Tut2 = true;
            Tick();
        }
        else if (IsClickTabToContinue_Tut2_1 == 1)
        {
            IsClickTabToContinue_Tut2_1 = 2;
            Tick();
        }
        else if (IsClickTabToContinue_Tut2)
        {
            IsClickTabToContinue_Tut2 = false;
            Tick();
            MainScreen.ShowBlocker(false);
            MainScreen.Show(true);
            End(GameData.Instance?.tutorialModel.tut_PickHook, go_Tut2);
        }
    }

    public void ActionContinueTut3()
    {
        if (IsClickTabToContinue_Tut3_1 == 1)
        {
            IsClickTabToContinue_Tut3_1 = 2;
            Tick();
        }
        else if (IsClickTabToContinue_Tut3)
        {
            IsClickTabToContinue_Tut3 = false;
            Tick();
            End(GameData.Instance?.tutorialModel.tut_HookDownCandy, go_Tut3);
        }
    }

    public void ActionContinueTut4()
    {
        if (!IsClickTabToContinue_Tut4)
        {
            return;
        }

        IsClickTabToContinue_Tut4 = false;
        Tick();
        End(GameData.Instance?.tutorialModel.tut_Upgrade, go_Tut4);
    }

    private void End(Tut_Info? done, GameObject? root)
    {
        if (done is not null)
        {
            done.State = STATE_TUT.Done;
        }

        Completed++;
        root?.SetActive(false);
        StopScripts();
        Finish();
    }

    /// <summary>
    /// The tutorial is over: taps stop passing to the scene, the mask goes, the banner comes back, the badges and
    /// the daily-login button (gated on the tutorials) refresh and the dialog closes.
    /// </summary>
    private void Finish()
    {
        IsClickTut = false;
        mask?.Active(false);
        LovinAdsManager.Instance?.ShowBanner();
        Module.Action_NoticeCheck();
        DialogManager.Instance?.CloseDialog(this);
    }

    /// <summary>
    /// Scripts run on the dialog manager, which outlives this dialog's own hiding: a screen shown alone (the upgrade
    /// screen the fourth tutorial waits for) closes this dialog and opens it again when it closes.
    /// </summary>
    private void StartScript(IEnumerator routine, string name)
    {
        runner ??= (Behaviour?)DialogManager.Instance ?? this;
        RunningScript = name;
        scripts.Add(runner.StartCoroutine(Track(routine)));
    }

    private IEnumerator Track(IEnumerator routine)
    {
        yield return routine;
        RunningScript = null;
    }

    private void StopScripts()
    {
        foreach (var co in scripts)
        {
            runner?.StopCoroutine(co);
        }

        scripts.Clear();
        RunningScript = null;
    }

    private static void Tick() => SoundManager.Instance?.PlayFx(SoundId.Button);

    private static void Wire(Button? area, Action action)
    {
        if (area is not null)
        {
            area.OnClick.RemoveAllListeners();
            area.OnClick.AddListener(action);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        go_Tut1 = context.RemapOrNull(go_Tut1);
        go_Tut2 = context.RemapOrNull(go_Tut2);
        go_Tut3 = context.RemapOrNull(go_Tut3);
        go_Tut4 = context.RemapOrNull(go_Tut4);
        goBorder_Tut1 = context.RemapOrNull(goBorder_Tut1);
        goBorder_Tut2 = context.RemapOrNull(goBorder_Tut2);
        goBorder_Tut3 = context.RemapOrNull(goBorder_Tut3);
        goBorder_Tut4 = context.RemapOrNull(goBorder_Tut4);
        rectCat_Tut1 = context.RemapOrNull(rectCat_Tut1);
        rectCat_Tut2 = context.RemapOrNull(rectCat_Tut2);
        rectCat_Tut3 = context.RemapOrNull(rectCat_Tut3);
        rectCat_Tut4 = context.RemapOrNull(rectCat_Tut4);
        cat_Tut1 = context.RemapOrNull(cat_Tut1);
        cat_Tut2 = context.RemapOrNull(cat_Tut2);
        cat_Tut3 = context.RemapOrNull(cat_Tut3);
        cat_Tut4 = context.RemapOrNull(cat_Tut4);
        goBobble_Tut1 = context.RemapOrNull(goBobble_Tut1);
        goBobble_Tut2 = context.RemapOrNull(goBobble_Tut2);
        goBobble_Tut3 = context.RemapOrNull(goBobble_Tut3);
        goBobble_Tut4 = context.RemapOrNull(goBobble_Tut4);
        txtBobble_Tut1 = context.RemapOrNull(txtBobble_Tut1);
        txtBobble_Tut2 = context.RemapOrNull(txtBobble_Tut2);
        txtBobble_Tut3 = context.RemapOrNull(txtBobble_Tut3);
        txtBobble_Tut4 = context.RemapOrNull(txtBobble_Tut4);
        goTabToContinue_Tut1 = context.RemapOrNull(goTabToContinue_Tut1);
        goTabToContinue_Tut2 = context.RemapOrNull(goTabToContinue_Tut2);
        goTabToContinue_Tut3 = context.RemapOrNull(goTabToContinue_Tut3);
        goTabToContinue_Tut4 = context.RemapOrNull(goTabToContinue_Tut4);
        btnTap_Tut1 = context.RemapOrNull(btnTap_Tut1);
        btnTap_Tut2 = context.RemapOrNull(btnTap_Tut2);
        btnTap_Tut3 = context.RemapOrNull(btnTap_Tut3);
        btnTap_Tut4 = context.RemapOrNull(btnTap_Tut4);
        mask = context.RemapOrNull(mask);
        btnSkip = context.RemapOrNull(btnSkip);
        rectHook_Tut2 = context.RemapOrNull(rectHook_Tut2);
        ptc_Tut2 = context.RemapOrNull(ptc_Tut2);
        rectBorderMask_Tut4 = context.RemapOrNull(rectBorderMask_Tut4);
        info = null;
        runner = null;
        scripts = new List<Coroutine>();
        armTut3 = armTut4 = null;
    }
}
