using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// Something a canvas draws: it lives on a rectangle under a canvas, has a colour, and may accept pointer hits.
/// </summary>
public abstract class Graphic : Behaviour
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Accepts pointer hits (and counts for "the pointer is over the interface").</summary>
    public bool RaycastTarget { get; set; } = true;

    public new RectTransform RectTransform =>
        base.RectTransform ?? throw new InvalidOperationException("'" + Name + "' needs a rectangle for its " + GetType().Name);

    /// <summary>The canvas that draws this graphic (the nearest one above it).</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Appends this graphic's quads.</summary>
    protected internal abstract void Draw(UIDrawContext context);

    /// <summary>Whether a point in the rectangle's local space counts as a hit; the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>The four corners in world space, clockwise from the bottom left.</summary>
    public void GetWorldCorners(Span<Vector3> corners) => RectTransform.GetWorldCorners(corners);

    internal bool HitsWorldPoint(Vector2 world)
    {
        var rt = base.RectTransform;
        if (rt is null || !Matrix3x2.Invert(rt.LocalToWorldMatrix, out var inv))
        {
            return false;
        }

        var local = Vector2.Transform(world, inv);
        return rt.Rect.Contains(local) && IsRaycastLocationValid(local);
    }
}
