/*
 * Keeps the authored elements and the subset for one map. LoadDataMap rebuilds that subset by
 * matching IndexInMap, and FindByID searches only there, so an identifier from another map gives
 * null. The subset shares its Element objects with the authored list.
 */
namespace CandyTide.Catalog;

/// <summary>Every catchable element; the current map's are in ElementsOnMap.</summary>
public sealed class ElementModel
{
    public List<Element> Element_Defaults = new();
    public List<Element> ElementsOnMap = new();
    public float ElementScale = 1f;

    public Element? FindByID(string? ID)
    {
        foreach (var e in ElementsOnMap)
        {
            if (string.Equals(e.ID, ID, StringComparison.Ordinal))
            {
                return e;
            }
        }

        return null;
    }

    public void LoadDataUser()
    {
    }

    public void LoadDataMap(int IndexMap)
    {
        ElementsOnMap = new List<Element>();
        foreach (var e in Element_Defaults)
        {
            if (e.IndexInMap == IndexMap)
            {
                ElementsOnMap.Add(e);
            }
        }
    }

    /// <summary>
    /// Copies the common fields, then just the one that belongs to the type: a Cat keeps IDCat but
    /// loses IDElementCat, and an x2 keeps none of the three. The chest is copied through
    /// Chest.Copy.
    /// </summary>
    public Element AddNewElement(Element element)
    {
        var copy = new Element
        {
            ID = element.ID,
            Name = element.Name,
            Coin = element.Coin,
            Type = element.Type,
            IndexInMap = element.IndexInMap,
        };
        switch (element.Type)
        {
            case ElementType.Cat:
                copy.IDCat = element.IDCat;
                break;
            case ElementType.Chest:
                copy.Chest = element.Chest.Copy();
                break;
            case ElementType.None:
                copy.IDElementCat = element.IDElementCat;
                break;
        }

        return copy;
    }
}
