namespace Utilities.Common;

public sealed partial class WaitUtil
{
    /// <summary>
    /// A callback that fires once its wait time has elapsed. A class, not a record: managers find events by
    /// identity, and two events with equal fields are still two events.
    /// </summary>
    public sealed class CountdownEvent : ITimedEvent
    {
        /// <summary>0 for an anonymous event; a non-zero id is unique among registered events.</summary>
        public int id;

        int ITimedEvent.Id => id;

        /// <summary>Fired on time-out with the overshoot (elapsed minus wait time).</summary>
        public required Action<float> doSomething;

        /// <summary>When it returns true the event ends without firing.</summary>
        public Func<bool>? breakCondition;

        public float waitTime;

        /// <summary>Counts real time, so it keeps running while the game's time scale is 0.</summary>
        public bool unscaledTime;

        public bool autoRestart;

        public float mElapsed;

        public float mElapsedOffset;

        public bool IsTimeOut => mElapsed >= waitTime;

        public void AddElapsedTime(float value) => mElapsed += value;

        public void Restart()
        {
            mElapsed = 0;
            mElapsedOffset = 0;
        }
    }
}
