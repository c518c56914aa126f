using CandyTide.Catalog;

namespace CandyTide.Core;

// The developer tools' grants: every flower or seed gains ten, or every skin unlocks, each change reported like any
// other so the books still balance.
public sealed partial class Wallet
{
    /// <summary>Runs the inventory's grant of that kind (0 skins, 1 flowers, 2 seeds) and reports each item it gave.</summary>
    public void GrantAll(int kind, WalletSource source)
    {
        var inventory = data.inventoryModel;
        var (items, type, amount) = kind switch
        {
            InventoryModel.KindSkin => (inventory.Skins, ReceivedType.Skin, 1),
            InventoryModel.KindFlower => (inventory.Flowers, ReceivedType.Flower, 10),
            InventoryModel.KindSeed => (inventory.Seeds, ReceivedType.Seed, 10),
            _ => (null, ReceivedType.Coin, 0),
        };
        if (items is null)
        {
            return;
        }

        inventory.HackGame(kind);
        foreach (var item in items)
        {
            Changed?.Invoke(new WalletChange(type, item.ID, amount, source));
        }
    }
}
