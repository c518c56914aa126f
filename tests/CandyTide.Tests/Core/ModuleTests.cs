/*
 * Covers the static helpers in Module: text formatting, random numbers, the day check, balances,
 * volumes, adverts and events, together with weighted picks and text resources. Module works on
 * state set up by the fixture, so a test that touches balances, time or quests creates a
 * GameFixture first, while the pure formatting tests need none. Balances live in the user record
 * and are read and written through DrCoin and DrGem, which raise the events that the tests record.
 */
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Core;

public class ModuleTests
{
    /// <summary>
    /// Values below 10000 are written whole, with at least two digits. K keeps up to one decimal
    /// and M up to two, without trailing zeros. The unit is chosen before rounding, so 999999
    /// becomes 999.999K and then reads 1000K, not 1M.
    /// </summary>
    [Theory]
    [InlineData(0f, "00")]
    [InlineData(7f, "07")]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "10K")]
    [InlineData(12345f, "12.3K")]
    [InlineData(999999f, "1000K")]
    [InlineData(1000000f, "1M")]
    [InlineData(1234567f, "1.23M")]
    [InlineData(2500000000f, "2.5B")]
    public void Coin_texts_are_compact(float n, string text) => Assert.Equal(text, Module.NumberCustomToString(n));

    /// <summary>
    /// The short form drops seconds from one minute upwards, so 125 seconds reads 02m. Hours do not
    /// roll over into days: 90000 seconds is 25 hours in both forms.
    /// </summary>
    [Theory]
    [InlineData(45, "45s", "00:00:45")]
    [InlineData(0, "00s", "00:00:00")]
    [InlineData(125, "02m", "00:02:05")]
    [InlineData(3599, "59m", "00:59:59")]
    [InlineData(3600, "01h00m", "01:00:00")]
    [InlineData(3725, "01h02m", "01:02:05")]
    [InlineData(90000, "25h00m", "25:00:00")]
    public void Durations_read_in_both_forms(int seconds, string shortForm, string countdown)
    {
        Assert.Equal(shortForm, Module.SecondCustomToTime(seconds));
        Assert.Equal(countdown, Module.SecondCustomToTime2(seconds));
    }

    [Fact]
    public void Easy_random_excludes_the_upper_bound_and_reaches_every_other_value()
    {
        using var game = new GameFixture();
        var seen = new HashSet<int>();
        // With six possible values, 2000 draws make it practically impossible for an even
        // generator to miss one.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(Module.EasyRandom(4, 10));
        }

        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9 }, seen.Order());
    }

    [Fact]
    public void The_day_check_is_true_once_per_UTC_day_and_its_stamp_waits_for_the_save()
    {
        using var game = new GameFixture();
        game.Data.SaveData();
        Assert.False(Module.checkNewDay());

        game.Clock.UtcNow = GameFixture.DefaultNow.Date.AddDays(1).AddSeconds(1);
        // The first call returns true and remembers the new day in memory, so the second returns
        // false. The stored stamp keeps the old date until SaveData runs.
        Assert.True(Module.checkNewDay());
        Assert.False(Module.checkNewDay());
        Assert.Equal("2027-03-10 09:30:00", game.Store.GetString("AdsTime"));

        game.Data.SaveData();
        Assert.Equal("2027-03-11 00:00:01", game.Store.GetString("AdsTime"));
    }

    [Fact]
    public void Balance_writes_raise_change_then_notice_except_a_write_of_zero()
    {
        using var game = new GameFixture();
        var heard = new List<string>();
        Module.Event_ChangeValue += (t, v) => heard.Add(t + " " + v);
        Module.Event_Notice += () => heard.Add("notice");

        Module.DrCoin.Value = 250;
        Module.DrGem.Value = 3;
        Module.DrCoin.Value = 0;

        // Three writes give only two pairs of entries, because writing zero is silent, though the
        // balance below shows that it was stored.
        Assert.Equal(new[] { "Coin 250", "notice", "Gem 3", "notice" }, heard);
        Assert.Equal((0, 3), (game.Data.userModel.DBUser.NCoin, game.Data.userModel.DBUser.NGem));
    }

    [Fact]
    public void A_change_with_no_change_listener_still_raises_notice_and_removal_takes_the_latest_subscription()
    {
        using var game = new GameFixture();
        var heard = new List<int>();
        Notice first = () => heard.Add(1);
        Notice second = () => heard.Add(2);
        Module.Event_Notice += first;
        Module.Event_Notice += second;
        Module.Event_Notice += first;
        // Delegate removal drops the last matching entry, so first, second, first becomes first,
        // second. Dropping the earliest match would give 2, 1 instead.
        Module.Event_Notice -= first;

        Module.Action_ChangeValue(TYPE_RESOURCE.Coin, 5);

        Assert.Equal(new[] { 1, 2 }, heard);
    }

    /// <summary>
    /// Results outside the int range stop at its limit: two billion plus two billion gives
    /// 2147483647. An ordinary negative balance is allowed, as 100 - 150 = -50 shows.
    /// </summary>
    [Theory]
    [InlineData(100, 50L, 150)]
    [InlineData(100, -150L, -50)]
    [InlineData(int.MaxValue - 5, 10L, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000L, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10L, int.MinValue)]
    public void Balance_additions_stick_at_the_32_bit_limits_instead_of_wrapping(int start, long add, int expected)
    {
        using var game = new GameFixture();
        game.Data.userModel.DBUser.NCoin = start;

        Module.DrCoin.Add(add);

        Assert.Equal(expected, Module.DrCoin.Value);
    }

    [Fact]
    public void Volumes_default_to_full_and_are_stored()
    {
        using var game = new GameFixture();
        Assert.Equal((1f, 1f), (Module.Volume_Sound, Module.Volume_Music));
        Module.Volume_Music = 0.25f;
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("Music"));
    }

    [Fact]
    public void A_paid_advert_counts_for_the_five_advert_achievements_then_raises_its_event()
    {
        using var game = new GameFixture();
        // Takes the achievements at indexes 150 to 154; index 155 is the first one after the chain
        // and must stay at 0.
        var chain = game.Data.questModel.Achievement_Defaults.GetRange(150, 5);
        int raised = 0;
        // Adds 1 only if the five achievements have already been counted when the event fires,
        // otherwise 100. A total of 1 therefore proves both the order and a single raise.
        Module.Event_Admobs += () => raised += chain.All(a => a.Number == 1) ? 1 : 100;

        Module.Action_Admods();

        Assert.Equal(1, raised);
        Assert.Equal(0, game.Data.questModel.Achievement_Defaults[155].Number);
    }

    /// <summary>
    /// When no weight is positive the pick falls back to index 0, so callers get a valid index even
    /// then. The int and float overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { -3, 0, 2 }, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    public void Weighted_picks_never_choose_a_weight_of_zero_or_less(int[] weights, int only)
    {
        using var game = new GameFixture();
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(only, Randomize.GetRandomIndexOfChances(weights));
            Assert.Equal(only, Randomize.GetRandomIndexOfChances(weights.Select(w => (float)w).ToList()));
        }
    }

    [Fact]
    public void Authored_text_resources_load_and_a_missing_one_is_logged()
    {
        using var game = new GameFixture();
        Assert.Contains("KDT01", game.Data.LoadFile("Data/TutorialModel"), StringComparison.Ordinal);
        // A missing resource does not throw; the caller gets empty text and the path goes to the
        // log.
        Assert.Equal("", game.Data.LoadFile("Data/Nothing"));
        Assert.True(game.Logged.Contains("File Data/Nothing not found"));
    }
}
