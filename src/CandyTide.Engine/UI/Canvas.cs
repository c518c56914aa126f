using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.UI;

/// <summary>
/// A screen canvas. Its rectangle is the screen in canvas units: one unit is a pixel of the reference resolution,
/// scaled so the whole reference area stays visible (width-matched up to 9:16, height-matched when wider).
/// It draws its whole tree in hierarchy order at its place in the frame's sort, mapping canvas units straight to
/// screen pixels. It also sits in the world in front of the main camera, one canvas unit per
/// (2 x view size / canvas height) world units, so a UI element's world position is its canvas point seen through
/// that camera (flights from the sea land on UI counters).
/// </summary>
public sealed class Canvas : Drawable
{
    /// <summary>Sprite pixels per canvas unit are 100 / sprite pixels per unit: sprites of 100 ppu map one pixel to one unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private static readonly List<Canvas> EnabledCanvases = new();

    private UIDrawContext drawContext;
    private Vector2 referenceResolution = new(1080, 1920);
    private int placedWidth = -1;
    private int placedHeight = -1;
    private Vector2 placedReference;
    private Vector3 placedCamera = new(float.NaN);
    private float placedViewSize = float.NaN;

    public Canvas()
    {
        drawContext = new UIDrawContext(this);
    }

    /// <summary>The enabled canvases (raycast order is worked out by the event system).</summary>
    internal static List<Canvas> All => EnabledCanvases;

    public override bool DrawsChildren => true;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(Math.Max(1, value.X), Math.Max(1, value.Y));
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas rectangle's size in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Keeps the canvas in front of the main camera; turn off to place it by hand.</summary>
    public bool FollowCamera { get; set; } = true;

    /// <summary>A canvas inside another canvas's tree is drawn, placed and hit-tested as part of the outer one.</summary>
    public bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsDestroyed: false })
                {
                    return true;
                }
            }

            return false;
        }
    }

    private RectTransform Root =>
        base.RectTransform ?? throw new InvalidOperationException("The canvas '" + Name + "' needs a rectangle");

    /// <summary>Screen pixels per canvas unit for a screen and reference resolution.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight, Vector2 reference)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        return screenWidth / screenHeight <= reference.X / reference.Y ? screenWidth / reference.X : screenHeight / reference.Y;
    }

    /// <summary>Updates the size and the world placement when the screen, the reference or the main camera changed.</summary>
    public void Place()
    {
        if (IsDestroyed || base.RectTransform is null || IsNested)
        {
            return;
        }

        var root = Root;
        int w = Screen.Width;
        int h = Screen.Height;
        if (w != placedWidth || h != placedHeight || referenceResolution != placedReference)
        {
            placedWidth = w;
            placedHeight = h;
            placedReference = referenceResolution;
            ScaleFactor = ScaleFor(w, h, referenceResolution);
            Size = new Vector2(w / ScaleFactor, h / ScaleFactor);
            root.AnchorMin = new Vector2(0.5f, 0.5f);
            root.AnchorMax = new Vector2(0.5f, 0.5f);
            root.Pivot = new Vector2(0.5f, 0.5f);
            root.SizeDelta = Size;
            placedViewSize = float.NaN;
        }

        var cam = Camera.Main;
        if (!FollowCamera || cam is null)
        {
            return;
        }

        var camPos = cam.Transform.Position;
        float view = cam.OrthographicSize;
        if (camPos == placedCamera && view == placedViewSize)
        {
            return;
        }

        placedCamera = camPos;
        placedViewSize = view;
        float unitsPerCanvasUnit = 2f * view / Math.Max(1e-6f, Size.Y);
        var parent = root.Parent;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        root.LocalScale = new Vector3(unitsPerCanvasUnit / NonZero(parentScale.X), unitsPerCanvasUnit / NonZero(parentScale.Y), 1f);
        root.Position = new Vector3(camPos.X, camPos.Y, root.Position.Z);
    }

    /// <summary>Places every enabled canvas (call before reading UI world positions mid-frame).</summary>
    public static void PlaceAll()
    {
        for (int i = 0; i < EnabledCanvases.Count; i++)
        {
            EnabledCanvases[i].Place();
        }
    }

    /// <summary>Screen pixels (origin bottom left, y up) to the canvas rectangle's local space (origin at its centre).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        Place();
        return new Vector2((screen.X - placedWidth * 0.5f) / ScaleFactor, (screen.Y - placedHeight * 0.5f) / ScaleFactor);
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        Place();
        return new Vector2(canvasPoint.X * ScaleFactor + placedWidth * 0.5f, canvasPoint.Y * ScaleFactor + placedHeight * 0.5f);
    }

    /// <summary>The world point drawn at a screen point on this canvas.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => Vector2.Transform(ScreenToCanvasPoint(screen), Root.LocalToWorldMatrix);

    /// <summary>The screen point (y up) where a world point of this canvas's tree is drawn.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        Matrix3x2.Invert(Root.LocalToWorldMatrix, out var inv);
        return CanvasToScreenPoint(Vector2.Transform(new Vector2(world.X, world.Y), inv));
    }

    /// <summary>World to draw-list pixels (top-left origin, y down), independent of the camera's zoom.</summary>
    public Matrix3x2 WorldToDrawMatrix()
    {
        Place();
        Matrix3x2.Invert(Root.LocalToWorldMatrix, out var inv);
        return inv
            * Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor)
            * Matrix3x2.CreateTranslation(placedWidth * 0.5f, placedHeight * 0.5f);
    }

    protected internal override void Awake() => Place();

    protected internal override void OnEnable()
    {
        if (!EnabledCanvases.Contains(this))
        {
            EnabledCanvases.Add(this);
        }

        EventSystem.EnsureExists();
        Place();
    }

    protected internal override void OnDisable() => EnabledCanvases.Remove(this);

    protected internal override void OnDestroy() => EnabledCanvases.Remove(this);

    protected internal override void LateUpdate() => Place();

    protected internal override void Draw(RenderContext context)
    {
        var ctx = drawContext;
        ctx.Render = context;
        ctx.WorldToScreen = WorldToDrawMatrix();
        ctx.Alpha = 1f;
        DrawNode(GameObject, ctx);
    }

    protected internal override void OnCloned(CloneContext context)
    {
        drawContext = new UIDrawContext(this);
        placedWidth = -1;
        placedHeight = -1;
        placedViewSize = float.NaN;
    }

    private static void DrawNode(GameObject go, UIDrawContext ctx)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        float alpha = ctx.Alpha;
        Rect? previousClip = null;
        bool clipped = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                ctx.Alpha *= g.Alpha;
            }
            else if (!clipped && comps[i] is RectMask2D m && m.IsActiveAndEnabled)
            {
                previousClip = ctx.Render.PushClip(m.ScreenClip(ctx.WorldToScreen));
                clipped = true;
            }
        }

        if (ctx.Alpha > 0f)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic gr && gr.IsActiveAndEnabled)
                {
                    try
                    {
                        gr.Draw(ctx);
                    }
                    catch (Exception e)
                    {
                        Log.Error(gr.GetType().Name + ".Draw on '" + go.Name + "' failed: " + e);
                    }
                }
            }

            var children = go.Transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                DrawNode(children[i].GameObject, ctx);
            }
        }

        ctx.Alpha = alpha;
        if (clipped)
        {
            ctx.Render.PopClip(previousClip);
        }
    }

    private static float NonZero(float v) => v == 0 ? 1f : v;
}
