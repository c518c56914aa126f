/*
 * Dresses one ship variant from the player's current crow nest, tree pot and anchor, then shows
 * it. ShipControl closes the variants and calls CallStart on the one picked for the level, and the
 * flag's position and tint come back from ShipControl. The variant also hands its cat slots to
 * CatManager and its hook to HookManager.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>One ship at one level: its crow nest, flag, anchor and tree pot pictures, its cat slots and its hook.</summary>
public sealed class ShipElementControl : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    public SpriteRenderer? sprCrowNest;
    public SpriteRenderer? sprFlag;
    public SpriteRenderer? sprAnchor;
    public List<CatControl> catControls = new();
    public HookControl? hookControl;
    public MixAndMatchSkin? treePot;
    public string IDShip = "";
    public Ship? resCrowNest;
    public Ship? resTreePot;
    public Ship? resAnchor;
#pragma warning restore IDE1006

    public void CallStart()
    {
        var data = GameData.Instance;
        if (data is null)
        {
            // Leaves before SetActive, so a variant that was closed stays hidden.
            return;
        }

        var ships = data.shipModel;
        var art = data.GameAssetModel;
        resCrowNest = ships.CrowNestOnMap;
        resTreePot = ships.TreePotOnMap;
        resAnchor = ships.AnchorOnMap;
        if (resCrowNest is not null)
        {
            if (sprCrowNest is not null)
            {
                sprCrowNest.Sprite = art.GetImageCrowNest(resCrowNest.Level);
            }

            if (sprFlag is not null)
            {
                var flags = ShipControl.Instance?.posOfFlag;
                // Level 2 with '2' (code 50) at index 5 of the ID gives 2 + 250 - 245 = 7, and '1'
                // gives the level itself. An index outside the array leaves the flag where it is.
                int i = FlagIndex(resCrowNest);
                if (flags is not null && i >= 0 && i < flags.Length)
                {
                    sprFlag.Transform.LocalPosition = flags[i];
                }

                sprFlag.Color = ShipControl.Instance?.flag ?? sprFlag.Color;
                sprFlag.Sprite = art.GetImageFlag(resCrowNest.Level);
            }
        }

        if (resAnchor is not null && sprAnchor is not null)
        {
            sprAnchor.Sprite = art.GetImageAnchor(resAnchor.Level);
        }

        if (resTreePot is not null)
        {
            // Looks run in blocks of one map each: level 2 of 5 on map 1 asks for 2 + 5 * 1 = 7.
            treePot?.CallStart(resTreePot.Level + resTreePot.Levels.Count * data.mapModel.MapNow);
        }

        CatManager.Instance?.ShowCat(catControls);
        if (hookControl is not null)
        {
            HookManager.Instance?.SetNewHookControl(hookControl);
        }

        // Comes last, so the ship appears with its new pictures, cats and hook already set.
        GameObject.SetActive(true);
        Module.Action_NoticeCheck();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The flag's entry: crow-nest level plus five per map, the map read from the digit at index 5 of its ID.</summary>
    public static int FlagIndex(Ship crowNest) =>
        crowNest.ID.Length > 5 ? crowNest.Level + 5 * crowNest.ID[5] - 245 : crowNest.Level;
}
