namespace CandyTide.Engine.Tweening;

/// <summary>
/// Runs every tween and delayed call of the loop, once a frame, in this order: tweens on the scaled clock, then
/// tweens on the unscaled clock, then delayed calls (each on its own clock); within each pass in creation order,
/// so of two tweens on one property the later one wins. A tween created during the pass first updates next
/// frame. Kills take effect at once (a kill from a callback also stops tweens not yet updated this frame);
/// ended tweens leave the list, back to their pools, after the whole pass.
/// </summary>
public sealed class TweenManager
{
    private readonly List<TweenCore> tweens = new(256);

    /// <summary>Tweens and delayed calls still running, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].State == TweenState.Active)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Tweens and delayed calls running and not paused.</summary>
    public int TotalPlaying
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (t.State == TweenState.Active && !t.Paused)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Tween Add(TweenCore tween)
    {
        tweens.Add(tween);
        return new Tween(tween);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.State == TweenState.Active && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>Kills every tween with this id; returns how many.</summary>
    public int KillById(string id, bool complete = false)
    {
        if (id is null)
        {
            return 0;
        }

        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.State == TweenState.Active && string.Equals(t.Id, id, StringComparison.Ordinal))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public int KillAll(bool complete = false)
    {
        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.State == TweenState.Active)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.State == TweenState.Active && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsDelayedCall && !t.Unscaled)
            {
                t.Advance(scaledDelta);
            }
        }

        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsDelayedCall && t.Unscaled)
            {
                t.Advance(unscaledDelta);
            }
        }

        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsDelayedCall)
            {
                t.Advance(t.Unscaled ? unscaledDelta : scaledDelta);
            }
        }

        RemoveEnded();
    }

    /// <summary>Drops every tween and delayed call without completing them.</summary>
    internal void Clear()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].Release();
        }

        tweens.Clear();
    }

    /// <summary>Compacts the list in place, keeping creation order.</summary>
    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.State == TweenState.Active)
            {
                tweens[kept++] = t;
            }
            else
            {
                t.Release();
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
