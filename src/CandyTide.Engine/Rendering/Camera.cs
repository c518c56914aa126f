using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the view axis. The view size is half the visible height in world units.
/// Screen points in this API are logical pixels with the origin at the bottom left, y up; viewport points run 0..1.
/// </summary>
public sealed class Camera : Behaviour
{
    private static Camera? main;
    private float orthographicSize = 5f;

    /// <summary>The camera the game draws and taps through: the first enabled camera marked main.</summary>
    public static Camera? Main => main is { IsDestroyed: false } ? main : null;

    public bool IsMain { get; set; } = true;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value <= 0.001f ? 0.001f : value;
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / Math.Max(1, Screen.Height);

    public float Aspect => Screen.Aspect;

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            float h = orthographicSize;
            float w = h * Aspect;
            return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    protected internal override void OnEnable()
    {
        if (IsMain && Main is null)
        {
            main = this;
        }
    }

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(main, this))
        {
            main = null;
        }
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(main, this))
        {
            main = null;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float ppu = 1f / UnitsPerPixel;
        return new Vector3((world.X - p.X) * ppu + Screen.Width * 0.5f, (world.Y - p.Y) * ppu + Screen.Height * 0.5f, world.Z - p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float upp = UnitsPerPixel;
        return new Vector3((screen.X - Screen.Width * 0.5f) * upp + p.X, (screen.Y - Screen.Height * 0.5f) * upp + p.Y, screen.Z + p.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public static Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Math.Max(1, Screen.Width), screen.Y / Math.Max(1, Screen.Height), screen.Z);

    public static Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    /// <summary>World to draw-list pixels (top-left origin, y down).</summary>
    public Matrix3x2 WorldToDrawMatrix()
    {
        var p = Transform.Position;
        float ppu = 1f / UnitsPerPixel;
        return Matrix3x2.CreateTranslation(-p.X, -p.Y)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f);
    }

    internal static void ResetMain() => main = null;
}
