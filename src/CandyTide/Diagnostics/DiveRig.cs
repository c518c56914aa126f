using System.Numerics;
using CandyTide.App;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.Scenes;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// The heaviest dive for measuring: the third map's deepest anchor level with every band row at rate 100, in the real
/// game scene, played by a scripted pointer that hooks candies while it may and keeps clear of chests and cats (either
/// would end the run), so the climb runs the whole way up.
/// </summary>
public sealed class DiveRig
{
    // Frames, not seconds: an unthrottled window runs its frames much faster than 60 a second.
    private const int MaxWait = 100_000;

    private readonly GameHost host;
    private readonly ScriptedPointerBackend pointer;

    private DiveRig(GameHost host, ScriptedPointerBackend pointer)
    {
        this.host = host;
        this.pointer = pointer;
    }

    public int MapIndex { get; private set; }

    public int Depth { get; private set; }

    public int Elements { get; private set; }

    public int Capacity { get; private set; }

    public GameControl Game => GameControl.Instance ?? throw new InvalidOperationException("No game scene");

    /// <summary>The camera's height; the climb ends at -10.</summary>
    public float CameraY => Game.trfCamera?.Position.Y ?? 0f;

    public bool Climbing => Game.IsGamePlaying;

    /// <summary>Loads the game scene on the deepest dive of the third map and steps to the start of its climb.</summary>
    public static DiveRig Start(GameHost host)
    {
        var pointer = host.Backend as ScriptedPointerBackend
            ?? throw new InvalidOperationException("The dive needs a scripted pointer (--bench or --autoplay)");
        GameServices.EnsureCreated();
        var data = GameData.Instance!;
        var rig = new DiveRig(host, pointer) { MapIndex = Math.Min(2, data.mapModel.Maps.Count - 1) };
        // Reached as a player reaches it, so the save of the bench's game is one the next start can read.
        for (int i = 0; i <= rig.MapIndex; i++)
        {
            data.mapModel.Maps[i].Unlock = true;
        }

        data.mapModel.ChangeUlitMap(rig.MapIndex);
        var ships = data.shipModel;
        ships.AnchorOnMap!.Level = ships.AnchorOnMap.Levels.Count - 1;
        ships.HookOnMap!.Level = ships.HookOnMap.Levels.Count - 1;
        foreach (var band in data.deepModel.DeepsOnMap)
        {
            // Every candy row full; no chest, bottle or cat, whose catch ends the run before anything is measured.
            foreach (var row in band.deepElements)
            {
                row.Rate = row.Type == ElementType.None ? 100 : 0;
            }
        }

        rig.Depth = ships.AnchorOnMap.GetDeep();
        rig.Capacity = ships.HookOnMap.Levels[ships.HookOnMap.Level].Capacity;

        // As travelling does: the map's art first (drawn on a first start), then the scene.
        if (Services.AssetLoader.Current?.RequestMap(rig.MapIndex + 1) is { } art && !host.StepUntil(() => art.IsReady, MaxWait))
        {
            throw new InvalidOperationException("The map's art never loaded");
        }

        SceneManager.LoadSceneNow(MainMenuScene.Name);
        if (!host.StepUntil(() => UIMainGame.Instance is { gameState: GameState.playing } ui && ui.btnTapToPlay!.GameObject.ActiveInHierarchy, MaxWait))
        {
            throw new InvalidOperationException("The ship never arrived");
        }

        var play = UIMainGame.Instance!.btnTapToPlay!.rectTransform;
        Span<Vector3> corners = stackalloc Vector3[4];
        play.GetWorldCorners(corners);
        var s = Camera.Main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        pointer.Tap(new Vector2(s.X, s.Y));
        if (!host.StepUntil(() => GameControl.Instance!.IsGamePlaying, MaxWait))
        {
            throw new InvalidOperationException("The dive never reached its depth");
        }

        rig.Elements = ElementManager.Instance!.goElements.Count;
        return rig;
    }

    /// <summary>Takes the camera back to the bottom of the climb, so a long measurement stays in the sea's thick.</summary>
    public void Rewind()
    {
        if (Game.trfCamera is { } cam)
        {
            var p = cam.Position;
            cam.Position = new Vector3(p.X, -Depth + 2f, p.Z);
        }
    }

    /// <summary>Steers, then runs one frame.</summary>
    public void Frame()
    {
        Steer();
        host.Step();
    }

    private void Steer()
    {
        var cam = Camera.Main;
        var hook = HookManager.Instance?.Hook;
        var em = ElementManager.Instance;
        if (cam is null || hook is null || em is null || !Game.IsGamePlaying)
        {
            return;
        }

        var h = hook.Transform.Position;
        float park = cam.ViewRect.XMax - 0.2f;
        float x = park;
        if (Game.hookPlay is { Number: > 1 })
        {
            float best = float.MaxValue;
            var list = em.goElements;
            for (int i = 0; i < list.Count; i++)
            {
                var e = list[i].GetComponent<ElementControl>();
                if (e is null || e.Type != ElementState.Idle || e.resource?.Type != ElementType.None)
                {
                    continue;
                }

                var p = e.Transform.Position;
                float above = p.Y - h.Y;
                if (above > 0.5f && above < best && ClearBetween(list, h, p.X))
                {
                    best = above;
                    x = p.X;
                }
            }
        }

        if (!ClearBetween(em.goElements, h, x))
        {
            x = h.X;
        }

        var screen = cam.WorldToScreenPoint(new Vector3(x, h.Y, 0));
        pointer.Move(new Vector2(screen.X, screen.Y));
    }

    /// <summary>No chest, cat or x2 item in the strip the hook sweeps moving sideways to x, nor in its way up there.</summary>
    private static bool ClearBetween(List<GameObject> list, Vector3 hook, float x)
    {
        float lo = MathF.Min(hook.X, x) - 1.3f;
        float hi = MathF.Max(hook.X, x) + 1.3f;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i].GetComponent<ElementControl>();
            if (e is null || e.Type != ElementState.Idle || e.resource?.Type == ElementType.None)
            {
                continue;
            }

            var p = e.Transform.Position;
            float dy = p.Y - hook.Y;
            bool inStrip = dy > -2.5f && dy < 1.5f && p.X > lo && p.X < hi;
            bool inColumn = dy > 0 && dy < 4f && MathF.Abs(p.X - x) < 1.3f;
            if (inStrip || inColumn)
            {
                return false;
            }
        }

        return true;
    }
}
