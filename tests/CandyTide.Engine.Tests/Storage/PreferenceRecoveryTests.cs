/*
 * Tests preference storage at its edges: values that are not valid text, a store that cannot be
 * opened normally, a folder that refuses writes, and two holders of one data folder. Each test
 * works in its own temporary folder. The bad-store cases first build the damage on disk, then go
 * through PreferenceStoreOpener, whose result carries the usable store together with a description
 * of the problem. The order of closing, damaging or locking, and reopening matters, because the
 * file on disk must be complete before it is changed.
 */
using System.Text;
using CandyTide.Engine.Storage;

namespace CandyTide.Engine.Tests.Storage;

public class PreferenceRecoveryTests
{
    /// <summary>
    /// Not valid UTF-8: 0xff never occurs there, and 0xc3 needs a continuation byte, which 'x' is
    /// not. A round trip through a .NET string would replace those bytes, and the zeros in the
    /// middle and at the end would expose code that stops at a terminator.
    /// </summary>
    private static readonly byte[] Odd = [(byte)'{', 0xff, 0, 0xc3, (byte)'x', 0];

    /// <summary>
    /// Breaks the link at the start of a page that a long text spills onto, two pages past <paramref name="marker"/>
    /// (a page the text alone lives on).
    /// </summary>
    internal static void DamagePageOf(string dbPath, string marker)
    {
        // The store must be closed by now, so that its pages are in the main file and not still in
        // the write-ahead log.
        byte[] file = File.ReadAllBytes(dbPath);
        int at = file.AsSpan().IndexOf(Encoding.ASCII.GetBytes(marker));
        // IndexOf gives -1 when the marker is absent, and that would otherwise turn into a valid
        // offset and damage an unrelated page.
        Assert.True(at > 0, "marker not in the file");
        // Integer division rounds down to the page holding the marker. A marker at 9000 is in page
        // 2 counted from zero, so the damage starts at 4 * 4096 = 16384. The text must be long
        // enough to reach that far, as the 20000 characters used below are.
        int page = (at / 4096 + 2) * 4096;
        // An overflow page in SQLite begins with the number of the next one, so overwriting its
        // head breaks the chain while rows stored elsewhere remain readable.
        file.AsSpan(page, 16).Fill(0xee);
        File.WriteAllBytes(dbPath, file);
    }

    [Fact]
    public void Bytes_are_kept_exactly_through_storing_copying_and_comparing()
    {
        using var dir = new TempFolder();
        using var store = new PreferenceStore(dir.Path);
        store.SetStringBytes("odd", Odd);
        Assert.True(store.CopyValue("odd", "copy"));
        // Copying an absent key reports false instead of throwing.
        Assert.False(store.CopyValue("absent", "copy2"));
        store.SetInt("n", 5);

        var copy = store.GetStored("copy")!;
        Assert.Equal(("string", "text"), (copy.Kind, copy.StorageType));
        Assert.Equal(Odd, copy.Bytes);
        Assert.True(store.StoredTextEquals("odd", Odd));
        // Leaves out only the final zero byte, so the comparison has to count a trailing zero as
        // content.
        Assert.False(store.StoredTextEquals("odd", Odd[..^1]));
        // The integer 5 has the same bytes as the text "5" when read through GetStored, but it is
        // not stored text, so the comparison is false.
        Assert.False(store.StoredTextEquals("n", "5"u8.ToArray()));
        Assert.Equal(("int", "integer", "5"), (store.GetStored("n")!.Kind, store.GetStored("n")!.StorageType, Encoding.ASCII.GetString(store.GetStored("n")!.Bytes)));
        Assert.Null(store.GetStored("absent"));
    }

    [Fact]
    public void The_head_of_a_longer_buffer_is_stored_and_compared_without_the_rest()
    {
        using var dir = new TempFolder();
        using var store = new PreferenceStore(dir.Path);
        // Ten bytes: the six of Odd, then "tail". A length of 6 selects exactly Odd, and 7 takes
        // in the 't' as well and must no longer match.
        byte[] buffer = [.. Odd, (byte)'t', (byte)'a', (byte)'i', (byte)'l'];
        store.SetStringBytes("head", buffer, Odd.Length);
        Assert.Equal(Odd, store.GetStored("head")!.Bytes);
        Assert.True(store.StoredTextEquals("head", buffer, Odd.Length));
        Assert.False(store.StoredTextEquals("head", buffer, Odd.Length + 1));
        Assert.False(store.StoredTextEquals("head", buffer));

        // The whole-array forms still take every byte after a head was bound.
        store.SetStringBytes("whole", buffer);
        Assert.Equal(buffer, store.GetStored("whole")!.Bytes);
        // A length of zero still stores a value: GetStored returns an entry with no bytes, not
        // null.
        store.SetStringBytes("empty", buffer, 0);
        Assert.Empty(store.GetStored("empty")!.Bytes);
    }

    /// <summary>
    /// These names also select the damage in the switch and the expectations after it, so a changed
    /// name has to be changed in all those places.
    /// </summary>
    public static TheoryData<string> BadStores => new() { "random bytes", "a folder named prefs.db", "a damaged page", "a folder that cannot be made" };

    [Theory]
    [MemberData(nameof(BadStores))]
    public void A_bad_store_is_kept_aside_and_play_goes_on_with_what_still_reads(string how)
    {
        using var dir = new TempFolder();
        string folder = dir.Path;
        string db = dir.File(PreferenceStore.FileName);
        switch (how)
        {
            case "random bytes":
                // Repeatable bytes that do not form a SQLite header: they begin 0, 221, where a
                // database begins with the letters "SQLite".
                File.WriteAllBytes(db, Enumerable.Range(0, 9000).Select(i => (byte)(i * 7919 >> 3)).ToArray());
                break;
            case "a folder named prefs.db":
                // Puts a non-empty folder where the database file should be, so there is something
                // inside it to preserve.
                Directory.CreateDirectory(Path.Combine(db, "inside"));
                break;
            case "a damaged page":
                // Disposed before the damage is done, so both values are in the main file when
                // DamagePageOf searches it.
                using (var s = new PreferenceStore(folder))
                {
                    s.SetString("small", "kept");
                    s.SetString("big", "MARK" + new string('z', 20000));
                }

                DamagePageOf(db, "MARK");
                break;
            case "a folder that cannot be made":
                // A plain file stands where a parent folder is needed, so creating "sub" fails
                // whatever the user's permissions are.
                File.WriteAllText(dir.File("file"), "");
                folder = Path.Combine(dir.File("file"), "sub");
                break;
        }

        var opened = PreferenceStoreOpener.Open(folder);
        try
        {
            Assert.NotNull(opened.Problem);
            // Whatever was wrong, the store handed back must accept a write and read it back.
            opened.Store.SetInt("after", 1);
            Assert.Equal(1, opened.Store.GetInt("after"));
            Assert.Equal(how == "a folder that cannot be made", opened.IsTemporary);
            // Nothing could be set aside in this case, so the checks below do not apply. The
            // finally block still runs after the return.
            if (opened.IsTemporary)
            {
                Assert.Contains("will not be kept", opened.Problem, StringComparison.Ordinal);
                return;
            }

            // The bad file or folder is still there under a name of its own.
            Assert.Single(Directory.GetFileSystemEntries(folder, "prefs.db.*-*"), p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
            // The only case with rows left to rescue: the short value is carried over, and the one
            // whose page chain was broken is absent, not cut short.
            if (how == "a damaged page")
            {
                Assert.Equal("kept", opened.Store.GetString("small"));
                Assert.False(opened.Store.HasKey("big"));
            }
        }
        finally
        {
            // Closed first, so that no store is still open when the temporary folder is deleted.
            opened.Store.Dispose();
            if (opened.TemporaryFolder is { } t)
            {
                Directory.Delete(t, true);
            }
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_read_as_it_is_and_writes_again_once_it_can()
    {
        using var dir = new TempFolder();
        // Writes the value while the folder still accepts files, since nothing can be added after
        // the lock.
        using (var s = new PreferenceStore(dir.Path))
        {
            s.SetString("SaveData", "progress");
        }

        if (!ReadOnlyFolder.Lock(dir.Path))
        {
            Console.WriteLine("skipped: chattr cannot make a folder read-only here");
            return;
        }

        // Declared outside the try because the same store is used again after the folder is
        // unlocked.
        OpenedPreferences opened;
        try
        {
            opened = PreferenceStoreOpener.Open(dir.Path);
            Assert.True(opened.Store.IsReadOnly);
            Assert.Contains("cannot be written", opened.Problem, StringComparison.Ordinal);
            Assert.Equal("progress", opened.Store.GetString("SaveData"));
            // The store itself throws on a write, unlike the facade tested next.
            Assert.ThrowsAny<Exception>(() => opened.Store.SetString("SaveData", "lost"));
            Assert.False(opened.Store.TryBecomeWritable());

            // A lone write through the facade is logged and play goes on.
            PlayerPrefs.Store = opened.Store;
            try
            {
                PlayerPrefs.SetInt("FirstQuest", 1);
                Assert.Equal(0, PlayerPrefs.GetInt("FirstQuest"));
            }
            finally
            {
                PlayerPrefs.Store = null;
            }
        }
        finally
        {
            // Must run even when an assertion fails: files in an immutable folder cannot be
            // removed, so TempFolder could not clean up.
            ReadOnlyFolder.Unlock(dir.Path);
        }

        using (opened.Store)
        {
            // The store opened as read-only switches over in place, without being reopened.
            Assert.True(opened.Store.TryBecomeWritable());
            opened.Store.SetString("SaveData", "saved");
            Assert.Equal("saved", opened.Store.GetString("SaveData"));
        }
    }

    [Fact]
    public void A_data_folder_is_held_by_one_game_at_a_time()
    {
        using var dir = new TempFolder();
        using (DataFolderLock.Acquire(dir.Path))
        {
            // The lock excludes a second holder even within the same process.
            var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(dir.Path));
            Assert.Contains("already running with the data folder " + dir.Path, e.Message, StringComparison.Ordinal);
        }

        // Succeeds only because leaving the using block above released the lock.
        using var again = DataFolderLock.Acquire(dir.Path);
        Assert.NotNull(again);
    }
}
