using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>Turns one segment of a line into quads (one, or one per tile piece). Lives on the stack during a draw.</summary>
internal readonly ref struct LinePiece
{
    private readonly RenderContext context;
    private readonly LineRenderer line;
    private readonly float total;
    private readonly int texture;
    private readonly Vector2 uvMin;
    private readonly Vector2 uvMax;

    public LinePiece(RenderContext context, LineRenderer line, float total, Sprite? sprite)
    {
        this.context = context;
        this.line = line;
        this.total = total;
        texture = sprite?.Texture.Id ?? Texture.White.Id;
        uvMin = sprite?.UvMin ?? Vector2.Zero;
        uvMax = sprite?.UvMax ?? Vector2.One;
    }

    /// <summary>
    /// Draws the segment starting at <paramref name="a"/> that covers [<paramref name="along"/>, along + length] of the
    /// line, reaching back and on past its ends by the joint overlaps. <paramref name="tile"/> 0 stretches.
    /// </summary>
    public void Segment(Vector2 a, Vector2 dir, float along, float length, float reachBack, float reachOn, float tile)
    {
        float end = along + length;
        if (tile <= 0f)
        {
            Quad(a - dir * reachBack, a + dir * (length + reachOn), dir, along, end, along / total, end / total);
            return;
        }

        float s = along;
        while (end - s > 1e-6f)
        {
            float k = MathF.Floor(s / tile);
            float boundary = (k + 1f) * tile;
            if (boundary - s <= 1e-6f)
            {
                k += 1f;
                boundary += tile;
            }

            float e = MathF.Min(end, boundary);
            var from = a + dir * (s - along - (s == along ? reachBack : 0f));
            var to = a + dir * (e - along + (e == end ? reachOn : 0f));
            Quad(from, to, dir, s, e, s / tile - k, e / tile - k);
            s = e;
        }
    }

    /// <summary>A quad from <paramref name="from"/> to <paramref name="to"/> covering line distances s0..s1, texture u0..u1 (0..1 of the sprite).</summary>
    private void Quad(Vector2 from, Vector2 to, Vector2 dir, float s0, float s1, float u0, float u1)
    {
        float t0 = s0 / total;
        float t1 = s1 / total;
        var color = line.ColorAt((t0 + t1) * 0.5f);
        if (color.A <= 0f)
        {
            return;
        }

        var normal = new Vector2(-dir.Y, dir.X);
        var h0 = normal * (line.WidthAt(t0) * 0.5f);
        var h1 = normal * (line.WidthAt(t1) * 0.5f);
        var m = context.WorldToScreen;
        var uvA = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * u0, uvMin.Y);
        var uvB = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * u1, uvMax.Y);
        context.List.AddQuad(
            texture,
            Vector2.Transform(from + h0, m),
            Vector2.Transform(to + h1, m),
            Vector2.Transform(to - h1, m),
            Vector2.Transform(from - h0, m),
            uvA,
            uvB,
            color,
            line);
    }
}
