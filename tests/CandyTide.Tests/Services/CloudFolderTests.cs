/*
 * Runs CloudFolder against a real temporary directory: versions are written straight to disk,
 * opened through a conflict resolver, committed, and often read back by a second CloudFolder so
 * that the answer comes from the files and not from memory. The resolver is the game's own,
 * PlayGamesScript.ResolveConflict, reached through Newest. xUnit builds a new instance for each
 * test case, so each has its own directory, deleted again by Dispose. The tests of the resolver,
 * of JsonUtil and of CloudAnswer's text form work in memory and need nothing from the folder.
 */
using System.Text;
using CandyTide.Services;

namespace CandyTide.Tests.Services;

/// <summary>The cloud folder on its own: versions in conflict, writes cut short, files that are no copy, a folder that is gone.</summary>
public sealed class CloudFolderTests : IDisposable
{
    /// <summary>
    /// Save times and injected clocks are offsets from this fixed UTC moment, so which version is
    /// newest does not depend on the machine's clock.
    /// </summary>
    private static readonly DateTime T = new(2027, 3, 10, 9, 30, 0, DateTimeKind.Utc);
    private readonly string dir = Directory.CreateTempSubdirectory("ct-cloud-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Writes past CloudFolder, as a sync tool dropping a file would. The envelope carries
    /// SAVE_NAME whatever the file is called, so a conflicted copy differs from the main one in its
    /// file name, data and time only.
    /// </summary>
    private void Put(string file, string data, DateTime savedAt) =>
        File.WriteAllBytes(Path.Combine(dir, file), CloudEnvelope.Write(PlayGamesScript.SAVE_NAME, Bytes(data), new CloudMetadataUpdate(), savedAt, "test"));

    /// <summary>
    /// For answers that carry a game; check the status first where a failure is possible.
    /// </summary>
    private static string Text(CloudAnswer a) => Encoding.UTF8.GetString(a.Game!.Data);

    /// <summary>
    /// The verdict is not returned: the resolver leaves it in the conflict object, where Chosen
    /// shows it.
    /// </summary>
    private static void Newest(CloudConflict r, CloudMetadata first, byte[] d1, CloudMetadata second, byte[] d2) => PlayGamesScript.ResolveConflict(r, first, d1, second, d2);

    [Fact]
    public void Two_versions_go_to_the_resolver_newest_first_the_one_kept_becomes_the_copy_and_the_other_is_moved_aside()
    {
        // The three times are 08:30, 09:30 and 09:30 the day before. The main file is deliberately
        // not the newest, so the winner has to come from a conflicted copy and take over the plain
        // name.
        Put("gameSave", "old", T.AddHours(-1));
        Put("gameSave.sync-conflict-20270310-093000-ABCDEFG", "new", T);
        Put("gameSave (conflicted copy 2027-03-09)", "oldest", T.AddDays(-1));
        var cloud = new CloudFolder(dir, () => T);
        var seen = new List<(string First, string Second)>();

        // The resolver is called once per pair, and the winner goes on to the next pair: "new"
        // beats "old", then meets "oldest". Three versions therefore give two calls.
        var answer = cloud.Open("gameSave", (r, a, da, b, db) =>
        {
            seen.Add((Encoding.UTF8.GetString(da), Encoding.UTF8.GetString(db)));
            Newest(r, a, da, b, db);
        });

        Assert.True(answer.IsSuccess, answer.Message);
        Assert.Equal("new", Text(answer));
        Assert.Equal(new[] { ("new", "old"), ("new", "oldest") }, seen);
        // GetFiles does not descend into subfolders, so the folder of kept versions is not counted
        // here.
        Assert.Equal(new[] { "gameSave" }, Directory.GetFiles(dir).Select(Path.GetFileName));
        // Sorting makes the two names predictable. The conflicted copy keeps its own name, while
        // the displaced main file gets something appended after "gameSave.", since the winner now
        // holds the plain name.
        var kept = Directory.GetFiles(Path.Combine(dir, CloudFolder.KeptFolderName("gameSave"))).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(2, kept.Count);
        Assert.StartsWith("gameSave (conflicted copy", kept[0], StringComparison.Ordinal);
        Assert.StartsWith("gameSave.", kept[1], StringComparison.Ordinal);
        // A fresh instance finds the settled copy on disk, with no conflict left over.
        Assert.Equal("new", Text(new CloudFolder(dir).Open("gameSave", Newest)));
    }

    /// <summary>
    /// An empty text stands for a version with no bytes. Where neither side holds myKey the two
    /// tie, and the first stays. 1,2 against 1,3 is decided by the second number; 4 against 3,9
    /// goes to the first although the other array is longer and its sum is larger.
    /// </summary>
    [Theory]
    [InlineData("", "{\"x\":1}", "second")]
    [InlineData("{\"a\":1}", "{\"b\":2}", "first")]
    [InlineData("{\"myKey\":[\"1\",\"2\"]}", "{\"myKey\":[\"1\",\"3\"]}", "second")]
    [InlineData("{\"myKey\":[\"4\"]}", "{\"myKey\":[\"3\",\"9\"]}", "first")]
    [InlineData("{\"myKey\":[\"1\"]}", "{\"myKey\":[\"1\"]}", "first")]
    public void The_resolver_takes_the_second_when_the_first_is_empty_else_the_larger_myKey_the_first_on_a_tie(string first, string second, string expected)
    {
        var a = new CloudMetadata { FileName = "a" };
        var b = new CloudMetadata { FileName = "b" };
        var conflict = new CloudConflict(a, b);
        Newest(conflict, a, Bytes(first), b, Bytes(second));
        // Compared by reference: Chosen has to be one of the two metadata objects handed in, not
        // an equal one.
        Assert.Same(expected == "first" ? a : b, conflict.Chosen);
    }

    [Fact]
    public void JsonUtil_writes_an_array_of_texts_and_reads_it_back_and_reads_nothing_from_what_holds_none()
    {
        // Numbers are stored as quoted texts, so the reader needs a parser for the element type,
        // here int.Parse.
        string json = JsonUtil.CollectionToJsonString(new[] { 3, -1, 20 }, "myKey");
        Assert.Equal("{\"myKey\":[\"3\",\"-1\",\"20\"]}", json);
        Assert.Equal(new[] { 3, -1, 20 }, JsonUtil.JsonStringToArray(json, "myKey", int.Parse));
        // A missing key, a text that is not JSON and an element the parser rejects each give an
        // empty result instead of an exception, so a caller cannot tell them apart.
        Assert.Empty(JsonUtil.JsonStringToArray("{\"user_Data\":{}}", "myKey", int.Parse));
        Assert.Empty(JsonUtil.JsonStringToArray("not json", "myKey", int.Parse));
        Assert.Empty(JsonUtil.JsonStringToArray("{\"myKey\":[\"x\"]}", "myKey", int.Parse));
    }

    [Fact]
    public void A_write_cut_short_before_it_replaces_the_copy_leaves_the_old_copy_whole_and_the_next_opening_reads_it()
    {
        Put("gameSave", "before", T);
        // Taken as raw bytes, so the later comparison covers the whole envelope and not just the
        // data inside it.
        byte[] before = File.ReadAllBytes(Path.Combine(dir, "gameSave"));
        // BeforeReplace runs once the temporary file is written and before it takes the copy's
        // name. An exception thrown there ends Commit at that point, as a kill would.
        var cloud = new CloudFolder(dir, () => T.AddMinutes(5))
        {
            BeforeReplace = _ => throw new OperationCanceledException("the process was killed here"),
        };
        var game = cloud.Open("gameSave", Newest).Game!;

        // This exception has to travel out of Commit. A write the disk refuses is different: it
        // comes back as a Failed answer.
        Assert.Throws<OperationCanceledException>(() => cloud.Commit(game, new CloudMetadataUpdate(), Bytes(new string('x', 200_000))));

        // The temporary file is where the kill left it; the copy and what the next start reads are the old ones.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(dir, "gameSave")));
        Assert.Single(Directory.GetFiles(dir, ".gameSave.*.tmp"));
        var again = new CloudFolder(dir).Open("gameSave", Newest);
        Assert.Equal("before", Text(again));
        // No folder of kept versions means the opening took the leftover temporary file neither
        // for a rival version nor for a damaged copy.
        Assert.False(Directory.Exists(Path.Combine(dir, CloudFolder.KeptFolderName("gameSave"))));

        // A whole write replaces it in one rename.
        Assert.True(new CloudFolder(dir, () => T.AddMinutes(6)).Commit(again.Game!, new CloudMetadataUpdate(), Bytes("after")).IsSuccess);
        Assert.Equal("after", Text(new CloudFolder(dir).Open("gameSave", Newest)));
    }

    [Fact]
    public void A_file_that_is_no_copy_is_kept_aside_once_and_read_as_no_copy_and_a_version_written_since_the_opening_is_kept_too()
    {
        // Text that breaks off in the middle, with no envelope around it.
        File.WriteAllText(Path.Combine(dir, "gameSave"), "{\"half\": \"a saved ga");
        var cloud = new CloudFolder(dir, () => T);

        var first = cloud.Open("gameSave", Newest);
        // An unusable file still opens successfully, with empty data, so the game can go on as if
        // nothing had been saved; only the message tells the difference.
        Assert.True(first.IsSuccess);
        Assert.Empty(first.Game!.Data);
        Assert.Contains("cannot be used", first.Message, StringComparison.Ordinal);
        // Opening again over the same bad file must not keep it a second time: the count below
        // stays at one.
        cloud.Open("gameSave", Newest);
        string kept = Path.Combine(dir, CloudFolder.KeptFolderName("gameSave"));
        Assert.Single(Directory.GetFiles(kept));

        // Another machine's copy lands between this opening and its commit: it is kept before being replaced.
        var game = cloud.Open("gameSave", Newest).Game!;
        Put("gameSave", "theirs", T.AddMinutes(1));
        var written = cloud.Commit(game, new CloudMetadataUpdate(), Bytes("mine"));
        Assert.True(written.IsSuccess);
        Assert.Contains("changed since it was read", written.Message, StringComparison.Ordinal);
        // One is the unreadable file from the start, the other is "theirs".
        Assert.Equal(2, Directory.GetFiles(kept).Length);
        Assert.Equal("mine", Text(cloud.Open("gameSave", Newest)));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_a_failed_answer_that_names_the_folder_and_leaves_no_temporary_file()
    {
        // Something that is not a file holds the copy's name: the rename over it fails as a full or locked disk would.
        Directory.CreateDirectory(Path.Combine(dir, "gameSave"));
        // The saved game is made by hand because no opening comes first: the name alone is enough
        // for Commit to reach the rename.
        var written = new CloudFolder(dir).Commit(new CloudSavedGame { Name = "gameSave" }, new CloudMetadataUpdate(), Bytes("mine"));
        Assert.Equal(CloudStatus.Failed, written.Status);
        Assert.Contains(dir, written.Message, StringComparison.Ordinal);
        // GetFiles leaves out directories, so the one holding the copy's name does not count and a
        // leftover temporary file would.
        Assert.Empty(Directory.GetFiles(dir));
        Assert.True(Directory.Exists(Path.Combine(dir, "gameSave")));
    }

    [Fact]
    public void Without_a_folder_nobody_signs_in_and_a_folder_that_is_gone_is_unreachable_for_every_request()
    {
        Assert.Equal(CloudStatus.NotSignedIn, new CloudFolder(null).Authenticate().Status);
        // A blank path is treated like no path at all.
        Assert.Null(new CloudFolder("  ").Where);

        string gone = Path.Combine(dir, "unmounted");
        var cloud = new CloudFolder(gone);
        var signIn = cloud.Authenticate();
        Assert.Equal(CloudStatus.Unreachable, signIn.Status);
        Assert.Contains(gone, signIn.Message, StringComparison.Ordinal);
        Assert.Equal(CloudStatus.Unreachable, cloud.Open("gameSave", Newest).Status);
        Assert.Equal(CloudStatus.Unreachable, cloud.Commit(new CloudSavedGame { Name = "gameSave" }, new CloudMetadataUpdate(), Bytes("x")).Status);
        // None of the three requests creates the missing folder. If one did, an unmounted drive
        // would be replaced by a local directory and the saves would seem to have reached the
        // cloud.
        Assert.False(Directory.Exists(gone));
    }

    [Fact]
    public void A_cloud_answer_reads_back_from_its_text_as_a_tape_keeps_it()
    {
        // The é takes two bytes in UTF-8, so comparing bytes shows whether the text form keeps
        // data beyond ASCII intact.
        var read = new CloudAnswer { Call = CloudCall.Read, Status = CloudStatus.Success, Data = Bytes("{\"é\":1}") };
        var back = CloudAnswer.FromText(read.ToText());
        Assert.Equal((CloudCall.Read, CloudStatus.Success), (back.Call, back.Status));
        Assert.Equal(read.Data, back.Data);
        var opened = CloudAnswer.FromText(new CloudAnswer { Call = CloudCall.Open, Status = CloudStatus.Success, Game = new CloudSavedGame { Name = "gameSave" } }.ToText());
        Assert.Equal("gameSave", opened.Game!.Name);
        // A call name that is not known is refused with an exception and does not fall back to
        // some default call.
        Assert.Throws<FormatException>(() => CloudAnswer.FromText("{\"call\":\"Delete\",\"status\":0}"));
    }
}
