/*
 * Scales a bone by blending x and y between keys with the fraction Locate returns, then
 * multiplying by the set-up scale, so a keyed 1 leaves the bone at its set-up size.
 */
namespace CandyTide.Engine.Animation;

/// <summary>Bone scale multiplying the set-up scale.</summary>
internal sealed class ScaleTimeline : CurveTimeline
{
    private readonly float[] xs;
    private readonly float[] ys;

    public ScaleTimeline(int boneIndex, float[] times, Curve[] curves, float[] xs, float[] ys)
        : base(times, curves)
    {
        BoneIndex = boneIndex;
        this.xs = xs;
        this.ys = ys;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        int i = Locate(time, out float a);
        float x = xs[i];
        float y = ys[i];
        // Locate gives a fraction above 0 only when a next key exists, so i + 1 stays in range.
        // From 1 to 3 at 0.5, x is 2.
        if (a > 0f)
        {
            x += (xs[i + 1] - x) * a;
            y += (ys[i + 1] - y) * a;
        }

        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }
}
