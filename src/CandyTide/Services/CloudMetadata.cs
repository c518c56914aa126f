namespace CandyTide.Services;

/// <summary>What a cloud copy says about itself beside its data.</summary>
public sealed class CloudMetadata
{
    /// <summary>The file the version lies in (the copy's own name, or a copy a sync tool left beside it).</summary>
    public string FileName { get; init; } = "";

    /// <summary>When it was written (UTC, the writing machine's clock).</summary>
    public DateTime SavedAt { get; init; }

    /// <summary>The machine that wrote it.</summary>
    public string Device { get; init; } = "";

    public string Description { get; init; } = "";

    public TimeSpan PlayedTime { get; init; }

    /// <summary>Bytes of data.</summary>
    public int Length { get; init; }

    public override string ToString() => FileName + " (" + Length + " bytes, written " + SavedAt.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + (Device.Length > 0 ? " by " + Device : "") + ")";
}
