using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Services;

// What a completed payment grants, by the product entry's kind. Every grant goes to the rewards dialog through the
// wallet (pending until its cards are built), and is saved at once.
public sealed partial class PurchaserManager
{
    /// <summary>The gems of each gem pack.</summary>
    public static int GemsOf(ModificationType type) => type switch
    {
        ModificationType.GemPack1 => 200,
        ModificationType.GemPack2 => 1000,
        ModificationType.GemPack3 => 2000,
        ModificationType.GemPack4 => 8000,
        _ => 0,
    };

    /// <summary>The pack a pack product sells and its purchase log line; null for gem packs.</summary>
    public static (string ID, string Line)? PackOf(ModificationType type) => type switch
    {
        ModificationType.SeedPack1 => ("kdb0010", "User Buy Seed Pack 1"),
        ModificationType.SeedPack2 => ("kdb0011", "User Buy Seed Pack 2"),
        ModificationType.SeedPack3 => ("kdb0012", "User Buy Seed Pack 3"),
        ModificationType.ChrismasPack => ("kdb0013", "User Buy Chrismas Pack"),
        ModificationType.LunarNewYearPack => ("kdb0014", "User Buy Lunar New Year Pack"),
        ModificationType.EasterPack => ("kdb0015", "User Buy Easter Pack"),
        ModificationType.SummerFestivalPack => ("kdb0016", "User Buy Summer Festival Pack"),
        ModificationType.MidAutumnPack => ("kdb0017", "User Buy Mid Autumn Pack"),
        ModificationType.HalloweenPack => ("kdb0018", "User Buy Halloween Pack"),
        ModificationType.First_time_recharge => ("kdb0019", "User Buy First time recharge"),
        _ => null,
    };

    /// <summary>
    /// A payment was taken: one step of the shop's daily quest, then every product entry with this store identifier
    /// grants, and the grant is saved. Complete only when that save was kept; a payment already granted (delivered
    /// again after a stop before the store closed it) grants nothing more.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        string id = args.purchasedProduct.ID;
        Logger(id);
        var game = GameData.Instance;
        if (game is null)
        {
            return PurchaseProcessingResult.Pending;
        }

        if (granted.Contains(args.TransactionID))
        {
            Logger("The transaction " + args.TransactionID + " was granted before; the store closes it");
            return PurchaseProcessingResult.Complete;
        }

        game.questModel.ReportPurchase();

        // One payment, one rewards dialog, however many entries share the store identifier.
        var rewards = new List<ReceivedElement>();
        var bought = new List<(ProductIAP Entry, PackEvent? Pack)>();
        foreach (var entry in productIAP)
        {
            if (string.Equals(entry.ID, id, StringComparison.Ordinal))
            {
                bought.Add((entry, Grant(game, entry, rewards)));
            }
        }

        if (rewards.Count > 0)
        {
            game.Wallet.GiveRewards(rewards, WalletSource.Purchase);
        }

        foreach (var (entry, pack) in bought)
        {
            Purchased?.Invoke(entry, pack);
        }

        granted.Add(args.TransactionID);
        if (granted.Count > GrantedKept)
        {
            granted.RemoveAt(0);
        }

        lastSave = null;
        game.SaveData();
        if (lastSave == true)
        {
            return PurchaseProcessingResult.Complete;
        }

        // Kept in memory and granted: the store closes it once a later save has kept it too.
        unconfirmed.Add(args.TransactionID);
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Adds what one product entry gives to the purchase's rewards; returns the pack it sells, if any.</summary>
    private PackEvent? Grant(GameData game, ProductIAP entry, List<ReceivedElement> rewards)
    {
        if (GemsOf(entry.Type) is > 0 and var gems)
        {
            PlayerPrefs.SetInt(X2GemKey, 1);
            rewards.Add(new ReceivedElement(ReceivedType.Gem, gems, ""));
            return null;
        }

        if (PackOf(entry.Type) is not var (packID, line))
        {
            return null;
        }

        var packs = game.packEventModel;
        var pack = packs.FindEventByID(packID);
        var given = pack?.Type == PackType.Box ? packs.SeedPackRewards(packID, game.inventoryModel) : packs.SkinPackRewards(packID);
        if (given is not null)
        {
            rewards.AddRange(given);
        }

        if (pack is { Type: PackType.Skin })
        {
            pack.Buy();
        }

        Logger(line);
        return pack;
    }
}
