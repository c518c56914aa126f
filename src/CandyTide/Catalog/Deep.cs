namespace CandyTide.Catalog;

/// <summary>A depth band: where it lies and what lives in it.</summary>
public sealed class Deep
{
    public string ID = "";
    public int DeepMin;
    public int DeepMax;
    public int IndexInMap;
    public int Rates;
    public int Numbers;
    public List<DeepElement> deepElements = new();

    /// <summary>This dive's copies of the band's elements, row by row (the same record repeated).</summary>
    public List<Element> GetElements() => GetElements(new List<Element>());

    /// <summary>The same into <paramref name="list"/>, emptied first (a run fills the lists of the last one again).</summary>
    public List<Element> GetElements(List<Element> list)
    {
        list.Clear();
        foreach (var row in deepElements)
        {
            int n = row.GetNumberElementSpawn();
            var e = n > 0 ? row.GetElement() : null;
            for (int i = 0; i < n; i++)
            {
                list.Add(e!);
            }
        }

        return list;
    }
}
