using System.Numerics;
using System.Runtime.CompilerServices;

namespace CandyTide.Engine.Physics;

/// <summary>Room for the corners of a shape or of a shape swept along a move (a swept box has at most six).</summary>
[InlineArray(Capacity)]
internal struct ShapeVertices
{
    public const int Capacity = 8;

    private Vector2 element;
}
