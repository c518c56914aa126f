namespace CandyTide.Engine.Timing;

/// <summary>The wall clock. The game reads dates only through this, so tests and day-change checks can move time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
