using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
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
public sealed class GameLoop : IDisposable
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

    public Scene PersistentScene { get; }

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
    /// 1. input; 2. fixed steps of 0.02 s (at most 5 a frame): FixedUpdate, then physics;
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
        float real = Backend.BeginFrame(input);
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

        Render.Collect(this);

        // 7. Draw and present.
        Render.Draw();
        Backend.EndFrame(Render.DrawList);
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

    internal Scene? SceneForNewObjects(Transform? parent)
    {
        if (parent is not null)
        {
            return parent.GameObject.Scene;
        }

        return buildingScene ?? ActiveScene;
    }

    internal void QueueStart(Behaviour b) => pendingStart.Add(b);

    internal void QueueDestroy(GameObject go) => pendingDestroy.Add(go);

    internal void QueueDestroy(Component c) => pendingDestroyComponents.Add(c);

    internal void MakePersistent(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            // Only whole roots survive loads; a child goes with its root.
            go = go.Transform.Parent.GameObject;
            while (go.Transform.Parent is not null)
            {
                go = go.Transform.Parent.GameObject;
            }
        }

        if (go.Scene is null || go.Scene.IsPersistent)
        {
            return;
        }

        go.Scene.RemoveRoot(go);
        go.Transform.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(go);
    }

    internal SceneLoadOperation RequestSceneLoad(Action<Scene> build, string name, bool allowActivation)
    {
        var op = new SceneLoadOperation(name, allowActivation);
        pendingLoad = new PendingLoad(name, build, op);
        return op;
    }

    /// <summary>Destroys the active scene's objects, builds the new scene, then wakes its objects in hierarchy order.</summary>
    internal Scene SwitchScene(string name, Action<Scene> build)
    {
        var old = ActiveScene;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            if (i < old.Roots.Count)
            {
                Destruction.DestroyNow(old.Roots[i]);
            }
        }

        old.IsUnloaded = true;
        Pool.DropDestroyed();
        var scene = new Scene(name, persistent: false);
        ActiveScene = scene;
        BuildInto(scene, build);
        return scene;
    }

    /// <summary>Builds objects into a scene with Awake deferred, then runs Awake and OnEnable for the whole tree.</summary>
    public void BuildInto(Scene scene, Action<Scene> build)
    {
        var previous = buildingScene;
        buildingScene = scene;
        buildDepth++;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error("Building scene '" + scene.Name + "' failed: " + e);
        }
        finally
        {
            buildDepth--;
            buildingScene = previous;
        }

        if (buildDepth == 0)
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                WakeTree(scene.Roots[i]);
            }

            // Persistent objects created by the builder (single services) wake too.
            for (int i = 0; i < PersistentScene.Roots.Count; i++)
            {
                WakeTree(PersistentScene.Roots[i]);
            }
        }
    }

    private static void WakeTree(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < go.Components.Count; i++)
        {
            if (go.Components[i] is Behaviour b)
            {
                Lifecycle.Activate(b);
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WakeTree(children[i].GameObject);
        }
    }

    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var b = startBatch[i];
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed)
                {
                    continue;
                }

                if (!b.IsActiveAndEnabled)
                {
                    // Disabled before its first frame: Start waits until it is enabled again.
                    continue;
                }

                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    Lifecycle.Report(e, b, "Start");
                }
            }
        }

        startBatch.Clear();
    }

    private void FlushDestroyed()
    {
        for (int i = 0; i < pendingDestroyComponents.Count; i++)
        {
            Destruction.DestroyComponentNow(pendingDestroyComponents[i]);
        }

        pendingDestroyComponents.Clear();
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            Destruction.DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
    }

    private enum Phase
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Focus,
        Quit,
    }

    private void Broadcast(Phase phase, bool flag)
    {
        WalkScene(PersistentScene, phase, flag);
        WalkScene(ActiveScene, phase, flag);
    }

    private static void WalkScene(Scene scene, Phase phase, bool flag)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], phase, flag);
        }
    }

    private static void Walk(GameObject go, Phase phase, bool flag)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled)
            {
                continue;
            }

            if ((phase == Phase.Update || phase == Phase.LateUpdate || phase == Phase.FixedUpdate) && !b.Started)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate:
                        b.FixedUpdate();
                        break;
                    case Phase.Update:
                        b.Update();
                        break;
                    case Phase.LateUpdate:
                        b.LateUpdate();
                        break;
                    case Phase.Focus:
                        b.OnApplicationFocus(flag);
                        break;
                    case Phase.Quit:
                        b.OnApplicationQuit();
                        break;
                }
            }
            catch (Exception e)
            {
                Lifecycle.Report(e, b, phase.ToString());
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i].GameObject, phase, flag);
        }
    }

    /// <summary>Finds the first live component of a type in the persistent scene, then the active scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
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

    private sealed record PendingLoad(string Name, Action<Scene> Build, SceneLoadOperation Operation);
}
