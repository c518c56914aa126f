using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;

namespace CandyTide.Tests;

/// <summary>
/// A game as the boot builds it: a headless loop, a preference store in a temporary folder, a fake clock, a seeded
/// random source and the game data object made from the authored content. <see cref="Relaunch"/> starts the app
/// again on the same store, as a player reopening it.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public static readonly DateTime DefaultNow = new(2027, 3, 10, 9, 30, 0, DateTimeKind.Utc);

    private static GameContent? authored;
    private readonly GameContent content;
    private readonly int seed;
    private readonly MemoryLogSink log = new();

    /// <param name="folder">A prepared data folder to open as the game does (through the opener); else a fresh one.</param>
    /// <param name="tutorials">A new game keeps the authored tutorial states; otherwise it starts past the tutorials.</param>
    public GameFixture(GameContent? content = null, DateTime? utcNow = null, TimeSpan? localOffset = null, bool load = true, int seed = 1234, string? folder = null,
        bool tutorials = false)
    {
        this.content = content ?? Authored;
        this.seed = seed;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "candytide-tests-" + Guid.NewGuid().ToString("N"));
        Clock = new FakeClock(utcNow ?? DefaultNow, localOffset);
        WallClock.Source = Clock;
        Store = folder is null ? new PreferenceStore(Folder) : PreferenceStoreOpener.Open(Folder).Store;
        PlayerPrefs.Store = Store;
        Log.AddSink(log);
        if (!tutorials)
        {
            TutorialModel.StorePastFirstTutorials();
        }

        Launch(load);
    }

    /// <summary>The authored content of the game, read once.</summary>
    public static GameContent Authored => authored ??= GameContent.Load();

    public string Folder { get; }

    public FakeClock Clock { get; }

    public PreferenceStore Store { get; }

    public GameLoop Loop { get; private set; } = null!;

    public GameData Data { get; private set; } = null!;

    public string SavedText => Store.GetString(SaveKeys.SaveData);

    public MemoryLogSink Logged => log;

    /// <summary>Closes the app without saving (as a crash would) and starts it again on the same store.</summary>
    public void Relaunch(bool load = true) => Launch(load);

    /// <summary>The app quits (it saves) and starts again, <paramref name="later"/> on the clock if given.</summary>
    public void QuitAndRelaunch(TimeSpan? later = null)
    {
        Loop.Quit();
        Clock.Advance(later ?? TimeSpan.Zero);
        Launch(true);
    }

    public void Dispose()
    {
        Loop.Dispose();
        Log.RemoveSink(log);
        PlayerPrefs.Store = null;
        Store.Dispose();
        WallClock.Source = new SystemClock();
        Directory.Delete(Folder, true);
    }

    private void Launch(bool load)
    {
        GameLoop.Current?.Dispose();
        GameRandom.Seed(seed);
        GameStatics.ResetAll();
        Loop = new GameLoop(new HeadlessBackend());
        Data = GameData.Create(content);
        if (load)
        {
            Data.LoadData();
        }
    }
}
