using System.Globalization;

namespace CandyTide.Garden;

/// <summary>
/// Achievements: chains of tiers linked by IDRqm. Every tier of a chain counts the same events from the start,
/// on the catalogue entry itself; the player's list shows one tier per chain, and those are the catalogue
/// entries too, so the list, the counting and the saved game share one record per achievement.
/// </summary>
public sealed partial class QuestModel
{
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

    /// <summary>A new player sees the first tier of every chain.</summary>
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

    /// <summary>A claimed tier makes way for the next of its chain, which shows what it has counted so far; the last tier stays.</summary>
    public void NextAchivement(string? ID)
    {
        var next = NextTier(ID);
        if (next is null)
        {
            return;
        }

        for (int i = 0; i < Achievements.Count; i++)
        {
            if (string.Equals(Achievements[i].ID, ID, StringComparison.Ordinal))
            {
                Achievements[i] = next;
                return;
            }
        }
    }

    /// <summary>Shown tiers that can be claimed (the main screen's badge).</summary>
    public int CountAchievementIsClaim() => CountDone(Achievements);

    /// <summary>
    /// Joins the saved tiers with the catalogue: each saved tier's progress and flags go into its catalogue entry,
    /// its progress also into the later tiers of its chain (they counted the same events) and the earlier tiers
    /// count as claimed. The list then holds the catalogue entries. A chain the saved list does not show (new in
    /// the catalogue) starts at its first tier; a saved tier the catalogue no longer has is kept as it was.
    /// </summary>
    private void AdoptSavedAchievements(List<DailyQuest> saved)
    {
        var list = new List<DailyQuest>(saved.Count);
        foreach (var s in saved)
        {
            var entry = FindAchievement(s.ID);
            if (entry is null)
            {
                list.Add(s);
                continue;
            }

            entry.Number = s.Number;
            entry.IsDone = s.IsDone;
            entry.IsCollect = s.IsCollect;
            int steps = 0;
            for (var later = NextTier(entry.ID); later is not null && steps < Achievement_Defaults.Count; later = NextTier(later.ID), steps++)
            {
                later.Number = s.Number;
                later.IsDone = s.Number >= later.NumberRqm;
                later.IsCollect = false;
            }

            steps = 0;
            for (var earlier = FindAchievement(entry.IDRqm); earlier is not null && steps < Achievement_Defaults.Count; earlier = FindAchievement(earlier.IDRqm), steps++)
            {
                earlier.Number = s.Number;
                earlier.IsDone = false;
                earlier.IsCollect = true;
            }

            // A claimed tier whose chain has grown since the save gives way to the new tier.
            var shown = entry.IsCollect && NextTier(entry.ID) is { } grown ? grown : entry;
            if (!list.Contains(shown))
            {
                list.Add(shown);
            }
        }

        var shownChains = new HashSet<DailyQuest>();
        foreach (var a in list)
        {
            if (FirstTierOf(a) is { } first)
            {
                shownChains.Add(first);
            }
        }

        foreach (var a in Achievement_Defaults)
        {
            if (a.IDRqm == DailyQuest.FirstTier && !shownChains.Contains(a))
            {
                list.Add(a);
            }
        }

        Achievements = list;
    }

    private DailyQuest? FindAchievement(string? ID)
    {
        foreach (var a in Achievement_Defaults)
        {
            if (string.Equals(a.ID, ID, StringComparison.Ordinal))
            {
                return a;
            }
        }

        return null;
    }

    private DailyQuest? NextTier(string? ID)
    {
        foreach (var a in Achievement_Defaults)
        {
            if (string.Equals(a.IDRqm, ID, StringComparison.Ordinal))
            {
                return a;
            }
        }

        return null;
    }

    /// <summary>The first tier of the chain a catalogue tier belongs to; none for a tier outside the catalogue.</summary>
    private DailyQuest? FirstTierOf(DailyQuest tier)
    {
        var t = FindAchievement(tier.ID);
        for (int steps = 0; t is not null && steps < Achievement_Defaults.Count; steps++)
        {
            if (t.IDRqm == DailyQuest.FirstTier)
            {
                return t;
            }

            t = FindAchievement(t.IDRqm);
        }

        return null;
    }
}
