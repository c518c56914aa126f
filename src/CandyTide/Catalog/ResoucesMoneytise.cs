/*
 * Plain data for the gem or coin portion of a PackEvent.
 */
using CandyTide.Core;

namespace CandyTide.Catalog;

public sealed class ResoucesMoneytise
{
    public TYPE_RESOURCE Type;
    public float Price;
    public int NumberResouce;
    public bool UnlockX2;
}
