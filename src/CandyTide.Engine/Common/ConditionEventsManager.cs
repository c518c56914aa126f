using CandyTide.Engine.Common;

namespace Utilities.Common;

/// <summary>
/// Runs condition events: each fires on the first frame its condition holds and leaves; until then its
/// per-frame callback runs. Pumped once per frame in the late phase, after the countdowns.
/// </summary>
public sealed class ConditionEventsManager : TimedEventList<WaitUtil.ConditionEvent>
{
    /// <summary>Asks every condition once; a condition that holds fires its event, which then leaves.</summary>
    public void Update() => Pump();

    /// <summary>Returns true when the event fired. A throwing condition or trigger ends the event too.</summary>
    protected override bool Visit(WaitUtil.ConditionEvent e)
    {
        try
        {
            if (e.triggerCondition())
            {
                e.onTrigger();
                return true;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Condition event " + e.id);
            return true;
        }

        try
        {
            e.onUpdate?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Condition event " + e.id + " update");
        }

        return false;
    }
}
