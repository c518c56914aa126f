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

    /// <summary>Seconds until it can be opened: the wait grows with the chests opened today; 0 or less means now.</summary>
    public int GetTime()
    {
        var start = DateTimeText.Parse(TimeStart) ?? WallClock.UtcNow;
        long elapsed = (long)Math.Floor((WallClock.UtcNow - start).TotalSeconds);
        long left = (long)Time * Module.CountChestInDay - elapsed;
        return (int)Math.Clamp(left, int.MinValue, int.MaxValue);
    }
}
