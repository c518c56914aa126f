/*
 * Calls listeners in the order they were added, passing each the same value. Invoke runs an array
 * that it copies from the list only when the changed flag is set, so calls with no edits in
 * between reuse the same array.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.UI;

/// <summary>A list of listeners taking one value (a slider's value, a field's text, a scroll position).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener))
        {
            changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count > 0)
        {
            listeners.Clear();
            changed = true;
        }
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        // The local keeps this pass on its own array: a listener that edits the list and calls
        // Invoke again replaces the field, not this loop.
        var run = snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try
            {
                run[i](value);
            }
            catch (Exception e)
            {
                Log.Error("UI listener failed: " + e);
            }
        }
    }
}
