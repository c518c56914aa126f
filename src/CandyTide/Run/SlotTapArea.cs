using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>
/// Keeps a tap box on what a skeleton draws in some of its slots (a cat's body, the main cat's hanging hook), so a
/// tap on the picture lands even while it sways. A slot drawing nothing leaves the box where it was.
/// </summary>
public sealed class SlotTapArea : Behaviour
{
    /// <summary>The parts of a cat a player taps on: everything but its shadow, rod, hook and effects.</summary>
    public static readonly string[] CatBody =
    {
        "tail1", "tail2", "tail3", "clothesBack", "hind", "body", "clothes", "pawL", "earL", "earR", "head", "eyes",
        "mouth", "pawUp", "hat", "pawR",
    };

    public SkeletonAnimation? skeleton;
    public BoxCollider2D? box;
    public string[] slots = Array.Empty<string>();

    /// <summary>Added on every side, for a fingertip.</summary>
    public float padding = 0.08f;

    /// <summary>The box is never smaller than this (a small picture still takes a finger).</summary>
    public Vector2 minSize;

    private int[] slotIndices = Array.Empty<int>();
    private SkeletonData? resolvedFor;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the box to the slots as they are drawn now; false when none draws anything.</summary>
    public bool Fit()
    {
        if (box is null || skeleton is null || !skeleton.GameObject.ActiveInHierarchy || !skeleton.IsValid || !skeleton.Player.EnsurePosed())
        {
            return false;
        }

        var sk = skeleton.Skeleton;
        if (!ReferenceEquals(resolvedFor, sk.Data))
        {
            Resolve(sk);
        }

        Matrix3x2.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        var toHere = skeleton.Transform.LocalToWorldMatrix * toLocal;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        bool any = false;
        var all = sk.Slots;
        foreach (int i in slotIndices)
        {
            var slot = all[i];
            if (slot.Attachment is not { } a || !a.TryResolve(out _, out var rect))
            {
                continue;
            }

            var r = WorldBounds.Of(rect, a.LocalMatrix * slot.Bone.WorldMatrix * toHere);
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
            any = true;
        }

        if (!any)
        {
            return false;
        }

        var size = Vector2.Max(max - min + new Vector2(2f * padding), minSize);
        var offset = (min + max) * 0.5f;
        if (Vector2.DistanceSquared(size, box.Size) > 1e-6f || Vector2.DistanceSquared(offset, box.Offset) > 1e-6f)
        {
            box.Size = size;
            box.Offset = offset;
        }

        return true;
    }

    private void Resolve(Skeleton sk)
    {
        resolvedFor = sk.Data;
        var found = new List<int>(slots.Length);
        var all = sk.Slots;
        for (int i = 0; i < all.Count; i++)
        {
            if (Array.IndexOf(slots, all[i].Name) >= 0)
            {
                found.Add(i);
            }
        }

        slotIndices = found.ToArray();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        skeleton = context.RemapOrNull(skeleton);
        box = context.RemapOrNull(box);
        slotIndices = Array.Empty<int>();
        resolvedFor = null;
    }
}
