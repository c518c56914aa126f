namespace CandyTide.UI;

/// <summary>The reward dialog. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Received : ComingSoonDialog<Popup_Received>
{
    #pragma warning disable IDE1006
    /// <summary>The rewards shown.</summary>
    public List<ReceivedElement> receiveds = new();

    /// <summary>Run once when the dialog has finished closing, then emptied; callers append to it.</summary>
    public List<Action> EndAnimComplete = new();
#pragma warning restore IDE1006

    public void CallStart(List<ReceivedElement> list)
    {
        receiveds = list;
        OnlyOneEventClose(RunEndAnimComplete);
    }

    protected override void OnCloned(CandyTide.Engine.Core.CloneContext context)
    {
        base.OnCloned(context);
        receiveds = new List<ReceivedElement>();
        EndAnimComplete = new List<Action>();
    }

    private void RunEndAnimComplete()
    {
        var handlers = EndAnimComplete.ToArray();
        EndAnimComplete.Clear();
        foreach (var h in handlers)
        {
            h();
        }
    }
}
