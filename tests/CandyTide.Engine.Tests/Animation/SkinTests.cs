/*
 * Checks how skins merge and how a skeleton changes from one to another, using the sample cat.
 * Skins are merged with AddSkin and read back by slot index and attachment name, or put on a
 * skeleton with SetSkin and read through its slots and bones.
 */
using CandyTide.Engine.Animation;

namespace CandyTide.Engine.Tests.Animation;

public class SkinTests
{
    [Theory]
    [InlineData("clothes/sailor", "Base/Ginger", "ginger/body")]
    [InlineData("Base/Ginger", "clothes/sailor", "sailor/body")]
    public void A_combined_skin_takes_the_later_attachment_for_the_same_key_and_keeps_the_others(string first, string second, string body)
    {
        var data = SampleCat.Load();
        var combined = new Skin("character-combined");
        // An empty skin brings no entries, so what follows comes from the two named skins alone.
        combined.AddSkin(new Skin("cat-base"));
        combined.AddSkin(data.FindSkin(first)!);
        combined.AddSkin(data.FindSkin(second)!);

        Assert.Equal(body, combined.GetAttachment(data.FindSlotIndex("body"), "body")!.SpriteName);
        Assert.Equal("sailor/hat", combined.GetAttachment(data.FindSlotIndex("hat"), "hat")!.SpriteName);
        Assert.Equal("ginger/head-blink", combined.GetAttachment(data.FindSlotIndex("head"), "head-blink")!.SpriteName);
        // The count is the same in both orders, because a shared key such as body is replaced and
        // not stored twice.
        Assert.Equal(5, combined.Count);

        // Adding copies: changing a source skin later does not reach the combination.
        data.FindSkin(second)!.Clear();
        Assert.Equal(body, combined.GetAttachment(data.FindSlotIndex("body"), "body")!.SpriteName);
    }

    [Fact]
    public void Setting_a_skin_returns_every_slot_and_bone_to_the_set_up_pose_through_the_new_skin()
    {
        var data = SampleCat.Load();
        var skeleton = SampleCat.Skeleton(data);
        // At 0.8 s the head slot is empty and the body has left its place, so SetSkin has
        // something to undo.
        data.FindAnimation("ReelOut")!.Apply(skeleton, 0.8f);
        Assert.Null(skeleton.FindSlot("head")!.Attachment);
        Assert.NotEqual(1f, skeleton.FindBone("body")!.Y);

        var look = new Skin("character-combined");
        look.AddSkin(data.FindSkin("clothes/sailor")!);
        look.AddSkin(data.FindSkin("Base/Grey")!);
        skeleton.SetSkin(look);

        Assert.Same(look, skeleton.Skin);
        Assert.Equal("grey/head", skeleton.FindSlot("head")!.Attachment!.SpriteName);
        Assert.Equal("sailor/hat", skeleton.FindSlot("hat")!.Attachment!.SpriteName);
        Assert.Equal(CandyTide.Engine.Common.Color.White, skeleton.FindSlot("tail")!.Color);
        Assert.Equal((0f, 1f, 1f), (skeleton.FindBone("body")!.X, skeleton.FindBone("body")!.Y, skeleton.FindBone("body")!.ScaleX));

        // A set-up attachment the skin lacks shows nothing.
        skeleton.SetSkin(data.FindSkin("Base/Ginger"));
        // The hat came from the sailor skin set before. It must go, not linger from the old look.
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);
        Assert.Equal("ginger/head", skeleton.FindSlot("head")!.Attachment!.SpriteName);
    }
}
