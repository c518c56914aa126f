namespace CandyTide.Engine.Animation;

/// <summary>
/// Switches a slot's attachment (looked up in the skeleton's skin; null shows nothing). Before the first key the
/// slot shows its set-up attachment.
/// </summary>
internal sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(times)
    {
        SlotIndex = slotIndex;
        this.names = names;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        int i = KeyAt(time);
        if (i < 0)
        {
            skeleton.SetSlotToSetupPose(SlotIndex, colour: false);
            return;
        }

        var name = names[i];
        skeleton.SlotArray[SlotIndex].Attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
    }

    public override void SetToSetupPose(Skeleton skeleton) => skeleton.SetSlotToSetupPose(SlotIndex, colour: false);
}
