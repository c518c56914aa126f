namespace CandyTide.Services;

/// <summary>How a request to the cloud copy ended.</summary>
public enum CloudStatus
{
    Success = 0,

    /// <summary>No cloud is set, so nobody is signed in.</summary>
    NotSignedIn = 1,

    /// <summary>The place the copy lives cannot be reached (a folder that is missing or not mounted).</summary>
    Unreachable = 2,

    /// <summary>The copy there cannot be read (half a file, something else's file).</summary>
    Damaged = 3,

    /// <summary>Reading or writing failed (no room, no right to write, the disk).</summary>
    Failed = 4,
}
