using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// The shop and the flower trade, as a player who buys nothing with money: now and then between dives the bot opens
// the shop (every other time at its coin offers when a video is left today, else at the top), flicks the carousel once, trades the
// special deal when its flowers suffice, asks for the coin video, and leaves; on the trade screen it trades when the
// flowers suffice. The store's sheet never opens: no price button is pressed.
public sealed partial class AutoplayPilot
{
    /// <summary>Dives between two visits to the shop.</summary>
    public const int DivesPerShopVisit = 6;

    private int shopVisitDive = -DivesPerShopVisit;
    private bool carouselFlicked;
    private bool videoAsked;

    /// <summary>Times the bot opened the shop.</summary>
    public int ShopVisits { get; private set; }

    /// <summary>Coin videos asked for in the shop (the advertising stand-in shows none).</summary>
    public int ShopVideos { get; private set; }

    public int DealTrades { get; private set; }

    public int EventTrades { get; private set; }

    /// <summary>On the main screen: opens the shop when a visit is due; false when none is.</summary>
    private bool VisitShop(UIMainGame ui)
    {
        bool tradeable = DealTradeable();
        if (Dives - shopVisitDive < DivesPerShopVisit && !(tradeable && Dives > shopVisitDive))
        {
            return false;
        }

        shopVisitDive = Dives;
        ShopVisits++;
        carouselFlicked = videoAsked = false;

        // Every other visit looks for a video left today at the coin offers, where the coin counter's plus button opens it.
        if (!tradeable && ShopVisits % 2 == 0 && Module.CountShowAdsInShop > 0 && ui.btnPlusCoin is { } plus && plus.RectTransform is { } rect)
        {
            TapScreen(ScreenOf(rect));
        }
        else
        {
            Tap(ui.btnShop);
        }

        return true;
    }

    /// <summary>In the shop: a look, a flick of the carousel, the deal, the video, then back.</summary>
    private void InShop(Popup_Shop shop)
    {
        if (WantShot(shop.Type == Popup_Shop.SectionCoins ? "shopCoins" : "shop"))
        {
            return;
        }

        if (!carouselFlicked && shop.Type == Popup_Shop.SectionTop && shop.scrollToolSlide?.RectTransform is { } window)
        {
            carouselFlicked = true;
            var middle = ScreenOf(window);
            pointer!.Drag(middle + new Vector2(60, 0), middle - new Vector2(60, 0), 6);
            cooldown = TapPause;
            return;
        }

        if (shop.Type == Popup_Shop.SectionTop && shop.IsTradeSpecialDeal && shop.specialSource is { IsTrade: false, ID.Length: > 0 }
            && shop.goTrade is { ActiveSelf: true })
        {
            DealTrades++;
            Tap(shop.btnTrade);
            return;
        }

        if (!videoAsked && shop.Type == Popup_Shop.SectionCoins && Module.CountShowAdsInShop > 0 && shop.btnBuyCoins.Count > 0
            && shop.goBorderGemToCoin is { ActiveSelf: false })
        {
            videoAsked = true;
            ShopVideos++;
            Tap(shop.btnBuyCoins[0]);
            return;
        }

        Back();
    }

    /// <summary>On the trade screen: the trade while it can be made, else a look and back.</summary>
    private void InEvent(Popup_Event screen)
    {
        if (WantShot("event"))
        {
            return;
        }

        if (screen.IsTrade && screen.quest is { ID.Length: > 0 })
        {
            EventTrades++;
            Tap(screen.btnTrade);
            return;
        }

        Back();
    }

    /// <summary>The deal on offer, not traded yet, and every flower it asks for held.</summary>
    private static bool DealTradeable()
    {
        var data = GameData.Instance;
        var deal = data?.packEventModel.SpecialDeal;
        if (deal is not { ID.Length: > 0, IsTrade: false } || data!.skinModel.GetSkinInShopByID(deal.IDSkin) is not { } skin)
        {
            return false;
        }

        for (int i = 0; i < skin.Flowers.Count; i++)
        {
            int need = i < skin.NumberFlowersRqm.Count ? skin.NumberFlowersRqm[i] : 0;
            if (data.inventoryModel.GetNumberInventorysByID(skin.Flowers[i], Catalog.InventoryModel.KindFlower) < need)
            {
                return false;
            }
        }

        return skin.Flowers.Count > 0;
    }
}
