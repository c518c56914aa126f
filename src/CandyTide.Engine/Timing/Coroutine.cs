using System.Collections;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Timing;

/// <summary>A running script: an iterator resumed by the loop, owned by a behaviour.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour? Owner { get; }

    public bool IsDone { get; internal set; }

    /// <summary>What the script waits for: null (the next frame) or one of the wait instructions.</summary>
    internal object? Waiting { get; set; }

    internal float WaitLeft { get; set; }

    internal int LastStepFrame { get; set; } = -1;
}
