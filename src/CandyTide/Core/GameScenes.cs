using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Scenes;

namespace CandyTide.Core;

/// <summary>Registers every scene builder of the game and its sorting layers.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string First = SandboxScene.Name;

    public static void RegisterAll()
    {
        SortingLayers.Set("Default", "Sea", "Ship", "Fx", "UI", "Popup");
        SceneManager.Register("Empty", _ => { });
        SceneManager.Register(SandboxScene.Name, SandboxScene.Build);
        SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);
    }

    /// <summary>A game started straight in the game scene first makes what the boot scene would have left alive.</summary>
    public static void PrepareDirectStart(string scene)
    {
        if (scene == MainMenuScene.Name)
        {
            LongLivedServices.Ensure();
        }
    }

    /// <summary>Scenes that expect the art and sounds to be loaded before they are built.</summary>
    public static bool NeedsAssetsFirst(string scene) => scene != "Empty";
}
