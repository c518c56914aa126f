/*
 * Tests that saved games survive a system clock that jumps far back or ahead and then returns. The
 * main test saves, moves the fixture's clock, relaunches so that loading sees the new date, and
 * checks balance, deal and chest timer; then it does the same on the way back. A second test
 * covers the choice of clock at start and the end of the calendar.
 */
using CandyTide.App;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;

namespace CandyTide.Tests.Core;

public class ClockJumpTests
{
    /// <summary>
    /// The last case cuts the fraction off DateTime.MaxValue, which leaves 23:59:59 exactly.
    /// </summary>
    public static TheoryData<string, DateTime> Jumps => new()
    {
        { "back three days", GameFixture.DefaultNow.AddDays(-3) },
        { "forty days on", GameFixture.DefaultNow.AddDays(40) },
        { "year 2100", new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        { "year 1970", new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        { "the last second of 9999", DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc).AddTicks(-(DateTime.MaxValue.Ticks % TimeSpan.TicksPerSecond)) },
    };

    /// <summary>The deal's phase is sound at the clock's now: an offer ends within the week, the next one comes within it.</summary>
    private static void AssertDealSound(SpecialDeal d, DateTime now)
    {
        var end = DateTimeText.Parse(d.EndTime)!.Value;
        var coming = DateTimeText.Parse(d.ComingTime)!.Value;
        var week = TimeSpan.FromHours(SpecialDeal.CycleHours);
        Assert.True(coming - now <= week && end - now <= week, d.EndTime + " / " + d.ComingTime + " at " + now);
        // An empty ID means that no offer is running: the next one must then lie ahead, or be
        // MaxValue for none to come. With an ID, the running offer must not have ended.
        Assert.True(d.ID.Length == 0 ? coming >= now || coming == DateTime.MaxValue : end >= now, d.ID + " " + d.EndTime + " at " + now);
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_of_the_clock_loses_nothing_and_leaves_every_schedule_sound_there_and_back(string jump, DateTime to)
    {
        using var game = new GameFixture();
        Module.DrCoin.Value = 750;
        game.Data.questModel.AddNewTreeSure();
        game.Data.SaveData();

        game.Clock.UtcNow = to;
        game.Relaunch();
        Assert.True(game.Data.IsLoaded, jump);
        Assert.Equal(750, Module.DrCoin.Value);
        AssertDealSound(game.Data.packEventModel.SpecialDeal, to);
        int left = game.Data.questModel.TreaSures.GetTime();
        // There is no lower limit, as an overdue chest may be negative. The upper one grows with
        // the day's chests, and counts as one chest when there were none.
        Assert.InRange(left, int.MinValue, game.Data.questModel.TreaSures.Time * Math.Max(1, Module.CountChestInDay));
        Assert.InRange(Module.CountShowAdsInShop, 0, 3);
        game.Data.SaveData();
        Assert.False(game.Logged.Contains("could not be saved"), jump);

        // Back on the real date: nothing pinned years ahead, nothing lost.
        game.Clock.UtcNow = GameFixture.DefaultNow.AddMinutes(5);
        // The save being loaded was written at the jumped date, so its times may lie far from the
        // real one.
        game.Relaunch();
        Assert.Equal(750, Module.DrCoin.Value);
        AssertDealSound(game.Data.packEventModel.SpecialDeal, game.Clock.UtcNow);
        Assert.InRange(game.Data.questModel.TreaSures.GetTime(), int.MinValue, game.Data.questModel.TreaSures.Time * Math.Max(1, Module.CountChestInDay));
    }

    [Fact]
    public void A_clock_text_that_is_no_date_is_said_and_the_system_clock_is_used()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var clock = HostStart.ChooseClock(new GameOptions { Clock = "next tuesday" });
            Assert.IsType<SystemClock>(clock);
            Assert.True(log.Contains("'next tuesday' is not a date and time"));
            // Single also demands that nothing else was logged.
            Assert.Equal(LogLevel.Warning, log.Lines.Single().Level);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        // A clock started at the calendar's end stays there instead of throwing.
        var last = new OffsetClock(DateTime.MaxValue);
        // Lets real time pass, which would push the clock beyond the largest date if it did not
        // stop there.
        Thread.Sleep(5);
        Assert.Equal(DateTime.MaxValue.Ticks, last.UtcNow.Ticks);
        Assert.True(last.Now.Ticks <= DateTime.MaxValue.Ticks);
    }
}
