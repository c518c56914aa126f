namespace CandyTide.Services;

/// <summary>What a commit changes of the copy's metadata besides its data; the game sends an empty one.</summary>
public sealed class CloudMetadataUpdate
{
    public string Description { get; init; } = "";

    public byte[]? CoverImage { get; init; }

    public TimeSpan PlayedTime { get; init; }
}
