using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>A sea map and the catalogue entries that belong to it.</summary>
public sealed class Map
{
    public string ID = "";
    public string Name = "";
    public int IndexMap;
    public List<string> IDSkins = new();
    public List<string> IDCats = new();
    public List<string> IDInventorySeeds = new();
    public List<string> IDElements = new();
    public List<string> IDFlowers = new();
    public List<string> IDDeeps = new();
    public List<string> IDTrees = new();
    public bool Unlock;
    public bool Unlocking;
    public string IDShip = "";
    public string IDHook = "";
    public string IDAnchor = "";
    public string IDTreePot = "";
    public string IDCrowNest = "";

    /// <summary>Makes this map's subsets current in every model; MapNow is left alone.</summary>
    public void ChangeUlitGame()
    {
        var d = GameData.Instance ?? throw new InvalidOperationException("No game data");
        d.catModel.LoadDataMap(IDCats);
        d.skinModel.LoadDataMap(IDSkins);
        d.elementModel.LoadDataMap(IndexMap);
        d.deepModel.LoadDataMap(IndexMap);
        d.inventoryModel.LoadDataMap(IDSkins, IDFlowers, IDInventorySeeds);
        d.shipModel.LoadDataMap(IDShip, IDHook, IDAnchor, IDCrowNest, IDTreePot);
        d.questModel.LoadDataMap();
    }

    public void SwitchInventory()
    {
        var d = GameData.Instance ?? throw new InvalidOperationException("No game data");
        d.inventoryModel.LoadDataMap(IDSkins, IDFlowers, IDInventorySeeds);
    }

    /// <summary>Marks the map as earned (the screens hear of it first); the map screen shows the unlock and then opens it.</summary>
    public void UnlockMap()
    {
        GameData.Instance?.mapModel.RaiseMapEarned(this);
        Unlocking = true;
    }
}
