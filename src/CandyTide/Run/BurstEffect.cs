using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>
/// A pooled one-shot of particle systems (a sparkle, a pop): it plays where it is put and goes back to the pool once
/// played. Builders register their templates by name, so whoever plays one needs only the name.
/// </summary>
public sealed class BurstEffect : Behaviour
{
    private static readonly Dictionary<string, BurstEffect> Templates = new(StringComparer.Ordinal);

#pragma warning disable IDE1006
    public List<ParticleSystem> systems = new();

    /// <summary>Seconds from playing to going back to the pool (the longest particle life).</summary>
    public float seconds = 1f;
#pragma warning restore IDE1006

    private Action? release;
    private Tween pending;

    /// <summary>Copies of every registered effect that are out of the pool.</summary>
    public static int LiveCopies()
    {
        int n = 0;
        foreach (var t in Templates.Values)
        {
            n += ObjectPool.Instance.CountLive(t.GameObject);
        }

        return n;
    }

    /// <summary>Copies of one named effect out of the pool.</summary>
    public static int LiveCopies(string name) =>
        Templates.TryGetValue(name, out var t) && !t.IsDestroyed ? ObjectPool.Instance.CountLive(t.GameObject) : 0;

    /// <summary>Copies made when an effect is registered: several may play at once, and a copy made or first played mid-dive would allocate.</summary>
    public const int ReadyCopies = 4;

    /// <summary>
    /// Makes <paramref name="template"/> the effect played by that name (a new scene replaces the old one), with a few
    /// copies waiting in the pool.
    /// </summary>
    public static void Register(string name, BurstEffect template)
    {
        Templates[name] = template;
        if (GameLoop.Current is not { } loop)
        {
            return;
        }

        var ready = new BurstEffect[ReadyCopies];
        for (int i = 0; i < ready.Length; i++)
        {
            ready[i] = loop.Pool.Spawn(template, Vector3.Zero);

            // Their particle buffers too, which a system otherwise makes when it first plays.
            foreach (var system in ready[i].systems)
            {
                system.SetParticles(ReadOnlySpan<Particle>.Empty, 0);
            }
        }

        foreach (var copy in ready)
        {
            loop.Pool.Despawn(copy);
        }
    }

    /// <summary>
    /// Plays a copy of the named effect at a world position, riding along under <paramref name="parent"/> when given;
    /// nothing when no such effect was built.
    /// </summary>
    public static void PlayAt(string name, Vector3 position, Transform? parent = null)
    {
        if (Templates.TryGetValue(name, out var template) && !template.IsDestroyed)
        {
            ObjectPool.Instance.Spawn(template, position, parent).Play();
        }
    }

    public void Play()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Stop(clear: true);
            systems[i].Play();
        }

        pending.Kill();
        pending = Tweens.DelayedCall(seconds, release ??= Release);
    }

    private void Release() => ObjectPool.Instance.Despawn(GameObject);

    protected override void OnCloned(CloneContext context)
    {
        systems = context.RemapList(systems);

        // Made with the copy, not at its first play, which may come mid-dive.
        release = Release;
        pending = default;
    }
}
