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

    public void LoadDataUser(List<TreePot>? treePots)
    {
        if (treePots is null)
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
}
