/*
 * Swells the button to 1.1 times its resting scale on press, restores it on release, and on a
 * click plays a sound and runs the stored handlers.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>The game's press-feedback button: it grows a little while held, ticks, then runs its one handler.</summary>
public sealed class UIButton : Button
{
#pragma warning disable IDE1006
    public Vector3 localScaleOld = Vector3.One;

    public List<Action> ClickEvent = new();
#pragma warning restore IDE1006

    private bool scaleRecorded;

#pragma warning disable IDE1006 // the game's name for the button's rectangle
    public RectTransform rectTransform => base.RectTransform!;
#pragma warning restore IDE1006

    /// <summary>Replaces every handler with this one, so a screen filled again never doubles its handlers.</summary>
    public void SetUpEvent(Action action)
    {
        ClickEvent.Clear();
        ClickEvent.Add(action);
    }

    protected override void OnEnable()
    {
        // Recorded on the first enable only: a button hidden while held could come back still
        // swollen, and taking 1.1 as rest would make the next press 1.21.
        if (!scaleRecorded)
        {
            scaleRecorded = true;
            localScaleOld = Transform.LocalScale;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            Transform.LocalScale = localScaleOld * 1.1f;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Not gated on IsInteractable, so a button disabled while held still shrinks back.
        Transform.LocalScale = localScaleOld;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        SoundManager.Instance?.PlayFx(SoundId.Button);
        // Loops over a copy because a handler may call SetUpEvent on this button, and changing the
        // list during its own foreach would throw.
        var handlers = ClickEvent.ToArray();
        foreach (var h in handlers)
        {
            h();
        }

        base.OnPointerClick(eventData);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        // A clone starts without handlers and needs its own SetUpEvent call.
        ClickEvent = new List<Action>();
        scaleRecorded = false;
    }
}
