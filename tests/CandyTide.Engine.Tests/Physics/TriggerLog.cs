/*
 * Counts trigger enters and exits on its object and, while Record is on, also lists them in order
 * as text such as "enter candy".
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;

namespace CandyTide.Engine.Tests.Physics;

/// <summary>Records the trigger callbacks its object receives; an optional action runs on each enter.</summary>
internal sealed class TriggerLog : Behaviour
{
    public List<string> Events = new();

    public bool Record = true;

    public int Enters;

    public int Exits;

    public Action<Collider2D>? OnEnter;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Enters++;
        if (Record)
        {
            Events.Add("enter " + other.Name);
        }

        // Runs last, so an enter is already counted and recorded even when the action throws.
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        Exits++;
        if (Record)
        {
            Events.Add("exit " + other.Name);
        }
    }
}
