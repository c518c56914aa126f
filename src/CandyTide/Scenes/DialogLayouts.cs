using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The dialog manager on its own canvas (drawn above every scene canvas) and the template of each of its 26 dialogs.
/// A screen still to come gets the coming-soon panel; each screen's own layout replaces its line here.
/// </summary>
public static class DialogLayouts
{
    /// <summary>
    /// LongLivedServices writes the same layer name as a literal, so a rename has to be made there
    /// too.
    /// </summary>
    public const string PopupLayer = "Popup";

    /// <summary>The cat dialog's layout: the scene side that owns the cat dialog sets it before the boot runs.</summary>
    public static Func<GameObject>? DialogCatTemplate { get; set; }

    static DialogLayouts() => GameStatics.Register(static () => DialogCatTemplate = null);

    /// <summary>
    /// Each call makes another manager; GameServices.CreateArtServices checks for a living instance
    /// before it calls this.
    /// </summary>
    public static DialogManager CreateManager()
    {
        var go = new GameObject("DialogManager", rect: true);
        // Switched off before the manager is added, so that its startup does not run while the
        // slots are still empty.
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = PopupLayer;
        var manager = go.AddComponent<DialogManager>();
        manager.dialogParent = go.Transform;
        FillTemplates(manager);

        // Registering makes a hidden copy of every template under the canvas.
        go.SetActive(true);
        return manager;
    }

    public static void FillTemplates(DialogManager m)
    {
        m.popup_Profile = ProfileLayout.Build();
        m.popup_Setting = SettingLayout.Build();
        m.popup_Upgrade = UpgradeLayout.Build();
        m.popup_TreePot = TreePotLayout.Build();
        m.popup_Event = EventLayout.Build();
        m.popup_Treasure = TreasureLayout.Build();
        m.popup_Map = MapLayout.Build();
        m.dialogCat = DialogCatTemplate?.Invoke();
        m.popup_Inventory = InventoryLayout.Build();
        m.popup_Shop = ShopLayout.Build();
        m.popup_DailyQuest = QuestLayouts.DailyQuest();
        m.popup_DailyLogin = DailyLoginLayout.Build();
        m.popup_Achievement = QuestLayouts.Achievement();
        m.popup_TreeGrowFaster = GardenPopupsLayout.GrowFaster();
        m.popup_Remove_Tree = GardenPopupsLayout.RemoveTree();
        m.Popup_Preview_Trees = GardenPopupsLayout.PreviewTrees();
        m.popup_MnSeedPack = SeedPackLayout.Build();
        m.popup_MnSkinPack = SkinPackLayout.Build();
        m.popup_MnSkinCollect = SkinCollectLayout.Build();
        m.popup_Received = ReceivedLayout.Build();
        m.popup_ToolGame = ToolGameLayout.Build();
        m.dialogTutorials = TutorialLayout.Build();
        m.popup_RqmGem = RqmGemLayout.Build();
        m.popup_MnBirdReward = BirdRewardLayout.Build();
        m.popup_MnCanX4 = CanX4Layout.Build();
        m.dialogWarning = DialogWarningLayout.Build();
    }
}
