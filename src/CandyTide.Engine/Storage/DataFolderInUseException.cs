/*
 * Signals that DataFolderLock.Acquire found the lock file held, unlike an unwritable folder, for
 * which it returns null.
 */
namespace CandyTide.Engine.Storage;

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string folder)
        : base("Candy Tide is already running with the data folder " + folder + ". Close that game first, or start this one with another --data-dir.")
    {
        Folder = folder;
    }

    /// <summary>
    /// The path just as Acquire received it, without the lock file's name.
    /// </summary>
    public string Folder { get; }
}
