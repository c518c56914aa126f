using CandyTide.Engine.Core;

namespace CandyTide.Run;

/// <summary>The scene start of the game scene and the flag that blocks taps on the scene while a run is on.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance { get; private set; }

    /// <summary>True from the play tap to the end of the run.</summary>
#pragma warning disable IDE1006
    public bool IsPlay;
#pragma warning restore IDE1006

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
