/*
 * Selects the coefficients Biquad.Set computes; with None, LayerRenderer bypasses the filter.
 */
namespace CandyTide.Engine.Audio;

public enum FilterMode
{
    None,
    LowPass,
    HighPass,
}
