namespace CandyTide.Engine.Animation;

/// <summary>
/// Attachments by (slot index, attachment name). A look is assembled by adding skins in order: an attachment added
/// later for the same key replaces the earlier one.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<Key, Attachment> attachments = new();

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => attachments[new Key(slotIndex, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue(new Key(slotIndex, name), out var a) ? a : null;

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin, replacing those with the same key.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var pair in other.attachments)
        {
            attachments[pair.Key] = pair.Value;
        }
    }

    public void Clear() => attachments.Clear();

    /// <summary>Every entry, for tools and checks (allocates).</summary>
    public IEnumerable<(int SlotIndex, string Name, Attachment Attachment)> Entries()
    {
        foreach (var pair in attachments)
        {
            yield return (pair.Key.Slot, pair.Key.Name, pair.Value);
        }
    }

    public override string ToString() => Name;

    private readonly record struct Key(int Slot, string Name);
}
