namespace CandyTide.Engine.Animation;

/// <summary>Bone rotation in degrees, added to the set-up rotation. Angles blend as written (0 to 360 is a full turn).</summary>
internal sealed class RotateTimeline : CurveTimeline
{
    private readonly float[] angles;

    public RotateTimeline(int boneIndex, float[] times, Curve[] curves, float[] angles)
        : base(times, curves)
    {
        BoneIndex = boneIndex;
        this.angles = angles;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        int i = Locate(time, out float a);
        float v = a > 0f ? angles[i] + (angles[i + 1] - angles[i]) * a : angles[i];
        bone.Rotation = bone.Data.Rotation + v;
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }
}
