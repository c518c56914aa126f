using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Timing;

namespace CandyTide.UI;

/// <summary>
/// Draws its parent's floating amount ("x120") so it reads on sky, cloud and sea alike: an outline all round, a drop
/// shadow, a pop as it appears and a fade as it goes. Amounts that would cover one another are staggered: each is
/// lifted clear of the ones already showing, so they never overlap. Only the picture moves; the parent's own move,
/// timing and return to the pool are untouched.
/// </summary>
public sealed class FloatingAmount : Renderer
{
    /// <summary>Every amount showing, oldest first (the order in which they are kept clear of each other).</summary>
    private static readonly List<FloatingAmount> Showing = new();
    private static int solvedFrame = -1;

    static FloatingAmount() => Core.GameStatics.Register(static () =>
    {
        Showing.Clear();
        solvedFrame = -1;
    });

    private static readonly Vector2[] Around =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private TextRenderer? source;
    private float lift;
    private float age;

    public Color Fill { get; set; } = Color.Hex("#FFE45C");

    public Color Outline { get; set; } = Color.Hex("#6B3410");

    /// <summary>Outline width and the gap kept between two amounts, in world units.</summary>
    public float Thickness { get; set; } = 0.055f;

    public float Gap { get; set; } = 0.06f;

    /// <summary>Seconds the amount shows (its parent's move); it fades over the last of them.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>How far this amount is lifted clear of the others, in world units.</summary>
    public float Lift => lift;

    public override Rect GetWorldBounds()
    {
        var b = source?.GetWorldBounds() ?? default;
        return new Rect(b.X - Thickness, b.Y + lift - Thickness, b.Width + 2 * Thickness, b.Height + 2 * Thickness);
    }

    protected override void OnEnable()
    {
        source ??= Transform.Parent?.GameObject.GetComponent<TextRenderer>();
        lift = 0f;
        age = 0f;
        Showing.Add(this);
    }

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnDestroy() => Showing.Remove(this);

    protected override void LateUpdate()
    {
        age += Time.DeltaTime;
        if (solvedFrame != Time.FrameCount)
        {
            solvedFrame = Time.FrameCount;
            Stagger();
        }

        // A quick pop as it appears.
        float pop = age < 0.08f ? Mathf.Lerp(0.6f, 1.15f, age / 0.08f) : Mathf.Lerp(1.15f, 1f, (age - 0.08f) / 0.1f);
        Transform.LocalPosition = new Vector3(0f, lift, 0f);
        Transform.LocalScale = new Vector3(pop, pop, 1f);
    }

    protected override void Draw(RenderContext context)
    {
        var text = source;
        if (text is null)
        {
            return;
        }

        float fade = Math.Clamp((Lifetime - age) / 0.14f, 0f, 1f);
        if (fade <= 0f)
        {
            return;
        }

        var layout = text.Layout;
        var m = Transform.LocalToWorldMatrix;
        var line = Outline.WithAlpha(Outline.A * fade);
        var shade = Outline.WithAlpha(0.45f * fade);
        Draw(context, layout, m, new Vector2(Thickness * 0.6f, -Thickness * 2.2f), shade);
        for (int i = 0; i < Around.Length; i++)
        {
            Draw(context, layout, m, Around[i] * Thickness, line);
        }

        Draw(context, layout, m, Vector2.Zero, Fill.WithAlpha(Fill.A * fade));
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        source = null;
    }

    private void Draw(RenderContext context, TextLayout layout, Matrix3x2 world, Vector2 offset, Color tint) =>
        layout.Draw(context, world * Matrix3x2.CreateTranslation(offset) * context.WorldToScreen, default, tint, this);

    /// <summary>Lifts each amount, oldest first, until it clears every older one; a lift never comes down.</summary>
    private static void Stagger()
    {
        for (int i = 0; i < Showing.Count; i++)
        {
            var a = Showing[i];
            if (a.source is null)
            {
                continue;
            }

            for (int pass = 0; pass <= i; pass++)
            {
                bool moved = false;
                var box = a.Box();
                for (int j = 0; j < i; j++)
                {
                    var other = Showing[j].Box();
                    if (box.Overlaps(other))
                    {
                        a.lift += other.YMax - box.YMin + a.Gap;
                        box = a.Box();
                        moved = true;
                    }
                }

                if (!moved)
                {
                    break;
                }
            }
        }
    }

    /// <summary>Where this amount shows, with its outline and half the gap round it.</summary>
    private Rect Box()
    {
        var b = source!.GetWorldBounds();
        float pad = Thickness + Gap * 0.5f;
        return new Rect(b.X - pad, b.Y + lift - pad, b.Width + 2 * pad, b.Height + 2 * pad);
    }
}
