namespace CandyTide.Engine.Animation;

/// <summary>How a key moves to the next one.</summary>
public enum CurveKind
{
    Linear = 0,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,
    EaseIn = 2,
    EaseOut = 3,
    EaseInOut = 4,

    /// <summary>A cubic bezier from (0, 0) to (1, 1) through two control points.</summary>
    Bezier = 5,
}
