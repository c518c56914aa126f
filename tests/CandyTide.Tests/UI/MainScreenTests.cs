/*
 * Checks the main screen in a running game: the treasure countdown, badges, coin flights, help
 * hints and the popups behind its buttons. The saved records are prepared before ScreenHost.Start,
 * because the screen reads them as it comes up; later changes reach it through events or direct
 * calls. Waiting is done in frames, about 60 to a second, so the step counts are chosen to fall
 * just before and just after a deadline. Time scale, requested sounds and the popup instances are
 * static, so tests reset or restore what they depend on.
 */
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class MainScreenTests
{
    /// <summary>
    /// A record with one second left shows the time, one with none left shows the open text at
    /// once, and an empty record hides the button.
    /// </summary>
    [Theory]
    [InlineData(1, "00:00:01", true)]
    [InlineData(0, UIMainGame.OpenNow, true)]
    [InlineData(-1, "", false)]
    public void The_treasure_button_counts_down_on_the_real_clock_to_open_now(int secondsLeft, string first, bool shown)
    {
        using var h = ScreenHost.Start(before: d =>
        {
            Module.CountChestInDay = 1;
            d.questModel.TreaSures = secondsLeft < 0
                ? new TreaSure()
                : new TreaSure { ID = "t", Time = secondsLeft, TimeStart = DateTimeText.Format(ScreenHost.Now) };
        });
        var ui = h.Screen;
        Assert.Equal(shown, ui.btnTreasure!.GameObject.ActiveSelf);
        if (!shown)
        {
            return;
        }

        Assert.Equal(first, ui.txtTimeGift!.Value);

        // The countdown ticks on the unscaled clock: an interstitial's time scale of 0 does not hold it.
        Engine.Timing.Time.TimeScale = 0f;
        try
        {
            // 50 frames are still short of the one second left, and 12 more make 62, just past it.
            // Reaching the open text must also end the countdown's tween.
            h.Step(50);
            Assert.Equal(first, ui.txtTimeGift.Value);
            h.Step(12);
            Assert.Equal(UIMainGame.OpenNow, ui.txtTimeGift.Value);
            Assert.False(ui.twe.IsActive);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assert fails; otherwise
            // later tests would run with time standing still.
            Engine.Timing.Time.TimeScale = 1f;
        }
    }

    /// <summary>
    /// The login button needs both an untaken reward and finished tutorials, whereas the daily
    /// badge needs only the untaken reward. That is why the second case has the badge without the
    /// button. The trophy badge follows the number of finished achievements.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, false, false, false)]
    [InlineData(false, false, 0, false, true, false)]
    [InlineData(false, true, 3, true, true, true)]
    public void Badges_and_the_daily_login_button_follow_the_records(bool rewardTaken, bool tutorialsDone, int achievementsDone,
        bool loginShown, bool dailyBadge, bool trophyBadge)
    {
        using var h = ScreenHost.Start(before: d =>
        {
            var user = d.userModel.DBUser;
            user.isLoginReward = rewardTaken;
            user.dayLogin = 2;
            var state = tutorialsDone ? STATE_TUT.Done : STATE_TUT.Locked;
            d.tutorialModel.tut_HookDownCandy.State = state;
            d.tutorialModel.tut_Upgrade.State = STATE_TUT.Done;
            // Clears the finished marks of achievements, and below of quests, so the badges count
            // only what the case sets.
            foreach (var a in d.questModel.Achievements)
            {
                a.IsDone = false;
            }

            for (int i = 0; i < achievementsDone; i++)
            {
                d.questModel.Achievements[i].IsDone = true;
            }

            foreach (var q in d.questModel.DailyQuests_InDay)
            {
                q.IsDone = false;
            }
        });
        var ui = h.Screen;
        Assert.Equal(loginShown, ui.btnDailyLogin!.GameObject.ActiveSelf);
        Assert.Equal(dailyBadge, ui.noticeDaily!.GameObject.ActiveSelf);
        Assert.Equal("01", ui.noticeDaily.txtNotice!.Value);
        Assert.Equal(trophyBadge, ui.noticeAchivement!.GameObject.ActiveSelf);
        // The text is written with two digits even while the badge is hidden, so zero reads 00 and
        // three reads 03.
        Assert.Equal(achievementsDone.ToString("00", System.Globalization.CultureInfo.InvariantCulture), ui.noticeAchivement.txtNotice!.Value);
        Assert.False(ui.noticeQuest!.GameObject.ActiveSelf);

        // A quest finished later raises the notice event, which the shown screen hears.
        var quest = GameData.Instance!.questModel.DailyQuests_InDay[0];
        // Passing the full required number finishes the quest in one call. No frame is stepped
        // afterwards, so the badge has to change within the event itself.
        quest.checkProcess(quest.NumberRqm);
        Assert.True(ui.noticeQuest.GameObject.ActiveSelf);
        Assert.Equal("01", ui.noticeQuest.txtNotice!.Value);
    }

    /// <summary>
    /// The coins are credited when a flight starts, not when it lands. The play button waits for
    /// the number of flights announced in numberCollect, so one landing out of two must not bring
    /// it back.
    /// </summary>
    [Fact]
    public void A_coin_flight_credits_the_whole_coins_shows_the_amount_and_brings_play_back_after_the_last_landing()
    {
        using var h = ScreenHost.Start();
        var ui = h.Screen;
        int before = Module.DrCoin.Value;
        ui.btnTapToPlay!.GameObject.SetActive(false);
        // Announces two flights, none of them raised yet; the two CollectCoin calls below make up
        // that number.
        ui.numberCollect = 2;
        ui.numberCollectRaise = 0;
        // The list of requested sounds is static, so it is emptied to make sure the coin sound
        // found later belongs to this flight.
        SoundManager.Requested.Clear();

        ui.CollectCoin(new Vector3(1f, -3f, 0), 12.9f, 0);
        // The fraction is cut off, not rounded: 12.9 credits 12.
        Assert.Equal(before + 12, Module.DrCoin.Value);
        var texts = h.Host.Loop.ActiveScene.RootObjects.Where(o => o.ActiveSelf && o.GetComponent<TextRenderer>() is { Text: "x12" }).ToList();
        Assert.Single(texts);
        Assert.Equal(1, ObjectPool.Instance.CountLive(ui.sprFly!.GameObject));
        h.Step(2);
        var counter = ui.imgCoin!.GetComponentInParent<TextResource>()!;
        Assert.Equal(Module.NumberCustomToString(before + 12), counter.resText!.Value);

        // One of two flights has landed: the button stays hidden.
        h.Step(60);
        Assert.Equal(0, ObjectPool.Instance.CountLive(ui.sprFly.GameObject));
        Assert.Contains((SoundId.Coin, false), SoundManager.Requested);
        h.Step(40);
        Assert.False(ui.btnTapToPlay.GameObject.ActiveSelf);

        // The last one starts and lands; half a second after its 0.2 s bounce the button is back.
        ui.CollectCoin(new Vector3(-1f, -3f, 0), 3f, 1);
        Assert.True(h.StepUntil(() => !FlightsUnderWay(ui), 60));
        // The bounce and the pause take 0.2 + 0.5 seconds, about 42 frames from the landing. After
        // 36 the button is still hidden, and after 46 it is back.
        h.Step(36);
        Assert.False(ui.btnTapToPlay.GameObject.ActiveSelf);
        h.Step(10);
        Assert.True(ui.btnTapToPlay.GameObject.ActiveSelf);
        Assert.Equal(before + 15, Module.DrCoin.Value);
        Assert.Equal(0, h.Logged.Count(LogLevel.Error));
    }

    /// <summary>
    /// The second press comes 27 frames in. If it restarted the second, the hints would still show
    /// 32 frames later; they must be gone, because the first press alone sets the end.
    /// </summary>
    [Fact]
    public void The_help_hints_show_for_one_real_second_and_a_second_press_changes_nothing()
    {
        using var h = ScreenHost.Start();
        var ui = h.Screen;
        Assert.NotEmpty(ui.tuts);
        Assert.All(ui.tuts, t => Assert.False(t.Enabled));

        h.Tap(ui.btnTut!);
        Assert.True(ui.IsShowTuting);
        Assert.All(ui.tuts, t => Assert.True(t.Enabled));
        h.Step(27);
        ui.ActionBtnTut();
        h.Step(32);
        Assert.False(ui.IsShowTuting);
        Assert.All(ui.tuts, t => Assert.False(t.Enabled));
    }

    [Fact]
    public void Every_button_of_the_main_screen_opens_its_screen_and_the_back_key_closes_it()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // The treasure and daily login buttons show only when their records call for them, so
            // both are prepared here to make the whole table tappable.
            d.questModel.TreaSures = new TreaSure { ID = "t", Time = 60, TimeStart = DateTimeText.Format(ScreenHost.Now) };
            d.questModel.QuestOnMap = new Quest { ID = "q" };
            d.userModel.DBUser.isLoginReward = false;
        });
        var ui = h.Screen;
        // Pairs each button with a function, not with a popup, so the instance is read only after
        // the tap. The shop appears three times because both plus buttons lead there too.
        var table = new (Component Button, Func<Dialog?> Opens)[]
        {
            (ui.btnProfile!, () => Popup_Profile.Instance),
            (ui.btnTree!, () => Popup_TreePot.Instance),
            (ui.btnMap!, () => Popup_Map.Instance),
            (ui.btnEvent!, () => Popup_Event.Instance),
            (ui.btnTreasure!, () => Popup_Treasure.Instance),
            (ui.btnInventory!, () => Popup_Inventory.Instance),
            (ui.btnShop!, () => Popup_Shop.Instance),
            (ui.btnDailyLogin!, () => Popup_DailyLogin.Instance),
            (ui.btnAchivement!, () => Popup_Achievement.Instance),
            (ui.btnDailyQuest!, () => Popup_DailyQuest.Instance),
            (ui.btnPlusCoin!, () => Popup_Shop.Instance),
            (ui.btnPlusGem!, () => Popup_Shop.Instance),
        };
        var manager = DialogManager.Instance!;
        foreach (var (button, opens) in table)
        {
            Assert.True(button.GameObject.ActiveInHierarchy, button.Name + " should show");
            h.Tap(button);
            var dialog = opens();
            Assert.NotNull(dialog);
            Assert.True(manager.isOnPopup(), button.Name + " opened nothing");
            Assert.Same(dialog, manager.GetTopDialog());
            Assert.True(dialog!.popup!.Transform.IsChildOf(dialog.Transform), "the copy scales its own panel");
            h.Step(15);
            // The panel must have reached full size after 15 frames, which shows that the opening
            // animation ran on this popup's own panel.
            Assert.Equal(1f, dialog.popup.LocalScale.X, 3);

            h.Backend.KeyPress(KeyCode.Escape);
            // The popup has to be off the stack before the next button is tapped, so each round
            // waits for the closing animation.
            h.Step(16);
            Assert.False(manager.isOnPopup(), button.Name + "'s screen did not close on the back key");
            Assert.False(dialog.GameObject.ActiveSelf);
        }

        // The panel's own close button closes it too.
        h.Tap(ui.btnShop!);
        h.Step(15);
        h.Tap(Popup_Shop.Instance!.btnClose!);
        h.Step(15);
        Assert.False(manager.isOnPopup());
        Assert.Equal(0, h.Logged.Count(LogLevel.Error));
    }

    /// <summary>
    /// A flight object counts as live from its start until it goes back to the pool on landing, so
    /// a count of zero means that no coin is in the air.
    /// </summary>
    private static bool FlightsUnderWay(UIMainGame ui) => ObjectPool.Instance.CountLive(ui.sprFly!.GameObject) > 0;
}
