using CandyTide.UI;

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

    /// <summary>
    /// The rewards dialog: show it and start it with the list. The dialog credits every reward itself, so a
    /// reward handed here while the dialog is missing is not given.
    /// </summary>
    public static Action<List<ReceivedElement>>? ShowReceived;

    /// <summary>The achievement screen: refill its list (a tier was claimed and may have been replaced).</summary>
    public static Action? RefreshAchievements;

    /// <summary>The trade screen: refill it (the map's trade quest was traded).</summary>
    public static Action? RefreshTradeQuest;

    internal static void Reset()
    {
        CloseUpgradeQuietly = null;
        PlayNewMapEffect = null;
        ShowReceived = null;
        RefreshAchievements = null;
        RefreshTradeQuest = null;
    }
}
