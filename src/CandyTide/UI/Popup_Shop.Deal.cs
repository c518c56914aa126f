using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// The special deal: a skin for flowers until its end (then "Out Time!", still traded while the flowers suffice), or
// the countdown to the next deal. The countdowns tick once a second on real time from the value taken at the fill.
public sealed partial class Popup_Shop
{
    public const string OutTime = "Out Time!";
    public const string ComingSoon = "Please Play Again With Special Deal!";
    public const string Met = "#41ad32";
    public const string Short = "#9d2325";

#pragma warning disable IDE1006 // the shop's field names
    public SpecialDeal? specialSource;

    /// <summary>The deal's panel, the cover once it is traded, its trade button and countdown.</summary>
    public GameObject? goTrade;
    public GameObject? goThanks;
    public UIButton? btnTrade;
    public Text? txtTimeTrade;

    /// <summary>The flower rows of the deal: the row, its flower's icon, "held/needed".</summary>
    public List<GameObject> goContentTrades = new();
    public List<Image> imgIconFlowerTrades = new();
    public List<Text> txtFlowerTrades = new();

    /// <summary>The panel shown while the next deal is awaited, and its countdown.</summary>
    public GameObject? goComing;
    public Text? txtTimeComing;

    public SkinInShop? skinInShop;

    /// <summary>The player holds every flower the deal needs.</summary>
    public bool IsTradeSpecialDeal = true;
    public Image? imgSkinSpecial;
    public Text? txtSkinSpecialName;
    public Image? imgBtnTrade;

    /// <summary>[0] the live trade button, [1] the dimmed one.</summary>
    public List<Sprite?> sprOnOffBtn = new();
#pragma warning restore IDE1006

    private int secondsLeft;
    private Action? tickComing;
    private Action? tickTrade;
    private Action? trade;

    /// <summary>No deal on offer: the countdown to the next one.</summary>
    public void ShowComingDeal()
    {
        twe.Kill();
        goTrade?.SetActive(false);
        goComing?.SetActive(true);
        goThanks?.SetActive(false);
        secondsLeft = SecondsUntil(specialSource?.ComingTime);
        ShowTime(txtTimeComing, ComingSoon);
        if (secondsLeft > 0)
        {
            twe = Tweens.Every(1f, tickComing ??= TickComing, unscaled: true);
        }
    }

    /// <summary>A deal on offer: its skin, the flowers it asks for against those held, the time left, the trade button.</summary>
    public void ShowSpecialDeal()
    {
        twe.Kill();
        IsTradeSpecialDeal = true;
        btnTrade?.SetUpEvent(trade ??= ActionBtnTradeSpecialDeal);
        goTrade?.SetActive(true);
        goComing?.SetActive(false);
        goThanks?.SetActive(specialSource?.IsTrade == true);
        var data = GameData.Instance;
        skinInShop = data?.skinModel.GetSkinInShopByID(specialSource?.IDSkin);
        if (imgSkinSpecial is not null)
        {
            imgSkinSpecial.Sprite = data?.GameAssetModel.GetImageIconSkinByID(skinInShop?.ID);
        }

        if (txtSkinSpecialName is not null)
        {
            txtSkinSpecialName.Value = skinInShop?.Name ?? "";
        }

        int flowers = skinInShop?.Flowers.Count ?? 0;
        if (skinInShop is null)
        {
            IsTradeSpecialDeal = false;
        }

        for (int i = 0; i < goContentTrades.Count; i++)
        {
            bool shown = i < flowers;
            goContentTrades[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            string flower = skinInShop!.Flowers[i];
            if (i < imgIconFlowerTrades.Count)
            {
                imgIconFlowerTrades[i].Sprite = data?.GameAssetModel.GetImageIconFlowerByID(flower);
                imgIconFlowerTrades[i].PreserveAspect = true;
            }

            int have = data?.inventoryModel.GetNumberInventorysByID(flower, InventoryModel.KindFlower) ?? 0;
            int need = Needed(skinInShop, i);
            if (have < need)
            {
                IsTradeSpecialDeal = false;
            }

            if (i < txtFlowerTrades.Count)
            {
                txtFlowerTrades[i].Value = Count(have, need);
            }
        }

        if (flowers > 0)
        {
            secondsLeft = SecondsUntil(specialSource?.EndTime);
            ShowTime(txtTimeTrade, OutTime);
            if (secondsLeft > 0)
            {
                twe = Tweens.Every(1f, tickTrade ??= TickTrade, unscaled: true);
            }
        }

        if (imgBtnTrade is not null && sprOnOffBtn.Count > 1)
        {
            imgBtnTrade.Sprite = sprOnOffBtn[IsTradeSpecialDeal ? 0 : 1];
        }
    }

    /// <summary>
    /// The trade: the flowers go, the skin comes through the rewards dialog, and the thank-you cover shows. Refused
    /// while a flower is short, and once this deal has been traded (its cover hides the button; a second trade would
    /// take the flowers again for a skin already held).
    /// </summary>
    public void ActionBtnTradeSpecialDeal()
    {
        var data = GameData.Instance;
        if (!IsTradeSpecialDeal || skinInShop is not { } skin || specialSource is not { } deal || deal.IsTrade || data is null)
        {
            SoundManager.Instance?.PlayFx(SoundId.NotEnough);
            return;
        }

        for (int i = 0; i < skin.Flowers.Count; i++)
        {
            if (data.inventoryModel.GetNumberInventorysByID(skin.Flowers[i], InventoryModel.KindFlower) < Needed(skin, i))
            {
                ShowSpecialDeal();
                SoundManager.Instance?.PlayFx(SoundId.NotEnough);
                return;
            }
        }

        IsTradeSpecialDeal = false;
        for (int i = 0; i < skin.Flowers.Count; i++)
        {
            data.Wallet.Take(ReceivedType.Flower, skin.Flowers[i], Needed(skin, i), WalletSource.Trade);
        }

        deal.IsTrade = true;
        goThanks?.SetActive(true);
        data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Skin, 1, skin.ID) }, WalletSource.Trade);
        data.RequestSave();
    }

    /// <summary>"held/needed", the held count red while short and green once met.</summary>
    public static string Count(int have, int need) =>
        "<color=" + (have < need ? Short : Met) + ">" + have.ToString(CultureInfo.InvariantCulture) + "</color>/" + need.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole seconds from now to a date-time text, the fraction dropped; 0 for a text that is no date.</summary>
    public static int SecondsUntil(string? text)
    {
        if (DateTimeText.Parse(text) is not { } at)
        {
            return 0;
        }

        long seconds = (at - WallClock.UtcNow).Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, int.MinValue / 2, int.MaxValue / 2);
    }

    private static int Needed(SkinInShop skin, int i) => i < skin.NumberFlowersRqm.Count ? skin.NumberFlowersRqm[i] : 0;

    private void ShowTime(Text? text, string over)
    {
        if (text is not null)
        {
            text.Value = secondsLeft <= 0 ? over : Module.SecondCustomToTime2(secondsLeft);
        }
    }

    private void TickComing() => Tick(txtTimeComing, ComingSoon);

    private void TickTrade() => Tick(txtTimeTrade, OutTime);

    private void Tick(Text? text, string over)
    {
        secondsLeft--;
        ShowTime(text, over);
        if (secondsLeft <= 0)
        {
            twe.Kill();
        }
    }

    private void CloneDeal(CloneContext context)
    {
        goTrade = context.RemapOrNull(goTrade);
        goThanks = context.RemapOrNull(goThanks);
        btnTrade = context.RemapOrNull(btnTrade);
        txtTimeTrade = context.RemapOrNull(txtTimeTrade);
        goContentTrades = context.RemapList(goContentTrades);
        imgIconFlowerTrades = context.RemapList(imgIconFlowerTrades);
        txtFlowerTrades = context.RemapList(txtFlowerTrades);
        goComing = context.RemapOrNull(goComing);
        txtTimeComing = context.RemapOrNull(txtTimeComing);
        imgSkinSpecial = context.RemapOrNull(imgSkinSpecial);
        txtSkinSpecialName = context.RemapOrNull(txtSkinSpecialName);
        imgBtnTrade = context.RemapOrNull(imgBtnTrade);
        sprOnOffBtn = new List<Sprite?>(sprOnOffBtn);
        specialSource = null;
        skinInShop = null;
        tickComing = tickTrade = trade = null;
    }
}
