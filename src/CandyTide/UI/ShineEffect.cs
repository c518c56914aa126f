/*
 * Animates a light effect by scaling its rays and sparkles while its own GameObject is active.
 * Play runs Stop first, so a replay drops the old tweens, then activates the object and starts new
 * ones; the sparkles end in a pulse that repeats until Stop kills it.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>The burst of light behind a revealed picture: rays that swell in and turn, and sparkles that twinkle round them.</summary>
public sealed class ShineEffect : Behaviour
{
#pragma warning disable IDE1006
    public RectTransform? rays;
    public List<RectTransform> sparkles = new();
#pragma warning restore IDE1006

    public bool IsPlaying => GameObject.ActiveSelf;

    public void Play()
    {
        Stop();
        GameObject.SetActive(true);
        if (rays is not null)
        {
            rays.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            rays.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
        }

        for (int i = 0; i < sparkles.Count; i++)
        {
            var s = sparkles[i];
            s.LocalScale = Vector3.Zero;
            // Sparkles start 0.08 s apart, so the fourth (i = 3) waits 0.24 s. The completion call
            // starts a second tween, which swings between 1 and 0.55 without end.
            s.DOScale(1f, 0.45f).SetDelay(0.08f * i).SetEase(Ease.OutBack).OnComplete(() =>
                s.DOScale(0.55f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo));
        }
    }

    public void Stop()
    {
        if (rays is not null)
        {
            Tweens.Kill(rays);
        }

        foreach (var s in sparkles)
        {
            Tweens.Kill(s);
        }

        GameObject.SetActive(false);
    }

    protected override void OnCloned(CloneContext context)
    {
        rays = context.RemapOrNull(rays);
        sparkles = context.RemapList(sparkles);
    }
}
