namespace CandyTide.UI;

/// <summary>One reward handed to the reward dialog: its kind, amount (1 for a skin) and catalogue identifier.</summary>
public sealed class ReceivedElement
{
    public ReceivedType Type;
    public int Value;
    public string ID = "";

    public ReceivedElement(ReceivedType type, int value, string id)
    {
        Type = type;
        Value = value;
        ID = id ?? "";
    }
}
