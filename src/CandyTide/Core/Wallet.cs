using CandyTide.Catalog;

namespace CandyTide.Core;

/// <summary>
/// The one place the player's holdings change: coins and gems, seeds, flowers, skins and cats. Screens and models
/// credit and debit through it and hand reward lists to the rewards dialog through it (Wallet.Pending.cs); every
/// change raises <see cref="Changed"/> once, saying what changed, by how much and from which source. Balance writes
/// still go through Module.DrCoin and Module.DrGem, so the counters hear Module.Event_ChangeValue as before.
/// </summary>
public sealed partial class Wallet
{
    private readonly GameData data;

    public Wallet(GameData data)
    {
        this.data = data;
    }

    /// <summary>A ship part's next level was bought (after its price was taken and its level raised).</summary>
    public event Action<Ship>? LevelBought;

    /// <summary>Every change of the holdings, once, after it is made.</summary>
    public event Action<WalletChange>? Changed;

    public int Coins => Module.DrCoin.Value;

    public int Gems => Module.DrGem.Value;

    /// <summary>
    /// Gives an amount of a kind: coins or gems to the balance, seeds and flowers to the inventory, a skin (with its
    /// inventory item and achievements) or a cat unlocked. A kind outside these gives nothing.
    /// </summary>
    public void Credit(ReceivedType kind, int amount, string? id, WalletSource source)
    {
        id ??= "";
        switch (kind)
        {
            case ReceivedType.Coin:
                amount = Add(Module.DrCoin, amount);
                break;
            case ReceivedType.Gem:
                amount = Add(Module.DrGem, amount);
                break;
            case ReceivedType.Seed:
                data.inventoryModel.AddInventory(id, InventoryModel.KindSeed, amount);
                break;
            case ReceivedType.Skin:
                data.questModel.ReportSkinReceived();
                data.inventoryModel.UnlockInventory(id, InventoryModel.KindSkin);
                data.skinModel.UnlockSkinID(id);
                break;
            case ReceivedType.Cat:
                data.catModel.UnlockCatID(id);
                break;
            case ReceivedType.Flower:
                data.inventoryModel.AddInventory(id, InventoryModel.KindFlower, amount);
                break;
            default:
                return;
        }

        Changed?.Invoke(new WalletChange(kind, id, amount, source));
    }

    public void CreditCoins(int amount, WalletSource source) => Credit(ReceivedType.Coin, amount, "", source);

    /// <summary>Takes coins or gems; refuses (false, nothing taken) a negative amount or more than the balance.</summary>
    public bool Spend(TYPE_RESOURCE type, int amount, WalletSource source)
    {
        var balance = type == TYPE_RESOURCE.Gem ? Module.DrGem : Module.DrCoin;
        if (amount < 0 || balance.Value < amount)
        {
            return false;
        }

        int taken = -Add(balance, -amount);
        Changed?.Invoke(new WalletChange(type == TYPE_RESOURCE.Gem ? ReceivedType.Gem : ReceivedType.Coin, "", -taken, source));
        return true;
    }

    /// <summary>Takes seeds or flowers from the inventory; as before, the caller has checked that they are held.</summary>
    public void Take(ReceivedType kind, string? id, int amount, WalletSource source)
    {
        int type = kind switch
        {
            ReceivedType.Seed => InventoryModel.KindSeed,
            ReceivedType.Flower => InventoryModel.KindFlower,
            _ => -1,
        };
        if (type < 0)
        {
            return;
        }

        data.inventoryModel.UseInventoryByID(id, type, amount);
        Changed?.Invoke(new WalletChange(kind, id ?? "", -amount, source));
    }

    /// <summary>Turns gems into coins: both or neither (false when the gems are not held).</summary>
    public bool Exchange(int gems, int coins)
    {
        if (!Spend(TYPE_RESOURCE.Gem, gems, WalletSource.Exchange))
        {
            return false;
        }

        CreditCoins(coins, WalletSource.Exchange);
        return true;
    }

    /// <summary>
    /// Buys a part's next level: its coins are paid and the level raised (which may earn the next map). False, and
    /// nothing changes, at the highest level or when the coins fall short.
    /// </summary>
    public bool BuyNextLevel(Ship part, out int price)
    {
        price = 0;
        if (part.Level < 0 || part.Level + 1 >= part.Levels.Count)
        {
            return false;
        }

        price = part.Levels[part.Level + 1].RequirementCoin;
        if (!Spend(TYPE_RESOURCE.Coin, price, WalletSource.Upgrade))
        {
            return false;
        }

        part.UpgradeLevel();
        LevelBought?.Invoke(part);
        return true;
    }

    /// <summary>Adds to a balance and returns how far it moved (it sticks at the 32-bit limits).</summary>
    private static int Add(DRInt balance, int amount)
    {
        int before = balance.Value;
        balance.Add(amount);
        return (int)((long)balance.Value - before);
    }
}
