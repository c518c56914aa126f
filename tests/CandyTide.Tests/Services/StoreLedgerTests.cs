/*
 * Drives StoreLedger over a real SQLite file in a temporary folder: payments are recorded and
 * closed, the ledger is disposed, and a new one is opened to see what the disk holds. Other tests
 * spoil the file, or put a folder in its place, before opening, and expect a usable ledger with
 * the old content set aside and Problem saying why. A ledger is disposed before its file is opened
 * again or changed from outside.
 */
using CandyTide.Services;
using Microsoft.Data.Sqlite;

namespace CandyTide.Tests.Services;

/// <summary>The local store's ledger file in whatever state a data folder holds it.</summary>
public sealed class StoreLedgerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ct-ledger-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are closed, and on Windows
        // deleting the folder would then fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, StoreLedger.FileName);

    /// <summary>
    /// State is not set: the tests rely on a new transaction starting out as pending.
    /// </summary>
    private static StoreTransaction Pending(string id) => new() { ID = id, Product = "candytide.gems.200", Created = "2027-03-10 09:30:00" };

    [Fact]
    public void Payments_recorded_and_closed_are_read_back_in_order_and_a_snapshot_carries_them_into_another_folder()
    {
        using (var ledger = StoreLedger.Open(dir))
        {
            Assert.True(ledger.IsWritable);
            Assert.True(ledger.Record(Pending("A")));
            Assert.True(ledger.Record(Pending("B")));
            // An id already in the ledger is refused with false, and the reading below shows that
            // no second row appeared.
            Assert.False(ledger.Record(Pending("A")));
            Assert.True(ledger.Complete("A"));
        }

        using (var again = StoreLedger.Open(dir))
        {
            Assert.Null(again.Problem);
            // The order is that of recording: closing A does not move it behind B.
            Assert.Equal(new[] { ("A", StoreTransaction.Complete), ("B", StoreTransaction.Pending) }, again.Transactions.Select(t => (t.ID, t.State)));
        }

        string other = Path.Combine(dir, "replay");
        // The target folder does not exist yet, so Restore has to cope with that.
        StoreLedger.Restore(other, StoreLedger.Snapshot(dir));
        using var copy = StoreLedger.Open(other);
        Assert.Equal(new[] { ("A", StoreTransaction.Complete), ("B", StoreTransaction.Pending) }, copy.Transactions.Select(t => (t.ID, t.State)));
        Assert.Equal("", StoreLedger.Snapshot(Path.Combine(dir, "none")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_kept_aside_and_the_payments_that_still_read_come_through(bool readable)
    {
        using (var ledger = StoreLedger.Open(dir))
        {
            ledger.Record(Pending("A"));
        }

        if (readable)
        {
            // The id index's page (the third) is scrambled: the check fails, the table itself still reads.
            var bytes = File.ReadAllBytes(FilePath);
            // Counting pages of 4096 bytes, the third covers offsets 8192 to 12287. A shorter file
            // would send the loop below past the end of the array.
            Assert.True(bytes.Length >= 3 * 4096);
            for (int i = 2 * 4096; i < 3 * 4096; i++)
            {
                // The cast keeps the low eight bits, so the page starts 0, 31, 62 and is the same
                // on each run.
                bytes[i] = (byte)(i * 31);
            }

            File.WriteAllBytes(FilePath, bytes);
        }
        else
        {
            File.WriteAllText(FilePath, "not a database: a file written over by something else");
        }

        using var opened = StoreLedger.Open(dir);
        Assert.True(opened.IsWritable);
        Assert.Contains("damaged", opened.Problem, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(dir, StoreLedger.FileName + ".damaged-*"));
        // With only the index scrambled, A is carried over into the new ledger; with the whole
        // file overwritten there is nothing to carry.
        Assert.Equal(readable ? new[] { "A" } : Array.Empty<string>(), opened.Transactions.Where(t => t.IsPending).Select(t => t.ID));
        Assert.True(opened.Record(Pending("B")));
    }

    [Fact]
    public void A_folder_in_the_ledger_s_place_is_moved_aside_and_a_data_folder_that_is_missing_leaves_nothing_to_buy()
    {
        Directory.CreateDirectory(FilePath);
        using (var opened = StoreLedger.Open(dir))
        {
            Assert.True(opened.IsWritable);
            Assert.Contains("was a folder", opened.Problem, StringComparison.Ordinal);
            Assert.Single(Directory.GetDirectories(dir, StoreLedger.FileName + ".unusable-*"));
        }

        // Without a data folder Open still returns an object, so callers need no null check:
        // IsUsable is false and Record refuses without throwing.
        using var none = StoreLedger.Open(null);
        Assert.False(none.IsUsable);
        Assert.False(none.Record(Pending("A")));
    }
}
