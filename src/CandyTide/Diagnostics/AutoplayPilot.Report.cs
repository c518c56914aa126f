using System.Globalization;
using System.Text;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// What the session did: dives, the pool check after each payout, the pay of each dive beside the balance sheet's
// average for the levels it was played at, the maps earned, and the one-line summary.
public sealed partial class AutoplayPilot
{
    private readonly Dictionary<long, double> sheetPay = new();
    private bool ledgerOpen;
    private bool[] mapsBefore = Array.Empty<bool>();
    private bool wasPaying;
    private bool wasClimbing;
    private bool auditing;
    private int audits;
    private float auditFor;
    private double diveSheet;
    private int payingCandies;
    private int payingCoins;
    private bool payingOffer;
    private int errorsBefore;
    private int warningsBefore;

    /// <summary>Seconds a payout's flights, texts, sparkles and reward cards get to come back to their pools.</summary>
    public float PoolSeconds { get; set; } = 10f;

    /// <summary>Payouts after which every pooled copy came back; payouts after which some stayed out.</summary>
    public int PoolChecks { get; private set; }

    public int PoolLeaks { get; private set; }

    /// <summary>The balance sheet's average pay summed over the dives, each at the anchor and hook it was played with.</summary>
    public double SheetSum { get; private set; }

    /// <summary>Coins the dives brought: the candies the cats ate and the x2/x4 offers' grants.</summary>
    public long DiveCoins => Ledger.CatchCoins + Ledger.OfferCoins;

    public double CoinsPerDive => Dives > 0 ? (double)DiveCoins / Dives : 0;

    /// <summary>The plain value of a dive's candies, the figure the balance sheet predicts.</summary>
    public double CandyValuePerDive => Dives > 0 ? (double)Ledger.CandyValue / Dives : 0;

    public double SheetPerDive => Dives > 0 ? SheetSum / Dives : 0;

    /// <summary>Maps earned since the session started (a map marked earned or open that was neither).</summary>
    public int MapsEarned
    {
        get
        {
            var maps = ledgerOpen ? GameData.Instance?.mapModel.Maps : null;
            int n = 0;
            for (int i = 0; maps is not null && i < maps.Count; i++)
            {
                if ((maps[i].Unlock || maps[i].Unlocking) && !(i < mapsBefore.Length && mapsBefore[i]))
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The one-line summary printed at exit.</summary>
    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var l = Ledger;
        var s = new StringBuilder(512);
        s.Append(c, $"{{\"frames\":{Frames},\"dives\":{Dives},\"caught\":{Caught},\"taps\":{Taps}");
        s.Append(c, $",\"upgrades\":{l.Upgrades},\"mapsEarned\":{MapsEarned}");
        s.Append(c, $",\"mapsTravelled\":{MapsTravelled},\"map\":{(GameData.Instance?.mapModel.MapNow ?? 0) + 1},\"inventoryVisits\":{InventoryVisits}");
        s.Append(c, $",\"coinsEarned\":{l.CoinsEarned},\"coinsSpent\":{l.SpentCoins},\"gemsEarned\":{l.RewardGems}");
        s.Append(c, $",\"exchanges\":{l.Exchanges},\"gemsExchanged\":{l.ExchangeGems},\"coinsExchanged\":{l.ExchangeCoins}");
        s.Append(c, $",\"offers\":{l.Offers},\"coins\":{Module.DrCoin.Value},\"gems\":{Module.DrGem.Value}");
        s.Append(c, $",\"coinGap\":{l.CoinGap},\"gemGap\":{l.GemGap}");
        s.Append(c, $",\"coinsPerDive\":{CoinsPerDive:0.0},\"candyValuePerDive\":{CandyValuePerDive:0.0},\"sheetPerDive\":{SheetPerDive:0.0},\"sheetAtFinalLevels\":{SheetNow():0.0}");
        s.Append(",\"levels\":{");
        for (int i = (int)UpgradeType.Ship; i <= (int)UpgradeType.CrowNest; i++)
        {
            var part = Popup_Upgrade.PartOf((UpgradeType)i);
            int level = part is null || part.Level < 0 || part.Level >= part.Levels.Count ? 0 : part.Levels[part.Level].Level;
            s.Append(c, $"{(i == 0 ? "" : ",")}\"{(UpgradeType)i}\":{level}");
        }

        s.Append('}');
        s.Append(c, $",\"shopVisits\":{ShopVisits},\"shopVideos\":{ShopVideos},\"dealTrades\":{DealTrades},\"eventTrades\":{EventTrades}");
        s.Append(c, $",\"adsWatched\":{AdsWatched},\"adsSkipped\":{AdsSkipped},\"interstitials\":{Interstitials},\"birds\":{Birds},\"birdTaps\":{BirdTaps}");
        s.Append(c, $",\"stuck\":{Stuck},\"poolChecks\":{PoolChecks},\"poolLeaks\":{PoolLeaks},\"partShortcuts\":{PartShortcuts}");
        s.Append(c, $",\"catVisits\":{CatVisits},\"catMisses\":{CatMisses},\"helpShown\":{HelpShown}");
        s.Append(c, $",\"saves\":{Saves},\"failedSaves\":{FailedSaves}");
        s.Append(TutorialSummary());
        LoginSummary(s);
        s.Append(c, $",\"harvests\":{Harvests},\"treasures\":{Treasures},\"claims\":{Claims}");
        s.Append(c, $",\"errors\":{Log.ErrorCount - errorsBefore},\"warnings\":{Log.WarningCount - warningsBefore}");
        s.Append(c, $",\"residentMB\":{ProcessMemory.Megabytes(ProcessMemory.ResidentBytes):0},\"peakMemoryMB\":{ProcessMemory.Megabytes(ProcessMemory.PeakResidentBytes):0}}}");
        return s.ToString();
    }

    private void Track(GameControl game, float dt)
    {
        if (!ledgerOpen && GameData.Instance is { } data)
        {
            ledgerOpen = true;
            Ledger.Open(data.Wallet);
            var maps = data.mapModel.Maps;
            mapsBefore = new bool[maps.Count];
            for (int i = 0; i < maps.Count; i++)
            {
                mapsBefore[i] = maps[i].Unlock || maps[i].Unlocking;
            }
        }

        if (game.IsGamePlaying && !wasClimbing)
        {
            diveSheet = SheetNow();
        }

        wasClimbing = game.IsGamePlaying;
        if (game.RunsEnded != lastRunsEnded)
        {
            int ended = game.RunsEnded - lastRunsEnded;
            Dives += ended;
            SheetSum += ended * diveSheet;
            lastRunsEnded = game.RunsEnded;
            if (game.hookPlay is { } hp)
            {
                Caught += hp.NumberElement - hp.Number;
            }
        }

        // The catch is whole from the run's end until the reel-in pays it (which happens after this update).
        bool paying = game.PayoutPending;
        if (paying && ElementManager.Instance is { } em)
        {
            payingCandies = em.GetNumberCandyCollect();
            payingCoins = em.GetCoinCollect();
            payingOffer = game.ShowCanX4 && payingCoins > 0;
        }

        if (wasPaying && !paying)
        {
            // A payout that ends while the last one's flights are still out (a quick dive after a cat's) is checked
            // with it.
            audits++;
            Ledger.CatchPaid(payingCandies, payingCoins, payingOffer);
            auditing = true;
            auditFor = 0f;
        }

        wasPaying = paying;
        if (!auditing)
        {
            return;
        }

        auditFor += dt;
        if (PooledOut() == 0)
        {
            auditing = false;
            PoolChecks += audits;
            audits = 0;
        }
        else if (auditFor > PoolSeconds)
        {
            auditing = false;
            audits = 0;
            PoolLeaks++;
            Log.Warning("Autoplay: " + PooledOut() + " pooled copies are still out " + PoolSeconds.ToString(CultureInfo.InvariantCulture)
                + " s after a payout (" + PoolReport() + ")");
        }
    }

    /// <summary>
    /// Copies of the payout's templates still handed out: candy, chest and cat flights, eat sparkles, coin flights and
    /// amounts, reward cards, bursts, and elements that no longer belong to a sea. A hook's sparkle belongs to the
    /// next dive, which may already be under way.
    /// </summary>
    public static int PooledOut()
    {
        var pool = ObjectPool.Instance;
        var em = ElementManager.Instance;
        var ui = UIMainGame.Instance;
        int n = Live(pool, em?.candyFlight) + Live(pool, em?.chestFlight) + Live(pool, em?.catFlight) + Live(pool, em?.eatEffect)
            + Live(pool, ui?.sprFly) + Live(pool, ui?.textCoinCollect) + Live(pool, Popup_Received.Instance?.taskTemplate)
            + BurstEffect.LiveCopies() - BurstEffect.LiveCopies(HookPop.Sparkle);
        if (em?.elementTemplate is { } element)
        {
            n += Math.Abs(pool.CountLive(element.GameObject) - em.goElements.Count);
        }

        return n;
    }

    private static int Live(ObjectPool pool, Component? template) => template is null ? 0 : pool.CountLive(template.GameObject);

    private static string PoolReport()
    {
        var pool = ObjectPool.Instance;
        var em = ElementManager.Instance;
        var ui = UIMainGame.Instance;
        return string.Create(CultureInfo.InvariantCulture,
            $"candies {Live(pool, em?.candyFlight)}, chests {Live(pool, em?.chestFlight)}, cats {Live(pool, em?.catFlight)}, sparkles {Live(pool, em?.eatEffect)}, coins {Live(pool, ui?.sprFly)}, amounts {Live(pool, ui?.textCoinCollect)}, cards {Live(pool, Popup_Received.Instance?.taskTemplate)}, bursts {BurstEffect.LiveCopies()}, elements {(em?.elementTemplate is { } t ? pool.CountLive(t.GameObject) : 0)} for {em?.goElements.Count ?? 0} in the sea");
    }

    /// <summary>The balance sheet's average dive pay at the current map's anchor depth and hook capacity.</summary>
    private double SheetNow()
    {
        var data = GameData.Instance;
        if (data?.mapModel.Current is not { } map || data.shipModel.AnchorOnMap is not { } anchor || data.shipModel.HookOnMap is not { } hook
            || anchor.Level < 0 || anchor.Level >= anchor.Levels.Count || hook.Level < 0 || hook.Level >= hook.Levels.Count)
        {
            return 0;
        }

        int reach = anchor.GetDeep();
        int capacity = hook.Levels[hook.Level].Capacity;
        long key = ((long)map.IndexMap << 40) | ((long)reach << 20) | (uint)capacity;
        if (!sheetPay.TryGetValue(key, out double pay))
        {
            pay = EconomySheet.AveragePay(new GameModels { Deeps = data.deepModel, Elements = data.elementModel }, map, reach, capacity);
            sheetPay[key] = pay;
        }

        return pay;
    }
}
