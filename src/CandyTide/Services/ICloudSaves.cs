namespace CandyTide.Services;

/// <summary>Picks one of two versions of a cloud copy: its data as read from each.</summary>
public delegate void CloudConflictResolver(CloudConflict resolver, CloudMetadata original, byte[] originalData, CloudMetadata unmerged, byte[] unmergedData);

/// <summary>
/// A place the saved game is copied to and read back from: sign in, open a named copy (settling conflicts between
/// versions), read it, commit new data. Calls block; the game makes them off the main thread and takes each answer
/// on it. No call throws: a failure is an answer.
/// </summary>
public interface ICloudSaves
{
    /// <summary>Where the copy goes, for the player (a folder); null when no cloud is set.</summary>
    string? Where { get; }

    CloudAnswer Authenticate();

    CloudAnswer Open(string name, CloudConflictResolver resolve);

    CloudAnswer Read(CloudSavedGame game);

    CloudAnswer Commit(CloudSavedGame game, CloudMetadataUpdate update, byte[] data);
}
