namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// Rows of glyph cells filled top down, so a font page's texture only needs to be as tall as its used rows.
/// A cell goes on the first row tall enough (and not much taller than the row height hinted for it) with room
/// left, else on a new row of the hinted height: glyphs of one size share rows.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int UsedWidth)> shelves = new();

    public ShelfPacker(int width, int height, int spacing)
    {
        Width = width;
        Height = height;
        Spacing = spacing;
    }

    public int Width { get; }

    public int Height { get; }

    public int Spacing { get; }

    public int UsedHeight { get; private set; }

    public bool TryInsert(int w, int h, out int x, out int y, int rowHint = 0)
    {
        int cw = w + Spacing;
        int ch = h + Spacing;
        int row = Math.Max(ch, rowHint + Spacing);
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= ch && s.Height <= row + row / 8 + 2 && s.UsedWidth + cw <= Width)
            {
                x = s.UsedWidth;
                y = s.Y;
                shelves[i] = (s.Y, s.Height, s.UsedWidth + cw);
                return true;
            }
        }

        if (UsedHeight + row > Height && UsedHeight + ch <= Height)
        {
            row = ch;
        }

        if (UsedHeight + row > Height || cw > Width)
        {
            x = 0;
            y = 0;
            return false;
        }

        x = 0;
        y = UsedHeight;
        shelves.Add((y, row, cw));
        UsedHeight += row;
        return true;
    }
}
