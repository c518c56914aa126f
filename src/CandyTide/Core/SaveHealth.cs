namespace CandyTide.Core;

/// <summary>
/// What the player should hear about their progress being kept: a store that could not be used as it is, a
/// saved game that could not be read, a save that failed and one that works again. The models report here; a
/// screen listens to <see cref="Noticed"/> and shows each notice once.
/// </summary>
public static class SaveHealth
{
    public const string SaveFailedText = "Your progress could not be saved. The game keeps trying.";
    public const string SavingAgainText = "Your progress is being saved again.";
    public const string TemporaryStoreText = "The game's data folder cannot be used: progress in this game will not be kept.";
    public const string ReadOnlyStoreText = "The game's data folder cannot be written: progress will not be saved.";
    public const string StoreRepairedText = "The saved data was damaged. Everything that could be read was kept.";
    public const string BackupLoadedText = "Your last save could not be read, so an earlier one was loaded.";
    public const string NewGameText = "Your saved game could not be read. It was kept aside and a new game started.";
    public const string CloudCopyText = "Your game was loaded from the cloud folder.";

    private static readonly List<string> Pending = new();

    static SaveHealth() => GameStatics.Register(Reset);

    /// <summary>A notice for the player. Notices raised before any screen listened wait in <see cref="TakePending"/>.</summary>
    public static event Action<string>? Noticed;

    /// <summary>Saves failed in a row since the last one that worked.</summary>
    public static int FailuresInRow { get; private set; }

    /// <summary>False while the game plays from a temporary store.</summary>
    public static bool ProgressKept { get; private set; } = true;

    /// <summary>The host could not use the store as it was; <paramref name="temporary"/> when nothing will be kept.</summary>
    public static void StoreProblem(bool temporary, bool readOnly)
    {
        ProgressKept = !temporary;
        Raise(temporary ? TemporaryStoreText : readOnly ? ReadOnlyStoreText : StoreRepairedText);
    }

    public static void SaveFailed()
    {
        FailuresInRow++;
        if (FailuresInRow == 1 && ProgressKept)
        {
            Raise(SaveFailedText);
        }
    }

    public static void SaveWorked()
    {
        if (FailuresInRow > 0)
        {
            FailuresInRow = 0;
            Raise(SavingAgainText);
        }
    }

    public static void BackupLoaded() => Raise(BackupLoadedText);

    public static void NewGameInstead() => Raise(NewGameText);

    public static void CloudCopyLoaded() => Raise(CloudCopyText);

    /// <summary>The notices no screen has shown yet, oldest first; the list is emptied.</summary>
    public static List<string> TakePending()
    {
        var taken = new List<string>(Pending);
        Pending.Clear();
        return taken;
    }

    internal static void Reset()
    {
        Noticed = null;
        Pending.Clear();
        FailuresInRow = 0;
        ProgressKept = true;
    }

    private static void Raise(string text)
    {
        if (Noticed is { } listeners)
        {
            listeners(text);
        }
        else
        {
            Pending.Add(text);
        }
    }
}
