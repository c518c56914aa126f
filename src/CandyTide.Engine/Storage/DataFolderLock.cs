namespace CandyTide.Engine.Storage;

/// <summary>
/// One game per data folder: a lock file held open for as long as the game runs. The lock is the file's
/// exclusive share (an advisory lock on Linux and macOS, a sharing lock on Windows), so it goes with the process,
/// whatever way that ends; the file itself stays and holds nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "candytide.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Takes the folder's lock. Throws <see cref="DataFolderInUseException"/> when another game holds it; returns
    /// null when the lock file cannot be made (a folder the game cannot write, where it cannot save either).
    /// </summary>
    public static DataFolderLock? Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None));
        }
        catch (IOException e) when (File.Exists(path) && e is not FileNotFoundException and not DirectoryNotFoundException && IsHeld(path))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Common.Log.Warning("The data folder lock " + path + " cannot be taken (" + e.Message + "); going on without it");
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // Opening for reading alone fails too while another process holds the lock; a file we may only read does not.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
