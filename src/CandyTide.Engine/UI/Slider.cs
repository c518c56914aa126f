/*
 * Keeps a number within two bounds and shows it by moving anchors. Pointer presses and drags
 * become a 0..1 position along an area, which NormalizedValue turns into a value; this and the
 * other changes to the value or its limits end in Set. Set clamps, rounds, refreshes the visuals
 * and raises OnValueChanged when the stored value really changes, unless the caller asked for
 * silence.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// A horizontal value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along
/// its area; the fill rectangle's right anchor and the handle's anchors follow the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Reapplies the current value to the new range, which can move it and so raise the
            // event.
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value mapped to 0..1 between the bounds.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along its parent.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call returns quietly on a control that can't be used, so the check is repeated
        // before the value moves.
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    // The value follows the finger from the first pixel.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnEnable() => UpdateVisuals();

    protected internal override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        fillRect = context.RemapOrNull(fillRect);
        handleRect = context.RemapOrNull(handleRect);
        OnValueChanged = new UIEvent<float>();
    }

    private void SetFromPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent, so the pointer is measured along the handle's
        // parent, then the fill's, and along the slider itself only when neither exists.
        var area = handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? RectTransform;
        if (area is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, null, out var local))
        {
            return;
        }

        var r = area.Rect;
        if (r.Width <= 0)
        {
            return;
        }

        // For an area from -100 to 100, a pointer at local X 50 gives 150 / 200 = 0.75. Positions
        // beyond the edges stick to 0 or 1.
        NormalizedValue = Mathf.Clamp01((local.X - r.XMin) / r.Width);
    }

    private void Set(float input, bool notify)
    {
        // Sorted because Math.Clamp throws when the lower limit exceeds the upper, which can
        // happen while the two bounds are being set one after the other.
        float lo = Math.Min(minValue, maxValue);
        float hi = Math.Max(minValue, maxValue);
        float next = Math.Clamp(input, lo, hi);
        if (wholeNumbers)
        {
            // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            next = MathF.Round(next);
        }

        if (next == value)
        {
            // The value may stand while its range changes: 5 in 0..10 sits at 0.5, and raising the
            // maximum to 20 moves it to 0.25 without an event.
            UpdateVisuals();
            return;
        }

        value = next;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (fillRect is not null)
        {
            // Only the X anchors follow the value; the vertical ones keep what the layout gave
            // them.
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(n, fillRect.AnchorMax.Y);
        }

        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(n, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(n, handleRect.AnchorMax.Y);
        }
    }
}
