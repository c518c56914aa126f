using System.Numerics;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Scenes;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>
/// The real game on the headless backend, started in a scene of its own holding a camera and the main screen (so the
/// screen is tested apart from the game scene around it), or through the boot. The art cache is shared by every
/// host of the run; the saved game and settings start fresh each time.
/// </summary>
public sealed class ScreenHost : IDisposable
{
    public const string SceneName = "MainScreenTest";
    public static readonly DateTime Now = new(2027, 3, 10, 9, 30, 0, DateTimeKind.Utc);

    // One folder for every run, so the art cache is made once and reused.
    private static readonly string SharedFolder = TestPaths.Shared("candytide-ui-tests");

    private ScreenHost(GameHost host, MemoryLogSink log)
    {
        Host = host;
        Logged = log;
    }

    public GameHost Host { get; }

    public MemoryLogSink Logged { get; }

    public HeadlessBackend Backend => Host.Headless!;

    public static FakeClock Clock { get; } = new(Now);

    public UIMainGame Screen => UIMainGame.Instance ?? throw new InvalidOperationException("No main screen");

    /// <summary>Starts in <paramref name="scene"/> (the main-screen scene when none); <paramref name="before"/> runs once the saved game is loaded.</summary>
    public static ScreenHost Start(string? scene = SceneName, Action<GameData>? before = null)
    {
        GameLoop.Current?.Dispose();

        // Every game starts at the same moment, whatever an earlier test moved the clock to.
        Clock.UtcNow = Now;
        Directory.CreateDirectory(SharedFolder);
        foreach (string f in Directory.GetFiles(SharedFolder))
        {
            File.Delete(f);
        }

        var log = new MemoryLogSink();
        Log.AddSink(log);
        var args = new List<string> { "--headless", "--seed", "7", "--skip-tutorials", "--data-dir", SharedFolder };
        if (scene is not null)
        {
            args.Add("--scene");
            args.Add(scene);
        }

        var host = GameHost.Create(GameOptions.Parse(args), clock: Clock);
        SceneManager.Register(SceneName, s =>
        {
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.GameObject.AddComponent<ResolutionFixer>().camera = cam;
            before?.Invoke(GameData.Instance!);
            MainScreenBuilder.Build(s);
        });
        host.Start();
        var sh = new ScreenHost(host, log);
        sh.Step();
        return sh;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames) => Host.StepUntil(condition, maxFrames);

    /// <summary>Presses and releases the pointer on the middle of a UI element.</summary>
    public void Tap(Component target)
    {
        var rt = target.RectTransform!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        var canvas = target.GetComponentInParent<Canvas>()!;
        Backend.Tap(canvas.WorldToScreenPoint(middle));
        Step(3);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(Logged);
    }
}
