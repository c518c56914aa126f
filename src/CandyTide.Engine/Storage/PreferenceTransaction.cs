namespace CandyTide.Engine.Storage;

/// <summary>A scope of preference writes that land together on <see cref="Commit"/>; disposing it uncommitted undoes them.</summary>
public sealed class PreferenceTransaction : IDisposable
{
    private readonly PreferenceStore store;
    private readonly int level;
    private bool finished;

    internal PreferenceTransaction(PreferenceStore store, int level)
    {
        this.store = store;
        this.level = level;
    }

    public void Commit()
    {
        if (finished || !store.IsOpen(level))
        {
            throw new InvalidOperationException("This preference transaction has already ended.");
        }

        store.CommitLevel(level);
        finished = true;
    }

    public void Dispose()
    {
        if (!finished)
        {
            finished = true;
            store.RollbackLevel(level);
        }
    }
}
