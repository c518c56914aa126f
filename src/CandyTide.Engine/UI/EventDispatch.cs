using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// Delivers pointer events to handler interfaces: every enabled component of an object that implements the interface
/// receives it; a handler that throws is logged and the frame goes on.
/// </summary>
public static class EventDispatch
{
    /// <summary>Whether an enabled component of the object implements <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject go)
        where T : class
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return false;
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && Receives(comps[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? go)
        where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Sends to the handlers on one object; true when any received it.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (go is null || !go.ActiveInHierarchy || go.IsDestroyed)
        {
            return false;
        }

        bool handled = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Receives(comps[i]))
            {
                continue;
            }

            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Error(typeof(T).Name + " on '" + go.Name + "' failed: " + e);
            }
        }

        return handled;
    }

    /// <summary>Sends to the nearest handler at or above the object; returns the object that received it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(go);
        if (target is not null)
        {
            Execute(target, data, call);
        }

        return target;
    }

    private static bool Receives(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
