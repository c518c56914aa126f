/*
 * Records scripted input frame by frame, writes the recording to text, reads it back and plays it,
 * comparing what the player gives with what the recorder saw. Record runs the script through a
 * SessionRecorder on a fake clock and notes the clock and a text form of the input after each
 * capture. The tests then hand the recording to a ReplayPlayer, directly or through ReplayFile.
 * Recorder and player must be called in the same order in each frame: BeginFrame, then Capture or
 * Next, then Reached. Other tests cover damaged files, digests and memory use.
 */
using System.Numerics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Tests.Replay;

/// <summary>What a recorder captures, a file keeps and a player gives back: the very same input, frame by frame.</summary>
public class TapeTests
{
    private static readonly DateTime Start = new(2027, 3, 10, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>A frame of scripted input: what the backend would have put into the state.</summary>
    private sealed record Step(float Dt, double Seconds, Action<InputState> Input, int Width = 540, int Height = 960);

    /// <summary>
    /// The seconds drive the clock and are independent of the frame time: the seventh step lets an
    /// hour pass in a frame of 1/60, so a player that summed frame times would show the wrong time.
    /// LeftShift is set again in each frame it stays down, and the last two steps carry a new
    /// screen size.
    /// </summary>
    private static readonly Step[] Script =
    {
        new(1f / 60f, 0.016, s => s.PointerPosition = new Vector2(10.5f, 20.25f)),
        new(1f / 60f, 0.017, s => { s.PointerDown = true; s.PointerHeld = true; }),
        new(0.033f, 0.033, s => { s.PointerHeld = true; s.PointerPosition = new Vector2(11, 22); }),

        // A press and its release in one frame, a wheel turn and typed text with quotes and an accent.
        new(0.1f, 0.5, s => { s.PointerDown = true; s.PointerUp = true; s.Wheel = -1.5f; s.Text.Append("a \"é\"\n"); }),
        new(1f / 60f, 0.016, s => s.SetKey(KeyCode.Escape, true)),
        new(1f / 60f, 0.016, s => { s.SetKey(KeyCode.Escape, false); s.SetKey(KeyCode.LeftShift, true); }),
        new(1f / 60f, 3600, s => { s.HasFocus = false; s.SetKey(KeyCode.LeftShift, true); }),
        new(1f / 60f, 0.016, s => { s.HasFocus = true; s.Resized = true; s.SetKey(KeyCode.LeftShift, true); }, 600, 1000),
        new(1f / 60f, 0.016, s => { s.CloseRequested = true; s.SetKey(KeyCode.LeftShift, true); }, 600, 1000),
    };

    [Fact]
    public void A_recorded_session_comes_back_from_its_file_as_the_same_input_clock_and_frame_times()
    {
        var (recording, recorded) = Record();
        recording.Recording.Final = "frame=9 x=1";
        var text = new StringWriter();
        ReplayFile.Write(recording.Recording, text);

        var read = ReplayFile.Read(new StringReader(text.ToString()));
        var again = new StringWriter();
        ReplayFile.Write(read, again);
        // Writing what was read must give the same text character by character, so a field lost or
        // rounded on the way shows up even if no assertion names it.
        Assert.Equal(text.ToString(), again.ToString());
        Assert.Equal(("SaveData", "string", "{\"a\": \"b c\"}"), (read.Header.Prefs[0].Key, read.Header.Prefs[0].Kind, read.Header.Prefs[0].Value));
        // Quotes and a line break inside the value show that the escaping holds in a format read
        // line by line.
        Assert.Equal(new KeyValuePair<string, string>("store", "{\"Rows\":[{\"ID\":\"T 1\"}]}\n"), Assert.Single(read.Header.Files));
        Assert.Equal(Script.Length, read.Frames);

        var player = new ReplayPlayer(read);
        var input = new InputState();
        for (int f = 0; f < Script.Length; f++)
        {
            input.BeginFrame();
            float dt = player.Next(input);
            var want = recorded[f];
            // Compared without a tolerance: the frame time must survive the file bit for bit.
            Assert.Equal(Script[f].Dt, dt);
            Assert.Equal(want.Utc, player.Clock.UtcNow);
            // The two hours are the fake clock's offset from UTC, which has to travel with the
            // recording.
            Assert.Equal(want.Utc + TimeSpan.FromHours(2), player.Clock.Now);
            Assert.Equal((Script[f].Width, Script[f].Height), (player.Width, player.Height));
            Assert.Equal(want.Text, Describe(input));
        }

        // The tape must end with the last scripted frame, neither earlier nor later.
        Assert.True(player.Finished);
    }

    [Fact]
    public void Outside_work_is_taken_in_the_recorded_frame_and_before_the_first_frame_at_once()
    {
        var (recorder, _) = Record(syncAt: 3);
        var player = new ReplayPlayer(recorder.Recording);
        // Before the first Next the answer is yes even though the work isn't ready.
        Assert.True(player.Reached("art", ready: false));
        var input = new InputState();
        for (int f = 0; f < Script.Length; f++)
        {
            player.Next(input);
            // The work is ready from frame 2, but the recording took it in frame 3, so frame 2
            // must still say no, and later frames say no again.
            Assert.Equal(f == 3, player.Reached("art", ready: f > 1));
        }
    }

    /// <summary>
    /// The rows break one thing each: the opening line, the version, a key name, a frame time, the
    /// quotes, a whole number, a kind of pref, a screen height out of range and a size without its
    /// height.
    /// </summary>
    [Theory]
    [InlineData("not a replay")]
    [InlineData("candytide-replay 2")]
    [InlineData("candytide-replay 1\ntape\n0 key Nope down")]
    [InlineData("candytide-replay 1\ntape\n0 dt fast")]
    [InlineData("candytide-replay 1\npref string \"k\" unquoted")]
    [InlineData("candytide-replay 1\npref int \"k\" \"many\"")]
    [InlineData("candytide-replay 1\npref blob \"k\" \"x\"")]
    [InlineData("candytide-replay 1\nscreen 540 99999999")]
    [InlineData("candytide-replay 1\ntape\n0 size 540")]
    public void A_damaged_file_is_refused_with_its_line(string text)
    {
        var e = Assert.Throws<FormatException>(() => ReplayFile.Read(new StringReader(text)));
        Assert.True(e.Message.Contains("line", StringComparison.Ordinal) || e.Message.Contains("replay", StringComparison.Ordinal), e.Message);
    }

    [Fact]
    public void Digests_that_differ_name_the_parts_with_both_values()
    {
        Assert.Null(StateDigest.Compare("frame=3 coins=10", "frame=3 coins=10"));
        // Parts that agree, such as frame=3, are left out, and a part present on one side shows
        // "(none)" for the other.
        Assert.Equal("coins 10 -> 12, /Ship (none) -> ab", StateDigest.Compare("frame=3 coins=10", "frame=3 coins=12 /Ship=ab"));
    }

    [Fact]
    public void Steady_play_adds_nothing_to_the_heap_but_a_new_chunk_now_and_then()
    {
        var recorder = new SessionRecorder(new SessionHeader { Width = 540, Height = 960 }, new RecordedClock(new SystemClock()));
        var input = new InputState();
        const int Frames = 40_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            // A pointer that moves every frame and a real clock: three entries a frame.
            input.BeginFrame();
            input.PointerPosition = new Vector2(f % 500, 300);
            // The frame time cycles through three values, so it differs from the one before in
            // each frame and can't be skipped as unchanged.
            recorder.Capture(input, 1f / 60f + (f % 3) * 1e-4f, 540, 960);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        long chunks = (recorder.Recording.Tape.Count / Tape.ChunkSize) + 1;
        // The budget is sixteen bytes for each entry of the chunks started, plus 4096 bytes for
        // everything else; an allocation made per frame would pass it within 40,000 frames.
        Assert.InRange(allocated, 0, (chunks * Tape.ChunkSize * 16) + 4096);
    }

    /// <summary>
    /// Runs the whole script and returns the recorder with what it saw in each frame. With the
    /// default of -1 the outside work is never ready, so no frame is marked for it.
    /// </summary>
    private static (SessionRecorder Recorder, List<(DateTime Utc, string Text)> Seen) Record(int syncAt = -1)
    {
        var source = new FakeClock(Start, TimeSpan.FromHours(2));
        var header = new SessionHeader { Seed = 5, Width = 540, Height = 960 };
        header.Prefs.Add(new PrefRow("SaveData", "string", "{\"a\": \"b c\"}"));
        header.Files.Add(new("store", "{\"Rows\":[{\"ID\":\"T 1\"}]}\n"));
        header.Options.Add(new("autoplay", "true"));
        var recorder = new SessionRecorder(header, new RecordedClock(source));
        var seen = new List<(DateTime, string)>();
        var input = new InputState();
        for (int f = 0; f < Script.Length; f++)
        {
            input.BeginFrame();
            Script[f].Input(input);
            source.AdvanceSeconds(Script[f].Seconds);
            recorder.Capture(input, Script[f].Dt, Script[f].Width, Script[f].Height);
            // Read after Capture and through the recorder's clock, so the noted time is the one
            // the recording holds for this frame.
            seen.Add((recorder.Clock.UtcNow, Describe(input)));
            recorder.Reached("art", ready: f == syncAt);
        }

        return (recorder, seen);
    }

    private static string Describe(InputState s)
    {
        // Lists just the keys with a flag set, marked v for down, ^ for up and _ for held, so a
        // key with all three reads "Escapev^_". A field left out here would go uncompared in the
        // playback test.
        var keys = string.Join(",", Enum.GetValues<KeyCode>().Where(k => s.IsDown(k) || s.IsUp(k) || s.IsHeld(k))
            .Select(k => k + (s.IsDown(k) ? "v" : "") + (s.IsUp(k) ? "^" : "") + (s.IsHeld(k) ? "_" : "")));
        return FormattableString.Invariant(
            $"{s.PointerPosition} {s.PointerDown} {s.PointerUp} {s.PointerHeld} {s.Wheel} [{s.Text}] {s.HasFocus} {s.CloseRequested} {s.Resized} {keys}");
    }
}
