namespace CandyTide.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShapeType
{
    /// <summary>From the centre, in a random direction of the arc.</summary>
    Point,

    /// <summary>From a random place in the disc sector (or on its rim), flying outwards.</summary>
    Circle,

    /// <summary>From a random place in a rectangle, flying up within the spread angle.</summary>
    Box,

    /// <summary>From a segment across the base (radius wide each side), flying up within the spread angle.</summary>
    Cone,
}
