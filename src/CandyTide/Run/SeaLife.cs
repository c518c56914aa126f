using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Run;

/// <summary>
/// Creatures of one depth layer of the sea swimming by: a fixed set of slots, each free slot waiting a moment and
/// then sending a creature of the kinds that live at that depth across the view. A far layer follows a share of the
/// camera's height (parallax). Purely a picture: no colliders, no taps, draws from the look-only random source, and
/// steady running allocates nothing.
/// </summary>
public sealed class SeaLife : Renderer
{
    /// <summary>How far beyond the view's side a creature starts and ends.</summary>
    private const float Margin = 1.6f;

    private Swimmer[] swimmers = Array.Empty<Swimmer>();
    private float time;
    private float lastY;
    private bool seen;

    public List<SeaLifeKind> Kinds { get; private set; } = new();

    /// <summary>Creatures at most at once.</summary>
    public int Count { get; set; } = 5;

    /// <summary>0 stays put with the walls; a larger share seems farther away.</summary>
    public float Follow { get; set; }

    /// <summary>World height of the water's surface: creatures keep below it.</summary>
    public float Surface { get; set; } = -5f;

    /// <summary>World height of the sea's floor: creatures keep above it.</summary>
    public float Floor { get; set; } = -200f;

    /// <summary>Seconds a free slot waits before its next creature.</summary>
    public FloatRange Wait { get; set; } = new(1.5f, 4f);

    /// <summary>Multiplies every creature (a far layer takes the sea's colour).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Brightness left at <see cref="DarkDepth"/> for creatures without their own light.</summary>
    public float DeepLight { get; set; } = 0.55f;

    public float DarkDepth { get; set; } = 100f;

    public RandomSource Random { get; set; } = GameRandom.Ambient;

    /// <summary>Creatures swimming now.</summary>
    public int Live
    {
        get
        {
            int n = 0;
            for (int i = 0; i < swimmers.Length; i++)
            {
                n += swimmers[i].Live ? 1 : 0;
            }

            return n;
        }
    }

    public override Rect GetWorldBounds() => Camera.Main?.ViewRect ?? default;

    protected override void Awake() => EnsureSlots();

    protected override void Update()
    {
        var cam = Camera.Main;
        if (cam is null || Kinds.Count == 0)
        {
            return;
        }

        EnsureSlots();
        float dt = Time.DeltaTime;
        time += dt;
        var view = cam.ViewRect;
        float camY = cam.Transform.Position.Y;
        float shift = camY * Follow;

        // How fast the view climbs (units a second, as the creatures see it through the parallax).
        float climb = dt > 0f && seen ? (camY - lastY) * (1f - Follow) / dt : 0f;
        lastY = camY;
        seen = true;

        // Only the water part of the view fills up: a strip of sea under the ship holds a few, the open deep them all.
        float water = Math.Clamp((Surface - view.YMin) / view.Height, 0f, 1f);
        int room = Math.Max(Math.Min(3, swimmers.Length), (int)MathF.Round(swimmers.Length * water)) - Live;
        for (int i = 0; i < swimmers.Length; i++)
        {
            ref var s = ref swimmers[i];
            if (!s.Live)
            {
                s.Wait -= dt;
                if (s.Wait <= 0f && room > 0)
                {
                    Spawn(ref s, view, shift, s.InView);
                    room -= s.Live ? 1 : 0;
                }

                continue;
            }

            Step(ref s, dt, shift);
            float y = s.Y + shift;
            bool gone = s.Vx >= 0f ? s.X > view.XMax + Margin : s.X < view.XMin - Margin;
            bool above = y - 1f > view.YMax;
            bool below = y + 1f < view.YMin;

            // Out of view above or below, and the camera is not heading its way: the camera has left it behind.
            bool coming = (above && climb > 0.5f) || (below && climb < -0.5f);
            s.Out = (above || below) && !coming ? s.Out + dt : 0f;
            if (s.Out > 0.3f || y > Surface + 1f)
            {
                // Left behind by the camera: the slot comes back at once, inside the view it has moved to.
                s.Live = false;
                s.Wait = Random.Range(0.05f, 0.6f);
                s.InView = true;
            }
            else if (gone)
            {
                s.Live = false;
                s.Wait = Wait.Evaluate(Random);
                s.InView = false;
            }
        }
    }

    protected override void Draw(RenderContext context)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            return;
        }

        var view = context.WorldView;
        float shift = cam.Transform.Position.Y * Follow;
        for (int i = 0; i < swimmers.Length; i++)
        {
            ref var s = ref swimmers[i];
            if (!s.Live)
            {
                continue;
            }

            var kind = Kinds[s.Kind];
            var sprite = kind.Sprite;
            var size = sprite.Size;
            float x = s.X;
            float y = s.Y + shift + s.Bob;
            float r = MathF.Max(size.X, size.Y) * s.Scale;
            if (x + r < view.XMin || x - r > view.XMax || y + r < view.YMin || y - r > view.YMax)
            {
                continue;
            }

            bool left = s.Vx < 0f;
            var pivot = sprite.Pivot;
            var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            float turn = left ? -s.Turn : s.Turn;
            var m = Matrix3x2.CreateScale(s.Scale * s.StretchX, s.Scale * s.StretchY) * Matrix3x2.CreateRotation(turn)
                * Matrix3x2.CreateTranslation(x, y) * context.WorldToScreen;
            float light = kind.Glows ? 1f : Mathf.Lerp(1f, DeepLight, Math.Clamp(-y / DarkDepth, 0f, 1f));
            var c = Tint * new Color(light, light, light, s.Fade);
            context.DrawSprite(sprite, rect, m, c, this, left);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        Kinds = new List<SeaLifeKind>(Kinds);
        swimmers = Array.Empty<Swimmer>();
        seen = false;
    }

    private void EnsureSlots()
    {
        if (swimmers.Length == Count)
        {
            return;
        }

        swimmers = new Swimmer[Math.Max(0, Count)];
        for (int i = 0; i < swimmers.Length; i++)
        {
            // The first creatures are already about when the sea comes into view.
            swimmers[i].Wait = Random.Range(0f, 1.5f);
            swimmers[i].InView = i % 2 == 0;
        }
    }

    private void Spawn(ref Swimmer s, Rect view, float shift, bool inView)
    {
        // From a side it may start a little above the view and come in as the camera climbs; in view it starts
        // inside it.
        float top = MathF.Min(inView ? view.YMax - 0.8f : view.YMax + 2f, Surface - 0.7f);
        float bottom = MathF.Max(view.YMin + 0.6f, Floor + 1f);
        s.Wait = Wait.Evaluate(Random);
        if (top <= bottom)
        {
            return;
        }

        float y = Random.Range(bottom, top);
        int kind = Pick(-y);
        if (kind < 0)
        {
            return;
        }

        var k = Kinds[kind];
        bool right = Random.Value < 0.5f;
        float speed = k.Speed.Evaluate(Random);
        s.Kind = kind;
        s.Vx = right ? speed : -speed;
        s.X = inView ? Random.Range(view.XMin + 0.8f, view.XMax - 0.8f) : right ? view.XMin - Margin + 0.1f : view.XMax + Margin - 0.1f;
        s.Y = y - shift;
        s.Scale = k.Scale.Evaluate(Random);
        s.Phase = Random.Range(0f, MathF.Tau);
        s.Age = 0f;
        s.Out = 0f;
        s.Fade = 0f;
        s.StretchX = s.StretchY = 1f;
        s.Bob = s.Turn = 0f;
        s.Live = true;
        s.InView = false;
    }

    /// <summary>A kind living at that depth, by weight; -1 when none does.</summary>
    private int Pick(float depth)
    {
        float total = 0f;
        for (int i = 0; i < Kinds.Count; i++)
        {
            total += Kinds[i].LivesAt(depth) ? Kinds[i].Weight : 0f;
        }

        if (total <= 0f)
        {
            return -1;
        }

        float roll = Random.Range(0f, total);
        for (int i = 0; i < Kinds.Count; i++)
        {
            if (!Kinds[i].LivesAt(depth))
            {
                continue;
            }

            roll -= Kinds[i].Weight;
            if (roll <= 0f)
            {
                return i;
            }
        }

        return Kinds.Count - 1;
    }

    private void Step(ref Swimmer s, float dt, float shift)
    {
        s.Age += dt;
        s.Fade = MathF.Min(1f, s.Age / 0.8f);
        float t = time + s.Phase;
        switch (Kinds[s.Kind].Swim)
        {
            case SeaSwim.Swim:
                s.X += s.Vx * dt;
                s.Bob = 0.12f * MathF.Sin(1.7f * t);
                s.Turn = 0.06f * MathF.Cos(1.7f * t);
                s.StretchX = 1f + 0.05f * MathF.Sin(9f * t);
                s.StretchY = 1f;
                break;
            case SeaSwim.Glide:
                s.X += s.Vx * dt;
                s.Bob = 0.3f * MathF.Sin(0.6f * t);
                s.Turn = 0.1f * MathF.Cos(0.6f * t);
                s.StretchX = s.StretchY = 1f;
                break;
            case SeaSwim.Pulse:
                // A beat squeezes the bell and pushes it up; it sinks back a little between beats.
                float beat = MathF.Max(0f, MathF.Sin(2.2f * t));
                s.X += s.Vx * dt;
                if (s.Y + shift < Surface - 1.2f)
                {
                    s.Y += (0.9f * beat * beat - 0.12f) * dt;
                }

                s.Bob = 0f;
                s.Turn = 0.05f * MathF.Sin(0.9f * t);
                s.StretchX = 1f + 0.08f * beat;
                s.StretchY = 1f - 0.1f * beat;
                break;
            default:
                s.X += s.Vx * dt;
                s.Bob = 0.18f * MathF.Sin(1.3f * t);
                s.Turn = 0.07f * MathF.Sin(0.8f * t);
                s.StretchX = 1f;
                s.StretchY = 1f + 0.04f * MathF.Sin(2.6f * t);
                break;
        }
    }

    private struct Swimmer
    {
        public bool Live;
        public bool InView;
        public int Kind;
        public float X;
        public float Y;
        public float Vx;
        public float Scale;
        public float Phase;
        public float Age;
        public float Wait;
        public float Out;
        public float Fade;
        public float Bob;
        public float Turn;
        public float StretchX;
        public float StretchY;
    }
}
