namespace Utilities.Common;

public sealed partial class WaitUtil
{
    /// <summary>A callback that fires on the first frame its condition holds. Found by identity, like countdowns.</summary>
    public sealed class ConditionEvent : ITimedEvent
    {
        /// <summary>0 for an anonymous event; a non-zero id is unique among registered events.</summary>
        public int id;

        int ITimedEvent.Id => id;

        public required Func<bool> triggerCondition;

        public required Action onTrigger;

        /// <summary>Called on every frame the condition does not hold yet.</summary>
        public Action? onUpdate;
    }
}
