using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The short warning: a dark pill with one blinking line, shown over the screen that raised it.</summary>
public static class DialogWarningLayout
{
    public const string Text = "Not available yet";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("dialogWarning", rect: true);
        root.RectTransform!.Stretch();
        var dialog = root.AddComponent<DialogWarning>();

        // It blinks for a second over the screen that asked; that screen stays open below it.
        dialog.isShowAlone = false;
        var pill = UiBuild.Image("Pill", root.Transform, "UI/CounterPill", new Vector2(0.5f, 0.5f), new Vector2(760, 130), new Vector2(0, -120), ImageType.Sliced);
        pill.RaycastTarget = false;
        dialog.popup = pill.RectTransform;
        var text = ScreenKit.Label("Text", pill.RectTransform, Text, 46, Color.White, ScreenKit.Bold);
        dialog.txtWarning = text;
        return root;
    }
}
