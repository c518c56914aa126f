/*
 * Adds the game's own state to the engine's digests, so that two moments of play can be compared
 * by short named parts. Register puts one callback in the shared source list, and that callback
 * reads the live singletons each time it is invoked. Balances and dialog go in as plain values,
 * the larger records as hashes of their JSON.
 */
using CandyTide.Core;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Storage;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.App;

/// <summary>The game's parts of a state digest: the balances, the top dialog and a hash of each model's record.</summary>
public static class GameDigest
{
    private static readonly Action<DigestBuilder> Part = Add;

    /// <summary>Adds the game's parts to every digest (once, however many hosts start).</summary>
    public static void Register()
    {
        if (!StateDigest.Sources.Contains(Part))
        {
            StateDigest.Sources.Add(Part);
        }
    }

    private static void Add(DigestBuilder d)
    {
        d.Add("coins", Module.DrCoin.Value);
        d.Add("gems", Module.DrGem.Value);
        var dialogs = DialogManager.Instance;
        d.Add("dialog", dialogs is not null && dialogs.isOnPopup() ? dialogs.GetTopDialog().GetType().Name : "-");
        var data = GameData.Instance;
        // Until the data is loaded the digest ends here, with just coins, gems and dialog and no
        // model hashes.
        if (data is null || !data.IsLoaded)
        {
            return;
        }

        d.AddHashOf("user", RecordJson.ToJson(data.userModel.DBUser));
        d.AddHashOf("cats", RecordJson.ToJson(data.catModel));
        d.AddHashOf("maps", RecordJson.ToJson(data.mapModel));
        d.AddHashOf("inventory", RecordJson.ToJson(data.inventoryModel));
        d.AddHashOf("skins", RecordJson.ToJson(data.skinModel));
        d.AddHashOf("ships", RecordJson.ToJson(data.shipModel));
        d.AddHashOf("trees", RecordJson.ToJson(data.treeModel));
        d.AddHashOf("quests", RecordJson.ToJson(data.questModel));
        d.AddHashOf("packs", RecordJson.ToJson(data.packEventModel));
        d.AddHashOf("tutorials", RecordJson.ToJson(data.tutorialModel));
        // Without a LocalStore the part is still added, from empty text.
        d.AddHashOf("store", PurchaserManager.Instance?.Store is LocalStore store ? store.DigestText() : "");
    }
}
