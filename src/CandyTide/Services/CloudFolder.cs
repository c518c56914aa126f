using System.Globalization;
using CandyTide.Engine.Common;

namespace CandyTide.Services;

/// <summary>
/// The cloud copy kept in a folder that the player's own sync tool keeps in step between machines (a synced
/// directory, a network share). The copy is the file named after it; writes go to a temporary file that is flushed
/// and then renamed over it, so another machine never sees half a file. Copies a sync tool leaves beside it when two
/// machines wrote are versions in conflict: the two newest are settled by the game, the other one is moved into the
/// kept-aside folder, never deleted (see CloudFolder.Versions.cs).
/// </summary>
public sealed partial class CloudFolder : ICloudSaves
{
    private readonly Func<DateTime> utcNow;

    /// <param name="folder">The synced folder; null or empty for none (nobody can sign in).</param>
    /// <param name="utcNow">The time a commit stamps (the machine's clock when none).</param>
    public CloudFolder(string? folder, Func<DateTime>? utcNow = null)
    {
        Folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    public string? Folder { get; }

    public string? Where => Folder;

    /// <summary>The machine named in what it writes.</summary>
    public string Device { get; init; } = SafeMachineName();

    /// <summary>Runs once the new data is in its temporary file, before it replaces the copy (tests stop there, as a kill would).</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The folder versions that are not chosen go to.</summary>
    public static string KeptFolderName(string name) => name + "-kept";

    public CloudAnswer Authenticate()
    {
        if (Folder is null)
        {
            return CloudAnswer.Of(CloudCall.Authenticate, CloudStatus.NotSignedIn, "no cloud folder is set");
        }

        try
        {
            if (!Directory.Exists(Folder))
            {
                return CloudAnswer.Of(CloudCall.Authenticate, CloudStatus.Unreachable, "the cloud folder " + Folder + " does not exist (is it mounted?)");
            }
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return CloudAnswer.Of(CloudCall.Authenticate, CloudStatus.Unreachable, "the cloud folder " + Folder + " cannot be reached: " + e.Message);
        }

        return CloudAnswer.Of(CloudCall.Authenticate, CloudStatus.Success);
    }

    public CloudAnswer Open(string name, CloudConflictResolver resolve)
    {
        if (Folder is null)
        {
            return CloudAnswer.Of(CloudCall.Open, CloudStatus.NotSignedIn, "no cloud folder is set");
        }

        try
        {
            if (!Directory.Exists(Folder))
            {
                return CloudAnswer.Of(CloudCall.Open, CloudStatus.Unreachable, "the cloud folder " + Folder + " does not exist (is it mounted?)");
            }

            var chosen = Settle(name, resolve, out string notes);
            var game = chosen is null
                ? new CloudSavedGame { Name = name }
                : new CloudSavedGame { Name = name, Metadata = chosen.Metadata, Data = chosen.Data, OpenedDigest = chosen.Digest };
            return new CloudAnswer { Call = CloudCall.Open, Status = CloudStatus.Success, Game = game, Message = notes };
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            return CloudAnswer.Of(CloudCall.Open, CloudStatus.Failed, "the cloud copy in " + Folder + " could not be opened: " + e.Message);
        }
    }

    public CloudAnswer Read(CloudSavedGame game) =>
        new() { Call = CloudCall.Read, Status = CloudStatus.Success, Data = game.Data };

    public CloudAnswer Commit(CloudSavedGame game, CloudMetadataUpdate update, byte[] data)
    {
        if (Folder is null)
        {
            return CloudAnswer.Of(CloudCall.Commit, CloudStatus.NotSignedIn, "no cloud folder is set");
        }

        string path = Path.Combine(Folder, game.Name);
        string temp = Path.Combine(Folder, "." + game.Name + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        bool tempMade = false;
        try
        {
            if (!Directory.Exists(Folder))
            {
                return CloudAnswer.Of(CloudCall.Commit, CloudStatus.Unreachable, "the cloud folder " + Folder + " does not exist (is it mounted?)");
            }

            string notes = KeepUnseen(game, path);
            byte[] bytes = CloudEnvelope.Write(game.Name, data, update, utcNow(), Device);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                tempMade = true;
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            tempMade = false;
            return new CloudAnswer { Call = CloudCall.Commit, Status = CloudStatus.Success, Message = notes };
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            if (tempMade)
            {
                TryDelete(temp);
            }

            return CloudAnswer.Of(CloudCall.Commit, CloudStatus.Failed, "the cloud copy could not be written to " + Folder + " (" + e.Message + "); the copy there is as it was");
        }
    }

    internal static bool IsDiskTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Log.Warning("The temporary file " + path + " could not be removed: " + e.Message);
        }
    }

    private static string SafeMachineName()
    {
        try
        {
            return Environment.MachineName;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}
