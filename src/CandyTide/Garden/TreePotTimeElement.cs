namespace CandyTide.Garden;

/// <summary>Timing of one stage of one planting, drawn when the seed is planted.</summary>
public sealed class TreePotTimeElement
{
    public int TimeLife;
    public int TimeWater;
    public int TimeBug;
    public int TimeShowBug;
}
