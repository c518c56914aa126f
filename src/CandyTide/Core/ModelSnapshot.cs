using CandyTide.Catalog;
using CandyTide.Engine.Storage;
using CandyTide.Garden;

namespace CandyTide.Core;

/// <summary>
/// The models as authored, taken before a saved game is tried, so a load that fails half-way can be undone and
/// the next attempt (the backup, or a new game) starts from clean data.
/// </summary>
internal sealed class ModelSnapshot
{
    private readonly string user;
    private readonly string elements;
    private readonly string cats;
    private readonly string maps;
    private readonly string inventory;
    private readonly string skins;
    private readonly string deeps;
    private readonly string ships;
    private readonly string trees;
    private readonly string quests;
    private readonly string packs;

    public ModelSnapshot(GameData d)
    {
        user = RecordJson.ToJson(d.userModel);
        elements = RecordJson.ToJson(d.elementModel);
        cats = RecordJson.ToJson(d.catModel);
        maps = RecordJson.ToJson(d.mapModel);
        inventory = RecordJson.ToJson(d.inventoryModel);
        skins = RecordJson.ToJson(d.skinModel);
        deeps = RecordJson.ToJson(d.deepModel);
        ships = RecordJson.ToJson(d.shipModel);
        trees = RecordJson.ToJson(d.treeModel);
        quests = RecordJson.ToJson(d.questModel);
        packs = RecordJson.ToJson(d.packEventModel);
    }

    /// <summary>A fresh copy of the authored player data, for reading a saved text over.</summary>
    public UserModel AuthoredUser() => RecordJson.FromJson<UserModel>(user);

    public void Restore(GameData d)
    {
        d.userModel = AuthoredUser();
        d.elementModel = RecordJson.FromJson<ElementModel>(elements);
        d.catModel = RecordJson.FromJson<CatModel>(cats);
        d.mapModel = RecordJson.FromJson<MapModel>(maps);
        d.inventoryModel = RecordJson.FromJson<InventoryModel>(inventory);
        d.skinModel = RecordJson.FromJson<SkinModel>(skins);
        d.deepModel = RecordJson.FromJson<DeepModel>(deeps);
        d.shipModel = RecordJson.FromJson<ShipModel>(ships);
        d.treeModel = RecordJson.FromJson<TreeModel>(trees);
        d.questModel = RecordJson.FromJson<QuestModel>(quests);
        d.packEventModel = RecordJson.FromJson<PackEventModel>(packs);

        // Written in their empty form by the snapshot; a fresh model has none.
        d.questModel.QuestOnMap = null;
        d.shipModel.LoadDataMap("", "", "", "", "");
    }
}
