namespace Utilities.Common;

/// <summary>What a timed-event list needs of its events: the id they are replaced and removed by.</summary>
public interface ITimedEvent
{
    /// <summary>0 for an anonymous event.</summary>
    int Id { get; }
}
