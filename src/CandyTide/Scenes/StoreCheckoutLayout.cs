/*
 * Builds the purchase sheet and returns its StoreCheckout with the fields already filled. The
 * canvas object is switched off first, the component is added, the tree is built and wired, and
 * the object is switched on at the end. In the sheet's lower part, the choice, processing and
 * result groups share one area, and the component shows them by switching goChoice, goProcessing
 * and goResult. Nothing here starts a purchase.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The local store's checkout sheet, on a canvas of its own above every dialog: a veil over the game and a white
/// sheet at the bottom in the store's own plain look (white, cool greys, one blue), not the game's.
/// </summary>
public static class StoreCheckoutLayout
{
    public const string StoreName = "Local Store";
    public const string Note = "Purchases are kept on this computer";
    public const string Buy = "Buy";
    public const string Cancel = "Cancel";

    /// <summary>Above the dialogs, under the progress notice.</summary>
    public const int CanvasOrder = 40;

    /// <summary>
    /// The sheet's own palette, kept apart from the ScreenKit colours the game's dialogs use.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#1F2633");
    private static readonly Color Grey = Color.Hex("#6B7385");
    private static readonly Color Blue = Color.Hex("#2F80ED");

    public static StoreCheckout Build()
    {
        var canvas = UiBuild.Canvas("StoreCheckout", DialogLayouts.PopupLayer, CanvasOrder);
        var go = canvas.GameObject;
        // Inactive while it is being built, so the component joins a sleeping object and becomes
        // active only after its fields are set. Moving the matching SetActive(true) up would wake
        // it half wired.
        go.SetActive(false);
        // Must exist before the panel is made, because the panel takes its height from
        // checkout.sheetHeight.
        var checkout = go.AddComponent<StoreCheckout>();

        var root = UiBuild.Stretch("Sheet", go.Transform);
        checkout.goSheet = root.GameObject;
        // Made before the panel, so it lies behind it and dims the game at 55 percent.
        ScreenKit.Blocker("Veil", root, Color.Hex("#0A1428").WithAlpha(0.55f));

        var sheet = UiBuild.Image("Panel", root, "UI/SheetPanel", ShopKit.Bottom, new Vector2(1080, checkout.sheetHeight), default, ImageType.Sliced);
        // With the pivot on the lower edge and no offset, the sheet rests on the bottom of the
        // screen and grows upwards with its height.
        sheet.RectTransform.Pivot = new Vector2(0.5f, 0f);
        checkout.rectSheet = sheet.RectTransform;
        var s = sheet.Transform;

        // The handle, like the rule further down, is the plain button sprite squeezed into a thin
        // bar and tinted, so a change to that sprite shows in both.
        var handle = UiBuild.Image("Handle", s, "UI/SheetButtonPlain", ShopKit.Top, new Vector2(120, 16), new Vector2(0, -20), ImageType.Sliced);
        handle.Color = Color.Hex("#C9D0DC");
        handle.RaycastTarget = false;

        var bag = UiBuild.Image("Store", s, "UI/StoreBag", new Vector2(0f, 1f), new Vector2(80, 80), new Vector2(60, -56));
        bag.RaycastTarget = false;
        var name = UiBuild.Rect("StoreName", s, new Vector2(0f, 1f), new Vector2(700, 50), new Vector2(160, -56));
        ScreenKit.Label("Text", name, StoreName, 40, Ink, ScreenKit.SemiBold, TextAnchor.MiddleLeft);
        var note = UiBuild.Rect("Note", s, new Vector2(0f, 1f), new Vector2(760, 40), new Vector2(160, -104));
        ScreenKit.Label("Text", note, Note, 28, Grey, ScreenKit.Regular, TextAnchor.MiddleLeft);
        var rule = UiBuild.Image("Rule", s, "UI/SheetButtonPlain", ShopKit.Top, new Vector2(960, 4), new Vector2(0, -168), ImageType.Sliced);
        rule.Color = Color.Hex("#E3E8F0");
        rule.RaycastTarget = false;

        var title = UiBuild.Rect("Title", s, new Vector2(0f, 1f), new Vector2(640, 70), new Vector2(60, -196));
        checkout.txtTitle = ScreenKit.Label("Text", title, "", 52, Ink, ScreenKit.Bold, TextAnchor.MiddleLeft);
        // A long product title shrinks from 52 to 30 before it can run out of its 640-wide box.
        checkout.txtTitle.BestFit = true;
        checkout.txtTitle.MinSize = 30;
        checkout.txtTitle.MaxSize = 52;
        var price = UiBuild.Rect("Price", s, new Vector2(1f, 1f), new Vector2(300, 70), new Vector2(-60, -196));
        // Pivoting on the top right corner makes -60 the margin to the sheet's right edge: on a
        // width of 1080 the price box covers x 720 to 1020.
        price.Pivot = new Vector2(1f, 1f);
        checkout.txtPrice = ScreenKit.Label("Text", price, "", 52, Ink, ScreenKit.Bold, TextAnchor.MiddleRight);
        var about = UiBuild.Rect("Description", s, new Vector2(0f, 1f), new Vector2(960, 110), new Vector2(60, -276));
        checkout.txtDescription = ScreenKit.Label("Text", about, "", 36, Grey, ScreenKit.Medium, TextAnchor.UpperLeft);
        // The description may run over several lines within its 110-high box, unlike the title,
        // which shrinks.
        checkout.txtDescription.Wrap = true;

        // Choice, Processing and Result use this same 960 by 300 area, 60 above the sheet's
        // bottom. Choice is left active as the first state; the other two are switched off below,
        // otherwise they would overlap it.
        var choice = UiBuild.Rect("Choice", s, ShopKit.Bottom, new Vector2(960, 300), new Vector2(0, 60));
        choice.Pivot = new Vector2(0.5f, 0f);
        checkout.goChoice = choice.GameObject;
        // Buttons are 120 high, so Cancel covers 10 to 130 and Buy 150 to 270 above the group's
        // bottom, which leaves 20 between them.
        checkout.btnBuy = SheetButton(choice, "BtnBuy", "UI/SheetButton", Buy, Color.White, 150f);
        checkout.btnCancel = SheetButton(choice, "BtnCancel", "UI/SheetButtonPlain", Cancel, Blue, 10f);

        var processing = UiBuild.Rect("Processing", s, ShopKit.Bottom, new Vector2(960, 300), new Vector2(0, 60));
        processing.Pivot = new Vector2(0.5f, 0f);
        checkout.goProcessing = processing.GameObject;
        var spinner = UiBuild.Image("Spinner", processing, "UI/Spinner", ShopKit.Center, new Vector2(110, 110), new Vector2(0, 60));
        // A centred pivot keeps the spinner in place when rectSpinner is rotated.
        spinner.RectTransform.Pivot = ShopKit.Center;
        spinner.RaycastTarget = false;
        checkout.rectSpinner = spinner.RectTransform;
        ShopKit.Line(processing, "Text", StoreCheckout.Processing, ShopKit.Center, new Vector2(600, 60), new Vector2(0, -60), 40, ScreenKit.Medium, Grey);
        processing.GameObject.SetActive(false);

        var result = UiBuild.Rect("Result", s, ShopKit.Bottom, new Vector2(960, 300), new Vector2(0, 60));
        result.Pivot = new Vector2(0.5f, 0f);
        checkout.goResult = result.GameObject;
        // Done and Failed lie on top of each other inside Result. Hiding Result hides both, but
        // showing it also needs a choice between goDone and goFailed.
        var done = UiBuild.Stretch("Done", result);
        checkout.goDone = done.GameObject;
        ShopKit.Picture(done, "Check", "UI/IconCheck", ShopKit.Center, new Vector2(120, 120), new Vector2(0, 60));
        ShopKit.Line(done, "Text", StoreCheckout.Done, ShopKit.Center, new Vector2(600, 60), new Vector2(0, -60), 42, ScreenKit.SemiBold, Ink);
        var failed = UiBuild.Stretch("Failed", result);
        checkout.goFailed = failed.GameObject;
        ShopKit.Line(failed, "Mark", "!", ShopKit.Center, new Vector2(120, 120), new Vector2(0, 60), 96, ScreenKit.Bold, Color.Hex("#D64545"));
        ShopKit.Line(failed, "Text", StoreCheckout.Failed, ShopKit.Center, new Vector2(700, 60), new Vector2(0, -60), 42, ScreenKit.SemiBold, Ink);
        result.GameObject.SetActive(false);

        // The last step, once the fields above are wired.
        go.SetActive(true);
        return checkout;
    }

    /// <summary>
    /// Makes a flat, full-width button from a sliced image instead of ScreenKit.PushButton, which
    /// keeps the game's button look out of the sheet. The y is the distance from the parent's
    /// bottom to the button's lower edge, thanks to the bottom pivot.
    /// </summary>
    private static UIButton SheetButton(RectTransform parent, string name, string sprite, string label, Color ink, float y)
    {
        var img = UiBuild.Image(name, parent, sprite, ShopKit.Bottom, new Vector2(960, 120), new Vector2(0, y), ImageType.Sliced);
        img.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        ScreenKit.Label("Label", img.RectTransform, label, 46, ink, ScreenKit.SemiBold);
        return button;
    }
}
