using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>A slot as authored: the bone it follows, its set-up attachment name and colour. List order is draw order.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>Attachment shown in the set-up pose, looked up in the current skin; null shows nothing.</summary>
    public string? AttachmentName { get; internal set; }

    public Color Color { get; internal set; } = Color.White;

    public override string ToString() => Name;
}
