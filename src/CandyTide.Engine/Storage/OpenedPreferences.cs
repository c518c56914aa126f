namespace CandyTide.Engine.Storage;

/// <summary>The store the game plays from, and what was wrong on the way when something was.</summary>
public sealed class OpenedPreferences
{
    public OpenedPreferences(PreferenceStore store, string? problem = null, string? temporaryFolder = null)
    {
        Store = store;
        Problem = problem;
        TemporaryFolder = temporaryFolder;
    }

    public PreferenceStore Store { get; }

    /// <summary>One sentence for the player and the log; null when the store opened as it should.</summary>
    public string? Problem { get; }

    /// <summary>The throw-away folder of a store whose progress will not be kept; null for the real one.</summary>
    public string? TemporaryFolder { get; }

    public bool IsTemporary => TemporaryFolder is not null;
}
