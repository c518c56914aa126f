using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.UI;

/// <summary>
/// A short trail behind a flying reward: fading, shrinking copies of its parent's picture where it has just been.
/// It only looks: the flight's tweens, timing and landing are the parent's own. Allocation-free.
/// </summary>
public sealed class FlightTrail : Renderer
{
    public const int Length = 6;

    private Vector3[] points = new Vector3[Length];
    private float[] scales = new float[Length];
    private SpriteRenderer? source;
    private int head;
    private int filled;

    /// <summary>Opacity of the copy nearest the picture; the others fade towards the tail.</summary>
    public float Strength { get; set; } = 0.5f;

    public override Rect GetWorldBounds()
    {
        var p = Transform.Position;
        return new Rect(p.X - 4f, p.Y - 4f, 8f, 8f);
    }

    protected override void OnEnable()
    {
        source ??= Transform.Parent?.GameObject.GetComponent<SpriteRenderer>();
        head = 0;
        filled = 0;
    }

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }

        var p = parent.Position;
        if (filled > 0 && Vector3.DistanceSquared(p, points[head]) < 0.0004f)
        {
            return;
        }

        head = (head + 1) % Length;
        points[head] = p;
        scales[head] = parent.LossyScale.X;
        filled = Math.Min(Length, filled + 1);
    }

    protected override void Draw(RenderContext context)
    {
        var sprite = source?.Sprite;
        if (sprite is null || filled < 2)
        {
            return;
        }

        var size = sprite.Size;
        var pivot = sprite.Pivot;
        var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        // The newest point is the picture itself; the copies start one step behind it, oldest drawn first.
        for (int age = filled - 1; age >= 1; age--)
        {
            int i = (head - age + Length) % Length;
            float t = age / (float)Length;
            float k = scales[i] * (1f - 0.45f * t);
            var m = Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(points[i].X, points[i].Y) * context.WorldToScreen;
            context.DrawSprite(sprite, rect, m, new Color(1f, 1f, 1f, Strength * (1f - t)), this);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        points = new Vector3[Length];
        scales = new float[Length];
        source = null;
        head = 0;
        filled = 0;
    }
}
