namespace CandyTide.Engine.Replay;

/// <summary>
/// A session's entries in order, kept in fixed chunks so appending never copies what is there and steady play
/// allocates only a new chunk (16 KB) now and then. Texts (typing, names, digests, errors) sit in a side list.
/// </summary>
public sealed class Tape
{
    public const int ChunkSize = 1024;

    private readonly List<RecordEntry[]> chunks = new(256);
    private readonly List<string> texts = new();

    private long textBytes;

    public int Count { get; private set; }

    public int TextCount => texts.Count;

    public RecordEntry this[int index] => chunks[index / ChunkSize][index % ChunkSize];

    public void Add(in RecordEntry entry)
    {
        int chunk = Count / ChunkSize;
        if (chunk == chunks.Count)
        {
            chunks.Add(new RecordEntry[ChunkSize]);
        }

        chunks[chunk][Count % ChunkSize] = entry;
        Count++;
    }

    public void AddText(int frame, RecordKind kind, string text)
    {
        texts.Add(text);
        textBytes += 24 + 2L * text.Length;
        Add(new RecordEntry(frame, kind, 0, 0, texts.Count - 1));
    }

    public string Text(in RecordEntry entry) => texts[(int)entry.Value];

    /// <summary>Bytes held, for the memory cap.</summary>
    public long ApproximateBytes => ((long)chunks.Count * ChunkSize * 16) + textBytes;
}
