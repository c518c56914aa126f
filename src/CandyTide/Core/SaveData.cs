using CandyTide.Catalog;
using CandyTide.Engine.Storage;
using CandyTide.Garden;

namespace CandyTide.Core;

/// <summary>The player's progress as saved. The member order is the saved format: do not reorder.</summary>
public sealed class SaveData
{
    public User_Data user_Data = new();
    public List<Cat> Cats = new();
    public List<Skin> Skins = new();
    public List<Map> Maps = new();
    public List<Inventory> IvSkins = new();
    public List<Inventory> IvFlowers = new();
    public List<Inventory> IvSeeds = new();
    public List<Ship> Ships = new();
    public List<TreePot> TreePots = new();
    public List<Quest> Quests = new();
    public TreaSure TreaSure = new();
    public SpecialDeal SpecialDeal = new();
    public List<PackEvent> PackEvents = new();
    public List<DailyQuest> DailyQuests = new();
    public List<DailyQuest> Achivements = new();
    public AchivementCountDown AchivementCountDown = new();
    public int MapNow;

    /// <summary>This record alone, for the cloud copy.</summary>
    public string ToJson() => RecordJson.ToJson(this);
}
