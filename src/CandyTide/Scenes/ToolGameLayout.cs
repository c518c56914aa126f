/*
 * Builds the template of the developer tools dialog. DialogFrame supplies the root, panel, title
 * and close button; Tool then stacks the five command buttons by index, and a switch row and a
 * status line follow below. Controls are stored on Popup_ToolGame, which is where their actions
 * belong, as no handler is attached here.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The developer tools' template: five orange buttons, the house-ad failure switch, and a line saying what the
/// last button did. It opens over the profile.
/// </summary>
public static class ToolGameLayout
{
    public const string Title = "Developer Tools";
    public const string AddCoinGem = "+10,000 Coins & Gems";
    public const string AddFlower = "+10 Every Flower";
    public const string AddSeed = "+10 Every Seed";
    public const string UnlockSkins = "Unlock Every Skin";
    public const string LockTutorial = "Replay the Tutorials";
    public const string AdsFail = "House ads fail";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_ToolGame>("popup_ToolGame", out var dialog);

        // Over the profile, which stays open below.
        dialog.isShowAlone = false;
        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(860, 1110), new Vector2(0, 0));
        var p = panel.Transform;
        DialogFrame.Title(p, Title, 700, 620, sprite: "UI/TitleBannerBlue");

        // The last argument is the row, counted from 0 at the top, so reordering buttons means
        // changing these numbers.
        dialog.btnAddCoinGem = Tool(p, "BtnAddCoinGem", AddCoinGem, 0);
        dialog.btnAddFlower = Tool(p, "BtnAddFlower", AddFlower, 1);
        dialog.btnAddSeed = Tool(p, "BtnAddSeed", AddSeed, 2);
        dialog.btnUnlockFullSkin = Tool(p, "BtnUnlockFullSkin", UnlockSkins, 3);
        dialog.btnLockTutorial = Tool(p, "BtnLockTutorial", LockTutorial, 4);

        // This row has a fixed place and does not follow the buttons: a sixth one with index 5
        // would be centred at -880, on top of this row at -860.
        var row = UiBuild.Image("AdsFail", p, "UI/CardInset", Top, new Vector2(680, 124), new Vector2(0, -860), ImageType.Sliced);
        row.RectTransform.Pivot = Center;
        row.RaycastTarget = false;
        var label = UiBuild.Rect("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(420, 80), new Vector2(36, 0));
        label.Pivot = new Vector2(0f, 0.5f);
        ScreenKit.Label("Text", label, AdsFail, 42, ScreenKit.Navy, ScreenKit.SemiBold, TextAnchor.MiddleLeft);
        // One image serves as both the picture of the state and the tap area, hence it is stored
        // twice, as btnAdsFail's target and as imAdsFail.
        var toggle = UiBuild.Image("Switch", row.Transform, "UI/ToggleOff", new Vector2(1f, 0.5f), new Vector2(152, 90), new Vector2(-100, 0));
        toggle.RectTransform.Pivot = Center;
        var toggleButton = toggle.GameObject.AddComponent<UIButton>();
        toggleButton.TargetGraphic = toggle;
        dialog.btnAdsFail = toggleButton;
        dialog.imAdsFail = toggle;
        // Off is at 0 and on at 1. The switch is built with the off sprite, so it matches index 0
        // until the dialog sets it.
        dialog.sprSwitch = new Sprite?[] { Sprites.Get("UI/ToggleOff"), Sprites.Get("UI/ToggleOn") };

        var done = UiBuild.Rect("Done", p, new Vector2(0.5f, 0f), new Vector2(740, 80), new Vector2(0, 96));
        done.Pivot = Center;
        // Empty until a tool has something to report.
        dialog.txtDone = ScreenKit.Label("Text", done, "", 40, Color.Hex("#41ad32"), ScreenKit.Bold);

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// Places a button by its centre, 200 below the panel's top for index 0 and 136 lower for each
    /// step: index 3 gives -200 - 408 = -608. At a height of 124 this leaves 12 between neighbours.
    /// </summary>
    private static UIButton Tool(Transform parent, string name, string label, int index)
    {
        var button = ScreenKit.PushButton(name, parent, "UI/ButtonWarning", label, Top, new Vector2(680, 124), new Vector2(0, -200 - index * 136));
        button.RectTransform!.Pivot = Center;
        // Adjusts the label only if the button has a Text below it. The side inset goes to 0 so
        // that long captions fit, and the bottom is lifted by 22.
        if (button.GameObject.GetComponentInChildren<Text>() is { } text)
        {
            text.FontSize = 44;
            text.RectTransform.OffsetMin = new Vector2(0, 22);
        }

        return button;
    }
}
