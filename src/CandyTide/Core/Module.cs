/*
 * Keeps the game's shared static state and hands out changes to it through static events.
 * GameStatics.ResetAll calls ResetStatics before the registered resets, so a new game starts from
 * the values set there. The volume properties read through RefreshVolumes, which reloads its cache
 * whenever PlayerPrefs.Store is a different object. The Action methods raise the events for
 * whoever subscribed, and user_Data forwards to the current GameData. The remaining helpers
 * compute from their arguments and format with the invariant culture, so texts are the same on
 * every machine.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Storage;
using CandyTide.Engine.UI;

namespace CandyTide.Core;

/// <summary>What the whole game shares outside the models: settings, balances, daily counters, events, formatters.</summary>
#pragma warning disable IDE1006
public static class Module
{
    public static string SceneName = "MainMenu";
    public static string Language = "English";
    public static List<string> Languages = new() { "English" };
    /// <summary>
    /// SaveKeys has a preference key of the same name for each of these four counters.
    /// </summary>
    public static int CountShowAdsInShop;
    public static int CountShowAdsInTreaSure;
    public static int CountShowAdsInTreePot;
    public static int CountChestInDay;

    /// <summary>
    /// Static events keep their subscribers alive and called until they unsubscribe or ResetStatics
    /// clears the list.
    /// </summary>
    public static event Admobs? Event_Admobs;
    public static event ChangeValue? Event_ChangeValue;
    public static event Notice? Event_Notice;
    public static event Notice? Event_Notice_InButton;

    /// <summary>
    /// The reset assigns new values to both, so read them through the field instead of holding on
    /// to one.
    /// </summary>
    public static DRInt DrCoin = new(0, TYPE_RESOURCE.Coin);
    public static DRInt DrGem = new(0, TYPE_RESOURCE.Gem);
    public static bool isUp;
    public static int GemToCoin = 500;

    /// <summary>
    /// Drawn anew from the engine's seeded source by every game's reset (<see cref="GameStatics"/>), so seeded runs
    /// repeat whether or not an earlier game in the process touched Module.
    /// </summary>
    public static RandomSource mRandom = new(0);

    // Every effect reads the volume: it is read from the store once per store and kept, and writes go through.
    private static object? volumeStore;
    /// <summary>
    /// Valid only for the store remembered in volumeStore; read them through the properties, which
    /// check that first.
    /// </summary>
    private static float volumeSound = 1f;
    private static float volumeMusic = 1f;

    public static float Volume_Sound
    {
        get
        {
            RefreshVolumes();
            return volumeSound;
        }

        set
        {
            // volumeStore is left alone here: if the store has changed since the last read, the
            // next read reloads both volumes and finds the value just written.
            PlayerPrefs.SetFloat("Sound", value);
            volumeSound = value;
        }
    }

    public static float Volume_Music
    {
        get
        {
            RefreshVolumes();
            return volumeMusic;
        }

        set
        {
            PlayerPrefs.SetFloat("Music", value);
            volumeMusic = value;
        }
    }

    private static void RefreshVolumes()
    {
        var store = PlayerPrefs.Store;
        // Compares identity, not content, so a value written to the same store without the
        // property is not noticed until the store object changes.
        if (ReferenceEquals(store, volumeStore))
        {
            return;
        }

        volumeStore = store;
        volumeSound = store is null ? 1f : store.GetFloat("Sound", 1f);
        volumeMusic = store is null ? 1f : store.GetFloat("Music", 1f);
    }

    public static User_Data user_Data
    {
        // Looked up on each access, so it follows a userModel that ModelSnapshot.Restore has
        // replaced; it throws while there is no GameData.
        get => (GameData.Instance ?? throw new InvalidOperationException("No game data")).userModel.DBUser;
        set => (GameData.Instance ?? throw new InvalidOperationException("No game data")).userModel.DBUser = value;
    }

    public static bool isNetworking()
    {
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
        }
        catch (System.Net.NetworkInformation.NetworkInformationException)
        {
            // A failed query counts as connected, so false means the system really reported no
            // network.
            return true;
        }
    }

    /// <summary>The daily-quest new-day test; a true answer re-stamps "AdsTime" (written at the next save).</summary>
    public static bool checkNewDay()
    {
        // Asking uses up the answer: after one true the stamp is today's, so a second caller on
        // the same day gets false.
        if (DeferredPrefs.AdsTimeIsToday())
        {
            return false;
        }

        DeferredPrefs.StampAdsTime();
        return true;
    }
#pragma warning restore IDE1006

    public static int EasyRandom(int range) => mRandom.Range(0, range);

    public static int EasyRandom(int min, int max) => mRandom.Range(min, max);

    /// <summary>
    /// Draws from GameRandom, while the integer overloads draw from mRandom. The argument types
    /// decide the sequence: EasyRandom(1, 3) advances mRandom, EasyRandom(1f, 3f) advances
    /// GameRandom.
    /// </summary>
    public static float EasyRandom(float min, float max) => GameRandom.Range(min, max);

    public static void SetRect(RectTransform trs, float left, float top, float right, float bottom)
    {
        // All four arguments are insets from their own edge, so right and top are negated. For
        // left 10, top 20, right 30, bottom 40 the offsets are (10, 40) and (-30, -20).
        trs.OffsetMin = new Vector2(left, bottom);
        trs.OffsetMax = new Vector2(-right, -top);
    }

    public static Vector2 ConvertPosToAnchorPos(Canvas canvas, Camera camera, Vector3 position)
    {
        var rect = canvas.GameObject.RectTransform ?? throw new InvalidOperationException("The canvas has no rectangle");
        Vector3 v = camera.WorldToViewportPoint(position);
        Vector2 size = new(rect.Rect.Width, rect.Rect.Height);
        Vector2 pivot = rect.Pivot;
        // Scales the viewport fraction to canvas units and moves the origin to the pivot: at width
        // 1000 and pivot 0.5, a viewport x of 0.75 gives 750 - 500 = 250.
        return new Vector2(v.X * size.X - size.X * pivot.X, v.Y * size.Y - size.Y * pivot.Y);
    }

#pragma warning disable IDE1006
    public static void Action_ChangeValue(TYPE_RESOURCE _type, int _value)
    {
        // Value listeners run before the badge listeners, so a badge is checked after they have
        // handled the change.
        Event_ChangeValue?.Invoke(_type, _value);
        Event_Notice?.Invoke();
    }

    public static void Action_NoticeCheck() => Event_Notice?.Invoke();

    public static void Action_NoticeButton() => Event_Notice_InButton?.Invoke();

    public static void Action_Admods()
    {
        // The quest model counts the advert before listeners run, so they see the updated quests.
        // Without GameData the event is still raised.
        GameData.Instance?.questModel.ReportAdvertWatched();
        Event_Admobs?.Invoke();
    }
#pragma warning restore IDE1006

    /// <summary>Coin and gem texts: whole numbers with at least two digits, then K, M and B.</summary>
    public static string NumberCustomToString(float _number)
    {
        var c = CultureInfo.InvariantCulture;
        // Negative numbers of any size end here, without a suffix. Otherwise 5 gives "05", 12345
        // gives "12.3K" and 1234567 gives "1.23M".
        if (_number < 10000f)
        {
            return _number.ToString("00", c);
        }

        if (_number < 1000000f)
        {
            return (_number / 1000f).ToString("0.#", c) + "K";
        }

        if (_number < 1000000000f)
        {
            return (_number / 1000000f).ToString("0.##", c) + "M";
        }

        return (_number / 1000000000f).ToString("0.##", c) + "B";
    }

    /// <summary>The short duration form (45s, 02m, 01h02m).</summary>
    public static string SecondCustomToTime(int _second)
    {
        int h = _second / 3600;
        int m = _second / 60 % 60;
        int s = _second % 60;
        // The "00m" start serves whole hours: 3600 gives "01h00m". Seconds show only below a
        // minute, so 45 gives "45s" but 125 gives "02m".
        string text = _second < 3600 ? TwoDigits(s) + "s" : "00m";
        if (m >= 1)
        {
            text = TwoDigits(m) + "m";
        }

        if (h >= 1)
        {
            text = TwoDigits(h) + "h" + text;
        }

        return text;
    }

    /// <summary>Countdowns: hh:mm:ss, hours not wrapped at a day.</summary>
    public static string SecondCustomToTime2(int _second)
    {
        // 90061 seconds give "25:01:01".
        int h = _second / 3600;
        int m = _second / 60 % 60;
        int s = _second % 60;
        return TwoDigits(h) + ":" + TwoDigits(m) + ":" + TwoDigits(s);
    }

    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a draw from GameRandom for the seed, so moving or repeating this call shifts the later
    /// values of a seeded run.
    /// </summary>
    private static RandomSource NewRandom() => new(GameRandom.Range(int.MinValue, int.MaxValue));

    /// <summary>Back to the values of a fresh start (a new run of the app, or a test).</summary>
    internal static void ResetStatics()
    {
        // Repeats the field initializers by hand; a new static needs a line here too, or its value
        // carries over into the next game.
        SceneName = "MainMenu";
        Language = "English";
        Languages = new() { "English" };
        CountShowAdsInShop = 0;
        CountShowAdsInTreaSure = 0;
        CountShowAdsInTreePot = 0;
        CountChestInDay = 0;
        // Drops all listeners, so whatever subscribed before the reset must subscribe again.
        Event_Admobs = null;
        Event_ChangeValue = null;
        Event_Notice = null;
        Event_Notice_InButton = null;
        DrCoin = new DRInt(0, TYPE_RESOURCE.Coin);
        DrGem = new DRInt(0, TYPE_RESOURCE.Gem);
        isUp = false;
        GemToCoin = 500;
        mRandom = NewRandom();
        // Forgets where the cached volumes came from, so the next read with a store present loads
        // them again.
        volumeStore = null;
    }
}
