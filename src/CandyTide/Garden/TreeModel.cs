using System.Globalization;
using CandyTide.Core;

namespace CandyTide.Garden;

/// <summary>The tree catalogue and the player's pots (one list for the whole game, in slot order).</summary>
public sealed class TreeModel
{
    public List<Tree> Tree_Defaults = new();
    public List<TreePot> TreePots = new();
    public int ReduceCD;

    public Tree? FindByIDSeed(string? IDSeed)
    {
        foreach (var t in Tree_Defaults)
        {
            if (string.Equals(t.IDSeed, IDSeed, StringComparison.Ordinal))
            {
                return t;
            }
        }

        return null;
    }

    public Tree? FindByID(string? ID)
    {
        foreach (var t in Tree_Defaults)
        {
            if (string.Equals(t.ID, ID, StringComparison.Ordinal))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Adopts the saved pots unchanged. A new game, or a saved list with no pot at all, gets the one default pot.</summary>
    public void LoadDataUser(List<TreePot>? treePots)
    {
        if (treePots is null || treePots.Count == 0)
        {
            SetDefaultTreePot();
        }
        else
        {
            TreePots = treePots;
        }
    }

    public void SetDefaultTreePot()
    {
        TreePots = new List<TreePot>();
        AddNewTreePot(1);
    }

    /// <summary>Appends empty pots named "map|Tslot".</summary>
    public void AddNewTreePot(int Slot)
    {
        TreePots ??= new List<TreePot>();
        int map = GameData.Instance?.mapModel.MapNow ?? 0;
        for (int i = 0; i < Slot; i++)
        {
            var pot = new TreePot
            {
                ID = map.ToString(CultureInfo.InvariantCulture) + "|T" + TreePots.Count.ToString(CultureInfo.InvariantCulture),
            };
            pot.AddNewTreePot();
            TreePots.Add(pot);
        }
    }

    /// <summary>
    /// The tree-pot part went up a level with <paramref name="Slot"/> planting slots and <paramref name="CD"/>
    /// percent off each stage: the missing pots are added. Pots are never taken away.
    /// </summary>
    public void UpgradeTreePot(int Slot, int CD)
    {
        ReduceCD += CD;
        int count = TreePots?.Count ?? 0;
        if (count < Slot)
        {
            AddNewTreePot(Slot - count);
        }
    }

    /// <summary>The pot grows one hour faster (an advert or gems bought it).</summary>
    public void ReduceTimeByID(string? ID)
    {
        foreach (var pot in TreePots)
        {
            if (string.Equals(pot.ID, ID, StringComparison.Ordinal))
            {
                pot.ReduceCD(60);
                return;
            }
        }
    }
}
