namespace CandyTide.Garden;

/// <summary>A tree grown from one seed into one flower. An empty ID stands for no tree.</summary>
public sealed class Tree
{
    public string ID = "";
    public string Name = "";
    public string IDSeed = "";
    public string IDFlower = "";
    public int Level;
    public List<TreeElement> Levels = new();
}
