/*
 * Reset returns the state to Locked and leaves the ID alone.
 */
namespace CandyTide.Core;

/// <summary>One tutorial's progress.</summary>
public sealed class Tut_Info
{
    public string ID = "";
    public STATE_TUT State;

    public void Reset() => State = STATE_TUT.Locked;
}
