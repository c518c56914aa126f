/*
 * Runs the life-cycle callbacks of a behaviour and records in its flags which ones have been
 * delivered. Activate calls Awake and then Enable, and Enable queues the first Start on the
 * current game loop instead of calling it. Destroyed goes through Disable first, so OnDisable
 * comes before OnDestroy. An exception from a callback is logged by Report and leaves the flag as
 * set.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Core;

/// <summary>The life-cycle transitions of behaviours. Every callback is guarded: one broken object never stops the game.</summary>
internal static class Lifecycle
{
    internal static void Awake(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed)
        {
            return;
        }

        // Set before the callback, so an Awake that throws or leads back here is not run twice.
        b.Awoken = true;
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            Report(e, b, "Awake");
        }
    }

    internal static void Enable(Behaviour b)
    {
        if (b.EnableNotified || b.IsDestroyed || !b.Enabled)
        {
            return;
        }

        b.EnableNotified = true;
        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            Report(e, b, "OnEnable");
        }

        // OnEnable may have disabled the behaviour again, which clears EnableNotified; then no
        // Start is queued.
        if (!b.Started && !b.StartQueued && b.EnableNotified)
        {
            b.StartQueued = true;
            GameLoop.Current?.QueueStart(b);
        }
    }

    internal static void Disable(Behaviour b)
    {
        if (!b.EnableNotified)
        {
            return;
        }

        b.EnableNotified = false;
        GameLoop.Current?.Scripts.StopAll(b);
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            Report(e, b, "OnDisable");
        }
    }

    /// <summary>Awake (if needed) and OnEnable for a behaviour whose object is live and active.</summary>
    internal static void Activate(Behaviour b)
    {
        Awake(b);
        // Awake may have disabled, deactivated or destroyed the object, so the state is read only
        // after it.
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed)
        {
            Enable(b);
        }
    }

    internal static void Destroyed(Behaviour b)
    {
        Disable(b);
        // Disable returns early for a behaviour that was not enabled, and OnDisable may start new
        // scripts; this stops both kinds.
        GameLoop.Current?.Scripts.StopAll(b);
        if (b.Awoken)
        {
            try
            {
                b.OnDestroy();
            }
            catch (Exception e)
            {
                Report(e, b, "OnDestroy");
            }
        }
    }

    internal static void Report(Exception e, Component c, string phase)
    {
        string name;
        try
        {
            name = c.GameObject.Name;
        }
        catch (InvalidOperationException)
        {
            name = "?";
        }

        Log.Error(c.GetType().Name + "." + phase + " on '" + name + "' failed: " + e);
    }
}
