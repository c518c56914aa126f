using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>One kind of creature that swims by: its picture, its way of moving and the depths it lives at.</summary>
public sealed class SeaLifeKind
{
    public SeaLifeKind(Sprite sprite, SeaSwim swim, FloatRange speed, FloatRange scale, float minDepth, float maxDepth, float weight = 1f, bool glows = false)
    {
        Sprite = sprite;
        Swim = swim;
        Speed = speed;
        Scale = scale;
        MinDepth = minDepth;
        MaxDepth = maxDepth;
        Weight = weight;
        Glows = glows;
    }

    public Sprite Sprite { get; }

    public SeaSwim Swim { get; }

    /// <summary>Units per second across the view.</summary>
    public FloatRange Speed { get; }

    public FloatRange Scale { get; }

    /// <summary>Depths (units below 0, positive down) where it may appear.</summary>
    public float MinDepth { get; }

    public float MaxDepth { get; }

    /// <summary>How often it is chosen beside the other kinds of its depth.</summary>
    public float Weight { get; }

    /// <summary>Its own light: it keeps its colours in the dark instead of fading with depth.</summary>
    public bool Glows { get; }

    public bool LivesAt(float depth) => depth >= MinDepth && depth <= MaxDepth;
}
