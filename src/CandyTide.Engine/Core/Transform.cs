/*
 * Keeps the parent and child links of the object tree and turns local placement into world values.
 * Setters store local values and call MarkDirty, which spreads down the subtree; world getters
 * call Clean, which brings the ancestors up to date first and then combines this node with its
 * parent. X and y go through the matrix, while z, rotation and scale are accumulated beside it.
 * SetParent relinks a node, carries its scene along and refreshes its active state. ChildList, the
 * parent field and the scene's root list must change together.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Core;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale, in a hierarchy. World values
/// are cached and recomputed lazily: a change marks the node and its whole subtree dirty.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order; each entry's parent field points back to this node.
    /// </summary>
    internal readonly List<Transform> ChildList = new();
    private protected Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix3x2 world = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale = Vector3.One;
    private protected bool dirty = true;
    private int version;

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>Grows whenever the world placement of this node changes; renderers compare it to skip work.</summary>
    public int Version
    {
        get
        {
            // Cleaning is what raises the version, so several changes between two reads count as
            // one step.
            if (dirty)
            {
                Clean();
            }

            return version;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about the view axis relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles with only z in use (the game is 2D).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, localRotation);
        set => LocalRotation = value.Z;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return new Vector3(world.M31, world.M32, worldZ);
        }

        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            // The parent's inverse matrix undoes its translation, rotation and scale. With a
            // parent at (10, 0), turned 90 degrees and scaled by 2, the world point (10, 4)
            // becomes local (2, 0). Z is not in the matrix and is only offset.
            var inv = parent.WorldToLocalMatrix;
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees: the sum of the rotations along the chain.</summary>
    public float Rotation
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return worldRotation;
        }

        // With the parent at 30 degrees, a world rotation of 90 is stored as 60. Angles are not
        // wrapped to one turn.
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => new(0, 0, Rotation);
        set => Rotation = value.Z;
    }

    /// <summary>World scale as the product of the scales along the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return lossyScale;
        }
    }

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                Clean();
            }

            return world;
        }
    }

    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            Matrix3x2.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorldMatrix);
        // Z is shifted by this node's world z but not scaled.
        return new Vector3(p.X, p.Y, local.Z + Position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), WorldToLocalMatrix);
        return new Vector3(p.X, p.Y, worldPoint.Z - Position.Z);
    }

    /// <summary>
    /// TransformNormal leaves out the translation, so a direction is rotated and scaled but not
    /// moved.
    /// </summary>
    public Vector2 TransformVector(Vector2 v) => Vector2.TransformNormal(v, LocalToWorldMatrix);

    /// <summary>
    /// Moves this node under <paramref name="newParent"/>. With <paramref name="worldPositionStays"/> the world
    /// position, rotation and scale are kept; otherwise the local values are (a panel placed at anchored position 0).
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        // Walking up from the new parent also rejects the node itself. A cycle would make this
        // walk and the upward recursion in Clean endless.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("Cannot parent '" + Name + "' under its own child");
            }
        }

        Vector3 wPos = default;
        float wRot = 0;
        Vector3 wScale = default;
        // World values must be read while the old parent is still linked; afterwards they would be
        // computed from the new one.
        if (worldPositionStays)
        {
            wPos = Position;
            wRot = Rotation;
            wScale = LossyScale;
        }

        var go = GameObject;
        if (parent is not null)
        {
            parent.ChildList.Remove(this);
        }
        else
        {
            go.Scene?.RemoveRoot(go);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.ChildList.Add(this);
            var newScene = newParent.GameObject.Scene;
            // The scene is stored on each object, so a move between scenes has to visit the whole
            // subtree.
            if (!ReferenceEquals(newScene, go.Scene))
            {
                SetSceneRecursive(newScene);
            }
        }
        else
        {
            var scene = go.Scene;
            if (scene is null)
            {
                // A template moved to the top stays a template root.
            }
            else
            {
                scene.AddRoot(go);
            }
        }

        if (worldPositionStays)
        {
            // Local values are derived by undoing the new parent's: a world scale of 2 under a
            // parent scale of 4 gives 0.5. Position comes last and goes through the virtual
            // LocalPosition, so a rectangle recomputes its anchored position against the new
            // parent.
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(wScale.X, ps.X), SafeDiv(wScale.Y, ps.Y), SafeDiv(wScale.Z, ps.Z));
            localRotation = newParent is null ? wRot : wRot - newParent.Rotation;
            MarkDirty();
            Position = wPos;
        }
        else
        {
            MarkDirty();
        }

        // The new ancestors may differ in active state from the old ones.
        go.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be undone, so the world value is kept as the local one
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Links a node without the cycle check, the root list update or the active refresh of
    /// SetParent, and sets the scene on this object alone, not on descendants.
    /// </summary>
    internal void AttachInitialParent(Transform p)
    {
        parent = p;
        p.ChildList.Add(this);
        GameObject.Scene = p.GameObject.Scene;
        MarkDirty();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        GameObject.Scene = scene;
        for (int i = 0; i < ChildList.Count; i++)
        {
            ChildList[i].SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Cuts only the link between parent and child; the scene, its root list and the cached world
    /// values are left as they are.
    /// </summary>
    internal void DetachFromParentRaw()
    {
        parent?.ChildList.Remove(this);
        parent = null;
    }

    /// <summary>
    /// A parentless node takes its index from the scene's roots, or 0 when it has no scene.
    /// </summary>
    public int GetSiblingIndex() => parent is null ? (GameObject.Scene?.IndexOfRoot(GameObject) ?? 0) : parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }

        var list = parent.ChildList;
        list.Remove(this);
        // The count is taken after the removal, so an index past the end puts the node last;
        // SetAsLastSibling relies on this.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Only direct children are compared for each part, and the first match is taken
            // without backtracking. If two children are named "A" and only the second holds "B",
            // the path "A/B" gives null.
            for (int i = 0; i < current.ChildList.Count; i++)
            {
                if (current.ChildList[i].GameObject.Name == part)
                {
                    next = current.ChildList[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this node, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    internal void MarkDirty()
    {
        // Stopping here relies on the subtree of a dirty node being dirty already. It also makes
        // repeated changes between two reads cheap.
        if (dirty)
        {
            return;
        }

        dirty = true;
        var list = ChildList;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].MarkDirty();
        }
    }

    /// <summary>Recomputes the cached world values; the parent is cleaned first.</summary>
    private protected void Clean()
    {
        // Recursion climbs while ancestors are dirty, so parent.world and the parent's rectangle
        // are current when used below.
        if (parent is not null && parent.dirty)
        {
            parent.Clean();
        }

        // Must come after the parent is clean and before the matrix is built, because a rectangle
        // rewrites localPosition from its parent's rectangle here.
        RefreshLocal();
        // Vectors multiply from the left, so the order reads as applied: scale, then rotation,
        // then translation, and after that the parent's matrix.
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent is null)
        {
            world = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            world = local * parent.world;
            worldZ = localPosition.Z + parent.worldZ;
            worldRotation = localRotation + parent.worldRotation;
            lossyScale = localScale * parent.lossyScale;
        }

        dirty = false;
        version++;
    }

    /// <summary>Hook for rectangles, whose local position follows their anchors in the parent's rectangle.</summary>
    private protected virtual void RefreshLocal()
    {
    }

    internal bool IsDirty => dirty;

    internal virtual void CopyPlacementFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        dirty = true;
    }
}
