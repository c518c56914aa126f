namespace CandyTide.Core;

/// <summary>The saved game's root: its JSON is the text stored under "SaveData".</summary>
public sealed class UserModel
{
    public const string NewPlayerName = "Kelp";

    public User_Data DBUser = new();
    public List<User_Data> Friends = new();
    public SaveData SaveDataGame = new();

    /// <summary>Development reset of the authored player.</summary>
    public void ResetData()
    {
        DBUser.ID = "Tovark123456789";
        DBUser.Name = NewPlayerName;
        DBUser.NCoin = 0;
        DBUser.NGem = 0;
    }

    public void HackData()
    {
        DBUser.NCoin = 100000;
        DBUser.NGem = 100000;
    }
}
