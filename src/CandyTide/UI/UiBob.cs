using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>While shown, a rectangle bobs back and forth by an offset and pulses its scale (a tap sign, a sparkle, a hole).</summary>
public sealed class UiBob : Behaviour
{
#pragma warning disable IDE1006
    public Vector2 offset;
    public float scale = 1f;
    public float seconds = 0.5f;

    /// <summary>Seconds the loop waits before it starts (twinkles out of step).</summary>
    public float delay;
#pragma warning restore IDE1006

    private Vector2 home;
    private bool homeTaken;
    private Tween move;
    private Tween pulse;

    protected override void OnEnable()
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        // The place the layout gave it, or the one a script moved it to while hidden.
        home = rt.AnchoredPosition;
        homeTaken = true;
        Stop();
        rt.AnchoredPosition = home;
        rt.LocalScale = Vector3.One;
        if (offset != Vector2.Zero)
        {
            move = rt.DOAnchorPos(home + offset, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
        }

        if (scale != 1f)
        {
            pulse = rt.DOScale(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
        }
    }

    protected override void OnDisable()
    {
        Stop();
        if (RectTransform is { } rt && homeTaken)
        {
            rt.AnchoredPosition = home;
            rt.LocalScale = Vector3.One;
        }
    }

    private void Stop()
    {
        move.Kill();
        pulse.Kill();
        move = default;
        pulse = default;
    }

    protected override void OnCloned(CloneContext context)
    {
        move = default;
        pulse = default;
        homeTaken = false;
    }
}
