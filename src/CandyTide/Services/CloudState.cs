namespace CandyTide.Services;

/// <summary>The cloud copy as the settings screen tells it.</summary>
public enum CloudState
{
    /// <summary>No cloud is set.</summary>
    Off = 0,

    /// <summary>Signing in or exchanging.</summary>
    Connecting = 1,

    /// <summary>The last request worked.</summary>
    On = 2,

    /// <summary>The last request failed; the game plays from its own save.</summary>
    Unreachable = 3,
}
