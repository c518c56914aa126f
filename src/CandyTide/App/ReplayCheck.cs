using CandyTide.Core;
using System.Globalization;
using System.Text;
using CandyTide.Engine.Common;
using CandyTide.Engine.Replay;

namespace CandyTide.App;

/// <summary>
/// What a replay finds: each recorded digest set beside its own at the same frame, the errors it logs beside the
/// recorded ones, and at the end the final state beside the recorded one, summed up in a one-line verdict.
/// </summary>
public sealed class ReplayCheck : ILogSink
{
    private readonly ReplayPlayer player;
    private readonly List<(int Frame, string Message)> errors = new();

    public ReplayCheck(ReplayPlayer player)
    {
        this.player = player;
    }

    public int DigestsCompared { get; private set; }

    /// <summary>The first frame whose digest differed from the recording's, -1 while none did.</summary>
    public int DivergedAt { get; private set; } = -1;

    public string? DivergedIn { get; private set; }

    /// <summary>The one-line JSON verdict, once the replay has finished.</summary>
    public string? Result { get; private set; }

    /// <summary>It ran every frame and ended as the recording did: every digest, the final state and the errors.</summary>
    public bool Matched { get; private set; }

    public void Compare(int frame, string recorded, string replayed)
    {
        DigestsCompared++;
        if (DivergedAt >= 0)
        {
            return;
        }

        string? diff = StateDigest.Compare(recorded, replayed);
        if (diff is not null)
        {
            DivergedAt = frame;
            DivergedIn = diff;
            Log.Warning("The replay diverged from its recording at frame " + frame + ": " + diff);
        }
    }

    /// <summary>Sets the final state beside the recorded one (when the replay ran to the end) and gives the verdict.</summary>
    public void Finish(string final)
    {
        var recording = player.Recording;
        int played = player.CurrentFrame + 1;
        bool stopped = played < recording.Frames;
        if (!stopped && recording.Final is { } recordedFinal)
        {
            Compare(played, recordedFinal, final);
        }

        var recordedErrors = new List<(int Frame, string Message)>();
        for (int i = 0; i < recording.Tape.Count; i++)
        {
            var e = recording.Tape[i];
            if (e.Kind == RecordKind.Error)
            {
                recordedErrors.Add((e.Frame, recording.Tape.Text(e)));
            }
        }

        bool sameErrors;
        lock (errors)
        {
            sameErrors = recordedErrors.SequenceEqual(errors);
        }

        Matched = !stopped && DivergedAt < 0 && sameErrors;
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder(256);
        s.Append("{\"replay\":\"").Append(stopped ? "stopped" : DivergedAt >= 0 ? "diverged" : sameErrors ? "same" : "other-errors").Append('"');
        s.Append(c, $",\"frames\":{played},\"recordedFrames\":{recording.Frames},\"digests\":{DigestsCompared}");
        s.Append(c, $",\"finalCompared\":{(!stopped && recording.Final is not null ? "true" : "false")}");
        s.Append(c, $",\"errorsRecorded\":{recordedErrors.Count},\"errorsReplayed\":{errors.Count}");
        if (recordedErrors.Count > 0)
        {
            s.Append(c, $",\"firstError\":{{\"frame\":{recordedErrors[0].Frame},\"message\":{ReplayFile.Quote(Shorten(recordedErrors[0].Message))}}}");
        }

        if (DivergedAt >= 0)
        {
            s.Append(c, $",\"divergedAt\":{DivergedAt},\"in\":{ReplayFile.Quote(Shorten(DivergedIn!))}");
        }

        Result = s.Append('}').ToString();
    }

    /// <summary>Notes the frame and text of each error the replay logs.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (errors)
            {
                errors.Add((Math.Max(0, player.CurrentFrame), message));
            }
        }
    }

    public void Dispose()
    {
    }

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "...";
}
