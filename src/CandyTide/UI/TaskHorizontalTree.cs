using CandyTide.Engine.Core;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>One row of the garden: three pot cells, left to right; a cell without a pot shows a locked slot.</summary>
public sealed class TaskHorizontalTree : Behaviour
{
#pragma warning disable IDE1006 // the row's field names
    public List<TreePot> resource = new();
    public List<TaskTreePot> taskTreePots = new();
#pragma warning restore IDE1006

    /// <summary>Cell i shows pot i of the list when the list has that many, else a locked slot.</summary>
    public void CallStart(List<TreePot> treePots)
    {
        resource = treePots;
        for (int i = 0; i < taskTreePots.Count; i++)
        {
            taskTreePots[i].CallStart(i < treePots.Count ? treePots[i] : null);
        }
    }

    public void KillTW()
    {
        foreach (var cell in taskTreePots)
        {
            cell.KillTW();
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        resource = new List<TreePot>();
        taskTreePots = context.RemapList(taskTreePots);
    }
}
