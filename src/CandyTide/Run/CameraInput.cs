using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// The camera's fit to the screen, the routing of taps to the ship's objects, and the zoom on a cat. A window resize
/// fits the camera again, except while it is zoomed on a cat: then the new fit waits for the zoom out.
/// </summary>
public sealed class CameraInput : Behaviour
{
    /// <summary>View size while zoomed on a cat.</summary>
    public const float ZoomSize = 6.5f;

#pragma warning disable IDE1006 // the camera's field names
    public Camera? cam;
    public float currentOrthographic = 9.6f;
#pragma warning restore IDE1006

    private int fittedWidth;
    private int fittedHeight;
    private bool zoomed;

    public static CameraInput? Instance { get; private set; }

    static CameraInput() => GameStatics.Register(static () => Instance = null);

    /// <summary>Taps are routed to the scene.</summary>
    public bool IsControl { get; set; } = true;

    public bool IsZoomed => zoomed;

    protected override void Awake()
    {
        Instance = this;
        cam ??= GetComponent<Camera>();
        Match();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>A visible width of 10.8 on screens of 9:16 or taller, else a visible height of 19.2.</summary>
    public static float FitSize(int width, int height)
    {
        float a = height == 0 ? 1f : (float)width / height;
        return a <= 0.5625f ? 10.8f / (2f * a) : 9.6f;
    }

    public void Match()
    {
        IsControl = true;
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        currentOrthographic = FitSize(fittedWidth, fittedHeight);
        if (cam is not null)
        {
            cam.OrthographicSize = currentOrthographic;
        }
    }

    protected override void Update()
    {
        if (!zoomed && (Screen.Width != fittedWidth || Screen.Height != fittedHeight))
        {
            bool control = IsControl;
            Match();
            IsControl = control;
        }

        if (IsControl && Input.GetMouseButtonDown(0) && !isClickUI())
        {
            GetInput();
        }
    }

#pragma warning disable IDE1006 // the game's own operation names
    /// <summary>Whether a tap belongs to the interface rather than the scene.</summary>
    public bool isClickUI()
    {
        if (GameManager.Instance is { IsPlay: true })
        {
            return true;
        }

        // The tutorial dialog lets taps through to the scene, but its mask's dimmed part stops them: through the hole
        // a tap reaches what it would without the mask (an interface element there keeps it).
        if (DialogTutorials.IsClickTut)
        {
            return PointerOverInterface();
        }

        if (DialogManager.Instance?.isOnPopup() == true || PointerOverInterface())
        {
            return true;
        }

        return IsPointerOverUIObject();
    }
#pragma warning restore IDE1006

    /// <summary>An interface ray cast at the pointer hits something.</summary>
    public bool IsPointerOverUIObject() =>
        EventSystem.Current is { } es && es.Raycast(new Vector2(Input.MousePosition.X, Input.MousePosition.Y)) is not null;

    /// <summary>A very short ray from the tap point; the first object it meets that takes taps gets the tap.</summary>
    public void GetInput()
    {
        if (cam is null)
        {
            return;
        }

        var p = cam.ScreenToWorldPoint(Input.MousePosition);
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitX, 0.1f);
        if (hit.Collider?.GameObject.GetComponent<OnSelect>() is { } target)
        {
            target.OnSelection();
        }
    }

    public void ZoomInForPosition(Vector3 pos, Action? action)
    {
        zoomed = true;
        Zoom(pos, ZoomSize, action);
    }

    public void ZoomOutForPosition(Vector3 pos, Action? action)
    {
        if (Screen.Width != fittedWidth || Screen.Height != fittedHeight)
        {
            fittedWidth = Screen.Width;
            fittedHeight = Screen.Height;
            currentOrthographic = FitSize(fittedWidth, fittedHeight);
        }

        Zoom(pos, currentOrthographic, () =>
        {
            zoomed = false;
            action?.Invoke();
        });
    }

    /// <summary>The camera's target for a point: x within a quarter of the view size either way, y within ±3.</summary>
    public static Vector2 ZoomTarget(Vector3 pos, float viewSize) =>
        new(Math.Clamp(pos.X, -0.25f * viewSize, 0.25f * viewSize), Math.Clamp(pos.Y, -3f, 3f));

    private void Zoom(Vector3 pos, float size, Action? action)
    {
        if (cam is null)
        {
            action?.Invoke();
            return;
        }

        var target = ZoomTarget(pos, cam.OrthographicSize);
        var t = cam.Transform;
        t.DOMove(new Vector3(target.X, target.Y, t.Position.Z), 0.2f);
        var c = cam;
        c.DOOrthoSize(size, 0.2f).OnComplete(() =>
        {
            action?.Invoke();
            c.DOKill();
        });
    }

    private static bool PointerOverInterface() => EventSystem.Current?.IsPointerOverGameObject() == true;
}
