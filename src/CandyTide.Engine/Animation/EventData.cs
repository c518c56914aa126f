namespace CandyTide.Engine.Animation;

/// <summary>A named event of a skeleton with its default payload; animation keys may override the payload.</summary>
public sealed class EventData
{
    internal EventData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Int { get; internal set; }

    public float Float { get; internal set; }

    public string String { get; internal set; } = "";

    public override string ToString() => Name;
}
