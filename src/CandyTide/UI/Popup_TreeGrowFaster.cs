using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// Makes a growing tree grow an hour faster, for a rewarded video (a few a day) or for gems. It counts down the time
/// left in the tree's stage while it shows.
/// </summary>
public sealed class Popup_TreeGrowFaster : Dialog<Popup_TreeGrowFaster>
{
    /// <summary>Gems for one hour at once.</summary>
    public const int GemPrice = 100;

    /// <summary>Minutes one purchase takes off the growth.</summary>
    public const int Minutes = 60;

#pragma warning disable IDE1006 // the dialog's field names
    public Text? txtTime;
    public UIButton? btnWatchAnAds;
    public UIButton? btnInstantGrow;
    public Text? txtGem;
    public Image? imgBtnWatchAnAds;

    /// <summary>Sprite 0: a video can be watched; sprite 1: none left today.</summary>
    public List<Sprite?> sprBtns = new();
    public int Time;
    public Tween twe;

    /// <summary>The pot the time is bought for.</summary>
    public string ID = "";
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action? tick;
    private Admobs? reduceTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart(string IDTreePot, int time)
    {
        ID = IDTreePot;
        Time = time;
        SetTime();
        twe.Kill();
        twe = Tweens.DelayedCall(1f, tick ??= Tick, unscaled: true, repeat: true);
        btnInstantGrow?.SetUpEvent(ActionBtnInstantGrow);
        btnWatchAnAds?.SetUpEvent(ActionBtnWatchAnAds);
        AdsLook();
    }

    /// <summary>
    /// A video for an hour: today's count drops at once, whether or not the video is then watched to the end; the
    /// hour comes with the video's reward. The handler goes off before it goes on, so it is never there twice.
    /// </summary>
    public void ActionBtnWatchAnAds()
    {
        if (Module.CountShowAdsInTreePot <= 0)
        {
            return;
        }

        Module.CountShowAdsInTreePot--;
        AdsLook();
        reduceTime ??= EventReduceTime;
        Module.Event_Admobs -= reduceTime;
        Module.Event_Admobs += reduceTime;
        LovinAdsManager.Instance?.ShowReward();
        GameData.Instance?.RequestSave();
    }

    /// <summary>
    /// An hour for gems. Short of gems, the gem panel shows how many are missing and leads to the shop's gems
    /// (an exchange would turn the few gems held into coins and leave the player as short as before).
    /// </summary>
    public void ActionBtnInstantGrow()
    {
        var data = GameData.Instance;
        if (data is null || IsAnimating)
        {
            return;
        }

        if (data.Wallet.Gems < GemPrice)
        {
            Popup_RqmGem.Instance?.Show();
            Popup_RqmGem.Instance?.CallStartShortOfGems(GemPrice - data.Wallet.Gems);
            return;
        }

        SoundManager.Instance?.PlayOnCamera(SoundId.InstantGrowth);
        if (data.Wallet.Spend(TYPE_RESOURCE.Gem, GemPrice, WalletSource.GrowFaster))
        {
            EventReduceTime();
        }
    }

    /// <summary>The hour is bought: the pot grows faster, the garden shows it, and this popup closes.</summary>
    public void EventReduceTime()
    {
        Unsubscribe();
        var data = GameData.Instance;
        data?.treeModel.ReduceTimeByID(ID);
        data?.RequestSave();
        Popup_TreePot.Instance?.CallStart();
        twe.Kill();
        OnBackPressed();
    }

    /// <summary>Closing also lets go of a video not watched to its end: a later video elsewhere buys nothing here.</summary>
    public override void OnBackPressed()
    {
        if (IsAnimating)
        {
            return;
        }

        twe.Kill();
        Unsubscribe();
        base.OnBackPressed();
    }

    private void Unsubscribe()
    {
        if (reduceTime is not null)
        {
            Module.Event_Admobs -= reduceTime;
        }
    }

    private void Tick()
    {
        Time--;
        if (Time <= 0)
        {
            twe.Kill();
            return;
        }

        SetTime();
    }

    private void SetTime()
    {
        if (txtTime is not null)
        {
            txtTime.Value = Module.SecondCustomToTime2(Math.Max(0, Time));
        }
    }

    private void AdsLook()
    {
        if (imgBtnWatchAnAds is not null && sprBtns.Count > 1)
        {
            imgBtnWatchAnAds.Sprite = sprBtns[Module.CountShowAdsInTreePot <= 0 ? 1 : 0];
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        twe.Kill();
        base.OnDestroy();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtTime = context.RemapOrNull(txtTime);
        btnWatchAnAds = context.RemapOrNull(btnWatchAnAds);
        btnInstantGrow = context.RemapOrNull(btnInstantGrow);
        txtGem = context.RemapOrNull(txtGem);
        imgBtnWatchAnAds = context.RemapOrNull(imgBtnWatchAnAds);
        sprBtns = new List<Sprite?>(sprBtns);
        btnClose = context.RemapOrNull(btnClose);
        twe = default;
        tick = null;
        reduceTime = null;
        ID = "";
    }
}
