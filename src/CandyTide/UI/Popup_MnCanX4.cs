using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The offer of a catch that hooked the coin-doubling item: twice the candies' coins for free, or four times after a
/// rewarded advertisement. The coins are paid by the rewards dialog once this one has closed.
/// </summary>
public sealed class Popup_MnCanX4 : Dialog<Popup_MnCanX4>
{
#pragma warning disable IDE1006 // the dialog's field names
    /// <summary>The candies' coin sum.</summary>
    public int Coin;

    /// <summary>The rewarded advertisement was watched.</summary>
    public bool IsCollect;

    public Text? txtValue;
    public Text? txtNew;
    public UIButton? btnWatchAds;
    public UIButton? btnCollect;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private List<Element> flightsAfter = new();
    private Admobs? collectAds;
    private Action? showReviced;
    private Action? flyAfter;
    private Action<int, List<Element>>? resume;
    private Wallet? wallet;

    /// <summary>The catch's chests and cats that fly once the reward dialog of this offer has closed.</summary>
    public IReadOnlyList<Element> FlightsAfter => flightsAfter;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        btnWatchAds?.SetUpEvent(ActionBtnWatchAds);
        btnCollect?.SetUpEvent(OnBackPressed);
        btnClose?.SetUpEvent(OnBackPressed);

        // Heard for the dialog's whole life: an offer the last session left open comes back at start.
        resume ??= Resume;
        wallet = GameData.Instance?.Wallet;
        if (wallet is not null)
        {
            wallet.OfferToShow += resume;
        }
    }

    protected override void OnDestroy()
    {
        if (collectAds is not null)
        {
            Module.Event_Admobs -= collectAds;
        }

        if (wallet is not null)
        {
            wallet.OfferToShow -= resume;
            wallet = null;
        }

        base.OnDestroy();
    }

    public void CallStart(int Coin)
    {
        IsCollect = false;
        this.Coin = Coin;
        flightsAfter.Clear();
        if (txtValue is not null)
        {
            txtValue.Value = (2L * Coin).ToString(CultureInfo.InvariantCulture);
        }

        if (txtNew is not null)
        {
            txtNew.Value = (4L * Coin).ToString(CultureInfo.InvariantCulture);
        }

        OnlyOneEventClose(showReviced ??= ShowReviced);
        GameData.Instance?.Wallet.OfferOpened(Coin, flightsAfter);
    }

    /// <summary>
    /// Keeps the bottles and rescued cats of the catch: they fly after the reward dialog has closed, so no screen
    /// they open can close this offer under the player, and neither a quest nor a cat is lost to the offer.
    /// </summary>
    public void CallStartFlights(List<Element> catchList)
    {
        foreach (var e in catchList)
        {
            if (e.Type is ElementType.Chest or ElementType.Cat)
            {
                flightsAfter.Add(e);
            }
        }

        GameData.Instance?.Wallet.OfferOpened(Coin, flightsAfter);
    }

    /// <summary>
    /// The watch button: the reward handler is taken off before it goes on, so pressing twice never subscribes it
    /// twice (a second subscription would outlive the offer and pay it again on a later advert elsewhere).
    /// </summary>
    public void ActionBtnWatchAds()
    {
        collectAds ??= CollectAds;
        Module.Event_Admobs -= collectAds;
        Module.Event_Admobs += collectAds;
        LovinAdsManager.Instance?.ShowReward();
    }

    /// <summary>The advert's reward was granted: four times the coins.</summary>
    public void CollectAds()
    {
        IsCollect = true;
        OnBackPressed();
    }

    /// <summary>After closing: the rewards dialog pays 4x after the advert, else 2x; the handler comes off.</summary>
    public void ShowReviced()
    {
        int amount = (int)Math.Min(int.MaxValue, (IsCollect ? 4L : 2L) * Coin);
        var rewards = new List<ReceivedElement> { new(ReceivedType.Coin, amount, "") };

        // The rewards dialog opens on this; without one the coins wait for the next start.
        GameData.Instance?.Wallet.OfferPaid(rewards);
        FlyAfterRewards();

        if (collectAds is not null)
        {
            Module.Event_Admobs -= collectAds;
        }
    }

    /// <summary>
    /// The last session closed with this offer open: it opens again with the same catch and its sound;
    /// one whose coins were already handed over only flies its catch, once the rewards dialog has closed.
    /// </summary>
    private void Resume(int coin, List<Element> heldBack)
    {
        if (coin > 0)
        {
            SoundManager.Instance?.PlayOnCamera(SoundId.X4Offer);
            Show();
            CallStart(coin);
            CallStartFlights(heldBack);
            return;
        }

        flightsAfter.Clear();
        flightsAfter.AddRange(heldBack);
        FlyAfterRewards();
    }

    private void FlyAfterRewards()
    {
        if (flightsAfter.Count == 0)
        {
            return;
        }

        if (Popup_Received.Instance is { } received && received.GameObject.ActiveSelf)
        {
            received.EndAnimComplete.Add(flyAfter ??= FlyAfter);
        }
        else
        {
            FlyAfter();
        }
    }

    private void FlyAfter()
    {
        if (flightsAfter.Count == 0)
        {
            return;
        }

        var flights = flightsAfter.ToArray();
        flightsAfter.Clear();
        GameData.Instance?.Wallet.OfferCatchFlown();
        foreach (var e in flights)
        {
            ElementManager.Instance?.ShowChest(e);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtValue = context.RemapOrNull(txtValue);
        txtNew = context.RemapOrNull(txtNew);
        btnWatchAds = context.RemapOrNull(btnWatchAds);
        btnCollect = context.RemapOrNull(btnCollect);
        btnClose = context.RemapOrNull(btnClose);
        flightsAfter = new List<Element>();
        collectAds = null;
        showReviced = null;
        flyAfter = null;
        resume = null;
        wallet = null;
    }
}
