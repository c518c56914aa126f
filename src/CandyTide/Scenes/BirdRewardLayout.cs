/*
 * Builds the gift dialog's object tree from the frame down and fills the fields of its
 * Popup_MnBirdReward component on the way. DialogFrame.Root supplies both the root and that
 * component, and the panel carries the content. Group makes each reward card and hands back the
 * parts the dialog needs to keep. Build sets the layout and starting texts, then returns the root.
 */
using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The bird's gift: the bird flapping in a light burst over a panel with a pink ribbon, a row of cards for the coins,
/// gems, flowers and seeds it brings, and the watch button.
/// </summary>
public static class BirdRewardLayout
{
    public const string Title = "Bird's Gift";
    public const string Line = "The bird dropped a gift! Watch a video to collect it.";
    public const string Watch = "Watch";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Anchors are fractions of the parent with y growing upward, so positions measured from Top
    /// are negative to go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_MnBirdReward>("popup_MnBirdReward", out var dialog);

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(940, 1000), new Vector2(0, -20));

        ShopKit.Rays(panel.Transform, Top, 560, new Vector2(0, -250), 0.6f, 16f);

        // The bird itself, flapping, facing the player's right.
        var birdAt = UiBuild.Rect("Bird", panel.Transform, Top, new Vector2(10, 10), new Vector2(0, -250));
        birdAt.Pivot = Center;
        // The negative x mirrors the skeleton; keep both factors the same size or the bird is
        // stretched.
        birdAt.LocalScale = new Vector3(-1.7f, 1.7f, 1f);
        var bird = birdAt.GameObject.AddComponent<SkeletonGraphic>();
        bird.SkeletonDataName = "Bird";
        dialog.skeletonBird = bird;

        DialogFrame.Title(panel.Transform, Title, 640, 560, 66, y: 30);

        var line = UiBuild.Rect("Line", panel.Transform, Top, new Vector2(820, 110), new Vector2(0, -405));
        line.Pivot = Top;
        var text = ScreenKit.Label("Text", line, Line, 40, ScreenKit.Navy, ScreenKit.Medium);
        text.Wrap = true;

        // On the 1000-high panel the row spans 235 to 445 from the bottom. That clears the watch
        // button, whose top is at 210, and the text box, which ends at 485.
        var row = UiBuild.Rect("Row", panel.Transform, Center, new Vector2(820, 210), new Vector2(0, -160));
        row.Pivot = Center;
        // Coin and gem keep their fixed icons, so their pictures are discarded; the flower and
        // seed pictures go to the dialog, which can then change them.
        dialog.gCoin = Group("Coin", row, "UI/IconCoin", out _, out dialog.txtCoin);
        dialog.gGem = Group("Gem", row, "UI/IconGem", out _, out dialog.txtGem);
        dialog.gFlower = Group("Flower", row, "IconFlowers/KDM001Fl0001", out dialog.imgFlower, out dialog.txtFlower);
        dialog.gSeed = Group("Seed", row, "IconSeeds/KDM001Se0001", out dialog.imgSeed, out dialog.txtSeed);

        var watch = ScreenKit.PushButton("BtnWatch", panel.Transform, "UI/ButtonSecondary", Watch, new Vector2(0.5f, 0f), new Vector2(420, 150), new Vector2(0, 60));
        watch.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // Relies on PushButton naming its text child "Label"; a rename there would fail here on
        // null. The left inset shifts the text to make room for the video icon.
        var label = watch.Transform.Find("Label")!.RectTransform!;
        label.OffsetMin = new Vector2(80, 26);
        var sign = UiBuild.Image("Icon", watch.Transform, "UI/IconVideo", new Vector2(0f, 0.5f), new Vector2(88, 88), new Vector2(78, 13));
        sign.RectTransform.Pivot = Center;
        sign.RaycastTarget = false;
        dialog.btnWatchAds = watch;

        dialog.btnClose = DialogFrame.Close(panel.Transform);
        return root;
    }

    /// <summary>One reward: a raised card with its picture and the amount on a dark tag.</summary>
    private static GameObject Group(string name, Transform row, string icon, out Image picture, out Text amount)
    {
        // The default position puts each card at the row's centre, so the cards are not spread out
        // here; the returned object is what the dialog can move or hide.
        var card = UiBuild.Image(name, row, "UI/Card", Center, new Vector2(180, 200), default, ImageType.Sliced);
        card.RectTransform.Pivot = Center;
        card.RaycastTarget = false;

        // Flower and seed pictures take their native size; the holder brings them to the card's size.
        var holder = UiBuild.Rect("Holder", card.Transform, Center, new Vector2(10, 10), new Vector2(0, 26));
        holder.Pivot = Center;
        // A 256 picture comes out at 128, inside the 180 x 200 card. Scaling the holder instead of
        // the picture keeps the factor when the picture's own size is reset.
        holder.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        picture = UiBuild.Image("Icon", holder, icon, Center, new Vector2(256, 256));
        picture.RectTransform.Pivot = Center;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var tag = UiBuild.Image("Amount", card.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(160, 64), new Vector2(0, 14), ImageType.Sliced);
        tag.RectTransform.Pivot = new Vector2(0.5f, 0f);
        tag.RaycastTarget = false;
        amount = ScreenKit.Label("Text", tag.RectTransform, "x0", 38, Color.White, ScreenKit.Bold);
        // Long amounts shrink from 38 down to 24 to stay inside the 160-wide tag.
        amount.BestFit = true;
        amount.MinSize = 24;
        amount.MaxSize = 38;
        return card.GameObject;
    }
}
