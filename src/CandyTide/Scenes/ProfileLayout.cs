/*
 * Builds the profile popup's object tree in code and hands the parts that change or take presses
 * to its Popup_Profile component. Build makes the root and the dialog first, then the panel, and
 * hangs the rest from the panel. NameField and SignIn return finished controls, which Build stores
 * in the dialog's fields, and IconOnButton adds the picture to a button made before it. No press
 * is handled here; the popup works through the fields filled in.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The profile's template: the crew's cat as the avatar in a gold ring, the name in an input field with a pencil,
/// three blue sign-in buttons and the green way to the settings.
/// </summary>
public static class ProfileLayout
{
    public const string Title = "Profile";
    public const string NameLabel = "Your name";
    public const string LinkLine = "Link your game";
    public const string Friends = "Connect Friends";
    public const string Account = "Connect Account";
    public const string Mobile = "Connect Mobile";
    public const string Settings = "Settings";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Returns the root object; the dialog component sits on the same popup and is reached through
    /// the out value, so each field it needs has to be set before this returns.
    /// </summary>
    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_Profile>("popup_Profile", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(900, 1240), new Vector2(0, 10));
        var p = panel.Transform;
        DialogFrame.Title(p, Title, 640, 560);

        // With the anchor on the panel's top edge and the pivot in the middle, -210 puts the
        // picture's centre 210 below that edge, so it covers 100 to 320. The heights below are
        // counted the same way.
        var back = UiBuild.Image("Avatar", p, "UI/AvatarBack", Top, new Vector2(220, 220), new Vector2(0, -210));
        back.RectTransform.Pivot = Center;
        back.RaycastTarget = false;
        var face = UiBuild.Image("Face", back.Transform, "UI/IconProfile", Center, new Vector2(168, 168), new Vector2(0, -4));
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        // Just the face goes to the dialog; the back and the ring around it are fixed decoration.
        dialog.imAvatar = face;
        var ring = UiBuild.Image("Ring", back.Transform, "UI/AvatarFrame", Center, new Vector2(242, 242));
        ring.RaycastTarget = false;

        // The caption covers 333 to 383 below the panel's top and the input box, centred at 450
        // and 120 tall, starts at 390, so 7 units part them.
        var label = UiBuild.Rect("NameLabel", p, Top, new Vector2(640, 50), new Vector2(0, -358));
        label.Pivot = Center;
        ScreenKit.Label("Text", label, NameLabel, 36, ScreenKit.Navy, ScreenKit.Medium);
        dialog.inpName = NameField(p);

        var link = UiBuild.Rect("LinkLine", p, Top, new Vector2(700, 50), new Vector2(0, -562));
        link.Pivot = Center;
        ScreenKit.Label("Text", link, LinkLine, 36, ScreenKit.Navy, ScreenKit.Medium);
        // The steps of 140 against a button height of 124 leave 16 between buttons. The last one,
        // centred at 940, ends 1002 below the panel's top.
        dialog.btnConnectToFacebook = SignIn(p, "BtnFriends", "UI/IconHeart", Friends, -660);
        dialog.btnConnectToGoogle = SignIn(p, "BtnAccount", "UI/IconStar", Account, -800);
        dialog.btnConnectToIcloud = SignIn(p, "BtnMobile", "UI/IconSparkle", Mobile, -940);

        // Anchored and pivoted at the bottom, so 48 is the gap under the button. Its top is 188
        // above the panel's lower edge, or 1052 below the top of the 1240 panel, which leaves 50
        // under the last sign-in button.
        var settings = ScreenKit.PushButton("BtnSetting", p, "UI/ButtonPrimary", Settings, new Vector2(0.5f, 0f), new Vector2(460, 140), new Vector2(0, 48));
        settings.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        IconOnButton(settings, "UI/IconSettings", 92, 40);
        dialog.btnSetting = settings;

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// The box picture carries the InputField and is also its target graphic. The hint and the
    /// typed text share one inset area inside it.
    /// </summary>
    private static InputField NameField(Transform parent)
    {
        var box = UiBuild.Image("InpName", parent, "UI/InputField", Top, new Vector2(640, 120), new Vector2(0, -450), ImageType.Sliced);
        box.RectTransform.Pivot = Center;
        var field = box.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        // The limit is read from the popup, so the field and the popup's own code cannot drift
        // apart on the length of a name.
        field.CharacterLimit = Popup_Profile.NameLimit;

        var area = UiBuild.Stretch("Text Area", box.Transform);
        // Insets from the box's edges: 40 on the left, 110 on the right and 8 above and below,
        // which leaves 490 by 104 for text. The pencil covers 16 to 100 from the right edge, so
        // the text stops 10 short of it.
        area.OffsetMin = new Vector2(40, 8);
        area.OffsetMax = new Vector2(-110, -8);
        var hint = ScreenKit.Label("Placeholder", area, NameLabel, 48, ScreenKit.Navy.WithAlpha(0.35f), ScreenKit.Medium, TextAnchor.MiddleLeft);
        field.Placeholder = hint;
        var text = ScreenKit.Label("Text", area, "", 52, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
        field.TextComponent = text;

        var pencil = UiBuild.Image("Pencil", box.Transform, "UI/IconPencil", new Vector2(1f, 0.5f), new Vector2(84, 84), new Vector2(-58, 0));
        pencil.RectTransform.Pivot = Center;
        // The pencil takes no raycasts, so a press on it reaches the input box below.
        pencil.RaycastTarget = false;
        return field;
    }

    /// <summary>
    /// y is the button's centre measured from the panel's top edge, so it is negative. PushButton
    /// makes the button and its label, and this method then adapts the label and adds the icon.
    /// </summary>
    private static UIButton SignIn(Transform parent, string name, string icon, string label, float y)
    {
        var button = ScreenKit.PushButton(name, parent, "UI/ButtonSecondary", label, Top, new Vector2(640, 124), new Vector2(0, y));
        button.RectTransform!.Pivot = Center;
        // The label is found by type among the children. Without one the button keeps its default
        // look and no error is raised.
        if (button.GameObject.GetComponentInChildren<Text>() is { } text)
        {
            text.FontSize = 44;
            // Moves only the label's lower left corner: 90 in from the left to make way for the
            // icon, and 22 up.
            text.RectTransform.OffsetMin = new Vector2(90, 22);
        }

        IconOnButton(button, icon, 80, 30);
        return button;
    }

    /// <summary>A picture at the left end of a push button's face.</summary>
    private static void IconOnButton(UIButton button, string icon, float size, float left)
    {
        // Half the size turns the left margin into the picture's middle: 30 + 80 / 2 = 70 for a
        // sign-in button, 40 + 92 / 2 = 86 for the settings button. The 11 lifts it above the
        // button's middle.
        ShopKit.Picture(button.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(left + size / 2, 11));
    }
}
