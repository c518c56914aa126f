/*
 * Builds the template of the seed pack dialog, with ShopKit supplying the frame, pictures and
 * buttons, and hands the dialog component the texts and buttons it works with. The texts get their
 * amounts elsewhere; only the layout is decided here.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>A seed box's details over the shop: the crate in its light, what it may give, and its price button.</summary>
public static class SeedPackLayout
{
    public const string Line = "One kind of seed, chosen when you open it";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("popup_MnSeedPack", rect: true);
        var dialog = root.AddComponent<Popup_MnSeedPack>();
        dialog.isShowAlone = false;
        var panel = ShopKit.Panel(root, dialog, new Vector2(860, 1040), new Vector2(0, 10), "Seed Pack", "UI/TitleBannerBlue", out var title, out var close);
        dialog.txtTitle = title;
        dialog.btnClose = close;
        // The rays share the crate's position and are made first, so the crate is drawn over them.
        ShopKit.Rays(panel, ShopKit.Top, 440, new Vector2(0, -290), 0.7f);
        ShopKit.Picture(panel, "Crate", "UI/SeedCrate", ShopKit.Top, new Vector2(340, 300), new Vector2(0, -290));

        var well = UiBuild.Image("Contents", panel, "UI/CardInset", ShopKit.Top, new Vector2(620, 300), new Vector2(0, -490), ImageType.Sliced);
        // Hanging from its top edge, the well runs from 490 to 790 below the panel's top, which
        // leaves the line at 830 clear of it. Its three rows are 94 apart.
        well.RectTransform.Pivot = ShopKit.Top;
        well.RaycastTarget = false;
        dialog.txtSeed = ShopKit.IconLine(well.Transform, "Seeds", "UI/IconSeedBag", ShopKit.Top, new Vector2(0, -54), 380);
        dialog.txtGem = ShopKit.IconLine(well.Transform, "Gems", "UI/IconGem", ShopKit.Top, new Vector2(0, -148), 380);
        dialog.txtCoin = ShopKit.IconLine(well.Transform, "Coins", "UI/IconCoin", ShopKit.Top, new Vector2(0, -242), 380);
        ShopKit.Line(panel, "Line", Line, ShopKit.Top, new Vector2(760, 60), new Vector2(0, -830), 34, ScreenKit.Medium);

        (dialog.btnBuy, dialog.btnConfirm) = ShopKit.BuyOrConfirm(panel);
        return root;
    }
}
