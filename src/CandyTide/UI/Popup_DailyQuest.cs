/*
 * Pairs today's quests with the cells by position each time CallStart runs; nothing here listens
 * for changes, so a changed quest shows only after another call.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>Today's three quests, each with its progress, its reward and the claim button.</summary>
public sealed class Popup_DailyQuest : Dialog<Popup_DailyQuest>
{
#pragma warning disable IDE1006 // the dialog's field names
    public List<DailyQuest> resource = new();
    public List<TaskQuest> taskQuests = new();
    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart()
    {
        resource = GameData.Instance?.questModel.DailyQuests_InDay ?? new List<DailyQuest>();
        for (int i = 0; i < taskQuests.Count; i++)
        {
            var cell = taskQuests[i];
            // With three cells and two quests the third cell is hidden; quests beyond the last
            // cell are not shown.
            bool shown = i < resource.Count;
            cell.GameObject.SetActive(shown);
            if (shown)
            {
                cell.CallStart(resource[i]);
            }
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        // The clone gets its own empty list until its CallStart, rather than sharing the source's,
        // while the cells are remapped to its own.
        resource = new List<DailyQuest>();
        taskQuests = context.RemapList(taskQuests);
        btnClose = context.RemapOrNull(btnClose);
    }
}
