using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// Anything the frame draws as one unit of the sort: a world renderer or a whole canvas. Sorted by sorting layer,
/// then order in layer, then hierarchy order.
/// </summary>
public abstract class Drawable : Behaviour
{
    private string sortingLayerName = "Default";
    private int sortingLayer;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            sortingLayer = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>Index of the sorting layer in <see cref="SortingLayers.All"/>.</summary>
    public int SortingLayer => sortingLayer;

    public int SortingOrder { get; set; }

    /// <summary>The walk does not descend below a drawable that draws its own subtree (a canvas).</summary>
    public virtual bool DrawsChildren => false;

    /// <summary>Appends this drawable's commands.</summary>
    protected internal abstract void Draw(RenderContext context);

    internal long SortKey(int walkIndex)
    {
        long layer = Math.Clamp(sortingLayer, 0, 255);
        long order = Math.Clamp(SortingOrder, short.MinValue, short.MaxValue) - short.MinValue;
        return (layer << 48) | (order << 32) | (uint)walkIndex;
    }
}
