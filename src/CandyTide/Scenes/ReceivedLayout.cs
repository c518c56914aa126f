/*
 * Builds the rewards popup and the hidden card it uses as a template. Build makes the root and the
 * Popup_Received dialog, then a holder with the rays and the panel, and in the panel the well, its
 * content row and the button. Cell makes one TaskReceived card outside the holder. The cards on
 * show are not made here: the dialog gets the template, the content rect and a width limit for
 * that.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The rewards dialog: slow light rays behind a panel with a blue ribbon, a sunken row where the reward cards pop in,
/// and the collect button.
/// </summary>
public static class ReceivedLayout
{
    public const string Title = "Rewards";
    public const string Confirm = "Collect";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build()
    {
        var root = DialogFrame.Root<Popup_Received>("popup_Received", out var dialog);

        // It opens over the screen that pays, which stays below it.
        dialog.isShowAlone = false;

        // The rays and the panel both hang from this rect, so moving or scaling dialog.popup
        // carries them together.
        var holder = UiBuild.Rect("Popup", root.Transform, Center, new Vector2(920, 580), new Vector2(0, 40));
        holder.Pivot = Center;
        dialog.popup = holder;

        // Added before the panel, as children of one parent are drawn in order and the rays belong
        // behind it.
        ShopKit.Rays(holder, Center, 1180, new Vector2(0, 40), 0.9f, 18f);

        var panel = UiBuild.Image("Panel", holder, "UI/Panel", Center, new Vector2(920, 580), default, ImageType.Sliced);

        DialogFrame.Title(panel.Transform, Title, 620, 540, 66, y: 30, sprite: "UI/TitleBannerBlue");

        // Centred 46 above the panel's middle, the well ends 77 below it. The button's top is 198
        // above the panel's lower edge, or 92 below the middle, so 15 stays free between them.
        var well = UiBuild.Image("Row", panel.Transform, "UI/CardInset", Center, new Vector2(840, 246), new Vector2(0, 46), ImageType.Sliced);
        well.RaycastTarget = false;
        // Starts at the size of one card. With its anchor and pivot in the middle, a change of
        // width spreads equally to both sides and the row stays centred.
        var content = UiBuild.Rect("Content", well.Transform, Center, new Vector2(Popup_Received.CellWidth, Popup_Received.RowHeight));
        content.Pivot = Center;
        dialog.content = content;
        // Against the well's 840 this leaves 15 at each end of a full row.
        dialog.maxRowWidth = 810f;
        dialog.taskTemplate = Cell(root.Transform);

        dialog.btnConfirm = ScreenKit.PushButton("BtnCollect", panel.Transform, "UI/ButtonPrimary", Confirm, new Vector2(0.5f, 0f), new Vector2(400, 150), new Vector2(0, 48));
        dialog.btnConfirm.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        return root;
    }

    /// <summary>A raised card with the reward's picture and its amount on a dark tag.</summary>
    private static TaskReceived Cell(Transform parent)
    {
        // The anchor is the parent's left edge but the pivot is the card's middle, so a card that
        // starts flush with that edge has an x of half CellWidth, not 0.
        var cell = UiBuild.Rect("TaskReceived", parent, new Vector2(0f, 0.5f), new Vector2(Popup_Received.CellWidth, Popup_Received.RowHeight));
        cell.Pivot = Center;
        var task = cell.GameObject.AddComponent<TaskReceived>();
        var card = UiBuild.Image("Card", cell, "UI/Card", Center, new Vector2(162, 186), default, ImageType.Sliced);
        card.RaycastTarget = false;

        var iconBox = UiBuild.Rect("IconBox", card.Transform, Center, new Vector2(132, 132), new Vector2(0, 18));
        var icon = UiBuild.Image("Icon", iconBox, "UI/IconCoin", Center, new Vector2(128, 128));
        icon.RectTransform.Pivot = Center;
        icon.RaycastTarget = false;
        task.imgIcon = icon;
        // A plain number for TaskReceived, separate from the IconBox rect above: the rect is 132
        // wide and the picture is built at 128. Resizing the rect does not change it.
        task.iconBox = 120f;

        // Pivoted at its bottom edge, the tag hangs 8 below the card and reaches 50 up into it.
        var tag = UiBuild.Image("Tag", card.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(150, 58), new Vector2(0, -8), ImageType.Sliced);
        tag.RectTransform.Pivot = new Vector2(0.5f, 0f);
        tag.RaycastTarget = false;
        task.txtValue = ScreenKit.TagLabel("Value", tag.RectTransform, "", 40, 10, 22);
        // The whole tag is handed over, so switching it off hides the pill and the amount
        // together.
        task.goValue = tag.GameObject;

        // Coin at index 0, gem at index 1, the same order as in the quest rows.
        task.sprCoinGem.Add(Sprites.Get("UI/IconCoin"));
        task.sprCoinGem.Add(Sprites.Get("UI/IconGem"));
        // The template stays off, so a copy of it has to be switched on before it shows.
        cell.GameObject.SetActive(false);
        return task;
    }
}
