using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>The frame's draws in order. Reused every frame: it grows but never shrinks, so drawing allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];

    public int Count { get; private set; }

    /// <summary>Quads left out since the last <see cref="Clear"/> because their texture was not loaded.</summary>
    public int SkippedNotLoaded { get; private set; }

    /// <summary>The texture id of the last quad left out (each page that is not loaded has an id of its own).</summary>
    public int LastSkippedTexture { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawCommand> Commands => new(items, 0, Count);

    /// <summary>
    /// The index must be below Count, since the array is usually longer and keeps old commands past
    /// that point.
    /// </summary>
    public ref DrawCommand this[int index] => ref items[index];

    public void Clear()
    {
        Count = 0;
        SkippedNotLoaded = 0;
    }

    public ref DrawCommand Add()
    {
        if (Count == items.Length)
        {
            // Growth doubles the array, 1024 to 2048 and so on, and moves it: a ref or span taken
            // earlier still points at the old array, so finish with it before adding again.
            Array.Resize(ref items, items.Length * 2);
        }

        ref var c = ref items[Count++];
        // Clear only resets Count, so the slot may hold an earlier frame's command; wiping it
        // keeps a stale Source or Scissor out.
        c = default;
        return ref c;
    }

    public void AddQuad(int texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Color color, object? source)
    {
        if (texture < 0)
        {
            // Art of a map that is not loaded draws nothing rather than white boxes.
            SkippedNotLoaded++;
            LastSkippedTexture = texture;
            return;
        }

        ref var c = ref Add();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.P0 = p0;
        c.P1 = p1;
        c.P2 = p2;
        c.P3 = p3;
        c.UvMin = uvMin;
        c.UvMax = uvMax;
        c.Color = color;
        c.Source = source;
    }

    public void SetScissor(Rect screenRect)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.SetScissor;
        c.Scissor = screenRect;
    }

    public void ClearScissor()
    {
        ref var c = ref Add();
        c.Kind = DrawKind.ClearScissor;
    }

    /// <summary>Counts the quads drawn by a source (tests).</summary>
    public int CountFrom(object source)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            if (items[i].Kind == DrawKind.Quad && ReferenceEquals(items[i].Source, source))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Copies another list (the headless backend keeps the last frame for inspection).</summary>
    public void CopyFrom(DrawList other)
    {
        if (items.Length < other.Count)
        {
            // Takes the other list's capacity, not its count, so later copies seldom need to
            // reallocate.
            items = new DrawCommand[other.items.Length];
        }

        Array.Copy(other.items, items, other.Count);
        Count = other.Count;
        ClearColor = other.ClearColor;
    }
}
