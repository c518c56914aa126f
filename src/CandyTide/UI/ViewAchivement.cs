using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>
/// The achievement list: one row per chain showing its current tier, those that can be claimed first. It is the
/// engine's virtual list, so only the rows in view have cells, however long the list.
/// </summary>
public sealed class ViewAchivement : Behaviour
{
#pragma warning disable IDE1006 // the view's field names
    public List<DailyQuest> resource = new();
    public VirtualList? sView;

    /// <summary>The row's cell, copied for each row in view.</summary>
    public TaskQuest? template;

    /// <summary>Height of one row.</summary>
    public float sizeView = 270f;
#pragma warning restore IDE1006

    private Action<GameObject, int>? bind;

    /// <summary>
    /// The player's tiers, claimable first (in place, keeping the order among the rest), become the list's rows.
    /// </summary>
    public void CallStart()
    {
        resource = GameData.Instance?.questModel.Achievements ?? new List<DailyQuest>();
        ClaimableFirst(resource);
        if (sView is null)
        {
            return;
        }

        sView.RowHeight = sizeView;
        sView.Bind = bind ??= Bind;
        sView.SetCount(resource.Count);
    }

    /// <summary>Moves the claimable tiers to the front without changing the order within either group.</summary>
    public static void ClaimableFirst(List<DailyQuest> list)
    {
        int front = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDone)
            {
                continue;
            }

            var done = list[i];
            for (int k = i; k > front; k--)
            {
                list[k] = list[k - 1];
            }

            list[front++] = done;
        }
    }

    private void Bind(GameObject cell, int row)
    {
        if (row < resource.Count && cell.GetComponent<TaskQuest>() is { } task)
        {
            task.CallStart(resource[row]);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        resource = new List<DailyQuest>();
        sView = context.RemapOrNull(sView);
        template = context.RemapOrNull(template);
        bind = null;
    }
}
