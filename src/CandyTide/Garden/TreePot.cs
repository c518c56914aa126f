using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Garden;

/// <summary>
/// One tree pot on the ship. The planting moment is stored and every remaining time is read from the wall clock,
/// so a tree grows while the game is closed; the garden cell steps the stages with <see cref="UpdateGrowth"/>.
/// </summary>
public sealed partial class TreePot
{
    public string ID = "";
    public bool HaveTree;
    public bool HasSpray;
    public bool HaveInsect;
    public bool IsHarvest;
    public int Level;
    public Tree Tree = new();
    public string PlantTime = "";
    public List<TreePotTimeElement> Elements = new();

    /// <summary>Empties the pot; the stage timings stay as they were.</summary>
    public void AddNewTreePot()
    {
        Tree = new Tree();
        HaveTree = false;
        HasSpray = false;
        HaveInsect = false;
        IsHarvest = false;
        Level = 0;
        PlantTime = "";
    }

    /// <summary>
    /// Plants a seed taken from the seed inventory. The planting is counted and the seed spent even when no tree
    /// grows from it; the pot then stays empty.
    /// </summary>
    public void PlantTree(string? IDSeed)
    {
        var data = GameData.Instance;
        data?.questModel.ReportSeedPlanted();
        data?.Wallet.Take(ReceivedType.Seed, IDSeed, 1, WalletSource.Planting);
        var tree = data?.treeModel.FindByIDSeed(IDSeed);
        if (tree is null)
        {
            return;
        }

        Tree = tree;
        HaveInsect = false;
        HaveTree = true;
        HasSpray = true;
        IsHarvest = false;
        PlantTime = DateTimeText.Format(WallClock.UtcNow);
        Level = 0;
        StartTimeTree();
    }

    /// <summary>Draws each stage's timing: its watering gain, and whether (and when) an insect comes.</summary>
    public void StartTimeTree()
    {
        Elements = new List<TreePotTimeElement>(Tree.Levels.Count);
        foreach (var stage in Tree.Levels)
        {
            var e = new TreePotTimeElement { TimeLife = stage.Time };
            if (Module.EasyRandom(100) < stage.Rate)
            {
                e.TimeBug = (int)(e.TimeLife * 0.3f);
                e.TimeShowBug = (int)Module.EasyRandom(e.TimeLife * 0.5f, e.TimeLife * 0.75f);
            }

            e.TimeWater = (int)(e.TimeLife * 0.2f);
            Elements.Add(e);
        }
    }

    /// <summary>The next stage begins; it waits for its watering.</summary>
    public void NextLevel()
    {
        Level++;
        HasSpray = true;
    }

    /// <summary>
    /// The garden cell's once-a-second step: reads the clock (an insect may come due) and, once the current stage
    /// has run out, moves on one stage or, after the last, makes the flower ready. Returns the seconds left in the
    /// stage that is now current (0 when ready or empty). After a long absence each call moves one stage.
    /// </summary>
    public int UpdateGrowth()
    {
        if (!HaveTree || IsHarvest)
        {
            return 0;
        }

        int left = GetTime();
        if (left > 0)
        {
            return left;
        }

        if (Level >= Tree.Levels.Count - 1)
        {
            IsHarvest = true;
            return 0;
        }

        NextLevel();
        return GetTime();
    }

    /// <summary>
    /// Picks the ready flower: the rewards dialog receives it (and credits it) and the pot is emptied. A pot that
    /// is not ready gives nothing.
    /// </summary>
    public void Harvest()
    {
        if (!IsHarvest)
        {
            return;
        }

        var data = GameData.Instance;
        data?.questModel.ReportHarvest();
        data?.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Flower, 1, Tree.IDFlower) }, WalletSource.Harvest);
        AddNewTreePot();
    }

    /// <summary>Digs the plant out; nothing is given back.</summary>
    public void CancelTree() => AddNewTreePot();
}
