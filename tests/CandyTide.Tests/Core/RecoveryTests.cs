/*
 * Checks that a damaged save costs as little progress as possible. The tests write broken text
 * straight into the fixture's store and relaunch; the load then tries the current text, falls back
 * to the backup and at last starts a new game. A rejected current text is copied to the Unreadable
 * key, and later saves must not push it into the backup. Different coin amounts in successive
 * saves show which text was loaded.
 */
using CandyTide.Core;

namespace CandyTide.Tests.Core;

public class RecoveryTests
{
    /// <summary>
    /// Pairs a label, shown when the log assertion fails, with the text that Break puts into the
    /// save; "cut" is a keyword and not a replacement.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "cut short", "cut" },
        { "a MapNow outside the maps", "\"MapNow\":9" },
        { "a map naming a cat no list holds", "\"ID\":\"Stray\",\"Name\":\"Biscuit\"" },
        { "a value of the wrong kind", "\"NCoin\":\"lots\"" },
    };

    /// <summary>
    /// Damages a saved text in the way named by how. Replace returns the text unchanged when the
    /// pattern is missing, so callers must check that the result differs. The coins arm works only
    /// on a save holding 200 coins.
    /// </summary>
    private static string Break(string text, string how) => how switch
    {
        "cut" => text[..(text.Length / 2)],
        "\"MapNow\":9" => text.Replace("\"MapNow\":0", how, StringComparison.Ordinal),
        "\"NCoin\":\"lots\"" => text.Replace("\"NCoin\":200", how, StringComparison.Ordinal),
        _ => text.Replace("\"ID\":\"KDM001Ca0001\",\"Name\":\"Biscuit\"", how, StringComparison.Ordinal),
    };

    [Fact]
    public void Each_save_moves_the_previous_text_to_the_backup()
    {
        using var game = new GameFixture();
        Module.DrCoin.Value = 100;
        game.Data.SaveData();
        string first = game.SavedText;
        Module.DrCoin.Value = 200;
        game.Data.SaveData();

        Assert.Equal(first, game.Store.GetString(SaveKeys.Backup));
        Assert.Contains("\"NCoin\":200", game.SavedText, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void An_unreadable_saved_game_is_kept_aside_and_the_backup_is_loaded(string damage, string how)
    {
        using var game = new GameFixture();
        Module.DrCoin.Value = 100;
        game.Data.SaveData();
        string older = game.SavedText;
        // Now the backup holds 100 coins and the current text 200, so the amount after the
        // relaunch tells which one loaded.
        Module.DrCoin.Value = 200;
        game.Data.SaveData();
        string bad = Break(game.SavedText, how);
        Assert.NotEqual(game.SavedText, bad);
        game.Store.SetString(SaveKeys.SaveData, bad);

        game.Relaunch();

        Assert.Equal(100, Module.DrCoin.Value);
        Assert.Equal(bad, game.Store.GetString(SaveKeys.Unreadable));
        Assert.True(game.Logged.Contains("The saved game"), damage);

        // The next save replaces the bad text but never pushes it into the backup.
        game.Data.SaveData();
        // An ordinary save would move the current text here; the backup must stay the good
        // 100-coin text.
        Assert.Equal(older, game.Store.GetString(SaveKeys.Backup));
        Assert.Contains("\"NCoin\":100", game.SavedText, StringComparison.Ordinal);
    }

    [Fact]
    public void With_neither_text_readable_a_new_game_starts_and_both_texts_survive()
    {
        using var game = new GameFixture();
        game.Store.SetString(SaveKeys.SaveData, "{\"DBUser\":");
        // This text is valid JSON and is refused only because a map index of -1 is out of range,
        // whereas the text above is cut off.
        game.Store.SetString(SaveKeys.Backup, "{\"SaveDataGame\":{\"MapNow\":-1}}");

        game.Relaunch();

        Assert.Equal("Kelp", game.Data.userModel.DBUser.Name);
        Assert.True(game.Data.mapModel.Maps[0].Unlock);
        Assert.Equal("{\"DBUser\":", game.Store.GetString(SaveKeys.Unreadable));
        Assert.True(game.Logged.Contains("Neither the saved game nor its backup"));

        game.Data.SaveData();
        // The refused backup is not moved aside; it stays under its own key even after a save.
        Assert.Equal("{\"SaveDataGame\":{\"MapNow\":-1}}", game.Store.GetString(SaveKeys.Backup));
    }

    [Fact]
    public void A_second_unreadable_text_gets_a_key_of_its_own()
    {
        using var game = new GameFixture();
        game.Store.SetString(SaveKeys.Unreadable, "older damage");
        game.Store.SetString(SaveKeys.SaveData, "new damage");

        game.Relaunch();

        Assert.Equal("older damage", game.Store.GetString(SaveKeys.Unreadable));
        // The plain key is taken, so the fixture's time, 2027-03-10 09:30:00, is appended as
        // digits and neither text overwrites the other.
        Assert.Equal("new damage", game.Store.GetString(SaveKeys.Unreadable + "-20270310093000"));
    }

    [Fact]
    public void An_unreadable_tutorial_record_keeps_the_authored_states()
    {
        using var game = new GameFixture();
        game.Store.SetString(TutorialModel.Key, "[1,2");

        game.Relaunch();

        // A cut-off record must not leave the tutorials half filled: states and ID are those the
        // model starts with.
        Assert.Equal((STATE_TUT.Locked, STATE_TUT.Done), (game.Data.tutorialModel.tut_StartGame.State, game.Data.tutorialModel.tut_TreePot.State));
        Assert.Equal("KDT01", game.Data.tutorialModel.tut_StartGame.ID);
    }

    [Fact]
    public void A_save_that_cannot_reach_the_store_is_reported_and_changes_nothing()
    {
        using var game = new GameFixture();
        var store = Engine.Storage.PlayerPrefs.Store;
        // The store is static, so it is put back in the finally block before anything else uses
        // it. SaveData must log the failure and not throw.
        Engine.Storage.PlayerPrefs.Store = null;
        try
        {
            game.Data.SaveData();
        }
        finally
        {
            Engine.Storage.PlayerPrefs.Store = store;
        }

        Assert.True(game.Logged.Contains("could not be saved"));
        Assert.False(game.Store.HasKey(SaveKeys.SaveData));
    }
}
