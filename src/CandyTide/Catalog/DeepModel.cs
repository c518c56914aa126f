using CandyTide.Core;
using CandyTide.Engine.Common;

namespace CandyTide.Catalog;

/// <summary>The depth bands, the anchor colours and the spawn lists of the current dive.</summary>
public sealed class DeepModel
{
    public List<Deep> Deep_Defaults = new();
    public List<Deep> DeepsOnMap = new();
    public List<Color> Colors = new();
    public List<List<Element>> ElementsOnMap = new();

    public void LoadDataUser()
    {
    }

    public void LoadDataMap(int IndexMap)
    {
        DeepsOnMap = new List<Deep>();
        foreach (var d in Deep_Defaults)
        {
            if (d.IndexInMap == IndexMap)
            {
                // The band itself is added, not a copy, so a change made through DeepsOnMap also
                // changes the default.
                DeepsOnMap.Add(d);
            }
        }
    }

    public Deep? FindByID(string? ID)
    {
        foreach (var d in DeepsOnMap)
        {
            if (string.Equals(d.ID, ID, StringComparison.Ordinal))
            {
                return d;
            }
        }

        return null;
    }

    /// <summary>One spawn list per band the anchor reaches: a band starting at or below the reach is left out.</summary>
    public void GetAllElementOnMap()
    {
        // The lists of the last run are filled again rather than made anew.
        int kept = ElementsOnMap.Count;
        int used = 0;
        var anchor = GameData.Instance?.shipModel.AnchorOnMap;
        if (anchor is not null)
        {
            int reach = anchor.GetDeep();
            foreach (var band in DeepsOnMap)
            {
                if (band.DeepMin < reach)
                {
                    if (used < kept)
                    {
                        band.GetElements(ElementsOnMap[used]);
                    }
                    else
                    {
                        ElementsOnMap.Add(band.GetElements());
                    }

                    used++;
                }
            }
        }

        ElementsOnMap.RemoveRange(used, ElementsOnMap.Count - used);
    }

    public Deep AddNewDeep(Deep deep)
    {
        var copy = new Deep
        {
            ID = deep.ID,
            DeepMin = deep.DeepMin,
            DeepMax = deep.DeepMax,
            IndexInMap = deep.IndexInMap,
        };
        // Rows are rebuilt as new objects, so editing a row of the copy leaves the source band
        // alone.
        foreach (var row in deep.deepElements)
        {
            copy.deepElements.Add(new DeepElement { IDElement = row.IDElement, Number = row.Number, Rate = row.Rate, Type = row.Type });
        }

        return copy;
    }
}
