namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>The packer's answer: one slot per input image, in input order, and the size of every page.</summary>
public sealed class AtlasLayout
{
    internal AtlasLayout(AtlasSlot[] slots, (int Width, int Height)[] pages, int padding)
    {
        Slots = slots;
        PageSizes = pages;
        Padding = padding;
    }

    public IReadOnlyList<AtlasSlot> Slots { get; }

    public IReadOnlyList<(int Width, int Height)> PageSizes { get; }

    public int PageCount => PageSizes.Count;

    public int Padding { get; }
}
