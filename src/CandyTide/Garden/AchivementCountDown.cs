namespace CandyTide.Garden;

/// <summary>Authored counters carried in every save.</summary>
public sealed class AchivementCountDown
{
    public List<int> CDCandy = new();
    public int CDWatchAds;
    public int CDChest;
    public int CDSkin;
    public int CDFlower;
}
