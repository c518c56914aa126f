using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The gem exchange's template: a blue ribbon, one line of help, the coins on offer on a card, and the orange button
/// that pays the gems (grey while the gems held do not cover it, when a press on it says "not enough" with a sound
/// and a shake). It opens over the screen that ran short.
/// </summary>
public static class RqmGemLayout
{
    public const string ShopLabel = "Shop";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_RqmGem>("popup_RqmGem", out var dialog);

        // The exchange opens over the screen that ran short, which stays open below it.
        dialog.isShowAlone = false;

        var panel = DialogFrame.Panel(root.Transform, dialog, new Vector2(860, 720), new Vector2(0, 10));
        var p = panel.Transform;

        dialog.txtTitle = DialogFrame.Title(p, Popup_RqmGem.CoinsTitle, 600, 500, 60, sprite: "UI/TitleBannerBlue");

        var line = UiBuild.Rect("Line", p, Top, new Vector2(760, 110), new Vector2(0, -170));
        line.Pivot = Center;
        var lineText = ScreenKit.Label("Text", line, Popup_RqmGem.CoinsLine, 40, ScreenKit.Navy, ScreenKit.Medium);
        lineText.LineSpacing = 1.1f;
        dialog.txtLine = lineText;

        var card = UiBuild.Image("Coins", p, "UI/Card", Top, new Vector2(520, 176), new Vector2(0, -250), ImageType.Sliced);
        card.RaycastTarget = false;
        var pile = UiBuild.Image("Icon", card.Transform, "UI/IconCoinPile", new Vector2(0f, 0.5f), new Vector2(132, 132), new Vector2(36, 6));
        pile.RaycastTarget = false;
        pile.PreserveAspect = true;
        dialog.imgCard = pile;
        dialog.sprCoins = Sprites.Get("UI/IconCoinPile");
        dialog.sprGems = Sprites.Get("UI/IconGemPile");
        dialog.sprShop = Sprites.Get("UI/ButtonPrimary");
        var amount = UiBuild.Rect("Amount", card.Transform, new Vector2(0f, 0.5f), new Vector2(320, 110), new Vector2(180, 6));
        dialog.txtCoin = ScreenKit.Label("Text", amount, "", 76, ScreenKit.Navy, ScreenKit.Bold, Engine.Rendering.Text.TextAnchor.MiddleLeft);

        var confirm = UiBuild.Image("BtnConfirm", p, "UI/ButtonWarning", new Vector2(0.5f, 0f), new Vector2(440, 150), new Vector2(0, 52), ImageType.Sliced);
        var button = confirm.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = confirm;
        dialog.btnConfirm = button;
        dialog.imgConfirm = confirm;
        dialog.sprConfirm = new Sprite?[] { Sprites.Get("UI/ButtonWarning"), Sprites.Get("UI/ButtonDisabled") };

        // "Pay", the gem and the count, centred above the button's lip.
        var face = UiBuild.Rect("Face", confirm.Transform, new Vector2(0.5f, 0.5f), new Vector2(360, 100), new Vector2(0, 13));
        dialog.goPay = face.GameObject;
        var shop = UiBuild.Rect("Shop", confirm.Transform, new Vector2(0.5f, 0.5f), new Vector2(360, 100), new Vector2(0, 13));
        ScreenKit.Label("Label", shop, ShopLabel, 50, Color.White, ScreenKit.SemiBold);
        shop.GameObject.SetActive(false);
        dialog.goShop = shop.GameObject;
        var pay = UiBuild.Rect("Pay", face, new Vector2(0f, 0.5f), new Vector2(150, 100), new Vector2(10, 0));
        var payText = ScreenKit.Label("Text", pay, "Pay", 50, Color.White, ScreenKit.SemiBold, Engine.Rendering.Text.TextAnchor.MiddleRight);
        var refused = confirm.GameObject.AddComponent<RefusedPress>();
        refused.button = button;
        refused.label = payText;
        var gem = UiBuild.Image("Gem", face, "UI/IconGem", new Vector2(0f, 0.5f), new Vector2(76, 76), new Vector2(172, 0));
        gem.RaycastTarget = false;
        var count = UiBuild.Rect("Count", face, new Vector2(0f, 0.5f), new Vector2(120, 100), new Vector2(254, 0));
        dialog.txtGem = ScreenKit.Label("Text", count, "", 56, Color.White, ScreenKit.Bold, Engine.Rendering.Text.TextAnchor.MiddleLeft);

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }
}
