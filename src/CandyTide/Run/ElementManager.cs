using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;

namespace CandyTide.Run;

/// <summary>
/// Fills the sea for a run from the bands the anchor reaches, one slot per spawned copy from just under the climb's
/// end downwards, and keeps the run's catch (paid on the reel-in).
/// </summary>
public sealed partial class ElementManager : Behaviour
{
    /// <summary>Where the first band's slots start: the height at which the climb ends.</summary>
    public const float CursorStart = -10f;

#pragma warning disable IDE1006 // the run's field names
    public List<List<Element>> resources = new();

    /// <summary>The element template (layer 6, pooled).</summary>
    public ElementControl? elementTemplate;

    public List<GameObject> goElements = new();

    public Action? actHookUp;
#pragma warning restore IDE1006

    public static ElementManager? Instance { get; private set; }

    // The spawned copies' hook-end handlers, joined into actHookUp at once rather than one by one (each join of a
    // growing list would allocate anew). Reused; the slots past the last handler stay null, which joining skips.
    private Delegate?[] hookEnds = new Delegate?[64];
    private int hookEndCount;

    static ElementManager() => GameStatics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void SetData()
    {
        var deeps = GameData.Instance?.deepModel;
        if (deeps is null)
        {
            resources = new List<List<Element>>();
            return;
        }

        deeps.GetAllElementOnMap();
        resources = deeps.ElementsOnMap;
    }

    public void Spawn()
    {
        SetData();
        var data = GameData.Instance;
        var bands = data?.deepModel.DeepsOnMap;
        if (data is null || bands is null || elementTemplate is null)
        {
            return;
        }

        hookEndCount = 0;
        AddHookEnd(actHookUp);
        float cursor = CursorStart;
        for (int i = 0; i < resources.Count && i < bands.Count; i++)
        {
            var list = resources[i];
            if (list.Count == 0)
            {
                continue;
            }

            float step = (bands[i].DeepMax - bands[i].DeepMin) / (float)list.Count;
            foreach (var e in list)
            {
                cursor -= step;
                SpawnOne(e, GameRandom.Range(cursor, cursor + step));
            }
        }

        if (X2Allowed(data.tutorialModel) && data.shipModel.AnchorOnMap is { } anchor && bands.Count > 0)
        {
            SpawnOne(new Element { Type = ElementType.x2 }, X2Height(bands, anchor.Level));
        }

        actHookUp = (Action?)Delegate.Combine(hookEnds);
        Array.Clear(hookEnds, 0, hookEndCount);
        hookEndCount = 0;
    }

    private void AddHookEnd(Delegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (hookEndCount == hookEnds.Length)
        {
            Array.Resize(ref hookEnds, hookEnds.Length * 2);
        }

        hookEnds[hookEndCount++] = handler;
    }

    /// <summary>
    /// Height of the x2 item: between a band two above the anchor's band and that band. At the lowest levels both
    /// bounds come from the same band; the engine's ranges give a value inside it whatever the draws.
    /// </summary>
    public static float X2Height(List<Deep> bands, int anchorLevel)
    {
        int l = Math.Clamp(anchorLevel, 0, bands.Count - 1);
        int b = Math.Max(l - 2, 0);
        int a = Module.EasyRandom(bands[b].DeepMin, bands[b].DeepMax);
        int c = Module.EasyRandom(bands[l].DeepMin, bands[l].DeepMax);
        return -Module.EasyRandom(a, c);
    }

    /// <summary>The x2 item waits until none of the first tutorials is still locked.</summary>
    public static bool X2Allowed(TutorialModel t) =>
        t.tut_StartGame.State != STATE_TUT.Locked && t.tut_PickHook.State != STATE_TUT.Locked
        && t.tut_HookDownCandy.State != STATE_TUT.Locked && t.tut_Upgrade.State != STATE_TUT.Locked
        && t.tut_TreePot.State != STATE_TUT.Locked;

    public void ActionEventHookUp() => actHookUp?.Invoke();

    public void Despawn()
    {
        var pool = ObjectPool.Instance;
        foreach (var go in goElements)
        {
            pool.Despawn(go);
        }

        goElements.Clear();
        actHookUp = null;
    }

    private void SpawnOne(Element e, float y)
    {
        var copy = ObjectPool.Instance.Spawn(elementTemplate!, Vector3.Zero, Transform);
        copy.CallStart(e, y);
        AddHookEnd(copy.HookEndHandler);
        goElements.Add(copy.GameObject);
    }
}
