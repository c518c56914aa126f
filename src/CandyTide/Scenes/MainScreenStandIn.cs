/*
 * Builds a minimal main screen and wires its play button to start a run. Build creates the objects
 * and fills the UIMainGame fields, then adds this behaviour to the same object, so that Start can
 * fetch the component, attach Play to the button and move the DialogCat under the screen.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// A bare main screen (play button, base node, touch blocker) that holds the place of the real one until its layout
/// lands: the play button starts a run the way the main screen does.
/// </summary>
internal sealed class MainScreenStandIn : Behaviour
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("MainScreen", "UI");
        var screen = UiBuild.Stretch("UIMainGame", canvas.Transform);
        var ui = screen.GameObject.AddComponent<UIMainGame>();
        var uiBase = UiBuild.Stretch("UIBase", screen);
        ui.UIBase = uiBase.GameObject;
        var play = UiBuild.Image("TapToPlay", uiBase, "UI/PlayButton", new Vector2(0.5f, 0f), new Vector2(600, 214), new Vector2(0, 260));
        var label = UiBuild.Text("Label", play.Transform, "Tap to Play", 60, Color.White);
        // Insets the label to the plain area of the 600 by 214 art: 600 - 180 - 30 leaves 390
        // across, 214 - 30 - 54 leaves 130 down.
        label.RectTransform!.OffsetMin = new Vector2(180, 30);
        label.RectTransform.OffsetMax = new Vector2(-30, -54);
        if (Fonts.TryGet("Bold", out var bold))
        {
            label.Font = bold;
        }

        ui.btnTapToPlay = play.GameObject.AddComponent<UIButton>();
        var blocker = UiBuild.Stretch("CannotClick", canvas.Transform).GameObject;
        blocker.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        blocker.SetActive(false);
        ui.cannotClick = blocker;
        screen.GameObject.AddComponent<MainScreenStandIn>();
    }

    protected override void Start()
    {
        var ui = GetComponent<UIMainGame>();
        ui?.btnTapToPlay?.SetUpEvent(Play);
        if (DialogCat.Instance is { } cat && ui is not null)
        {
            cat.Transform.SetParent(ui.Transform, worldPositionStays: false);
            // Scale and position are reset after the move, because worldPositionStays: false keeps
            // the local values the cat had under its former parent.
            cat.Transform.LocalScale = Vector3.One;
            if (cat.RectTransform is { } rt)
            {
                rt.AnchoredPosition = Vector2.Zero;
            }
        }
    }

    /// <summary>
    /// Marks the game as playing before hiding the screen and dropping the hook. A missing manager
    /// skips its own step, and the screen is hidden either way.
    /// </summary>
    private static void Play()
    {
        if (GameManager.Instance is { } gm)
        {
            gm.IsPlay = true;
        }

        MainScreen.Show(false);
        CatManager.Instance?.CatMainHookDown();
    }
}
