using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using Utilities.Common;

namespace CandyTide.Engine.Core;

/// <summary>
/// Owns the scenes, the services that run every frame, and the one frame order (<see cref="Frame"/>).
/// One loop is current at a time; scene objects, tweens and scripts belong to it.
/// </summary>
public sealed partial class GameLoop : IDisposable
{
    public const int MaxFixedStepsPerFrame = 5;

    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingDestroyComponents = new();
    private readonly InputState input = new();
    private float fixedAccumulator;
    private bool hadFocus = true;
    private PendingLoad? pendingLoad;
    private Scene? buildingScene;
    private int buildDepth;

    public GameLoop(IBackend backend)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("Another game loop is current; dispose it first");
        }

        Backend = backend;
        Current = this;
        Time.Reset();
        Input.State = input;
        Screen.Width = backend.ScreenWidth;
        Screen.Height = backend.ScreenHeight;
        PersistentScene = new Scene("DontDestroyOnLoad", persistent: true);
        ActiveScene = new Scene("Untitled", persistent: false);
    }

    public static GameLoop? Current { get; private set; }

    public IBackend Backend { get; }

    public AnimationSystem Animations { get; } = new();

    public TweenManager Tweens { get; } = new();

    public ScriptScheduler Scripts { get; } = new();

    public WaitUtil TimedEvents { get; } = new();

    public ObjectPool Pool { get; } = new();

    public RenderPass Render { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public Scene PersistentScene { get; }

    /// <summary>Where the last frame's time went.</summary>
    public FrameTimings Timings { get; private set; }

    public Scene ActiveScene { get; private set; }

    /// <summary>True while a scene builder runs: Awake and OnEnable wait until the whole scene exists.</summary>
    public bool IsBuilding => buildDepth > 0;

    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>Runs after every frame (tests and automation read state here).</summary>
    public event Action? FrameEnded;

    public static GameLoop Require() => Current ?? throw new InvalidOperationException("No game loop is running");

    /// <summary>
    /// One frame, in this order:
    /// 1. input; 2. fixed steps of 0.02 s (at most 5 a frame): FixedUpdate, then physics (trigger callbacks);
    /// 3. Start of behaviours that became active, then Update, in hierarchy order;
    /// 4. part animations, tweens (scaled, then unscaled), delayed calls, then scripts;
    /// 5. LateUpdate, then the timed-event pumps (countdown, then condition);
    /// 6. deferred destruction, scene switches, visibility; 7. drawing.
    /// Tween completions and delayed calls therefore run after the call that started them has returned, and an event
    /// at the end of a one-shot animation runs before a delayed call of the same length.
    /// </summary>
    public void Frame()
    {
        // 1. Input and frame time.
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        float real = Backend.BeginFrame(input);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (real < 0)
        {
            real = 0;
        }

        Screen.Width = Backend.ScreenWidth;
        Screen.Height = Backend.ScreenHeight;
        float scaled = real * Time.TimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = real;
        Time.FrameDeltaTime = scaled;
        Time.UnscaledTime += real;
        Time.TimeSinceStart += scaled;

        if (input.HasFocus != hadFocus)
        {
            hadFocus = input.HasFocus;
            Broadcast(Phase.Focus, hadFocus);
        }

        if (input.CloseRequested)
        {
            QuitRequested = true;
        }

        // 2. Fixed steps.
        fixedAccumulator += scaled;
        int steps = 0;
        float step = Time.FixedDeltaTime;
        if (step > 0)
        {
            while (fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
            {
                Time.DeltaTime = step;
                Time.InFixedStep = true;
                Broadcast(Phase.FixedUpdate, false);
                Physics.Step();
                Time.InFixedStep = false;
                fixedAccumulator -= step;
                steps++;
            }

            if (fixedAccumulator >= step)
            {
                // Too far behind: drop the backlog rather than spiral.
                fixedAccumulator %= step;
            }
        }

        Time.DeltaTime = scaled;

        // 3. Start, then Update.
        RunPendingStarts();
        Broadcast(Phase.Update, false);

        // 4. Part animations (their events), then tweens and delayed calls, then scripts.
        Animations.Update(scaled, real);
        Tweens.Update(scaled, real);
        Scripts.Update(scaled, real);

        // 5. LateUpdate, then the timed-event pumps.
        Broadcast(Phase.LateUpdate, false);
        TimedEvents.Pump();

        // 6. Deferred destruction, scene switches, visibility.
        FlushDestroyed();
        if (pendingLoad is { } load && load.Operation.AllowSceneActivation)
        {
            pendingLoad = null;
            SwitchScene(load.Name, load.Build);
            load.Operation.Complete();
        }

        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        Render.Collect(this);

        // 7. Draw and present; then the sound device feeds its streams and retires finished voices.
        Render.Draw();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        Backend.EndFrame(Render.DrawList);
        Backend.Audio.Update();
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        Timings = new FrameTimings { Input = t1 - t0, Logic = t2 - t1, Render = t3 - t2, Present = t4 - t3 };
        FrameEnded?.Invoke();
    }

    /// <summary>Runs frames until quit is asked for or <paramref name="maxFrames"/> have run (0 = no limit).</summary>
    public void Run(int maxFrames = 0)
    {
        int frames = 0;
        while (!QuitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            Frame();
            frames++;
        }

        Quit();
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raises OnApplicationQuit on every live behaviour, once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Broadcast(Phase.Quit, false);
    }

    /// <summary>Raises OnApplicationFocus on every live behaviour (the window backend also does this from the frame).</summary>
    public void NotifyFocus(bool hasFocus)
    {
        hadFocus = hasFocus;
        Broadcast(Phase.Focus, hasFocus);
    }


    /// <summary>Destroys every object, clears the services and stops being current.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(Current, this))
        {
            return;
        }

        foreach (var scene in new[] { ActiveScene, PersistentScene })
        {
            for (int i = scene.Roots.Count - 1; i >= 0; i--)
            {
                if (i < scene.Roots.Count)
                {
                    Destruction.DestroyNow(scene.Roots[i]);
                }
            }
        }

        Animations.Clear();
        Tweens.Clear();
        Scripts.Clear();
        Render.Clear();
        Camera.ResetMain();
        TimedEvents.Clear();
        Pool.Clear();
        Backend.Dispose();
        Current = null;
        Time.Reset();
        Input.State = new InputState();
    }
}
