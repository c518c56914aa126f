namespace CandyTide.Engine.Rendering;

/// <summary>Where live particles are kept: <see cref="Local"/> particles move with their emitter, <see cref="World"/> ones stay where they were emitted.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
