using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>The maps in travel order and the index of the current one.</summary>
public sealed class MapModel
{
    public List<Map> Map_Defaults = new();
    public List<Map> Maps = new();
    public int MapNow;

    public Map? Current => MapNow >= 0 && MapNow < Maps.Count ? Maps[MapNow] : null;

    /// <summary>A map was earned; it waits for its reveal on the map screen (the main screen's map button shows it).</summary>
    public event Action<Map>? MapEarned;

    public void LoadDataUser(int _MapNow, List<Map>? Map)
    {
        MapNow = _MapNow;
        if (Map is not null)
        {
            Maps = Map;
        }
        else
        {
            Maps = Map_Defaults;
            if (Maps.Count > 0)
            {
                Maps[0].Unlock = true;
            }
        }

        // MapNow must be a valid index here, and GameData.Instance must be set, because
        // ChangeUlitGame throws without it.
        Maps[MapNow].ChangeUlitGame();
    }

    public void ChangeUlitMap(int index)
    {
        MapNow = index;
        Maps[MapNow].ChangeUlitGame();
    }

    public Map? FindMapByID(string? ID)
    {
        foreach (var m in Maps)
        {
            if (string.Equals(m.ID, ID, StringComparison.Ordinal))
            {
                return m;
            }
        }

        return null;
    }

    public List<Map> FindAllMapUnlock()
    {
        var result = new List<Map>();
        foreach (var m in Maps)
        {
            if (m.Unlock)
            {
                result.Add(m);
            }
        }

        return result;
    }

    public void UnlockMapByID(string? ID) => FindMapByID(ID)?.UnlockMap();

    internal void RaiseMapEarned(Map map) => MapEarned?.Invoke(map);

    /// <summary>Earns the first locked map when the map before it has its ship, crow nest and tree pot maxed.</summary>
    public void UnlockNextMap()
    {
        Map? next = null;
        foreach (var m in Maps)
        {
            if (!m.Unlock)
            {
                next = m;
                break;
            }
        }

        // IndexMap counts from 1 here: a next map with IndexMap 3 gives index 1, the second map.
        // IndexMap 1 gives -1, so a first map has nothing to be earned from.
        int previousIndex = next is null ? -1 : next.IndexMap - 2;
        if (next is null || previousIndex < 0 || previousIndex >= Maps.Count)
        {
            return;
        }

        var previous = Maps[previousIndex];
        var ships = GameData.Instance?.shipModel;
        if (ships is null)
        {
            return;
        }

        // A part that is not found fails its pattern, so it blocks the unlock just as an
        // unfinished one does.
        if (ships.FindShipByID(previous.IDShip) is { IsAtHighestLevel: true }
            && ships.FindShipByID(previous.IDCrowNest) is { IsAtHighestLevel: true }
            && ships.FindShipByID(previous.IDTreePot) is { IsAtHighestLevel: true })
        {
            next.UnlockMap();
        }
    }
}
