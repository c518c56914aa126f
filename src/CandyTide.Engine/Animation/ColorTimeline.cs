/*
 * Sets one slot's colour from keyed colours, where colors[i] belongs to the key at times[i], and
 * can put the slot's authored colour back.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>A slot's colour (absolute, not relative to the set-up colour).</summary>
internal sealed class ColorTimeline : CurveTimeline
{
    private readonly Color[] colors;

    public ColorTimeline(int slotIndex, float[] times, Curve[] curves, Color[] colors)
        : base(times, curves)
    {
        SlotIndex = slotIndex;
        this.colors = colors;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        int i = Locate(time, out float a);
        // At 0 or below, only colors[i] is read. Above 0 the blend is unclamped: a channel going
        // from 0.2 to 0.6 gives 0.4 at 0.5.
        skeleton.SlotArray[SlotIndex].Color = a > 0f ? Color.LerpUnclamped(colors[i], colors[i + 1], a) : colors[i];
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.SlotArray[SlotIndex];
        slot.Color = slot.Data.Color;
    }
}
