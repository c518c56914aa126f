using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;

namespace Utilities.Common;

/// <summary>
/// Runs countdown events: each fires once its wait time has elapsed, in game time or real time, optionally
/// restarting, optionally cancelled early by its break condition. Pumped once per frame in the late phase.
/// </summary>
public sealed class CountdownEventsManager : TimedEventList<WaitUtil.CountdownEvent>
{
    /// <summary>Unscaled time at which the app resumed; 0 when nothing is pending.</summary>
    private float mTimeBeforePause;

    private float scaledStep;
    private float unscaledStep;

    public override void Clear()
    {
        base.Clear();
        mTimeBeforePause = 0;
    }

    /// <summary>On resume the next pump adds the real time passed since this call to every unscaled event.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause)
        {
            mTimeBeforePause = Time.RealtimeSinceStartup;
        }
    }

    /// <summary>Counts this frame's time for every event and fires or breaks those that are due.</summary>
    public void Update()
    {
        float extra = 0;
        if (mTimeBeforePause > 0)
        {
            extra = Time.RealtimeSinceStartup - mTimeBeforePause;
            mTimeBeforePause = 0;
        }

        scaledStep = Time.FrameDeltaTime;
        unscaledStep = extra + Time.UnscaledDeltaTime;
        Pump();
    }

    /// <summary>Returns true when the event ends this frame (broken or fired). A throwing callback ends it too.</summary>
    protected override bool Visit(WaitUtil.CountdownEvent e)
    {
        e.AddElapsedTime(e.unscaledTime ? unscaledStep : scaledStep);
        try
        {
            if (e.breakCondition is not null && e.breakCondition())
            {
                return true;
            }

            if (!e.IsTimeOut)
            {
                return false;
            }

            e.doSomething(e.mElapsed - e.waitTime);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Countdown event " + e.id);
        }

        return true;
    }

    protected override bool StartsOver(WaitUtil.CountdownEvent e)
    {
        if (!e.autoRestart)
        {
            return false;
        }

        // Counting starts again from 0: the overshoot is lost.
        e.Restart();
        return true;
    }
}
