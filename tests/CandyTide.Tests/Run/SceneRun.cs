using System.Numerics;
using CandyTide.App;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>
/// The real game scene, headless, with the real content, under a scripted pointer: it waits for the sail-in, taps
/// play, steers the hook and moves elements onto it.
/// </summary>
internal sealed class SceneRun : IDisposable
{
    private readonly string dir;
    private readonly int seed;
    private readonly bool tutorials;
    private bool restarted;

    /// <param name="pictures">Keep the drawn pixels, so <see cref="Shot"/> can save what the screen shows.</param>
    /// <param name="folder">The data folder of an earlier run to start again on (see <see cref="Restart"/>).</param>
    /// <param name="tutorials">A new game plays the tutorials; otherwise it starts past them.</param>
    public SceneRun(int seed = 1, Action<GameData>? prepare = null, bool pictures = false, string? folder = null, Engine.Timing.IClock? clock = null,
        bool tutorials = false)
    {
        this.seed = seed;
        this.tutorials = tutorials;
        dir = folder ?? Directory.CreateTempSubdirectory("ct-run-").FullName;

        // Every run shares one atlas cache, so the art is rasterised once.
        if (folder is null)
        {
            Directory.CreateDirectory(SharedCache);
            Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), SharedCache);
        }
        var args = new List<string> { "--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir, "--scene", "MainMenu" };
        if (pictures)
        {
            args.AddRange(new[] { "--screenshot", Path.Combine(dir, "last.png") });
        }

        if (!tutorials)
        {
            args.Add("--skip-tutorials");
        }

        Host = GameHost.Create(GameOptions.Parse(args), clock: clock);
        Host.Assets.LoadNow();
        Scenes.GameServices.EnsureCreated();
        prepare?.Invoke(Data);
        Host.Start();
        Assert.True(Host.StepUntil(() => BackgroundAnimation.Instance is { Arrivals: > 0 }, 400), "the sail-in never ended");
    }

    private static string SharedCache => TestPaths.SharedCache;

    public GameHost Host { get; }

    public HeadlessBackend Pointer => Host.Headless!;

    public GameData Data => GameData.Instance!;

    public GameControl Game => GameControl.Instance!;

    public UIMainGame Ui => UIMainGame.Instance!;

    public HookPlayControl Hook => Game.hookPlay!;

    public CatControl MainCat => CatManager.Instance!.GetCatMain()!;

    public ElementManager Elements => ElementManager.Instance!;

    public Hook_State HookState => HookManager.Instance!.hookControl!.Type;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Saves the last drawn frame (needs <c>pictures</c>).</summary>
    public bool Shot(string path) => Host.Backend.SaveScreenshot(path);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Host.StepUntil(condition, maxFrames);

    /// <summary>Taps the play button and waits until the camera has reached the dive depth.</summary>
    public void PlayToClimb()
    {
        TapPlay();
        Assert.True(StepUntil(() => Game.IsGamePlaying, 240), "the dive never reached its depth");
    }

    public void TapPlay()
    {
        var play = Ui.btnTapToPlay!;
        Assert.True(play.GameObject.ActiveInHierarchy, "the play button is not showing");
        Pointer.Tap(ScreenOf(play.rectTransform));
        Step(2);
    }

    public void TapWorld(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        Pointer.Tap(new Vector2(s.X, s.Y));
        Step(2);
    }

    /// <summary>Steers the hook under an element's x.</summary>
    public void SteerTo(float worldX)
    {
        var h = HookManager.Instance!.Hook!.Transform.Position;
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(worldX, h.Y, 0));
        Pointer.PointerMove(new Vector2(s.X, s.Y));
    }

    /// <summary>Puts the element right on the hook, so the next physics step makes the contact.</summary>
    public void Touch(ElementControl e)
    {
        var h = HookManager.Instance!.Hook!.Transform.Position;
        SteerTo(h.X);
        e.Transform.Position = new Vector3(h.X, h.Y - 0.7f, 0);
        Step(2);
    }

    /// <summary>A swimming element of this run, optionally of one kind, turned into another catalogue element.</summary>
    public ElementControl Swimming(ElementType? kind = null, string? becomes = null)
    {
        foreach (var go in Elements.goElements)
        {
            var e = go.GetComponent<ElementControl>()!;
            if (e.Type != ElementState.Idle || (kind is { } k && e.resource!.Type != k))
            {
                continue;
            }

            if (becomes is not null)
            {
                e.resource = Data.elementModel.FindByID(becomes)!;
            }

            return e;
        }

        throw new InvalidOperationException("no swimming element left");
    }

    public static Vector2 ScreenOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var s = Camera.Main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The app closes and starts again on the same data folder: it quits (and saves), or it is killed, when the store
    /// keeps only what the last save committed. The returned run owns the folder from then on.
    /// </summary>
    public SceneRun Restart(bool killed = false)
    {
        // A kill leaves the store's files as they are on disk at that moment: the database and its write-ahead log,
        // and the store's ledger with its journal.
        string db = Path.Combine(dir, Engine.Storage.PreferenceStore.FileName);
        string ledger = Path.Combine(dir, StoreLedger.FileName);
        string[] files = { db, db + "-wal", ledger, ledger + "-journal" };
        if (killed)
        {
            foreach (string f in files)
            {
                if (File.Exists(f))
                {
                    File.Copy(f, f + ".at-kill", overwrite: true);
                }
            }
        }

        Host.Dispose();
        restarted = true;
        if (killed)
        {
            foreach (string f in files)
            {
                if (File.Exists(f + ".at-kill"))
                {
                    File.Move(f + ".at-kill", f, overwrite: true);
                }
                else
                {
                    File.Delete(f);
                }
            }
        }

        return new SceneRun(seed, folder: dir, tutorials: tutorials);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (restarted)
        {
            return;
        }

        Directory.Delete(Path.Combine(dir, "cache"));
        Directory.Delete(dir, recursive: true);
    }
}
