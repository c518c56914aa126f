/*
 * Holds the parts of a loaded skeleton and answers lookups by name through dictionaries that the
 * constructor fills once. Names compare ordinally, so case matters, and an unknown name gives null
 * or -1 instead of an exception. Bones and slots are found by their array position, the same index
 * Skeleton uses for its own bones and slots and timelines use to reach them.
 */
namespace CandyTide.Engine.Animation;

/// <summary>A loaded skeleton: bones (parents before children), slots in draw order, skins, animations and events.</summary>
public sealed class SkeletonData
{
    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly Dictionary<string, int> boneIndex;
    private readonly Dictionary<string, int> slotIndex;
    private readonly Dictionary<string, Skin> skinsByName;
    private readonly Dictionary<string, Animation> animationsByName;
    private readonly Dictionary<string, EventData> eventsByName;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, List<Skin> skins, List<Animation> animations, List<EventData> events)
    {
        Name = name;
        // The arrays and lists are kept as passed, not copied. An item added to a list afterwards
        // would be listed but not found by name.
        this.bones = bones;
        this.slots = slots;
        Skins = skins;
        Animations = animations;
        Events = events;
        boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < bones.Length; i++)
        {
            // Assigning through the indexer lets a repeated name replace the earlier one instead
            // of throwing: bones named alike at 2 and 5 leave 5. The other dictionaries behave the
            // same way.
            boneIndex[bones[i].Name] = i;
        }

        slotIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < slots.Length; i++)
        {
            slotIndex[slots[i].Name] = i;
        }

        skinsByName = new Dictionary<string, Skin>(StringComparer.Ordinal);
        foreach (var s in skins)
        {
            skinsByName[s.Name] = s;
        }

        animationsByName = new Dictionary<string, Animation>(StringComparer.Ordinal);
        foreach (var a in animations)
        {
            animationsByName[a.Name] = a;
        }

        eventsByName = new Dictionary<string, EventData>(StringComparer.Ordinal);
        foreach (var e in events)
        {
            eventsByName[e.Name] = e;
        }
    }

    public const string DefaultSkinName = "default";

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    public IReadOnlyList<Skin> Skins { get; }

    public IReadOnlyList<Animation> Animations { get; }

    public IReadOnlyList<EventData> Events { get; }

    internal BoneData[] BoneArray => bones;

    internal SlotData[] SlotArray => slots;

    public BoneData? FindBone(string name) => boneIndex.TryGetValue(name, out int i) ? bones[i] : null;

    /// <summary>
    /// Callers must test for -1 before indexing; Skeleton.SetAttachment turns it into an exception,
    /// Skeleton.FindSlot into null.
    /// </summary>
    public int FindBoneIndex(string name) => boneIndex.TryGetValue(name, out int i) ? i : -1;

    public SlotData? FindSlot(string name) => slotIndex.TryGetValue(name, out int i) ? slots[i] : null;

    public int FindSlotIndex(string name) => slotIndex.TryGetValue(name, out int i) ? i : -1;

    public Skin? FindSkin(string name) => skinsByName.TryGetValue(name, out var s) ? s : null;

    public Animation? FindAnimation(string name) => animationsByName.TryGetValue(name, out var a) ? a : null;

    public EventData? FindEvent(string name) => eventsByName.TryGetValue(name, out var e) ? e : null;

    public override string ToString() => Name;
}
