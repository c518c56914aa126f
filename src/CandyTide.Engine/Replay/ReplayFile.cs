/*
 * Turns a SessionRecording into text and back. The path overloads deal with the file and its
 * compression, then hand a text stream to the TextWriter and TextReader overloads, which handle
 * the format itself. Write puts the header lines first, then the line "tape", the entries, and the
 * closing "frames" and "final" lines. Describe forms an entry's text and ReadEntry parses it, so
 * the two must agree on each word and its operands. No state is kept between calls, and a line
 * that cannot be read ends the whole read with a FormatException.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Replay;

/// <summary>
/// Reads and writes replay files: gzip-compressed UTF-8 lines, a header, then one line per entry in frame order
/// (docs/replay-format.md). Texts are JSON strings; floats are written so they read back to the same bits.
/// </summary>
public static class ReplayFile
{
    public const string Magic = "candytide-replay";

    /// <summary>
    /// Read accepts exactly this number, so raising it makes files written with the previous one
    /// unreadable.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// Neither added nor checked here: Read and Write take the path as the caller gives it.
    /// </summary>
    public const string Extension = ".ctreplay";

    /// <summary>The largest screen side a file may ask for.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// Keeps numbers and dates alike under any system locale; a culture with decimal commas would
    /// write 0.5 as 0,5.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static void Write(SessionRecording recording, string path)
    {
        // GetFullPath lets a bare file name resolve to the current directory; the result is null
        // only for a root path.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        // Written beside and moved over, so a crash while writing never leaves half a file under the name.
        string temp = path + ".part";
        // Disposal runs in reverse: the writer flushes into the gzip stream, which writes its
        // ending before the file closes. Encoding without a byte order mark and the fixed newline
        // give the same bytes on each platform.
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var zip = new GZipStream(file, CompressionLevel.Fastest))
        using (var w = new StreamWriter(zip, new UTF8Encoding(false)) { NewLine = "\n" })
        {
            Write(recording, w);
        }

        // Must stay after the using block, since only then is the compressed file complete and
        // closed. If writing throws, this is not reached and a previous file at the path stays as
        // it was.
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(SessionRecording recording, TextWriter w)
    {
        var h = recording.Header;
        w.WriteLine(Magic + " " + Version.ToString(C));
        w.WriteLine("build " + Quote(h.Build));
        w.WriteLine("seed " + h.Seed.ToString(C));
        // The "O" format keeps the time to the tick along with its kind. The offset is in ticks as
        // well, so two hours are written as 72000000000.
        w.WriteLine("clock " + h.ClockUtc.ToString("O", C) + " " + h.LocalOffset.Ticks.ToString(C));
        w.WriteLine("screen " + h.Width.ToString(C) + " " + h.Height.ToString(C));
        foreach (var (key, value) in h.Options)
        {
            // The key is written bare and Read cuts at the first space, so it must not contain
            // one. The same holds for the file names below; the values are quoted and may hold
            // anything.
            w.WriteLine("option " + key + " " + Quote(value));
        }

        foreach (var p in h.Prefs)
        {
            // The key is quoted here, unlike an option's, so it may contain spaces; Read needs
            // SplitQuoted to find where it ends.
            w.WriteLine("pref " + p.Kind + " " + Quote(p.Key) + " " + Quote(p.Value));
        }

        foreach (var (name, text) in h.Files)
        {
            w.WriteLine("file " + name + " " + Quote(text));
        }

        w.WriteLine("tape");
        var tape = recording.Tape;
        // Entries go out in the tape's own order, without sorting.
        for (int i = 0; i < tape.Count; i++)
        {
            var e = tape[i];
            w.Write(e.Frame.ToString(C));
            w.Write(' ');
            w.WriteLine(Describe(tape, e));
        }

        w.WriteLine("frames " + recording.Frames.ToString(C));
        // With no final text the line is left out, and Read then leaves Final untouched.
        if (recording.Final is { } final)
        {
            w.WriteLine("final " + Quote(final));
        }
    }

    public static SessionRecording Read(string path)
    {
        using var file = File.OpenRead(path);
        using var zip = new GZipStream(file, CompressionMode.Decompress);
        using var r = new StreamReader(zip, Encoding.UTF8);
        return Read(r);
    }

    public static SessionRecording Read(TextReader r)
    {
        string? first = r.ReadLine();
        // The space is part of the test, so a longer word that merely starts with the magic is
        // refused.
        if (first is null || !first.StartsWith(Magic + " ", StringComparison.Ordinal))
        {
            throw new FormatException("not a replay file");
        }

        int version = int.Parse(first.AsSpan(Magic.Length + 1), NumberStyles.Integer, C);
        if (version != Version)
        {
            throw new FormatException("replay format " + version + " is not known to this build (it reads " + Version + ")");
        }

        var header = new SessionHeader();
        var tape = new Tape();
        var recording = new SessionRecording(header, tape);
        int lineNo = 1;
        bool inTape = false;
        string? line;
        while ((line = r.ReadLine()) is not null)
        {
            lineNo++;
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                // Only entries start with a digit, and only after "tape". The closing "frames" and
                // "final" lines start with a letter and so still reach the switch below, while a
                // digit line before "tape" ends there as unknown.
                if (inTape && line[0] is >= '0' and <= '9')
                {
                    ReadEntry(tape, line);
                    continue;
                }

                var (word, rest) = Split(line);
                switch (word)
                {
                    case "build":
                        header.Build = Unquote(rest);
                        break;
                    case "seed":
                        header.Seed = int.Parse(rest, NumberStyles.Integer, C);
                        break;
                    case "clock":
                        var (at, offset) = Split(rest);
                        // RoundtripKind keeps a time ending in Z as UTC, so the conversion leaves
                        // it unchanged; a time with another offset is converted.
                        header.ClockUtc = DateTime.Parse(at, C, DateTimeStyles.RoundtripKind).ToUniversalTime();
                        header.LocalOffset = new TimeSpan(long.Parse(offset, NumberStyles.Integer, C));
                        break;
                    case "screen":
                        var (width, height) = Split(rest);
                        header.Width = int.Parse(width, NumberStyles.Integer, C);
                        header.Height = int.Parse(height, NumberStyles.Integer, C);
                        if (header.Width is < 1 or > MaxSide || header.Height is < 1 or > MaxSide)
                        {
                            throw new FormatException("a screen of " + header.Width + "x" + header.Height);
                        }

                        break;
                    case "option":
                        var (name, value) = Split(rest);
                        header.Options.Add(new(name, Unquote(value)));
                        break;
                    case "pref":
                        var (kind, kv) = Split(rest);
                        // Split would cut a key that contains a space, so the JSON reader finds
                        // the closing quote instead.
                        var (key, val) = SplitQuoted(kv);
                        header.Prefs.Add(CheckedPref(new PrefRow(key, kind, Unquote(val))));
                        break;
                    case "file":
                        var (file, content) = Split(rest);
                        header.Files.Add(new(file, Unquote(content)));
                        break;
                    case "tape":
                        inTape = true;
                        break;
                    case "frames":
                        recording.Frames = int.Parse(rest, NumberStyles.Integer, C);
                        break;
                    case "final":
                        recording.Final = Unquote(rest);
                        break;
                    default:
                        throw new FormatException("unknown line");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or JsonException or ArgumentException or IndexOutOfRangeException)
            {
                // Adds the line's number and start to the message and keeps the cause as inner
                // exception. Errors raised by ReadLine itself, such as damaged gzip data, arise
                // outside the try and pass through unwrapped.
                throw new FormatException("line " + lineNo + " of the replay cannot be read (" + e.Message + "): " + Shorten(line), e);
            }
        }

        return recording;
    }

    /// <summary>A preference whose kind is known and whose value reads as that kind.</summary>
    private static PrefRow CheckedPref(PrefRow row)
    {
        // Uses the same number styles as PrefsSnapshot.Write, so a malformed value is refused
        // while the file is read, with its line number, and not later when the store is being
        // filled. An "int" of 1.5 fails, for example.
        bool ok = row.Kind switch
        {
            "int" => int.TryParse(row.Value, NumberStyles.Integer, C, out _),
            "float" => row.Value == "NaN" || double.TryParse(row.Value, NumberStyles.Float, C, out _),
            "string" => true,
            _ => false,
        };
        return ok ? row : throw new FormatException("a preference " + row.Kind + " '" + row.Value + "'");
    }

    /// <summary>An entry as its line shows it, without the frame.</summary>
    public static string Describe(Tape tape, in RecordEntry e) => e.Kind switch
    {
        RecordKind.FrameTime => "dt " + e.Single.ToString("R", C),
        RecordKind.ClockStep => "step " + e.Value.ToString(C),
        RecordKind.LocalOffset => "offset " + e.Value.ToString(C),
        RecordKind.Pointer => "pointer " + e.Low.ToString("R", C) + " " + e.High.ToString("R", C),
        RecordKind.Button => "button" + Flags(e.Flags),
        RecordKind.Wheel => "wheel " + e.Single.ToString("R", C),
        RecordKind.Key => "key " + ((KeyCode)e.Code).ToString() + Flags(e.Flags),
        RecordKind.Text => "text " + Quote(tape.Text(e)),
        RecordKind.Focus => "focus " + e.Value.ToString(C),
        RecordKind.Size => "size " + e.LowInt.ToString(C) + " " + e.HighInt.ToString(C) + (e.Flags != 0 ? " resized" : string.Empty),
        RecordKind.Close => "close " + e.Value.ToString(C),
        RecordKind.Sync => "sync " + Quote(tape.Text(e)),
        RecordKind.Digest => "digest " + Quote(tape.Text(e)),
        RecordKind.Error => "error " + Quote(tape.Text(e)),
        _ => throw new InvalidOperationException("unknown entry kind " + e.Kind),
    };

    /// <summary>Flags of a button or key: 1 pressed this frame, 2 released this frame, 4 held.</summary>
    private static string Flags(short flags) =>
        ((flags & 1) != 0 ? " down" : string.Empty) + ((flags & 2) != 0 ? " up" : string.Empty) + ((flags & 4) != 0 ? " held" : string.Empty);

    /// <summary>
    /// Reverses Flags: "down held" gives 1 | 4 = 5, and an empty text gives 0. The order of the
    /// words does not matter.
    /// </summary>
    private static short ParseFlags(string text)
    {
        short flags = 0;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            flags |= word switch
            {
                "down" => (short)1,
                "up" => (short)2,
                "held" => (short)4,
                _ => throw new FormatException("unknown flag " + word),
            };
        }

        return flags;
    }

    /// <summary>
    /// Parses one tape line in the form Describe gives it, after the frame number. For "120 pointer
    /// 3.5 -2" the first Split yields frame 120, the second the kind "pointer" and the operands
    /// "3.5 -2". A new entry kind needs a case here as well as in Describe.
    /// </summary>
    private static void ReadEntry(Tape tape, string line)
    {
        var (frameText, body) = Split(line);
        int frame = int.Parse(frameText, NumberStyles.Integer, C);
        var (kind, rest) = Split(body);
        switch (kind)
        {
            case "dt":
                // The value holds the float's bit pattern, not a rounded number: 1 is stored as
                // 0x3F800000, and RecordEntry.Single turns it back.
                tape.Add(new RecordEntry(frame, RecordKind.FrameTime, 0, 0, RecordEntry.Bits(ParseFloat(rest))));
                break;
            case "step":
                tape.Add(new RecordEntry(frame, RecordKind.ClockStep, 0, 0, long.Parse(rest, NumberStyles.Integer, C)));
                break;
            case "offset":
                tape.Add(new RecordEntry(frame, RecordKind.LocalOffset, 0, 0, long.Parse(rest, NumberStyles.Integer, C)));
                break;
            case "pointer":
                var (x, y) = Split(rest);
                // x goes into the low half and y into the high half, matching the order in which
                // Describe prints Low and High.
                tape.Add(new RecordEntry(frame, RecordKind.Pointer, 0, 0, RecordEntry.Pack(ParseFloat(x), ParseFloat(y))));
                break;
            case "button":
                tape.Add(new RecordEntry(frame, RecordKind.Button, 0, ParseFlags(rest), 0));
                break;
            case "wheel":
                tape.Add(new RecordEntry(frame, RecordKind.Wheel, 0, 0, RecordEntry.Bits(ParseFloat(rest))));
                break;
            case "key":
                var (name, flags) = Split(rest);
                // TryParse also accepts plain numbers, even ones that no key has, so IsDefined is
                // needed to refuse those.
                if (!Enum.TryParse<KeyCode>(name, out var code) || !Enum.IsDefined(code))
                {
                    throw new FormatException("unknown key " + name);
                }

                tape.Add(new RecordEntry(frame, RecordKind.Key, (byte)code, ParseFlags(flags), 0));
                break;
            case "focus":
                tape.Add(new RecordEntry(frame, RecordKind.Focus, 0, 0, ParseBit(rest)));
                break;
            case "close":
                tape.Add(new RecordEntry(frame, RecordKind.Close, 0, 0, ParseBit(rest)));
                break;
            case "size":
                // "1280 720 resized" sets the flag to 1, and without the third word it is 0. Fewer
                // than two parts raises an IndexOutOfRangeException below, which Read reports as
                // an unreadable line.
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                short resized = (short)(parts.Length > 2 && parts[2] == "resized" ? 1 : 0);
                int w = int.Parse(parts[0], NumberStyles.Integer, C), h = int.Parse(parts[1], NumberStyles.Integer, C);
                // Same limits as the header's screen line, so a size change in mid-tape cannot
                // exceed them either.
                if (w is < 1 or > MaxSide || h is < 1 or > MaxSide)
                {
                    throw new FormatException("a screen of " + w + "x" + h);
                }

                tape.Add(new RecordEntry(frame, RecordKind.Size, 0, resized, RecordEntry.Pack(w, h)));
                break;
            case "text":
                // Texts are handed to the tape itself, as an entry has only a fixed-size value and
                // refers to its text by index.
                tape.AddText(frame, RecordKind.Text, Unquote(rest));
                break;
            case "sync":
                tape.AddText(frame, RecordKind.Sync, Unquote(rest));
                break;
            case "digest":
                tape.AddText(frame, RecordKind.Digest, Unquote(rest));
                break;
            case "error":
                tape.AddText(frame, RecordKind.Error, Unquote(rest));
                break;
            default:
                throw new FormatException("unknown entry " + kind);
        }
    }

    /// <summary>
    /// Compares the text and does not parse a number, so "01" or "2" is refused.
    /// </summary>
    private static int ParseBit(string text) => text switch
    {
        "0" => 0,
        "1" => 1,
        _ => throw new FormatException("expected 0 or 1, not " + text),
    };

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, C);

    /// <summary>
    /// Cuts at the first space only and drops it, leaving later spaces in the remainder. Without a
    /// space the whole text is the word, so "tape" gives an empty remainder.
    /// </summary>
    private static (string Word, string Remainder) Split(string text)
    {
        int space = text.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? (text, string.Empty) : (text[..space], text[(space + 1)..]);
    }

    /// <summary>A quoted text, then the rest of the line.</summary>
    private static (string Quoted, string Remainder) SplitQuoted(string text)
    {
        // AllowMultipleValues permits the second quoted text that follows the first on a
        // preference line.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { AllowMultipleValues = true });
        if (!reader.Read() || reader.TokenType != JsonTokenType.String)
        {
            throw new FormatException("expected a quoted text");
        }

        string value = reader.GetString()!;
        // BytesConsumed counts UTF-8 bytes while the string is indexed in chars, so it has to be
        // converted. For "é" "5" the first text takes 4 bytes but 3 chars, and the remainder after
        // trimming is "5" with its quotes.
        int consumed = Encoding.UTF8.GetCharCount(Encoding.UTF8.GetBytes(text), 0, (int)reader.BytesConsumed);
        return (value, text[consumed..].TrimStart(' '));
    }

    /// <summary>
    /// JSON escaping turns line breaks into \n, which keeps a text of several lines on the single
    /// line that Read expects.
    /// </summary>
    public static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>
    /// The JSON word null deserializes to a null reference without an error, hence the explicit
    /// throw. Malformed JSON raises a JsonException, which Read wraps.
    /// </summary>
    public static string Unquote(string text) =>
        JsonSerializer.Deserialize<string>(text) ?? throw new FormatException("expected a quoted text");

    /// <summary>
    /// Keeps error messages short, as a quoted file or digest can make a line very long: 121
    /// characters become the first 120 and three dots.
    /// </summary>
    private static string Shorten(string line) => line.Length <= 120 ? line : line[..120] + "...";
}
