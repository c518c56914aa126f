using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// A short flourish on each ship part bought: the part bounces and sparkles on the ship. The upgrade screen hides the
/// ship while it is open, so the parts bought there play one after another once it has closed. A look only.
/// </summary>
public sealed class ShipFlourish : Behaviour
{
    /// <summary>The registered sparkle of an upgraded part (<see cref="BurstEffect"/>).</summary>
    public const string Sparkle = "UpgradeSparkle";

    public const float Seconds = 0.55f;

    /// <summary>Seconds between the flourishes of two parts.</summary>
    public const float Spacing = 0.3f;

    private readonly bool[] bought = new bool[5];
    private Action<Ship>? onBought;
    private Wallet? wallet;
    private float wait;

    /// <summary>Parts bought and not yet flourished.</summary>
    public int Pending
    {
        get
        {
            int n = 0;
            for (int i = 0; i < bought.Length; i++)
            {
                n += bought[i] ? 1 : 0;
            }

            return n;
        }
    }

    protected override void OnEnable()
    {
        onBought ??= part => bought[(int)part.Type] = true;
        wallet = GameData.Instance?.Wallet;
        if (wallet is not null)
        {
            wallet.LevelBought -= onBought;
            wallet.LevelBought += onBought;
        }
    }

    protected override void OnDisable()
    {
        if (wallet is not null && onBought is not null)
        {
            wallet.LevelBought -= onBought;
        }

        wallet = null;
    }

    protected override void Update()
    {
        if (Popup_Upgrade.Instance is { GameObject.ActiveInHierarchy: true })
        {
            wait = 0.15f;
            return;
        }

        wait -= Time.DeltaTime;
        if (wait > 0f)
        {
            return;
        }

        for (int i = 0; i < bought.Length; i++)
        {
            if (bought[i])
            {
                bought[i] = false;
                Play((ShipElementType)i);
                wait = Spacing;
                return;
            }
        }
    }

    /// <summary>Bounces and sparkles the part of the ship shown now.</summary>
    public static void Play(ShipElementType type)
    {
        var ship = Shown();
        var part = ship is null ? null : PartOf(ship, type);
        if (part is null)
        {
            return;
        }

        Tweens.Kill(part, complete: true);
        var rest = part.LocalScale;
        part.DOPunchScale(new Vector3(rest.X * 0.28f, rest.Y * 0.28f, 0f), Seconds, 6, 0.6f)
            .OnComplete(() => part.LocalScale = rest);
        BurstEffect.PlayAt(Sparkle, part.Position + new Vector3(0f, 0.4f, 0f));
    }

    private static ShipElementControl? Shown()
    {
        var all = ShipControl.Instance?.shipElementControls;
        if (all is null)
        {
            return null;
        }

        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].GameObject.ActiveInHierarchy)
            {
                return all[i];
            }
        }

        return null;
    }

    private static Transform? PartOf(ShipElementControl ship, ShipElementType type) => type switch
    {
        ShipElementType.Ship => ship.Transform.Find("Hull"),
        ShipElementType.Anchor => ship.sprAnchor?.Transform,
        ShipElementType.CrowNest => ship.sprCrowNest?.Transform,
        ShipElementType.TreePot => ship.treePot?.Transform,

        // The hook shows on the main cat's line: the cat holding it bounces.
        _ => ship.catControls.Count > 0 ? ship.catControls[0].Transform.Find("Body") : null,
    };
}
