/*
 * Follows the treasure chest from countdown to payout, mostly through the popup opened from the
 * main screen's button. WithTreasure puts a chest of chosen age into the saved game before the
 * screen is built, Open taps through to the popup, and Opened waits for the rewards dialog that
 * ends a successful opening. A chest opens when its time is up, after a video, or for gems, and
 * the tests check that each way pays or charges once. The draw of seeds is tested directly on
 * QuestModel.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Tweening;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;
using static CandyTide.Tests.UI.GardenScreens;

namespace CandyTide.Tests.UI;

/// <summary>The treasure popup in the real game: its countdown, the video, the gems, the opening and what it pays.</summary>
public class TreasureScreenTests
{
    /// <summary>
    /// The start time is moved back only after the treasure is added. The cases below imply a wait
    /// of 60 seconds, so secondsAgo = 58 leaves 2. The extra action runs last and can override what
    /// was set here.
    /// </summary>
    private static ScreenHost WithTreasure(int secondsAgo = 0, Action<GameData>? more = null) => Start(d =>
    {
        Module.CountChestInDay = 1;
        d.questModel.AddNewTreeSure();
        d.questModel.TreaSures.TimeStart = DateTimeText.Format(ScreenHost.Now.AddSeconds(-secondsAgo));
        more?.Invoke(d);
    });

    private static Popup_Treasure Open(ScreenHost h)
    {
        h.Tap(h.Screen.btnTreasure!);
        return Shown(h, Popup_Treasure.Instance!);
    }

    /// <summary>
    /// Returns the rewards once the dialog is active and its animation is over. The 400 frames also
    /// cover the chest's own opening, which comes first.
    /// </summary>
    private static List<ReceivedElement> Opened(ScreenHost h)
    {
        var received = Popup_Received.Instance!;
        Assert.True(h.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 400), "the chest never paid");
        return received.receiveds;
    }

    [Fact]
    public void The_first_treasure_ever_waits_opens_free_when_due_and_pays_coins_and_one_seed_of_the_maps_first_kind()
    {
        using var h = WithTreasure(secondsAgo: 58);
        var d = GameData.Instance!;
        var popup = Open(h);
        Assert.Equal(("Time: 00:00:02", "40", Popup_Treasure.WatchingAds), (popup.txtTime!.Value, popup.txtGemRqm!.Value, popup.txtAds!.Value));
        Assert.True(popup.goGemRqm!.ActiveSelf);

        // Both the clock and the frames are moved past the 2 seconds left; 125 frames are 2
        // seconds and 5 to spare.
        ScreenHost.Clock.AdvanceSeconds(2);
        h.Step(125);
        Assert.Equal((true, "", Popup_Treasure.OpenText), (popup.EndCD, popup.txtTime.Value, popup.txtAds.Value));
        Assert.False(popup.goGemRqm.ActiveSelf);

        int coins = Module.DrCoin.Value;
        // The video button serves as the free open button once the time is up, so no ad is needed
        // here.
        h.Tap(popup.btnWatchAds!);
        Assert.True(popup.IsOpening);
        Assert.Contains((SoundId.TreasureOpening, false), SoundManager.Requested);
        Assert.False(h.Screen.btnTreasure!.GameObject.ActiveSelf);
        var paid = Opened(h);

        // Paid at once: the treasure is gone as the rewards are handed over.
        Assert.False(d.questModel.HasTreasure);
        Assert.Equal(2, Module.CountChestInDay);
        Assert.Equal(ReceivedType.Coin, paid[0].Type);
        Assert.InRange(paid[0].Value, 2000, 5999);
        Assert.Equal((ReceivedType.Seed, 1, d.inventoryModel.SeedsOnMap[0].ID), (paid[1].Type, paid[1].Value, paid[1].ID));
        Assert.Equal(2, paid.Count);
        Assert.Equal(coins + paid[0].Value, Module.DrCoin.Value);
        Assert.Equal(1, PlayerPrefs.GetInt(QuestModel.FirstChestKey));

        h.Tap(Popup_Received.Instance!.btnConfirm!);
        Assert.True(h.StepUntil(() => !popup.GameObject.ActiveSelf, 60));
        Assert.False(DialogManager.Instance!.isOnPopup());
        // The coins were credited when the dialog came up, so confirming must not add them a
        // second time.
        Assert.Equal(coins + paid[0].Value, Module.DrCoin.Value);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(99, 99, true)]
    public void Seeds_come_when_the_draw_is_at_most_the_seed_rate(int rate, int draw, bool seeds)
    {
        using var game = new GameFixture();
        // Marks the first chest as already opened, so that the ordinary draw is used and not the
        // fixed first gift.
        PlayerPrefs.SetInt(QuestModel.FirstChestKey, 1);
        // Draws run from 0 to 99 and succeed when at most the rate, so a flower rate of -1 rules
        // flowers out. A seed rate of 0 still succeeds on a draw of 0.
        var chest = new Chest { CoinMin = 10, CoinMax = 20, RateToSeed = rate, RateToFlower = -1, TotalSeedMin = 2, TotalSeedMax = 3 };

        // A random source whose second draw (after the coins) gives the draw wanted.
        Module.mRandom = new RandomSource(Enumerable.Range(0, 100_000).First(s => Probe(s) == draw));
        var rewards = new List<ReceivedElement>();
        QuestModel.DrawTreasure(chest, rewards);

        Assert.Equal(seeds, rewards.Exists(r => r.Type == ReceivedType.Seed && r.Value == 2));
        Assert.Equal(ReceivedType.Coin, rewards[0].Type);

        // Must repeat the draws of DrawTreasure in the same order and with the same coin range. If
        // a draw is added before the seed roll there, the seed found here no longer gives the
        // wanted value.
        static int Probe(int s)
        {
            var r = new RandomSource(s);
            r.Range(10, 20);
            return r.Range(0, 100);
        }
    }

    [Fact]
    public void With_one_video_left_it_reads_Watching_Ads_the_video_opens_it_and_the_next_treasure_reads_End_of_use()
    {
        using var h = WithTreasure();
        var d = GameData.Instance!;
        Module.CountShowAdsInTreaSure = 1;
        var popup = Open(h);
        Assert.Equal(Popup_Treasure.WatchingAds, popup.txtAds!.Value);
        popup.WatchADS();
        Assert.Equal("ShowReward", LovinAdsManager.Requests[^1]);
        Assert.False(popup.IsOpening);
        // The second call must find nothing waiting: the count stays at 0 and the chest is opened
        // once.
        VideoWatched();
        VideoWatched();
        Assert.Equal(0, Module.CountShowAdsInTreaSure);
        Opened(h);
        h.Tap(Popup_Received.Instance!.btnConfirm!);
        Assert.True(h.StepUntil(() => !popup.GameObject.ActiveSelf, 60));

        d.questModel.AddNewTreeSure();
        // The button was hidden when the first chest opened, so the main screen has to be
        // refreshed before it can be tapped again.
        h.Screen.SetUI();
        popup = Open(h);
        Assert.Equal(Popup_Treasure.EndOfUse, popup.txtAds!.Value);
        Assert.Same(popup.sprBtnOnOff[1], popup.imgBtnOpen!.Sprite);
        int requests = LovinAdsManager.Requests.Count;
        popup.WatchADS();
        Assert.Equal(requests, LovinAdsManager.Requests.Count);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(90, true)]
    public void Opening_for_gems_takes_the_price_or_short_of_gems_shows_them_missing_and_leads_to_the_shop(int gems, bool opens)
    {
        using var h = WithTreasure(more: d => d.userModel.DBUser.NGem = gems);
        var d = GameData.Instance!;
        var popup = Open(h);
        h.Tap(popup.btnOpenNow!);
        if (opens)
        {
            // The price is 40 gems: 90 leaves 50, and 30 falls short by the 10 shown in the panel.
            Assert.Equal(50, Module.DrGem.Value);
            Opened(h);
            return;
        }

        // No exchange: the panel asks for the 10 gems missing and its button goes to the shop's gems.
        var panel = Shown(h, Popup_RqmGem.Instance!);
        Assert.Equal((true, "10"), (panel.ToShop, panel.txtCoin!.Value));
        h.Tap(panel.btnConfirm!);
        Shown(h, Popup_Shop.Instance!);
        Assert.Equal(gems, Module.DrGem.Value);
        Assert.True(d.questModel.HasTreasure);
        Assert.False(popup.IsOpening);
    }

    [Fact]
    public void Closed_while_waiting_it_keeps_its_treasure_on_the_clock_stops_its_countdown_and_drops_its_video()
    {
        using var h = WithTreasure();
        var d = GameData.Instance!;
        // Lets the screen settle first, so that the tween count is a fair base for finding a
        // countdown left running after the popup closes.
        h.Step(5);
        int idle = Tweens.TotalPlaying;
        var popup = Open(h);
        popup.WatchADS();
        popup.OnBackPressed();
        Assert.True(h.StepUntil(() => !popup.GameObject.ActiveSelf, 30));
        Assert.Equal(idle, Tweens.TotalPlaying);

        // A video watched later elsewhere does not open this chest.
        VideoWatched();
        h.Step(30);
        Assert.True(d.questModel.HasTreasure);

        ScreenHost.Clock.AdvanceSeconds(45);
        popup = Open(h);
        // 60 - 45 leaves 15. The time left is worked out from the stored start and the clock, so
        // the frames run while the popup was closed do not matter.
        Assert.Equal("Time: 00:00:15", popup.txtTime!.Value);
        Assert.False(popup.IsOpening);
    }

    [Fact]
    public void Without_a_treasure_it_shows_placeholders_and_its_buttons_do_nothing()
    {
        using var h = Start();
        var popup = Popup_Treasure.Instance!;
        popup.Show();
        popup.CallStart();
        Shown(h, popup);
        Assert.Equal((Popup_Treasure.NoGems, Popup_Treasure.NoTime), (popup.txtGemRqm!.Value, popup.txtTime!.Value));
        h.Tap(popup.btnWatchAds!);
        h.Tap(popup.btnOpenNow!);
        Assert.False(popup.IsOpening);
        // Still being the top dialog shows that neither button opened another one or closed this
        // one.
        Assert.Same(popup, DialogManager.Instance!.GetTopDialog());
    }
}
