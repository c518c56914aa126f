using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Services;

namespace CandyTide.App;

/// <summary>The host's first steps that can meet a bad folder or a bad setting; each says clearly what it met.</summary>
internal static class HostStart
{
    public const string ClockVariable = "CANDYTIDE_CLOCK";

    public const string CloudVariable = "CANDYTIDE_CLOUD_DIR";

    /// <summary>The folder's lock; throws <see cref="DataFolderInUseException"/> when another game runs on it.</summary>
    public static DataFolderLock? LockFolder(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The store will say so and play from a temporary one; with no folder there is nothing to share.
            return null;
        }

        return DataFolderLock.Acquire(dataDir);
    }

    /// <summary>The clock of --clock or CANDYTIDE_CLOCK, else the system's; a text that is no date is said on stderr and in the log.</summary>
    public static IClock ChooseClock(GameOptions options)
    {
        string? text = options.Clock ?? Environment.GetEnvironmentVariable(ClockVariable);
        var chosen = WallClock.FromOverride(text, out string? problem);
        if (problem is not null)
        {
            // Warnings reach standard error too.
            Log.Warning(problem);
        }

        return chosen ?? new SystemClock();
    }

    /// <summary>The cloud folder of --cloud-dir or CANDYTIDE_CLOUD_DIR; with neither, nobody can sign in and the game plays from its own save.</summary>
    public static ICloudSaves ChooseCloud(GameOptions options)
    {
        string? dir = options.CloudDir ?? Environment.GetEnvironmentVariable(CloudVariable);
        return new CloudFolder(string.IsNullOrWhiteSpace(dir) ? null : dir);
    }

    public static OpenedPreferences OpenPrefs(string dataDir)
    {
        var opened = PreferenceStoreOpener.Open(dataDir);
        if (opened.Problem is not null)
        {
            Log.Warning(opened.Problem);
        }

        return opened;
    }

    public static void DeleteTemporary(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The temporary store " + folder + " could not be removed: " + e.Message);
        }
    }
}
