namespace CandyTide.Catalog;

/// <summary>One level of a ship part; each part type reads its own stat.</summary>
public sealed class ShipElement
{
    public int Level;
    public int Speed;
    public int Capacity;
    public int Deep;
    public int EyeRange;
    public int PlantSlot;
    public int CDPlant;
    public int RequirementCoin;

    public ShipElement Copy() => (ShipElement)MemberwiseClone();
}
