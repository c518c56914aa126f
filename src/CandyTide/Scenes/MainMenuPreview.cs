using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// A stand-in "MainMenu" for trying the boot and the main screen before the game scene exists: a camera, the
/// loading picture as a backdrop, and the main screen. The play button brings the screen back after a moment.
/// Drop it once the real game scene is registered.
/// </summary>
public static class MainMenuPreview
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera");
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = Color.Hex("#3FD6D0");
        camGo.AddComponent<ResolutionFixer>().camera = cam;

        var back = UiBuild.Canvas("Backdrop", "Default");
        var pic = UiBuild.Image("Picture", back.Transform, "UI/LoadingBackground", new Vector2(0.5f, 0.5f), new Vector2(1080, 1920));
        pic.RaycastTarget = false;

        var ui = MainScreenBuilder.Build(scene);
        ui.gameState = GameState.playing;
        ui.btnTapToPlay?.OnClick.AddListener(() => Tweens.DelayedCall(1f, () => ui.GameObject.SetActive(true)));
        new GameObject("PreviewDirector").AddComponent<MainMenuPreviewDirector>().Screen = ui;
    }
}
