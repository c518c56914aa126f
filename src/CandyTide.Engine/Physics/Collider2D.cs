using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Physics;

/// <summary>
/// A shape on a scene object, placed by its transform (world position, rotation, lossy scale) and a local offset.
/// It takes part in triggers and queries while it is enabled and its object is active.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 offset;
    private ConvexShape shape;
    private Rect bounds;
    private Vector2 center;
    private int shapeVersion = -1;
    private bool shapeDirty = true;

    // Kept by the world that registered this collider; reset on every registration and in copies.
    internal PhysicsWorld? World;
    internal int RegistrationId;
    internal bool Fresh;
    internal Vector2 PreviousCenter;
    internal Vector2 StepDelta;
    internal Vector2 StepMin;
    internal Vector2 StepMax;
    internal Rigidbody2D? StepBody;
    internal bool StepActive;

    /// <summary>A trigger reports overlaps (enter and exit) instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Where the shape sits relative to the object's pivot, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The world-space box around the shape as it is now.</summary>
    public Rect Bounds
    {
        get
        {
            RefreshShape();
            return bounds;
        }
    }

    /// <summary>The body on this object or the nearest parent, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    internal ref readonly ConvexShape Shape
    {
        get
        {
            RefreshShape();
            return ref shape;
        }
    }

    /// <summary>The shape's world centre (the offset seen through the transform); sweeps follow its moves.</summary>
    internal Vector2 ShapeCenter
    {
        get
        {
            RefreshShape();
            return center;
        }
    }

    public bool OverlapPoint(Vector2 point) => Shape.Contains(point);

    /// <summary>Builds the world shape from the transform; called only when the transform or a shape value changed.</summary>
    internal abstract ConvexShape BuildShape(Vector2 center, float rotationDegrees, Vector2 absScale);

    protected void MarkShapeDirty() => shapeDirty = true;

    protected internal sealed override void OnEnable() => GameLoop.Current?.Physics.Register(this);

    protected internal sealed override void OnDisable() => World?.Unregister(this);

    internal void RefreshShape()
    {
        var t = Transform;
        int version = t.Version;
        if (!shapeDirty && version == shapeVersion)
        {
            return;
        }

        var s = t.LossyScale;
        var p = Vector2.Transform(offset, t.LocalToWorldMatrix);
        center = p;
        shape = BuildShape(p, t.Rotation, new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
        bounds = shape.ComputeBounds();
        shapeVersion = version;
        shapeDirty = false;
    }

    internal static Vector2 Axis(float rotationDegrees)
    {
        float r = rotationDegrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    internal override Component CloneShallow()
    {
        var copy = (Collider2D)base.CloneShallow();
        copy.World = null;
        copy.RegistrationId = 0;
        copy.Fresh = false;
        copy.StepBody = null;
        copy.StepActive = false;
        copy.shapeVersion = -1;
        copy.shapeDirty = true;
        return copy;
    }
}
