/*
 * Decides how many copies of an element one row of a band puts into a dive. The row holds only an
 * ID, which GetElement resolves through the shared GameData. GetNumberElementSpawn lets the
 * player's progress decide first, for cats and chests, and only then rolls with Number and Rate.
 */
using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>One row of a depth band's spawn table.</summary>
public sealed class DeepElement
{
    public string IDElement = "";
    public int Rate;
    public int Number;
    public ElementType Type;

    public Element? GetElement() => GameData.Instance?.elementModel.FindByID(IDElement);

    /// <summary>How many copies of the row's element one dive spawns.</summary>
    public int GetNumberElementSpawn()
    {
        var e = GetElement();
        if (e is null)
        {
            return 0;
        }

        var data = GameData.Instance!;
        // A cat that is already unlocked does not spawn again.
        if (e.Type == ElementType.Cat && data.catModel.FindByID(e.IDCat) is { Unlock: true })
        {
            return 0;
        }

        if (e.Type == ElementType.Chest)
        {
            // A box stays away while a treasure with an ID is set, and a bottle while a map quest
            // is.
            if (e.Chest.Type == ChestType.Box && data.questModel.TreaSures is { ID.Length: > 0 })
            {
                return 0;
            }

            if (e.Chest.Type == ChestType.Bottle && data.questModel.QuestOnMap is { ID.Length: > 0 })
            {
                return 0;
            }

            var tut = data.tutorialModel;
            if (tut.tut_Upgrade.State == STATE_TUT.Locked)
            {
                return 0;
            }

            // Between these two tutorial steps exactly one chest comes, whatever Number and Rate
            // say.
            if (tut.tut_Upgrade.State == STATE_TUT.Done && tut.tut_TreePot.State == STATE_TUT.Locked)
            {
                return 1;
            }
        }

        if (Number <= 0)
        {
            return 0;
        }

        int count = 0;
        // Each copy gets its own roll, so a Number of 4 can yield anything from 0 to 4.
        for (int i = 0; i < Number; i++)
        {
            if (Module.EasyRandom(0, 100) < Rate)
            {
                count++;
            }
        }

        return count;
    }
}
