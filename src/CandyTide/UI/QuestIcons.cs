using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>The picture of a daily quest or an achievement: the candy a candy chain counts, else one for its kind.</summary>
public static class QuestIcons
{
    /// <summary>Achievements up to this number count one candy each, five tiers to a candy and fifty to a map.</summary>
    public const int LastCandyAchievement = 150;

    public static Sprite? Of(DailyQuest q)
    {
        var art = GameData.Instance?.GameAssetModel;
        if (string.Equals(q.Type, "Candy", StringComparison.Ordinal))
        {
            return (art?.GetImageElementByID(CandyOf(q.ID))) ?? Sprites.Get("UI/IconCoin");
        }

        string name = q.Type switch
        {
            "Harvest" => "UI/IconHarvest",
            "Bird" => "UI/IconBird",
            "Treasure" or "Chest" => "UI/IconTreasure",
            "Plant" => "UI/IconSeedBag",
            "Shop" => "UI/IconShop",
            "Double" => "UI/BadgeX2",
            "Upgrade" => "UI/IconArrowNext",
            "Ads" => "UI/IconVideo",
            "Skin" => "UI/IconClothes",
            _ => "UI/IconStar",
        };
        return Sprites.Get(name);
    }

    /// <summary>
    /// The candy a candy achievement counts ("KDMAC012" counts the third candy of the first map); the first candy of
    /// the current map for a daily quest of candies.
    /// </summary>
    public static string CandyOf(string? id)
    {
        int map;
        int candy;
        if (id is { Length: > 3 } && id.StartsWith("KDMAC", StringComparison.Ordinal)
            && int.TryParse(id.AsSpan(id.Length - 3), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n >= 1 && n <= LastCandyAchievement)
        {
            map = (n - 1) / QuestModel.AchievementsPerMap;
            candy = ((n - 1) % QuestModel.AchievementsPerMap / QuestModel.TiersPerChain) + 1;
        }
        else
        {
            map = GameData.Instance?.mapModel.MapNow ?? 0;
            candy = 1;
        }

        var c = CultureInfo.InvariantCulture;
        return "KDM" + (map + 1).ToString("000", c) + "Cd" + candy.ToString("0000", c);
    }
}
