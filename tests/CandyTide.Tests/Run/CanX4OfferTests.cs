/*
 * Tests the offer to multiply a catch's coins in the real game scene. Offer puts elements in the
 * catch, marks the doubler as hooked and lets ClearElement open the popup. Collecting or going
 * back pays double, while a watched video pays four times. Either way the rewards dialog follows,
 * which WaitRewards steps to, and only when it closes do the caught cats fly to their place.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Services.Ads;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The x2/x4 offer of a catch that hooked the doubler, in the real game scene.</summary>
public class CanX4OfferTests
{
    /// <summary>A catch with the offer pending, paid by the reel-in's step; the offer has popped in.</summary>
    internal static Popup_MnCanX4 Offer(SceneRun run, params string[] ids)
    {
        foreach (var id in ids)
        {
            // The catch holds the catalogue's own elements, so a Coin value changed beforehand is
            // the one the offer adds up.
            run.Elements.elementCollect.Add(run.Data.elementModel.FindByID(id)!);
        }

        // The flag must be set before ClearElement, which decides by it whether to open the offer
        // or pay the catch at once.
        run.Game.ShowCanX4 = true;
        run.Game.ClearElement();
        var offer = Popup_MnCanX4.Instance!;
        Assert.True(run.StepUntil(() => !offer.IsAnimating, 30));
        Assert.True(offer.GameObject.ActiveSelf);
        return offer;
    }

    internal static Popup_Received WaitRewards(SceneRun run)
    {
        var received = Popup_Received.Instance!;
        // Both conditions are needed: the dialog must be open and its opening animation over
        // before a test reads or closes it.
        Assert.True(run.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 120), "the rewards never popped in");
        return received;
    }

    /// <summary>
    /// The two candies are set to 10 and 20 coins, 30 together: twice that is 60 and four times is
    /// 120.
    /// </summary>
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 120)]
    public void Candies_worth_30_offer_60_free_or_120_after_the_advert_without_any_flight(bool watched, int paid)
    {
        using var run = new SceneRun();
        run.Data.elementModel.FindByID("KDM001Cd0001")!.Coin = 10;
        run.Data.elementModel.FindByID("KDM001Cd0002")!.Coin = 20;
        int coins = Module.DrCoin.Value;
        var offer = Offer(run, "KDM001Cd0001", "KDM001Cd0002");
        Assert.Contains((SoundId.X4Offer, false), SoundManager.Requested);
        Assert.Equal(("60", "120"), (offer.txtValue!.Value, offer.txtNew!.Value));
        Assert.Empty(run.Elements.elementCollect);
        // A catch with an offer pays through the dialog, so no candy may fly as well.
        Assert.Equal(0, ObjectPool.Instance.CountLive(run.Elements.candyFlight!.GameObject));
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);

        if (watched)
        {
            // The offer stays open until the reward comes (raised here as the bridge raises it).
            offer.btnWatchAds!.ClickEvent[0]();
            // Pressing the button only asks for a video; nothing is paid and the offer stays until
            // the reward event arrives.
            Assert.Equal("ShowReward", LovinAdsManager.Requests[^1]);
            run.Step(30);
            Assert.True(offer.GameObject.ActiveSelf);
            Module.Action_Admods();
        }
        else
        {
            offer.btnCollect!.ClickEvent[0]();
        }

        var received = WaitRewards(run);
        Assert.False(offer.GameObject.ActiveSelf);
        // IsCollect records that the video's reward came, so it stays false when the plain amount
        // is taken.
        Assert.Equal(offer.IsCollect, watched);
        Assert.Equal((ReceivedType.Coin, paid), (received.receiveds[0].Type, received.receiveds[0].Value));
        Assert.Equal(coins + paid, Module.DrCoin.Value);
        Assert.Equal(0, ObjectPool.Instance.CountLive(run.Elements.candyFlight.GameObject));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void The_offer_pays_four_times_once_its_video_has_played_to_the_end_and_twice_when_the_video_is_skipped(bool skip, int times)
    {
        using var run = new SceneRun();
        var house = LovinAdsManager.Instance!.House!;
        // The video needs some time to load, and pressing the button earlier would find nothing to
        // show.
        Assert.True(run.StepUntil(() => house.IsReady(AdPlacement.Rewarded), 200));
        int coins = Module.DrCoin.Value;
        var offer = Offer(run, "KDM001Cd0001", "KDM001Cd0002");
        offer.btnWatchAds!.ClickEvent[0]();
        var screen = HouseAdScreen.Instance!;
        Assert.Equal(AdPlacement.Rewarded, house.Showing!.Placement);
        Assert.Equal("Reward in 5", screen.txtStatus!.Value);
        if (skip)
        {
            // Two seconds in, the five-second countdown is still running, so skipping here earns
            // nothing.
            run.Step(120);
            screen.btnSkip!.ClickEvent[0]();
            run.Step(30);
            Assert.True(offer.GameObject.ActiveSelf);
            Assert.False(offer.IsCollect);
            // After a skipped video the offer is still open, and its free double amount can be
            // taken as usual.
            offer.btnCollect!.ClickEvent[0]();
        }
        else
        {
            // The reward is earned when the video is done, before the screen is closed with the
            // continue button.
            Assert.True(run.StepUntil(() => house.Showing!.Done, (int)(HouseAdNetwork.RewardedSeconds * 60) + 5));
            Assert.Equal(HouseAdScreen.RewardEarned, screen.txtStatus.Value);
            Assert.True(offer.IsCollect);
            screen.btnContinue!.ClickEvent[0]();
        }

        WaitRewards(run);
        Assert.Null(house.Showing);
        // offer.Coin is the catch's single value, so the factor is 4 after a full video and 2
        // after a skipped one.
        Assert.Equal(coins + (times * offer.Coin), Module.DrCoin.Value);
    }

    [Fact]
    public void A_double_press_on_watch_subscribes_once_so_a_later_advert_elsewhere_pays_this_offer_nothing()
    {
        using var run = new SceneRun();
        int coins = Module.DrCoin.Value;
        var offer = Offer(run, "KDM001Cd0001");
        int coin = offer.Coin;
        offer.ActionBtnWatchAds();
        offer.ActionBtnWatchAds();
        // Both presses ask for a video, but the offer listens for the reward only once: one event
        // pays 4 times the coin value, not 8.
        Assert.Equal(2, LovinAdsManager.Requests.Count(r => r == "ShowReward"));
        Module.Action_Admods();
        WaitRewards(run).OnBackPressed();
        run.Step(20);
        Assert.Equal(coins + (4 * coin), Module.DrCoin.Value);

        // The next offer is left open; an advert watched elsewhere must not reach it.
        var again = Offer(run, "KDM001Cd0001");
        Module.Action_Admods();
        run.Step(30);
        // This offer never asked for a video, so the event must pass it by.
        Assert.False(again.IsCollect);
        Assert.True(again.GameObject.ActiveSelf);
        again.OnBackPressed();
        WaitRewards(run);
        // The first offer paid 4 times the coin value and going back from the second pays 2, which
        // makes 6.
        Assert.Equal(coins + (6 * coin), Module.DrCoin.Value);
    }

    [Fact]
    public void The_catch_bottle_and_rescued_cat_fly_only_once_the_offer_reward_dialog_has_closed()
    {
        using var run = new SceneRun();
        var cat = run.Data.catModel.FindByID("KDM001Ca0002")!;
        var offer = Offer(run, "KDM001Cd0001", "KDM001Rc0002");
        // The rescued cat is worth no coins to multiply, so it is set aside in FlightsAfter until
        // the dialog has closed.
        Assert.Equal("KDM001Rc0002", Assert.Single(offer.FlightsAfter).ID);
        Assert.Empty(run.Elements.elementCollect);
        offer.OnBackPressed();

        // While the rewards show, nothing flies and the cat is still at sea.
        var received = WaitRewards(run);
        Assert.False(cat.Unlock);
        Assert.Equal(0, ObjectPool.Instance.CountLive(run.Elements.catFlight!.GameObject));
        received.OnBackPressed();
        Assert.True(run.StepUntil(() => !received.GameObject.ActiveSelf, 30));
        // The cat is unlocked as its flight starts, not when it lands, and clicks stay blocked
        // until the flight is over.
        Assert.True(cat.Unlock);
        Assert.Equal(1, ObjectPool.Instance.CountLive(run.Elements.catFlight.GameObject));
        Assert.True(run.Ui.cannotClick!.ActiveSelf);
        // The list is emptied when the flights start, so the same cat cannot be sent off again by
        // a later offer.
        Assert.Empty(offer.FlightsAfter);

        Assert.True(run.StepUntil(() => ObjectPool.Instance.CountLive(run.Elements.catFlight.GameObject) == 0, 130));
        Assert.True(CatManager.Instance!.catControls[1].GameObject.ActiveSelf);
        Assert.False(run.Ui.cannotClick.ActiveSelf);
    }

    [Fact]
    public void A_doubler_caught_with_a_cat_and_no_candy_offers_nothing_and_the_cat_is_rescued_at_once()
    {
        using var run = new SceneRun();
        var cat = run.Data.catModel.FindByID("KDM001Ca0002")!;
        // The catch is set up by hand, because the Offer helper expects a popup that must not
        // appear here.
        run.Elements.elementCollect.Add(run.Data.elementModel.FindByID("KDM001Rc0002")!);
        run.Game.ShowCanX4 = true;
        run.Game.ClearElement();
        run.Step(5);

        // Without a candy there are no coins to multiply, so the hooked doubler is passed over and
        // the cat flies without waiting for a dialog.
        Assert.False(Popup_MnCanX4.Instance!.GameObject.ActiveSelf);
        Assert.Empty(run.Elements.elementCollect);
        Assert.True(cat.Unlock);
        Assert.Equal(1, ObjectPool.Instance.CountLive(run.Elements.catFlight!.GameObject));
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
    }
}
