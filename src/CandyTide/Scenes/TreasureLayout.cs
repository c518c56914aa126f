/*
 * Builds the treasure popup's template with two scenes in one panel: Main, with the closed chest,
 * its time and the two ways to open it, and AnimCollect, with the larger chest of the opening.
 * Main starts visible and AnimCollect hidden, and Popup_Treasure gets both objects to change over
 * between them. Everything that changes with the chest's state is likewise stored on the dialog,
 * including the two sprites of the video button.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The treasure popup: the chest on slow light rays, its countdown on a dark pill, the video button and the gem
/// button; and, hidden until the chest opens, the opening scene (bigger rays and the chest that shakes open).
/// </summary>
public static class TreasureLayout
{
    public const string Title = "Treasure";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var (root, panel) = GardenPopupsLayout.Frame<Popup_Treasure>("popup_Treasure", Title, new Vector2(900, 1060), "UI/TitleBanner", out var dialog);
        var p = panel.Transform;

        var main = UiBuild.Stretch("Main", p);
        dialog.mainPopup = main.GameObject;
        // The opening scene is a child of this panel too. Deactivating mainPopup leaves that scene
        // usable, while deactivating the whole mainBorder object would hide it as well.
        dialog.mainBorder = panel.GameObject;
        ShopKit.Rays(main, Top, 520, new Vector2(0, -360), 0.7f, 24f);
        // Same centre as the rays above, so the chest stays in the middle of its light.
        var chest = ShopKit.Picture(main, "Chest", "UI/IconTreasure", Top, new Vector2(360, 340), new Vector2(0, -360));
        dialog.imgChest = chest;

        var pill = UiBuild.Image("TimePill", main, "UI/CounterPill", Top, new Vector2(470, 84), new Vector2(0, -600), ImageType.Sliced);
        pill.RaycastTarget = false;
        dialog.goTime = pill.GameObject;
        var clock = UiBuild.Image("Clock", pill.Transform, "UI/IconClock", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(44, 2));
        clock.RaycastTarget = false;
        var time = UiBuild.Rect("Time", pill.Transform, Center, new Vector2(360, 80), new Vector2(30, 2));
        dialog.txtTime = ScreenKit.Label("Text", time, "", 42, Color.White, ScreenKit.Bold);

        var ads = ScreenKit.PushButton("BtnWatchAds", main, "UI/ButtonSecondary", "", Bottom, new Vector2(400, 150), new Vector2(-210, 60));
        dialog.btnWatchAds = ads;
        // The cast expects PushButton to use an Image as its target graphic; another graphic type
        // would throw here. The dialog needs the Image to change its sprite.
        dialog.imgBtnOpen = (Image)ads.TargetGraphic!;
        // Enabled look at 0, disabled look at 1; the order must hold for whoever indexes the list.
        dialog.sprBtnOnOff.Add(Sprites.Get("UI/ButtonSecondary"));
        dialog.sprBtnOnOff.Add(Sprites.Get("UI/ButtonDisabled"));
        dialog.rectWatchAds = ads.RectTransform;
        var face = UiBuild.Rect("Face", ads.Transform, Center, new Vector2(360, 100), new Vector2(0, 13));
        var video = UiBuild.Image("Video", face, "UI/IconVideo", new Vector2(0f, 0.5f), new Vector2(72, 72), new Vector2(44, 0));
        // Placed by its middle: 72 wide at x = 44, the icon covers 8 to 80 from the face's left
        // edge.
        video.RectTransform.Pivot = Center;
        video.RaycastTarget = false;
        dialog.imgAds = video;
        var label = UiBuild.Rect("Label", face, Center, new Vector2(260, 100), new Vector2(40, 0));
        dialog.txtAds = ScreenKit.Label("Text", label, Popup_Treasure.WatchingAds, 40, Color.White, ScreenKit.SemiBold);
        // The caption can change, so it may shrink from 40 to 28 to stay beside the icon.
        dialog.txtAds.BestFit = true;
        dialog.txtAds.MinSize = 28;
        dialog.txtAds.MaxSize = 40;

        // Wraps the gem button so that goGemRqm shows or hides button and price as one. Pivoted at
        // its bottom middle with x = 210, the group covers 10 to 410 right of the panel's centre
        // line.
        var gemGroup = UiBuild.Rect("GemRqm", main, Bottom, new Vector2(400, 150), new Vector2(210, 60));
        gemGroup.Pivot = Bottom;
        dialog.goGemRqm = gemGroup.GameObject;
        var gems = ScreenKit.PushButton("BtnOpenNow", gemGroup, "UI/ButtonWarning", "", Center, new Vector2(400, 150), default);
        dialog.btnOpenNow = gems;
        dialog.txtGemRqm = GardenPopupsLayout.IconAndLabel(gems.Transform, "UI/IconGem", "");

        // Added after Main, so the opening plays in front of it.
        var anim = UiBuild.Stretch("AnimCollect", p);
        var rays = UiBuild.Image("Rays", anim, "UI/GlowRays", Center, new Vector2(900, 900), new Vector2(0, 40));
        rays.RaycastTarget = false;
        // One full turn takes 8 seconds.
        rays.GameObject.AddComponent<RaysSpin>().secondsPerTurn = 8f;
        var big = ShopKit.Picture(anim, "Treasure", "UI/IconTreasure", Center, new Vector2(380, 360), new Vector2(0, 40));
        dialog.imgTreasure = big;
        // Stays off until the chest opens, so the big chest does not cover the normal view.
        anim.GameObject.SetActive(false);
        dialog.animCollect = anim.GameObject;

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }
}
