/*
 * Starts a particle effect after a delay and, if asked, despawns its object later, with one tween
 * handle holding first the waiting start and then the waiting release.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>A particle effect that can start late and, when pooled, goes back to the pool once it has played.</summary>
public sealed class ParticleMan : Behaviour
{
#pragma warning disable IDE1006
    public ParticleSystem? particleSystem;
#pragma warning restore IDE1006

    private bool kill;
    private Action? start;
    private Action? release;
    private Tween pending;

    public void Play(float delay, bool killAfterPlay)
    {
        kill = killAfterPlay;
        // A new call replaces a start still waiting, and drops a release left from an earlier play
        // that would despawn the object mid-effect.
        pending.Kill();
        pending = Tweens.DelayedCall(delay, start ??= StartAndMaybeRelease);
    }

    public void Play() => particleSystem?.Play();

    public void Stop()
    {
        if (particleSystem is { IsPlaying: true } ps)
        {
            ps.Stop();
        }
    }

    private void StartAndMaybeRelease()
    {
        Play();
        if (kill)
        {
            // With no particle system the wait is 0 + 1 = 1.
            float wait = (particleSystem?.Time ?? 0f) + 1f;
            pending = Tweens.DelayedCall(wait, release ??= Release);
        }
    }

    private void Release() => ObjectPool.Instance.Despawn(GameObject);

    protected override void OnCloned(CloneContext context)
    {
        particleSystem = context.RemapOrNull(particleSystem);
        // Cached delegates are bound to the source object, so a clone keeping them would start and
        // despawn that one.
        start = release = null;
        pending = default;
    }
}
