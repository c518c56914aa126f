namespace CandyTide.UI;

/// <summary>A place that takes a dragged seed or tool: its kind and what it carries (a seed's ID, nothing for a tool).</summary>
public interface IDrop
{
    void OnDrop(DropType Type, object? data);
}
