/*
 * Runs the catching side of a dive. CallStart loads the hook's sprite and capacity from the
 * current hook level and must run before touches are counted. Each trigger contact with the
 * element layer during play then takes one from Number, refreshes the label and parents the
 * touched element to the hook. The contact that brings Number to zero starts the way up.
 */
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>The underwater hook: its trigger hooks what it touches while the climb is on, counting down its capacity.</summary>
public sealed class HookPlayControl : Behaviour
{
    /// <summary>The layer of the elements under water.</summary>
    public const int ElementLayer = 6;

#pragma warning disable IDE1006 // the run's field names
    public Transform? targetHook;
    public SpriteRenderer? renHook;
    public LineRenderer? lineRender;
    public TextRenderer? txtNumber;
    public Transform? contentElement;
    public int NumberElement;
    public int Number;
#pragma warning restore IDE1006

    /// <summary>
    /// Kept in fields so that a touch creates no new delegates; together they chain the pulse:
    /// scale to 2.2, back to 2, then kill the tweens on targetHook.
    /// </summary>
    private Action? pulseBack;
    private Action? pulseDone;

    protected override void Awake()
    {
        pulseDone = () => targetHook?.DOKill();
        pulseBack = () => targetHook?.DOScale(2f, 0.1f).OnComplete(pulseDone);
    }

    public void CallStart()
    {
        lineRender?.SetPosition(0, new Vector3(0, 10, 0));
        var hook = GameData.Instance?.shipModel.HookOnMap;
        if (hook is null)
        {
            return;
        }

        if (renHook is not null)
        {
            renHook.Sprite = GameData.Instance!.GameAssetModel.GetImageHook(hook.Level);
        }

        // Level indexes Levels directly, so it must be within the list. NumberElement keeps the
        // full capacity while Number counts down.
        Number = NumberElement = hook.Levels[hook.Level].Capacity;
        ShowNumber();
    }

    public void GetPosToHookPos() => lineRender?.SetPosition(0, new Vector3(0, -11, 0));

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (HookManager.Instance?.hookControl?.Type == Hook_State.Hooking)
        {
            SoundManager.Instance?.PlayFx(SoundId.HookContact);
        }

        if (other.GameObject.Layer != ElementLayer || GameControl.Instance is not { IsGamePlaying: true } game)
        {
            return;
        }

        if (targetHook is not null)
        {
            targetHook.DOScale(2.2f, 0.1f).OnComplete(pulseBack);
        }

        Number -= 1;
        ShowNumber();
        // Equality makes this fire once: with capacity 3, the third touch ends the descent, and
        // that third element is still attached below.
        if (Number == 0)
        {
            ElementManager.Instance?.ActionEventHookUp();
            game.HookUp();
        }

        var element = other.GameObject.GetComponent<ElementControl>();
        if (element is null)
        {
            return;
        }

        // Keeping the world position leaves the element where it was touched instead of jumping to
        // the parent's origin.
        element.Transform.SetParent(contentElement ?? Transform, worldPositionStays: true);
        element.Type = ElementState.Hooking;
    }

    private void ShowNumber()
    {
        if (txtNumber is not null)
        {
            txtNumber.Text = NumberText.Of(Number);
        }
    }
}
