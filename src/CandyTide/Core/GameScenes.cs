using CandyTide.Engine.Core;

namespace CandyTide.Core;

/// <summary>Registers every scene builder of the game.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string First = "Empty";

    public static void RegisterAll()
    {
        SceneManager.Register("Empty", _ => { });
    }
}
