/*
 * Keeps scripts in one list and moves them on through Step, called by Start for the first run and
 * by Update for later ones. Step runs the innermost iterator on the script's stack until it yields
 * a wait, and Ready decides in later updates whether that wait is over. Ending a script only marks
 * it done; Update drops marked entries after its loop. The frame counter and each script's
 * LastStepFrame keep Update from resuming a script in the pass that started it.
 */
using System.Collections;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Timing;

/// <summary>
/// Runs coroutine-style scripts. A script runs at once up to its first yield when started, then resumes in the
/// loop's script phase: null waits one frame, <see cref="WaitForSeconds"/> counts scaled time,
/// <see cref="WaitForSecondsRealtime"/> real time, <see cref="WaitUntil"/>/<see cref="WaitWhile"/> poll once a frame,
/// a nested iterator runs to its end first and a <see cref="Coroutine"/> is waited for.
/// </summary>
public sealed class ScriptScheduler
{
    private readonly List<Coroutine> running = new();
    private int frame;

    /// <summary>
    /// Includes scripts that are done but not yet swept out by Update.
    /// </summary>
    public int Count => running.Count;

    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner is not null)
        {
            owner.RunningScripts ??= new List<Coroutine>();
            owner.RunningScripts.Add(co);
        }

        running.Add(co);
        // Stamped before the first step, so a script started inside Update, even by another
        // script, is skipped for the rest of that pass.
        co.LastStepFrame = frame;
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsDone)
        {
            return;
        }

        // Leaves the entry in the running list, because Stop may be called from a script while
        // Update walks that list by index.
        co.IsDone = true;
        co.Owner?.RunningScripts?.Remove(co);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.RunningScripts;
        if (list is null)
        {
            return;
        }

        // Marks scripts directly, since Stop would remove them from the list being walked.
        for (int i = 0; i < list.Count; i++)
        {
            list[i].IsDone = true;
        }

        list.Clear();
    }

    public void Clear()
    {
        foreach (var co in running)
        {
            co.IsDone = true;
        }

        running.Clear();
    }

    /// <summary>Resumes every script whose wait is over. Scripts started during this pass first resume next frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        frame++;
        int count = running.Count;
        // The count is taken up front to leave out scripts added during the pass; the second test
        // ends the loop if a script calls Clear.
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.LastStepFrame == frame)
            {
                continue;
            }

            if (!Ready(co, scaledDelta, unscaledDelta))
            {
                continue;
            }

            co.LastStepFrame = frame;
            Step(co);
        }

        running.RemoveAll(static c => c.IsDone);
    }

    /// <summary>
    /// Call at most once per script and update: the timed cases subtract the frame's time as they
    /// check.
    /// </summary>
    private static bool Ready(Coroutine co, float scaledDelta, float unscaledDelta)
    {
        switch (co.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                co.WaitLeft -= scaledDelta;
                // The small tolerance keeps a rounding leftover from repeated subtraction from
                // costing one more frame.
                return co.WaitLeft <= 1e-6f;
            case WaitForSecondsRealtime:
                co.WaitLeft -= unscaledDelta;
                return co.WaitLeft <= 1e-6f;
            case WaitUntil wu:
                return wu.Condition();
            case WaitWhile ww:
                return !ww.Condition();
            case Coroutine other:
                return other.IsDone;
            default:
                // An unknown yielded object waits one frame, like null.
                return true;
        }
    }

    private void Step(Coroutine co)
    {
        // Loops so that entering a nested iterator, or returning to its parent, happens in the
        // same frame. Only a wait, the end or a failure leaves the loop.
        while (!co.IsDone)
        {
            if (co.Stack.Count == 0)
            {
                Finish(co);
                return;
            }

            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error("Script of '" + (co.Owner?.GameObject.Name ?? "?") + "' failed: " + e);
                // A failure in a nested iterator ends the whole script, parents included, while
                // other scripts run on.
                Finish(co);
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }

            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // The countdown lives in the coroutine, so one wait object can be yielded
                    // repeatedly or by several scripts.
                    co.WaitLeft = w.Seconds;
                    break;
                case WaitForSecondsRealtime wr:
                    co.WaitLeft = wr.Seconds;
                    break;
            }

            co.Waiting = y;
            return;
        }
    }

    private static void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.Owner?.RunningScripts?.Remove(co);
    }
}
