using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// A long vertical list on a scroll view that only has cells for the rows in view plus one. Cells are copies of
/// <see cref="CellTemplate"/>, laid from the top of the content and recycled as the list scrolls: a cell is bound
/// (<see cref="Bind"/>) only when it takes a new row. Content height = count x (row height + spacing).
/// </summary>
public class VirtualList : Behaviour
{
    private List<RectTransform> cells = new();
    private List<int> cellRows = new();
    private ScrollRect? scroll;
    private Action<Vector2>? onScrolled;
    private int count;
    private float lastOffset = float.NaN;
    private float lastViewHeight = float.NaN;

    /// <summary>The scroll view it lives on; the one on the same object when not set.</summary>
    public ScrollRect? ScrollRect
    {
        get => scroll ??= GetComponent<ScrollRect>();
        set => scroll = value;
    }

    /// <summary>The row object copied for each cell (a template, or a hidden object); it needs a rectangle.</summary>
    public GameObject? CellTemplate { get; set; }

    public float RowHeight { get; set; } = 100f;

    public float Spacing { get; set; }

    /// <summary>Fills a cell with the row it now shows.</summary>
    public Action<GameObject, int>? Bind { get; set; }

    public int Count => count;

    /// <summary>Cells made so far (they are reused, never destroyed while the list lives).</summary>
    public int CellCount => cells.Count;

    private float Stride => RowHeight + Spacing;

    /// <summary>Sets the number of rows, sizes the content and rebinds every cell in view.</summary>
    public void SetCount(int rows)
    {
        count = Math.Max(0, rows);
        var content = ScrollRect?.Content;
        if (content is not null)
        {
            content.AnchorMin = new Vector2(content.AnchorMin.X, 1);
            content.AnchorMax = new Vector2(content.AnchorMax.X, 1);
            content.Pivot = new Vector2(content.Pivot.X, 1);
            content.SizeDelta = new Vector2(content.SizeDelta.X, count * Stride);
        }

        Reload();
    }

    /// <summary>Binds every cell in view again (the data changed, the count did not).</summary>
    public void Reload()
    {
        for (int i = 0; i < cellRows.Count; i++)
        {
            cellRows[i] = -1;
        }

        lastOffset = float.NaN;
        Refresh();
    }

    /// <summary>The cell showing a row, or null when the row is not in view.</summary>
    public GameObject? GetCell(int row)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            if (cellRows[i] == row)
            {
                return cells[i].GameObject;
            }
        }

        return null;
    }

    /// <summary>Scrolls so that a row sits at the top of the view (within the content's ends).</summary>
    public void ScrollToRow(int row)
    {
        var sr = ScrollRect;
        var content = sr?.Content;
        if (sr is null || content is null)
        {
            return;
        }

        float viewHeight = sr.Viewport?.Rect.Height ?? 0;
        float max = Math.Max(0, count * Stride - viewHeight);
        sr.StopMovement();
        float offset = Math.Clamp(row * Stride, 0, max);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, content.AnchoredPosition.Y + offset - TopOffset(sr, content));
        Refresh();
    }

    protected internal override void Awake()
    {
        onScrolled = _ => Refresh();
    }

    protected internal override void OnEnable()
    {
        var sr = ScrollRect;
        if (sr is not null && onScrolled is not null)
        {
            sr.OnValueChanged.AddListener(onScrolled);
        }

        lastOffset = float.NaN;
    }

    protected internal override void OnDisable()
    {
        if (scroll is not null && onScrolled is not null)
        {
            scroll.OnValueChanged.RemoveListener(onScrolled);
        }
    }

    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnCloned(CloneContext context)
    {
        // The copied content holds copies of the cells: the copy keeps using those.
        cells = context.RemapList(cells);
        cellRows = new List<int>(cellRows);
        scroll = context.RemapOrNull(scroll);
        CellTemplate = context.RemapOrNull(CellTemplate);
        onScrolled = null;
        lastOffset = float.NaN;
    }

    /// <summary>Moves and binds cells for the rows in view; does nothing while the view has not moved.</summary>
    private void Refresh()
    {
        var sr = ScrollRect;
        var content = sr?.Content;
        var view = sr?.Viewport;
        if (sr is null || content is null || view is null || CellTemplate is null || Stride <= 0)
        {
            return;
        }

        float viewHeight = view.Rect.Height;
        float offset = TopOffset(sr, content);
        if (offset == lastOffset && viewHeight == lastViewHeight)
        {
            return;
        }

        lastOffset = offset;
        lastViewHeight = viewHeight;
        int needed = Math.Min(count, (int)MathF.Ceiling(viewHeight / Stride) + 1);
        while (cells.Count < needed)
        {
            var cell = GameObject.Instantiate(CellTemplate, content);
            cell.SetActive(false);
            cells.Add(cell.RectTransform ?? throw new InvalidOperationException("A list cell needs a rectangle"));
            cellRows.Add(-1);
        }

        int first = Math.Max(0, (int)MathF.Floor(offset / Stride));
        int n = cells.Count;
        for (int k = 0; k < n; k++)
        {
            // Cell k holds the row of the window [first, first + needed) that is k modulo the cell count.
            int row = first + Mod(k - first, n);
            if (row >= first + needed || row >= count)
            {
                if (cellRows[k] != -1 || cells[k].GameObject.ActiveSelf)
                {
                    cellRows[k] = -1;
                    cells[k].GameObject.SetActive(false);
                }

                continue;
            }

            var rt = cells[k];
            if (cellRows[k] == row && rt.GameObject.ActiveSelf)
            {
                continue;
            }

            cellRows[k] = row;
            rt.AnchorMin = new Vector2(rt.AnchorMin.X, 1);
            rt.AnchorMax = new Vector2(rt.AnchorMax.X, 1);
            rt.Pivot = new Vector2(rt.Pivot.X, 1);
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, RowHeight);
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -row * Stride);
            rt.GameObject.SetActive(true);
            try
            {
                Bind?.Invoke(rt.GameObject, row);
            }
            catch (Exception e)
            {
                Log.Error("Binding row " + row + " of '" + Name + "' failed: " + e);
            }
        }
    }

    /// <summary>How far the content's top lies above the view's top, in content units.</summary>
    private static float TopOffset(ScrollRect sr, RectTransform content)
    {
        var view = sr.Viewport!;
        Matrix3x2.Invert(content.LocalToWorldMatrix, out var toContent);
        var viewTop = Vector2.Transform(new Vector2(0, view.Rect.YMax), view.LocalToWorldMatrix * toContent);
        return content.Rect.YMax - viewTop.Y;
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
