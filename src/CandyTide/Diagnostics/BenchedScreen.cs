namespace CandyTide.Diagnostics;

/// <summary>
/// A screen the bench measures over the game scene: how to open it, what to do each measured frame (scroll, page),
/// and how to close it. No opening means the main screen alone.
/// </summary>
public sealed record BenchedScreen(string Name, Action? Open = null, Action<int>? EachFrame = null, Action? Close = null);
