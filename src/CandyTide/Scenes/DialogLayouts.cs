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
    public const string PopupLayer = "Popup";

    /// <summary>The cat dialog's layout: the scene side that owns the cat dialog sets it before the boot runs.</summary>
    public static Func<GameObject>? DialogCatTemplate { get; set; }

    static DialogLayouts() => GameStatics.Register(static () => DialogCatTemplate = null);

    public static DialogManager CreateManager()
    {
        var go = new GameObject("DialogManager", rect: true);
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
        m.popup_Profile = ComingSoonLayout.Build<Popup_Profile>("popup_Profile", "Profile", "UI/IconProfile");
        m.popup_Setting = ComingSoonLayout.Build<Popup_Setting>("popup_Setting", "Settings", "UI/IconSettings");
        m.popup_Upgrade = UpgradeLayout.Build();
        m.popup_TreePot = ComingSoonLayout.Build<Popup_TreePot>("popup_TreePot", "Garden", "UI/IconGarden");
        m.popup_Event = ComingSoonLayout.Build<Popup_Event>("popup_Event", "Flower Trade", "UI/IconEvent");
        m.popup_Treasure = ComingSoonLayout.Build<Popup_Treasure>("popup_Treasure", "Treasure", "UI/IconTreasure");
        m.popup_Map = ComingSoonLayout.Build<Popup_Map>("popup_Map", "Sea Chart", "UI/IconMap");
        m.dialogCat = DialogCatTemplate?.Invoke();
        m.popup_Inventory = ComingSoonLayout.Build<Popup_Inventory>("popup_Inventory", "Backpack", "UI/IconInventory");
        m.popup_Shop = ComingSoonLayout.Build<Popup_Shop>("popup_Shop", "Shop", "UI/IconShop");
        m.popup_DailyQuest = ComingSoonLayout.Build<Popup_DailyQuest>("popup_DailyQuest", "Daily Quests", "UI/IconDailyQuest");
        m.popup_DailyLogin = ComingSoonLayout.Build<Popup_DailyLogin>("popup_DailyLogin", "Daily Gifts", "UI/IconDailyLogin");
        m.popup_Achievement = ComingSoonLayout.Build<Popup_Achievement>("popup_Achievement", "Achievements", "UI/IconAchievement");
        m.popup_TreeGrowFaster = ComingSoonLayout.Build<Popup_TreeGrowFaster>("popup_TreeGrowFaster", "Grow Faster", "UI/IconHourglass");
        m.popup_Remove_Tree = ComingSoonLayout.Build<Popup_Remove_Tree>("popup_Remove_Tree", "Remove Tree", "UI/IconShovel");
        m.Popup_Preview_Trees = ComingSoonLayout.Build<Popup_Preview_Trees>("Popup_Preview_Trees", "Trees", "UI/IconFlower");
        m.popup_MnSeedPack = ComingSoonLayout.Build<Popup_MnSeedPack>("popup_MnSeedPack", "Seed Pack", "UI/IconSeedBag");
        m.popup_MnSkinPack = ComingSoonLayout.Build<Popup_MnSkinPack>("popup_MnSkinPack", "Skin Pack", "UI/IconClothes");
        m.popup_MnSkinCollect = ComingSoonLayout.Build<Popup_MnSkinCollect>("popup_MnSkinCollect", "New Skin", "UI/IconClothes");
        m.popup_Received = ReceivedLayout.Build();
        m.popup_ToolGame = ComingSoonLayout.Build<Popup_ToolGame>("popup_ToolGame", "Developer Tools", "UI/IconSettings");
        m.dialogTutorials = ComingSoonLayout.Build<DialogTutorials>("dialogTutorials", "Tutorial", "UI/IconHelp");
        m.popup_RqmGem = RqmGemLayout.Build();
        m.popup_MnBirdReward = BirdRewardLayout.Build();
        m.popup_MnCanX4 = CanX4Layout.Build();
        m.dialogWarning = DialogWarningLayout.Build();
    }
}
