using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Garden;

// Opening the treasure: what its chest holds is drawn, and the treasure is gone in the same step as its rewards
// are handed over, so no save can keep the one without the other.
public sealed partial class QuestModel
{
    /// <summary>Preference set once the player's first treasure has been opened.</summary>
    public const string FirstChestKey = "FirstChest";

    /// <summary>A treasure is waiting (an empty ID means none).</summary>
    public bool HasTreasure => TreaSures is { ID.Length: > 0 };

    /// <summary>
    /// Opens the current treasure: it counts for the daily quests and today's chests, its rewards (coins, then seeds
    /// and flowers) go to the rewards dialog, and the treasure is cleared at once. Returns the rewards; none when
    /// there was no treasure.
    /// </summary>
    public List<ReceivedElement> OpenTreasure()
    {
        var rewards = new List<ReceivedElement>(3);
        if (!HasTreasure)
        {
            return rewards;
        }

        var chest = TreaSures.chest;
        ReportTreasureOpened();
        DrawTreasure(chest, rewards);
        ClearTreasure();
        var data = GameData.Instance;
        if (rewards.Count > 0)
        {
            data?.Wallet.GiveRewards(rewards, WalletSource.Treasure);
        }

        data?.RequestSave();
        return rewards;
    }

    /// <summary>
    /// A chest's rewards, each draw uniform with its upper bound left out: coins always; a player's first treasure
    /// ever adds one seed of the map's first seed; later ones add seeds when a draw of 0..99 is at most the seed rate,
    /// then flowers likewise.
    /// </summary>
    public static void DrawTreasure(Chest c, List<ReceivedElement> rewards)
    {
        var inventory = GameData.Instance?.inventoryModel;
        Add(rewards, ReceivedType.Coin, Module.EasyRandom(c.CoinMin, c.CoinMax), "");
        if (PlayerPrefs.GetInt(FirstChestKey) == 0)
        {
            PlayerPrefs.SetInt(FirstChestKey, 1);
            if (inventory is { SeedsOnMap.Count: > 0 })
            {
                Add(rewards, ReceivedType.Seed, 1, inventory.SeedsOnMap[0].ID);
            }

            return;
        }

        if (Module.EasyRandom(0, 100) <= c.RateToSeed && inventory is { SeedsOnMap.Count: > 0 } withSeeds)
        {
            var seed = withSeeds.SeedsOnMap[Module.EasyRandom(withSeeds.SeedsOnMap.Count)];
            Add(rewards, ReceivedType.Seed, Module.EasyRandom(c.TotalSeedMin, c.TotalSeedMax), seed.ID);
        }

        if (Module.EasyRandom(0, 100) <= c.RateToFlower && inventory is { FlowersOnMap.Count: > 0 } withFlowers)
        {
            var flower = withFlowers.FlowersOnMap[Module.EasyRandom(withFlowers.FlowersOnMap.Count)];
            Add(rewards, ReceivedType.Flower, Module.EasyRandom(c.TotalFlowerMin, c.TotalFlowerMax), flower.ID);
        }
    }

    /// <summary>A card of nothing is not worth showing.</summary>
    private static void Add(List<ReceivedElement> rewards, ReceivedType type, int amount, string id)
    {
        if (amount > 0)
        {
            rewards.Add(new ReceivedElement(type, amount, id));
        }
    }
}
