/*
 * Runs the shop and the flower trade popup inside a started game and checks labels, balances and
 * inventory after taps or direct handler calls. A test usually prepares the saved game in the
 * callback of ScreenHost.Start, which runs before the main screen is built, then opens the popup
 * through Open and collects payment through Rewards. Popups, wallet counters and the ad request
 * list are reached through static members, so balances and request counts are compared with values
 * read earlier in the same test. Time is counted in frames, 60 to the second.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Storage;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.Services;
using CandyTide.Services.Ads;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The shop and the flower trade screen over the real main screen.</summary>
public class ShopScreenTests
{
    /// <summary>
    /// Colours of the held count in a flower label: red while it is below the number asked, green
    /// once it reaches it.
    /// </summary>
    private const string Red = "#9d2325";
    private const string Green = "#41ad32";

    /// <summary>
    /// Show makes the dialog appear and CallStart fills it and picks the section. The wait for the
    /// animation comes last, so that later taps land on buttons that have stopped moving.
    /// </summary>
    private static Popup_Shop Open(ScreenHost h, int section = 0)
    {
        var shop = Popup_Shop.Instance!;
        shop.Show();
        shop.CallStart(section);
        Assert.True(h.StepUntil(() => !shop.IsAnimating, 30));
        return shop;
    }

    private static void Give(GameData d, string flower, int n) => d.Wallet.Credit(ReceivedType.Flower, n, flower, WalletSource.Harvest);

    /// <summary>
    /// Waits for the rewards dialog to be active and its animation finished before handing it back,
    /// so a caller can read the rewards or confirm at once. It fails the test after 200 frames.
    /// </summary>
    private static Popup_Received Rewards(ScreenHost h)
    {
        var received = Popup_Received.Instance!;
        Assert.True(h.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 200), "no rewards dialog");
        return received;
    }

    [Fact]
    public void Five_packs_make_a_carousel_4355_wide_with_five_dots_200_wide_the_first_lit()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // Buying the packs after the first five leaves exactly five on offer, whatever the
            // length of the catalogue.
            foreach (var p in d.packEventModel.PackEvents.Skip(5))
            {
                p.Buy();
            }
        });
        var shop = Open(h);
        Assert.Equal(5, shop.goTaskSlideInShops.Count);
        // Five pages of 871 make 4355, and five dots of 40 make 200. The first page rests at minus
        // half a page, -435.5.
        Assert.Equal(new Vector2(4355, 482), shop.rectContentTaskSlide!.SizeDelta);
        Assert.Equal(new Vector2(200, 40), shop.rectContentSlide!.SizeDelta);
        Assert.Equal(new[] { 1f, 0f, 0f, 0f, 0f }, shop.goSlideInShops.Select(s => s.imgToggle!.Transform.LocalScale.X));
        Assert.Equal(-435.5f, shop.rectContentTaskSlide.AnchoredPosition.X, 1);

        // The pages say what each pack holds: a seed box's range as it can come out, a sale's badge.
        var basket = shop.goTaskSlideInShops[1];
        Assert.Equal(("Basket of Seeds", "8-12", "30", "20000"), (basket.txtTitle!.Value, basket.txtSource!.Value, basket.txtGem!.Value, basket.txtCoin!.Value));
        Assert.Equal("10%\nOFF", basket.txtSale!.Value);
        Assert.True(basket.goSale!.ActiveSelf && !basket.goBestValue!.ActiveSelf);
        var christmas = shop.goTaskSlideInShops[3];
        Assert.Equal(("300", "50000", false), (christmas.txtGem!.Value, christmas.txtCoin!.Value, christmas.goSource!.ActiveSelf));
        Assert.Equal("IconSkins/KDEvSk001", christmas.imgSource!.Sprite!.Name);

        // A dot tapped shows its page.
        h.Tap(shop.goSlideInShops[2].btnDot!);
        h.Step(10);
        Assert.Equal(2, shop.scrollToolSlide!.IndexCurrentSlide);
    }

    [Theory]
    [InlineData(1200, "5000")]
    [InlineData(7250, "7250")]
    public void The_video_pays_the_levels_coins_but_never_less_than_5000(int coins, string shown)
    {
        using var h = ScreenHost.Start();
        var shop = Open(h);
        // Set after opening, because the test replaces the amount the shop already holds; ShowAds
        // then writes the label again. 1200 is raised to 5000, while 7250 is above the floor and
        // stays.
        shop.CoinCollectToAds = coins;
        shop.ShowAds();
        Assert.Equal(shown, shop.txtCoinAds!.Value);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_20_gem_exchange_pays_10000_coins_only_when_20_gems_are_held(int gems, bool paid)
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // This quest is made the only one of the day, so its counter at index 0 shows whether
            // the exchange was reported to the quests.
            var q = d.questModel.DailyQuest_Defaults.Find(x => x.ID == "KDMDQ08")!;
            q.Reset();
            d.questModel.DailyQuests_InDay = new() { q };
        });
        var d = GameData.Instance!;
        Module.DrGem.Value = gems;
        int coins = Module.DrCoin.Value;
        var shop = Open(h, Popup_Shop.SectionCoins);
        h.Tap(shop.btnBuyCoins[1]);
        if (paid)
        {
            Rewards(h).ActionBtnConfirm();
            h.Step(30);
        }
        else
        {
            h.Step(30);
            Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
        }

        // With 20 gems the balance ends at 0, coins rise by 10000 and the quest counts 1. With 19
        // nothing moves: a refused exchange must not advance the quest either.
        Assert.Equal((paid ? 0 : gems, coins + (paid ? 10000 : 0)), (Module.DrGem.Value, Module.DrCoin.Value));
        Assert.Equal(paid ? 1 : 0, d.questModel.DailyQuests_InDay[0].Number);
    }

    [Fact]
    public void Three_videos_a_day_pay_then_the_offer_is_covered_and_a_video_elsewhere_pays_the_shop_nothing()
    {
        using var h = ScreenHost.Start();
        Module.CountShowAdsInShop = 3;
        int coins = Module.DrCoin.Value;
        var shop = Open(h, Popup_Shop.SectionCoins);
        // Read once and used for all three videos, so the final sum also checks that the pay stays
        // the same from one video to the next.
        int pay = shop.CoinCollectToAds;
        Assert.True(pay >= Popup_Shop.LeastAdsCoins);
        var house = LovinAdsManager.Instance!.House!;
        for (int i = 0; i < 3; i++)
        {
            Assert.False(shop.goBorderGemToCoin!.ActiveSelf);
            // An ad has to load before each tap, and the next one is loaded only in time, so
            // readiness is awaited on every round.
            Assert.True(h.StepUntil(() => house.IsReady(AdPlacement.Rewarded), 600), "no video loaded");
            h.Tap(shop.btnBuyCoins[0]);
            Assert.Equal(AdPlacement.Rewarded, house.Showing!.Placement);
            // Runs the ad for its full length in frames plus 5 to spare; only then is its continue
            // button pressed, which leads to the reward.
            Assert.True(h.StepUntil(() => house.Showing!.Done, (int)(HouseAdNetwork.RewardedSeconds * 60) + 5));
            HouseAdScreen.Instance!.btnContinue!.ClickEvent[0]();
            Rewards(h).ActionBtnConfirm();
            h.Step(30);
        }

        Assert.Equal((0, coins + (3 * pay)), (Module.CountShowAdsInShop, Module.DrCoin.Value));
        Assert.True(shop.goBorderGemToCoin!.ActiveSelf);
        int asked = LovinAdsManager.Requests.Count;
        // Calling the handler directly gets past the cover over the button, so the daily limit
        // itself is tested. Action_Admods then plays the part of a video that ended elsewhere; no
        // shop reward may still be waiting on it.
        shop.ActionBtnBuyCoin(0);
        Module.Action_Admods();
        h.Step(30);
        Assert.Equal(asked, LovinAdsManager.Requests.Count);
        Assert.Equal(coins + (3 * pay), Module.DrCoin.Value);
    }

    [Fact]
    public void A_deal_past_its_end_shows_out_time_and_still_trades_once_while_the_flowers_suffice()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // The deal ended 5 seconds ago and the next is 70 hours away, so the shop still shows
            // this one, with its time run out.
            d.packEventModel.SpecialDeal = new SpecialDeal
            {
                ID = SpecialDeal.NewDealID,
                IDSkin = "KDM001Sk0005",
                EndTime = DateTimeText.Format(ScreenHost.Now.AddSeconds(-5)),
                ComingTime = DateTimeText.Format(ScreenHost.Now.AddHours(70)),
            };
        });
        var d = GameData.Instance!;
        Give(d, "KDM001Fl0002", 4);
        Give(d, "KDM001Fl0004", 2);
        var shop = Open(h);
        Assert.Equal(Popup_Shop.OutTime, shop.txtTimeTrade!.Value);
        // The skin costs 3 of the first flower and 2 of the second. Holding 4 and 2 covers both,
        // and the third slot is hidden because the deal asks for two kinds.
        Assert.Equal(new[] { "<color=" + Green + ">4</color>/3", "<color=" + Green + ">2</color>/2" }, shop.txtFlowerTrades.Take(2).Select(t => t.Value));
        Assert.False(shop.goContentTrades[2].ActiveSelf);
        Assert.Same(shop.sprOnOffBtn[0], shop.imgBtnTrade!.Sprite);

        shop.ActionBtnTradeSpecialDeal();
        // The "is var r" pattern always matches; it only names the first reward so that its type
        // and ID can be compared together.
        Assert.Equal((ReceivedType.Skin, "KDM001Sk0005"), Rewards(h).receiveds[0] is var r ? (r.Type, r.ID) : default);
        Assert.True(d.skinModel.FindByID("KDM001Sk0005")!.Unlock);
        // 4 - 3 leaves 1 and 2 - 2 leaves 0.
        Assert.Equal((1, 0), (d.inventoryModel.GetNumberInventorysByID("KDM001Fl0002", 1), d.inventoryModel.GetNumberInventorysByID("KDM001Fl0004", 1)));
        Assert.True(d.packEventModel.SpecialDeal.IsTrade && shop.goThanks!.ActiveSelf);

        // A deal traded is not traded again, whatever flowers come later.
        Give(d, "KDM001Fl0002", 3);
        Give(d, "KDM001Fl0004", 2);
        Popup_Received.Instance!.ActionBtnConfirm();
        h.Step(30);
        shop.CallStart(0);
        shop.ActionBtnTradeSpecialDeal();
        // The earlier 1 plus the 3 just given. A second trade would have brought it back to 1.
        Assert.Equal(4, d.inventoryModel.GetNumberInventorysByID("KDM001Fl0002", 1));
        Assert.True(shop.goThanks.ActiveSelf);
    }

    [Fact]
    public void Two_of_three_flowers_show_red_and_a_dimmed_trade_that_does_nothing()
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        Give(d, "KDM001Fl0002", 2);
        var shop = Open(h);
        Assert.Equal("<color=" + Red + ">2</color>/3", shop.txtFlowerTrades[0].Value);
        // A fresh game starts with a deal that lasts four whole days.
        Assert.Equal("96:00:00", shop.txtTimeTrade!.Value);
        Assert.False(shop.IsTradeSpecialDeal);
        Assert.Same(shop.sprOnOffBtn[1], shop.imgBtnTrade!.Sprite);
        h.Tap(shop.btnTrade!);
        h.Step(20);
        Assert.Equal(2, d.inventoryModel.GetNumberInventorysByID("KDM001Fl0002", 1));
        Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf || d.packEventModel.SpecialDeal.IsTrade);
    }

    [Theory]
    [InlineData(-10, Popup_Shop.ComingSoon)]
    [InlineData(3, "00:00:03")]
    public void Between_deals_the_shop_counts_down_to_the_next_one(int seconds, string first)
    {
        // Only the skin and the coming time are set, so there is no running deal to show. A coming
        // time already 10 seconds past gives the final text at once.
        using var h = ScreenHost.Start(before: d =>
            d.packEventModel.SpecialDeal = new SpecialDeal { IDSkin = "KDM001Sk0005", ComingTime = DateTimeText.Format(ScreenHost.Now.AddSeconds(seconds)) });
        var shop = Open(h);
        Assert.True(shop.goComing!.ActiveSelf && !shop.goTrade!.ActiveSelf && !shop.goThanks!.ActiveSelf);
        Assert.Equal(first, shop.txtTimeComing!.Value);
        // 200 frames are about 3.3 seconds, enough for the 3-second case to run out. The countdown
        // tween must then have ended and not go on ticking.
        h.Step(200);
        Assert.Equal(Popup_Shop.ComingSoon, shop.txtTimeComing.Value);
        Assert.False(shop.twe.IsActive);
    }

    [Fact]
    public void Opened_from_the_gem_or_coin_counter_the_shop_shows_that_section_and_the_x2_label_goes_with_a_gem_pack()
    {
        using var h = ScreenHost.Start();
        var shop = Open(h);
        var view = shop.scrollMain!.Viewport!;
        Assert.Equal(0f, shop.contentMain!.AnchoredPosition.Y);
        Assert.True(shop.goX2!.ActiveSelf);
        shop.OnBackPressed();
        h.Step(20);

        h.Tap(h.Screen.btnPlusGem!);
        h.StepUntil(() => !shop.IsAnimating, 30);
        Assert.Equal(1, shop.Type);
        float gems = shop.contentMain.AnchoredPosition.Y;
        // The gem heading must lie inside the view, at most 120 units below its top edge.
        Assert.InRange(Top(shop.sectionHeads[1]!, view), -120f, 0f);

        shop.OnBackPressed();
        h.Step(20);
        h.Tap(h.Screen.btnPlusCoin!);
        h.StepUntil(() => !shop.IsAnimating, 30);
        Assert.Equal(2, shop.Type);
        Assert.True(shop.contentMain.AnchoredPosition.Y > gems);
        var coins = shop.btnBuyCoins[3].RectTransform!;
        // For the coin section it is enough that its heading and its last offer both fit in the
        // view; the heading need not be near the top.
        Assert.True(Top(shop.sectionHeads[2]!, view) < 0f && Bottom(coins, view) > -view.Rect.Height, "the coin offers are not all in view");

        // The label is decided when the shop is filled, so CallStart has to run again after the
        // key is written.
        PlayerPrefs.SetInt(PurchaserManager.X2GemKey, 1);
        shop.CallStart(0);
        Assert.False(shop.goX2.ActiveSelf);
    }

    /// <summary>The y of a rectangle's top in the view's space, 0 at the view's top, going down negative.</summary>
    private static float Top(RectTransform rect, RectTransform view) => Corner(rect, view, 1);

    private static float Bottom(RectTransform rect, RectTransform view) => Corner(rect, view, 0);

    /// <summary>
    /// Takes the height in world space relative to the view's top and scales it to the view's own
    /// units, so canvas scaling drops out. Corner 0 is at the bottom and 1 at the top. For a view
    /// 800 high, a point halfway down gives -400 and the bottom edge -800.
    /// </summary>
    private static float Corner(RectTransform rect, RectTransform view, int corner)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        Span<Vector3> v = stackalloc Vector3[4];
        view.GetWorldCorners(v);
        float y = corner == 1 ? c[1].Y : c[0].Y;
        return (y - v[1].Y) / (v[1].Y - v[0].Y) * view.Rect.Height;
    }

    [Fact]
    public void A_price_button_asks_again_every_second_and_shows_the_price_once_the_store_is_ready()
    {
        using var h = ScreenHost.Start();
        PurchaserManager.EnsureCreated();
        var go = new GameObject("Price", rect: true);
        var label = go.AddComponent<Text>();
        var button = new GameObject("Button", rect: true).AddComponent<ProductButton>();
        button.price = label;
        button.Name = "GemPack1";
        button.ReloadCost();
        Assert.Equal(ProductButton.Waiting, label.Value);
        // 50 frames are under a second, so neither the store nor the label may have changed. The
        // next 80 leave room for the retries at one and two seconds, at frames 60 and 120.
        h.Step(50);
        Assert.False(PurchaserManager.IsInitialized());
        Assert.Equal(ProductButton.Waiting, label.Value);
        Assert.True(h.StepUntil(() => label.Value == "$0.99", 80));
        Assert.True(PurchaserManager.IsInitialized());
        Assert.Equal("candytide.gems.200", button.productID);
    }

    [Theory]
    [InlineData(0, "Event Time: out")]
    [InlineData(7200, "Event Time: 02:00:00")]
    public void The_trade_screen_counts_the_quest_down_and_trades_only_while_time_and_flowers_last(int secondsLeft, string time)
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        var quests = d.questModel;
        var quest = quests.Quest_Defaults[0];
        quest.Time = 3;
        // The quest lasts 3 hours, so its start is set back by that less the time left: 7200
        // seconds left means it began 1 hour ago, and 0 means it ends exactly now.
        quest.TimeStart = DateTimeText.Format(ScreenHost.Now.AddSeconds(secondsLeft - 3 * 3600));
        quests.Quests[d.mapModel.MapNow] = quest;
        quests.QuestOnMap = quest;
        for (int i = 0; i < quest.IDFlower.Count; i++)
        {
            Give(d, quest.IDFlower[i], quest.NumberFlower[i]);
        }

        var screen = Popup_Event.Instance!;
        h.Screen.ActionBtnEvent();
        h.StepUntil(() => !screen.IsAnimating, 30);
        Assert.Equal((Popup_Event.Ask, time), (screen.txtTitle!.Value, screen.txtTime!.Value));
        h.Tap(screen.btnTrade!);
        h.Step(30);
        if (secondsLeft <= 0)
        {
            Assert.True(screen.GameObject.ActiveSelf);
            Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
            // An expired quest is taken off the map but costs nothing: the flowers stay and no
            // reward opens. The local variable still holds the quest for the comparison below.
            Assert.Null(quests.QuestOnMap);
            Assert.Equal(quest.NumberFlower[0], d.inventoryModel.GetNumberInventorysByID(quest.IDFlower[0], 1));
            return;
        }

        Assert.Equal((ReceivedType.Skin, quest.IDSkin), Rewards(h).receiveds[0] is var r ? (r.Type, r.ID) : default);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(0, d.inventoryModel.GetNumberInventorysByID(quest.IDFlower[0], 1));
        // Opened again after the trade, the popup must find no quest left to offer.
        screen.Show();
        screen.CallStart();
        Assert.Equal(Popup_Event.NoTrade, screen.txtTitle.Value);
        Assert.False(screen.goMain!.ActiveSelf);
    }
}
