using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

/// <summary>What a help hint points at in the scene; the play button's hint stays where it is built.</summary>
public enum HelpTarget
{
    None,

    /// <summary>The main cat's head: a tap there opens the cat dialog.</summary>
    MainCat,

    /// <summary>The hull of the ship shown: a tap there opens its upgrade.</summary>
    Ship,
}

/// <summary>
/// One hint of the help overlay: a pointing hand and a bubble of words. The hand and bubble are pictures of the
/// overlay's list, shown and hidden with it; the words follow the bubble. A hint on the ship keeps its fingertip on
/// the part as it is drawn now, whatever the ship's level and the window's shape.
/// </summary>
public sealed class HelpHint : Behaviour
{
    public HelpTarget target;

    /// <summary>The picture whose showing the words follow (the bubble).</summary>
    public Image? bubble;
    public Text? words;

    /// <summary>Added to the target's point, in world units.</summary>
    public Vector2 offset;

    private ShipElementControl? shipShown;
    private BoxCollider2D? hullBox;

    protected override void LateUpdate()
    {
        bool shown = bubble is { Enabled: true };
        if (words is not null && words.Enabled != shown)
        {
            words.Enabled = shown;
        }

        if (shown && Point() is { } at)
        {
            var t = Transform;
            var p = t.Position;
            t.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, p.Z);
        }
    }

    private Vector2? Point()
    {
        switch (target)
        {
            case HelpTarget.MainCat:
                if (CatManager.Instance?.GetCatMain() is { } cat)
                {
                    var p = (cat.trfCat ?? cat.Transform).Position;
                    return new Vector2(p.X, p.Y);
                }

                return null;
            case HelpTarget.Ship:
                var ship = ShipControl.Instance;
                if (ship is null)
                {
                    return null;
                }

                foreach (var v in ship.shipElementControls)
                {
                    if (!v.GameObject.ActiveInHierarchy)
                    {
                        continue;
                    }

                    if (!ReferenceEquals(v, shipShown))
                    {
                        shipShown = v;
                        hullBox = v.Transform.Find("Hull")?.GameObject.GetComponent<BoxCollider2D>();
                    }

                    // The hull's tap box runs from the keel to the deck: the planks a tap upgrades the ship on.
                    if (hullBox is not null)
                    {
                        var b = hullBox.Bounds;
                        return new Vector2(b.X + 0.55f * b.Width, b.Y + 0.55f * b.Height);
                    }
                }

                return null;
            default:
                return null;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        bubble = context.RemapOrNull(bubble);
        words = context.RemapOrNull(words);
        shipShown = null;
        hullBox = null;
    }
}
