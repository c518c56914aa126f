namespace CandyTide.Core;

/// <summary>
/// Calls from the models into screens that may not exist. Each screen sets its hook when it registers its
/// Instance and clears it when destroyed; while a hook is empty the call is skipped.
/// </summary>
public static class ScreenHooks
{
    /// <summary>The upgrade screen: replace its closing handlers by nothing and close it.</summary>
    public static Action? CloseUpgradeQuietly;

    /// <summary>The main screen: play the new-map effect on its map button.</summary>
    public static Action? PlayNewMapEffect;

    internal static void Reset()
    {
        CloseUpgradeQuietly = null;
        PlayNewMapEffect = null;
    }
}
