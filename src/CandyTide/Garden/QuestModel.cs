using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Common;

namespace CandyTide.Garden;

/// <summary>Trade quests, the treasure, daily quests and achievements.</summary>
public sealed class QuestModel
{
    public List<Quest> Quest_Defaults = new();
    public List<Quest> Quests = new();
    public Quest? QuestOnMap;
    public TreaSure TreaSures = new();
    public List<DailyQuest> DailyQuest_Defaults = new();
    public List<DailyQuest> DailyQuests_InDay = new();
    public List<DailyQuest> Achievement_Defaults = new();
    public List<DailyQuest> Achievements = new();
    public AchivementCountDown AchivementCountDown = new();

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
            Achievements = achievements;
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

    /// <summary>Progress on achievement number n, read from the identifier's last three digits.</summary>
    public void CollectAchivement(string? ID, int Number)
    {
        if (ID is null || ID.Length < 3
            || !int.TryParse(ID.AsSpan(ID.Length - 3), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            || n < 1 || n > Achievement_Defaults.Count)
        {
            return;
        }

        Achievement_Defaults[n - 1].checkProcess(Number);
    }

    public void AddNewAchivement1()
    {
        Achievements = new List<DailyQuest>();
        foreach (var a in Achievement_Defaults)
        {
            if (a.IDRqm == DailyQuest.FirstTier)
            {
                Achievements.Add(a);
            }
        }
    }

    /// <summary>Today's daily quests that are done and wait to be claimed (the main screen's badge).</summary>
    public int CountDailyQuestIsClaim() => CountDone(DailyQuests_InDay);

    /// <summary>Achievement tiers that are done and wait to be claimed.</summary>
    public int CountAchievementIsClaim() => CountDone(Achievements);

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
