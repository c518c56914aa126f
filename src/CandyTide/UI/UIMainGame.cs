using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

/// <summary>
/// The main screen over the sea: name, coin and gem counters, the buttons that open every other screen, their badges,
/// the treasure countdown, the tap-to-play button and the flights that carry rewards to the counters. A permanent
/// scene object, never on the dialog stack: it is shown and hidden by activating its object.
/// </summary>
public sealed partial class UIMainGame : Dialog<UIMainGame>
{
    public const string OpenNow = "Open Now";

#pragma warning disable IDE1006 // scene references keep the game's names
    public UIButton? btnTapToPlay;
    public UIButton? btnProfile;
    public UIButton? btnTut;
    public UIButton? btnMap;
    public UIButton? btnInventory;
    public UIButton? btnTree;
    public UIButton? btnEvent;
    public UIButton? btnTreasure;
    public UIButton? btnShop;
    public UIButton? btnDailyQuest;
    public UIButton? btnDailyLogin;
    public UIButton? btnAchivement;
    public Button? btnPlusCoin;
    public Button? btnPlusGem;
    public GameState gameState = GameState.loading;
    public RectTransform? imgCoin;
    public RectTransform? imgGem;
    public Text? txtName;
    public Text? txtTimeGift;
    public GameObject? UIBase;
    public GameObject? cannotClick;
    public GameObject? effectLight;
    public Image? imgMap;
    public NoticeInButton? noticeQuest;
    public NoticeInButton? noticeDaily;
    public NoticeInButton? noticeAchivement;
    public Tween twe;

    /// <summary>The flying-sprite template, taken from the pool for each flight.</summary>
    public SpriteRenderer? sprFly;

    /// <summary>Template of the floating "x12" text.</summary>
    public TextRenderer? textCoinCollect;
    public Transform? coinTarget;
    public Transform? gemTarget;
    public Transform? inventoryTaget;
    public Sprite? sprCoin;
    public Sprite? sprGem;
    public int numberCollectRaise;
    public int numberCollect;
    public List<Image> tuts = new();
    public bool IsShowTuting;
#pragma warning restore IDE1006

    private Notice? onNotice;
    private Action<Map>? onMapEarned;
    private MapModel? maps;
    private Action? tickGift;
    private Action? hideTuts;
    private int timeGift;
    private bool pendingAsked;
    private Tween mapBob;
    private float mapRestY;

    /// <summary>The seconds the treasure countdown shows now (taken at the last <see cref="SetUI"/>, then counted down).</summary>
    public int TreasureSecondsShown => timeGift;

    // Heard for the screen's whole life: a map earned while it is hidden still sets its map button bobbing.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed && GameData.Instance?.mapModel is { } m)
        {
            onMapEarned ??= _ => EffectUnlockNewMap();
            maps = m;
            maps.MapEarned += onMapEarned;
        }
    }

    protected override void OnDestroy()
    {
        if (maps is not null)
        {
            maps.MapEarned -= onMapEarned;
            maps = null;
        }

        twe.Kill();
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        onNotice ??= NoticeAllCheck;
        Module.Event_Notice += onNotice;
    }

    protected override void OnDisable() => Module.Event_Notice -= onNotice;

    /// <summary>The main screen's first showing: takes in the cat dialog, fills itself and wires its buttons.</summary>
    protected override void Start()
    {
        if (DialogCat.Instance is { IsDestroyed: false } cat)
        {
            cat.Transform.SetParent(Transform, worldPositionStays: false);
            cat.Transform.LocalScale = Vector3.One;
            if (cat.RectTransform is { } rt)
            {
                rt.AnchoredPosition = Vector2.Zero;
            }
        }

        SetUI();
        WireButtons();

        // The map button's picture has no material to remove in this engine. A map earned in an earlier session
        // and not yet revealed is still announced.
        if (GameData.Instance?.mapModel.Maps.Exists(static m => m.Unlocking) == true)
        {
            EffectUnlockNewMap();
        }

        Module.Action_NoticeCheck();
        NoticeAllCheck();
    }

    /// <summary>Once the screen is first up for play, what the last session left pending (an offer, rewards) shows again.</summary>
    protected override void Update()
    {
        if (pendingAsked || gameState != GameState.playing)
        {
            return;
        }

        pendingAsked = true;
        GameData.Instance?.Wallet.ShowPending();
    }

    /// <summary>Name, treasure button and countdown, event button.</summary>
    public void SetUI()
    {
        twe.Kill();
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        if (txtName is not null)
        {
            txtName.Value = data.userModel.DBUser.Name;
        }

        var quests = data.questModel;
        var treasure = quests.TreaSures;
        if (treasure is not null && !string.IsNullOrEmpty(treasure.ID))
        {
            btnTreasure?.GameObject.SetActive(true);
            timeGift = treasure.GetTime();
            if (timeGift <= 0)
            {
                SetGiftText(OpenNow);
            }
            else
            {
                SetGiftText(Module.SecondCustomToTime2(timeGift));
                tickGift ??= TickGift;
                twe = Tweens.DelayedCall(1f, tickGift, unscaled: true, repeat: true);
            }
        }
        else
        {
            btnTreasure?.GameObject.SetActive(false);
        }

        var quest = quests.QuestOnMap;
        btnEvent?.GameObject.SetActive(quest is not null && !string.IsNullOrEmpty(quest.ID));
    }

    /// <summary>The daily-login button and the three badges.</summary>
    public void NoticeAllCheck()
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        var user = data.userModel.DBUser;
        btnDailyLogin?.GameObject.SetActive(user.isShowButtonDailyLogin());
        noticeDaily?.CallStart(!user.isLoginReward, 1);
        var tut = data.tutorialModel;
        if (tut.tut_HookDownCandy.State != STATE_TUT.Done || tut.tut_Upgrade.State != STATE_TUT.Done)
        {
            btnDailyLogin?.GameObject.SetActive(false);
        }

        var quests = data.questModel;
        int n = quests.CountAchievementIsClaim();
        noticeAchivement?.CallStart(n != 0, n);
        n = quests.CountDailyQuestIsClaim();
        noticeQuest?.CallStart(n != 0, n);
    }

    public Vector3 GetCoinIconPos() => imgCoin?.Position ?? Vector3.Zero;

    /// <summary>The map button's picture bobs while a new map waits to be unlocked; a second start restarts the one bob.</summary>
    public void EffectUnlockNewMap()
    {
        if (imgMap is null)
        {
            return;
        }

        UnEffectUnlockNewMap();
        mapBob = imgMap.RectTransform.DOAnchorPosY(10f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the bob and puts the picture back where it rests.</summary>
    public void UnEffectUnlockNewMap()
    {
        if (imgMap is null)
        {
            return;
        }

        var rect = imgMap.RectTransform;
        bool bobbing = mapBob.IsActive;
        Tweens.Kill(rect);
        mapBob = default;
        if (bobbing)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, mapRestY);
        }
        else
        {
            mapRestY = rect.AnchoredPosition.Y;
        }
    }

    /// <summary>The map button bobs (a map waits for its reveal).</summary>
    public bool IsMapBobbing => mapBob.IsActive;

    public void TutorialSkip()
    {
        GameObject.SetActive(true);
        cannotClick?.SetActive(false);
        CatManager.Instance?.GetCatMain()?.EnableHook(true);
    }

    /// <summary>Starts a run: the main cat casts; the run brings the main screen back when the hook is in.</summary>
    public void ActionPlay()
    {
        if (GameManager.Instance is { } game)
        {
            game.IsPlay = true;
        }

        GameObject.SetActive(false);
        CatManager.Instance?.CatMainHookDown();
    }

    /// <summary>The landing of a treasure chest's flight; nothing to add to it.</summary>
    public void EffectChestBox()
    {
    }

    /// <summary>The help overlay: shown for one real second; a second press meanwhile changes nothing.</summary>
    public void ActionBtnTut()
    {
        if (IsShowTuting)
        {
            return;
        }

        IsShowTuting = true;
        foreach (var img in tuts)
        {
            img.Enabled = true;
            img.Color = Color.White;
        }

        hideTuts ??= HideTuts;
        Tweens.DelayedCall(1f, hideTuts, unscaled: true);
    }

    private void HideTuts()
    {
        IsShowTuting = false;
        foreach (var img in tuts)
        {
            img.Enabled = false;
        }
    }

    private void TickGift()
    {
        timeGift--;
        if (timeGift <= 0)
        {
            SetGiftText(OpenNow);
            twe.Kill();
        }
        else
        {
            SetGiftText(Module.SecondCustomToTime2(timeGift));
        }
    }

    private void SetGiftText(string text)
    {
        if (txtTimeGift is not null)
        {
            txtTimeGift.Value = text;
        }
    }
}
