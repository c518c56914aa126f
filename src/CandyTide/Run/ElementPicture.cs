using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>Sits beside a picture under water: when the picture leaves the view, its tween group stops, for every element at once.</summary>
public sealed class ElementPicture : Behaviour
{
#pragma warning disable IDE1006
    public string group = ElementControl.TweenGroup;
#pragma warning restore IDE1006

    protected override void OnBecameInvisible() => Tweens.KillById(group);
}
