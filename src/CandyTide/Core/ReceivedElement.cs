namespace CandyTide.Core;

/// <summary>One reward handed to the rewards dialog: an amount of a kind, with the catalogue id when it has one.</summary>
public sealed class ReceivedElement
{
    public ReceivedType Type;
    public int Value;
    public string ID = "";

    public ReceivedElement(ReceivedType type, int value, string? id)
    {
        Type = type;
        Value = value;
        ID = id ?? "";
    }
}
