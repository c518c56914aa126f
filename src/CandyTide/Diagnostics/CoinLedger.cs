using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// Counts coins and gems where they arise: each candy the catch pays, each rewards card, each x2/x4 grant, each gem
/// exchange and each purchase. The balances must equal the opening balances plus what the sources granted minus
/// what was paid; a write that no source reported, or a source that credited a different amount, shows as a gap.
/// </summary>
public sealed class CoinLedger : IDisposable
{
    private readonly Action<Element, int> candyPaid;
    private readonly Action<IReadOnlyList<Element>> catchPaying;
    private readonly Action<ReceivedElement> credited;
    private readonly Action<int, int> granted;
    private readonly Action<int, int> exchanged;
    private readonly Action<UpgradeType, int> purchased;
    private bool attached;

    public CoinLedger()
    {
        candyPaid = OnCandyPaid;
        catchPaying = OnCatchPaying;
        credited = OnCredited;
        granted = OnGranted;
        exchanged = OnExchanged;
        purchased = OnPurchased;
    }

    public int OpeningCoins { get; private set; }

    public int OpeningGems { get; private set; }

    /// <summary>Coins the cats paid for eaten candies.</summary>
    public long CatchCoins { get; private set; }

    /// <summary>Candies handed to the cats by the payouts, and those paid so far.</summary>
    public int CandiesSent { get; private set; }

    public int CandiesPaid { get; private set; }

    /// <summary>The plain value of the candies caught (the cats' bonus and the offers' factor left out), as the balance sheet counts a dive.</summary>
    public long CandyValue { get; private set; }

    /// <summary>Coins and gems the rewards dialog's cards credited.</summary>
    public long RewardCoins { get; private set; }

    public long RewardGems { get; private set; }

    /// <summary>Coins the x2/x4 offers handed to the rewards dialog.</summary>
    public long OfferCoins { get; private set; }

    public int Offers { get; private set; }

    /// <summary>Offers whose grant was not twice or four times the catch's candy coins.</summary>
    public int OfferMismatches { get; private set; }

    public int Exchanges { get; private set; }

    public long ExchangeGems { get; private set; }

    public long ExchangeCoins { get; private set; }

    public int Upgrades { get; private set; }

    public long SpentCoins { get; private set; }

    /// <summary>Coins brought by play: the catch and the rewards.</summary>
    public long CoinsEarned => CatchCoins + RewardCoins;

    public long ExpectedCoins => OpeningCoins + CatchCoins + RewardCoins + ExchangeCoins - SpentCoins;

    public long ExpectedGems => OpeningGems + RewardGems - ExchangeGems;

    /// <summary>The balances now minus what the sources account for (both 0 when every write was reported).</summary>
    public long CoinGap => Module.DrCoin.Value - ExpectedCoins;

    public long GemGap => Module.DrGem.Value - ExpectedGems;

    /// <summary>Starts counting from the balances held now.</summary>
    public void Open()
    {
        Reset();
        OpeningCoins = Module.DrCoin.Value;
        OpeningGems = Module.DrGem.Value;
        if (attached)
        {
            return;
        }

        attached = true;
        GameControl.CandyPaid += candyPaid;
        ElementManager.CatchPaying += catchPaying;
        TaskReceived.Credited += credited;
        Popup_MnCanX4.Granted += granted;
        Popup_RqmGem.Exchanged += exchanged;
        Popup_Upgrade.Purchased += purchased;
    }

    public void Dispose()
    {
        if (!attached)
        {
            return;
        }

        attached = false;
        GameControl.CandyPaid -= candyPaid;
        ElementManager.CatchPaying -= catchPaying;
        TaskReceived.Credited -= credited;
        Popup_MnCanX4.Granted -= granted;
        Popup_RqmGem.Exchanged -= exchanged;
        Popup_Upgrade.Purchased -= purchased;
    }

    private void Reset()
    {
        CatchCoins = CandyValue = RewardCoins = RewardGems = OfferCoins = ExchangeGems = ExchangeCoins = SpentCoins = 0;
        CandiesSent = CandiesPaid = Offers = OfferMismatches = Exchanges = Upgrades = 0;
    }

    private void OnCandyPaid(Element e, int coins)
    {
        CandiesPaid++;
        CatchCoins += coins;
    }

    private void OnCatchPaying(IReadOnlyList<Element> catchList)
    {
        for (int i = 0; i < catchList.Count; i++)
        {
            if (catchList[i].Type == ElementType.None)
            {
                CandiesSent++;
                CandyValue += catchList[i].Coin;
            }
        }
    }

    private void OnCredited(ReceivedElement reward)
    {
        if (reward.Type == ReceivedType.Coin)
        {
            RewardCoins += reward.Value;
        }
        else if (reward.Type == ReceivedType.Gem)
        {
            RewardGems += reward.Value;
        }
    }

    private void OnGranted(int candyCoins, int coins)
    {
        Offers++;
        OfferCoins += coins;
        CandyValue += candyCoins;
        if (coins != 2L * candyCoins && coins != 4L * candyCoins)
        {
            OfferMismatches++;
        }
    }

    private void OnExchanged(int gems, int coins)
    {
        Exchanges++;
        ExchangeGems += gems;
        ExchangeCoins += coins;
    }

    private void OnPurchased(UpgradeType type, int price)
    {
        Upgrades++;
        SpentCoins += price;
    }
}
