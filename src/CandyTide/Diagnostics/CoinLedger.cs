using CandyTide.Core;

namespace CandyTide.Diagnostics;

/// <summary>
/// Counts coins and gems from the wallet's one change event, by source: the candies the cats eat, the rewards cards,
/// the x2/x4 offers, gem exchanges and purchases. The balances must equal the opening balances plus every change the
/// wallet reported, so a balance written past the wallet shows as a gap; the catches the bot saw paid tell what the
/// candies were worth and whether each offer granted twice or four times their coins.
/// </summary>
public sealed class CoinLedger : IDisposable
{
    private readonly Action<WalletChange> changed;
    private Wallet? wallet;
    private long netCoins;
    private long netGems;
    private int offerCandyCoins = -1;

    public CoinLedger()
    {
        changed = OnChanged;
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

    /// <summary>Coins and gems the rewards dialog's cards credited (the offers' coins among them).</summary>
    public long RewardCoins { get; private set; }

    public long RewardGems { get; private set; }

    /// <summary>Coins the x2/x4 offers' cards credited.</summary>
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

    public long ExpectedCoins => OpeningCoins + netCoins;

    public long ExpectedGems => OpeningGems + netGems;

    /// <summary>The balances now minus what the wallet reported (both 0 when every write went through it).</summary>
    public long CoinGap => Module.DrCoin.Value - ExpectedCoins;

    public long GemGap => Module.DrGem.Value - ExpectedGems;

    /// <summary>Starts counting from the balances held now, listening to this wallet.</summary>
    public void Open(Wallet source)
    {
        Dispose();
        CatchCoins = CandyValue = RewardCoins = RewardGems = OfferCoins = ExchangeGems = ExchangeCoins = SpentCoins = 0;
        CandiesSent = CandiesPaid = Offers = OfferMismatches = Exchanges = Upgrades = 0;
        netCoins = netGems = 0;
        offerCandyCoins = -1;
        OpeningCoins = source.Coins;
        OpeningGems = source.Gems;
        wallet = source;
        wallet.Changed += changed;
    }

    /// <summary>
    /// A payout began: the candies of the catch and their coin sum. An offer pays through the rewards dialog, whose
    /// next offer card must then be twice or four times that sum; otherwise the candies go to the cats.
    /// </summary>
    public void CatchPaid(int candies, int candyCoins, bool offer)
    {
        CandyValue += candyCoins;
        if (offer)
        {
            offerCandyCoins = candyCoins;
        }
        else
        {
            CandiesSent += candies;
        }
    }

    public void Dispose()
    {
        if (wallet is not null)
        {
            wallet.Changed -= changed;
            wallet = null;
        }
    }

    private void OnChanged(WalletChange c)
    {
        if (c.Kind == ReceivedType.Coin)
        {
            netCoins += c.Amount;
            Coins(c);
        }
        else if (c.Kind == ReceivedType.Gem)
        {
            netGems += c.Amount;
            if (c.Source == WalletSource.Exchange)
            {
                Exchanges++;
                ExchangeGems -= c.Amount;
            }
            else if (c.Amount > 0)
            {
                RewardGems += c.Amount;
            }
        }
    }

    private void Coins(WalletChange c)
    {
        if (c.Amount < 0)
        {
            SpentCoins -= c.Amount;
            if (c.Source == WalletSource.Upgrade)
            {
                Upgrades++;
            }

            return;
        }

        switch (c.Source)
        {
            case WalletSource.Catch:
                CandiesPaid++;
                CatchCoins += c.Amount;
                break;
            case WalletSource.Exchange:
                ExchangeCoins += c.Amount;
                break;
            case WalletSource.Offer:
                Offers++;
                OfferCoins += c.Amount;
                RewardCoins += c.Amount;
                if (offerCandyCoins < 0 || (c.Amount != 2L * offerCandyCoins && c.Amount != 4L * offerCandyCoins))
                {
                    OfferMismatches++;
                }

                offerCandyCoins = -1;
                break;
            default:
                RewardCoins += c.Amount;
                break;
        }
    }
}
