using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Loads atlas pages one at a time: a worker decodes the next waiting page into one buffer, reused for every page,
/// and <see cref="Pump"/> (main thread) uploads it with its mipmap levels, one page a call. A frame therefore spends
/// a copy on it, and memory holds one decoded page however many are loaded. Pages held in memory upload from there;
/// a backend that reads no pixels gets its pages at once, with nothing decoded. The buffer goes once nothing waits.
/// </summary>
public sealed class AtlasStreamer : IDisposable
{
    private readonly IBackend backend;
    private readonly List<AtlasPage> waiting = new();
    private byte[]? buffer;
    private Task? decoding;
    private AtlasPage? current;
    private int currentLevel;
    private bool dropCurrent;

    public AtlasStreamer(IBackend backend)
    {
        this.backend = backend;
    }

    /// <summary>Pages asked for and not yet resident.</summary>
    public int Waiting => waiting.Count + (current is null ? 0 : 1);

    public bool IsIdle => Waiting == 0;

    /// <summary>Pages made resident so far.</summary>
    public int Uploaded { get; private set; }

    /// <summary>The first mipmap level to upload (see <see cref="AtlasPage.ClampLevel"/>); pages asked for again are
    /// replaced when they are resident at another level.</summary>
    public int BaseLevel { get; set; }

    private bool Satisfied(AtlasPage page) => page.IsResident && page.ResidentLevel == page.ClampLevel(BaseLevel);

    /// <summary>Main thread: asks for a page (nothing happens if it is resident or already waiting).</summary>
    public void Enqueue(AtlasPage page)
    {
        if (Satisfied(page) || waiting.Contains(page))
        {
            return;
        }

        page.LoadFailed = false;

        if (ReferenceEquals(page, current))
        {
            dropCurrent = false;
            return;
        }

        waiting.Add(page);
        StartNext();
    }

    /// <summary>Main thread: no longer wants a page that has not been uploaded yet.</summary>
    public void Cancel(AtlasPage page)
    {
        waiting.Remove(page);
        if (ReferenceEquals(page, current))
        {
            dropCurrent = true;
        }
    }

    /// <summary>
    /// Main thread: uploads pages for up to <paramref name="budget"/>, waiting on the worker's next page while time is
    /// left (a page takes a few milliseconds to read and to upload, so a frame can take two or three); true when one
    /// was uploaded. At least the page decoded since the last call is uploaded, whatever the budget.
    /// </summary>
    public bool Pump(TimeSpan budget)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool any = Pump();
        while (!IsIdle)
        {
            var left = budget - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || decoding is not { } next)
            {
                break;
            }

            if (!next.IsCompleted)
            {
                try
                {
                    if (!next.Wait(left))
                    {
                        break;
                    }
                }
                catch (AggregateException)
                {
                    // The next Pump reports it.
                }
            }

            any |= Pump();
        }

        return any;
    }

    /// <summary>Main thread: uploads the page decoded since the last call, if any, and starts on the next; true when one was uploaded.</summary>
    public bool Pump()
    {
        if (!backend.ReadsTexturePixels)
        {
            bool any = waiting.Count > 0;
            foreach (var page in waiting)
            {
                page.MakeResident(backend, ReadOnlySpan<byte>.Empty, BaseLevel);
                Uploaded++;
            }

            waiting.Clear();
            return any;
        }

        bool uploaded = false;
        if (decoding is { IsCompleted: true } done)
        {
            var page = current!;
            current = null;
            decoding = null;
            if (done.IsFaulted)
            {
                page.LoadFailed = true;
                Log.Error("Atlas page " + page.Name + " could not be loaded: " + done.Exception!.GetBaseException().Message);
            }
            else if (!dropCurrent)
            {
                page.MakeResident(backend, buffer.AsSpan(0, page.BytesFrom(currentLevel)), currentLevel);
                Uploaded++;
                uploaded = true;
                if (!Satisfied(page))
                {
                    // The screen changed while it was read.
                    waiting.Add(page);
                }
            }

            dropCurrent = false;
        }

        if (!uploaded && decoding is null && waiting.Count > 0 && waiting[0].HasPixelsInMemory)
        {
            var page = waiting[0];
            waiting.RemoveAt(0);
            page.MakeResident(backend, ReadOnlySpan<byte>.Empty, BaseLevel);
            Uploaded++;
            uploaded = true;
        }

        StartNext();
        if (IsIdle)
        {
            buffer = null;
        }

        return uploaded;
    }

    /// <summary>Main thread: loads everything asked for now.</summary>
    public void Finish()
    {
        while (!IsIdle)
        {
            try
            {
                decoding?.Wait();
            }
            catch (AggregateException)
            {
                // Pump reports it.
            }

            Pump();
        }
    }

    public void Dispose()
    {
        try
        {
            decoding?.Wait();
        }
        catch (AggregateException)
        {
        }

        waiting.Clear();
        current = null;
        decoding = null;
        buffer = null;
    }

    private void StartNext()
    {
        if (decoding is not null || waiting.Count == 0 || !backend.ReadsTexturePixels)
        {
            return;
        }

        // In-memory pages need no decoding: Pump uploads them from where they are.
        if (waiting[0].HasPixelsInMemory)
        {
            return;
        }

        var page = waiting[0];
        waiting.RemoveAt(0);
        current = page;
        int level = currentLevel = BaseLevel;
        int need = page.BytesFrom(level);
        foreach (var p in waiting)
        {
            need = Math.Max(need, p.BytesFrom(level));
        }

        if (buffer is null || buffer.Length < need)
        {
            buffer = null;
            buffer = GC.AllocateUninitializedArray<byte>(need);
        }

        var into = buffer;
        decoding = Task.Run(() => Decode(page, into, level));
    }

    private static void Decode(AtlasPage page, byte[] into, int level)
    {
        try
        {
            page.Decode(into, level);
        }
        catch (IOException e) when (page.Owner is not null)
        {
            // A damaged cache: build the page's atlas again (the same inputs pack the same way) and read it from there.
            Log.Warning("Atlas page " + page.Name + " is damaged (" + e.Message + "); building its atlas again");
            page.Owner.Rebuild();
            page.Decode(into, level);
        }
    }
}
