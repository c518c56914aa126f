using System.Text;

namespace CandyTide.Engine.Common;

/// <summary>
/// Appends log lines to <c>game.log</c> in a folder. When the next line would take the file past the size limit
/// the files shift (game.log becomes game.log.1, .1 becomes .2, ...) and the oldest is dropped. Each line goes
/// straight to the OS, so a crash loses nothing already logged. Thread-safe; Write never throws: if the disk fails,
/// file logging stops and says so once on standard error.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const string FileName = "game.log";

    public const long DefaultMaxBytes = 1024 * 1024;

    public const int DefaultKeep = 3;

    private readonly object gate = new();
    private readonly long maxBytes;
    private readonly int keep;
    private readonly LogLevel minimum;
    private FileStream? stream;
    private long length;
    private byte[] buffer = new byte[512];
    private bool stopped;
    private bool rotationOff;

    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep, LogLevel minimum = LogLevel.Info)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        this.maxBytes = maxBytes;
        this.keep = keep;
        this.minimum = minimum;
        try
        {
            Directory.CreateDirectory(folder);
            stream = Open();
        }
        catch (Exception e)
        {
            Stop(e);
        }
    }

    /// <summary>Full path of the current log file.</summary>
    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }

        lock (gate)
        {
            if (stopped || stream is null)
            {
                return;
            }

            try
            {
                string line = LogFormat.Line(level, message);
                int size = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
                if (buffer.Length < size)
                {
                    buffer = new byte[Math.Max(size, buffer.Length * 2)];
                }

                int n = Encoding.UTF8.GetBytes(line, buffer);
                buffer[n++] = (byte)'\n';
                if (!rotationOff && length > 0 && length + n > maxBytes)
                {
                    Rotate();
                }

                // Unbuffered stream: one write call hands the whole line to the OS.
                stream!.Write(buffer, 0, n);
                length += n;
            }
            catch (Exception e)
            {
                Stop(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            try
            {
                stream?.Dispose();
            }
            catch (IOException)
            {
                // Nothing is left to flush: every line was written through.
            }

            stream = null;
        }
    }

    private FileStream Open()
    {
        var s = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        length = s.Length;
        return s;
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        try
        {
            for (int i = keep - 1; i >= 1; i--)
            {
                string from = Path + "." + i;
                if (File.Exists(from))
                {
                    File.Move(from, Path + "." + (i + 1), overwrite: true);
                }
            }

            if (keep > 0)
            {
                File.Move(Path, Path + ".1", overwrite: true);
            }
            else
            {
                File.Delete(Path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something holds the files (a viewer on some systems): keep logging into the one file.
            rotationOff = true;
            Note("log rotation off: " + e.Message);
        }

        stream = Open();
    }

    private void Stop(Exception e)
    {
        stopped = true;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The disk already failed; nothing more to save.
        }

        stream = null;
        Note("log file " + Path + " stopped: " + e.Message);
    }

    private static void Note(string text)
    {
        try
        {
            Console.Error.WriteLine(LogFormat.Line(LogLevel.Warning, text));
        }
        catch (IOException)
        {
            // No standard error either; stay quiet.
        }
    }
}
