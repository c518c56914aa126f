using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>
/// One daily quest or achievement tier: its picture, title and task, a progress bar with "n/target", the reward, and
/// the claim button (lit once the target is reached) or, once claimed, the tick.
/// </summary>
public sealed class TaskQuest : Behaviour
{
#pragma warning disable IDE1006 // the cell's field names
    public DailyQuest? resource;
    public Image? imgIconQuest;

    /// <summary>The progress bar, filled by the share of the target reached.</summary>
    public Image? imgValueRqm;
    public Text? txtName;
    public Text? txtDesc;
    public Text? txtValueRqm;
    public Image? imgReward;
    public Text? txtValueReward;
    public Image? imgClaim;
    public UIButton? btnClaim;
    public GameObject? goClear;

    /// <summary>Sprite 0: the coin; sprite 1: the gem.</summary>
    public List<Sprite?> sprCoinGem = new();

    /// <summary>Sprite 0: the claim button's live look; sprite 1: not claimable yet.</summary>
    public List<Sprite?> sprBtns = new();
#pragma warning restore IDE1006

    private Action? claim;

    public void CallStart(DailyQuest dailyQuest)
    {
        resource = dailyQuest;
        SetUI();
    }

    public void SetUI()
    {
        var q = resource;
        if (q is null)
        {
            return;
        }

        btnClaim?.SetUpEvent(claim ??= ActionBtnClaim);
        btnClaim?.GameObject.SetActive(!q.IsCollect);
        SetText(txtName, q.Name);
        SetText(txtDesc, q.Desc);
        SetSprite(imgClaim, sprBtns, q.IsDone ? 0 : 1);
        if (imgValueRqm is not null)
        {
            imgValueRqm.FillAmount = Fill(q);
        }

        SetText(txtValueRqm, ProgressText(q));
        bool gems = q.NumberGemCollect != 0;
        SetText(txtValueReward, "x" + (gems ? q.NumberGemCollect : q.NumberCoinCollect).ToString(CultureInfo.InvariantCulture));
        SetSprite(imgReward, sprCoinGem, gems ? 1 : 0);
        goClear?.SetActive(q.IsCollect);
        if (imgIconQuest is not null)
        {
            imgIconQuest.Sprite = QuestIcons.Of(q);
        }
    }

    /// <summary>A reached, unclaimed goal pays once (the rewards dialog gives it); anything else ignores the press.</summary>
    public void ActionBtnClaim()
    {
        var q = resource;
        if (q is null || !q.IsDone || q.IsCollect)
        {
            return;
        }

        goClear?.SetActive(true);
        SetSprite(imgClaim, sprBtns, 1);
        q.Collect();

        // Claiming an achievement refills the list, which may have given this cell another tier.
        SetUI();
    }

    /// <summary>The share of the target reached, full at or past it.</summary>
    public static float Fill(DailyQuest q) => q.NumberRqm <= 0 ? 1f : Math.Clamp((float)q.Number / q.NumberRqm, 0f, 1f);

    /// <summary>"n/target", the progress never shown past the target.</summary>
    public static string ProgressText(DailyQuest q) =>
        Math.Min(q.Number, q.NumberRqm).ToString(CultureInfo.InvariantCulture) + "/" + q.NumberRqm.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void SetSprite(Image? image, List<Sprite?> sprites, int index)
    {
        if (image is not null && index < sprites.Count)
        {
            image.Sprite = sprites[index];
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        resource = null;
        imgIconQuest = context.RemapOrNull(imgIconQuest);
        imgValueRqm = context.RemapOrNull(imgValueRqm);
        txtName = context.RemapOrNull(txtName);
        txtDesc = context.RemapOrNull(txtDesc);
        txtValueRqm = context.RemapOrNull(txtValueRqm);
        imgReward = context.RemapOrNull(imgReward);
        txtValueReward = context.RemapOrNull(txtValueReward);
        imgClaim = context.RemapOrNull(imgClaim);
        btnClaim = context.RemapOrNull(btnClaim);
        goClear = context.RemapOrNull(goClear);
        sprCoinGem = new List<Sprite?>(sprCoinGem);
        sprBtns = new List<Sprite?>(sprBtns);
        claim = null;
    }
}
