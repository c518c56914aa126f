/*
 * Builds a placeholder dialog as a template object and returns its root. The caller picks the
 * component type, the slot name, the title and the icon; subtitle and body text are the same for
 * them all. Build wires the title and both buttons into the dialog component, and nothing here
 * subscribes to their clicks.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The layout of a screen still to come: a dimmed backdrop, a small panel with a ribbon title and a close button.</summary>
public static class ComingSoonLayout
{
    public const string Subtitle = "Coming soon!";
    public const string Line = "The crew is still building this.\nCheck back after a few more dives!";

    /// <summary>
    /// T names itself in the constraint because ComingSoonDialog is generic over its own subclass;
    /// new() is there because DialogFrame.Root demands it.
    /// </summary>
    public static GameObject Build<T>(string slot, string title, string icon)
        where T : ComingSoonDialog<T>, new()
    {
        var root = DialogFrame.Root<T>(slot, out var dialog);

        var center = new Vector2(0.5f, 0.5f);
        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(860, 750), new Vector2(0, 10));

        var top = new Vector2(0.5f, 1f);
        ShopKit.Glow(panel.Transform, top, 380, new Vector2(0, -225), 0.55f);
        ShopKit.Picture(panel.Transform, "Icon", icon, top, new Vector2(190, 190), new Vector2(0, -225));

        var titleText = DialogFrame.Title(panel.Transform, title, 640, 560);
        dialog.txtTitle = titleText;

        var sub = UiBuild.Rect("Subtitle", panel.Transform, top, new Vector2(760, 80), new Vector2(0, -400));
        // A centred pivot makes the offset name the text's middle: 400 below the panel's top, so
        // 80 units of height cover 360 to 440.
        sub.Pivot = center;
        ScreenKit.Label("Text", sub, Subtitle, 60, ScreenKit.Navy, ScreenKit.Bold);

        var line = UiBuild.Rect("Line", panel.Transform, top, new Vector2(760, 110), new Vector2(0, -492));
        line.Pivot = center;
        var lineText = ScreenKit.Label("Text", line, Line, 38, ScreenKit.Navy, ScreenKit.Medium);
        lineText.LineSpacing = 1.1f;

        dialog.btnOk = ScreenKit.PushButton("BtnOk", panel.Transform, "UI/ButtonPrimary", "OK", new Vector2(0.5f, 0f), new Vector2(320, 136), new Vector2(0, 50));

        dialog.btnClose = DialogFrame.Close(panel.Transform);
        return root;
    }
}
