/*
 * Passes the quest model's AchievementsChanged event on to the list view, which refills through
 * CallStart while the dialog is enabled. OnEnable only subscribes and does not fill the list
 * itself.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>The achievement chains: the tier of each chain the player is at, in a scrolling list. A claim refills it.</summary>
public sealed class Popup_Achievement : Dialog<Popup_Achievement>
{
#pragma warning disable IDE1006 // the dialog's field names
    public ScrollRect? scroller;
    public ViewAchivement? viewAchivement;
    public float cellViewSize = 270f;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action? refill;
    private QuestModel? quests;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this dialog destroyed, in which case its button is not wired.
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    protected override void OnEnable()
    {
        refill ??= CallStart;
        quests = GameData.Instance?.questModel;
        if (quests is not null)
        {
            quests.AchievementsChanged += refill;
        }
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the model stored on enabling, even if GameData has changed since.
        if (quests is not null)
        {
            quests.AchievementsChanged -= refill;
            quests = null;
        }
    }

    public void CallStart() => viewAchivement?.CallStart();

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        scroller = context.RemapOrNull(scroller);
        viewAchivement = context.RemapOrNull(viewAchivement);
        btnClose = context.RemapOrNull(btnClose);
        // The stored delegate is bound to the source dialog; cleared, the clone makes its own when
        // enabled.
        refill = null;
        quests = null;
    }
}
