using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;

namespace CandyTide.Services;

/// <summary>
/// The cloud copy of the saved game. At start it signs in, opens and reads the cloud copy, then takes it over (a
/// device without a local copy), notes it (the first copy this device receives) or writes the live record over it.
/// It keeps its own copy of what was last exchanged under "gameSave". Requests run off the main thread; each answer
/// is taken on it (PlayGamesScript.Requests.cs).
/// </summary>
public sealed partial class PlayGamesScript : Singleton<PlayGamesScript>
{
    public const string SAVE_NAME = "gameSave";

    public const string IsFirstTimeKey = "IsFirstTime";

    /// <summary>Seconds the loading screen waits, at most, for the start's exchange to decide.</summary>
    public const float StartPatience = 6f;

#pragma warning disable IDE1006 // the bridge's field names
    /// <summary>The open request in flight is for writing (true) or reading (false).</summary>
    public bool isSaving;

    /// <summary>The cloud copy was read in this run.</summary>
    public bool isCloudDataLoaded;
#pragma warning restore IDE1006

    private float startedAt;
    private bool takingOver = true;
    private CloudConflictResolver? resolveConflict;

    public bool IsAuthenticated { get; private set; }

    /// <summary>Where the copy goes, for the settings screen; null when no cloud is set.</summary>
    public string? Where => Cloud?.Where;

    public CloudState State { get; private set; }

    /// <summary>What went wrong last, for the settings screen; empty when nothing did.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>The start's exchange has decided (or given up): the loading screen may hand over.</summary>
    public bool StartSettled { get; private set; }

    /// <summary>The loading screen may hand over: the start's exchange decided, or took longer than its patience.</summary>
    public bool BootMayGo => StartSettled || !takingOver || Time.UnscaledTime - startedAt >= StartPatience;

    protected override void Start()
    {
        startedAt = Time.UnscaledTime;
        if (!PlayerPrefs.HasKey(SAVE_NAME))
        {
            PlayerPrefs.SetString(SAVE_NAME, "");
        }

        if (!PlayerPrefs.HasKey(IsFirstTimeKey))
        {
            PlayerPrefs.SetInt(IsFirstTimeKey, 1);
        }

        LoadLocal();
        SignIn();
    }

    /// <summary>
    /// The main screen is up: a cloud copy that would replace the saved game now waits for the next start, as
    /// reloading every model under a running game is not safe.
    /// </summary>
    public void StopTakingOver() => takingOver = false;

    public void SignIn()
    {
        State = Cloud?.Where is null ? CloudState.Off : CloudState.Connecting;
        Ask(CloudCall.Authenticate, static c => c.Authenticate(), OnAuthenticated);
    }

    /// <summary>The local copy is only reported.</summary>
    public void LoadLocal()
    {
        string local = PlayerPrefs.GetString(SAVE_NAME);
        Log.Info("Cloud: the local copy \"" + SAVE_NAME + "\" holds " + local.Length + " characters");
    }

    public void LoadData()
    {
        if (!IsAuthenticated)
        {
            LoadLocal();
            StartSettled = true;
            return;
        }

        isSaving = false;
        OpenFile();
    }

    public void SaveData()
    {
        if (isCloudDataLoaded && IsAuthenticated)
        {
            isSaving = true;
            OpenFile();
        }
        else
        {
            SaveLocal();
        }
    }

    public void SaveLocal() => PlayerPrefs.SetString(SAVE_NAME, GameDataToString());

    /// <summary>The saved record as the models hold it now (the record a save would write).</summary>
    public string GameDataToString() => GameData.Instance is { } data ? RecordJson.ToJson(data.CurrentRecord()) : "";

    public void OnSavedGameOpened(CloudAnswer answer)
    {
        Report(answer);
        if (answer.IsSuccess && answer.Game is { } game)
        {
            if (isSaving)
            {
                SaveGame(game);
            }
            else
            {
                LoadGame(game);
            }

            return;
        }

        if (isSaving)
        {
            SaveLocal();
        }
        else
        {
            LoadLocal();
            StartSettled = true;
        }
    }

    public void LoadGame(CloudSavedGame game) => Ask(CloudCall.Read, c => c.Read(game), OnSavedGameDataRead);

    public void OnSavedGameDataRead(CloudAnswer answer)
    {
        Report(answer);
        if (answer.IsSuccess)
        {
            string cloud = answer.Data.Length == 0 ? "" : Encoding.UTF8.GetString(answer.Data);
            StringToGameData(cloud, PlayerPrefs.GetString(SAVE_NAME));
        }

        StartSettled = true;
    }

    /// <summary>What the start does with the cloud text beside the local copy.</summary>
    public void StringToGameData(string cloudData, string localData)
    {
        if (cloudData.Length == 0)
        {
            LoadLocal();

            // An empty cloud is filled by the first device signed in to it; otherwise no device would ever write it.
            if (IsAuthenticated)
            {
                isCloudDataLoaded = true;
                SaveData();
            }
        }
        else if (localData.Length == 0)
        {
            TakeOver(cloudData);
        }
        else if (PlayerPrefs.GetInt(IsFirstTimeKey, 1) == 1)
        {
            PlayerPrefs.SetInt(IsFirstTimeKey, 0);
            PlayerPrefs.SetString(SAVE_NAME, cloudData);
            Log.Info("Cloud: the first cloud copy this computer received is noted; this computer's game is unchanged");
        }
        else
        {
            isCloudDataLoaded = true;
            SaveData();
        }

        isCloudDataLoaded = true;
    }

    public void SaveGame(CloudSavedGame game)
    {
        string text = GameDataToString();
        PlayerPrefs.SetString(SAVE_NAME, text);
        byte[] data = Encoding.UTF8.GetBytes(text);
        Ask(CloudCall.Commit, c => c.Commit(game, new CloudMetadataUpdate(), data), Report);
    }

    /// <summary>
    /// Picks one of two versions: the second when the first holds no data; else the one whose "myKey" array is
    /// larger at the first place they differ, the first on a tie (the saved record has no such array, so the first,
    /// the newer, is kept).
    /// </summary>
    public static void ResolveConflict(CloudConflict resolver, CloudMetadata original, byte[] originalData, CloudMetadata unmerged, byte[] unmergedData)
    {
        if (originalData.Length == 0)
        {
            resolver.ChooseMetadata(unmerged);
            return;
        }

        int[] a = JsonUtil.JsonStringToArray(Encoding.UTF8.GetString(originalData), "myKey", int.Parse);
        int[] b = JsonUtil.JsonStringToArray(Encoding.UTF8.GetString(unmergedData), "myKey", int.Parse);
        for (int i = 0; i < a.Length && i < b.Length; i++)
        {
            if (a[i] != b[i])
            {
                resolver.ChooseMetadata(a[i] > b[i] ? original : unmerged);
                return;
            }
        }

        resolver.ChooseMetadata(original);
    }

    /// <summary>A fresh install takes the cloud copy: the models are reloaded from it before the main screen shows.</summary>
    private void TakeOver(string cloudData)
    {
        if (!takingOver)
        {
            Log.Warning("Cloud: the cloud copy arrived after the game had started; it will be taken at the next start");
            return;
        }

        var data = GameData.Instance;
        if (data is { LoadedNewGame: false })
        {
            // Only a fresh install is replaced: a game of this computer's own stays, and reaches the cloud at a later start.
            PlayerPrefs.SetString(SAVE_NAME, cloudData);
            Log.Info("Cloud: this computer has a game of its own; the cloud copy is noted and the game is unchanged");
            return;
        }

        string? problem = data is null ? "the game data is missing" : data.TakeOverRecord(cloudData);
        if (problem is not null)
        {
            Problem = "The cloud copy could not be used.";
            Log.Warning("Cloud: the cloud copy cannot be taken (" + problem + "); the game goes on with this computer's save");
            return;
        }

        PlayerPrefs.SetString(SAVE_NAME, cloudData);
        SaveHealth.CloudCopyLoaded();
        Log.Info("Cloud: the cloud copy was taken over into this computer's game");
    }

    private void OnAuthenticated(CloudAnswer answer)
    {
        IsAuthenticated = answer.IsSuccess;
        Report(answer);
        LoadData();
    }

    private void OpenFile() => Ask(CloudCall.Open, c => c.Open(SAVE_NAME, resolveConflict ??= ResolveConflict), OnSavedGameOpened);

    /// <summary>The answer in the log and in the state the settings screen shows.</summary>
    private void Report(CloudAnswer answer)
    {
        if (answer.Status == CloudStatus.NotSignedIn)
        {
            State = CloudState.Off;
            Log.Info("Cloud: off (" + answer.Message + ")");
            return;
        }

        if (!answer.IsSuccess)
        {
            State = CloudState.Unreachable;
            Problem = Describe(answer.Status);
            Log.Warning("Cloud: " + answer.Call + " failed: " + answer.Message + "; the game goes on with this computer's save");
            return;
        }

        if (answer.Message.Length > 0)
        {
            Log.Warning("Cloud: " + answer.Message);
        }

        if (answer.Call == CloudCall.Commit)
        {
            Log.Info("Cloud: the cloud copy was written");
        }

        State = CloudState.On;
        Problem = "";
    }

    private static string Describe(CloudStatus status) => status switch
    {
        CloudStatus.Unreachable => "The cloud folder cannot be reached.",
        CloudStatus.Damaged => "The cloud copy cannot be read.",
        _ => "The cloud folder cannot be read or written.",
    };
}
