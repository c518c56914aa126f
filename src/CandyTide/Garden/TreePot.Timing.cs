using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;

namespace CandyTide.Garden;

public sealed partial class TreePot
{
    /// <summary>A stage's <see cref="TreePotTimeElement.TimeShowBug"/> once its insect has shown.</summary>
    public const int InsectShown = -1;

    /// <summary>
    /// Seconds left in the current stage, never below 0. Every stage's time counts from the planting moment. A
    /// drawn insect comes when the time since planting reaches its moment, if the stage has not ended by then;
    /// while it is shown and not caught the stage is longer by its delay.
    /// </summary>
    public int GetTime()
    {
        if (!TryStage(out var e))
        {
            return 0;
        }

        int elapsed = Elapsed();
        int cut = Cut(e);
        if (e.TimeShowBug > 0 && elapsed >= e.TimeShowBug && e.TimeShowBug < e.TimeLife - cut)
        {
            e.TimeShowBug = InsectShown;
        }

        int total = e.TimeLife;
        if (e.TimeShowBug == InsectShown)
        {
            HaveInsect = true;
            total += e.TimeBug;
        }

        return Math.Max(0, total - cut - elapsed);
    }

    /// <summary>The full length of the current stage as it now stands (an insect that has shown included).</summary>
    public int GetTotalTime()
    {
        if (!TryStage(out var e))
        {
            return 0;
        }

        // Only this stage's own insect lengthens it; a sign carried over from the stage before does not.
        int total = e.TimeLife + (e.TimeShowBug == InsectShown ? e.TimeBug : 0);
        return Math.Max(0, total - Cut(e));
    }

    /// <summary>Waters the current stage: the planting moment moves back by the stage's gain, which every later stage keeps.</summary>
    public void Water()
    {
        HasSpray = false;
        if (TryStage(out var e))
        {
            PlantTime = DateTimeText.AddSeconds(PlantTime, -e.TimeWater);
        }
    }

    /// <summary>
    /// Catches the insect: its delay goes entirely. An insect this stage has drawn but not yet shown still comes.
    /// </summary>
    public void Catching()
    {
        HaveInsect = false;
        if (TryStage(out var e) && e.TimeShowBug <= 0)
        {
            e.TimeBug = 0;
            e.TimeShowBug = 0;
        }
    }

    /// <summary>Grows the tree faster by <paramref name="Time"/> minutes.</summary>
    public void ReduceCD(int Time) => PlantTime = DateTimeText.AddSeconds(PlantTime, -Time * 60);

    private bool TryStage(out TreePotTimeElement e)
    {
        if (HaveTree && Tree.ID.Length > 0 && Level >= 0 && Level < Elements.Count)
        {
            e = Elements[Level];
            return true;
        }

        e = null!;
        return false;
    }

    private int Elapsed()
    {
        if (DateTimeText.WholeSecondsSince(PlantTime) is { } seconds)
        {
            return seconds;
        }

        // A planting moment that cannot be read starts the clock again rather than stopping the tree for good.
        Log.Warning("Tree pot " + ID + " had an unreadable planting time '" + PlantTime + "'; its growth restarts now");
        PlantTime = DateTimeText.Format(WallClock.UtcNow);
        return 0;
    }

    /// <summary>The seconds the tree-pot part's level takes off every stage.</summary>
    private static int Cut(TreePotTimeElement e)
    {
        int percent = GameData.Instance?.shipModel.TreePotOnMap?.GetReduceCD() ?? 0;
        return (int)(e.TimeLife * (float)percent / 100f);
    }
}
