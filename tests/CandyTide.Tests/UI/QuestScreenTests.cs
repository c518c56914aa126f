/*
 * Checks the daily quest and achievement screens from reported progress through to the paid claim.
 * Start takes a callback that prepares the quest data, the main screen's button opens the popup,
 * and Shown hands it back for inspection. Claims go through the rewards dialog, so the tests wait
 * for its animation to end before confirming. Coins, badges and the top dialog are compared before
 * and after, to show that a reward is paid only once.
 */
using CandyTide.Core;
using CandyTide.Garden;
using CandyTide.UI;
using static CandyTide.Tests.UI.GardenScreens;

namespace CandyTide.Tests.UI;

/// <summary>The daily quests and achievements in the real game: progress, claims, the list of every tier.</summary>
public class QuestScreenTests
{
    [Fact]
    public void A_daily_quest_past_its_target_shows_it_reached_and_pays_once_when_claimed()
    {
        using var h = Start(d =>
        {
            // Target and rewards are overwritten so the expected texts are known. With the gem
            // amount at 0, the card shows the 700 coins.
            var q = d.questModel.DailyQuests_InDay[0];
            (q.NumberRqm, q.NumberCoinCollect, q.NumberGemCollect) = (10, 700, 0);
            // Progress of 12 against a target of 10 is shown capped, as 10/10 with a full bar, and
            // not as 12/10.
            q.checkProcess(12);
            var other = d.questModel.DailyQuests_InDay[1];
            (other.NumberRqm, other.NumberGemCollect) = (4, 3);
            other.checkProcess(1);
        });
        var ui = h.Screen;
        // The badge counts quests ready to claim, padded to two digits: the first quest is ready,
        // the second is at 1 of 4.
        Assert.Equal("01", ui.noticeQuest!.txtNotice!.Value);
        h.Tap(ui.btnDailyQuest!);
        var screen = Shown(h, Popup_DailyQuest.Instance!);
        var (done, open) = (screen.taskQuests[0], screen.taskQuests[1]);
        Assert.Equal(("10/10", 1f, "x700"), (done.txtValueRqm!.Value, done.imgValueRqm!.FillAmount, done.txtValueReward!.Value));
        Assert.Same(done.sprBtns[0], done.imgClaim!.Sprite);
        Assert.Equal(("1/4", 0.25f, "x3"), (open.txtValueRqm!.Value, open.imgValueRqm!.FillAmount, open.txtValueReward!.Value));
        Assert.Same(open.sprCoinGem[1], open.imgReward!.Sprite);

        // Not reached yet: the press does nothing.
        h.Tap(open.btnClaim!);
        Assert.Same(screen, DialogManager.Instance!.GetTopDialog());

        int coins = Module.DrCoin.Value;
        h.Tap(done.btnClaim!);
        // A second claim directly after the tap must not pay again, even though the rewards dialog
        // has yet to finish.
        done.ActionBtnClaim();
        var received = Popup_Received.Instance!;
        Assert.True(h.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 90));
        Assert.Equal(coins + 700, Module.DrCoin.Value);
        Assert.True(done.goClear!.ActiveSelf);
        Assert.False(done.btnClaim!.GameObject.ActiveSelf);
        // The only claimable quest is gone, so the badge hides and does not show a zero.
        Assert.False(ui.noticeQuest.GameObject.ActiveSelf);
        h.Tap(received.btnConfirm!);
        h.Step(30);
        // A third claim, made after the dialog has closed, must neither pay nor open the dialog
        // again.
        done.ActionBtnClaim();
        h.Step(30);
        Assert.Equal(coins + 700, Module.DrCoin.Value);
        Assert.Same(screen, DialogManager.Instance.GetTopDialog());
    }

    [Fact]
    public void Claiming_a_tier_pays_it_puts_the_next_tier_in_its_place_and_keeps_the_badge_true()
    {
        using var h = Start(d =>
        {
            // 60 candies of the first kind: its first tier (10) and second (50) are both reached.
            for (int i = 0; i < 60; i++)
            {
                d.questModel.ReportCandyCaught("KDM001Cd0001");
            }
        });
        var d = GameData.Instance!;
        var ui = h.Screen;
        // Two tiers are reached, but the badge says 01 because only the chain's current tier is
        // listed and counted.
        Assert.Equal("01", ui.noticeAchivement!.txtNotice!.Value);
        h.Tap(ui.btnAchivement!);
        var screen = Shown(h, Popup_Achievement.Instance!);
        var list = screen.viewAchivement!.sView!;
        var first = list.GetCell(0)!.GetComponent<TaskQuest>()!;
        Assert.Equal(("KDMAC001", "10/10"), (first.resource!.ID, first.txtValueRqm!.Value));

        int coins = Module.DrCoin.Value;
        h.Tap(first.btnClaim!);
        var received = Popup_Received.Instance!;
        Assert.True(h.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 90));
        Assert.Equal(coins + 1500, Module.DrCoin.Value);

        // The chain now shows its second tier, already reached, at the top; the badge counts it.
        var next = list.GetCell(0)!.GetComponent<TaskQuest>()!;
        Assert.Equal(("KDMAC002", "50/50"), (next.resource!.ID, next.txtValueRqm!.Value));
        // The model has to swap the tiers as well; if only the cell changed, the claimed tier
        // could come back when the list is next filled.
        Assert.Contains(d.questModel.Achievements, a => a.ID == "KDMAC002");
        Assert.DoesNotContain(d.questModel.Achievements, a => a.ID == "KDMAC001");
        Assert.Equal("01", ui.noticeAchivement.txtNotice.Value);
        Assert.True(ui.noticeAchivement.GameObject.ActiveSelf);
        h.Tap(received.btnConfirm!);
        h.Step(30);
        Assert.Equal(coins + 1500, Module.DrCoin.Value);
    }

    [Fact]
    public void The_achievement_list_has_cells_only_for_the_rows_in_view_and_scrolls_to_its_last_tier()
    {
        // Lists every tier at once in place of each chain's current one. The copy keeps changes to
        // this list from reordering or shortening the default list.
        using var h = Start(d => d.questModel.Achievements = new List<DailyQuest>(d.questModel.Achievement_Defaults));
        h.Tap(h.Screen.btnAchivement!);
        var screen = Shown(h, Popup_Achievement.Instance!);
        var list = screen.viewAchivement!.sView!;
        Assert.Equal(170, list.Count);
        // 170 rows share a handful of cells. The count is checked again after scrolling, because
        // cells that left the view must be reused or released.
        Assert.InRange(list.CellCount, 5, 7);

        list.ScrollToRow(169);
        h.Step(2);
        var last = list.GetCell(169)!.GetComponent<TaskQuest>()!;
        Assert.Equal(("KDMAC170", "Green Whiskers V"), (last.resource!.ID, last.txtName!.Value));
        Assert.InRange(list.CellCount, 5, 7);
        Assert.Equal(0, h.Logged.Count(Engine.Common.LogLevel.Error));
    }

    [Fact]
    public void Claimable_tiers_come_first_and_the_rest_keep_their_order()
    {
        // Tiers c and e, at indexes 2 and 4, are claimable. They move to the front as "ce" and the
        // others follow as "abdf". Both groups keep their order, which an unstable sort would not
        // guarantee.
        var tiers = "abcdef".Select((c, i) => new DailyQuest { ID = c.ToString(), IsDone = i is 2 or 4 }).ToList();
        ViewAchivement.ClaimableFirst(tiers);
        Assert.Equal("ceabdf", string.Concat(tiers.Select(t => t.ID)));
    }
}
