using CandyTide.Core;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using CandyTide.Engine.Common;
using CandyTide.Engine.Replay;

namespace CandyTide.App;

/// <summary>
/// Keeps any error a player meets replayable: the session's tape is in memory from its first frame, and when an
/// error is logged the tape so far is written beside the log as a replay file, named in the error's own line. Later
/// errors of the session rewrite the same file (at most every <see cref="MinSecondsBetweenWrites"/> s, and once
/// more at the end). Only the newest <see cref="Keep"/> such files stay.
/// </summary>
public sealed class ErrorReplays : ILogSink
{
    public const int Keep = 5;

    public const double MinSecondsBetweenWrites = 10;

    public const string Prefix = "error-";

    private readonly SessionRecorder recorder;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<string> fromOtherThreads = new();
    private readonly string note;
    private long lastWrite;
    private bool pending;
    private bool writing;

    public ErrorReplays(SessionRecorder recorder, string folder, DateTime startUtc)
    {
        this.recorder = recorder;
        Path = System.IO.Path.Combine(folder, Prefix + startUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)
            + "-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ReplayFile.Extension);
        note = " [replay: " + Path + "]";
    }

    /// <summary>Where this session's errors are kept.</summary>
    public string Path { get; }

    /// <summary>The file was written at least once.</summary>
    public bool Written { get; private set; }

    /// <summary>What every error line ends with.</summary>
    public string Note => note;

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error || writing)
        {
            return;
        }

        message = message.Replace(note, string.Empty, StringComparison.Ordinal);

        if (Environment.CurrentManagedThreadId != mainThread)
        {
            // The tape is the main thread's: a worker's error joins it at the end of the frame.
            fromOtherThreads.Enqueue(message);
            return;
        }

        recorder.Error(message);
        pending = true;
        if (!Written || Stopwatch.GetElapsedTime(lastWrite).TotalSeconds >= MinSecondsBetweenWrites)
        {
            Save();
        }
    }

    /// <summary>Once a frame: takes in workers' errors and writes what waited for the pause between writes.</summary>
    public void FrameEnded()
    {
        while (fromOtherThreads.TryDequeue(out string? message))
        {
            recorder.Error(message);
            pending = true;
        }

        if (pending && (!Written || Stopwatch.GetElapsedTime(lastWrite).TotalSeconds >= MinSecondsBetweenWrites))
        {
            Save();
        }
    }

    /// <summary>At the end of the session: the file gets the whole session, if it was written at all.</summary>
    public void Finish()
    {
        FrameEnded();
        if (Written || pending)
        {
            Save();
        }
    }

    public void Dispose()
    {
    }

    private void Save()
    {
        pending = false;
        lastWrite = Stopwatch.GetTimestamp();
        writing = true;
        try
        {
            ReplayFile.Write(recorder.Recording, Path);
            if (!Written)
            {
                Written = true;
                Prune();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The replay of this session's errors could not be written to " + Path + ": " + e.Message);
        }
        finally
        {
            writing = false;
        }
    }

    private void Prune()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (folder is null)
        {
            return;
        }

        var files = Directory.GetFiles(folder, Prefix + "*" + ReplayFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (int i = 0; i < files.Length - Keep; i++)
        {
            if (files[i] != Path)
            {
                File.Delete(files[i]);
            }
        }
    }
}
