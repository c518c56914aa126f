using CandyTide.Core;
using CandyTide.Engine.Common;

namespace CandyTide.Catalog;

// What a bought pack gives, handed to the rewards dialog through the wallet.
public sealed partial class PackEventModel
{
    /// <summary>
    /// A seed box: a seed count, one seed kind among all the authored seeds, gems and coins, each drawn from the box's
    /// range (the upper bound never drawn), given in that order. Null when there is no such box.
    /// </summary>
    public List<ReceivedElement>? SeedPackRewards(string? IDEvent, InventoryModel inventory)
    {
        if (FindEventByID(IDEvent) is not { Type: PackType.Box } pack)
        {
            Log.Error("No seed pack " + IDEvent + " to give");
            return null;
        }

        var box = pack.Box;
        var seeds = inventory.Seed_Defaults;
        int count = Module.EasyRandom(box.BeginSeed, box.EndSeed);
        string seed = seeds.Count > 0 ? seeds[Module.EasyRandom(seeds.Count)].ID : "";
        int gems = Module.EasyRandom(box.BeginGem, box.EndGem);
        int coins = Module.EasyRandom(box.BeginCoin, box.EndCoin);
        var list = new List<ReceivedElement>(3);
        if (seed.Length > 0 && count > 0)
        {
            list.Add(new ReceivedElement(ReceivedType.Seed, count, seed));
        }

        AddAmount(list, ReceivedType.Gem, gems);
        AddAmount(list, ReceivedType.Coin, coins);
        return list;
    }

    /// <summary>A skin pack: its skin, with its gems and coins. Null when there is no such pack.</summary>
    public List<ReceivedElement>? SkinPackRewards(string? IDEvent)
    {
        if (FindEventByID(IDEvent) is not { Type: PackType.Skin } pack)
        {
            Log.Error("No skin pack " + IDEvent + " to give");
            return null;
        }

        var list = new List<ReceivedElement>(3) { new(ReceivedType.Skin, 1, pack.Skin.IDSkin) };
        AddAmount(list, ReceivedType.Gem, pack.Skin.Gem);
        AddAmount(list, ReceivedType.Coin, pack.Skin.Coin);
        return list;
    }

    /// <summary>The largest amount a range [begin, end) can give (the range as a player reads it: 3-5).</summary>
    public static int Highest(int begin, int end) => end > begin ? end - 1 : begin;

    private static void AddAmount(List<ReceivedElement> list, ReceivedType type, int amount)
    {
        // A card of nothing says nothing: an empty range gives no card.
        if (amount > 0)
        {
            list.Add(new ReceivedElement(type, amount, ""));
        }
    }
}
