/*
 * Drives the advertising manager and its house network inside a running game scene, and reads
 * results from request logs, retry waits, the time scale and the coin balance. Most tests wait for
 * a placement to load, show it, then step frames until it may close. Loads can be made to fail
 * from the prepare step, so that a scene starts with no video. The last two tests work without a
 * scene, on the settings and on a network of their own.
 */
using CandyTide.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Services.Ads;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Services;

/// <summary>The advertising bridge over the house network, in the real game scene: loads, retries, the time scale, the pay.</summary>
public class AdvertTests
{
    private static LovinAdsManager Ads => LovinAdsManager.Instance!;

    private static HouseAdNetwork House => Ads.House!;

    /// <summary>
    /// Takes a GameData it doesn't use so that it fits the prepare callback.
    /// </summary>
    private static void FailLoads(GameData _) => Ads.SetFailLoads(true);

    /// <summary>
    /// Requests is a running log, so callers compare two counts instead of expecting a fixed
    /// number.
    /// </summary>
    private static int Loads() => LovinAdsManager.Requests.Count(r => r == "LoadRewardedAd");

    private static void WaitReady(SceneRun run, AdPlacement placement) =>
        Assert.True(run.StepUntil(() => House.IsReady(placement), 200), placement + " never loaded");

    [Fact]
    public void Failed_loads_wait_2_4_8_16_32_64_then_64_again_and_a_load_that_fills_starts_again_at_2()
    {
        using var run = new SceneRun(prepare: FailLoads);
        var waited = new List<(float Wait, float Measured)>();
        float? failedAt = null;
        int loads = Loads();
        while (Ads.RewardRetryWaits.Count < 7)
        {
            // A failure adds one wait to the list, so a longer list after the step means that a
            // load failed in this frame.
            int failures = Ads.RewardRetryWaits.Count;
            run.Step();
            // The load is matched with the failure before it, so this has to run before failedAt
            // is updated. A failure at 10 s with a wait of 4 and a new request at 14 s record (4,
            // 4). Until a failure has been seen in this loop there is nothing to measure from.
            if (Loads() > loads && failedAt is { } f)
            {
                waited.Add((Ads.RewardRetryWaits[^1], Time.UnscaledTime - f));
            }

            loads = Loads();
            failedAt = Ads.RewardRetryWaits.Count > failures ? Time.UnscaledTime : failedAt;
            // The six waits before the seventh failure add up to 126 s, so this limit ends the
            // loop only if the retries stall.
            Assert.True(Time.UnscaledTime < 400f, "the retries stopped");
        }

        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, Ads.RewardRetryWaits.Take(7));
        Assert.False(House.IsReady(AdPlacement.Rewarded));

        // Each load came its wait after the failure before it (the first ones came before the scene was up).
        Assert.True(waited.Count >= 3);
        // The tolerance of 0.05 s allows for requests and failures being noticed on whole frames.
        foreach (var (wait, measured) in waited)
        {
            Assert.InRange(measured, wait - 0.05f, wait + 0.05f);
        }

        Ads.SetFailLoads(false);
        // At 60 frames a second this covers the pending 64 s wait and leaves one second for the
        // load.
        Assert.True(run.StepUntil(() => House.IsReady(AdPlacement.Rewarded), 65 * 60), "the next retry did not load");
        Assert.Equal(0, Ads.retryAttemptReward);

        // The next failure waits 2 s again: a video closed at once asks for the next, which fails.
        Ads.SetFailLoads(true);
        Ads.ShowReward();
        Assert.True(House.Close());
        // The list still holds the seven earlier waits, so the eighth belongs to this failure.
        Assert.True(run.StepUntil(() => Ads.RewardRetryWaits.Count == 8, 200));
        Assert.Equal(2f, Ads.RewardRetryWaits[^1]);
    }

    [Fact]
    public void A_watch_tap_with_no_video_loaded_changes_nothing_and_the_offer_stays_subscribed_until_a_later_video_pays_it()
    {
        using var run = new SceneRun(prepare: FailLoads);
        int coins = Module.DrCoin.Value;
        var offer = CanX4OfferTests.Offer(run, "KDM001Cd0001");
        // Calls the click handler directly, so the test doesn't depend on where the button is
        // drawn.
        offer.btnWatchAds!.ClickEvent[0]();
        run.Step(30);
        Assert.Null(House.Showing);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Equal(coins, Module.DrCoin.Value);

        // A video shown later, from anywhere, pays the offer that is still listening.
        Ads.SetFailLoads(false);
        // A long retry wait may be pending from the failed loads, so the limit allows for two of
        // 64 s.
        Assert.True(run.StepUntil(() => House.IsReady(AdPlacement.Rewarded), 2 * 64 * 60));
        Ads.ShowReward();
        // The offer counts as collected once the video is done, before Continue is pressed; the
        // coins are compared after the rewards have arrived.
        Assert.True(run.StepUntil(() => House.Showing is { Done: true }, 6 * 60));
        Assert.True(offer.IsCollect);
        HouseAdScreen.Instance!.btnContinue!.ClickEvent[0]();
        CanX4OfferTests.WaitRewards(run);
        Assert.Equal(coins + (4 * offer.Coin), Module.DrCoin.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void A_banner_hidden_takes_no_tap_whether_it_had_risen_or_not(int upFrames)
    {
        using var run = new SceneRun();
        var strip = HouseAdBanner.Instance!.rectStrip!;
        Ads.HideBanner();
        run.Step(30);
        Assert.False(strip.GameObject.ActiveSelf);

        Ads.ShowBanner();
        // With 0 frames the banner is hidden before it has had a frame to rise; with 60 it has had
        // a second.
        run.Step(upFrames);
        Ads.HideBanner();
        // The position is taken before the next frame can move the strip, then tested one frame
        // into the hiding.
        var under = SceneRun.ScreenOf(strip);
        run.Step(1);
        Assert.Null(UnderPointer(under));
        run.Step(30);
        Assert.False(strip.GameObject.ActiveSelf);
    }

    private static CandyTide.Engine.UI.Graphic? UnderPointer(System.Numerics.Vector2 screen)
    {
        var hits = new List<CandyTide.Engine.UI.Graphic>();
        CandyTide.Engine.UI.EventSystem.Current!.RaycastAll(screen, hits);
        // Looks for the banner's own face, known by its name and its parent's, so other graphics
        // at the same point don't count.
        return hits.FirstOrDefault(g => g.GameObject.Name == "Face" && g.GameObject.Transform.Parent?.GameObject.Name == "Strip");
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_takes_the_back_key_until_it_may_close_and_one_that_cannot_show_leaves_the_game_running()
    {
        using var run = new SceneRun();
        WaitReady(run, AdPlacement.Interstitial);
        Popup_Upgrade.Instance!.Show();
        Popup_Upgrade.Instance.CallStart(UpgradeType.Ship);
        run.Step(20);

        Ads.ShowInter();
        // Read without a step in between: the pause must take effect within the call itself.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(AdPlacement.Interstitial, House.Showing!.Placement);
        Assert.Equal("Continue in 3", HouseAdScreen.Instance!.txtStatus!.Value);

        // The long title fits its band, and its shadow fits the same way instead of spilling round it.
        run.Step(1);
        var title = HouseAdScreen.Instance.txtTitle!;
        var shadow = title.Transform.Parent!.Find("TitleShadow")!.GetComponent<CandyTide.Engine.UI.Text>()!;
        Assert.Equal((title.Value, true, title.MaxSize), (shadow.Value, shadow.BestFit, shadow.MaxSize));

        // Too early: the back key is the advert's, and it stays; the screen under it stays too.
        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(5);
        Assert.NotNull(House.Showing);
        Assert.True(Popup_Upgrade.Instance.GameObject.ActiveSelf);
        // The time scale is 0 here, so the countdown has to finish without scaled game time.
        Assert.True(run.StepUntil(() => House.Showing!.Done, 3 * 60));
        Assert.False(HouseAdScreen.Instance.btnSkip!.GameObject.ActiveSelf);
        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(5);
        Assert.Null(House.Showing);
        Assert.Equal(1f, Time.TimeScale);
        // The key press that closed the advert must not also close the popup beneath it.
        Assert.True(Popup_Upgrade.Instance.GameObject.ActiveSelf);

        // With nothing to draw it on, the display fails and the game runs on; the next one is asked for.
        WaitReady(run, AdPlacement.Interstitial);
        // Switched off after the load is ready, so the missing screen is what makes the display
        // fail.
        HouseAdScreen.Instance.GameObject.SetActive(false);
        int loads = LovinAdsManager.Requests.Count(r => r == "LoadInterstitial");
        Ads.ShowInter();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(House.Showing);
        Assert.Equal(loads + 1, LovinAdsManager.Requests.Count(r => r == "LoadInterstitial"));
    }

    [Fact]
    public void Two_dives_ending_within_45_s_show_at_most_one_interstitial_and_the_dive_goes_on_once_it_is_closed()
    {
        using var run = new SceneRun();
        WaitReady(run, AdPlacement.Interstitial);
        // Set to 0 for the first dive, which must show an advert, and left alone before the
        // second, which must not.
        run.Game.timeInter = 0f;
        Dive(run);
        Assert.Equal(1, Ads.InterstitialsShown);
        Assert.Equal(0f, Time.TimeScale);

        // The reel-in waits under the advert, and goes on once it is closed.
        run.Step(60);
        // Sixty frames under the advert must not bring the payout any closer.
        Assert.True(run.Game.PayoutPending);
        Assert.True(run.StepUntil(() => House.Showing!.Done, 3 * 60));
        HouseAdScreen.Instance!.btnContinue!.ClickEvent[0]();
        Assert.True(run.StepUntil(() => !run.Game.PayoutPending, 240), "the payout never came");
        Assert.True(run.StepUntil(() => run.Ui.btnTapToPlay!.GameObject.ActiveInHierarchy && !run.Ui.cannotClick!.ActiveSelf, 600));

        // A loaded advert is made certain first, so its absence after the second dive can't be put
        // down to an empty slot.
        WaitReady(run, AdPlacement.Interstitial);
        Dive(run);
        Assert.Equal(2, run.Game.RunsEnded);
        Assert.Equal(1, Ads.InterstitialsShown);
        Assert.Null(House.Showing);
    }

    [Theory]
    [InlineData("SDKKey", "too-short")]
    [InlineData("UserID", "has spaces in it ......")]
    [InlineData("IDReward", "0c16a1d7315458fz")]
    [InlineData("IDFacebook", "054950131440714")]
    [InlineData("IDAdmob", "ca-app-pub-1651073272313600-4671884775")]
    public void A_setting_out_of_its_format_is_named_with_the_format_wanted_and_its_value_is_never_told(string name, string value)
    {
        // The unchanged settings must have no problems, so the one found later comes from the
        // changed field.
        var shipped = AdSettings.Load(null, out string? problem);
        Assert.Null(problem);
        Assert.Empty(shipped.ProblemsOfMainNetwork());
        Assert.Empty(shipped.ProblemsOfSecondNetwork());

        // The field is found by name, so renaming it without changing the test data makes this
        // line throw.
        typeof(AdSettings).GetField(name)!.SetValue(shipped, value);
        string found = Assert.Single(shipped.ProblemsOfMainNetwork());
        Assert.StartsWith(name + " (", found, StringComparison.Ordinal);
        Assert.DoesNotContain(value, found, StringComparison.Ordinal);
    }

    [Fact]
    public void The_house_network_fills_about_as_often_as_its_fill_rate_and_cannot_show_without_a_screen()
    {
        // The fixed seed repeats the same draws on each run. A rate of 0.25 over 400 loads should
        // fill about 100, and the range below allows 30 either way.
        var network = new HouseAdNetwork(new Engine.Common.RandomSource(3)) { FillRate = 0.25f };
        int filled = 0;
        int failed = 0;
        string? reason = null;
        network.Loaded += _ => filled++;
        network.LoadFailed += (_, _) => failed++;
        network.DisplayFailed += (_, r) => reason = r;
        for (int i = 0; i < 400; i++)
        {
            network.Load(AdPlacement.Interstitial, "");
            // Ticking by the longest load time settles the load in one go, so each pass adds one
            // fill or one failure.
            network.Tick(HouseAdNetwork.MaxLoadSeconds);
            if (network.IsReady(AdPlacement.Interstitial))
            {
                network.Show(AdPlacement.Interstitial);
            }
        }

        Assert.Equal(400, filled + failed);
        Assert.InRange(filled, 70, 130);
        Assert.Equal("there is no screen to show it on", reason);
    }

    /// <summary>A dive played to its end at once: the cast, the dive, then straight back up.</summary>
    private static void Dive(SceneRun run)
    {
        // RunsEnded keeps growing over a scene, so the end of this dive is a rise above the count
        // at its start.
        int ended = run.Game.RunsEnded;
        run.PlayToClimb();
        run.Game.HookUp();
        Assert.True(run.StepUntil(() => run.Game.RunsEnded > ended, 120), "the dive never ended");
    }
}
