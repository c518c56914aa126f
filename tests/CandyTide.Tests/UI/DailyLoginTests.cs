/*
 * Checks the login calendar at two levels. The first two tests set the claimed-day count and
 * today's claim flag before a whole scene runs, then open the calendar and read each day's state
 * through Claimable and Cleared. The last test asks Popup_DailyLogin.Rewards for each day's gifts
 * directly, with a game fixture and no scene. Days are counted from zero in the code, so with two
 * days claimed, today is index 2.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The login calendar in the real game: which day is claimed, today's claim through the rewards dialog, the seven days' gifts.</summary>
public class DailyLoginTests
{
    /// <summary>
    /// A button counts only if it can be pressed and every parent is active too; a missing button
    /// is not claimable.
    /// </summary>
    private static bool Claimable(TaskDayDaily d) => d.btnClaim is { Interactable: true } b && b.GameObject.ActiveInHierarchy;

    private static bool Cleared(TaskDayDaily d) => d.objClear!.ActiveSelf;

    [Fact]
    public void With_two_days_claimed_the_third_is_today_its_claim_pays_through_the_rewards_dialog_and_nothing_else_is_claimable_until_tomorrow()
    {
        using var run = new SceneRun(prepare: d =>
        {
            // Two days claimed and today's reward not yet taken.
            d.userModel.DBUser.dayLogin = 2;
            d.userModel.DBUser.isLoginReward = false;
        });
        var ui = run.Ui;
        Assert.True(ui.btnDailyLogin!.GameObject.ActiveSelf);
        Assert.True(ui.noticeDaily!.GameObject.ActiveSelf);
        // Read before the claim, so the later checks measure only what the gift adds.
        int gems = Module.DrGem.Value;

        run.Pointer.Tap(SceneRun.ScreenOf(ui.btnDailyLogin.rectTransform));
        run.Step(20);
        var days = Popup_DailyLogin.Instance!.taskDayDailies;
        Assert.Equal(7, days.Count);
        Assert.Equal(new[] { true, true, false, false, false, false, false }, days.Select(Cleared));
        Assert.Equal(new[] { false, false, true, false, false, false, false }, days.Select(Claimable));
        Assert.True(days[2].objFocus!.ActiveSelf);

        run.Pointer.Tap(SceneRun.ScreenOf(days[2].btnClaim!.rectTransform));
        run.Step(2);
        Assert.True(Cleared(days[2]));
        Assert.False(days[2].objFocus!.ActiveSelf);
        Assert.DoesNotContain(days, Claimable);
        var user = run.Data.userModel.DBUser;
        // The claim raises the day count and sets the flag within two frames of the tap, while the
        // gems are checked only after the gift's animation.
        Assert.Equal((3, true), (user.dayLogin, user.isLoginReward));
        Assert.False(ui.btnDailyLogin.GameObject.ActiveSelf);

        // The gift pops in over the calendar, which stays open below it.
        var received = Popup_Received.Instance!;
        Assert.True(run.StepUntil(() => received.EndAnim, 120));
        Assert.True(Popup_DailyLogin.Instance.GameObject.ActiveSelf, "the calendar stays open below the gift");
        // The gems are already there before the confirm button is pressed.
        Assert.Equal(gems + 100, Module.DrGem.Value);
        received.ActionBtnConfirm();
        run.Step(20);

        // Opened again the same day: three days claimed, none to claim.
        Popup_DailyLogin.Instance.OnBackPressed();
        run.Step(20);
        // Called directly because the button has left the main screen and cannot be tapped.
        ui.ActionBtnDailyLogin();
        run.Step(20);
        Assert.Equal(new[] { true, true, true, false, false, false, false }, days.Select(Cleared));
        Assert.DoesNotContain(days, Claimable);
        // Opening the calendar again must not pay a second time.
        Assert.Equal(gems + 100, Module.DrGem.Value);
    }

    [Fact]
    public void After_the_seventh_day_nothing_can_be_claimed_and_the_button_leaves_the_main_screen()
    {
        using var run = new SceneRun(prepare: d =>
        {
            d.userModel.DBUser.dayLogin = 7;
            // The flag alone would still allow a claim, so this shows that the count of seven is
            // what closes the calendar.
            d.userModel.DBUser.isLoginReward = false;
        });
        Assert.False(run.Ui.btnDailyLogin!.GameObject.ActiveSelf);
        run.Ui.ActionBtnDailyLogin();
        run.Step(20);
        var days = Popup_DailyLogin.Instance!.taskDayDailies;
        Assert.All(days, d => Assert.True(Cleared(d)));
        Assert.DoesNotContain(days, Claimable);

        // The day-7 cat models the skin it gives, without fishing gear.
        var cat = Popup_DailyLogin.Instance.matchSkinDay7!;
        var skin = run.Data.skinModel.FindByID(Popup_DailyLogin.SkinDay7)!;
        // The hook index of -1 and HookEnable being false stand for the missing fishing gear.
        Assert.Equal((skin.IndexClothes, skin.IndexHat, -1, false), (cat.activeClothesIndex, cat.activeHatIndex, cat.activeHookIndex, cat.HookEnable));
    }

    /// <summary>
    /// The total is summed over all of a day's gifts. Row 2 is the same 100 gems that the first
    /// test claims on screen.
    /// </summary>
    [Theory]
    [InlineData(0, ReceivedType.Coin, 20000)]
    [InlineData(1, ReceivedType.Coin, 50000)]
    [InlineData(2, ReceivedType.Gem, 100)]
    [InlineData(3, ReceivedType.Seed, 10)]
    [InlineData(4, ReceivedType.Seed, 15)]
    [InlineData(5, ReceivedType.Gem, 1000)]
    [InlineData(6, ReceivedType.Skin, 1)]
    public void Each_day_gives_its_gift_and_the_seed_days_group_their_random_seeds(int day, ReceivedType kind, int total)
    {
        using var game = new GameFixture();
        var inventory = game.Data.inventoryModel;
        var gifts = Popup_DailyLogin.Rewards(day, inventory);

        Assert.All(gifts, g => Assert.Equal(kind, g.Type));
        Assert.Equal(total, gifts.Sum(g => g.Value));
        // No seed may appear in two gifts: draws of A, A and B must come as A with value 2 and B
        // with value 1.
        Assert.Equal(gifts.Count, gifts.Select(g => g.ID).Distinct().Count());
        if (kind == ReceivedType.Seed)
        {
            // The seeds are random, so the test checks only that each comes from positions 4 to 9
            // of the default list.
            var drawn = inventory.Seed_Defaults.Skip(4).Take(6).Select(s => s.ID).ToList();
            Assert.All(gifts, g => Assert.Contains(g.ID, drawn));
        }
        else
        {
            // Days without seeds must give exactly one gift, and on the last day it must name the
            // skin.
            Assert.Equal(kind == ReceivedType.Skin ? Popup_DailyLogin.SkinDay7 : "", Assert.Single(gifts).ID);
        }
    }
}
