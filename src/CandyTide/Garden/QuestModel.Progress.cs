using System.Globalization;
using CandyTide.Core;

namespace CandyTide.Garden;

/// <summary>What the player did, reported by the places where it happens, as daily-quest and achievement progress.</summary>
public sealed partial class QuestModel
{
    /// <summary>Achievements per candy: five tiers of one chain, fifty numbers per map.</summary>
    public const int TiersPerChain = 5;
    public const int AchievementsPerMap = 50;

    /// <summary>End of a run: the candies it brought up.</summary>
    public void ReportCandiesCaught(int candies)
    {
        CheckCollect("KDMDQ01", candies);
        CheckCollect("KDMDQ02", candies);
        CheckCollect("KDMDQ03", candies);
    }

    /// <summary>
    /// End of a run, once per candy: the chain of that candy on the current map, numbered from the last two
    /// digits of its element id.
    /// </summary>
    public void ReportCandyCaught(string? IDElement)
    {
        if (IDElement is null || IDElement.Length < 2
            || !int.TryParse(IDElement.AsSpan(IDElement.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int d))
        {
            return;
        }

        int m = GameData.Instance?.mapModel.MapNow ?? 0;
        for (int j = 0; j < TiersPerChain; j++)
        {
            int n = (TiersPerChain * d) + (AchievementsPerMap * m) - j;
            CollectAchivement("KDMAC000" + n.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    /// <summary>End of a run, once per chest box brought up.</summary>
    public void ReportChestBoxCaught() => CollectChain(156);

    public void ReportHarvest() => CheckCollect("KDMDQ04", 1);

    public void ReportBirdTapped()
    {
        CheckCollect("KDMDQ05", 1);
        CheckCollect("KDMDQ11", 1);
    }

    /// <summary>
    /// The treasure screen opened the chest: counted for the daily quests, and the day's chest count grows, so the
    /// next treasure waits longer and costs more.
    /// </summary>
    public void ReportTreasureOpened()
    {
        CheckCollect("KDMDQ06", 1);
        CheckCollect("KDMDQ12", 1);
        Module.CountChestInDay++;
    }

    public void ReportSeedPlanted()
    {
        CollectChain(166);
        CheckCollect("KDMDQ07", 1);
    }

    /// <summary>Coins bought in the shop, or any purchase in the store.</summary>
    public void ReportPurchase() => CheckCollect("KDMDQ08", 1);

    /// <summary>The coin-doubling item was hooked.</summary>
    public void ReportDoublerHooked() => CheckCollect("KDMDQ09", 1);

    public void ReportPartUpgraded() => CheckCollect("KDMDQ10", 1);

    /// <summary>A rewarded advert paid out.</summary>
    public void ReportAdvertWatched() => CollectChain(151);

    /// <summary>The rewards dialog gave a skin.</summary>
    public void ReportSkinReceived() => CollectChain(161);

    /// <summary>One event for the five tiers numbered from <paramref name="first"/>.</summary>
    private void CollectChain(int first)
    {
        for (int n = first; n < first + TiersPerChain; n++)
        {
            CollectAchivement("KDMAC" + n.ToString("000", CultureInfo.InvariantCulture), 1);
        }
    }
}
