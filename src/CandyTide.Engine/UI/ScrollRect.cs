/*
 * Moves a content rectangle inside a viewport by drags, wheel steps, normalized positions and a
 * per-frame glide or spring. UpdateBounds caches the content and view bounds in the view's space,
 * and CalculateOffset reads that cache, so it must be fresh first. The drag handlers place the
 * content relative to a recorded start; LateUpdate moves it when no drag is on, samples the drag
 * speed for a later glide, and compares the result with the last snapshot. OnValueChanged is
 * raised only there, so a move by a handler or setter is reported at the next LateUpdate.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> (a direct child of <see cref="Viewport"/>) is dragged and wheel-scrolled along
/// the enabled axes, kept at its ends by the movement type, and keeps gliding after a flick when inertia is on.
/// Runs on the unscaled clock. Normalized positions run 0..1: vertical 1 is the top, horizontal 0 the left.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Vector2 velocity;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// In the view's space and padded to at least the view's size on both axes; stale until
    /// UpdateBounds runs.
    /// </summary>
    private Rect contentBounds;
    private Rect viewBounds;
    private Rect previousContentBounds;
    private Rect previousViewBounds;
    private Vector2 previousPosition;
    /// <summary>
    /// False until the first snapshot is taken, so the first LateUpdate records the state without
    /// raising an event or deriving a speed.
    /// </summary>
    private bool hasPrevious;

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? RectTransform;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Stops a glide here because OnBeginDrag leaves the velocity alone.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // When the pointer can't be converted IsDragging stays false, and OnDrag then ignores the
        // rest of the gesture.
        if (!IsActiveAndEnabled || content is null || !PointerInView(eventData.Position, out pointerStart))
        {
            return;
        }

        UpdateBounds();
        contentStart = content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || content is null || !PointerInView(eventData.Position, out var local))
        {
            return;
        }

        UpdateBounds();
        // Measured from the drag's start, not from the last frame, so the rubber damping below is
        // applied once to the whole pull and doesn't build up.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        // The content now sits exactly at its end; an elastic view gives part of the pull back.
        // Pulled 100 past the end of a 500-wide view, it is drawn about 49.5 past.
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= ScrollMath.RubberDelta(offset.X, viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= ScrollMath.RubberDelta(offset.Y, viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// Keeps the velocity sampled during the drag, which is what LateUpdate glides on from.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || content is null)
        {
            return;
        }

        UpdateBounds();

        // Wheel up moves towards the start: the top of a vertical list, the left of a horizontal one.
        float wheel = eventData.ScrollDelta.Y;
        // With both axes enabled the wheel moves only the vertical one. One notch up at the
        // default sensitivity changes Y by -60.
        var delta = Vertical ? new Vector2(0, -wheel) : new Vector2(wheel, 0);
        var position = content.AnchoredPosition + delta * ScrollSensitivity;

        // The wheel never pulls past an end, even on an elastic view.
        if (MovementType != ScrollMovement.Unrestricted)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        // A zero delta asks how far the content is out of place right now; a non-zero answer
        // starts a spring or correction even without any velocity.
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (!AxisOn(axis))
                {
                    ScrollMath.SetAxis(ref velocity, axis, 0);
                    continue;
                }

                float off = ScrollMath.Axis(offset, axis);
                // A glide that runs past an end arrives here on the next frame, and the spring
                // takes over with the speed it still had.
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    float speed = ScrollMath.Axis(velocity, axis);
                    float p = ScrollMath.Axis(position, axis);
                    ScrollMath.SetAxis(ref position, axis, ScrollMath.SmoothDamp(p, p + off, ref speed, Elasticity, dt));
                    // Speeds below one unit per second are cut to zero so the motion comes to an
                    // end; the glide below does the same.
                    ScrollMath.SetAxis(ref velocity, axis, MathF.Abs(speed) < 1 ? 0 : speed);
                }
                else if (Inertia)
                {
                    // Raising the rate to the power of dt makes the slowdown independent of the
                    // frame rate. At 0.135 and a 1/60 s frame, a speed of 1000 drops to about 967.
                    float v = ScrollMath.Axis(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    v = MathF.Abs(v) < 1 ? 0 : v;
                    ScrollMath.SetAxis(ref velocity, axis, v);
                    ScrollMath.SetAxis(ref position, axis, ScrollMath.Axis(position, axis) + v * dt);
                }
                else
                {
                    ScrollMath.SetAxis(ref velocity, axis, 0);
                }
            }

            // The loop may have glided past an end, so the correction is computed for the new
            // position, not for the one the bounds were measured at.
            if (MovementType == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (IsDragging && Inertia && dt > 0 && hasPrevious)
        {
            // previousPosition still holds the last recorded position here, so this must run
            // before the snapshot below is refreshed.
            var fresh = (content.AnchoredPosition - previousPosition) / dt;
            // Blends towards the newest speed to smooth out jitter: a 0.02 s frame goes 20% of the
            // way, and frames of 0.1 s or more take the new speed outright.
            velocity = Vector2.Lerp(velocity, fresh, Math.Min(1f, dt * 10));
        }

        UpdateBounds();
        // Compares the bounds as well as the position, so resizing the view or the content also
        // counts as a change.
        if (!hasPrevious || viewBounds != previousViewBounds || contentBounds != previousContentBounds || content.AnchoredPosition != previousPosition)
        {
            bool notify = hasPrevious;
            // The snapshot is stored before listeners run, so a listener that moves the content
            // causes another notification on the next LateUpdate.
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            previousPosition = content.AnchoredPosition;
            hasPrevious = true;
            if (notify)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        content = context.RemapOrNull(content);
        viewport = context.RemapOrNull(viewport);
        // A new event keeps the copy from sharing listeners with its source.
        OnValueChanged = new UIEvent<Vector2>();
        IsDragging = false;
        hasPrevious = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Recomputes the content's and the view's bounds in the view's space.</summary>
    internal void UpdateBounds()
    {
        var view = Viewport;
        if (view is null || content is null)
        {
            return;
        }

        viewBounds = view.Rect;
        // Content local space goes to the world and then into the view's local space, so both
        // bounds can be compared directly.
        Matrix3x2.Invert(view.LocalToWorldMatrix, out var toView);
        var b = Rendering.WorldBounds.Of(content.Rect, content.LocalToWorldMatrix * toView);

        // Content smaller than the view is treated as view-sized around its pivot, so a short list stays at its start.
        var pivot = content.Pivot;
        var min = b.Min;
        var max = b.Max;
        var diff = viewBounds.Size - b.Size;
        // A 100-high list in a 400-high view with pivot Y 1 gets all 300 missing units below it,
        // so its top edge stays where it is.
        if (diff.X > 0)
        {
            min.X -= diff.X * pivot.X;
            max.X += diff.X * (1 - pivot.X);
        }

        if (diff.Y > 0)
        {
            min.Y -= diff.Y * pivot.Y;
            max.Y += diff.Y * (1 - pivot.Y);
        }

        contentBounds = Rect.MinMax(min, max);
    }

    /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back within its ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }

        // Works on shifted copies of the cached bounds, so a position can be tested before it is
        // applied. With the view's top at 400 and the content's top landing at 380, the vertical
        // offset is +20.
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin)
            {
                offset.X = viewBounds.XMin - min.X;
            }
            else if (max.X < viewBounds.XMax)
            {
                offset.X = viewBounds.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < viewBounds.YMax)
            {
                offset.Y = viewBounds.YMax - max.Y;
            }
            else if (min.Y > viewBounds.YMin)
            {
                offset.Y = viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = ScrollMath.Axis(contentBounds.Size, axis);
        float viewSize = ScrollMath.Axis(viewBounds.Size, axis);
        float contentMin = ScrollMath.Axis(contentBounds.Min, axis);
        float viewMin = ScrollMath.Axis(viewBounds.Min, axis);
        // Padding makes short content as large as the view, which would leave a zero divisor
        // below; the answer is then just 0 or 1.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1 : 0;
        }

        // The hidden part below or left of the view over the whole hidden length. For a view from
        // 0 to 100 and content from -200 to 100 this is 200 / 200 = 1, the top.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float hidden = ScrollMath.Axis(contentBounds.Size, axis) - ScrollMath.Axis(viewBounds.Size, axis);
        // Inverse of GetNormalized. The value isn't clamped, so one outside 0..1 places the
        // content past an end, where an elastic or clamped view brings it back in LateUpdate.
        float wantedMin = ScrollMath.Axis(viewBounds.Min, axis) - value * hidden;
        float move = wantedMin - ScrollMath.Axis(contentBounds.Min, axis);
        // Skips moves too small to matter, which also leaves a running glide untouched.
        if (MathF.Abs(move) < 0.001f)
        {
            return;
        }

        // Written directly, without SetContentPosition, so an axis that is disabled for the user
        // can still be positioned from code.
        var p = content.AnchoredPosition;
        ScrollMath.SetAxis(ref p, axis, ScrollMath.Axis(p, axis) + move);
        content.AnchoredPosition = p;
        velocity = Vector2.Zero;
        UpdateBounds();
    }

    /// <summary>
    /// Applies a position on the enabled axes only and refreshes the bounds after a real move.
    /// Callers must have checked that the content is set.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Converts a screen point to the view's space. It doesn't test whether the point is inside the
    /// view, so a drag continues beyond its edges.
    /// </summary>
    private bool PointerInView(Vector2 screen, out Vector2 local)
    {
        local = default;
        var view = Viewport;
        return view is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(view, screen, null, out local);
    }

    private bool AxisOn(int axis) => axis == 0 ? Horizontal : Vertical;
}
