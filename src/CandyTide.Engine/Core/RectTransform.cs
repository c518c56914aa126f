using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Core;

/// <summary>
/// A rectangle placed in its parent's rectangle. Its size is the parent's size spanned by the anchors plus
/// <see cref="SizeDelta"/>; the pivot sits at the anchor reference point plus <see cref="AnchoredPosition"/>.
/// A rectangle without a rectangle parent measures from a zero-size parent at the origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Rect rect;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            MarkDirty();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            MarkDirty();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkDirty();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in local space (its origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return rect;
        }
    }

    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            MarkDirty();
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            MarkDirty();
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return localPosition;
        }

        set
        {
            var reference = AnchorReference(ParentRect());
            anchoredPosition = new Vector2(value.X, value.Y) - reference;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Anchors, pivot and offsets that stretch this rectangle over its whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Sets anchors and pivot to one point of the parent (0..1 in each axis).</summary>
    public void Anchor(Vector2 point, Vector2? pivotPoint = null)
    {
        anchorMin = point;
        anchorMax = point;
        pivot = pivotPoint ?? point;
        MarkDirty();
    }

    /// <summary>The four corners in world space, clockwise from the bottom left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private Vector2 AnchorReference(Rect parentRect)
    {
        var lerp = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.Min + parentRect.Size * lerp;
    }

    private protected override void RefreshLocal()
    {
        var parentRect = Parent is RectTransform p ? p.RectNoClean() : default;
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var pos = AnchorReference(parentRect) + anchoredPosition;
        localPosition = new Vector3(pos.X, pos.Y, localPosition.Z);
    }

    // The parent is clean when a child cleans itself, so its cached rectangle is current.
    private Rect RectNoClean() => rect;

    internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            anchoredPosition = r.anchoredPosition;
            sizeDelta = r.sizeDelta;
        }
    }
}
