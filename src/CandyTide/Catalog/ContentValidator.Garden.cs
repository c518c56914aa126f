using System.Globalization;
using CandyTide.Garden;

namespace CandyTide.Catalog;

public static partial class ContentValidator
{
    private static void CheckGardenRules(GameModels m, List<string> p)
    {
        CheckInsectMoments(m, p);
        CheckAchievementChains(m, p);
        CheckCandyChains(m, p);
    }

    /// <summary>
    /// A drawn insect comes at 50 to 75 % of its stage's time, counted from planting: the stage must then already
    /// have begun, so each stage lasts at least until twice the time of the stage before.
    /// </summary>
    private static void CheckInsectMoments(GameModels m, List<string> p)
    {
        foreach (var t in m.Trees.Tree_Defaults)
        {
            int previous = 1;
            foreach (var stage in t.Levels)
            {
                if (stage.Time < 2 * previous)
                {
                    p.Add("Tree " + t.ID + " stage " + stage.Name + ": Time " + stage.Time + " must be at least " + (2 * previous)
                        + " (twice the stage before), so its insect comes within it");
                }

                previous = Math.Max(1, stage.Time);
            }
        }
    }

    /// <summary>
    /// Each tier names an earlier tier, and no tier is named twice: a chain is a line, walked forward to carry
    /// progress and to show the next tier.
    /// </summary>
    private static void CheckAchievementChains(GameModels m, List<string> p)
    {
        var a = m.Quests.Achievement_Defaults;
        var named = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < a.Count; i++)
        {
            string rqm = a[i].IDRqm;
            if (rqm == DailyQuest.FirstTier)
            {
                continue;
            }

            int before = a.FindIndex(x => x.ID == rqm);
            if (before >= i)
            {
                p.Add("Achievement " + a[i].ID + ": IDRqm '" + rqm + "' must name an earlier tier");
            }

            if (!named.Add(rqm))
            {
                p.Add("Achievement " + a[i].ID + ": '" + rqm + "' is already followed by another tier");
            }
        }
    }

    /// <summary>
    /// A candy counts on five achievement numbers from its id's last two digits, inside its map's fifty: they must
    /// be one chain, first tier first.
    /// </summary>
    private static void CheckCandyChains(GameModels m, List<string> p)
    {
        var a = m.Quests.Achievement_Defaults;
        foreach (var e in m.Elements.Element_Defaults)
        {
            if (e.Type != ElementType.None || e.ID.Length < 2
                || !int.TryParse(e.ID.AsSpan(e.ID.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int d))
            {
                continue;
            }

            int top = (QuestModel.TiersPerChain * d) + (QuestModel.AchievementsPerMap * (e.IndexInMap - 1));
            int low = top - QuestModel.TiersPerChain + 1;
            bool chain = d >= 1 && d <= QuestModel.AchievementsPerMap / QuestModel.TiersPerChain
                && low >= 1 && top <= a.Count && a[low - 1].IDRqm == DailyQuest.FirstTier;
            for (int n = low + 1; chain && n <= top; n++)
            {
                chain = a[n - 1].IDRqm == a[n - 2].ID;
            }

            if (!chain)
            {
                p.Add("Element " + e.ID + ": achievements " + low + " to " + top + " must be one chain of five tiers of map "
                    + e.IndexInMap + ", first tier first");
            }
        }
    }
}
