/*
 * Keeps the ship hook's run state and loads the picture and capacity of its current level.
 * HookManager calls CallStart when it takes the hook over and then moves the state through the
 * Type setter, whose side effects end the run or hide the object.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>The ship's hook: the run state and the capacity of the current hook level.</summary>
public sealed class HookControl : Behaviour
{
#pragma warning disable IDE1006 // the run's field names
    public Hook_State _Type;
    public SpriteRenderer? renHook;
    public TextRenderer? txtNumber;
    public Transform? contentElement;
    public int NumberElement;
    public int _Number;
#pragma warning restore IDE1006

    /// <summary>Writing the same state does nothing; entering HookEnd ends the run, entering Idle hides the hook.</summary>
    public Hook_State Type
    {
        get => _Type;
        set
        {
            if (_Type == value)
            {
                return;
            }

            // Stored before the side effects, so code reached from HookEnd reads the new state,
            // and writing HookEnd again from there stops at the check above.
            _Type = value;
            if (value == Hook_State.HookEnd)
            {
                GameControl.Instance?.HookEnd();
            }
            else if (value == Hook_State.Idle)
            {
                GameObject.SetActive(false);
            }
        }
    }

    public void CallStart()
    {
        txtNumber?.GameObject.SetActive(false);
        var hook = GameData.Instance?.shipModel.HookOnMap;
        if (hook is not null)
        {
            if (renHook is not null)
            {
                renHook.Sprite = GameData.Instance!.GameAssetModel.GetImageHook(hook.Level);
            }

            // Level is a zero-based index into Levels; one past the last entry throws here.
            NumberElement = hook.Levels[hook.Level].Capacity;
        }

        if (Type != Hook_State.Idle)
        {
            Type = Hook_State.Idle;
        }
    }

    public Hook_State HState() => _Type;

    public void Close() => Transform.DOKill();
}
