using CandyTide.Engine.Animation;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>
/// Plays a cat's animations (the same name twice is ignored until another one has started) and turns its "ReelOut"
/// and "ReelIn" events into the run's dive and payout.
/// </summary>
public sealed class SpineAnim : Behaviour
{
    public const string ReelOutEvent = "ReelOut";
    public const string ReelInEvent = "ReelIn";

#pragma warning disable IDE1006 // the player's field names
    public SkeletonAnimation? bone;
    public string currentAnimation = "";
    public bool IsSetEvent;
#pragma warning restore IDE1006

    private Tween pending;
    private bool reelInWaiting;

    protected override void OnEnable()
    {
        bone ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
    }

    /// <summary>Starts an animation on track 0 and, when given, schedules <paramref name="action"/> for its end.</summary>
    public float Play(string Name, bool loop, float speed, Action? action)
    {
        bone ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (bone is null || !bone.GameObject.ActiveSelf || !bone.IsValid)
        {
            return 0f;
        }

        if (Name == currentAnimation)
        {
            return 0f;
        }

        bool reelInReplaced = reelInWaiting;
        reelInWaiting = Name == ReelInEvent;
        var entry = bone.AnimationState.SetAnimation(0, Name, loop);
        entry.TimeScale = speed;
        currentAnimation = Name;
        if (!IsSetEvent)
        {
            IsSetEvent = true;
            bone.AnimationState.Event += HandleEvent;
        }

        float playTime = entry.Animation.Duration / speed;
        if (action is not null)
        {
            pending.Kill();
            pending = Tweens.DelayedCall(playTime, action);
        }

        if (reelInReplaced)
        {
            ReelInLost();
        }

        return playTime;
    }

    public void SetAnim(int track, string name, bool loop)
    {
        if (name == currentAnimation || bone is null || !bone.IsValid)
        {
            return;
        }

        bool reelInReplaced = reelInWaiting && track == 0;
        if (track == 0)
        {
            reelInWaiting = name == ReelInEvent;
        }

        currentAnimation = name;
        bone.AnimationState.SetAnimation(track, name, loop);
        if (reelInReplaced)
        {
            ReelInLost();
        }
    }

    public void SetSkin(string skin)
    {
        if (bone is not null)
        {
            bone.InitialSkinName = skin;
        }
    }

    public void SetSpeed()
    {
        if (bone is not null)
        {
            bone.TimeScale = Engine.Timing.Time.TimeScale;
        }
    }

    public void HandleEvent(TrackEntry trackEntry, Event e)
    {
        if (e.Name == ReelInEvent)
        {
            reelInWaiting = false;
            GameControl.Instance?.ClearElement();
        }
        else if (e.Name == ReelOutEvent)
        {
            GameControl.Instance?.HookDown();
        }
    }

    /// <summary>A hidden skeleton never reaches its "ReelIn": the payout waiting for it runs now.</summary>
    protected override void OnDisable()
    {
        if (reelInWaiting)
        {
            reelInWaiting = false;
            ReelInLost();
        }
    }

    /// <summary>The reel-in was cut short before its event, so the catch would never be paid: pay it now, once.</summary>
    private static void ReelInLost()
    {
        if (GameControl.Instance is { PayoutPending: true, IsDestroyed: false } game)
        {
            game.ClearElement();
        }
    }
}
