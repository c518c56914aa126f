namespace CandyTide.Engine.Storage;

/// <summary>Finds the folder that holds the saved game, the preferences and the log.</summary>
public static class DataFolder
{
    public const string AppFolderName = "candytide";

    public const string EnvironmentVariable = "CANDYTIDE_DATA_DIR";

    /// <summary>The folder for this machine, created if missing. <paramref name="cliDir"/> is the value of --data-dir.</summary>
    public static string Resolve(string? cliDir)
    {
        string path = Locate(cliDir);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The folder for this machine, as a full path; nothing is created.</summary>
    public static string Locate(string? cliDir) => Locate(cliDir, Environment.GetEnvironmentVariable, CurrentPlatform(), UserHome());

    /// <summary>
    /// Pure lookup: the command line wins, then CANDYTIDE_DATA_DIR, then the platform's per-user data folder.
    /// Empty values count as unset. The result is a full path; nothing is created.
    /// </summary>
    public static string Locate(string? cliDir, Func<string, string?> getEnv, DataPlatform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(cliDir))
        {
            return Path.GetFullPath(cliDir);
        }

        string? fromEnv = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        switch (platform)
        {
            case DataPlatform.Windows:
                string? appData = getEnv("APPDATA");
                return Path.Combine(
                    string.IsNullOrWhiteSpace(appData) ? Path.Combine(RequireHome(home), "AppData", "Roaming") : appData,
                    AppFolderName);
            case DataPlatform.MacOS:
                return Path.Combine(RequireHome(home), "Library", "Application Support", AppFolderName);
            default:
                // A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored.
                string? xdg = getEnv("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
                {
                    return Path.Combine(xdg, AppFolderName);
                }

                return Path.Combine(RequireHome(home), ".local", "share", AppFolderName);
        }
    }

    public static DataPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return DataPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? DataPlatform.MacOS : DataPlatform.Linux;
    }

    private static string UserHome()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Environment.GetEnvironmentVariable("HOME") ?? "" : home;
    }

    private static string RequireHome(string home)
    {
        if (string.IsNullOrWhiteSpace(home))
        {
            throw new InvalidOperationException(
                "No home folder is known, so the data folder cannot be found; pass --data-dir or set " + EnvironmentVariable + ".");
        }

        return home;
    }
}
