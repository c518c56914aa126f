using CandyTide.Engine.Core;

namespace CandyTide.Run;

/// <summary>One cat on the ship: its record, its place, its animations and its look.</summary>
public sealed class CatControl : Behaviour
{
    /// <summary>The idle loop again, and the look with or without the fishing gear (the tutorials use it).</summary>
    public void EnableHook(bool Visiable)
    {
    }
}
