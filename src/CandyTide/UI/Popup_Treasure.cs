using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The treasure chest brought up from the sea: it counts down its wait, opens for a rewarded video (a dozen a day)
/// or for gems at once, and for free once the wait is over; the chest then shakes open and the rewards dialog pays
/// what it held. Closed while it waits, the treasure stays and its time runs on the clock.
/// </summary>
public sealed partial class Popup_Treasure : Dialog<Popup_Treasure>
{
    public const string NoGems = "~~~";
    public const string NoTime = "~:~:~";
    public const string WatchingAds = "Watching Ads";
    public const string EndOfUse = "End of use";
    public const string OpenText = "Open";
    public const string TimePrefix = "Time: ";

    /// <summary>The video button's place beside the gem button.</summary>
    public const float SideBySide = -210f;

    /// <summary>The main screen's treasure button animation.</summary>
    public const string ButtonTweens = "btnTreasure";

#pragma warning disable IDE1006 // the dialog's field names
    public TreaSure? resource;
    public Text? txtTime;
    public Text? txtGemRqm;
    public UIButton? btnWatchAds;
    public UIButton? btnOpenNow;

    /// <summary>The popup's body; hidden while the chest opens.</summary>
    public GameObject? mainPopup;
    public GameObject? mainBorder;

    /// <summary>The opening animation group (the rewards dialog hides it).</summary>
    public GameObject? animCollect;
    public Image? imgTreasure;
    public Image? imgAds;
    public Text? txtAds;
    public GameObject? goGemRqm;
    public Image? imgBtnOpen;

    /// <summary>Sprite 0: the advert button's live look; sprite 1: its disabled look.</summary>
    public List<Sprite?> sprBtnOnOff = new();
    public Tween twe;
    public int time;

    /// <summary>The wait is over: the advert button opens the chest for free.</summary>
    public bool EndCD;
    public UIButton? btnClose;

    /// <summary>The chest's picture on the popup's body.</summary>
    public Image? imgChest;

    /// <summary>The countdown's pill; hidden once the wait is over and the line is empty.</summary>
    public GameObject? goTime;

    /// <summary>The video button: beside the gem button while the chest waits, alone in the middle once it is free.</summary>
    public RectTransform? rectWatchAds;
#pragma warning restore IDE1006

    private Action? tick;
    private Admobs? showAds;

    /// <summary>The chest is opening: its rewards are on their way, so it cannot open twice or be closed meanwhile.</summary>
    public bool IsOpening { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    /// <summary>Shown again after a screen opened over it (the shop): the wait is read afresh from the clock.</summary>
    protected override void OnEnable()
    {
        if (resource is { ID.Length: > 0 } && !IsOpening && !EndCD)
        {
            StartCountdown();
        }
    }

    protected override void OnDisable() => twe.Kill();

    public void CallStart()
    {
        twe.Kill();
        EndCD = false;
        IsOpening = false;
        resource = GameData.Instance?.questModel.TreaSures;
        goGemRqm?.SetActive(true);
        goTime?.SetActive(true);
        PlaceWatchAds(SideBySide);
        InitUI();
        if (resource is null || resource.ID.Length == 0)
        {
            SetText(txtGemRqm, NoGems);
            SetText(txtTime, NoTime);
            btnWatchAds?.SetUpEvent(static () => { });
            btnOpenNow?.SetUpEvent(static () => { });
            return;
        }

        btnWatchAds?.SetUpEvent(WatchADS);
        btnOpenNow?.SetUpEvent(OpenNow);
        SetText(txtGemRqm, resource.RqmGem.ToString(CultureInfo.InvariantCulture));
        imgAds?.GameObject.SetActive(true);
        bool adsLeft = Module.CountShowAdsInTreaSure > 0;
        SetText(txtAds, adsLeft ? WatchingAds : EndOfUse);
        SetButtonLook(adsLeft);
        StartCountdown();
    }

    /// <summary>The views as they stand before an opening.</summary>
    public void InitUI()
    {
        mainPopup?.SetActive(true);
        btnClose?.GameObject.SetActive(true);
        animCollect?.SetActive(false);
        if (imgTreasure is not null)
        {
            Tweens.Kill(imgTreasure.Transform);
            imgTreasure.Transform.LocalScale = System.Numerics.Vector3.One;
            imgTreasure.Transform.LocalRotation = 0f;
            imgTreasure.GameObject.SetActive(true);
        }

        var art = GameData.Instance?.GameAssetModel;
        var chest = art?.GetImageElementByID(QuestModel.TreasureChestID(GameData.Instance?.mapModel.MapNow ?? 0));
        if (chest is not null)
        {
            if (imgTreasure is not null)
            {
                imgTreasure.Sprite = chest;
            }

            if (imgChest is not null)
            {
                imgChest.Sprite = chest;
            }
        }
    }

    /// <summary>The advert button: free once the wait is over, else a video while there are some left today.</summary>
    public void WatchADS()
    {
        Tweens.KillById(ButtonTweens);
        if (IsOpening || IsAnimating)
        {
            return;
        }

        if (EndCD)
        {
            EffectOpenTreasureBox();
        }
        else if (Module.CountShowAdsInTreaSure > 0)
        {
            showAds ??= ShowAds;
            Module.Event_Admobs -= showAds;
            Module.Event_Admobs += showAds;
            LovinAdsManager.Instance?.ShowReward();
        }
    }

    /// <summary>The video's reward: one of today's videos is used and the chest opens.</summary>
    public void ShowAds()
    {
        Unsubscribe();
        if (IsOpening || resource is not { ID.Length: > 0 })
        {
            return;
        }

        Module.CountShowAdsInTreaSure--;
        EffectOpenTreasureBox();
    }

    /// <summary>
    /// The gem button. Short of gems, the gem panel shows how many are missing and leads to the shop's gems (an
    /// exchange would spend the few gems held on coins and leave the chest as far away as before).
    /// </summary>
    public void OpenNow()
    {
        Tweens.KillById(ButtonTweens);
        var data = GameData.Instance;
        if (IsOpening || IsAnimating || data is null || resource is not { ID.Length: > 0 } treasure)
        {
            return;
        }

        if (data.Wallet.Gems < treasure.RqmGem)
        {
            Popup_RqmGem.Instance?.Show();
            Popup_RqmGem.Instance?.CallStartShortOfGems(treasure.RqmGem - data.Wallet.Gems);
            return;
        }

        if (data.Wallet.Spend(TYPE_RESOURCE.Gem, treasure.RqmGem, WalletSource.Treasure))
        {
            EffectOpenTreasureBox();
        }
    }

    /// <summary>Closing stops the countdown (the treasure's time runs on) and lets go of a video not watched to its end.</summary>
    public override void OnBackPressed()
    {
        if (IsOpening || IsAnimating)
        {
            return;
        }

        twe.Kill();
        Unsubscribe();
        base.OnBackPressed();
    }

    private void StartCountdown()
    {
        twe.Kill();
        time = resource?.GetTime() ?? 0;
        if (time > 0)
        {
            SetText(txtTime, TimePrefix + Module.SecondCustomToTime2(time));
            if (GameObject.ActiveInHierarchy)
            {
                twe = Tweens.DelayedCall(1f, tick ??= Tick, unscaled: true, repeat: true);
            }
        }
        else
        {
            WaitOver();
        }
    }

    private void Tick()
    {
        time--;
        SetText(txtTime, TimePrefix + Module.SecondCustomToTime2(Math.Max(0, time)));
        if (time <= 0)
        {
            twe.Kill();
            WaitOver();
        }
    }

    /// <summary>The wait is over: the advert button reads "Open" and opens for free; the gem price goes.</summary>
    private void WaitOver()
    {
        EndCD = true;
        imgAds?.GameObject.SetActive(false);
        SetText(txtAds, OpenText);
        SetText(txtTime, "");
        goTime?.SetActive(false);
        SetButtonLook(true);
        goGemRqm?.SetActive(false);
        PlaceWatchAds(0f);
    }

    private void PlaceWatchAds(float x)
    {
        if (rectWatchAds is not null)
        {
            rectWatchAds.AnchoredPosition = new System.Numerics.Vector2(x, rectWatchAds.AnchoredPosition.Y);
        }
    }

    private void SetButtonLook(bool live)
    {
        if (imgBtnOpen is not null && sprBtnOnOff.Count > 1)
        {
            imgBtnOpen.Sprite = sprBtnOnOff[live ? 0 : 1];
        }
    }

    private void Unsubscribe()
    {
        if (showAds is not null)
        {
            Module.Event_Admobs -= showAds;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
