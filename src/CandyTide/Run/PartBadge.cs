using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>
/// Sits a ship part's badge on the part as it is drawn (or on its tap box), at a chosen point of its bounds, so the
/// badge never floats beside the part; the badge's own tap box sends a tap on it to the part.
/// </summary>
public sealed class PartBadge : Behaviour
{
    /// <summary>The part's picture; when unset, <see cref="area"/> gives the bounds.</summary>
    public Renderer? drawn;
    public Collider2D? area;

    /// <summary>Where on the part's bounds the badge's centre goes: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 corner = Vector2.One;

    /// <summary>How far the centre moves in from that point towards the part's middle, in world units.</summary>
    public float inset = 0.2f;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    public void Place()
    {
        Rect b;
        if (drawn is not null && drawn.GameObject.ActiveInHierarchy)
        {
            b = drawn.GetWorldBounds();
        }
        else if (area is not null)
        {
            b = area.Bounds;
        }
        else
        {
            return;
        }

        if (b.Width <= 0 || b.Height <= 0)
        {
            return;
        }

        var p = new Vector2(b.X + corner.X * b.Width, b.Y + corner.Y * b.Height);
        var middle = new Vector2(b.X + 0.5f * b.Width, b.Y + 0.5f * b.Height);
        p.X += Math.Sign(middle.X - p.X) * MathF.Min(inset, MathF.Abs(middle.X - p.X));
        p.Y += Math.Sign(middle.Y - p.Y) * MathF.Min(inset, MathF.Abs(middle.Y - p.Y));
        var t = Transform;
        var now = t.Position;
        if (MathF.Abs(now.X - p.X) > 1e-4f || MathF.Abs(now.Y - p.Y) > 1e-4f)
        {
            t.Position = new Vector3(p.X, p.Y, now.Z);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        drawn = context.RemapOrNull(drawn);
        area = context.RemapOrNull(area);
    }
}
