namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Places rectangles in one page by the "maximal rectangles, best short side" rule. Deterministic: the same
/// requests in the same order give the same places. Also used one rectangle at a time (glyphs added on demand).
/// </summary>
public sealed class MaxRectsBin
{
    private readonly List<Cell> free = new();
    private readonly List<Cell> scratch = new();

    public MaxRectsBin(int width, int height)
    {
        Width = width;
        Height = height;
        free.Add(new Cell(0, 0, width, height));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Right-most and lowest edges used so far (the page can be trimmed to them).</summary>
    public int UsedWidth { get; private set; }

    public int UsedHeight { get; private set; }

    /// <summary>Finds a place for a w x h rectangle and takes it; false when it does not fit.</summary>
    public bool TryInsert(int w, int h, out int x, out int y)
    {
        x = 0;
        y = 0;
        int bestShort = int.MaxValue;
        int bestLong = int.MaxValue;
        int found = -1;
        for (int i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.W < w || f.H < h)
            {
                continue;
            }

            int dw = f.W - w;
            int dh = f.H - h;
            int shortSide = Math.Min(dw, dh);
            int longSide = Math.Max(dw, dh);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                bestShort = shortSide;
                bestLong = longSide;
                found = i;
            }
        }

        if (found < 0)
        {
            return false;
        }

        x = free[found].X;
        y = free[found].Y;
        Take(new Cell(x, y, w, h));
        UsedWidth = Math.Max(UsedWidth, x + w);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return true;
    }

    private void Take(Cell used)
    {
        // Cells that miss the used one stay; cells it cuts are split into up to four maximal cells around it.
        scratch.Clear();
        int kept = 0;
        for (int i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (!f.Intersects(used))
            {
                free[kept++] = f;
                continue;
            }

            if (used.X > f.X)
            {
                scratch.Add(new Cell(f.X, f.Y, used.X - f.X, f.H));
            }

            if (used.Right < f.Right)
            {
                scratch.Add(new Cell(used.Right, f.Y, f.Right - used.Right, f.H));
            }

            if (used.Y > f.Y)
            {
                scratch.Add(new Cell(f.X, f.Y, f.W, used.Y - f.Y));
            }

            if (used.Bottom < f.Bottom)
            {
                scratch.Add(new Cell(f.X, used.Bottom, f.W, f.Bottom - used.Bottom));
            }
        }

        free.RemoveRange(kept, free.Count - kept);

        // A new cell lies inside the cell it was cut from, so only new cells can be redundant.
        for (int i = 0; i < scratch.Count; i++)
        {
            var a = scratch[i];
            bool contained = false;
            for (int j = 0; j < kept && !contained; j++)
            {
                contained = free[j].Contains(a);
            }

            for (int j = 0; j < scratch.Count && !contained; j++)
            {
                var b = scratch[j];
                contained = i != j && b.Contains(a) && (!a.Contains(b) || j < i);
            }

            if (!contained)
            {
                free.Add(a);
            }
        }
    }

    private readonly record struct Cell(int X, int Y, int W, int H)
    {
        public int Right => X + W;

        public int Bottom => Y + H;

        public bool Intersects(Cell o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

        public bool Contains(Cell o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
    }
}
