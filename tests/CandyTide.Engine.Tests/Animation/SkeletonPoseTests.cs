using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tests.Animation;

public class SkeletonPoseTests
{
    [Theory]
    [InlineData("Idle", 0.25f, "head.rotation", 10f)] // linear, half way from 0 to 20
    [InlineData("Idle", 0.75f, "head.rotation", 10f)]
    [InlineData("Idle", 0.25f, "tail.rotation", 90f)] // stepped: set-up 90 + 0 until the next key
    [InlineData("Idle", 0.5f, "tail.rotation", 120f)]
    [InlineData("Idle", 0.9f, "tail.rotation", 120f)] // after the last key it holds
    [InlineData("ReelOut", 0.5f, "body.x", 1f)] // translate adds to set-up (0, 1)
    [InlineData("ReelOut", 0.5f, "body.y", -1f)]
    [InlineData("ReelOut", 0.25f, "body.scaleX", 1.125f)] // in/out quad at a quarter: 0.125 of the way
    [InlineData("ReelOut", 0.5f, "body.scaleY", 0.75f)]
    [InlineData("Eat", 0.5f, "head.rotation", -5f)] // symmetric bezier passes the middle
    [InlineData("Eat", 1.5f, "head.rotation", -10f)]
    public void Keys_blend_along_their_curves(string animation, float time, string property, float expected)
    {
        var data = SampleCat.Load();
        var skeleton = SampleCat.Skeleton(data);

        data.FindAnimation(animation)!.Apply(skeleton, time);

        var parts = property.Split('.');
        var bone = skeleton.FindBone(parts[0])!;
        float actual = parts[1] switch
        {
            "rotation" => bone.Rotation,
            "x" => bone.X,
            "y" => bone.Y,
            "scaleX" => bone.ScaleX,
            _ => bone.ScaleY,
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void Slot_keys_switch_attachments_and_blend_colours()
    {
        var data = SampleCat.Load();
        var skeleton = SampleCat.Skeleton(data);
        var reel = data.FindAnimation("ReelOut")!;
        var head = skeleton.FindSlot("head")!;
        var tail = skeleton.FindSlot("tail")!;

        reel.Apply(skeleton, 0.1f);
        Assert.Equal("head", head.Attachment!.Name); // before the first key: the set-up attachment
        reel.Apply(skeleton, 0.5f);
        Assert.Equal("head-blink", head.Attachment!.Name);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.751f).ToRgba32(), tail.Color.ToRgba32());
        reel.Apply(skeleton, 0.75f);
        Assert.Null(head.Attachment);
    }

    [Fact]
    public void World_transforms_chain_scale_rotation_and_offset_down_the_bones()
    {
        var skeleton = SampleCat.Skeleton(SampleCat.Load());
        var tail = skeleton.FindBone("tail")!;

        // Tail: at (-1, 0) on the body (which sits at (0, 1)), turned 90 degrees and stretched 2x along its length.
        Assert.Equal(new Vector2(-1, 1), new Vector2(tail.WorldX, tail.WorldY));
        Assert.Equal(90f, tail.WorldRotation, 3);
        var tip = tail.LocalToSkeleton(new Vector2(0.5f, 0));
        Assert.Equal(-1f, tip.X, 4);
        Assert.Equal(2f, tip.Y, 4);
    }
}
