namespace CandyTide.Engine.Physics;

/// <summary>How a body moves. Only kinematic bodies are moved, by the transform and tweens; nothing is simulated.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
