namespace CandyTide.Catalog;

/// <summary>A skin item, flower or seed the player holds.</summary>
public sealed class Inventory
{
    public string ID = "";
    public string Name = "";
    public string Desc = "";
    public int Number;
    public bool Unlock;

    public void Using(int _Number)
    {
        if (Number >= _Number)
        {
            Number -= _Number;
        }
    }
}
