namespace CandyTide.UI;

/// <summary>What a dragged image is, as the pot cell it is dropped on reads it.</summary>
public enum DropType
{
    Seed = 0,
    Water = 1,
    Harvest = 2,
    Catching = 3,
    Cancel = 4,
}
