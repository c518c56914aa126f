using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Storage;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// The coin offers: a rewarded video a few times a day, and three exchanges of gems for coins; and the balances shown
// in the shop's header. Every payment goes to the rewards dialog through the wallet.
public sealed partial class Popup_Shop
{
    /// <summary>The least the video pays, whatever the levels.</summary>
    public const int LeastAdsCoins = 5000;

    /// <summary>Gems paid and coins given by the offers 1 to 3 (offer 0 is the video).</summary>
    public static readonly int[] ExchangeGems = { 0, 20, 100, 400 };

    public static readonly int[] ExchangeCoins = { 0, 10000, 50000, 200000 };

#pragma warning disable IDE1006 // the shop's field names
    /// <summary>The cover over the video offer once today's videos are used up.</summary>
    public GameObject? goBorderGemToCoin;
    public Text? txtCoinAds;

    /// <summary>The coins the video pays.</summary>
    public int CoinCollectToAds;

    /// <summary>The x2 label over the gem packs, until a gem pack has been bought.</summary>
    public GameObject? goX2;

    /// <summary>The four offer buttons: the video, then the three exchanges.</summary>
    public List<UIButton> btnBuyCoins = new();

    /// <summary>[0] an exchange's button while its gems are held, [1] while they fall short.</summary>
    public List<Sprite?> sprOnOffExchange = new();

    /// <summary>How many videos are left today.</summary>
    public Text? txtAdsLeft;

    public Text? txtCoinShop;
    public Text? txtGemShop;
#pragma warning restore IDE1006

    private Admobs? adsReward;
    private Action[] buyCoin = new Action[4];

    /// <summary>The video offer: its coins (at least <see cref="LeastAdsCoins"/>), the x2 label, the cover when used up.</summary>
    public void ShowAds()
    {
        if (CoinCollectToAds <= LeastAdsCoins - 1)
        {
            CoinCollectToAds = LeastAdsCoins;
        }

        if (txtCoinAds is not null)
        {
            txtCoinAds.Value = CoinCollectToAds.ToString(CultureInfo.InvariantCulture);
        }

        goX2?.SetActive(PlayerPrefs.Store is null || PlayerPrefs.GetInt(PurchaserManager.X2GemKey) == 0);
        goBorderGemToCoin?.SetActive(Module.CountShowAdsInShop <= 0);
        if (txtAdsLeft is not null)
        {
            int left = Math.Max(0, Module.CountShowAdsInShop);
            txtAdsLeft.Value = left.ToString(CultureInfo.InvariantCulture) + " left today";
        }
    }

    /// <summary>
    /// An offer: 0 asks for a video while any is left today; 1 to 3 turn their gems into coins when they are held.
    /// An offer that cannot be paid changes nothing.
    /// </summary>
    public void ActionBtnBuyCoin(int kind)
    {
        var data = GameData.Instance;
        if (kind == 0)
        {
            if (Module.CountShowAdsInShop <= 0)
            {
                SoundManager.Instance?.PlayFx(SoundId.NotEnough);
                return;
            }

            // Off before on: a second press never subscribes twice.
            adsReward ??= Event_AdmobsGemToCoin;
            Module.Event_Admobs -= adsReward;
            Module.Event_Admobs += adsReward;
            LovinAdsManager.Instance?.ShowReward();
            return;
        }

        if (kind < 1 || kind >= ExchangeGems.Length || data is null)
        {
            return;
        }

        int gems = ExchangeGems[kind];
        if (Module.DrGem.Value < gems || !data.Wallet.Spend(TYPE_RESOURCE.Gem, gems, WalletSource.Exchange))
        {
            SoundManager.Instance?.PlayFx(SoundId.NotEnough);
            return;
        }

        data.questModel.ReportPurchase();
        data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Coin, ExchangeCoins[kind], "") }, WalletSource.Exchange);
        data.RequestSave();
    }

    /// <summary>The video was watched to its end: its coins, one video fewer today, and the handler comes off.</summary>
    public void Event_AdmobsGemToCoin()
    {
        if (adsReward is not null)
        {
            Module.Event_Admobs -= adsReward;
        }

        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        data.questModel.ReportPurchase();
        Module.CountShowAdsInShop--;
        data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Coin, CoinCollectToAds, "") }, WalletSource.ShopVideo);
        ShowAds();
        data.RequestSave();
    }

    private void WireCoinButtons()
    {
        for (int i = 0; i < btnBuyCoins.Count && i < buyCoin.Length; i++)
        {
            int kind = i;
            buyCoin[i] ??= () => ActionBtnBuyCoin(kind);
            btnBuyCoins[i].SetUpEvent(buyCoin[i]);
        }
    }

    private void OnBalanceChanged(TYPE_RESOURCE type, int value) => ShowBalances();

    /// <summary>The coins and gems held, and each exchange's button dimmed while the gems fall short.</summary>
    private void ShowBalances()
    {
        if (txtCoinShop is not null)
        {
            txtCoinShop.Value = Module.NumberCustomToString(Module.DrCoin.Value);
        }

        if (txtGemShop is not null)
        {
            txtGemShop.Value = Module.NumberCustomToString(Module.DrGem.Value);
        }

        for (int kind = 1; kind < btnBuyCoins.Count && kind < ExchangeGems.Length && sprOnOffExchange.Count > 1; kind++)
        {
            if (btnBuyCoins[kind].TargetGraphic is Image face)
            {
                face.Sprite = sprOnOffExchange[Module.DrGem.Value < ExchangeGems[kind] ? 1 : 0];
            }
        }
    }

    private void CloneCoins(CloneContext context)
    {
        goBorderGemToCoin = context.RemapOrNull(goBorderGemToCoin);
        txtCoinAds = context.RemapOrNull(txtCoinAds);
        goX2 = context.RemapOrNull(goX2);
        btnBuyCoins = context.RemapList(btnBuyCoins);
        txtAdsLeft = context.RemapOrNull(txtAdsLeft);
        txtCoinShop = context.RemapOrNull(txtCoinShop);
        txtGemShop = context.RemapOrNull(txtGemShop);
        adsReward = null;
        buyCoin = new Action[4];
        sprOnOffExchange = new List<Sprite?>(sprOnOffExchange);
    }
}
