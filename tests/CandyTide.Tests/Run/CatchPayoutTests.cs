/*
 * Hands a chosen catch to the game's payout and follows it until coins, achievements, treasure,
 * trade or crew have changed. Pay fills the collected elements and calls ClearElement; the tests
 * then step frames and watch the pooled flight copies, since an empty pool count means everything
 * has landed. Some results are due at once, such as a started treasure or an unlocked cat, while
 * coins and the visible places wait for the landing. Coins are compared with the value read before
 * the payout, not with a fixed total. The last test skips the flights and checks only the
 * achievement counting.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The normal payout in the real game scene: candies to the cats, boxes, bottles and cats to their places.</summary>
public class CatchPayoutTests
{
    /// <summary>
    /// The candy's IDElementCat names Cat3, which the test confirms before relying on it.
    /// </summary>
    private const string LikedByCat3 = "KDM001Cd0005";
    private const string Cat3 = "KDM001Ca0003";

    /// <summary>Sets the catch and runs the reel-in's payout step.</summary>
    private static void Pay(SceneRun run, params string[] ids)
    {
        // Leftovers would be paid too, so the list holds just the given ids. A repeated id is
        // added again and counts as a separate catch.
        run.Elements.elementCollect.Clear();
        foreach (var id in ids)
        {
            run.Elements.elementCollect.Add(run.Data.elementModel.FindByID(id)!);
        }

        // The button is hidden first, so finding it active later proves that the payout brought it
        // back.
        run.Ui.btnTapToPlay!.GameObject.SetActive(false);
        run.Game.ClearElement();
    }

    /// <summary>
    /// Counts the pooled copies still in use; a template that is not set counts as zero.
    /// </summary>
    private static int Live(Component? template) => template is null ? 0 : ObjectPool.Instance.CountLive(template.GameObject);

    [Fact]
    public void An_empty_catch_only_shows_the_play_button()
    {
        using var run = new SceneRun();
        int coins = Module.DrCoin.Value;
        Pay(run);
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
        Assert.Equal(0, Live(run.Elements.candyFlight) + Live(run.Elements.chestFlight) + Live(run.Elements.catFlight));
        // The wait gives a late payment time to show up before the coins are compared.
        run.Step(120);
        Assert.Equal(coins, Module.DrCoin.Value);
        Assert.False(run.Ui.cannotClick!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Candies_fly_to_the_cat_that_likes_them_or_to_the_main_cat_when_it_is_not_aboard(bool catAboard)
    {
        using var run = new SceneRun(prepare: d =>
        {
            if (catAboard)
            {
                d.catModel.UnlockCatID(Cat3);
            }
        });
        var candy = run.Data.elementModel.FindByID(LikedByCat3)!;
        Assert.Equal(Cat3, candy.IDElementCat);
        // The third control is Cat3's place. While that cat is locked, the same candies must go to
        // the main cat instead.
        var eater = catAboard ? CatManager.Instance!.catControls[2] : run.MainCat;
        Assert.Equal(catAboard ? Cat3 : run.Data.catModel.CatsOnMap[0].ID, eater.resource!.ID);
        int coins = Module.DrCoin.Value;

        Pay(run, LikedByCat3, LikedByCat3, LikedByCat3);
        Assert.Equal(3, Live(run.Elements.candyFlight));
        // The first number is how many candies are under way, the second how many have landed; it
        // reaches 3 only after the last landing.
        Assert.Equal((3, 0), (run.Ui.numberCollect, run.Ui.numberCollectRaise));
        Assert.False(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
        Assert.Equal(coins, Module.DrCoin.Value);

        // Each lands on its cat, which eats it and pays: the main cat the candy's coins, another cat the bonus share.
        Assert.True(run.StepUntil(() => Live(run.Elements.candyFlight) == 0, 120));
        // The bonus is cut to a whole number for each candy before the three are added up: at 7.5
        // coins each, three would pay 21 and not 22.
        int each = catAboard ? (int)(candy.Coin * run.Data.elementModel.ElementScale) : candy.Coin;
        // Guards the test itself: a scale that gave no bonus would make the two cases pay alike
        // and prove nothing.
        Assert.True(catAboard ? each > candy.Coin : each == candy.Coin);
        Assert.Equal(coins + (3 * each), Module.DrCoin.Value);
        Assert.Equal("Eat", eater.anim!.currentAnimation);
        Assert.Equal(3, run.Ui.numberCollectRaise);
        Assert.True(run.StepUntil(() => run.Ui.btnTapToPlay.GameObject.ActiveSelf, 120));
        Assert.Empty(run.Elements.elementCollect);
    }

    [Fact]
    public void A_candy_landing_on_the_main_cat_while_it_casts_the_next_line_is_paid_and_the_dive_still_starts()
    {
        using var run = new SceneRun();
        int coins = Module.DrCoin.Value;
        var candy = run.Data.elementModel.FindByID("KDM001Cd0002")!;

        // A box or a cat landing first brings the play button back while candies are still in the air.
        Pay(run, candy.ID, "KDM001TC");
        run.Ui.ActionPlay();
        // Six frames are enough for the cast to begin while the candy is still in the air, which
        // is the overlap under test.
        run.Step(6);
        Assert.Equal("ReelOut", run.MainCat.anim!.currentAnimation);

        // The candy lands now, before the cast's "ReelOut".
        var flight = Assert.Single(run.Elements.GameObject.GetComponentsInChildren<ElementRigibodyControl>());
        // Completing the tween brings the landing forward to this very frame, so the candy is
        // eaten and paid during the cast without waiting for its flight.
        Engine.Tweening.Tweens.Kill(flight.rigidbody2D!, complete: true);
        Assert.Equal(0, Live(run.Elements.candyFlight));
        Assert.Equal(coins + candy.Coin, Module.DrCoin.Value);
        // The dive waits for the cast's animation to play on, so the landing must not replace it
        // with eating.
        Assert.True(run.StepUntil(() => run.Game.IsGamePlaying, 240), "the cast was cut short and the dive never started");
    }

    [Fact]
    public void A_box_flies_to_the_treasure_button_starts_the_treasure_and_counts_once_for_each_box_achievement()
    {
        using var run = new SceneRun();
        // Achievements are numbered from 1 and the list is indexed from 0, so numbers 156 to 160
        // sit at indexes 155 to 159.
        var chain = Enumerable.Range(156, 5).Select(n => run.Data.questModel.Achievement_Defaults[n - 1]).ToList();
        Assert.All(chain, a => Assert.Equal(0, a.Number));
        Assert.False(run.Ui.btnTreasure!.GameObject.ActiveSelf);

        Pay(run, "KDM001TC");
        // The treasure and the achievements change as soon as the payout runs; only the button and
        // its timer wait for the box to land.
        Assert.False(string.IsNullOrEmpty(run.Data.questModel.TreaSures.ID));
        Assert.All(chain, a => Assert.Equal(1, a.Number));
        Assert.Equal(1, Live(run.Elements.chestFlight));

        Assert.True(run.StepUntil(() => Live(run.Elements.chestFlight) == 0, 120));
        Assert.True(run.Ui.btnTreasure.GameObject.ActiveSelf);
        Assert.NotEqual(UIMainGame.OpenNow, run.Ui.txtTimeGift!.Value);
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
        Assert.Contains((SoundId.ChestLands, false), SoundManager.Requested);
    }

    [Fact]
    public void A_bottle_rises_into_the_light_behind_the_blocker_then_opens_the_new_trade()
    {
        using var run = new SceneRun();
        // A missing quest and a quest with an empty id both mean that no trade is open.
        Assert.True(string.IsNullOrEmpty(run.Data.questModel.QuestOnMap?.ID));
        Pay(run, "KDM001Bt0001");
        Assert.False(string.IsNullOrEmpty(run.Data.questModel.QuestOnMap?.ID));
        Assert.True(run.Ui.cannotClick!.ActiveSelf);

        // One second up to the light, which then grows while the bottle does, for 1.5 s.
        Assert.True(run.StepUntil(() => run.Ui.effectLight!.ActiveSelf, 70));
        // The light must have reached scale 2 by 62 frames after it came on, and the trade popup
        // must follow within 40 more.
        run.Step(62);
        Assert.Equal(2f, run.Ui.effectLight!.Transform.LocalScale.X, 2);
        Assert.True(run.StepUntil(() => Popup_Event.Instance!.GameObject.ActiveSelf, 40));
        Assert.Equal(0, Live(run.Elements.chestFlight));
        Assert.True(run.Ui.btnEvent!.GameObject.ActiveSelf);
        Assert.False(run.Ui.effectLight.ActiveSelf || run.Ui.cannotClick.ActiveSelf);
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rescued_cat_joins_the_crew_jumps_onto_its_place_and_the_ship_is_rebuilt_with_it()
    {
        using var run = new SceneRun();
        // The place already knows its cat while that cat is locked; only its object is inactive.
        var slot = CatManager.Instance!.catControls[3];
        Assert.Equal("KDM001Ca0004", slot.resource!.ID);
        Assert.False(slot.GameObject.ActiveSelf);
        var rescue = run.Data.elementModel.FindByID("KDM001Rc0004")!;
        // The catch is a rescue element with an id of its own, and IDCat links it to the cat that
        // joins.
        Assert.Equal("KDM001Ca0004", rescue.IDCat);

        Pay(run, rescue.ID);
        // The cat is unlocked in the data before its flight ends, while its place on the ship
        // becomes active only after the landing.
        Assert.True(run.Data.catModel.FindByID("KDM001Ca0004")!.Unlock);
        Assert.True(run.Ui.cannotClick!.ActiveSelf);
        Assert.Contains((SoundId.CatFlies, true), SoundManager.Requested);

        Assert.True(run.StepUntil(() => Live(run.Elements.catFlight) == 0, 130));
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal("KDM001Ca0004", slot.resource!.ID);
        Assert.True(BackgroundManager.Instance!.animCat!.IsPlaying);
        // The effect must play where the cat landed, so its X is compared with the place's own.
        Assert.Equal(slot.Transform.Position.X, BackgroundManager.Instance.animCat.Transform.Position.X, 3);
        Assert.False(run.Ui.cannotClick.ActiveSelf);
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The expected top is 50 times the map plus 5 times the candy's number: candy 7 on map 1 gives
    /// 50 + 35 = 85, and candy 10 on map 2 gives 100 + 50 = 150. The first case pairs a KDM001 id
    /// with map 1, so the map comes from MapNow and not from the id's prefix.
    /// </summary>
    [Theory]
    [InlineData("KDM001Cd0007", 1, 85)]
    [InlineData("KDM001Cd0001", 0, 5)]
    [InlineData("KDM003Cd0010", 2, 150)]
    public void Each_candy_feeds_the_five_achievements_numbered_from_its_id_digits_and_the_map(string id, int map, int top)
    {
        using var run = new SceneRun();
        run.Data.mapModel.MapNow = map;
        var all = run.Data.questModel.Achievement_Defaults;
        var before = all.Select(a => a.Number).ToArray();
        run.Elements.elementCollect.Add(run.Data.elementModel.Element_Defaults.Find(e => e.ID == id)!);
        // Called directly, so the counting is tested without flights or coins.
        run.Elements.ClearElementCollect();
        Assert.Empty(run.Elements.elementCollect);
        for (int n = 1; n <= all.Count; n++)
        {
            // Numbers top - 4 to top gain one and the rest must stay put: a top of 85 raises 81 to
            // 85. The loop covers the whole list to catch a count that lands outside the five.
            int expected = before[n - 1] + (n <= top && n > top - 5 ? 1 : 0);
            Assert.True(expected == all[n - 1].Number, "achievement " + n);
        }
    }
}
