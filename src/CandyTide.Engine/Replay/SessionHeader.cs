namespace CandyTide.Engine.Replay;

/// <summary>What a session was given before its first frame.</summary>
public sealed class SessionHeader
{
    /// <summary>The build that made the tape; another build may play it differently.</summary>
    public string Build { get; set; } = "";

    public int Seed { get; set; }

    /// <summary>The wall clock's first reading.</summary>
    public DateTime ClockUtc { get; set; }

    /// <summary>Local time minus UTC at the start.</summary>
    public TimeSpan LocalOffset { get; set; }

    /// <summary>The logical screen at the start.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Switches that change what the session does (the first scene, the player bot).</summary>
    public List<KeyValuePair<string, string>> Options { get; } = new();

    /// <summary>The preference store as the session found it (the saved game among it).</summary>
    public List<PrefRow> Prefs { get; } = new();

    /// <summary>The game's other small files beside the preference store as the session found them, by name, as text.</summary>
    public List<KeyValuePair<string, string>> Files { get; } = new();

    public string? Option(string name)
    {
        foreach (var (k, v) in Options)
        {
            if (k == name)
            {
                return v;
            }
        }

        return null;
    }
}
