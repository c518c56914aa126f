using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A polyline drawn as one quad per segment (one per tile piece when tiling), its width and colour blending from
/// the start to the end by distance along the line. Quads carry one colour each, so the colour steps per quad,
/// taken at the quad's middle. At a bend the two quads reach a little past the joint to close the gap; there are
/// no mitres. Widths are in world units even when the points are local.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Most tile pieces one line is cut into; a tiny tile length is stretched to stay under it.</summary>
    public const int MaxTilePieces = 1024;

    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;

    /// <summary>False: points are in the object's local space and follow its transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Drawn along the line (its x along, its y across); none draws plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>World length of one tile; 0 keeps the sprite's proportions at the start width.</summary>
    public float TileLength { get; set; }

    /// <summary>Number of points; growing keeps the existing ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            }

            if (n > positionCount)
            {
                Array.Clear(positions, positionCount, n - positionCount);
            }

            positionCount = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>Replaces every point (the count follows).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Copies the points into <paramref name="buffer"/>; returns how many.</summary>
    public int GetPositions(Span<Vector3> buffer)
    {
        int n = Math.Min(positionCount, buffer.Length);
        positions.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>The point in world space.</summary>
    public Vector2 GetWorldPosition(int index)
    {
        CheckIndex(index);
        var p = new Vector2(positions[index].X, positions[index].Y);
        return UseWorldSpace ? p : Vector2.Transform(p, Transform.LocalToWorldMatrix);
    }

    /// <summary>Width at a fraction 0..1 of the line's length.</summary>
    public float WidthAt(float t) => Mathf.Lerp(StartWidth, EndWidth, t);

    /// <summary>Colour at a fraction 0..1 of the line's length.</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public override Rect GetWorldBounds()
    {
        if (positionCount == 0)
        {
            var o = Transform.Position;
            return new Rect(o.X, o.Y, 0, 0);
        }

        var m = Transform.LocalToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < positionCount; i++)
        {
            var p = World(i, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var pad = new Vector2(MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth)) * 0.5f);
        return Rect.MinMax(min - pad, max + pad);
    }

    protected internal override void Draw(RenderContext context)
    {
        if (positionCount < 2)
        {
            return;
        }

        var m = Transform.LocalToWorldMatrix;
        float total = 0f;
        for (int i = 0; i + 1 < positionCount; i++)
        {
            total += Vector2.Distance(World(i, m), World(i + 1, m));
        }

        if (total <= 1e-6f)
        {
            return;
        }

        var sprite = Sprite;
        var piece = new LinePiece(context, this, total, sprite);
        float tile = TileLengthFor(sprite, total);
        float along = 0f;
        var previous = Vector2.Zero;
        for (int i = 0; i + 1 < positionCount; i++)
        {
            var a = World(i, m);
            var b = World(i + 1, m);
            float length = Vector2.Distance(a, b);
            if (length <= 1e-6f)
            {
                continue;
            }

            var dir = (b - a) / length;
            float reachBack = previous == Vector2.Zero ? 0f : Overlap(previous, dir, WidthAt(along / total));
            float reachOn = Overlap(dir, NextDirection(i + 1, m), WidthAt((along + length) / total));
            piece.Segment(a, dir, along, length, reachBack, reachOn, tile);
            along += length;
            previous = dir;
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        positions = (Vector3[])positions.Clone();
    }

    private Vector2 World(int i, Matrix3x2 m)
    {
        var p = new Vector2(positions[i].X, positions[i].Y);
        return UseWorldSpace ? p : Vector2.Transform(p, m);
    }

    /// <summary>Direction of the first segment of non-zero length starting at point <paramref name="from"/>; zero at the end.</summary>
    private Vector2 NextDirection(int from, Matrix3x2 m)
    {
        var a = World(from, m);
        for (int j = from + 1; j < positionCount; j++)
        {
            var b = World(j, m);
            float length = Vector2.Distance(a, b);
            if (length > 1e-6f)
            {
                return (b - a) / length;
            }
        }

        return Vector2.Zero;
    }

    /// <summary>How far a quad reaches past a joint: nothing when straight, up to half the width at a right angle or sharper.</summary>
    private static float Overlap(Vector2 into, Vector2 outOf, float width)
    {
        if (outOf == Vector2.Zero)
        {
            return 0f;
        }

        float cross = MathF.Abs(into.X * outOf.Y - into.Y * outOf.X);
        float dot = Vector2.Dot(into, outOf);
        return 0.5f * MathF.Abs(width) * (dot >= 0f ? cross : 1f);
    }

    private float TileLengthFor(Sprite? sprite, float total)
    {
        if (TextureMode != LineTextureMode.Tile || sprite is null)
        {
            return 0f;
        }

        float tile = TileLength > 0f ? TileLength : MathF.Abs(StartWidth) * sprite.PixelRect.Width / MathF.Max(1f, sprite.PixelRect.Height);
        return tile <= 0f ? 0f : MathF.Max(tile, total / MaxTilePieces);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The line has " + positionCount + " points");
        }
    }
}
