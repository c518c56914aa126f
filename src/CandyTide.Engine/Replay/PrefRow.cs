namespace CandyTide.Engine.Replay;

/// <summary>One row of the preference store: its key, kind ("int", "float" or "string") and value as text.</summary>
public readonly record struct PrefRow(string Key, string Kind, string Value);
