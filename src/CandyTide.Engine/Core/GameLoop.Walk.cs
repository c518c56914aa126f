/*
 * Visits behaviours for the loop's callbacks and empties its start and destroy queues. Broadcast
 * walks the persistent scene, then the active one, calling each object's components before its
 * children. Frame runs the starts just before Update and the destruction after LateUpdate.
 * Callbacks may change the lists being walked, so the loops go by index and reread the count.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using Utilities.Common;

namespace CandyTide.Engine.Core;

// Walking the scenes for Start, the per-frame callbacks and deferred destruction.
public sealed partial class GameLoop
{
    private void RunPendingStarts()
    {
        // Repeats because a Start may activate more behaviours; those queued meanwhile also start
        // before this frame's Update.
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var b = startBatch[i];
                // Cleared before the checks so that a behaviour skipped as disabled can be queued
                // again.
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed)
                {
                    continue;
                }

                if (!b.IsActiveAndEnabled)
                {
                    // Disabled before its first frame: Start waits until it is enabled again.
                    continue;
                }

                // Set before the call, so a Start that throws is reported once and not retried.
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    Lifecycle.Report(e, b, "Start");
                }
            }
        }

        startBatch.Clear();
    }

    private void FlushDestroyed()
    {
        // An object queued by a callback in this loop is still destroyed below in the same flush.
        // A component queued during the object loop waits for the next one.
        for (int i = 0; i < pendingDestroyComponents.Count; i++)
        {
            Destruction.DestroyComponentNow(pendingDestroyComponents[i]);
        }

        pendingDestroyComponents.Clear();
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            Destruction.DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
    }

    private enum Phase
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Focus,
        Quit,
    }

    private void Broadcast(Phase phase, bool flag)
    {
        WalkScene(PersistentScene, phase, flag);
        WalkScene(ActiveScene, phase, flag);
    }

    private static void WalkScene(Scene scene, Phase phase, bool flag)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], phase, flag);
        }
    }

    private static void Walk(GameObject go, Phase phase, bool flag)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked right before each call, so a behaviour disabled by an earlier one in the
            // same walk is skipped.
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled)
            {
                continue;
            }

            // Focus and Quit also reach behaviours that have not started. One created during
            // Update in frame 10 starts in frame 11 after the fixed steps, so its first
            // FixedUpdate comes in frame 12 at the earliest.
            if ((phase == Phase.Update || phase == Phase.LateUpdate || phase == Phase.FixedUpdate) && !b.Started)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate:
                        b.FixedUpdate();
                        break;
                    case Phase.Update:
                        b.Update();
                        break;
                    case Phase.LateUpdate:
                        b.LateUpdate();
                        break;
                    case Phase.Focus:
                        b.OnApplicationFocus(flag);
                        break;
                    case Phase.Quit:
                        b.OnApplicationQuit();
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught per behaviour, so one failure does not stop the rest of the walk.
                Lifecycle.Report(e, b, phase.ToString());
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            // If a callback above deactivated this object, its children are inactive too and
            // return at once.
            Walk(children[i].GameObject, phase, flag);
        }
    }
}
