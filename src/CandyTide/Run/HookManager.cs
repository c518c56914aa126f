using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>Owns the two hooks: the ship's hook with the run state, and the underwater hook that is steered.</summary>
public sealed class HookManager : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    /// <summary>The underwater hook, shown only during a run.</summary>
    public GameObject? Hook;

    /// <summary>Marker shown while the hook can be upgraded.</summary>
    public SpriteRenderer? sprCanUpgrade;
#pragma warning restore IDE1006

    public static HookManager? Instance { get; private set; }

    static HookManager() => GameStatics.Register(static () => Instance = null);

#pragma warning disable IDE1006
    public HookControl? hookControl { get; private set; }
#pragma warning restore IDE1006

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void SetNewHookControl(HookControl control)
    {
        hookControl = control;
        control.CallStart();
    }

    public void HookDown() => SetState(Hook_State.HookDown);

    public void Hooking() => SetState(Hook_State.Hooking);

    public void HookUp() => SetState(Hook_State.HookUp);

    /// <summary>The underwater hook goes under the ship hook's x, keeping its height.</summary>
    public void SetHook()
    {
        if (Hook is null || hookControl is null)
        {
            return;
        }

        var p = Hook.Transform.Position;
        Hook.Transform.Position = new Vector3(hookControl.Transform.Position.X, p.Y, 0f);
    }

    /// <summary>Blinks the upgrade marker while the coins reach the next hook level.</summary>
    public void UnlockOutLine()
    {
        var hook = GameData.Instance?.shipModel.HookOnMap;
        if (hook is null || sprCanUpgrade is null || hook.Level >= hook.Levels.Count - 1)
        {
            return;
        }

        if (Module.DrCoin.Value < hook.Levels[hook.Level + 1].RequirementCoin)
        {
            sprCanUpgrade.GameObject.SetActive(false);
            return;
        }

        sprCanUpgrade.GameObject.SetActive(true);
        var r = sprCanUpgrade;
        Tweens.To(r, static o => ((SpriteRenderer)o).Color.A, static (o, a) =>
        {
            var s = (SpriteRenderer)o;
            var c = s.Color;
            s.Color = new Engine.Common.Color(c.R, c.G, c.B, a);
        }, 0f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private void SetState(Hook_State state)
    {
        if (hookControl is not null)
        {
            hookControl.Type = state;
        }
    }
}
