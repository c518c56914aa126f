/*
 * Plays the bird and its gift popup in the real game scene, which SceneRun starts and steps frame
 * by frame at 60 frames a second. SetAnim sends the bird off, taps knock its feathers away, and
 * the last tap catches it and opens the gift; after a catch or an escape the bird waits for its
 * time to run out and flies again. The gift's contents depend on a stored flag saying whether the
 * first bird has been paid. StepUntil takes a limit in frames, so a wait that never ends fails the
 * test.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Tweening;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Services.Ads;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The bird over the ship and its gift, in the real game scene.</summary>
public class BirdTests
{
    /// <summary>
    /// Read through the property at each use, so that after a restart the tests reach the instance
    /// of the scene now running.
    /// </summary>
    private static BirdControl Bird => BirdControl.Instance!;

    private static Popup_MnBirdReward Gift => Popup_MnBirdReward.Instance!;

    [Fact]
    public void Two_taps_on_a_flying_bird_knock_feathers_2_and_1_off_and_a_reset_puts_every_feather_back()
    {
        using var run = new SceneRun();
        Bird.SetAnim();
        run.Step(2);

        // Held still in the open sky, where a tap reaches it through the scene's tap routing.
        Bird.Transform.DOKill();
        // Both the transform and the rigid body can carry a movement, and either one left alive
        // would pull the bird away from the tapped spot.
        Bird.rigidbody2D!.DOKill();
        Bird.Transform.Position = new Vector3(0f, 2f, -3f);
        // The list may already hold such requests, so the count is taken first and only the two
        // new ones are checked.
        int taps = SoundManager.Requested.Count(r => r == (SoundId.BirdTapped, false));
        run.TapWorld(Bird.Transform.Position);
        run.TapWorld(Bird.Transform.Position);

        // Feathers go from the highest index down: the first tap hides 2 and the second hides 1.
        // One tap is left, so the bird is still flying.
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(Bird.IsFeatherShown));
        Assert.Equal((1, true), (Bird.NumberTap, Bird.IsFly));
        Assert.Equal(taps + 2, SoundManager.Requested.Count(r => r == (SoundId.BirdTapped, false)));
        Assert.Equal(BirdControl.HitAnimation, Bird.anim!.currentAnimation);

        Bird.ClearBird();
        Assert.Equal(new[] { true, true, true }, Enumerable.Range(0, 3).Select(Bird.IsFeatherShown));
        // The reset puts the bird back at x = -26, where it waits between flights.
        Assert.Equal((BirdControl.Taps, false, -26f), (Bird.NumberTap, Bird.IsFly, Bird.Transform.Position.X));
    }

    [Fact]
    public void Caught_on_its_second_leg_the_bird_vanishes_and_flies_again_after_a_pause_in_min_max_and_one_that_gets_away_waits_60_s()
    {
        using var run = new SceneRun();
        var quests = new[] { Daily(run, "KDMDQ05"), Daily(run, "KDMDQ11") };
        // ToArray fixes the numbers now; a lazy query would read them after the catch and compare
        // the quests with themselves.
        var before = quests.Select(q => q.Number).ToArray();
        Bird.minTime = 3f;
        Bird.maxTime = 5f;
        Bird.SetAnim();
        // The limit is one leg in frames plus five to spare.
        Assert.True(run.StepUntil(() => Bird.Leg == 2, (int)(BirdControl.LegSeconds * 60) + 5));
        run.Step(60);
        for (int i = 0; i < BirdControl.Taps; i++)
        {
            // Calls the tap handler directly, since the bird is moving and only the result of the
            // taps matters here.
            Bird.ActionClickOnBird();
        }

        Assert.False(Bird.IsFly);
        Assert.Equal(-26f, Bird.Transform.Position.X);
        Assert.InRange(Bird.time, 3f, 5f);
        // Bird.time counts down, so the drawn pause has to be kept before any more frames run.
        float pause = Bird.time;
        int caughtAt = Engine.Timing.Time.FrameCount;
        Assert.Equal(before.Select(n => n + 1), quests.Select(q => q.Number));
        Assert.Contains((SoundId.BirdCaught, false), SoundManager.Requested);
        Assert.True(run.StepUntil(() => Gift.GameObject.ActiveSelf && !Gift.IsAnimating, 30));
        run.Step(30);
        Assert.Equal(-26f, Bird.Transform.Position.X);

        Gift.OnBackPressed();
        Assert.True(run.StepUntil(() => Bird.IsFly, 6 * 60));
        // Measured from the catch, not from the closing of the gift: the pause runs on while the
        // popup is open. Two frames of slack cover the step on which it ends.
        Assert.InRange((Engine.Timing.Time.FrameCount - caughtAt) / 60f, pause, pause + (2 / 60f));

        // Left alone, it crosses in four legs and then waits a minute.
        Assert.True(run.StepUntil(() => !Bird.IsFly, (int)(4 * BirdControl.LegSeconds * 60) + 10));
        // The remaining pause may already have lost a frame or so when the loop notices the
        // escape, hence the small margin below.
        Assert.InRange(Bird.time, BirdControl.PauseAfterEscape - 0.05f, BirdControl.PauseAfterEscape);
    }

    [Fact]
    public void The_first_bird_gives_five_flowers_once_its_video_has_paid_even_across_a_quit_and_only_then_do_birds_bring_coins()
    {
        // Not a using declaration, because Restart returns a new run and such a variable cannot be
        // reassigned; the finally block disposes of whichever run is current.
        var run = new SceneRun();
        try
        {
            int flowers = Flowers(run);
            Open(run);
            Assert.True(Gift.IsFirstBird);
            Assert.Equal(new[] { (ReceivedType.Flower, 5, "KDM001Fl0001") }, Gift.Rewards().Select(r => (r.Type, r.Value, r.ID)));
            Assert.Equal((true, false), (Gift.gFlower!.ActiveSelf, Gift.gCoin!.ActiveSelf));
            Assert.Equal("x5", Gift.txtFlower!.Value);

            // Closed without the video: nothing, and the next bird is still the first.
            Gift.btnClose!.ClickEvent[0]();
            run.Step(30);
            Assert.Equal(flowers, Flowers(run));
            Open(run);
            // Only a paid gift uses up the first bird, so opening and closing it must leave the
            // flag unset.
            Assert.True(Gift.IsFirstBird);

            // The video pays; a quit before the rewards dialog has even opened keeps the gift for the next start.
            Assert.True(run.StepUntil(() => LovinAdsManager.Instance!.House!.IsReady(AdPlacement.Rewarded), 200));
            Gift.btnWatchAds!.ClickEvent[0]();
            Assert.True(run.StepUntil(() => Gift.IsCollect, (int)(HouseAdNetwork.RewardedSeconds * 60) + 5));
            // The video has been paid but nothing credited yet, so the five flowers must come from
            // what was saved.
            run = run.Restart();
            var received = CanX4OfferTests.WaitRewards(run);
            received.ActionBtnConfirm();
            // The flowers are compared with the count from before the restart, which shows that
            // they arrive exactly once.
            Assert.Equal(flowers + 5, Flowers(run));
            Assert.Equal(1, PlayerPrefs.GetInt(Popup_MnBirdReward.FirstBirdKey));

            Open(run);
            Assert.False(Gift.IsFirstBird);
            Assert.Equal(ReceivedType.Coin, Gift.Rewards()[0].Type);
            Assert.True(Gift.gCoin!.ActiveSelf);
        }
        finally
        {
            run.Dispose();
        }
    }

    [Fact]
    public void Later_birds_bring_3000_to_10000_coins_and_about_one_in_five_gems_four_in_five_a_flower_and_four_in_five_a_seed()
    {
        // The flag is set before the scene starts, so each gift below is drawn as a later bird's.
        using var run = new SceneRun(prepare: _ => PlayerPrefs.SetInt(Popup_MnBirdReward.FirstBirdKey, 1));
        var inventory = run.Data.inventoryModel;
        const int birds = 1000;
        int gems = 0;
        int flowers = 0;
        int seeds = 0;
        for (int i = 0; i < birds; i++)
        {
            // CallStart draws a new gift on each call, so a thousand can be sampled without flying
            // a bird or showing the popup.
            Gift.CallStart();
            Assert.InRange(Gift.NumberCoin, 3000, 10000);
            // A number of 0 means that this gift has no gems; otherwise it must lie within the
            // range. Flowers and seeds follow the same rule, and their identifier must also exist
            // in the inventory.
            Assert.True(Gift.NumberGem == 0 || Gift.NumberGem is >= 10 and <= 30, "gems " + Gift.NumberGem);
            Assert.True(Gift.NumberFlower == 0 || (Gift.NumberFlower is >= 1 and <= 3 && inventory.Flowers.Exists(f => f.ID == Gift.IDFlower)));
            Assert.True(Gift.NumberSeed == 0 || (Gift.NumberSeed is >= 1 and <= 3 && inventory.Seeds.Exists(s => s.ID == Gift.IDSeed)));
            Assert.Equal(Gift.NumberGem != 0, Gift.gGem!.ActiveSelf);
            gems += Gift.NumberGem != 0 ? 1 : 0;
            flowers += Gift.NumberFlower != 0 ? 1 : 0;
            seeds += Gift.NumberSeed != 0 ? 1 : 0;
        }

        // One in five of 1000 is 200, with a standard deviation of about 12.6, so 40 either way is
        // a little over three of them. The 800 expected flowers and seeds have the same spread.
        Assert.InRange(gems, 160, 240);
        Assert.InRange(flowers, 760, 840);
        Assert.InRange(seeds, 760, 840);
    }

    private static void Open(SceneRun run)
    {
        Gift.Show();
        // Show opens the popup and CallStart draws its contents; the wait lets the opening
        // animation finish before a button is pressed.
        Gift.CallStart();
        Assert.True(run.StepUntil(() => Gift.GameObject.ActiveSelf && !Gift.IsAnimating, 30));
    }

    private static int Flowers(SceneRun run) => run.Data.inventoryModel.GetNumberInventorysByID("KDM001Fl0001", InventoryModel.KindFlower);

    /// <summary>Today's daily quest of that identifier, made one of today's if it is not.</summary>
    private static DailyQuest Daily(SceneRun run, string id)
    {
        var today = run.Data.questModel.DailyQuests_InDay;
        if (today.Find(q => q.ID == id) is not { } quest)
        {
            // The object added is also the one returned, so the caller sees the progress the model
            // counts on it.
            quest = new DailyQuest { ID = id, NumberRqm = 10 };
            today.Add(quest);
        }

        return quest;
    }
}
