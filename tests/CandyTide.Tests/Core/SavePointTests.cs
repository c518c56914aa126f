/*
 * Checks when requested saves run and how failed ones are reported. RequestSave only sets a flag;
 * the save runs at the end of a frame, unless an object holds saves or the last one was under a
 * second ago. The tests drive frames by hand and count the static SaveEnded event, while SaveData
 * saves at once and feeds the messages in SaveHealth.
 */
using CandyTide.Core;
using CandyTide.Engine.Storage;
using CandyTide.Garden;
using CandyTide.Run;

namespace CandyTide.Tests.Core;

public sealed class SavePointTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor, so the game has started before counting
    /// begins.
    /// </summary>
    private readonly GameFixture game = new();
    private int saves;

    public SavePointTests()
    {
        // The event is static: without the removal in Dispose, this instance would stay subscribed
        // after its test.
        GameData.SaveEnded += Count;
        SaveHealth.TakePending();
    }

    public void Dispose()
    {
        GameData.SaveEnded -= Count;
        game.Dispose();
    }

    [Fact]
    public void Asked_for_saves_run_once_at_the_end_of_the_frame_never_while_held_and_at_most_once_a_second()
    {
        game.Data.RequestSave();
        game.Data.RequestSave();
        Assert.Equal(0, saves);
        game.Loop.Frame();
        Assert.Equal(1, saves);

        // A reward half-way through being credited holds saves until it is done.
        var dialog = new object();
        // The hold belongs to the object passed in, and the same object must release it.
        game.Data.HoldSaves(dialog);
        game.Data.RequestSave();
        Step(120);
        Assert.Equal(1, saves);
        game.Data.ReleaseSaves(dialog);
        // The request made during the hold is still pending, so one frame after the release is
        // enough.
        game.Loop.Frame();
        Assert.Equal(2, saves);

        // A second request right after waits out the second.
        game.Data.RequestSave();
        // 30 frames fall short of the second, and the 40 more below pass it.
        Step(30);
        Assert.Equal(2, saves);
        Step(40);
        Assert.Equal(3, saves);
        Step(120);
        Assert.Equal(3, saves);
    }

    [Fact]
    public void The_end_of_a_payout_and_a_claim_ask_for_a_save()
    {
        MainScreen.ShowPlayButton(true);
        Assert.True(game.Data.SaveRequested);
        // The frame saves and clears the flag, so the last assertion can be met only by the
        // quest's own request.
        game.Loop.Frame();
        Assert.False(game.Data.SaveRequested);

        var quest = new DailyQuest { ID = "KDMDQ01", NumberRqm = 1, Number = 1, IsDone = true, NumberCoinCollect = 5 };
        quest.Collect();
        Assert.True(game.Data.SaveRequested);
    }

    [Fact]
    public void The_first_failed_save_is_told_once_the_game_keeps_trying_and_tells_when_saving_works_again()
    {
        var store = PlayerPrefs.Store;
        PlayerPrefs.Store = null;
        try
        {
            game.Data.SaveData();
            game.Data.SaveData();
        }
        finally
        {
            PlayerPrefs.Store = store;
        }

        // Two failures give a single message, while FailuresInRow counts both.
        Assert.Equal([SaveHealth.SaveFailedText], SaveHealth.TakePending());
        Assert.Equal(2, SaveHealth.FailuresInRow);
        game.Data.SaveData();
        Assert.Equal([SaveHealth.SavingAgainText], SaveHealth.TakePending());
        Assert.True(game.Store.HasKey(SaveKeys.SaveData));
    }

    /// <summary>
    /// Failed saves are counted too, as ok is ignored.
    /// </summary>
    private void Count(bool ok) => saves++;

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Loop.Frame();
        }
    }
}
