namespace CandyTide.Core;

/// <summary>
/// The most recent entries of something the game reports (sounds asked for, advertising requests) for tests and the
/// player bot; it keeps at most a few thousand, so a long session does not grow it without end.
/// </summary>
public sealed class RecentLog<T> : List<T>
{
    public const int Keep = 4096;

    public new void Add(T item)
    {
        if (Count >= 2 * Keep)
        {
            RemoveRange(0, Count - Keep);
        }

        base.Add(item);
    }
}
