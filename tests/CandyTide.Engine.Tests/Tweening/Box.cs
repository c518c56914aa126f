using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

/// <summary>A plain tween target that records every value written.</summary>
internal sealed class Box
{
    public float V;

    public string Text = "";

    public List<float> Writes { get; } = new();

    public Tween Float(float end, float duration) => Tweens.To(() => V, v =>
    {
        V = v;
        Writes.Add(v);
    }, end, duration);
}
