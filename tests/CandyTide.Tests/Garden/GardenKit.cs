using CandyTide.Core;
using CandyTide.Garden;

namespace CandyTide.Tests.Garden;

/// <summary>Test trees with chosen stages, the tree-pot part's cut, and a stand-in rewards dialog.</summary>
internal static class GardenKit
{
    public const string Seed = "TestSeed";
    public const string Flower = "KDM001Fl0001";

    /// <summary>A catalogue tree grown from <see cref="Seed"/>, one stage per (Time, Rate).</summary>
    public static Tree AddTree(GameFixture game, params (int Time, int Rate)[] stages)
    {
        var tree = new Tree { ID = "TestTree", Name = "Test Rose", IDSeed = Seed, IDFlower = Flower };
        for (int i = 0; i < stages.Length; i++)
        {
            tree.Levels.Add(new TreeElement { Name = "Stage " + (i + 1), Level = i + 1, Time = stages[i].Time, Rate = stages[i].Rate });
        }

        game.Data.treeModel.Tree_Defaults.Add(tree);
        return tree;
    }

    /// <summary>The first pot, planted now with a test tree of these stages.</summary>
    public static TreePot Plant(GameFixture game, params (int Time, int Rate)[] stages)
    {
        AddTree(game, stages);
        var pot = game.Data.treeModel.TreePots[0];
        pot.PlantTree(Seed);
        return pot;
    }

    /// <summary>The current tree-pot level takes this percentage off every stage.</summary>
    public static void SetCut(GameFixture game, int percent)
    {
        var part = game.Data.shipModel.TreePotOnMap!;
        part.Levels[part.Level].CDPlant = percent;
    }

    /// <summary>Stands in for the rewards dialog: records each list the wallet hands it.</summary>
    public static List<List<ReceivedElement>> RecordRewards(GameFixture game)
    {
        var shown = new List<List<ReceivedElement>>();
        game.Data.Wallet.RewardsToShow += shown.Add;
        return shown;
    }

    public static string Text(IEnumerable<ReceivedElement> rewards) =>
        string.Join(", ", rewards.Select(r => r.Type + " " + r.Value + (r.ID.Length > 0 ? " " + r.ID : "")));
}
