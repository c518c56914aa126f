using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>The ship parts of every map (the player's are copies) and the five of the current map.</summary>
public sealed class ShipModel
{
    public List<Ship> Ship_Defaults = new();
    public List<Ship> Ships = new();
    public Ship? ShipOnMap;
    public Ship? HookOnMap;
    public Ship? AnchorOnMap;
    public Ship? CrowNestOnMap;
    public Ship? TreePotOnMap;

    public Ship? FindShipByID(string? ID) => Find(Ships, ID);

    public Ship? GetElementInShip(ShipElementType _type) => _type switch
    {
        ShipElementType.Ship => ShipOnMap,
        ShipElementType.Hook => HookOnMap,
        ShipElementType.Anchor => AnchorOnMap,
        ShipElementType.CrowNest => CrowNestOnMap,
        ShipElementType.TreePot => TreePotOnMap,
        _ => null,
    };

    /// <summary>The player's parts become fresh copies of the given ones (saved parts, or the authored ones).</summary>
    public void LoadDataUser(List<Ship> _Ships)
    {
        var copies = new List<Ship>(_Ships.Count);
        foreach (var s in _Ships)
        {
            copies.Add(AddNewShip(s));
        }

        Ships = copies;
    }

    public Ship AddNewShip(Ship ship)
    {
        var copy = new Ship { ID = ship.ID, Name = ship.Name, Level = ship.Level, Type = ship.Type };
        foreach (var level in ship.Levels)
        {
            copy.Levels.Add(level.Copy());
        }

        return copy;
    }

    public void LoadDataMap(string IDShip, string IDHook, string IDAnchor, string IDCrowNest, string IDTreePot)
    {
        ShipOnMap = Find(Ships, IDShip);
        HookOnMap = Find(Ships, IDHook);
        AnchorOnMap = Find(Ships, IDAnchor);
        CrowNestOnMap = Find(Ships, IDCrowNest);
        TreePotOnMap = Find(Ships, IDTreePot);
    }

    /// <summary>The ship, crow nest and tree pot of this map at their highest levels earn the next map.</summary>
    public void CheckNextMap()
    {
        if (ShipOnMap is { IsAtHighestLevel: true } && CrowNestOnMap is { IsAtHighestLevel: true }
            && TreePotOnMap is { IsAtHighestLevel: true })
        {
            GameData.Instance?.mapModel.UnlockNextMap();
        }
    }

    /// <summary>
    /// Called when the upgrade screen closes. The player's level already lives in <see cref="Ships"/> (and the saved
    /// game); the authored defaults stay as authored, so a new game started later in the same run starts afresh.
    /// </summary>
    public void UpdateShip(Ship ship)
    {
    }

    private static Ship? Find(List<Ship> list, string? id)
    {
        foreach (var s in list)
        {
            if (string.Equals(s.ID, id, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }
}
