using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Scenes;

namespace CandyTide.App;

/// <summary>Registers every scene builder of the game and its sorting layers.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string First = BootScene.Name;

    public static void RegisterAll()
    {
        SortingLayers.Set("Default", "Sea", "Ship", "Fx", "UI", "Popup");
        SceneManager.Register("Empty", _ => { });
        SceneManager.Register(SandboxScene.Name, SandboxScene.Build);
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);

        // The boot makes the dialog stack; the cat dialog's layout comes from the game scene's side.
        DialogLayouts.DialogCatTemplate = DialogCatBuilder.BuildTemplate;
    }

    /// <summary>Scenes that expect the art and sounds to be loaded before they are built.</summary>
    public static bool NeedsAssetsFirst(string scene) => scene != "Empty" && scene != BootScene.Name;

    /// <summary>Scenes that expect the boot's services (saved game, dialogs, sounds) when started directly.</summary>
    public static bool NeedsServicesFirst(string scene) => scene != "Empty" && scene != BootScene.Name && scene != SandboxScene.Name;
}
