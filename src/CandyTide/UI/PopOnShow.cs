using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>Pops in each time it is shown: from a smaller size up to its own with a little overshoot.</summary>
public sealed class PopOnShow : Behaviour
{
#pragma warning disable IDE1006
    public float from = 0.4f;
    public float seconds = 0.25f;
#pragma warning restore IDE1006

    private Tween pop;

    protected override void OnEnable()
    {
        pop.Kill();
        Transform.LocalScale = new Vector3(from, from, 1f);
        pop = Transform.DOScale(1f, seconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        pop.Kill();
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnCloned(CloneContext context) => pop = default;
}
