using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

/// <summary>The tutorials' progress, stored on its own under "TutorialModel". One record serves the whole game.</summary>
public sealed class TutorialModel
{
    public const string Key = "TutorialModel";

    private static TutorialModel? instance;

    public Tut_Info tut_StartGame = new();
    public Tut_Info tut_PickHook = new();
    public Tut_Info tut_HookDownCandy = new();
    public Tut_Info tut_Upgrade = new();
    public Tut_Info tut_NextMap = new();
    public Tut_Info tut_TreePot = new();
    public int hooked;

    static TutorialModel() => GameStatics.Register(static () => instance = null);

    /// <summary>
    /// The game's tutorial record: the game data's own once it exists, else the authored one, read on first use.
    /// </summary>
    public static TutorialModel Instance
    {
        get => GameData.Instance?.tutorialModel ?? (instance ??= GameContent.LoadDefault().CreateModels().Tutorial);
        internal set => instance = value;
    }

    /// <summary>
    /// An interrupted tutorial (Doing) is stored as Done, so it never comes back. The record in play keeps Doing: the
    /// game saves at quiet moments too, and a tutorial still running keeps its gates (the daily-login button, the
    /// chests, the doubler) shut until it ends.
    /// </summary>
    public void SaveData() => PlayerPrefs.SetString(Key, RecordJson.ToJson(Stored()));

    /// <summary>The record as it is stored: every tutorial in progress counted done.</summary>
    private TutorialModel Stored()
    {
        var copy = new TutorialModel
        {
            tut_StartGame = StoredInfo(tut_StartGame),
            tut_PickHook = StoredInfo(tut_PickHook),
            tut_HookDownCandy = StoredInfo(tut_HookDownCandy),
            tut_Upgrade = StoredInfo(tut_Upgrade),
            tut_NextMap = StoredInfo(tut_NextMap),
            tut_TreePot = StoredInfo(tut_TreePot),
            hooked = hooked,
        };
        return copy;
    }

    private static Tut_Info StoredInfo(Tut_Info t) =>
        new() { ID = t.ID, State = t.State == STATE_TUT.Doing ? STATE_TUT.Done : t.State };

    public void LoadData()
    {
        string text = PlayerPrefs.GetString(Key);
        try
        {
            RecordJson.FromJsonOverwrite(text, this);
        }
        catch (RecordJsonException e)
        {
            // Keep the authored states rather than stop the game; the next save writes a good record.
            Log.Error("The stored tutorial record cannot be read (" + e.Message + "); the tutorials start as authored");
        }
    }

    /// <summary>
    /// Stores, when no record is stored yet, the authored record with the four scripted tutorials done: a new game then
    /// starts past them (tests and tools that are not about the tutorials).
    /// </summary>
    public static void StorePastFirstTutorials()
    {
        if (PlayerPrefs.HasKey(Key))
        {
            return;
        }

        var t = GameContent.LoadDefault().CreateModels().Tutorial;
        t.tut_StartGame.State = STATE_TUT.Done;
        t.tut_PickHook.State = STATE_TUT.Done;
        t.tut_HookDownCandy.State = STATE_TUT.Done;
        t.tut_Upgrade.State = STATE_TUT.Done;
        PlayerPrefs.SetString(Key, RecordJson.ToJson(t));
    }

    public void Reset()
    {
        tut_StartGame.Reset();
        tut_PickHook.Reset();
        tut_HookDownCandy.Reset();
        tut_Upgrade.Reset();
        tut_NextMap.State = STATE_TUT.Done;
        tut_TreePot.State = STATE_TUT.Done;
        hooked = 0;
        SaveData();
    }
}
