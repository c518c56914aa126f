namespace CandyTide.Garden;

/// <summary>One tree pot on the ship.</summary>
public sealed class TreePot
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
}
