namespace CandyTide.Engine.Animation;

/// <summary>An event key of an animation: raised each time the playhead passes <see cref="Time"/>.</summary>
public sealed class Event
{
    internal Event(EventData data, float time)
    {
        Data = data;
        Time = time;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    public EventData Data { get; }

    public string Name => Data.Name;

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public int Int { get; internal set; }

    public float Float { get; internal set; }

    public string String { get; internal set; }

    public override string ToString() => Name + " @" + Time.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
