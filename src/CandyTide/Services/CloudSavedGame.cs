namespace CandyTide.Services;

/// <summary>An opened cloud copy: its name and metadata, and the data read when it was opened.</summary>
public sealed class CloudSavedGame
{
    public string Name { get; init; } = "";

    public CloudMetadata? Metadata { get; init; }

    /// <summary>The data as opened; empty for a copy that does not exist yet.</summary>
    public byte[] Data { get; init; } = Array.Empty<byte>();

    /// <summary>The digest of the file as opened (the folder's own bookkeeping; empty when there was none).</summary>
    internal string OpenedDigest { get; init; } = "";
}
