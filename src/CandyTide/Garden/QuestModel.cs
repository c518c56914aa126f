using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Garden;

/// <summary>Trade quests, the treasure, daily quests and achievements.</summary>
public sealed partial class QuestModel
{
    /// <summary>Preference set once the player's first trade quest has been given.</summary>
    public const string FirstQuestKey = "FirstQuest";

    /// <summary>The ID of a treasure that exists.</summary>
    public const string TreasureID = "adasdasdas";

    /// <summary>Seconds of waiting, and gems to open at once, per chest opened today.</summary>
    public const int TreasureSecondsPerChest = 60;
    public const int TreasureGemsPerChest = 40;

    /// <summary>Maps from this index on have no treasure chest of their own and take the one of this map.</summary>
    public const int LastChestMap = 2;

    public List<Quest> Quest_Defaults = new();
    public List<Quest> Quests = new();
    public Quest? QuestOnMap;
    public TreaSure TreaSures = new();
    public List<DailyQuest> DailyQuest_Defaults = new();
    public List<DailyQuest> DailyQuests_InDay = new();
    public List<DailyQuest> Achievement_Defaults = new();
    public List<DailyQuest> Achievements = new();
    public AchivementCountDown AchivementCountDown = new();

    /// <summary>The current map's trade quest was traded (the trade screen refills itself).</summary>
    public event Action? TradeChanged;

    /// <summary>An achievement tier was claimed and may have made way for the next (the achievement screen refills itself).</summary>
    public event Action? AchievementsChanged;

    /// <summary>The saved lists, or a new game's (none). The saved counter record is not read back.</summary>
    public void LoadDataUser(List<Quest>? quest, TreaSure? treaSure, List<DailyQuest>? dailyQuests,
        List<DailyQuest>? achievements, AchivementCountDown? achivementCountDown)
    {
        if (quest is not null)
        {
            Quests = quest;
        }
        else
        {
            int maps = (GameData.Instance?.mapModel.Map_Defaults.Count ?? 0) + 1;
            for (int i = 0; i < maps; i++)
            {
                Quests.Add(new Quest());
            }
        }

        TreaSures = treaSure ?? new TreaSure();

        // The day test is only asked when there is a saved list to keep or replace.
        if (dailyQuests is null || Module.checkNewDay())
        {
            AddDailyQuestInDay();
        }
        else
        {
            DailyQuests_InDay = dailyQuests;
        }

        if (achievements is not null)
        {
            AdoptSavedAchievements(achievements);
        }
        else
        {
            AddNewAchivement1();
        }
    }

    public void LoadDataMap()
    {
        int map = GameData.Instance?.mapModel.MapNow ?? 0;
        QuestOnMap = map >= 0 && map < Quests.Count ? Quests[map] : null;
    }

    /// <summary>
    /// A bottle was caught: a trade quest of the current map starts, replacing any. A player's very first one is
    /// the map's first quest; later ones are drawn.
    /// </summary>
    public void AddNewQuest()
    {
        var maps = GameData.Instance?.mapModel;
        if (maps?.Current is not { } current)
        {
            return;
        }

        var candidates = Quest_Defaults.FindAll(q => string.Equals(q.IDMap, current.ID, StringComparison.Ordinal));
        if (candidates.Count == 0)
        {
            return;
        }

        Quest chosen;
        if (PlayerPrefs.GetInt(FirstQuestKey) != 0)
        {
            chosen = candidates[Module.EasyRandom(candidates.Count)];
        }
        else
        {
            chosen = candidates[0];
            PlayerPrefs.SetInt(FirstQuestKey, 1);
        }

        while (Quests.Count <= maps.MapNow)
        {
            Quests.Add(new Quest());
        }

        Quests[maps.MapNow] = chosen;
        QuestOnMap = chosen;
        chosen.StartQuest();
    }

    public Quest? FindQuestByID(string? ID)
    {
        foreach (var q in Quest_Defaults)
        {
            if (string.Equals(q.ID, ID, StringComparison.Ordinal))
            {
                return q;
            }
        }

        return null;
    }

    /// <summary>The trade screen's trade of the quest with that ID.</summary>
    public void CollectQuest(string? ID) => FindQuestByID(ID)?.CollectQuest();

    internal void RaiseTradeChanged() => TradeChanged?.Invoke();

    internal void RaiseAchievementsChanged() => AchievementsChanged?.Invoke();

    /// <summary>
    /// The quest with that ID is over (traded, or its time ran out): the map has no quest any more, in play and in
    /// the saved game, so it cannot come back at the next start and bottles can start a new one.
    /// </summary>
    public void EndQuest(string? ID)
    {
        if (string.IsNullOrEmpty(ID))
        {
            return;
        }

        if (QuestOnMap is { } q && string.Equals(q.ID, ID, StringComparison.Ordinal))
        {
            QuestOnMap = null;
        }

        for (int i = 0; i < Quests.Count; i++)
        {
            if (string.Equals(Quests[i].ID, ID, StringComparison.Ordinal))
            {
                Quests[i] = new Quest();
            }
        }
    }

    /// <summary>
    /// A chest box was caught: a new treasure replaces any. Its price and wait grow with the chests opened today.
    /// </summary>
    public void AddNewTreeSure()
    {
        int map = GameData.Instance?.mapModel.MapNow ?? 0;

        // Looked up in the whole catalogue: a map past the last chest map has no chest among its own elements.
        string id = TreasureChestID(map);
        var chest = GameData.Instance?.elementModel.Element_Defaults.Find(e => string.Equals(e.ID, id, StringComparison.Ordinal))?.Chest;
        TreaSures = new TreaSure
        {
            ID = TreasureID,
            Time = TreasureSecondsPerChest,
            RqmGem = Module.CountChestInDay * TreasureGemsPerChest,
            chest = chest?.Copy() ?? new Chest(),
        };
        TreaSures.StartTreaSure();
    }

    /// <summary>The catalogue element whose chest a treasure on this map index holds.</summary>
    public static string TreasureChestID(int mapIndex) =>
        "KDM" + (Math.Clamp(mapIndex, 0, LastChestMap) + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "TC";

    public void ClearTreasure() => TreaSures = new TreaSure();

    /// <summary>Three different catalogue entries, reset, in drawing order.</summary>
    public void AddDailyQuestInDay()
    {
        DailyQuests_InDay = new List<DailyQuest>();
        int n = DailyQuest_Defaults.Count;
        if (n < 3)
        {
            Log.Error("Check Data Daily Quest Default");
            return;
        }

        var first = TakeAt(Module.EasyRandom(n));
        var second = TakeAt(Module.EasyRandom(n - 1));
        var third = DailyQuest_Defaults[Module.EasyRandom(n - 2)];
        DailyQuest_Defaults.Add(first);
        DailyQuest_Defaults.Add(second);
        foreach (var q in new[] { first, second, third })
        {
            q.Reset();
            DailyQuests_InDay.Add(q);
        }
    }

    /// <summary>Progress on today's daily quest with that ID; one not drawn today is ignored.</summary>
    public void CheckCollect(string? ID, int Number)
    {
        foreach (var q in DailyQuests_InDay)
        {
            if (string.Equals(q.ID, ID, StringComparison.Ordinal))
            {
                q.checkProcess(Number);
                return;
            }
        }
    }

    /// <summary>Today's daily quests that can be claimed (the main screen's badge).</summary>
    public int CountDailyQuestIsClaim() => CountDone(DailyQuests_InDay);

    private static int CountDone(List<DailyQuest> list)
    {
        int n = 0;
        foreach (var q in list)
        {
            if (q.IsDone)
            {
                n++;
            }
        }

        return n;
    }

    private DailyQuest TakeAt(int index)
    {
        var q = DailyQuest_Defaults[index];
        DailyQuest_Defaults.RemoveAt(index);
        return q;
    }
}
