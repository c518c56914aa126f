using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>
/// One posed instance of skeleton data: bone poses, slot states and the skin that resolves attachment names.
/// Setting a skin returns every bone and slot to the set-up pose.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private float timeScale = 1f;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var boneData = data.BoneArray;
        bones = new Bone[boneData.Length];
        for (int i = 0; i < boneData.Length; i++)
        {
            var parent = boneData[i].Parent;
            bones[i] = new Bone(boneData[i], parent is null ? null : bones[parent.Index]);
        }

        var slotData = data.SlotArray;
        slots = new Slot[slotData.Length];
        for (int i = 0; i < slotData.Length; i++)
        {
            slots[i] = new Slot(slotData[i], bones[slotData[i].Bone.Index]);
        }

        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Skin? Skin { get; private set; }

    /// <summary>Tint applied to every slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the time of this skeleton's animations (set it to follow the game's time scale).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal Bone[] BoneArray => bones;

    internal Slot[] SlotArray => slots;

    /// <summary>Grows when the pose is reset from outside the animation state, so renderers re-apply before drawing.</summary>
    internal int PoseVersion { get; private set; }

    /// <summary>Replaces the skin and returns every bone and slot to the set-up pose, resolving attachments through it.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        SetToSetupPose();
    }

    /// <summary>Sets the data's skin of that name; an unknown name is logged and leaves no skin.</summary>
    public void SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            Log.Error("Skeleton '" + Data.Name + "' has no skin '" + name + "'");
        }

        SetSkin(skin);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].SetToSetupPose();
        }

        PoseVersion++;
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            SetSlotToSetupPose(i, colour: true);
        }

        PoseVersion++;
    }

    /// <summary>The attachment of that name for a slot in the current skin, or null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) => Skin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment of the current skin in a slot (null shows nothing).</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        int i = Data.FindSlotIndex(slotName);
        if (i < 0)
        {
            throw new ArgumentException("Skeleton '" + Data.Name + "' has no slot '" + slotName + "'", nameof(slotName));
        }

        slots[i].Attachment = attachmentName is null ? null : GetAttachment(i, attachmentName);
        PoseVersion++;
    }

    /// <summary>Recomputes every bone's skeleton-space matrix from the local poses (parents come first).</summary>
    public void UpdateWorldTransform()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].UpdateWorldTransform();
        }
    }

    public Bone? FindBone(string name)
    {
        int i = Data.FindBoneIndex(name);
        return i < 0 ? null : bones[i];
    }

    public Slot? FindSlot(string name)
    {
        int i = Data.FindSlotIndex(name);
        return i < 0 ? null : slots[i];
    }

    internal void SetSlotToSetupPose(int index, bool colour)
    {
        var slot = slots[index];
        if (colour)
        {
            slot.Color = slot.Data.Color;
        }

        var name = slot.Data.AttachmentName;
        slot.Attachment = name is null ? null : GetAttachment(index, name);
    }

    public override string ToString() => Data.Name;
}
