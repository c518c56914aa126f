using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>One element under water: it swims sideways in place, hangs on the hook once hooked, or freezes in its end pose.</summary>
public sealed class ElementControl : Behaviour
{
    /// <summary>Every swim and every swing on the hook; killed at once when the hook goes up.</summary>
    public const string TweenGroup = "100";

#pragma warning disable IDE1006 // the run's field names
    public Element? resource;
    public SpriteRenderer? render;
    public BoxCollider2D? boxCollider;
    public MixAndMatchSkin? matchSkin;

    /// <summary>[0] plain picture, [1] cat picture, [2] x2 marker.</summary>
    public List<GameObject> goItem = new();
    public ParticleSystem? particle;
    public Tween tw;
    public ElementState _Type;
#pragma warning restore IDE1006

    private Action? hookEnd;

    private float swimX;
    private float swimSeconds;

    /// <summary>The pop and sparkle of being hooked (a look only).</summary>
    public HookPop? pop;

    /// <summary>Writing always kills the element's tweens and runs the state's entry step, even for the same state.</summary>
    public ElementState Type
    {
        get => _Type;
        set
        {
            // The kill comes before the entry step because that step starts the new endless tween,
            // which a later kill would stop as well.
            Transform.DOKill();
            _Type = value;
            switch (value)
            {
                case ElementState.Idle:
                    ElementIdle();
                    break;
                case ElementState.Hooking:
                    ElementHooking();
                    break;
                case ElementState.Hookend:
                    ElementHookend();
                    break;
            }
        }
    }

    public void CallStart(Element element, float dY)
    {
        resource = element;
        bool cat = element.Type == ElementType.Cat;
        bool chest = element.Type == ElementType.Chest;
        if (cat)
        {
            matchSkin?.CallStart(element.IDCat, -1, -1, false, -1);
            Float();
        }
        else if (render is not null)
        {
            render.Sprite = GameData.Instance?.GameAssetModel.GetImageElementByID(element.ID);
        }

        if (particle is not null)
        {
            particle.GameObject.SetActive(chest);
            if (chest)
            {
                particle.Play();
            }
        }

        GameObject.Name = element.ID;
        // A pooled copy still shows what its last element needed, so each slot is switched on or
        // off here, and the angle left by a swing is reset below.
        Show(1, cat);
        Show(0, element.Type is ElementType.None or ElementType.Chest);
        Show(2, element.Type == ElementType.x2);
        Transform.LocalRotation = 0f;
        // The position is set before the state because the yoyo swim starts from it: from x = 3.2
        // it runs between 3.2 and the target drawn in ElementIdle.
        Transform.Position = new Vector3(GameRandom.Range(-4f, 4f), dY, 0f);
        Type = ElementState.Idle;
    }

    /// <summary>
    /// ElementManager adds this to actHookUp for each spawned copy, hooked or not, and drops the
    /// handlers in Despawn, so a reused copy does not answer twice.
    /// </summary>
    public void EventHookEnd() => Type = ElementState.Hookend;

    /// <summary><see cref="EventHookEnd"/> as one handler made once, so a pooled copy subscribes every run without allocating.</summary>
    internal Action HookEndHandler => hookEnd ??= EventHookEnd;

    /// <summary>A rescued cat floats in its bubble.</summary>
    private void Float()
    {
        string name = CatManager.Instance?.animCatBubble ?? "CatBubble";
        if (matchSkin?.skeletonAnimation is { IsValid: true } body && body.SkeletonData!.FindAnimation(name) is not null
            && body.AnimationState.GetCurrent(0)?.Animation.Name != name)
        {
            body.AnimationState.SetAnimation(0, name, true);
        }
    }

    private void ElementIdle()
    {
        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }

        float side = GameRandom.Range(-2.5f, 2.5f);
        float x = side > 0 ? GameRandom.Range(-2.5f, -1f) : GameRandom.Range(1f, 2.5f);
        float duration = GameRandom.Range(0.5f, 1.5f);
        swimX = x;
        swimSeconds = duration;
        Swim();
    }

    private void Swim() => tw = Transform.DOLocalMoveX(swimX, swimSeconds).SetLoops(-1, LoopType.Yoyo).SetId(TweenGroup);

    /// <summary>Out of view, a swimming element stops its own swim (the others go on).</summary>
    public void PauseSwim()
    {
        if (_Type == ElementState.Idle)
        {
            tw.Kill();
        }
    }

    /// <summary>
    /// Back in view during the climb, a stopped swim starts again toward the same side over the same time (no new
    /// draw). Once the hook is up every swim stays frozen.
    /// </summary>
    public void ResumeSwim()
    {
        if (_Type == ElementState.Idle && !tw.IsActive && swimSeconds > 0f && GameControl.Instance is { IsGamePlaying: true })
        {
            Swim();
        }
    }

    private void ElementHooking()
    {
        var game = GameControl.Instance;
        var e = resource;
        if (e is not null)
        {
            if (e.Type == ElementType.x2)
            {
                SoundManager.Instance?.PlayOnCamera(SoundId.X2Hooked);
                GameData.Instance?.questModel.CheckCollect("KDMDQ09", 1);
                if (game is not null)
                {
                    game.X2Coin = true;
                    game.ShowCanX4 = true;
                }
            }

            if (e.Type == ElementType.Chest && e.Chest.Type == ChestType.Box && game is not null)
            {
                game.ShowCanX4 = false;
            }

            if (e.Type != ElementType.x2)
            {
                ElementManager.Instance?.CollectElement(e);
            }

            if (e.Type is ElementType.Chest or ElementType.Cat)
            {
                game?.HookUp();
            }
        }

        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }

        Transform.LocalPosition = Vector3.Zero;
        Transform.DOLocalRotate(new Vector3(0, 0, 90f), 0.5f).SetLoops(-1, LoopType.Yoyo).SetId(TweenGroup);
        pop?.Play();
    }

    private void ElementHookend()
    {
        Transform.DOLocalRotate(new Vector3(0, 0, 120f), 0.25f).SetLoops(-1, LoopType.Yoyo).SetId(TweenGroup);
        tw.Kill();
    }

    private void Show(int index, bool visible)
    {
        if (index < goItem.Count)
        {
            goItem[index].SetActive(visible);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        goItem = context.RemapList(goItem);
        render = context.RemapOrNull(render);
        boxCollider = context.RemapOrNull(boxCollider);
        matchSkin = context.RemapOrNull(matchSkin);
        particle = context.RemapOrNull(particle);
        pop = context.RemapOrNull(pop);
        tw = default;
        hookEnd = null;
    }
}
