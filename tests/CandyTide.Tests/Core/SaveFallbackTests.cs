/*
 * Checks how a saved text is judged and which older copy replaces it. A save is stored with a
 * SHA-256 digest; a text that does not match it is refused, and one without a digest is judged on
 * its content. The tests make several saves with different coin amounts, damage the stored data
 * and relaunch, so the coins show which copy was loaded. They also cover how saves move through
 * the recent and daily backups, and a store file with a broken database page.
 */
using System.Security.Cryptography;
using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Core;

public class SaveFallbackTests
{
    /// <summary>
    /// Lowercase hex of the SHA-256 hash, the form the game accepts under the digest key.
    /// </summary>
    private static string Digest(byte[] b) => Convert.ToHexStringLower(SHA256.HashData(b));

    /// <summary>A game with 100 coins saved (the backup), then 200 (the current text).</summary>
    private static GameFixture TwoSaves()
    {
        var game = new GameFixture();
        Module.DrCoin.Value = 100;
        game.Data.SaveData();
        Module.DrCoin.Value = 200;
        game.Data.SaveData();
        return game;
    }

    private static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Each name selects a case in the switch of the test below. A name without a case would damage
    /// nothing, load 200 coins and fail the test.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "a flipped letter in the coins' member name",
        "a text changed after its save",
        "blank",
        "only blanks",
        "an integer",
        "a blob",
        "bad UTF-8 and NULs",
        "negative coins, no digest",
        "the current map locked, no digest",
        "a cat twice, no digest",
        "a ship part twice, no digest",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_current_text_that_cannot_be_trusted_is_kept_aside_exactly_and_the_backup_loads(string how)
    {
        using var game = TwoSaves();
        string text = game.SavedText;
        var s = game.Store;
        // The exact bytes expected under the Unreadable key; null means that nothing is to be set
        // aside.
        byte[]? bad = null;
        void Legacy(string changed)
        {
            // Written before digests: judged on its content alone.
            bad = Bytes(changed);
            s.SetStringBytes(SaveKeys.SaveData, bad);
            s.DeleteKey(SaveKeys.DigestOf(SaveKeys.SaveData));
        }

        switch (how)
        {
            case "a flipped letter in the coins' member name":
                // Still valid JSON of the same length, but the coins' member name no longer
                // matches exactly.
                bad = Bytes(text.Replace("\"NCoin\":200", "\"NCoiN\":200", StringComparison.Ordinal));
                s.SetStringBytes(SaveKeys.SaveData, bad);
                break;
            case "a text changed after its save":
                // 900 coins is a plausible amount, so only the digest gives the change away.
                bad = Bytes(text.Replace("\"NCoin\":200", "\"NCoin\":900", StringComparison.Ordinal));
                s.SetStringBytes(SaveKeys.SaveData, bad);
                break;
            case "blank":
                // An empty text holds nothing worth keeping, so bad stays null, unlike the text of
                // blanks below, which is set aside.
                s.SetString(SaveKeys.SaveData, "");
                break;
            case "only blanks":
                bad = Bytes(" \n ");
                s.SetStringBytes(SaveKeys.SaveData, bad);
                break;
            case "an integer":
                s.SetInt(SaveKeys.SaveData, 7);
                bad = Bytes("7");
                break;
            case "a blob":
                bad = Bytes(text);
                // The bytes are those of the good save, stored as a blob where text belongs; the
                // assertion below makes sure the store did not turn them into text.
                s.Import(SaveKeys.SaveData, "string", bad, bytesAsText: false);
                Assert.Equal("blob", s.GetStored(SaveKeys.SaveData)!.StorageType);
                break;
            case "bad UTF-8 and NULs":
                // 0xff never occurs in UTF-8, and 0xc3 needs a continuation byte but is followed
                // by a NUL. Decoding and encoding again would change these bytes, so the copy set
                // aside must be made from the raw ones.
                bad = [.. Bytes(text[..40]), 0xff, 0, 0xc3, 0, .. Bytes(text[40..])];
                s.SetStringBytes(SaveKeys.SaveData, bad);
                // The digest is made to match, so the refusal has to come from the bytes
                // themselves.
                s.SetString(SaveKeys.DigestOf(SaveKeys.SaveData), Digest(bad));
                break;
            case "negative coins, no digest":
                Legacy(text.Replace("\"NCoin\":200", "\"NCoin\":-5", StringComparison.Ordinal));
                break;
            case "the current map locked, no digest":
                // Only the first match is changed, which is the first map, the one MapNow points
                // at.
                Legacy(ReplaceFirst(text, "\"Unlock\":true,\"Unlocking\"", "\"Unlock\":false,\"Unlocking\""));
                break;
            case "a cat twice, no digest":
                int cat = text.IndexOf("{\"ID\":\"KDM001Ca0001\"", StringComparison.Ordinal);
                // The first closing brace ends the cat, as its object holds no nested one. The
                // copy goes in right after it, giving two cats with one ID.
                int end = text.IndexOf('}', cat) + 1;
                Legacy(text.Insert(end, "," + text[cat..end]));
                break;
            case "a ship part twice, no digest":
                // 9 is the length of "Ships":[ with its quotes, so ships points at the first part.
                // The part ends with the next ]}, whose two characters are added below.
                int ships = text.IndexOf("\"Ships\":[", StringComparison.Ordinal) + 9;
                int part = text.IndexOf("]}", ships) + 2;
                Legacy(text.Insert(part, "," + text[ships..part]));
                break;
        }

        game.Relaunch();

        Assert.Equal(100, Module.DrCoin.Value);
        if (bad is null)
        {
            Assert.False(s.HasKey(SaveKeys.Unreadable));
        }
        else
        {
            // Compared as bytes, since a comparison of decoded text could hide a lossy copy.
            Assert.Equal(bad, s.GetStored(SaveKeys.Unreadable)!.Bytes);
        }

        // The next save replaces the bad text without pushing it into the backups.
        game.Data.SaveData();
        Assert.Contains("\"NCoin\":100", game.SavedText, StringComparison.Ordinal);
        Assert.Contains("\"NCoin\":100", s.GetString(SaveKeys.Backup), StringComparison.Ordinal);
    }

    [Fact]
    public void Backups_keep_the_last_saves_and_the_last_save_of_each_day_and_the_newest_that_loads_is_taken()
    {
        using var game = new GameFixture();
        foreach (int coins in new[] { 1, 2, 3 })
        {
            Module.DrCoin.Value = coins;
            game.Data.SaveData();
        }

        // Saving with nothing changed moves no backup.
        game.Data.SaveData();
        // The third save left 3 as current and 2 as backup. If the unchanged save moved texts
        // along, the backup would now read 3.
        Assert.Contains("\"NCoin\":2", game.Store.GetString(SaveKeys.Backup), StringComparison.Ordinal);

        game.Clock.Advance(TimeSpan.FromDays(1));
        foreach (int coins in new[] { 4, 5 })
        {
            Module.DrCoin.Value = coins;
            game.Data.SaveData();
        }

        string Coins(string key) => System.Text.RegularExpressions.Regex.Match(game.Store.GetString(key), "\"NCoin\":(\\d+)").Groups[1].Value;
        // Saving 4 and then 5 pushes the chain along twice: 3 goes through Backup to the first
        // older slot, and 2 ends in the second.
        Assert.Equal(("5", "4", "3", "2"), (Coins(SaveKeys.SaveData), Coins(SaveKeys.Backup), Coins(SaveKeys.OlderBackups[0]), Coins(SaveKeys.OlderBackups[1])));
        // 3 was the last save before the clock moved to the next day.
        Assert.Equal("3", Coins(SaveKeys.DailyBackups[0]));

        // The current text and the backup both damaged: the one before loads.
        foreach (string key in new[] { SaveKeys.SaveData, SaveKeys.Backup })
        {
            // The added space leaves the JSON's meaning as it was, so it is the digest that
            // refuses both texts.
            game.Store.SetString(key, game.Store.GetString(key).Replace("\"NCoin\":", "\"NCoin\": ", StringComparison.Ordinal));
        }

        game.Relaunch();
        Assert.Equal(3, Module.DrCoin.Value);
        Assert.Contains(SaveHealth.BackupLoadedText, SaveHealth.TakePending());
    }

    [Fact]
    public void A_damaged_page_under_the_saved_game_loads_the_backup_from_a_repaired_store()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ct-page-" + Guid.NewGuid().ToString("N"));
        using (var game = TwoSaves())
        {
            // A name only the current text holds, long enough to spill over pages of its own.
            game.Data.userModel.DBUser.Name = "MARK" + new string('m', 12000);
            game.Data.SaveData();
            // The store is closed before its file is copied, so the copy is complete.
            game.Store.Dispose();
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(game.Folder, PreferenceStore.FileName), Path.Combine(folder, PreferenceStore.FileName));
        }

        // A page the long name fills alone: one of the current text's overflow pages; its link to the next is broken.
        byte[] file = File.ReadAllBytes(Path.Combine(folder, PreferenceStore.FileName));
        int page = 0;
        // Walks the file in pages of 4096 bytes: 4 bytes of link, then 4092 of content that must
        // all be the letter m. If no page fits, the span runs past the end and throws, which fails
        // the test.
        while (file.AsSpan(page + 4, 4092).ContainsAnyExcept((byte)'m'))
        {
            page += 4096;
        }

        // Makes the link a page number far beyond the end of the file.
        file.AsSpan(page, 4).Fill(0xee);
        File.WriteAllBytes(Path.Combine(folder, PreferenceStore.FileName), file);

        using var again = new GameFixture(folder: folder);
        Assert.Equal("Kelp", again.Data.userModel.DBUser.Name);
        Assert.Equal(200, Module.DrCoin.Value);
        // The damaged file is kept beside the repaired store, exactly once.
        Assert.Single(Directory.GetFiles(folder, "prefs.db.damaged-*"));
        again.Data.SaveData();
        Assert.False(again.Logged.Contains("could not be saved"));
    }

    /// <summary>
    /// string.Replace would change every match, such as all unlocked maps, so this changes only the
    /// first. It fails the test when the pattern is missing, as the save would then go undamaged.
    /// </summary>
    private static string ReplaceFirst(string text, string what, string with)
    {
        int i = text.IndexOf(what, StringComparison.Ordinal);
        Assert.True(i >= 0, what);
        return text[..i] + with + text[(i + what.Length)..];
    }
}
