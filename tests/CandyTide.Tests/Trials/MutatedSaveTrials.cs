using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Trials;

/// <summary>
/// Thousands of damaged saved games through the real load path: none crashes or hangs the load, a damaged text
/// is kept aside exactly and the intact backup loads, a text that loads fits the game, and the game saves after
/// each. CANDYTIDE_TRIAL_TEXTS sets how many (for a long campaign by hand).
/// </summary>
public class MutatedSaveTrials
{
    public const string CountVariable = "CANDYTIDE_TRIAL_TEXTS";

    private const int BackupCoins = 1111;
    private const int CurrentCoins = 2222;

    internal static int Count(string variable, int ci) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : ci;

    private static string Digest(byte[] b) => Convert.ToHexStringLower(SHA256.HashData(b));

    [Fact]
    public void Damaged_saved_games_never_crash_or_hang_the_load_and_the_backup_takes_over()
    {
        using var game = new GameFixture();
        Module.DrCoin.Value = BackupCoins;
        game.Data.SaveData();
        byte[] backup = Encoding.UTF8.GetBytes(game.SavedText);
        Module.DrCoin.Value = CurrentCoins;
        Module.DrGem.Value = 7;
        game.Data.shipModel.Ships[1].UpgradeLevel();
        game.Data.SaveData();
        string current = game.SavedText;
        byte[] currentBytes = Encoding.UTF8.GetBytes(current);

        int texts = Count(CountVariable, 1500);
        var mutator = new SaveMutator(current, seed: 20270310);
        var outcomes = new Dictionary<string, int>();
        var store = game.Store;
        for (int i = 0; i < texts; i++)
        {
            var (bytes, how) = mutator.Next();

            // Half keep the digest of the text they were made from, as a damage on disk would; half carry a digest
            // of their own, so the parser and the checks meet them.
            bool ownDigest = i % 2 == 0;
            foreach (string key in store.Keys())
            {
                if (key.StartsWith(SaveKeys.Unreadable, StringComparison.Ordinal) || key.StartsWith("SaveDataBackup", StringComparison.Ordinal) || key.StartsWith("SaveDataDay", StringComparison.Ordinal))
                {
                    store.DeleteKey(key);
                }
            }

            store.SetStringBytes(SaveKeys.Backup, backup);
            store.SetString(SaveKeys.DigestOf(SaveKeys.Backup), Digest(backup));
            store.SetStringBytes(SaveKeys.SaveData, bytes);
            store.SetString(SaveKeys.DigestOf(SaveKeys.SaveData), ownDigest ? Digest(bytes) : Digest(currentBytes));

            Assert.True(Bounded.Run(() => game.Relaunch(), TimeSpan.FromSeconds(20)), "the load hangs on text " + i + " (" + how + ")");
            Assert.True(game.Data.IsLoaded, how);

            var kept = store.GetStored(SaveKeys.Unreadable);
            bool same = bytes.AsSpan().SequenceEqual(currentBytes);
            string outcome;
            if (kept is not null)
            {
                // Kept aside byte for byte, and the intact backup loaded.
                Assert.Equal(bytes, kept.Bytes);
                Assert.Equal(BackupCoins, Module.DrCoin.Value);
                outcome = "kept aside, backup loaded";
            }
            else
            {
                Assert.True(ownDigest || same, "a text that does not match its digest loaded (" + how + ", text " + i + ")");
                Assert.True(Module.DrCoin.Value >= 0 && Module.DrGem.Value >= 0, how);
                var map = game.Data.mapModel;
                Assert.True(map.Maps[map.MapNow].Unlock, how);
                outcome = same ? "unchanged" : "loaded as changed";
            }

            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;

            // The game saves over whatever it loaded, and what it saved loads again.
            game.Logged.Lines.Clear();
            game.Data.SaveData();
            Assert.False(game.Logged.Contains("could not be saved"), how);
            Assert.NotNull(RecordJson.FromJson<UserModel>(game.SavedText));
        }

        Console.WriteLine("TRIAL mutated texts: " + texts + " (" + string.Join(", ", outcomes.Select(kv => kv.Value + " " + kv.Key)) + ")");
        Assert.True(outcomes.GetValueOrDefault("kept aside, backup loaded") > texts / 3);
    }
}
