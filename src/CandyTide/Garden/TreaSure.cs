using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Garden;

/// <summary>The treasure waiting to be opened; an empty ID means there is none.</summary>
public sealed class TreaSure
{
    public string ID = "";
    public int Time;
    public int RqmGem;
    public Chest chest = new();
    public string TimeStart = "";

    public void StartTreaSure() => TimeStart = DateTimeText.Format(WallClock.UtcNow);

    /// <summary>
    /// Seconds left before it opens for free: Time for every chest opened today, counted from its creation; 0 or
    /// less means it can be opened. A start that cannot be read counts as waited out.
    /// </summary>
    public int GetTime() =>
        DateTimeText.WholeSecondsSince(TimeStart) is { } elapsed ? (Time * Module.CountChestInDay) - elapsed : 0;
}
