using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Run;
using Utilities.Components;

namespace CandyTide.UI;

/// <summary>
/// Keeps its rectangle over one part of the shown ship, where a tap opens the upgrade screen, with a margin around its
/// picture (its tap area when it has none): the ship rocks and bobs, and the part sits elsewhere on every ship.
/// </summary>
public sealed class ShipPartFocus : Behaviour
{
#pragma warning disable IDE1006
    public SelectType part = SelectType.Anchor;

    /// <summary>Canvas units added on each side of the part's picture.</summary>
    public float margin = 20f;
#pragma warning restore IDE1006

    private List<OnSelect> selects = new();
    private ShipElementControl? variant;
    private Collider2D? tapArea;
    private SpriteRenderer? picture;
    private Canvas? canvas;

    protected override void Update() => Follow();

    /// <summary>Moves the rectangle over the part now; it stays where it is when there is no ship.</summary>
    public void Follow()
    {
        var rect = RectTransform;
        var cam = Camera.Main;
        canvas ??= GetComponentInParent<Canvas>();
        if (rect is null || cam is null || canvas is null || FindPart() is not { } tap)
        {
            return;
        }

        var b = picture is { Sprite: not null } p ? p.GetWorldBounds() : tap.Bounds;
        var min = HoledLayerMask.WorldToCanvas(canvas, new Vector3(b.XMin, b.YMin, 0f), cam);
        var max = HoledLayerMask.WorldToCanvas(canvas, new Vector3(b.XMax, b.YMax, 0f), cam);
        rect.AnchoredPosition = (min + max) * 0.5f;
        rect.SizeDelta = new Vector2(max.X - min.X + (2f * margin), max.Y - min.Y + (2f * margin));
    }

    private Collider2D? FindPart()
    {
        var ships = ShipControl.Instance;
        if (ships is null)
        {
            return null;
        }

        if (variant is { IsDestroyed: false } v && v.GameObject.ActiveInHierarchy && tapArea is { IsDestroyed: false })
        {
            return tapArea;
        }

        variant = null;
        tapArea = null;
        picture = null;
        foreach (var candidate in ships.shipElementControls)
        {
            if (!candidate.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            selects.Clear();
            candidate.GameObject.GetComponentsInChildren(selects);
            foreach (var select in selects)
            {
                if (select.Type == part && select.GameObject.GetComponent<Collider2D>() is { } box)
                {
                    variant = candidate;
                    tapArea = box;
                    picture = select.GameObject.GetComponent<SpriteRenderer>();
                    return box;
                }
            }
        }

        return null;
    }

    protected override void OnCloned(CloneContext context)
    {
        selects = new List<OnSelect>();
        variant = null;
        tapArea = null;
        picture = null;
        canvas = null;
    }
}
