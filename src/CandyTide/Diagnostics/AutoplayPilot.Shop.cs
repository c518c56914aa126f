using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// Buying: the cheapest next part level the coins pay for (or, when none, one a gem exchange would pay for), bought by
// tapping the part on the ship, then its tab and the upgrade button on the upgrade screen.
public sealed partial class AutoplayPilot
{
    /// <summary>Taps on a part that did not open the upgrade screen before the bot takes the main screen's action.</summary>
    public const int PartMisses = 3;

    private static readonly float[] Aim = { 0.5f, 0.3f, 0.7f, 0.15f, 0.85f };

    private readonly List<OnSelect> selects = new();
    private int partMisses;
    private bool exchangeWanted;

    /// <summary>Times a part could not be tapped on the ship and the main screen's part action opened its screen.</summary>
    public int PartShortcuts { get; private set; }

    /// <summary>
    /// The part whose next level is cheapest among those the coins pay for; when none, the cheapest of all if an
    /// exchange of fewer gems than held covers the missing coins (<paramref name="withGems"/>).
    /// </summary>
    public static UpgradeType? CheapestUpgrade(out bool withGems)
    {
        withGems = false;
        int coins = Module.DrCoin.Value;
        UpgradeType? affordable = null;
        UpgradeType? any = null;
        int affordablePrice = int.MaxValue;
        int anyPrice = int.MaxValue;
        for (int i = (int)UpgradeType.Ship; i <= (int)UpgradeType.CrowNest; i++)
        {
            var type = (UpgradeType)i;
            if (Popup_Upgrade.PartOf(type) is not { IsAtHighestLevel: false } part || part.Level < 0)
            {
                continue;
            }

            int price = part.Levels[part.Level + 1].RequirementCoin;
            if (price < anyPrice)
            {
                anyPrice = price;
                any = type;
            }

            if (price <= coins && price < affordablePrice)
            {
                affordablePrice = price;
                affordable = type;
            }
        }

        if (affordable is not null)
        {
            return affordable;
        }

        if (any is not null && Popup_Upgrade.GemsFor(anyPrice - coins) < Module.DrGem.Value)
        {
            withGems = true;
            return any;
        }

        return null;
    }

    /// <summary>On the main screen: taps the part to buy on the ship. False when there is nothing to buy.</summary>
    private bool Shop(UIMainGame ui)
    {
        if (CheapestUpgrade(out _) is not { } part)
        {
            return false;
        }

        if (partMisses < PartMisses && PartOnScreen(part) is { } screen)
        {
            partMisses++;
            TapScreen(screen);
            return true;
        }

        // No point of the part takes the tap (covered or off screen): the main screen's action for it.
        partMisses = 0;
        PartShortcuts++;
        Log.Info("Autoplay: the " + part + " could not be tapped on the ship; its main-screen action opens it");
        switch (part)
        {
            case UpgradeType.Ship:
                ui.ActionBtnShip();
                break;
            case UpgradeType.Hook:
                ui.ActionBtnHook();
                break;
            case UpgradeType.Anchor:
                ui.ActionBtnAnchor();
                break;
            case UpgradeType.TreePot:
                ui.ActionBtnUpgradeTreePot();
                break;
            default:
                ui.ActionBtnCrowNest();
                break;
        }

        cooldown = TapPause;
        return true;
    }

    /// <summary>On the upgrade screen: the tab of the part to buy, then its upgrade button; back when nothing is left to buy.</summary>
    private void ShopIn(Popup_Upgrade screen)
    {
        partMisses = 0;
        if (CheapestUpgrade(out bool withGems) is not { } part)
        {
            Back();
            return;
        }

        if (screen.Type != part)
        {
            foreach (var tab in screen.tabs)
            {
                if (tab.Type == part)
                {
                    Tap(tab.btnTab);
                    return;
                }
            }

            Back();
            return;
        }

        exchangeWanted = withGems;
        Tap(screen.btnUpgrade);
    }

    /// <summary>
    /// A screen point on the shown ship's part that a tap there would reach: the part's own collider wins the short
    /// ray at that point and no interface element covers it. Null when none of the points tried qualifies.
    /// </summary>
    private Vector2? PartOnScreen(UpgradeType part)
    {
        var cam = Camera.Main;
        if (ShipControl.Instance is not { } ship || cam is null)
        {
            return null;
        }

        foreach (var variant in ship.shipElementControls)
        {
            if (!variant.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            selects.Clear();
            variant.GameObject.GetComponentsInChildren(selects);
            foreach (var select in selects)
            {
                if (OnSelect.UpgradeOf(select.Type) == part && select.GameObject.GetComponent<Collider2D>() is { Enabled: true } box
                    && Aimed(cam, select.GameObject, box.Bounds) is { } screen)
                {
                    return screen;
                }
            }
        }

        return null;
    }

    private static Vector2? Aimed(Camera cam, GameObject target, Rect bounds)
    {
        var events = EventSystem.Current;
        foreach (float fy in Aim)
        {
            foreach (float fx in Aim)
            {
                var p = new Vector2(bounds.X + fx * bounds.Width, bounds.Y + fy * bounds.Height);
                if (!ReferenceEquals(Physics2D.Raycast(p, Vector2.UnitX, 0.1f).Collider?.GameObject, target))
                {
                    continue;
                }

                var s3 = cam.WorldToScreenPoint(new Vector3(p, 0f));
                var s = new Vector2(s3.X, s3.Y);
                if (s.X < 1 || s.Y < 1 || s.X > Screen.Width - 1 || s.Y > Screen.Height - 1 || events?.Raycast(s) is not null)
                {
                    continue;
                }

                return s;
            }
        }

        return null;
    }
}
