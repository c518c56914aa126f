using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;
using Utilities.Components;

namespace CandyTide.Scenes;

/// <summary>
/// The tutorial dialog: the holed mask under everything, then one group per tutorial (a dim frame that takes the
/// taps, the talking cat with its speech bubble, the tap sign; the rod and its sparkle for the second, the rectangle
/// kept over the ship's anchor with a pointing hand for the fourth), and the skip button on top.
/// </summary>
public static class TutorialLayout
{
    public const string Skip = "Skip";

    /// <summary>The mask's dimming and the lighter frame behind a talking cat.</summary>
    public static readonly Color MaskColor = Color.Hex("#0A1428").WithAlpha(0.65f);
    public static readonly Color FrameColor = Color.Hex("#0A1428").WithAlpha(0.45f);

    /// <summary>Canvas units per skeleton unit: the talking cat stands about 450 units tall.</summary>
    public const float CatScale = 340f;

    /// <summary>The speech bubble, from the cat's feet: its lower-left corner and its size.</summary>
    public static readonly Vector2 BubbleAt = new(110, 300);
    public static readonly Vector2 BubbleSize = new(560, 270);

    /// <summary>Where the tap sign's fingertip rests: the bubble's lower-right corner, the rod, the rod held up.</summary>
    public static readonly Vector2 SignAtBubble = new(DialogTutorials.CatX + BubbleAt.X + BubbleSize.X - 40, DialogTutorials.CatY + BubbleAt.Y - 10);
    public static readonly Vector2 SignAtRod = new(110, -740);
    public static readonly Vector2 SignAtBigRod = new(200, -170);

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("dialogTutorials", rect: true);
        root.RectTransform!.Stretch();
        var dialog = root.AddComponent<DialogTutorials>();

        dialog.mask = Mask(root.Transform);
        (dialog.go_Tut1, dialog.goBorder_Tut1, dialog.btnTap_Tut1) = Group(root.Transform, 1);
        (dialog.go_Tut2, dialog.goBorder_Tut2, dialog.btnTap_Tut2) = Group(root.Transform, 2);
        (dialog.go_Tut3, dialog.goBorder_Tut3, dialog.btnTap_Tut3) = Group(root.Transform, 3);
        (dialog.go_Tut4, dialog.goBorder_Tut4, dialog.btnTap_Tut4) = Group(root.Transform, 4);

        Rod(dialog, dialog.go_Tut2.Transform);
        dialog.rectBorderMask_Tut4 = PartTarget(dialog.go_Tut4.Transform);

        (dialog.rectCat_Tut1, dialog.cat_Tut1, dialog.goBobble_Tut1, dialog.txtBobble_Tut1) = Cat(dialog.go_Tut1.Transform);
        (dialog.rectCat_Tut2, dialog.cat_Tut2, dialog.goBobble_Tut2, dialog.txtBobble_Tut2) = Cat(dialog.go_Tut2.Transform);
        (dialog.rectCat_Tut3, dialog.cat_Tut3, dialog.goBobble_Tut3, dialog.txtBobble_Tut3) = Cat(dialog.go_Tut3.Transform);
        (dialog.rectCat_Tut4, dialog.cat_Tut4, dialog.goBobble_Tut4, dialog.txtBobble_Tut4) = Cat(dialog.go_Tut4.Transform);

        dialog.goTabToContinue_Tut1 = Sign(dialog.go_Tut1.Transform, SignAtBubble);
        dialog.goTabToContinue_Tut2 = Sign(dialog.go_Tut2.Transform, SignAtRod);
        dialog.goTabToContinue_Tut3 = Sign(dialog.go_Tut3.Transform, SignAtBubble);
        dialog.goTabToContinue_Tut4 = Sign(dialog.go_Tut4.Transform, SignAtBubble);
        dialog.signAtRod_Tut2 = SignAtRod;
        dialog.signAtBigRod_Tut2 = SignAtBigRod;
        dialog.signAtBubble_Tut2 = SignAtBubble;

        dialog.btnSkip = ScreenKit.PushButton("BtnSkip", root.Transform, "UI/ButtonSecondary", Skip, new Vector2(1f, 0f), new Vector2(250, 124), new Vector2(-36, 36));
        dialog.btnSkip.RectTransform!.Pivot = new Vector2(1f, 0f);
        return root;
    }

    /// <summary>The holed mask: four dimming borders that take taps and the hole with its soft ring, hidden until used.</summary>
    private static HoledLayerMask Mask(Transform parent)
    {
        var container = UiBuild.Stretch("Mask", parent);
        var mask = container.GameObject.AddComponent<HoledLayerMask>();
        mask.rectContainer = container;
        mask.imgLeft = Border("Left", container, new Vector2(0f, 0.5f));
        mask.imgRight = Border("Right", container, new Vector2(1f, 0.5f));
        mask.imgTop = Border("Top", container, new Vector2(0.5f, 1f));
        mask.imgBot = Border("Bottom", container, new Vector2(0.5f, 0f));

        var hole = UiBuild.Rect("Hole", container, Center, Vector2.Zero).GameObject.AddComponent<Image>();
        hole.Color = new Color(1f, 1f, 1f, 0f);
        hole.RaycastTarget = false;
        mask.imgHole = hole;
        var ring = UiBuild.Image("Ring", hole.Transform, "UI/HoleRing", Center, Vector2.Zero, default, ImageType.Sliced);
        ring.RectTransform.Stretch();
        ring.RectTransform.OffsetMin = new Vector2(-34, -34);
        ring.RectTransform.OffsetMax = new Vector2(34, 34);
        ring.RaycastTarget = false;
        container.GameObject.SetActive(false);
        return mask;
    }

    private static Image Border(string name, RectTransform container, Vector2 edge)
    {
        var rt = UiBuild.Rect(name, container, edge, Vector2.Zero);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = MaskColor;
        return img;
    }

    /// <summary>A tutorial's root, hidden, with its dim frame that takes every tap and calls the tutorial's continue action.</summary>
    private static (GameObject Root, GameObject Frame, Button Tap) Group(Transform parent, int n)
    {
        var root = UiBuild.Stretch("Tut" + n, parent).GameObject;
        var frame = ScreenKit.Blocker("Border", root.Transform, FrameColor);
        var tap = frame.GameObject.AddComponent<Button>();
        tap.TargetGraphic = frame;
        root.SetActive(false);
        return (root, frame.GameObject, tap);
    }

    /// <summary>The talking cat, feet at its rectangle's pivot, and its speech bubble over its shoulder.</summary>
    private static (RectTransform Rect, MixAndMatchSkin Look, GameObject Bubble, Text Line) Cat(Transform parent)
    {
        var rect = UiBuild.Rect("Cat", parent, Center, new Vector2(300, 470), new Vector2(DialogTutorials.CatOffX, DialogTutorials.CatY));
        rect.Pivot = new Vector2(0.5f, 0f);
        var body = UiBuild.Rect("Body", rect, new Vector2(0.5f, 0f), Vector2.Zero).GameObject.AddComponent<SkeletonGraphic>();
        body.SkeletonDataName = "Cat";
        body.CanvasUnitsPerUnit = CatScale;
        var look = ShipBuilder.CatLook(rect.GameObject, body);

        var bubble = UiBuild.Image("Bubble", rect, "UI/SpeechBubble", new Vector2(0.5f, 0f), BubbleSize, BubbleAt, ImageType.Sliced);
        bubble.RectTransform.Pivot = Vector2.Zero;
        bubble.RaycastTarget = false;
        var tail = UiBuild.Image("Tail", bubble.Transform, "UI/SpeechBubbleTail", Vector2.Zero, new Vector2(96, 100), new Vector2(110, 30));
        tail.RectTransform.Pivot = new Vector2(0.5f, 1f);
        tail.RectTransform.LocalScale = new Vector3(-1f, 1f, 1f);
        tail.RaycastTarget = false;
        tail.Transform.SetAsFirstSibling();
        var line = ScreenKit.Label("Line", bubble.RectTransform, "", 40, ScreenKit.Navy, ScreenKit.Medium);
        line.RectTransform.OffsetMin = new Vector2(44, 44);
        line.RectTransform.OffsetMax = new Vector2(-44, -34);
        line.Wrap = true;
        line.RichText = true;
        bubble.GameObject.AddComponent<PopOnShow>();
        bubble.GameObject.SetActive(false);
        return (rect, look, bubble.GameObject, line);
    }

    /// <summary>The pointing hand that says a tap goes on; its fingertip bobs on the place.</summary>
    private static GameObject Sign(Transform parent, Vector2 at)
    {
        var hand = UiBuild.Image("TapToContinue", parent, "UI/TapHand", Center, new Vector2(128, 128), at);
        hand.RectTransform.Pivot = new Vector2(0.38f, 0.85f);
        hand.RaycastTarget = false;
        var bob = hand.GameObject.AddComponent<UiBob>();
        bob.offset = new Vector2(-10, -16);
        bob.scale = 0.92f;
        bob.seconds = 0.45f;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>The rod that slides in for the cat, and the sparkle it is held up in.</summary>
    private static void Rod(DialogTutorials dialog, Transform parent)
    {
        var sparkle = UiBuild.Rect("Sparkle", parent, Center, new Vector2(760, 760), new Vector2(0, 2));
        var rays = UiBuild.Image("Rays", sparkle, "UI/GlowRays", Center, new Vector2(760, 760));
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<RaysSpin>().secondsPerTurn = 10f;
        var twinkles = new[] { new Vector2(-250, 190), new Vector2(270, 120), new Vector2(-200, -230), new Vector2(230, -250), new Vector2(20, 300) };
        for (int i = 0; i < twinkles.Length; i++)
        {
            var star = UiBuild.Image("Twinkle" + i, sparkle, "UI/IconSparkle", Center, new Vector2(96, 96), twinkles[i]);
            star.RaycastTarget = false;
            var bob = star.GameObject.AddComponent<UiBob>();
            bob.scale = 0.45f;
            bob.seconds = 0.5f + (0.08f * i);
            bob.delay = 0.11f * i;
        }

        sparkle.GameObject.SetActive(false);
        dialog.ptc_Tut2 = sparkle.GameObject;

        var rod = UiBuild.Image("Rod", parent, "UI/TutorialRod", Center, new Vector2(260, 260), DialogTutorials.RodStart);
        rod.RaycastTarget = false;
        dialog.rectHook_Tut2 = rod.RectTransform;
    }

    /// <summary>The rectangle kept over the ship's anchor, pulsing gently, with a hand pointing at it from below.</summary>
    private static RectTransform PartTarget(Transform parent)
    {
        var target = UiBuild.Rect("PartTarget", parent, Center, new Vector2(180, 240), new Vector2(340, 260));
        target.GameObject.AddComponent<ShipPartFocus>();
        var pulse = target.GameObject.AddComponent<UiBob>();
        pulse.scale = 1.07f;
        pulse.seconds = 0.6f;
        var hand = UiBuild.Image("Pointer", target, "UI/TapHand", new Vector2(0.5f, 0f), new Vector2(150, 150), new Vector2(10, -8));
        hand.RectTransform.Pivot = new Vector2(0.38f, 0.85f);
        hand.RaycastTarget = false;
        var bob = hand.GameObject.AddComponent<UiBob>();
        bob.offset = new Vector2(-8, -22);
        bob.seconds = 0.45f;
        return target;
    }
}
