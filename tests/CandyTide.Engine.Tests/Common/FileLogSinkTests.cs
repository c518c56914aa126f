/*
 * Runs the file log sink against a temporary folder and reads the files back to check rotation,
 * appending, level filtering, concurrent writes and failure. Sinks are mostly disposed before the
 * files are read.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Tests.Storage;

namespace CandyTide.Engine.Tests.Common;

public class FileLogSinkTests
{
    // "yyyy-MM-dd HH:mm:ss.fff INFO " before the message.
    private const int Stamp = 29;

    /// <summary>
    /// Cuts the prefix by fixed length, so it suits INFO lines alone; a longer level name such as
    /// ERROR would shift the message.
    /// </summary>
    private static List<string> Messages(string file) =>
        File.ReadAllLines(file).Select(l => l[Stamp..]).ToList();

    [Fact]
    public void Lines_rotate_into_three_older_files_and_the_kept_ones_are_the_newest_without_gaps()
    {
        using var dir = new TempFolder();
        // A line takes 29 + 8 characters plus its line break, so at most 7 fit in 300 bytes. A
        // hundred lines need far more than four files, which forces the oldest to be dropped.
        const long max = 300;
        using (var sink = new FileLogSink(dir.Path, maxBytes: max))
        {
            for (int i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Info, "line " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
            }

            // Written through, not held back until disposal.
            Assert.EndsWith("line 099", File.ReadAllLines(sink.Path)[^1], StringComparison.Ordinal);
        }

        Assert.Equal(
            ["game.log", "game.log.1", "game.log.2", "game.log.3"],
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var kept = new List<string>();
        // Highest number first, because the largest suffix holds the oldest lines; joined this way
        // the messages read in writing order.
        foreach (var name in new[] { "game.log.3", "game.log.2", "game.log.1", "game.log" })
        {
            Assert.InRange(new FileInfo(dir.File(name)).Length, 1, max);
            kept.AddRange(Messages(dir.File(name)));
        }

        // The kept lines must be the tail of the sequence: with n kept, they run from 100 - n to
        // 99 without a hole.
        int first = 100 - kept.Count;
        Assert.Equal(Enumerable.Range(first, kept.Count).Select(i => "line " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)), kept);
    }

    [Fact]
    public void A_new_sink_appends_and_below_the_minimum_level_nothing_is_written()
    {
        using var dir = new TempFolder();
        using (var sink = new FileLogSink(dir.Path))
        {
            sink.Write(LogLevel.Error, "first run");
        }

        // Opens the same folder again; both lines surviving shows that the file was extended. A
        // message at the minimum level itself is written.
        using (var sink = new FileLogSink(dir.Path, minimum: LogLevel.Warning))
        {
            sink.Write(LogLevel.Info, "chatter");
            sink.Write(LogLevel.Warning, "second run");
        }

        var lines = File.ReadAllLines(dir.File("game.log"));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" ERROR first run", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" WARN second run", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Writers_on_many_threads_leave_every_line_whole()
    {
        using var dir = new TempFolder();
        // The limit is far above what 1600 short lines need, so no rotation moves lines out of
        // game.log.
        using (var sink = new FileLogSink(dir.Path, maxBytes: 1 << 30))
        {
            Parallel.For(0, 8, t =>
            {
                for (int i = 0; i < 200; i++)
                {
                    sink.Write(LogLevel.Info, "t" + t + " " + i + " " + new string('z', 50));
                }
            });
        }

        var messages = Messages(dir.File("game.log"));
        Assert.Equal(1600, messages.Count);
        // Thread and counter make each message unique, so this catches duplicates, while the
        // anchored pattern below catches lines mixed into one another.
        Assert.Equal(1600, messages.Distinct().Count());
        Assert.All(messages, m => Assert.Matches("^t[0-7] [0-9]+ z{50}$", m));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_stops_logging_without_throwing()
    {
        using var dir = new TempFolder();
        string notAFolder = dir.File("occupied");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        var stderr = new StringWriter();
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even when an assertion or the sink throws.
        var saved = Console.Error;
        Console.SetError(stderr);
        try
        {
            using var sink = new FileLogSink(notAFolder);
            sink.Write(LogLevel.Error, "lost, but the game goes on");
            sink.Write(LogLevel.Error, "lost as well");
            // The using declaration disposes the sink a second time at the end of the block, so
            // repeated disposal is exercised too.
            sink.Dispose();
            sink.Write(LogLevel.Error, "after disposal");
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Equal("a file where the folder should be", File.ReadAllText(notAFolder));
        // Two failed writes and one after disposal leave a single note: the failure is reported
        // once, not per message.
        var note = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("stopped", note, StringComparison.Ordinal);
    }
}
