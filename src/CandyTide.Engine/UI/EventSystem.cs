using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.UI;

/// <summary>
/// The one pointer router of a loop. Each frame it hit-tests the canvases and delivers press, release, click, enter,
/// exit, drag, drop and wheel events to handler interfaces on the hit element or its nearest ancestor that has one.
/// A drag starts once the pointer has moved <see cref="DragThreshold"/> pixels; it cancels the click, releases the
/// press of another element, and ends with a drop on the element under the pointer (a dragged element can stop
/// blocking hits so the target below is found). Created by the host, or by the first canvas that needs it.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static EventSystem? current;

    private readonly UIRaycaster raycaster = new();
    private PointerEventData pointer;
    private int raycastFrame = -1;
    private Graphic? raycastTop;
    private bool hasPosition;

    public EventSystem()
    {
        pointer = new PointerEventData(this);
    }

    public static EventSystem? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>Movement in screen pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData Pointer => pointer;

    /// <summary>The selected element (the focused text field, the last pressed control), or null.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>The loop's event system, made in the persistent scene when there is none.</summary>
    public static EventSystem EnsureExists()
    {
        if (Current is { } existing)
        {
            return existing;
        }

        var go = new GameObject("EventSystem");
        GameObject.DontDestroyOnLoad(go);
        current = go.AddComponent<EventSystem>();
        return current;
    }

    /// <summary>True when a hit-accepting element is under the pointer this frame.</summary>
    public bool IsPointerOverGameObject()
    {
        EnsureRaycast();
        return raycastTop is not null;
    }

    /// <summary>The topmost hit-accepting graphic under a screen point (y up), or null.</summary>
    public Graphic? Raycast(Vector2 screen) => raycaster.Raycast(screen, null);

    /// <summary>Fills <paramref name="results"/> with every hit-accepting graphic under a screen point, top first.</summary>
    public void RaycastAll(Vector2 screen, List<Graphic> results)
    {
        results.Clear();
        raycaster.Raycast(screen, results);
    }

    /// <summary>Moves the selection, sending deselect to the old element and select to the new one.</summary>
    public void SetSelected(GameObject? go)
    {
        if (ReferenceEquals(go, CurrentSelected))
        {
            return;
        }

        var old = CurrentSelected;
        CurrentSelected = go;
        EventDispatch.Execute<IDeselectHandler>(old, pointer, static (h, d) => h.OnDeselect(d));
        if (ReferenceEquals(CurrentSelected, go))
        {
            EventDispatch.Execute<ISelectHandler>(go, pointer, static (h, d) => h.OnSelect(d));
        }
    }

    protected internal override void Awake()
    {
        if (Current is { } other && !ReferenceEquals(other, this))
        {
            Log.Warning("A second event system on '" + Name + "' removed itself");
            GameObject.Destroy(this);
            return;
        }

        current = this;
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    protected internal override void OnDisable()
    {
        // A hidden event system lets go of the pointer rather than leaving a press or drag hanging.
        ReleasePress(null);
        pointer.PointerEnter = null;
    }

    protected internal override void OnCloned(CloneContext context) => pointer = new PointerEventData(this);

    protected internal override void Update() => Process();

    private void EnsureRaycast()
    {
        if (raycastFrame == Time.FrameCount)
        {
            return;
        }

        raycastFrame = Time.FrameCount;
        raycastTop = raycaster.Raycast(Input.PointerPosition, null);
    }

    private void Process()
    {
        var data = pointer;
        var pos = Input.PointerPosition;
        data.Delta = hasPosition ? pos - data.Position : Vector2.Zero;
        data.Position = pos;
        hasPosition = true;
        data.ScrollDelta = new Vector2(0, Input.MouseScrollDelta);

        raycastFrame = Time.FrameCount;
        raycastTop = raycaster.Raycast(pos, null);
        var hit = raycastTop?.GameObject;
        data.PointerCurrentRaycast = hit;

        if (Input.GetMouseButtonDown(0))
        {
            Press(hit);
        }

        Hover(hit);

        if (data.PointerDrag is not null && (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0)))
        {
            Drag();
        }

        if (Input.GetMouseButtonUp(0))
        {
            Release(hit);
        }

        if (data.IsScrolling)
        {
            EventDispatch.ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(GameObject? hit)
    {
        var data = pointer;
        if (data.PointerPress is not null || data.PointerDrag is not null)
        {
            // A press whose release never came (focus lost mid-press): end it before the new one.
            ReleasePress(hit);
        }

        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;

        if (!ReferenceEquals(EventDispatch.FindHandler<ISelectHandler>(hit), CurrentSelected))
        {
            SetSelected(null);
        }

        var press = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        press ??= EventDispatch.FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = press;
        data.RawPointerPress = hit;
        data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null)
        {
            EventDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void Drag()
    {
        var data = pointer;
        bool began = false;
        if (!data.Dragging)
        {
            float moved = Vector2.Distance(data.Position, data.PressPosition);
            if (data.UseDragThreshold && moved < DragThreshold)
            {
                return;
            }

            EventDispatch.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            data.EligibleForClick = false;
            began = true;
        }

        if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            // Dragging a list that holds a button: the button lets go.
            EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        if (began || data.IsPointerMoving)
        {
            EventDispatch.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(GameObject? hit)
    {
        var data = pointer;
        if (data.PointerPress is not null)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        }

        var click = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        if (data.EligibleForClick && data.PointerPress is not null && ReferenceEquals(click, data.PointerPress))
        {
            EventDispatch.Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        }
        else if (data.Dragging)
        {
            EventDispatch.ExecuteHierarchy<IDropHandler>(hit, data, static (h, d) => h.OnDrop(d));
        }

        if (data.Dragging)
        {
            EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.ResetPress();
    }

    /// <summary>Ends a press without a click or a drop.</summary>
    private void ReleasePress(GameObject? hit)
    {
        var data = pointer;
        EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging)
        {
            EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.PointerCurrentRaycast = hit;
        data.ResetPress();
    }

    private void Hover(GameObject? hit)
    {
        var data = pointer;
        var old = data.PointerEnter;
        if (ReferenceEquals(old, hit))
        {
            return;
        }

        data.PointerEnter = hit;
        var oldExit = EventDispatch.FindHandler<IPointerExitHandler>(old);
        if (!ReferenceEquals(oldExit, EventDispatch.FindHandler<IPointerExitHandler>(hit)))
        {
            EventDispatch.Execute<IPointerExitHandler>(oldExit, data, static (h, d) => h.OnPointerExit(d));
        }

        var newEnter = EventDispatch.FindHandler<IPointerEnterHandler>(hit);
        if (!ReferenceEquals(newEnter, EventDispatch.FindHandler<IPointerEnterHandler>(old)))
        {
            EventDispatch.Execute<IPointerEnterHandler>(newEnter, data, static (h, d) => h.OnPointerEnter(d));
        }
    }
}
