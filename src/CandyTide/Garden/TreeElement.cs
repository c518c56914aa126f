namespace CandyTide.Garden;

/// <summary>One growth stage; Time is the moment, counted from planting, at which the stage ends.</summary>
public sealed class TreeElement
{
    public string Name = "";
    public int Level;
    public int Rate;
    public int Time;
}
