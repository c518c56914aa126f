using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>One ship part with its level table; Level indexes Levels from 0.</summary>
public sealed class Ship
{
    public string ID = "";
    public string Name = "";
    public int Level;
    public ShipElementType Type;
    public List<ShipElement> Levels = new();

    internal bool IsAtHighestLevel => Level >= Levels.Count - 1;

    /// <summary>Raises the level by one (the caller has taken the coins), then checks for the next map.</summary>
    public void UpgradeLevel()
    {
        if (IsAtHighestLevel)
        {
            return;
        }

        Level++;
        GameData.Instance?.shipModel.CheckNextMap();
    }

    public int GetReduceCD() => Levels[Level].CDPlant;

    public int GetDeep() => Levels[Level].Deep;

#pragma warning disable IDE1006
    public bool isNotice() => !IsAtHighestLevel && Module.DrCoin.Value >= Levels[Level + 1].RequirementCoin;
#pragma warning restore IDE1006
}
