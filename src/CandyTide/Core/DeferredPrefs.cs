using CandyTide.Engine.Storage;

namespace CandyTide.Core;

/// <summary>
/// Day markers that loading decides ("AdsTime", "LastDay") but that must reach the store in the same save as the
/// counters, daily quests and login flag they stand for: a crash in between must not leave today's marker beside
/// yesterday's spent counters. Reads see the pending value first.
/// </summary>
public static class DeferredPrefs
{
    public const string AdsTimeKey = "AdsTime";
    public const string LastDayKey = "LastDay";

    private static string? pendingAdsTime;
    private static int? pendingLastDay;
    private static readonly Dictionary<string, int> PendingInts = new(StringComparer.Ordinal);

    /// <summary>Set when "AdsTime" was stamped since <see cref="BeginLoad"/>: some check saw a new day.</summary>
    public static bool StampedSinceLoad { get; private set; }

    static DeferredPrefs() => GameStatics.Register(Reset);

    public static string AdsTime => pendingAdsTime ?? PlayerPrefs.GetString(AdsTimeKey);

    public static int LastDay
    {
        get => pendingLastDay ?? PlayerPrefs.GetInt(LastDayKey, -1);
        set => pendingLastDay = value;
    }

    /// <summary>A flag that must land with what it stands for (a first reward given): read here, written by the next save.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        PendingInts.TryGetValue(key, out int v) ? v : PlayerPrefs.GetInt(key, defaultValue);

    /// <summary>Sets a flag that the next save writes in its transaction, with the rewards it stands for.</summary>
    public static void SetIntAtSave(string key, int value) => PendingInts[key] = value;

    /// <summary>True when "AdsTime" holds a date equal to today's UTC date.</summary>
    public static bool AdsTimeIsToday()
    {
        var stamp = DateTimeText.Parse(AdsTime);
        return stamp is { } d && d.Date == Engine.Timing.WallClock.UtcNow.Date;
    }

    public static void StampAdsTime()
    {
        pendingAdsTime = DateTimeText.Format(Engine.Timing.WallClock.UtcNow);
        StampedSinceLoad = true;
    }

    /// <summary>Forgets what an earlier (possibly failed) load attempt decided.</summary>
    public static void BeginLoad()
    {
        pendingAdsTime = null;
        pendingLastDay = null;
        StampedSinceLoad = false;
    }

    /// <summary>The load is over: later checks in this run decide on their own.</summary>
    public static void EndLoad() => StampedSinceLoad = false;

    /// <summary>Writes the pending markers; call inside the save's transaction.</summary>
    public static void WritePending()
    {
        if (pendingAdsTime is { } stamp)
        {
            PlayerPrefs.SetString(AdsTimeKey, stamp);
        }

        if (pendingLastDay is { } day)
        {
            PlayerPrefs.SetInt(LastDayKey, day);
        }

        foreach (var (key, value) in PendingInts)
        {
            PlayerPrefs.SetInt(key, value);
        }
    }

    /// <summary>The transaction holding <see cref="WritePending"/> has committed.</summary>
    public static void Committed()
    {
        pendingAdsTime = null;
        pendingLastDay = null;
        PendingInts.Clear();
    }

    internal static void Reset()
    {
        BeginLoad();
        PendingInts.Clear();
    }
}
