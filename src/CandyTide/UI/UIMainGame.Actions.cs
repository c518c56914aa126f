/*
 * Connects the main screen's buttons to the popups they open. Start calls WireButtons once the
 * screen is filled, and from then on a click runs the matching action, which calls Show and then
 * CallStart on the popup's shared instance. Shop and upgrade actions go through two helpers that
 * pass on a section number or an upgrade type.
 */
namespace CandyTide.UI;

// The buttons of the main screen: each shows its screen, then fills it.
public sealed partial class UIMainGame
{
    public void ActionBtnProfile()
    {
        // With no popup instance both calls are skipped, and the click does nothing more; the
        // other actions here behave the same way.
        Popup_Profile.Instance?.Show();
        Popup_Profile.Instance?.CallStart();
    }

    public void ActionBtnTreePots()
    {
        Popup_TreePot.Instance?.Show();
        Popup_TreePot.Instance?.CallStart();
    }

    public void ActionBtnMap()
    {
        Popup_Map.Instance?.Show();
        Popup_Map.Instance?.CallStart();
    }

    /// <summary>
    /// SetUI shows this button only while the quest on the map has a non-empty ID.
    /// </summary>
    public void ActionBtnEvent()
    {
        Popup_Event.Instance?.Show();
        Popup_Event.Instance?.CallStart();
    }

    /// <summary>
    /// Opens whether or not the countdown has ended; timeGift is not checked here.
    /// </summary>
    public void ActionBtnTreaSure()
    {
        Popup_Treasure.Instance?.Show();
        Popup_Treasure.Instance?.CallStart();
    }

    public void ActionBtnInventory()
    {
        Popup_Inventory.Instance?.Show();
        Popup_Inventory.Instance?.CallStart();
    }

    public void ActionBtnShop() => ShowShop(0);

    public void ActionBtnCoin() => ShowShop(2);

    public void ActionBtnGem() => ShowShop(1);

    /// <summary>
    /// NoticeAllCheck hides this button until the hook and upgrade tutorials are both Done.
    /// </summary>
    public void ActionBtnDailyLogin()
    {
        Popup_DailyLogin.Instance?.Show();
        Popup_DailyLogin.Instance?.CallStart();
    }

    public void ActionBtnAchivement()
    {
        Popup_Achievement.Instance?.Show();
        Popup_Achievement.Instance?.CallStart();
    }

    public void ActionBtnDailyQuest()
    {
        Popup_DailyQuest.Instance?.Show();
        Popup_DailyQuest.Instance?.CallStart();
    }

    public void ActionBtnShip() => ShowUpgrade(UpgradeType.Ship);

    public void ActionBtnHook() => ShowUpgrade(UpgradeType.Hook);

    public void ActionBtnAnchor() => ShowUpgrade(UpgradeType.Anchor);

    /// <summary>
    /// Opens the upgrade popup for the tree pot, unlike ActionBtnTreePots, which opens the tree pot
    /// popup itself.
    /// </summary>
    public void ActionBtnUpgradeTreePot() => ShowUpgrade(UpgradeType.TreePot);

    public void ActionBtnCrowNest() => ShowUpgrade(UpgradeType.CrowNest);

    private static void ShowShop(int section)
    {
        Popup_Shop.Instance?.Show();
        Popup_Shop.Instance?.CallStart(section);
    }

    private static void ShowUpgrade(UpgradeType type)
    {
        Popup_Upgrade.Instance?.Show();
        Popup_Upgrade.Instance?.CallStart(type);
    }

    private void WireButtons()
    {
        btnProfile?.SetUpEvent(ActionBtnProfile);
        btnTree?.SetUpEvent(ActionBtnTreePots);
        btnMap?.SetUpEvent(ActionBtnMap);
        // Shows the help overlay on the main screen for a second instead of opening a popup.
        btnTut?.SetUpEvent(ActionBtnTut);
        btnEvent?.SetUpEvent(ActionBtnEvent);
        btnTreasure?.SetUpEvent(ActionBtnTreaSure);
        btnTapToPlay?.SetUpEvent(ActionPlay);
        btnInventory?.SetUpEvent(ActionBtnInventory);
        btnShop?.SetUpEvent(ActionBtnShop);
        btnDailyLogin?.SetUpEvent(ActionBtnDailyLogin);
        btnAchivement?.SetUpEvent(ActionBtnAchivement);
        btnDailyQuest?.SetUpEvent(ActionBtnDailyQuest);
        // The plus buttons are plain Buttons without SetUpEvent; clearing the listeners first
        // gives the same result, one handler however often this runs.
        if (btnPlusCoin is not null)
        {
            btnPlusCoin.OnClick.RemoveAllListeners();
            btnPlusCoin.OnClick.AddListener(ActionBtnCoin);
        }

        if (btnPlusGem is not null)
        {
            btnPlusGem.OnClick.RemoveAllListeners();
            btnPlusGem.OnClick.AddListener(ActionBtnGem);
        }
    }
}
