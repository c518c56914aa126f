/*
 * Builds the daily quest and achievement popups around one shared row design. Row makes a hidden
 * TaskQuest with empty texts and fills its fields with the parts to update later. DailyQuest calls
 * it three times, then shows, places and registers each row in the dialog. Achievement calls it
 * once and gives the hidden row to a VirtualList and its view as the template. A change in Row
 * therefore shows in both popups.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The daily quests (three rows) and the achievements (a virtual list in a scrolling well), both made of the same
/// quest row: picture, title and task, a gold progress bar with its count, the reward, and the claim button or tick.
/// </summary>
public static class QuestLayouts
{
    public const string DailyTitle = "Daily Quests";
    public const string AchievementTitle = "Achievements";
    public const string Claim = "Claim";
    /// <summary>
    /// The wells are 910 wide, so a centred row leaves 15 on each side. The inner parts of a row
    /// are placed by fixed numbers and do not follow a change of this width.
    /// </summary>
    public const float RowWidth = 880f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static GameObject DailyQuest()
    {
        var (root, panel) = GardenPopupsLayout.Frame<Popup_DailyQuest>("popup_DailyQuest", DailyTitle, new Vector2(960, 1130), "UI/TitleBanner", out var dialog);
        var p = panel.Transform;
        var well = UiBuild.Image("Quests", p, "UI/CardInset", Top, new Vector2(910, 920), new Vector2(0, -150), ImageType.Sliced);
        well.RaycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            var row = Row(well.Transform);
            // Row returns its object switched off, so without this call the quest would stay
            // invisible.
            row.GameObject.SetActive(true);
            if (row.RectTransform is { } rt)
            {
                rt.Anchor(Top);
                // Rows are 270 tall and start 300 apart, at -14, -314 and -614, which leaves gaps
                // of 30. The third ends 884 down, inside the 920 well; a fourth would not fit.
                rt.AnchoredPosition = new Vector2(0, -14 - (i * 300));
            }

            // Rows are added from top to bottom, so an index in taskQuests is also the place on
            // the panel.
            dialog.taskQuests.Add(row);
        }

        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>
    /// Only the template row is made here. The well object carries the scroll, the list and the
    /// view together, and they are linked to each other before the root is returned.
    /// </summary>
    public static GameObject Achievement()
    {
        var (root, panel) = GardenPopupsLayout.Frame<Popup_Achievement>("popup_Achievement", AchievementTitle, new Vector2(960, 1560), "UI/TitleBanner", out var dialog);
        var p = panel.Transform;
        var well = UiBuild.Image("List", p, "UI/CardInset", Top, new Vector2(910, 1350), new Vector2(0, -150), ImageType.Sliced);
        var scroll = UiBuild.VerticalScroll(well.GameObject);
        // This strip is what the scroll moves; the well stays in place around it.
        var content = UiBuild.TopStrip("Content", well.Transform, 0, -10);
        scroll.Content = content;
        dialog.scroller = scroll;

        var list = well.GameObject.AddComponent<VirtualList>();
        var view = well.GameObject.AddComponent<ViewAchivement>();
        view.sView = list;
        // The view's size and the list's row height below both come from cellViewSize. Changing
        // just one would make the two disagree on how far apart rows are.
        view.sizeView = dialog.cellViewSize;
        // The template hangs from the root, not from the content strip, so it is not part of what
        // scrolls. The view receives its TaskQuest and the list its GameObject, which are the same
        // row.
        var template = Row(root.Transform);
        view.template = template;
        list.CellTemplate = template.GameObject;
        list.RowHeight = dialog.cellViewSize;
        dialog.viewAchivement = view;
        dialog.btnClose = DialogFrame.Close(p);
        return root;
    }

    /// <summary>One quest row, hidden; the daily quests show three, the achievement list copies it per row in view.</summary>
    public static TaskQuest Row(Transform parent)
    {
        var rowRect = UiBuild.Rect("TaskQuest", parent, Top, new Vector2(RowWidth, 270));
        rowRect.Pivot = Top;
        var task = rowRect.GameObject.AddComponent<TaskQuest>();
        // The picture is smaller than the row's 880 by 270 rect, leaving 5 at each side and 7
        // above and below, so rows keep a gap even when set edge to edge.
        var row = UiBuild.Image("Row", rowRect, "UI/ListRow", Center, new Vector2(RowWidth - 10, 256), default, ImageType.Sliced);
        row.RaycastTarget = false;
        var r = row.Transform;

        // Across the 870 wide picture the tile covers 17 to 167, the texts and bar 190 to 620, and
        // the claim button 647 to 857. Widening one column means moving its neighbours.
        var tile = UiBuild.Image("IconTile", r, "UI/TileFrame", Left, new Vector2(150, 160), new Vector2(92, 8), ImageType.Sliced);
        tile.RectTransform.Pivot = Center;
        tile.RaycastTarget = false;
        var icon = UiBuild.Image("Icon", tile.Transform, "UI/IconStar", Center, new Vector2(110, 110), new Vector2(0, 6));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        task.imgIconQuest = icon;

        var name = UiBuild.Rect("Name", r, Left, new Vector2(430, 56), new Vector2(190, 70));
        name.Pivot = Left;
        task.txtName = ScreenKit.Label("Text", name, "", 40, ScreenKit.Navy, ScreenKit.Bold, TextAnchor.MiddleLeft);
        // A long name shrinks from 40 down to 26 to fit its box; the other texts with BestFit
        // follow the same rule within their own limits.
        task.txtName.BestFit = true;
        task.txtName.MinSize = 26;
        task.txtName.MaxSize = 40;
        var desc = UiBuild.Rect("Desc", r, Left, new Vector2(430, 46), new Vector2(190, 20));
        desc.Pivot = Left;
        task.txtDesc = ScreenKit.Label("Text", desc, "", 32, ScreenKit.Navy.WithAlpha(0.8f), ScreenKit.Medium, TextAnchor.MiddleLeft);
        task.txtDesc.BestFit = true;
        task.txtDesc.MinSize = 22;
        task.txtDesc.MaxSize = 32;

        var track = UiBuild.Image("Bar", r, "UI/ProgressTrack", Left, new Vector2(430, 50), new Vector2(190, -52), ImageType.Sliced);
        track.RectTransform.Pivot = Left;
        track.RaycastTarget = false;
        // The fill is 12 smaller than the track each way, so a rim of 6 shows around it. As a
        // Filled image it shows progress by how much of the picture is drawn, not by its width.
        var fill = UiBuild.Image("Fill", track.Transform, "UI/ProgressFillGold", Center, new Vector2(418, 38));
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        task.imgValueRqm = fill;
        task.txtValueRqm = ScreenKit.ShadowLabel("Count", track.RectTransform, "", 30, ScreenKit.Bold, 2f);

        var reward = UiBuild.Image("RewardPill", r, "UI/CounterPill", Right, new Vector2(200, 62), new Vector2(-118, 64), ImageType.Sliced);
        reward.RectTransform.Pivot = Center;
        reward.RaycastTarget = false;
        var coin = UiBuild.Image("Reward", reward.Transform, "UI/IconCoin", Left, new Vector2(58, 58), new Vector2(30, 2));
        coin.RectTransform.Pivot = Center;
        coin.RaycastTarget = false;
        task.imgReward = coin;
        var value = UiBuild.Rect("Value", reward.Transform, Center, new Vector2(130, 56), new Vector2(26, 2));
        task.txtValueReward = ScreenKit.Label("Text", value, "", 32, Color.White, ScreenKit.Bold);
        task.txtValueReward.BestFit = true;
        task.txtValueReward.MinSize = 20;
        task.txtValueReward.MaxSize = 32;
        // The index chooses the picture: 0 is the coin and 1 the gem. Code that reads the list by
        // index depends on this order.
        task.sprCoinGem.Add(Sprites.Get("UI/IconCoin"));
        task.sprCoinGem.Add(Sprites.Get("UI/IconGem"));

        task.btnClaim = ScreenKit.PushButton("BtnClaim", r, "UI/ButtonPrimary", Claim, Right, new Vector2(210, 116), new Vector2(-118, -40));
        task.btnClaim.RectTransform!.Pivot = Center;
        // The cast needs the button's target graphic to be an Image. Another kind of graphic
        // throws here, while a null would pass into imgClaim unnoticed.
        task.imgClaim = (Image)task.btnClaim.TargetGraphic!;
        // Index 0 is the normal face and 1 the disabled one, so the order of these two calls
        // matters.
        task.sprBtns.Add(Sprites.Get("UI/ButtonPrimary"));
        task.sprBtns.Add(Sprites.Get("UI/ButtonDisabled"));
        // Depends on PushButton naming its text child "Label". Under another name the size and
        // offset are silently left as they were.
        if (task.btnClaim.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } claimLabel)
        {
            claimLabel.FontSize = 40;
            claimLabel.RectTransform.OffsetMin = new Vector2(0, 20);
        }

        // The tick has the claim button's anchor, pivot and position, so it stands in the same
        // spot. It starts hidden, as the two are meant to be shown in turn.
        var clear = UiBuild.Image("Clear", r, "UI/IconCheck", Right, new Vector2(110, 110), new Vector2(-118, -40));
        clear.RectTransform.Pivot = Center;
        clear.RaycastTarget = false;
        clear.GameObject.SetActive(false);
        task.goClear = clear.GameObject;

        // Hidden once all parts are set, so a new row never shows its empty texts; whoever uses it
        // must switch it on.
        rowRect.GameObject.SetActive(false);
        return task;
    }
}
