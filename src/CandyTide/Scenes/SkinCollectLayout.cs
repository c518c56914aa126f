/*
 * Builds the template of the popup that presents a newly gained skin. Build makes the root and its
 * Popup_MnSkinCollect, lets ShopKit lay out the panel, then adds the picture, texts and confirm
 * button and stores the changing ones on the dialog.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>The skin a pack brought: a ribbon, the skin turning in its light, its name, and a button to wear on.</summary>
public static class SkinCollectLayout
{
    public const string Title = "New Skin!";
    public const string Line = "Dress a cat in it from the backpack";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("popup_MnSkinCollect", rect: true);
        var dialog = root.AddComponent<Popup_MnSkinCollect>();
        // Lets this popup open while another dialog stays up beneath it.
        dialog.isShowAlone = false;
        var panel = ShopKit.Panel(root, dialog, new Vector2(820, 860), new Vector2(0, 20), Title, "UI/TitleBanner", out _, out var close);
        dialog.btnClose = close;
        // The rays share their centre, 320 below the panel's top, with the skin picture, so both
        // must move together.
        ShopKit.Rays(panel, ShopKit.Top, 560, new Vector2(0, -320), 0.9f);
        ShopKit.Picture(panel, "Sparkle", "UI/IconSparkle", ShopKit.Top, new Vector2(90, 90), new Vector2(190, -170));
        ShopKit.Picture(panel, "Sparkle2", "UI/IconSparkle", ShopKit.Top, new Vector2(64, 64), new Vector2(-200, -440));
        // The clothes icon and the empty name below are starting values, replaced through imgIcon
        // and txtName.
        dialog.imgIcon = ShopKit.Picture(panel, "Skin", "UI/IconClothes", ShopKit.Top, new Vector2(340, 340), new Vector2(0, -320));
        dialog.txtName = ShopKit.Line(panel, "Name", "", ShopKit.Top, new Vector2(700, 80), new Vector2(0, -540), 58, ScreenKit.Bold);
        ShopKit.Line(panel, "Line", Line, ShopKit.Top, new Vector2(700, 60), new Vector2(0, -610), 36, ScreenKit.Medium);
        dialog.btnConfirm = ScreenKit.PushButton("BtnConfirm", panel, "UI/ButtonPrimary", "Great!", ShopKit.Bottom, new Vector2(340, 136), new Vector2(0, 50));
        dialog.btnConfirm.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        return root;
    }
}
