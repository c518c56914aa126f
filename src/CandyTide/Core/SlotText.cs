namespace CandyTide.Core;

/// <summary>One stored saved-game text as read: absent, blank, readable (not yet parsed) or unreadable with a reason.</summary>
internal readonly record struct SlotText(SlotState State, string? Text, byte[]? Bytes, string? Reason)
{
    public static SlotText Absent => new(SlotState.Absent, null, null, null);

    public static SlotText Blank(byte[] bytes) => new(SlotState.Blank, null, bytes, null);

    public static SlotText Readable(string text, byte[] bytes) => new(SlotState.Readable, text, bytes, null);

    public static SlotText Unreadable(string reason, byte[]? bytes) => new(SlotState.Unreadable, null, bytes, reason);
}
