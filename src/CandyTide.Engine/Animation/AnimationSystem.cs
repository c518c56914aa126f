/*
 * Keeps the list of skeleton players and updates them in registration order. A player's System
 * field marks who holds it: Register sets it, while Unregister and Clear reset it. Players may
 * come and go while Update is running, so removals then leave null gaps that are swept out after
 * the pass.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>
/// Advances every enabled skeleton once a frame, first in the frame's animation-and-tween step, so animation events
/// run before tweens and delayed calls of the same frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<SkeletonPlayer?> players = new();
    private bool updating;
    private bool hasGaps;

    public int Count => players.Count;

    public void Register(SkeletonPlayer player)
    {
        // A player held by any system, this one or another, is left where it is; it must be
        // unregistered there first.
        if (player.System is not null)
        {
            return;
        }

        player.System = this;
        players.Add(player);
    }

    public void Unregister(SkeletonPlayer player)
    {
        if (!ReferenceEquals(player.System, this))
        {
            return;
        }

        player.System = null;
        int i = players.IndexOf(player);
        if (i < 0)
        {
            return;
        }

        // Removing during a pass would shift later players down: if the player at 0 left, the one
        // at 1 would move to 0 and miss its turn.
        if (updating)
        {
            players[i] = null;
            hasGaps = true;
        }
        else
        {
            players.RemoveAt(i);
        }
    }

    /// <summary>Players registered during the pass start next frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        updating = true;
        int n = players.Count;
        for (int i = 0; i < n; i++)
        {
            var p = players[i];
            if (p is null)
            {
                continue;
            }

            // Caught per player, so one failure does not cost the others their update or leave the
            // updating flag set.
            try
            {
                p.Update(scaledDelta, unscaledDelta);
            }
            catch (Exception e)
            {
                Log.Error("Skeleton animation of " + (p.Owner?.ToString() ?? "?") + " failed: " + e);
            }
        }

        updating = false;
        if (hasGaps)
        {
            hasGaps = false;
            players.RemoveAll(static p => p is null);
        }
    }

    internal void Clear()
    {
        foreach (var p in players)
        {
            if (p is not null)
            {
                p.System = null;
            }
        }

        players.Clear();
    }
}
