using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// Maps and the inventory: when the map button bobs, or an open map is still unvisited, the bot opens the sea chart,
// confirms the reveal, looks once at a locked map's requirements, picks the new map and sails there. After its first
// dive it looks through the inventory once: the flower tab, the map list, another map's seeds and an item's detail.
public sealed partial class AutoplayPilot
{
    private bool requirementsSeen;
    private int inventoryStep = -1;

    /// <summary>Voyages to another map.</summary>
    public static int MapsTravelled => Popup_Map.Instance?.Voyages ?? 0;

    /// <summary>Times the bot looked through the inventory.</summary>
    public int InventoryVisits { get; private set; }

    /// <summary>On the main screen: opens the sea chart or the inventory when there is something to do there.</summary>
    private bool Maps(UIMainGame ui)
    {
        if (ui.IsMapBobbing || TravelTarget() >= 0)
        {
            Tap(ui.btnMap);
            return true;
        }

        if (inventoryStep < 0 && Dives > 0)
        {
            inventoryStep = 0;
            Tap(ui.btnInventory);
            return true;
        }

        return false;
    }

    /// <summary>The first open map past the current one that a voyage reaches, or -1.</summary>
    private static int TravelTarget()
    {
        var maps = GameData.Instance?.mapModel;
        if (maps is null)
        {
            return -1;
        }

        for (int i = maps.MapNow + 1; i < maps.Maps.Count && i < Popup_Map.TravelMaps; i++)
        {
            if (maps.Maps[i].Unlock || maps.Maps[i].Unlocking)
            {
                return i;
            }
        }

        return -1;
    }

    private void AnswerMap(Popup_Map screen)
    {
        if (screen.goNewMap is { ActiveSelf: true })
        {
            if (screen.btnConfirm is { GameObject.ActiveInHierarchy: true } confirm && !WantShot("mapReveal"))
            {
                Tap(confirm);
            }

            return;
        }

        if (screen.Popup_MnMapRpm is { GameObject.ActiveSelf: true })
        {
            if (!WantShot("mapRequirements"))
            {
                Back();
            }

            return;
        }

        int target = TravelTarget();
        if (!requirementsSeen && FirstLocked(screen) is { } locked)
        {
            requirementsSeen = true;
            Tap(locked.btnMap);
            return;
        }

        if (target < 0 || target >= screen.taskMaps.Count)
        {
            Back();
            return;
        }

        var tile = screen.taskMaps[target];
        if (tile.IsUnlocking || tile.source is not { Unlock: true })
        {
            return;
        }

        if (!tile.IsSelection)
        {
            Tap(tile.btnMap);
        }
        else if (!WantShot("mapPicked"))
        {
            Tap(tile.btnMap);
        }
    }

    private static TaskMap? FirstLocked(Popup_Map screen)
    {
        foreach (var tile in screen.taskMaps)
        {
            if (tile.GameObject.ActiveSelf && tile.source is { Unlock: false, Unlocking: false })
            {
                return tile;
            }
        }

        return null;
    }

    private void AnswerInventory(Popup_Inventory screen)
    {
        if (screen.detailInventoryFlowerSeed is { GameObject.ActiveSelf: true } || screen.detailInventorySkin is { GameObject.ActiveSelf: true })
        {
            if (!WantShot("inventoryDetail"))
            {
                Back();
            }

            return;
        }

        switch (inventoryStep)
        {
            case 0:
                if (!WantShot("inventory"))
                {
                    inventoryStep++;
                    Tap(screen.btnFlower);
                }

                break;
            case 1:
            case 2:
                // The selector's first tap after a tab change leaves its list hidden; the second opens it.
                inventoryStep++;
                Tap(screen.btnCBB);
                break;
            case 3:
                if (!WantShot("inventoryMaps"))
                {
                    inventoryStep++;
                    if (screen.goMaps.Count > 0)
                    {
                        Tap(screen.goMaps[0].btn);
                    }
                }

                break;
            case 4:
                inventoryStep++;
                Tap(screen.btnSeed);
                break;
            case 5:
                inventoryStep++;
                if (FirstFilled(screen) is { } cell)
                {
                    Tap(cell.btnItem);
                }

                break;
            default:
                if (inventoryStep == 6)
                {
                    inventoryStep++;
                    InventoryVisits++;
                }

                Back();
                break;
        }
    }

    private static TaskItemInventory? FirstFilled(Popup_Inventory screen)
    {
        foreach (var cell in screen.goItems)
        {
            if (cell.resource is not null)
            {
                return cell;
            }
        }

        return null;
    }
}
