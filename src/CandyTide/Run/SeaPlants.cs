using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Run;

/// <summary>
/// Plants rooted on the reefs and canyon walls, each swaying about its foot in the current at its own pace. One
/// drawable for the whole set; plants out of view are skipped. A far set follows a share of the camera's height, like
/// the reefs it grows on.
/// </summary>
public sealed class SeaPlants : Renderer
{
    private Plant[] plants = Array.Empty<Plant>();
    private int count;
    private float time;

    public float Follow { get; set; }

    public Color Tint { get; set; } = Color.White;

    public int Count => count;

    /// <summary>Adds a plant with its foot at (x, y), leaning by <paramref name="lean"/> degrees (positive to the left).</summary>
    public void Add(Sprite sprite, float x, float y, float scale, float lean, float sway, float seconds, float phase, bool flip = false)
    {
        if (count == plants.Length)
        {
            Array.Resize(ref plants, Math.Max(8, count * 2));
        }

        plants[count++] = new Plant
        {
            Sprite = sprite, X = x, Y = y, Scale = scale, Lean = lean * Mathf.Deg2Rad, Sway = sway * Mathf.Deg2Rad,
            Speed = MathF.Tau / MathF.Max(0.1f, seconds), Phase = phase, Flip = flip,
        };
    }

    public override Rect GetWorldBounds() => Camera.Main?.ViewRect ?? default;

    protected override void Update() => time += Time.DeltaTime;

    protected override void Draw(RenderContext context)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            return;
        }

        var view = context.WorldView;
        float shift = cam.Transform.Position.Y * Follow;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref plants[i];
            var size = p.Sprite.Size;
            float y = p.Y + shift;
            float reach = MathF.Max(size.X, size.Y) * p.Scale;
            if (y - reach > view.YMax || y + reach < view.YMin || p.X - reach > view.XMax || p.X + reach < view.XMin)
            {
                continue;
            }

            // Two waves of different pace, so no two plants move in step.
            float angle = p.Lean + p.Sway * (0.75f * MathF.Sin(p.Speed * time + p.Phase) + 0.25f * MathF.Sin(p.Speed * 2.3f * time + p.Phase * 1.7f));
            var pivot = p.Sprite.Pivot;
            var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            var m = Matrix3x2.CreateScale(p.Scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(p.X, y) * context.WorldToScreen;
            context.DrawSprite(p.Sprite, rect, m, Tint, this, p.Flip);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        plants = (Plant[])plants.Clone();
    }

    private struct Plant
    {
        public Sprite Sprite;
        public float X;
        public float Y;
        public float Scale;
        public float Lean;
        public float Sway;
        public float Speed;
        public float Phase;
        public bool Flip;
    }
}
