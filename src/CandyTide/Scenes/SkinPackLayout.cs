/*
 * Builds the template of the popup that details one skin pack. The upper half shows the skin and
 * its name, an inset box lists what comes with it, and ShopKit.BuyOrConfirm supplies the two
 * buttons. The texts and pictures that depend on the pack start blank or with a general icon and
 * are reached through Popup_MnSkinPack's fields.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>A skin pack's details over the shop: the skin large in its light, the gems and coins with it, its price.</summary>
public static class SkinPackLayout
{
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("popup_MnSkinPack", rect: true);
        var dialog = root.AddComponent<Popup_MnSkinPack>();
        // Keeps the shop open underneath.
        dialog.isShowAlone = false;
        var panel = ShopKit.Panel(root, dialog, new Vector2(860, 1080), new Vector2(0, 10), "Skin Pack", "UI/TitleBannerBlue", out var title, out var close);
        dialog.txtTitle = title;
        dialog.btnClose = close;
        // Centred on the same point as the skin picture, 310 below the top; move one and the light
        // no longer sits behind the skin.
        ShopKit.Rays(panel, ShopKit.Top, 480, new Vector2(0, -310), 0.75f);
        dialog.imgSkin = ShopKit.Picture(panel, "Skin", "UI/IconClothes", ShopKit.Top, new Vector2(320, 320), new Vector2(0, -310));
        dialog.txtSkinName = ShopKit.Line(panel, "Name", "", ShopKit.Top, new Vector2(700, 70), new Vector2(0, -510), 50, ScreenKit.Bold);

        var well = UiBuild.Image("Contents", panel, "UI/CardInset", ShopKit.Top, new Vector2(700, 200), new Vector2(0, -570), ImageType.Sliced);
        // Hanging from its top edge, the box covers 570 to 770 below the panel's top.
        well.RectTransform.Pivot = ShopKit.Top;
        well.RaycastTarget = false;
        var tile = UiBuild.Image("Tile", well.Transform, "UI/TileFrame", new Vector2(0f, 0.5f), new Vector2(150, 154), new Vector2(24, 0), ImageType.Sliced);
        tile.RaycastTarget = false;
        dialog.imgIconSkin = ShopKit.Picture(tile.Transform, "Icon", "UI/IconClothes", ShopKit.Center, new Vector2(118, 118), new Vector2(0, 4));
        var plus = ShopKit.Line(well.Transform, "Plus", "+", new Vector2(0f, 0.5f), new Vector2(60, 80), new Vector2(214, 0), 70, ScreenKit.Bold);
        plus.Color = Color.Hex("#5CC96B");
        // Gems and coins sit 44 above and 44 below the box's middle line, so the pair stays
        // centred.
        dialog.txtGem = ShopKit.IconLine(well.Transform, "Gems", "UI/IconGem", new Vector2(0f, 0.5f), new Vector2(420, 44), 300);
        dialog.txtCoin = ShopKit.IconLine(well.Transform, "Coins", "UI/IconCoin", new Vector2(0f, 0.5f), new Vector2(420, -44), 300);

        (dialog.btnBuy, dialog.btnConfirm) = ShopKit.BuyOrConfirm(panel);
        return root;
    }
}
