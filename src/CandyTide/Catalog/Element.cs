/*
 * Holds one catchable item as plain data; Type decides which of IDCat, Chest or IDElementCat
 * AddNewElement copies.
 */
namespace CandyTide.Catalog;

/// <summary>Something the hook can catch.</summary>
public sealed class Element
{
    public string ID = "";
    public string Name = "";
    public int Coin;
    public int IndexInMap;
    public ElementType Type;
    public string IDElementCat = "";
    public string IDCat = "";
    public Chest Chest = new();
}
