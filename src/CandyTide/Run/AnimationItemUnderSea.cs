using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>A sea decoration that sways and drifts while it is in view; decorations of one name share their tweens.</summary>
public sealed class AnimationItemUnderSea : Behaviour
{
#pragma warning disable IDE1006
    public Tween tw;
#pragma warning restore IDE1006

    private string? groupName;
    private string? groupId;

    /// <summary>"item" followed by the object's name, made once per name.</summary>
    public string GroupId
    {
        get
        {
            if (!ReferenceEquals(groupName, Name))
            {
                groupName = Name;
                groupId = "item" + Name;
            }

            return groupId!;
        }
    }

    protected override void OnBecameVisible()
    {
        string id = GroupId;
        tw = Transform.DOLocalRotate(new Vector3(0, 0, 2f), 1f).SetLoops(-1, LoopType.Yoyo).SetId(id);
        tw = Transform.DOLocalMoveX(GameRandom.Range(-2.5f, 2.5f), 5f).SetLoops(-1, LoopType.Yoyo).SetId(id);
    }

    protected override void OnBecameInvisible() => Tweens.KillById(GroupId);

    protected override void OnCloned(CloneContext context)
    {
        groupName = null;
        groupId = null;
        tw = default;
    }
}
