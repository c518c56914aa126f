using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// The one pointer's state as handlers see it. Positions are logical screen pixels, origin bottom left, y up.
/// The event system keeps a single instance and rewrites it every frame, so handlers must not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem system)
    {
        EventSystem = system;
    }

    public EventSystem EventSystem { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; y is the wheel (positive up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost hit-accepting element under the pointer this frame, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The element hit when the current press began (kept until the release has been handled).</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The element that took the press: the nearest down handler, else the nearest click handler.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element hit by the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The nearest drag handler of the pressed element: the element being dragged once a drag began.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The element the pointer is over, for enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release now would click: the press has not turned into a drag.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether a drag waits for the movement threshold; a potential-drag handler may turn it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    internal void ResetPress()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerPressRaycast = null;
        PointerDrag = null;
        Dragging = false;
        EligibleForClick = false;
        UseDragThreshold = true;
    }
}
