using CandyTide.Catalog;

namespace CandyTide.Garden;

/// <summary>The treasure waiting to be opened; an empty ID means there is none.</summary>
public sealed class TreaSure
{
    public string ID = "";
    public int Time;
    public int RqmGem;
    public Chest chest = new();
    public string TimeStart = "";
}
