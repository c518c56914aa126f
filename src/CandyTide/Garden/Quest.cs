namespace CandyTide.Garden;

/// <summary>A trade quest: flowers for a skin, open for Time hours from TimeStart.</summary>
public sealed class Quest
{
    public string ID = "";
    public string IDMap = "";
    public int Time;
    public List<string> IDFlower = new();
    public string IDSkin = "";
    public List<int> NumberFlower = new();
    public string TimeStart = "";
}
