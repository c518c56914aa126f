using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

// Rewards handed to the rewards dialog and the open x2/x4 offer: pending until credited, stored with every save, and
// shown again by the next start, so a quit, a focus-loss save or a kill while they show loses nothing and gives
// nothing twice (a card's credit and its leaving the pending list reach the store in the same save).
public sealed partial class Wallet
{
    private readonly List<ReceivedElement> pending = new();
    private readonly List<WalletSource> pendingSources = new();
    private readonly List<string> offerCatch = new();
    private int offerCoin;
    private bool showAtStart;

    /// <summary>A reward list to show: the rewards dialog opens with it (it credits each card as it is built).</summary>
    public event Action<List<ReceivedElement>>? RewardsToShow;

    /// <summary>
    /// An offer left open by the last session: its candies' coin sum (0 when only its catch is still to fly) and the
    /// chests, bottles and cats of its catch.
    /// </summary>
    public event Action<int, List<Element>>? OfferToShow;

    /// <summary>Rewards handed over whose cards are not built yet.</summary>
    public IReadOnlyList<ReceivedElement> Pending => pending;

    /// <summary>The candies' coin sum of the open offer; 0 when none is open.</summary>
    public int PendingOfferCoin => offerCoin;

    /// <summary>Hands rewards to the rewards dialog; they are pending until their cards credit them.</summary>
    public void GiveRewards(List<ReceivedElement> rewards, WalletSource source)
    {
        Hold(rewards, source);
        RewardsToShow?.Invoke(rewards);
    }

    /// <summary>Records rewards as pending unless they already are (the dialog holds every list it is started with).</summary>
    public void Hold(List<ReceivedElement> rewards, WalletSource source)
    {
        foreach (var r in rewards)
        {
            if (IndexOf(r) < 0)
            {
                pending.Add(r);
                pendingSources.Add(source);
            }
        }
    }

    /// <summary>A reward card was built: its reward is credited and no longer pending.</summary>
    public void CreditReward(ReceivedElement reward)
    {
        var source = WalletSource.Reward;
        int i = IndexOf(reward);
        if (i >= 0)
        {
            source = pendingSources[i];
            pending.RemoveAt(i);
            pendingSources.RemoveAt(i);
        }

        Credit(reward.Type, reward.Value, reward.ID, source);
    }

    /// <summary>An x2/x4 offer is open with the candies' coin sum and the chests, bottles and cats it holds back.</summary>
    public void OfferOpened(int coin, IReadOnlyList<Element> heldBack)
    {
        offerCoin = coin;
        offerCatch.Clear();
        foreach (var e in heldBack)
        {
            offerCatch.Add(e.ID);
        }
    }

    /// <summary>The offer closed: its coins go to the rewards dialog; its catch stays pending until it has flown.</summary>
    public void OfferPaid(List<ReceivedElement> rewards)
    {
        offerCoin = 0;
        GiveRewards(rewards, WalletSource.Offer);
    }

    /// <summary>The offer's chests, bottles and cats have set off (each gives what it brings as it goes).</summary>
    public void OfferCatchFlown() => offerCatch.Clear();

    /// <summary>
    /// Once per loaded game, when the main screen is up: what the last session left pending shows again, the offer
    /// first so the rewards dialog opens over it.
    /// </summary>
    public void ShowPending()
    {
        if (!showAtStart)
        {
            return;
        }

        showAtStart = false;
        if (offerCoin > 0)
        {
            OfferToShow?.Invoke(offerCoin, HeldBack());
        }

        if (pending.Count > 0)
        {
            RewardsToShow?.Invoke(new List<ReceivedElement>(pending));
        }

        if (offerCoin == 0 && offerCatch.Count > 0)
        {
            OfferToShow?.Invoke(0, HeldBack());
        }
    }

    /// <summary>Reads what the last session left pending; a text that cannot be read is kept aside and nothing is pending.</summary>
    internal void LoadPending()
    {
        pending.Clear();
        pendingSources.Clear();
        offerCatch.Clear();
        offerCoin = 0;
        string text = PlayerPrefs.GetString(PendingRewards.Key);
        var stored = new PendingRewards();
        try
        {
            RecordJson.FromJsonOverwrite(text, stored);
        }
        catch (RecordJsonException e)
        {
            Log.Error("The pending rewards cannot be read (" + e.Message + "); they are kept under \"" + PendingRewards.UnreadableKey + "\"");
            PlayerPrefs.SetString(PendingRewards.UnreadableKey, text);
            return;
        }

        foreach (var r in stored.Rewards)
        {
            pending.Add(new ReceivedElement(r.Type, r.Value, r.ID));
            pendingSources.Add(r.Source);
        }

        offerCoin = Math.Max(0, stored.OfferCoin);
        offerCatch.AddRange(stored.OfferCatch);
        showAtStart = pending.Count > 0 || offerCoin > 0 || offerCatch.Count > 0;
    }

    /// <summary>Writes what is pending now; call inside the save's transaction, so it lands with the balances.</summary>
    internal void WritePending()
    {
        string text = "";
        if (pending.Count > 0 || offerCoin > 0 || offerCatch.Count > 0)
        {
            var stored = new PendingRewards { OfferCoin = offerCoin, OfferCatch = new List<string>(offerCatch) };
            for (int i = 0; i < pending.Count; i++)
            {
                var r = pending[i];
                stored.Rewards.Add(new PendingReward { Type = r.Type, Value = r.Value, ID = r.ID, Source = pendingSources[i] });
            }

            text = RecordJson.ToJson(stored);
        }

        PlayerPrefs.SetString(PendingRewards.Key, text);
    }

    private int IndexOf(ReceivedElement reward)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (ReferenceEquals(pending[i], reward))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The offer's held-back catch as catalogue elements of the current map (an ID no longer there is dropped).</summary>
    private List<Element> HeldBack()
    {
        var list = new List<Element>(offerCatch.Count);
        foreach (string id in offerCatch)
        {
            if (data.elementModel.FindByID(id) is { } e)
            {
                list.Add(e);
            }
            else
            {
                Log.Warning("The offer's caught element " + id + " is not on this map; it is left out");
            }
        }

        return list;
    }
}
