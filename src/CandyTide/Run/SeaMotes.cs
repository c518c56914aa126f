using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Run;

/// <summary>
/// Specks drifting in the water around the camera and a few rising bubbles: sunlit glints near the surface that turn
/// into glowing plankton in the deep. They live in a box around the view and wrap round it, so the sea always holds
/// the same number and they stream past as the hook dives and climbs. Purely a picture; steady running allocates
/// nothing.
/// </summary>
public sealed class SeaMotes : Renderer
{
    private const float Pad = 1.5f;

    private Speck[] specks = Array.Empty<Speck>();
    private float time;

    public Sprite? Mote { get; set; }

    public Sprite? Bubble { get; set; }

    public int Count { get; set; } = 40;

    /// <summary>Every how many specks one is a bubble.</summary>
    public int BubbleEvery { get; set; } = 6;

    public float Surface { get; set; } = -5f;

    /// <summary>Colour of the glints just under the surface and of the plankton at <see cref="DeepAt"/>.</summary>
    public Color Shallow { get; set; } = new(1f, 1f, 1f, 0.55f);

    public Color Deep { get; set; } = new(0.55f, 1f, 0.9f, 0.9f);

    public float DeepAt { get; set; } = 70f;

    public RandomSource Random { get; set; } = GameRandom.Ambient;

    public override Rect GetWorldBounds() => Camera.Main?.ViewRect ?? default;

    protected override void Update()
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            return;
        }

        var box = Box(cam.ViewRect);
        if (specks.Length != Count)
        {
            Scatter(box);
        }

        float dt = Time.DeltaTime;
        time += dt;
        for (int i = 0; i < specks.Length; i++)
        {
            ref var s = ref specks[i];
            s.X += s.Vx * dt;
            s.Y += s.Vy * dt;
            if (s.IsBubble && s.Y > Surface - 0.15f)
            {
                // A bubble reaching the surface pops and starts again deep in the box.
                s.Y = box.YMin + Random.Range(0f, 2f);
            }

            s.X = Wrap(s.X, box.XMin, box.Width);
            s.Y = Wrap(s.Y, box.YMin, box.Height);
        }
    }

    protected override void Draw(RenderContext context)
    {
        var cam = Camera.Main;
        if (cam is null || Mote is null)
        {
            return;
        }

        var view = context.WorldView;
        float depth = -cam.Transform.Position.Y;
        var tint = Color.Lerp(Shallow, Deep, depth / DeepAt);
        for (int i = 0; i < specks.Length; i++)
        {
            ref var s = ref specks[i];
            var sprite = s.IsBubble && Bubble is not null ? Bubble : Mote;
            float x = s.X + (s.IsBubble ? 0.08f * MathF.Sin(3f * time + s.Phase) : 0f);
            float y = s.Y;
            if (y > Surface - 0.1f || x < view.XMin - 0.3f || x > view.XMax + 0.3f || y < view.YMin - 0.3f || y > view.YMax + 0.3f)
            {
                continue;
            }

            float twinkle = s.IsBubble ? 0.9f : 0.45f + 0.55f * MathF.Max(0f, MathF.Sin(1.3f * time + s.Phase));
            var size = sprite.Size;
            var pivot = sprite.Pivot;
            var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            var m = Matrix3x2.CreateScale(s.Size) * Matrix3x2.CreateTranslation(x, y) * context.WorldToScreen;
            var c = s.IsBubble ? new Color(1f, 1f, 1f, 0.8f) : tint.WithAlpha(tint.A * twinkle);
            context.DrawSprite(sprite, rect, m, c, this);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        specks = Array.Empty<Speck>();
    }

    private static Rect Box(Rect view) => new(view.X - Pad, view.Y - Pad, view.Width + 2 * Pad, view.Height + 2 * Pad);

    private static float Wrap(float v, float min, float size)
    {
        if (size <= 0f)
        {
            return v;
        }

        float t = (v - min) % size;
        return min + (t < 0f ? t + size : t);
    }

    private void Scatter(Rect box)
    {
        specks = new Speck[Math.Max(0, Count)];
        for (int i = 0; i < specks.Length; i++)
        {
            ref var s = ref specks[i];
            s.IsBubble = BubbleEvery > 0 && i % BubbleEvery == BubbleEvery - 1;
            s.X = Random.Range(box.XMin, box.XMax);
            s.Y = Random.Range(box.YMin, box.YMax);
            s.Phase = Random.Range(0f, MathF.Tau);
            if (s.IsBubble)
            {
                s.Vx = 0f;
                s.Vy = Random.Range(0.6f, 1.1f);
                s.Size = Random.Range(0.6f, 1.3f);
            }
            else
            {
                s.Vx = Random.Range(-0.12f, 0.12f);
                s.Vy = Random.Range(-0.1f, 0.05f);
                s.Size = Random.Range(0.35f, 0.9f);
            }
        }
    }

    private struct Speck
    {
        public bool IsBubble;
        public float X;
        public float Y;
        public float Vx;
        public float Vy;
        public float Size;
        public float Phase;
    }
}
