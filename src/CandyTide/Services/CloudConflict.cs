namespace CandyTide.Services;

/// <summary>Two versions of one cloud copy; the game picks one with <see cref="ChooseMetadata"/>.</summary>
public sealed class CloudConflict
{
    public CloudConflict(CloudMetadata original, CloudMetadata unmerged)
    {
        Original = original;
        Unmerged = unmerged;
    }

    /// <summary>The newer version.</summary>
    public CloudMetadata Original { get; }

    /// <summary>The older one.</summary>
    public CloudMetadata Unmerged { get; }

    public CloudMetadata? Chosen { get; private set; }

    /// <summary>Keeps the version <paramref name="chosen"/> names (one of the two); the other is kept aside.</summary>
    public void ChooseMetadata(CloudMetadata chosen)
    {
        if (ReferenceEquals(chosen, Original) || ReferenceEquals(chosen, Unmerged))
        {
            Chosen = chosen;
        }
    }
}
